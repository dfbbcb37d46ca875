public sealed class StateCardTests : StagedTest
{
    [Theory]
    [InlineData(true, 50, 1, "rise 2%")]
    [InlineData(true, 100, 3, "rise 0%")]
    [InlineData(false, 100, 3, "fall 0%")]
    [InlineData(false, 51, -1, "rise 2%")]
    [InlineData(true, 52, -1, "fall 3%")]
    [InlineData(false, 70, 0, "Neither side")]
    public void The_card_reads_from_the_players_side(bool republican, int support, int momentum, string sentence)
    {
        Begin(republican);
        (Ohio.polled, Ohio.repSupport, Ohio.repMomentum) = (true, support, momentum);
        Staged.ShowCard(Ohio);
        Game.Run(1);
        Assert.Contains(sentence, Game.TextOf("EffectTxt"));

        var pie = Staged.Card.Node["PopularVote"];
        var top = pie.Last(layer => layer.Name is "Republican" or "Democrat");
        Assert.Equal(republican ? "Democrat" : "Republican", top.Name);
        Assert.Equal((republican ? 100 - support : support) / 100f, top.Get<Image>().FillAmount);
        Assert.Equal(republican, pie["RepublicanSupport"].Rect.X < pie["DemocratSupport"].Rect.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_the_last_state_stays_on_the_card(bool mobile)
    {
        Begin(configure: host => host.IsMobile = mobile);
        foreach (var state in (State[])[Ohio, StagedCampaign.StateOf("NY")])
        {
            state.polled = true;
            Staged.ShowCard(state);
            Game.Hover("OpposedIssues/Issue1/Disc");
            Assert.Equal(mobile, Globals.CURR_TOOLTIP_ISSUE == null);
            Game.PointerDown();
            Assert.Equal(state.opposingIssues[1], Globals.CURR_TOOLTIP_ISSUE);
            Game.PointerUp().Click("Staged/BackButton");
        }

        StagedCampaign.StateOf("NC").polled = false;
        Staged.ShowCard(StagedCampaign.StateOf("NC"));
        Game.Run(1);
        Play.Speak("es");
        Assert.Equal("Carolina del Norte", Game.TextOf("StateName"));
        Assert.Equal(("?", ""), (Game.TextOf("DemocratSupport"), Game.TextOf("EffectTxt")));
        Assert.Equal("Heading Unknown", Showing(Staged.Card.Node["SupportedIssues"]));
        Assert.Equal("Heading Unknown", Showing(Staged.Card.Node["Cash"]));
    }

    [Fact]
    public void Poll_results_move_the_vote_bar_once_unless_they_are_closed_first()
    {
        Begin();
        int moves = 0;
        var poll = new MapScreen.ActionInfo(true, null, Ohio, ActionCtrl.Action.Poll, null, false, Support.NEUTRAL, "");
        Staged.Card.Poll(poll, () => moves++);
        Game.Click("Staged/BackButton").Run(3);
        Staged.Card.Poll(poll, () => moves++);
        Game.Run(1.3f);
        Assert.Equal(0, moves);
        Game.Run(4);
        Assert.Equal(1, moves);
    }
}
