/*
 * Brings the campaign's screens to their fullest by writing to the live states and session and by
 * calling the map's own controls, where playing there would take weeks. WalkWeek keeps one game
 * for the views, pins, recap arrows, save warning, cards, alerts and bus, and its order matters:
 * pins, momentum and the open view carry over from one stop to the next. WalkEnding starts a new
 * campaign for each result, shares out the states to reach the vote count and ends the game at
 * once.
 */
namespace TenWeeks.Playtest;

/// <summary>The overlays, cards and endings at their fullest: every state polled, long lists and the widest name.</summary>
internal sealed class CardsLeg : ITourLeg
{
    public int Order => 70;

    public void Walk(Tour tour)
    {
        WalkWeek(tour);
        // Of the 538 electoral votes, 330 is past the 270 needed, 210 leaves the opponent 328, and
        // 269 leaves exactly 269.
        WalkEnding(tour, Party.Democratic, votes: 330, "win");
        WalkEnding(tour, Party.Republican, votes: 210, "loss");
        WalkEnding(tour, Party.Democratic, votes: 269, "tie");
    }

    private static void WalkWeek(Tour tour)
    {
        using var game = Play.Campaign(seed: 3, Party.Republican, GradeLevel.HIGH);
        var map = MapSteps.Map;
        var (carolina, capital) = (MapSteps.StateOf("NC"), MapSteps.StateOf("DC"));
        // Momentum runs from -3 to 3 and every second state is one coin short: state 8 gets 8 % 7
        // - 3 = -2 and its full funds, state 9 gets -1 and one coin less. DC alone stays unpolled,
        // for its card further down.
        foreach (var (i, state) in UnitedStatesManager.Instance.states.Index())
            (state.polled, state.repMomentum, state.money) = (state != capital, i % 7 - 3, state.funds - i % 2);
        // The loop above writes the fields directly, so the buttons and the votes bar are brought
        // up to date by hand before the first stop.
        foreach (var button in map.StateButtons)
            button.SetColor(button.State);
        map.votesBar.UpdateVotes(snapTo: true);

        // The four views are first seen with pins on these states, then again as the "pins-" stops
        // with pins on all of them.
        foreach (string abbrev in (string[])["OH", "TN", "MA", "FL"])
        {
            map.detailViewCtrl.DisplayActionPin(MapSteps.StateOf(abbrev), PlayerManager.Player);
            map.detailViewCtrl.DisplayActionPin(MapSteps.StateOf(abbrev), PlayerManager.Opponent);
        }

        foreach (string view in (string[])["ElectoralVotes", "PopularVote", "StateMomentum", "StateFunds"])
            tour.Stop(game.Click("Toggles/" + view), "view-" + view.ToLowerInvariant());

        // Late in a campaign most states hold both pins.
        foreach (var state in UnitedStatesManager.Instance.states)
        {
            map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Player);
            map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Opponent);
        }

        foreach (string view in (string[])["ElectoralVotes", "PopularVote", "StateMomentum", "StateFunds"])
            tour.Stop(game.Click("Toggles/" + view), "pins-" + view.ToLowerInvariant());
        // StateFunds is the view the loop opened last, so a second click on its toggle turns it
        // off and leaves the map with pins only.
        game.Click("Toggles/StateFunds");
        tour.Stop(game, "pins-plain");
        map.detailViewCtrl.ClearActionPins();
        ShowEveryRecapArrow(tour, game, republican: true);
        ShowEveryRecapArrow(tour, game, republican: false);
        game.Click("Toggles/StateFunds");

        // Both coin counters at the height of the pulse that marks a change.
        foreach (string counter in (string[])["MapScreen/Funds", "MapScreen/OpponentFunds"])
            game.Find(counter).Get<Animator>().SetTrigger("Up");
        tour.Stop(game, "coins-pulse", after: 0.2f);

        // A folder in the place of the file stops the save, which brings the longest warning.
        Prefs.Settle();
        string blocker = Path.Combine(Device.DataFolder, Prefs.FileName);
        // A folder cannot be created where a file has the same name. File.Delete does nothing if
        // there is no save yet.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        // The errors are announced ahead of the save that sets them off.
        game.ExpectError("not be written").ExpectError("Could not write").ExpectError("Save_OnFailure");
        GameFlowController.Instance.Save();
        tour.Stop(game.WaitFor("SaveIndicator/Warning"), "map-save-failed", after: 1.6f);
        // This overload throws if the folder holds anything. It has to go before a later save can
        // write its file again.
        Directory.Delete(blocker);
        game.WaitUntilGone("SaveIndicator/Warning", 12);

        tour.Stop(game.ClickState("DC"), "state-card-unpolled");
        game.Click("BackButton");
        // Set only now, because ShowEveryRecapArrow puts back the momentum that each state got in
        // the loop at the top.
        carolina.repMomentum = 2;
        tour.Stop(game.ClickState("NC").Hover("OpposedIssues/Issue2/Disc"), "state-card");
        game.Click("BackButton");

        // Steps such as Choose and ClickState wait for the player's move themselves. Travel is
        // called on the map directly, so the wait is made here.
        game.WaitForMove();
        map.Travel(MapScreen.ActionInfo.Fresh(isPlayer: false, null, carolina, ActionCtrl.Action.Poll));
        tour.Stop(game.SkipActionScene(), "poll-results-opponent", after: 1.5f);

        tour.Stop(game.PlayOn().Choose(ActionCtrl.Action.Fundraise).ClickState("DC"), "alert-refusal");
        game.DismissAlert();
        map.ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION, null);
        tour.Stop(game, "alert-week");
        game.DismissAlert();

        PlayerManager.Instance.session.phoneBatteryLevel = 1;
        GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>().activate(8, firstRound: false);
        tour.Stop(game, "bus", after: 2.4f);
        game.SkipBus();
        // Changed after the first bus stop, so that of the two bus screens only the last week's
        // has the widest name.
        PlayerManager.Instance.setCandidateName(new string('W', 16), new string('M', 16));
        GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>().activate(1, firstRound: false);
        tour.Stop(game, "bus-last-week", after: 3.6f);
    }

    // The recap shows the arrow of a polled state that momentum moves, one at a time, in the momentum view: here every
    // state has momentum, and each arrow is stopped at its end.
    private static void ShowEveryRecapArrow(Tour tour, Driver game, bool republican)
    {
        // ToList takes the values now. Left lazy, the query would read them after the next loop
        // has overwritten them, and the restore at the end would change nothing.
        var momenta = UnitedStatesManager.Instance.states.Select(state => state.repMomentum).ToList();
        // Never 0, so each state has an arrow to show: states 0 to 3 get 1, 2, 3 and 1 for the
        // Republicans, and the same below zero for the Democrats.
        foreach (var (i, state) in UnitedStatesManager.Instance.states.Index())
            state.repMomentum = (republican ? 1 : -1) * (1 + (i % 3));
        MapSteps.Map.detailViewCtrl.SetRoundEndMomentum();
        // The holders are named by state abbreviation, which StateOf looks up. The polled test
        // drops DC, and Single throws unless exactly one StatesInfo is found.
        var arrows = game.FindAll("StatesInfo").Single().Children
            .Where(holder => MapSteps.StateOf(holder.Name).polled)
            .Select(holder => holder["VertGroup/DetailMount/StateDetailObject/SupportChangeArrow"]).ToList();
        foreach (var arrow in arrows)
        {
            // The marks go off before the arrow goes on, so the arrow stays visible even if it
            // counts as a momentum mark itself.
            foreach (var mark in arrow.Parent!.Children.Where(RoundEndManager.IsMomentumMark))
                mark.Active = false;
            arrow.Active = true;
            arrow.Get<Animator>().SetBool("republican", republican);
            arrow.Get<Animator>().SetBool("active", true);
        }

        tour.Stop(game, "recap-arrows-" + (republican ? "republican" : "democratic"), after: 1);
        arrows.ForEach(arrow => arrow.Active = false);
        // Zip pairs by position, so the states must still be in the order they had when the
        // momenta were read.
        foreach (var (state, momentum) in UnitedStatesManager.Instance.states.Zip(momenta))
            state.repMomentum = momentum;
    }

    /// <summary>
    /// Plays one ending from a fresh campaign to its certificate. The vote count doubles as the
    /// seed, which gives each ending its own campaign.
    /// </summary>
    private static void WalkEnding(Tour tour, Party party, int votes, string name)
    {
        using var game = Play.Campaign(seed: votes, party, GradeLevel.HIGH);
        // Decide sets every state to 60 or 40 Republican support but draws nothing, so the two
        // calls after it bring the map and the bar in line before the game ends. It throws if no
        // choice of states adds up to the votes.
        EndingSteps.Decide(votes);
        MapSteps.Map.ColorStates();
        MapSteps.Map.votesBar.UpdateVotes(snapTo: true);
        var session = PlayerManager.Instance.session;
        (session.fundsRaised, session.maxPotentialFunds, session.momentumGained, session.maxPotentialMomentum) = (24, 24, 17, 25);
        GameStats.Instance.wonStates.AddRange(["OH", "FL", "MI", "RI", "TX", "HI", "CO"]);
        // A win gets a second list of states, and any other result gets the widest name, so both
        // kinds of ending are seen with long text.
        if (ElectionResult.Won)
            GameStats.Instance.lostStates.AddRange(["FL", "PA", "MI"]);
        else
            PlayerManager.Instance.setCandidateName(new string('W', 16), new string('W', 16));

        MapSteps.Map.EndGame();
        tour.Stop(game, $"verdict-{name}");
        // The verdict is an alert that covers the way on: the game-over stops come only after it
        // is dismissed.
        game.DismissAlert();
        tour.Stop(game, $"game-over-{name}", after: 2.8f);
        tour.Stop(game, $"game-over-{name}-morning", after: 5);
        tour.Stop(game.OpenCertificate(), $"certificate-{name}");
        // The stop's name has no ending in it, so it may be used only once, and of the three calls
        // only the one with 330 votes wins.
        if (ElectionResult.Won)
            tour.Stop(game.PrintCertificate(), "certificate-printed");
    }
}
