/// <summary>
/// Follows a message from the choice of an issue to the confirmed statement. OpenIssues and
/// OpenQuiz hand back the record that the screens write to, and the tests compare its issue, side,
/// support and statement with what was clicked. Several tests change the issues of Ohio or of a
/// candidate, and do so before opening a screen, which shows them as they are at that moment.
/// </summary>
public sealed class MessageTests : ActionScreensTest
{
    [Theory]
    [InlineData(true, true, Support.PRO)]
    [InlineData(true, false, Support.NEUTRAL)]
    [InlineData(false, false, Support.CON)]
    [InlineData(false, true, Support.NEUTRAL)]
    public void Only_an_own_issue_the_state_supports_or_a_rivals_it_opposes_counts(bool own, bool supported, Support expected)
    {
        var side = own ? PlayerManager.Player : PlayerManager.Opponent;
        var issue = side.issues[2]!;
        (Ohio.supportingIssues, Ohio.opposingIssues) = ([], []);
        (supported ? Ohio.supportingIssues : Ohio.opposingIssues).Add(issue);

        var info = OpenIssues();
        // Picks from the other side first, then the same issue twice. The last side must win, and
        // the repeated click must not switch the issue off again.
        Game.PickIssue(!own).PickIssue(own, slot: 2).PickIssue(own, slot: 2);

        Assert.Equal((issue, side, expected), (info.issue, info.issueSide, info.issueSupport));
        Assert.Single(Issues.Node.GetAll<Toggle>(), toggle => toggle.IsOn);
    }

    [Fact]
    public void No_issue_tooltip_covers_the_states_figures_or_the_instructions()
    {
        OpenIssues();
        Game.Run(2);
        var kept = Driver.Visible().Where(node => node.TryGet<KeepClearOfTooltips>() != null).ToList();
        // Exact and least counts keep the test honest: with no marked nodes or icons found, the
        // loop would pass without checking a thing.
        Assert.Equal(6, kept.Count);
        var icons = Driver.Visible()
            .Where(node => node.IsWithin(Issues.Node) && node.TryGet<PointerEvents>() != null).ToList();
        Assert.True(icons.Count >= 10);
        foreach (var icon in icons)
        {
            var tooltip = Game.MoveTo(icon.StageRect.Center).Run(0.5f).Find("IssueTooltip").StageRect;
            // The icon itself joins the kept nodes, so a tooltip may not cover the icon it belongs
            // to either.
            Assert.DoesNotContain(kept.Append(icon), node => node.StageRect.Overlaps(tooltip));
        }
    }

    [Fact]
    public void The_issue_screen_keeps_nothing_of_its_last_opening()
    {
        Ohio.supportingIssues = PlayerManager.Player.HeldIssues[..3];
        OpenIssues();
        Game.PickIssue();
        Issues.Off();

        // Drops from three supported issues to two, so the third icon, Issue2, is left over from
        // the first opening unless the screen hides it.
        Ohio.supportingIssues = PlayerManager.Player.HeldIssues[..2];
        OpenIssues();
        Game.Run(1);

        Assert.False(Game.CanClick("SelectButton"));
        Assert.DoesNotContain(Issues.Node.GetAll<Toggle>(), toggle => toggle.IsOn);
        Assert.True(Game.IsShown("SupportedIssues/Issue1"));
        Assert.False(Game.IsShown("SupportedIssues/Issue2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tooltips_follow_the_pointer_on_a_desktop_and_the_press_on_a_phone(bool mobile)
    {
        Game.Host.IsMobile = mobile;
        OpenIssues();
        Check("Opposed Issues/Issue0", Ohio.opposingIssues[0]);
        // The press inside Check also selects this issue, which is why ConfirmIssue can follow and
        // the quiz then asks about the same one.
        Check("OpponentPanel/Issue1/InnerIssue", PlayerManager.Opponent.issues[1]);
        Game.ConfirmIssue();
        Check("QuestionHolder/Issue", PlayerManager.Opponent.issues[1]);

        // A desktop shows the tooltip from hover until the pointer leaves, through press and
        // release. A phone shows it only between press and release. Moving to the corner must
        // clear it on both.
        void Check(string icon, Issue? issue)
        {
            Game.Hover(icon);
            Assert.Equal(mobile ? null : issue, Globals.CURR_TOOLTIP_ISSUE);
            Game.PointerDown();
            Assert.Equal(issue, Globals.CURR_TOOLTIP_ISSUE);
            Game.PointerUp();
            Assert.Equal(mobile ? null : issue, Globals.CURR_TOOLTIP_ISSUE);
            Game.MoveTo(Vector2.One);
            Assert.Null(Globals.CURR_TOOLTIP_ISSUE);
        }
    }

    [Fact]
    public void The_right_statement_is_second_or_third_and_no_issue_is_dealt_twice()
    {
        // Both candidates now hold the same issues, so a deal that drew from the two lists without
        // comparing them could show one issue twice.
        PlayerManager.Opponent.issues = PlayerManager.Player.issues;
        var info = OpenQuiz();
        var places = new HashSet<int>();
        for (int deal = 0; deal < 60; deal++)
        {
            // Deals again for the same record without closing the quiz. Over 60 deals the right
            // answer must turn up at both index 1 and 2, and not at 0.
            Quiz.On(info);
            places.Add(Game.StatementIndex());
            Assert.Equal(3, Enumerable.Range(0, 3).Select(Quiz.GetAnswerIssue).Distinct().Count());
        }

        Assert.Equal([1, 2], places.Order());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_confirmed_statement_is_locked_kept_in_its_language_and_reported_once(bool own, bool right)
    {
        var info = OpenQuiz(own);
        var issue = Quiz.GetAnswerIssue(Game.StatementIndex(right));
        Play.Speak("es");
        // An own issue is spoken for with positiveAd and a rival's is attacked with attackAd. The
        // text is taken in Spanish, the language in force at the moment of confirming.
        string spanish = LanguageManager.Text(own ? issue.positiveAd : issue.attackAd);
        Assert.Contains(LanguageManager.Text(info.issue!.titleExpectingPrefix), Game.TextOf("QuestionHolder/Question"));

        Game.PickStatement(right).Click("ConfirmButton");
        Assert.Equal(["HelpButton", "IssueGuideButton", "SettingsButton"], Game.Clickable().Select(node => node.Name));
        // Switching back to English after the click must not change the statement already
        // recorded.
        Play.Speak("en");
        // The report is due between 1.35 and 1.55 seconds after the click.
        Game.Run(1.35f);
        Assert.Empty(Reports);

        Game.Run(0.2f);
        Assert.Same(info, Assert.Single(Reports));
        Assert.Equal((right, spanish), (info.isCorrect, info.statementMade));
        // A new quiz left open for two seconds must not send the old report again.
        OpenQuiz();
        Game.Run(2);
        Assert.Single(Reports);
    }

    [Fact]
    public void A_statements_speaker_reads_it_in_the_candidates_voice_without_choosing_it()
    {
        OpenQuiz(own: false);
        string? heard = null;
        Events.Instance.ActionVOButtonClicked += key => heard = key;

        Game.Click("Answer1/Speaker");

        // The prefix follows the player's avatar even though the issue is the opponent's, because
        // the player is the one who speaks the attack.
        Assert.Equal((PlayerManager.Player.avatar!.isMale ? "M_" : "F_") + Quiz.GetAnswerIssue(1).attackAd, heard);
        // With no answer chosen the confirm button stays off, which shows that the speaker's click
        // did not reach the toggle.
        Assert.False(Game.CanClick("ConfirmButton"));
    }
}
