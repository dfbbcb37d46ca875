/// <summary>
/// Checks what the map draws over the states in its four views: the label, the marks, the leader's
/// tag and the action pins. The tests write to the fields of a State directly and then have the
/// view drawn again, by a click on a toggle or a call to setInfoDisplay. They mostly compare the
/// names of the children that are switched on, as Showing lists them, so renaming a node in the map
/// breaks them.
/// </summary>
public sealed class OverlayTests : MapTest
{
    private static Node OhioHolder => Map.detailViewCtrl.stateContainer["OH"];

    private static Node OhioDetail => OhioHolder["VertGroup/DetailMount/StateDetailObject"];

    /// <summary>
    /// The last value names the marks that are switched on. A negative repMomentum leans
    /// Democratic, so -2 gives Democrat2; money of 2 leaves two coins whole and the third used.
    /// </summary>
    [Theory]
    [InlineData("ElectoralVotes", "OH 17", "")]
    [InlineData("PopularVote", "OH", "PopularVote")]
    [InlineData("StateMomentum", "OH", "Democrat2")]
    [InlineData("StateFunds", "OH", "Money1 Money2 Money3_Used")]
    public void A_view_tells_only_the_electoral_votes_of_a_state_until_it_is_polled(string toggle, string text, string marks)
    {
        Begin();
        (Ohio.polled, Ohio.repMomentum, Ohio.money) = (false, -2, 2);
        Game.Click("Toggles/" + toggle);
        Assert.Equal((text, ""), (Game.TextOf("StatesInfo/OH"), Showing(OhioDetail)));

        Ohio.polled = true;
        // Writing the field does not go through the view, so it is redrawn here; with null it
        // stays on the view chosen by the click.
        Map.detailViewCtrl.setInfoDisplay(null);
        Assert.Equal((text, marks), (Game.TextOf("StatesInfo/OH"), Showing(OhioDetail)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Momentum_toward_the_player_points_forward_on_the_map_on_the_card_and_in_the_recap(bool republican)
    {
        // Help makes its pictures when it first opens, here in a game of the other party earlier in the run.
        var game = Play.Core(seed: 3).OpenCampaign(republican ? Party.Democratic : Party.Republican, GradeLevel.HIGH);
        GameFlowController.Instance.help.showPage(Help.MOMENTUM);
        game.Run(1);
        GameFlowController.Instance.help.hide();
        // Begin takes over this same driver below, so the first game has to be ended and left for
        // the menu before that.
        MapSteps.Map.EndGame();
        game.PlayOn().LeaveGameOver().ToMenu();
        Begin(game, republican);
        var mine = PlayerManager.Player.candidateParty!;
        Ohio.polled = true;
        foreach (var (party, forward) in ((Party, bool)[])[(mine, true), (mine.Other, false)])
        {
            // Momentum is counted for the Republicans, so the Democratic case is negative. It is
            // set before the click, which draws the marks from it.
            Ohio.repMomentum = party == Party.Republican ? 2 : -2;
            Game.Click("Toggles/StateMomentum");
            string name = party == Party.Republican ? "Republican" : "Democrat";
            Assert.Equal(forward, PointsRight(OhioDetail[name + "2"], party));

            Game.ClickState("OH").Run(1);
            var marker = Map.infoScreen.Node.Find($"Momentum/{name}Momentum2")!;
            Assert.Equal(forward, PointsRight(marker["Chevrons"], party));
            // On the card the order turns as well: the chevrons stand left of the emblem when the
            // momentum is the player's, and right of it otherwise.
            Assert.Equal(forward, marker["Chevrons"].Rect.X < marker["Emblem"].Rect.X);
            Game.Click("BackButton").Run(1);

            var arrow = OhioDetail["SupportChangeArrow"][party == Party.Republican ? "Republican" : "Democratic"];
            // The arrow is reckoned as in PointsRight: unflipped Republican art gives true, and a
            // flip, which makes the transformed X negative, gives false.
            Assert.Equal(forward, (party == Party.Republican) != (Vector2.TransformNormal(Vector2.UnitX, arrow.ToStage).X < 0));
        }

        // Its legend agrees with the map all the same.
        GameFlowController.Instance.help.showPage(Help.MOMENTUM);
        // Only marks that turn with the player's side are kept. The Democratic one comes first and
        // the Republican one second, as the checks below rely on.
        var legend = Game.Run(1).FindAll("Mark").Where(mark => mark.TryGet<FacingThePlayer>() != null).ToList();
        Assert.Equal(2, legend.Count);
        Assert.Equal(mine == Party.Democratic, PointsRight(legend[0], Party.Democratic));
        Assert.Equal(mine == Party.Republican, PointsRight(legend[1], Party.Republican));
    }

    // The art of the Republican chevrons points to the right, and the Democratic art to the left.
    private static bool PointsRight(Node chevrons, Party party) =>
        (party == Party.Republican) != (Vector2.TransformNormal(Vector2.UnitX, chevrons.ToStage).X < 0);

    /// <summary>
    /// Support is the Republican percentage. 51 and 47 are close enough for a tag, 60 is too far
    /// from half, and 50 has no leader.
    /// </summary>
    [Theory]
    [InlineData(51, "Republican")]
    [InlineData(47, "Democratic")]
    [InlineData(60, "")]
    [InlineData(50, "")]
    public void A_close_state_shows_who_leads_it_in_every_view_and_on_its_card(int support, string leader)
    {
        Begin();
        (Ohio.polled, Ohio.repSupport) = (true, support);
        foreach (string toggle in (string[])["ElectoralVotes", "PopularVote", "StateMomentum", "StateFunds"])
        {
            Game.Click("Toggles/" + toggle);
            Assert.Equal(leader, Showing(OhioHolder["VertGroup/Leader"]));
            var (tag, name) = (OhioHolder["VertGroup/Leader"].StageRect, OhioHolder["VertGroup/AbbrevTxt"].StageRect);
            // The tag's box has to enclose the middle of the abbreviation even in the rows where
            // no leader is shown.
            Assert.True(tag.Contains(name.Center), $"{toggle}: {tag} behind {name}");
            Assert.Equal(leader == "" ? Theme.Ink : Theme.Paper, OhioHolder["VertGroup/AbbrevTxt"].Get<Label>().Color);
        }

        Game.ClickState("OH").Run(1);
        // The card names the leader however wide the gap: at 60 the map has no tag, yet the land
        // here is Republican. Only an even 50 leaves it without a party.
        Assert.Equal(support == 50 ? "" : support > 50 ? "Republican" : "Democratic", Showing(Map.infoScreen.Node["Land"]).Replace("StateImage", "").Trim());
    }

    [Fact]
    public void Each_choice_of_the_player_is_reported_once_and_the_week_end_views_never()
    {
        Begin();
        var reports = new List<string>();
        Map.detailViewCtrl.onViewToggled = reports.Add;
        // The second click on the same toggle counts as a choice too: it is reported again and
        // leaves the toggle on.
        Game.Click("Toggles/StateFunds").Click("Toggles/PopularVote").Click("Toggles/PopularVote");
        Assert.True(Map.detailViewCtrl.popularVoteToggle.IsOn);

        Map.detailViewCtrl.handleElectoralVotesToggled(true);
        // These two calls change the view as the week ends, and neither may add to the reports.
        Map.detailViewCtrl.SetRoundEndMomentum();
        Map.detailViewCtrl.SetRoundEndElectoralVote();
        Assert.Equal(["funds", "popularVote", "popularVote", "electoralVotes"], reports);
    }

    [Fact]
    public void The_players_pin_is_on_the_left_and_stays_up_when_the_map_comes_back()
    {
        Begin(republican: true);
        Map.detailViewCtrl.DisplayActionPin(Ohio, PlayerManager.Player);
        Game.Run(1);
        // Switching the container off and on stands for the map going away and coming back, which
        // must not take the pin down.
        Map.detailViewCtrl.stateContainer.Active = false;
        Map.detailViewCtrl.stateContainer.Active = true;
        Game.Run(0.2f);
        Assert.Same(Kit.Art("Icons/pin-republican"), Game.Find("OH/LeftPin/Pin").Get<Image>().Sprite);
        Assert.False(Game.IsShown("RightPin"));

        Map.detailViewCtrl.ClearActionPins();
        Assert.False(Game.IsShown("LeftPin"));
    }

    [Theory]
    [InlineData("ElectoralVotes")]
    [InlineData("PopularVote")]
    [InlineData("StateMomentum")]
    [InlineData("StateFunds")]
    public void No_pin_hides_a_states_name_or_its_numbers_in_any_view(string toggle)
    {
        Begin();
        // Each state is polled, has all its coins and carries both pins, so that every view has as
        // much as possible to cover.
        foreach (var state in UnitedStatesManager.Instance.states)
        {
            (state.polled, state.money) = (true, state.funds);
            Map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Player);
            Map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Opponent);
        }

        Game.Click("Toggles/" + toggle).Run(1);
        // The report lists other covered texts as well; the filter keeps those whose path ends in
        // a pin.
        var hidden = Game.CoverProblems().Where(problem => problem.Contains("/Pin ", StringComparison.Ordinal)).ToList();
        Assert.True(hidden.Count == 0, string.Join('\n', hidden));
    }
}
