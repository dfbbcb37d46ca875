public sealed class OverlayTests : MapTest
{
    private static Node OhioHolder => Map.detailViewCtrl.stateContainer["OH"];

    private static Node OhioDetail => OhioHolder["VertGroup/DetailMount/StateDetailObject"];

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
        Map.detailViewCtrl.setInfoDisplay(null);
        Assert.Equal((text, marks), (Game.TextOf("StatesInfo/OH"), Showing(OhioDetail)));
    }

    [Fact]
    public void Each_choice_of_the_player_is_reported_once_and_the_week_end_views_never()
    {
        Begin();
        var reports = new List<string>();
        Map.detailViewCtrl.onViewToggled = reports.Add;
        Game.Click("Toggles/StateFunds").Click("Toggles/PopularVote").Click("Toggles/PopularVote");
        Assert.True(Map.detailViewCtrl.popularVoteToggle.IsOn);

        Map.detailViewCtrl.handleElectoralVotesToggled(true);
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
        foreach (var state in UnitedStatesManager.Instance.states)
        {
            (state.polled, state.money) = (true, state.funds);
            Map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Player);
            Map.detailViewCtrl.DisplayActionPin(state, PlayerManager.Opponent);
        }

        Game.Click("Toggles/" + toggle).Run(1);
        var hidden = Game.CoverProblems().Where(problem => problem.Contains("/Pin ", StringComparison.Ordinal)).ToList();
        Assert.True(hidden.Count == 0, string.Join('\n', hidden));
    }
}
