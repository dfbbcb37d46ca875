namespace TenWeeks.Playtest;

/// <summary>The overlays, cards and endings at their fullest: every state polled, long lists and the widest name.</summary>
internal sealed class CardsLeg : ITourLeg
{
    public int Order => 70;

    public void Walk(Tour tour)
    {
        WalkWeek(tour);
        WalkEnding(tour, Party.Democratic, votes: 330, "win");
        WalkEnding(tour, Party.Republican, votes: 210, "loss");
    }

    private static void WalkWeek(Tour tour)
    {
        using var game = Play.Core(seed: 3);
        var staged = new StagedCampaign(Party.Republican);
        var (carolina, capital) = (StagedCampaign.StateOf("NC"), StagedCampaign.StateOf("DC"));
        foreach (var (i, state) in UnitedStatesManager.Instance.states.Index())
        {
            (state.polled, state.repMomentum, state.money) = (state != capital, i % 7 - 3, state.funds - i % 2);
            var shade = Color.Lerp(Theme.Swing, Theme.ColorOf(state.majorityParty), 0.3f + i % 3 * 0.3f);
            state.color = state.polled ? shade : Theme.Unpolled;
            foreach (var image in staged.Root["Country/States"][state.abbrev].GetAll<Image>())
                image.Color = state.color;
        }

        foreach (string abbrev in (string[])["OH", "TN", "MA", "FL"])
        {
            staged.Views.DisplayActionPin(StagedCampaign.StateOf(abbrev), PlayerManager.Player);
            staged.Views.DisplayActionPin(StagedCampaign.StateOf(abbrev), PlayerManager.Opponent);
        }

        foreach (string view in (string[])["ElectoralVotes", "PopularVote", "StateMomentum", "StateFunds"])
            tour.Stop(game.Click("Toggles/" + view), "view-" + view.ToLowerInvariant());

        staged.ShowCard(capital);
        tour.Stop(game, "state-card-unpolled");
        game.Click("Staged/BackButton");
        carolina.repMomentum = 2;
        staged.ShowCard(carolina);
        tour.Stop(game.Hover("OpposedIssues/Issue2/Disc"), "state-card");
        game.Click("Staged/BackButton");

        staged.Card.Poll(new(false, null, carolina, ActionCtrl.Action.Poll, null, false, Support.NEUTRAL, ""), () => { });
        tour.Stop(game, "poll-results-opponent", after: 1.5f);
        game.Click("Staged/BackButton");

        staged.ShowAlert(AlertCtrl.Reason.NOTPOLLED, capital);
        tour.Stop(game, "alert-refusal");
        game.DismissAlert();
        staged.ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION);
        tour.Stop(game, "alert-week");
        game.DismissAlert();

        PlayerManager.Instance.session.phoneBatteryLevel = 1;
        GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>().activate(8, firstRound: false);
        tour.Stop(game, "bus", after: 2.4f);
        game.SkipBus();
        PlayerManager.Instance.setCandidateName(new string('W', 16), new string('M', 16));
        GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>().activate(1, firstRound: false);
        tour.Stop(game, "bus-last-week", after: 3.6f);
    }

    private static void WalkEnding(Tour tour, Party party, int votes, string name)
    {
        using var game = Play.Core(seed: votes);
        var staged = new StagedCampaign(party);
        StagedCampaign.Decide(votes);
        var session = PlayerManager.Instance.session;
        (session.fundsRaised, session.maxPotentialFunds, session.momentumGained, session.maxPotentialMomentum) = (24, 24, 17, 25);
        GameStats.Instance.wonStates.AddRange(["OH", "FL", "MI", "RI", "TX", "HI", "CO"]);
        if (ElectionResult.Won)
            GameStats.Instance.lostStates.AddRange(["FL", "PA", "MI"]);
        else
            PlayerManager.Instance.setCandidateName(new string('W', 16), new string('W', 16));

        staged.ShowAlert(AlertCtrl.Reason.ENDGAME, round: 10);
        tour.Stop(game, $"verdict-{name}");
        game.DismissAlert();
        staged.ShowGameOver();
        tour.Stop(game, $"game-over-{name}", after: 2.8f);
        tour.Stop(game, $"game-over-{name}-morning", after: 5);
        tour.Stop(game.OpenCertificate(), $"certificate-{name}");
        if (ElectionResult.Won)
            tour.Stop(game.PrintCertificate(), "certificate-printed");
    }
}
