/// <summary>
/// Checks the card that opens on a state and the vote bar that a poll moves. Most tests write to
/// the fields of a State first and then open the card with ClickState, since the card takes its
/// figures from them. The later tests work on Map.votesBar, either directly or through
/// infoScreen.Poll, which opens the card and moves the bar after a pause. Timed runs between the
/// steps let the card, the tooltips and the bar settle before they are read.
/// </summary>
public sealed class StateCardTests : MapTest
{
    /// <summary>
    /// Support and momentum are both counted for the Republicans and the sentence turns them to the
    /// player's side: 51 with momentum -1 is a rise of 2% for a Democrat. At 100 no change is left
    /// for either side.
    /// </summary>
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
        Game.ClickState("OH").Run(1);
        Assert.Contains(sentence, Game.TextOf("EffectTxt"));

        var pie = Map.infoScreen.Node["PopularVote"];
        // The last layer lies on top, so its fill hides part of the one below. It is the
        // opponent's: for a Republican at 52 it fills 0.48.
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
        // Two states are opened in turn, so an issue left over from Ohio would show up on New
        // York's card.
        foreach (var state in (State[])[Ohio, MapSteps.StateOf("NY")])
        {
            state.polled = true;
            Game.ClickState(state.abbrev);
            Game.Hover("OpposedIssues/Issue1/Disc");
            // Hovering picks an issue only with a mouse; on a mobile device it stays null until
            // the press below.
            Assert.Equal(mobile, Globals.CURR_TOOLTIP_ISSUE == null);
            Game.PointerDown();
            Assert.Equal(state.opposingIssues[1], Globals.CURR_TOOLTIP_ISSUE);
            Game.PointerUp().Click("BackButton");
        }

        // An unpolled state after two polled ones must show only its unknown marks, with no issue,
        // coin or figure left over.
        MapSteps.StateOf("NC").polled = false;
        Game.ClickState("NC").Run(1);
        Play.Speak("es");
        Assert.Equal("Carolina del Norte", Game.TextOf("StateName"));
        Assert.Equal(("?", ""), (Game.TextOf("DemocratSupport"), Game.TextOf("EffectTxt")));
        Assert.Equal("Heading Unknown", Showing(Map.infoScreen.Node["SupportedIssues"]));
        Assert.Equal("Heading Unknown", Showing(Map.infoScreen.Node["Cash"]));
    }

    /// <summary>
    /// The first number is the money still to raise and the second the state's funds; a state with
    /// nothing left still says 0.
    /// </summary>
    [Theory]
    [InlineData("TX", 2, "This state can give 2 of 3", "Este estado puede dar 2 de 3")]
    [InlineData("IA", 0, "This state can give 0 of 1", "Este estado puede dar 0 de 1")]
    public void The_coins_to_raise_are_said_in_words_too(string abbrev, int left, string english, string spanish)
    {
        Begin();
        var state = MapSteps.StateOf(abbrev);
        (state.polled, state.money) = (true, left);
        Game.ClickState(abbrev).Run(1);
        Assert.Equal(english, Game.TextOf("Cash/Count"));
        Play.Speak("es");
        Assert.Equal(spanish, Game.TextOf("Cash/Count"));
    }

    [Fact]
    public void No_issue_tooltip_covers_the_cards_figures()
    {
        Begin();
        Ohio.polled = true;
        Game.ClickState("OH").Run(1);
        var figures = Driver.Visible().Where(node => node.TryGet<KeepClearOfTooltips>() != null).ToList();
        // With an empty list the overlap checks below would pass without testing anything.
        Assert.Equal(4, figures.Count);
        foreach (string row in (string[])["SupportedIssues", "OpposedIssues"])
        {
            for (int i = 0; i < State.MAX_SUPPORT_ISSUES; i++)
            {
                // The half second lets the tooltip come up and settle before its box is measured.
                var tooltip = Game.Hover($"{row}/Issue{i}/Disc").Run(0.5f).Find("IssueTooltip").StageRect;
                Assert.DoesNotContain(figures, figure => figure.StageRect.Overlaps(tooltip));
            }
        }
    }

    [Fact]
    public void An_issue_that_opens_under_a_pointer_at_rest_waits_for_it_to_move()
    {
        Begin();
        // Any state may turn out to lie under a disc, and only a polled one has issues to show
        // there.
        foreach (var state in UnitedStatesManager.Instance.states)
            state.polled = true;
        Game.ClickState("OH").Run(1);
        // The card is opened once just to learn where its discs lie, then closed before the real
        // click.
        var discs = Driver.Visible().Where(node => node.Name == "Disc" && node.TryGet<PointerEvents>() != null)
            .Select(node => node.StageRect.Center).ToList();
        Game.Click("BackButton").WaitForMove().Run(0.5f);

        // A click on the state that lies where a disc of the card will be.
        var point = discs.Find(point => Input.HitTest(point)?.GetInParents<StateButton>() != null);
        Game.ClickAt(point).Run(1);
        // The click opened the card with a disc right under the resting pointer, and that alone
        // must not bring up the tooltip.
        Assert.True(Game.IsShown("StateInfoScreen") && !Game.IsShown("IssueTooltip"));
        Game.MoveTo(point + new Vector2(3)).Run(0.5f);
        Assert.True(Game.IsShown("IssueTooltip"));
    }

    [Fact]
    public void Each_figure_of_a_practice_poll_has_its_partys_icon()
    {
        Begin();
        (GameFlowController.Instance.isTutorialActive, Ohio.polled) = (true, true);
        Map.infoScreen.Poll(MapScreen.ActionInfo.Fresh(isPlayer: true, null, Ohio, ActionCtrl.Action.Poll), Map.votesBar);
        Game.Run(1);
        foreach (string party in (string[])["Democrat", "Republican"])
            Assert.True(Game.IsShown($"StateInfoScreen/PopularVote/{party}Icon"), party);
    }

    [Fact]
    public void The_vote_bar_counts_the_votes_still_to_poll_so_that_a_poll_hands_them_to_a_side()
    {
        Begin();
        Game.Run(1);
        // Takes the number before the first space, so it reads both a bare total and "12 not
        // polled yet".
        int Shown(string part) => int.Parse(Game.TextOf("VotesBar/Bar/" + part).Split(' ')[0]);
        Assert.Equal(538, Shown("LeftVotes") + Shown("Unpolled") + Shown("RightVotes"));
        int unpolled = Shown("Unpolled");

        // The opponent's number grows by what leaves the open part: nothing is won from the player.
        var leaning = UnitedStatesManager.Instance.states.Where(state => !state.polled && state.majorityParty == Party.Republican)
            .MaxBy(state => state.electoralVotes)!;
        int theirs = Shown("RightVotes");
        PlayerManager.Player.money = 1;
        // The play stops once the card is open; the further run covers the pause before the bar
        // moves and the movement itself.
        Game.Act(ActionCtrl.Action.Poll, leaning.abbrev).PlayOn(until: () => Map.infoScreen.Node.IsActiveInHierarchy).Run(4);
        Assert.Equal((unpolled - leaning.electoralVotes, theirs + leaning.electoralVotes), (Shown("Unpolled"), Shown("RightVotes")));
        Assert.EndsWith("not polled yet", Game.TextOf("VotesBar/Bar/Unpolled"));
        Play.Speak("es");
        Assert.EndsWith("sin encuestar", Game.TextOf("VotesBar/Bar/Unpolled"));
    }

    /// <summary>
    /// The open part runs from 356 votes in the first row down to 3 in the last. Only 250 to 250,
    /// with 38 open, and 266 to 269 fall below 60 and need the tab.
    /// </summary>
    [Theory]
    [InlineData(96, 86)]
    [InlineData(316, 110)]
    [InlineData(110, 316)]
    [InlineData(161, 214)]
    [InlineData(161, 177)]
    [InlineData(189, 239)]
    [InlineData(185, 253)]
    [InlineData(250, 250)]
    [InlineData(266, 269)]
    public void The_votes_still_to_poll_are_said_at_every_total_clear_of_the_line(int mine, int theirs)
    {
        Begin();
        // The opponent's total comes first in this call. Snapping leaves out the movement, so the
        // bar can be read almost at once.
        Map.votesBar.SetElectoralVote(theirs, mine, snapTo: true);
        var bar = Game.Run(0.1f).Find("VotesBar/Bar");
        var (note, tab) = (bar["Unpolled"], bar["UnpolledTab"]);
        Assert.True(note.Active && note.Get<Label>().Fits, $"{note.Rect}: {Game.TextOf("VotesBar/Bar/Unpolled")}");
        Assert.Equal($"{538 - mine - theirs} not polled yet", Game.TextOf("VotesBar/Bar/Unpolled"));

        // In the open part, or on the tab under the bar, which only a narrow open part needs.
        float line = bar.Size.X / 2;
        // The player's votes fill the bar from the left and the opponent's from the right. At 250
        // each, the open part runs from 250/538 to 288/538 of the width.
        var room = tab.Active ? (From: tab.Rect.X, To: tab.Rect.X + tab.Rect.Width) : (From: mine / 538f * bar.Size.X, To: (538 - theirs) / 538f * bar.Size.X);
        Assert.Equal(538 - mine - theirs < 60, tab.Active);
        Assert.True(note.Rect.X >= room.From && note.Rect.X + note.Rect.Width <= room.To, $"{note.Rect} in {room}");
        Assert.True(room.From >= line || room.To <= line || !tab.Active, $"{room} across {line}");
        // At 185 to 253 the open part itself crosses the middle, so the note has to keep to one
        // side of it.
        Assert.True(note.Rect.X >= line || note.Rect.X + note.Rect.Width <= line, $"{note.Rect} across {line}");
    }

    [Fact]
    public void Poll_results_move_the_vote_bar_after_a_pause_unless_they_are_closed_first()
    {
        Begin();
        string before = Game.TextOf("VotesBar/Bar");
        var poll = MapScreen.ActionInfo.Fresh(isPlayer: true, null, Ohio, ActionCtrl.Action.Poll);
        EndingSteps.Decide(300);
        Map.infoScreen.Poll(poll, Map.votesBar);
        // Closing the card at once must call off the pending move, or the bar would have changed
        // during the next run and the comparison with the earlier text would fail.
        Map.infoScreen.hide();
        Game.Run(3);
        Map.infoScreen.Poll(poll, Map.votesBar);
        Assert.Equal(before, Game.Run(1.3f).TextOf("VotesBar/Bar"));
        Assert.Equal("300 238", Game.Run(6).TextOf("VotesBar/Bar"));

        // New totals alone do not reach the bar; it keeps the numbers of the last poll.
        EndingSteps.Decide(200);
        Assert.Equal("300 238", Game.Run(3).TextOf("VotesBar/Bar"));
    }
}
