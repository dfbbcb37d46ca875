/// <summary>
/// Plays the primary debate, in which a candidate has to end up with five issues, by winning
/// exchanges or by having the manager fill the gaps. Start builds a candidate up to the debate; the
/// Driver then picks an issue, presents it and answers, and a hot issue adds a policy question.
/// Each result must reach both the Player and the Session, because the debate is resumed from what
/// was saved. AssertWholeCandidate is the shared check of a finished debate, and it expects the
/// player to be back on the profiles panel.
/// </summary>
public sealed class DebateTests : CreatorTest
{
    private static DebateScreen Debate => Creator.debateScreen;

    [Theory]
    [InlineData(GradeLevel.ELEMENTARY, "Democratic", 9, false)]
    [InlineData(GradeLevel.ELEMENTARY, "Republican", 9, true)]
    [InlineData(GradeLevel.MIDDLE, "Democratic", 12, false)]
    [InlineData(GradeLevel.MIDDLE, "Republican", 12, true)]
    [InlineData(GradeLevel.HIGH, "Democratic", 14, true)]
    [InlineData(GradeLevel.HIGH, "Republican", 14, false)]
    public void Five_right_issues_win_the_debate(GradeLevel grade, string partyName, int offered, bool maverick)
    {
        var party = partyName == "Democratic" ? Party.Democratic : Party.Republican;
        using var game = Start(new CandidateChoices { Grade = grade, Party = party }).Listen();
        Assert.Equal(offered, game.OpenDebateIssues().Count());
        foreach (string language in new[] { "es", "en" })
        {
            Play.Speak(language);
            // The tiles are copied into a list first, as clicking them acts on the same screen
            // that the query reads.
            foreach (var tile in game.OpenDebateIssues().ToList())
                Assert.Empty(game.Click(tile).CheckClean().SizeProblems());
        }

        game.PlayDebate(maverick: maverick).CheckClean();
        AssertWholeCandidate();
        // A maverick win brings in one issue from outside the party, so four of the five belong to
        // it.
        Assert.Equal(maverick ? 4 : 5, Player.HeldIssues.Count(issue => issue.BelongsTo(party)));
        // Logged counts lines that contain the text, so this key also matches the manager's filled
        // outro. Only together with the zero count of that longer key does it show that the plain
        // outro was played.
        Assert.Equal((0, 1), (Session.primaryDebateErrors, Logged(game, "Handling VO key: Manager_DebateOutro")));
        Assert.Equal(0, Logged(game, "Manager_DebateOutroFilled"));
    }

    [Fact]
    public void The_manager_fills_a_lost_debate_and_a_redone_one_starts_clean()
    {
        using var game = Start().PlayDebate(well: false);
        AssertWholeCandidate();
        // Nine issues are on offer, so four misses leave exactly the five that are needed. The
        // debate ends there and the manager adds them.
        Assert.Equal(4, Session.primaryDebateErrors);
        // What the manager adds must come from the issues still open, never from those just lost.
        Assert.Empty(Session.GetAcquiredIssueIDs().Intersect(Session.GetFailedIssueIDs()));

        game.Click("IssuesButton").Click("ConfirmPanel/ContinueButton").Click("Parties/Republican")
            .Click("IssuesScreen/ContinueButton");
        Assert.Equal(9, game.Listen().OpenDebateIssues().Count());
        game.PlayDebate().CheckClean();
        AssertWholeCandidate();
        // The count covers the whole run: one filled outro from the lost debate, and none added by
        // the second, which was won.
        Assert.Equal(1, Logged(game, "Handling VO key: Manager_DebateOutroFilled"));
    }

    [Fact]
    public void A_hot_issue_is_decided_by_its_policy_question()
    {
        // Answering the first question correctly does not win a hot issue; it only leads to the
        // policy question, whose answers are examined next.
        using var game = Start().PickDebateIssue(hot: true).PresentIssue().GiveAnswer().Listen();
        var issue = Debate.selectedIssue!;
        var answers = Debate.answerTexts.Select(text => text.Key.ToString()).ToList();
        // IsCorrectAnswer takes a position in the dealt order, so the good policy's place is
        // looked up first.
        Assert.True(Debate.IsCorrectAnswer(answers.IndexOf(issue.goodPolicy)));
        Assert.Contains(issue.badPolicy, answers);
        Assert.Equal((3, Help.DEBATE_HOT), (answers.Distinct().Count(), Debate.currHelpPage));
        Assert.False(game.CanClick("AnswerButton"));

        // A wrong policy answer loses the whole issue, although the first question was answered
        // correctly, and it counts as one error.
        game.GiveAnswer(right: false).Listen();
        Assert.Equal([issue.id], Session.GetFailedIssueIDs());
        Assert.Equal((0, 1), (Player.issueCount, Session.primaryDebateErrors));

        game.DebateIssue(hot: true);
        Assert.True(Player.isIssueHot(Assert.Single(Player.HeldIssues)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_question_deals_a_line_that_the_debate_has_shown_while_another_is_left(int seed)
    {
        using var game = Play.Creator(seed).CreateUpToDebate(new CandidateChoices()).Listen();
        var shown = new HashSet<string>();
        int questions = 0;
        // Only issues without the hot mark are counted and played, and the loop stops while one is
        // left, so there is still an issue to pick in each round.
        for (; game.OpenDebateIssues().Count(tile => !tile["Hot"].Active) > 1; questions++)
        {
            game.PickDebateIssue(hot: false).PresentIssue();
            var issue = Debate.selectedIssue!;
            var answers = Debate.answerTexts.Select(text => text.Key.ToString()).ToList();
            // Two of the three lines are the issue's own right and wrong responses. The remaining
            // one is borrowed, and it is the line that might be repeated.
            string third = Assert.Single(answers.Except([issue.correctResponse, issue.incorrectResponse]));
            // The borrowed line can come from the wrong responses of the player's other issues.
            // Those not shown yet are what the question should have used first.
            var left = DataManager.Instance.getIssues(Player).Where(other => other != issue)
                .Select(other => other.incorrectResponse).Except(shown);
            Assert.True(!shown.Contains(third) || !left.Any(), $"{third} again, with {string.Join(", ", left)} unseen");
            shown.UnionWith(answers);
            // Wins and losses alternate, beginning with a win, so that neither side decides the
            // debate after only a few questions.
            game.GiveAnswer(right: questions % 2 == 0).Listen();
        }

        // Guards against a loop that ended early and therefore checked too little.
        Assert.True(questions >= 3);
    }

    [Fact]
    public void The_player_faces_the_rival_who_asks_and_looks_around_only_between_questions()
    {
        using var game = Start().PickDebateIssue(hot: false).Click("PresentButton").DismissSpeech().WaitForSpeech();
        var heads = Debate.NPCContainer.GetAll<AvatarDisplay>().Select(rival => rival.head.Sprite).ToList();
        // Five different heads, the player's among them, mean that the four rivals look different
        // from one another and from the player.
        Assert.Equal(5, heads.Append(Player.avatar!.head).Distinct().Count());

        // The rival who speaks is shown in a separate display, so the seat is found by matching
        // the head. Seats 0 and 1 are on the left, the others on the right.
        string side = heads.IndexOf(Debate.alertAvatar.head.Sprite) < 2 ? "Left" : "Right";
        var facing = Debate.playerAvatar.Get<Animator>();
        // RunUntil reports whether the condition was met in time. False therefore means that the
        // player never turned away during the whole wait.
        Assert.False(game.Host.RunUntil(() => facing.CurrentState().Name != side, 20));
        game.Listen().GiveAnswer();
        Assert.True(game.Host.RunUntil(() => facing.CurrentState().Name != side, 15));
    }

    [Fact]
    public void A_rival_quotes_the_text_of_the_right_statement_in_the_current_language()
    {
        using var game = Start().PickDebateIssue().PresentIssue().GiveAnswer(right: false).WaitForSpeech();
        foreach (string language in new[] { "en", "es" })
        {
            Play.Speak(language);
            // Formatting is stripped from both texts, so that only the words are compared. The
            // wrong answer given above is what makes the rival quote the right statement.
            string statement = Markup.Strip(LanguageManager.Text(Debate.selectedIssue!.correctResponse));
            Assert.EndsWith(statement, Markup.Strip(Debate.alertText.Get<Label>().Text));
        }
    }

    [Fact]
    public void Every_answer_fits_its_row_and_the_longest_line_that_quotes_it()
    {
        using var game = Start().Listen();
        var (row, speech) = (Debate.answerTexts[0].Get<Label>(), Debate.alertText.Get<Label>());
        foreach (var language in LanguageManager.Instance.GetAvailableLanguages())
        {
            // The longest line with a gap for the statement is taken in each language, and each
            // issue's statement is put into it, so shorter lines need no separate check.
            string line = language.Where(entry => entry.Value.Contains("<correct statement>"))
                .MaxBy(entry => entry.Value.Length).Value;
            foreach (var issue in DataManager.Instance.allIssues)
            {
                speech.Text = line.Replace("<correct statement>", language[issue.correctResponse]);
                Assert.True(speech.Fits, speech.Text);
                // Both kinds of question use the same rows, so policies are measured along with
                // responses.
                string[] answers = [issue.correctResponse, issue.incorrectResponse, issue.goodPolicy, issue.badPolicy];
                foreach (string key in answers)
                {
                    row.Text = language[key];
                    Assert.True(row.Fits, row.Text);
                }
            }
        }
    }

    [Fact]
    public void An_answer_that_the_helper_took_back_cannot_be_given()
    {
        using var game = Start().PickDebateIssue(hot: false).PresentIssue().PickAnswer(right: false)
            .Click("LearnerTool/HelpButton");
        Assert.False(game.CanClick("AnswerButton"));
        // Once the helper has withdrawn the wrong answer, picking it again, even twice, must not
        // make the answer count as chosen.
        Assert.False(game.PickAnswer(right: false).PickAnswer(right: false).CanClick("AnswerButton"));
        game.GiveAnswer().PickDebateIssue(hot: false).PresentIssue();

        // Here the helper is opened before anything is picked, and the right answer is chosen
        // inside it. With the earlier win this makes two issues.
        game.Click("LearnerTool/HelpButton").PickAnswer().Click("LearnerTool/ContinueButton").Click("AnswerButton").Listen();
        Assert.Equal(2, Player.issueCount);
    }

    [Fact]
    public void The_debate_helper_works_whatever_is_left_of_the_map_phones_battery()
    {
        using var game = Start();
        // An empty battery is the extreme case: the button must still offer help, and using it
        // must not take the level below 0.
        Session.phoneBatteryLevel = 0;
        game.PickDebateIssue(hot: false).PresentIssue();
        Assert.Equal("UI_ELL_Button_Help", game.Find("LearnerTool/HelpButton").GetAll<LocalizedText>().First().Key.ToString());
        game.Click("LearnerTool/HelpButton").PickAnswer().Click("LearnerTool/ContinueButton").Click("AnswerButton").Listen();
        Assert.Equal((1, 0), (Player.issueCount, Session.phoneBatteryLevel));
    }

    [Fact]
    public void A_debate_left_halfway_resumes_with_the_same_issues_won_and_lost()
    {
        // Four wins and one miss stop one win short of the end, so the debate is still open when
        // it is left.
        var game = Start().DebateIssue().DebateIssue(right: false).DebateIssue().DebateIssue().DebateIssue();
        try
        {
            // The miss is on the other grid, and the next exchange is presented but not answered,
            // so it must not count when the debate resumes.
            game.SwitchGrid().DebateIssue(right: false).PickDebateIssue().PresentIssue();
            game.Click("BackButton").Click("IssuesButton");
            AssertResumed();
            // After a restart, Continue has to land in the debate itself, so the same check runs
            // without pressing IssuesButton.
            game = CloseAndContinue(game);
            AssertResumed();

            // Three more misses leave one open issue, which the manager adds: the game is closed while she says so.
            game.SwitchGrid().DebateIssue(right: false).DebateIssue(right: false);
            game.PickDebateIssue().PresentIssue().GiveAnswer(right: false).DismissSpeech().WaitFor("DebateOutro");
            game = CloseAndContinue(game);
            AssertWholeCandidate();
        }
        finally
        {
            game.Dispose();
        }

        void AssertResumed()
        {
            game.Listen().Run(1);
            // Right, wrong and open must add up to the nine issues of the party grid: 4 + 1 + 4.
            // The missed maverick issue is not among them.
            Assert.Equal((4, 1, 4), (Marks("PartyGrid/Right"), Marks("PartyGrid/Wrong"), game.OpenDebateIssues().Count()));
            Assert.Equal(("Issues won: 4 of 5", Help.DEBATE_MAVERICK), (game.TextOf("Won/Count"), Debate.currHelpPage));
            // This leaves the maverick grid showing, which is why the test switches grids again
            // before it goes on.
            Assert.Single(game.SwitchGrid().Run(1).FindAll("MaverickGrid/Wrong"));
        }

        int Marks(string name) => game.FindAll(name).Count();
    }

    [Fact]
    public void An_answer_counts_once_given_whatever_is_pressed_during_the_response()
    {
        // A miss, a hot issue's missed policy question, and a win, each left by Back while the rival answers.
        using var game = Start().PickDebateIssue(hot: false).PresentIssue().GiveAnswer(right: false);
        // The id is noted before leaving, because the selected issue changes with the next
        // exchange.
        int missed = Debate.selectedIssue!.id;
        game.Click("BackButton").Click("IssuesButton").PickDebateIssue(hot: true).PresentIssue().GiveAnswer().Listen();
        int hot = Debate.selectedIssue!.id;
        game.GiveAnswer(right: false).Click("BackButton").Click("IssuesButton").PickDebateIssue(hot: false).PresentIssue();
        int won = Debate.selectedIssue!.id;
        game.GiveAnswer().Click("BackButton").Click("IssuesButton").Listen();

        // The failed ids are compared in the order in which they were lost: first the plain miss,
        // then the hot issue missed at its policy question.
        Assert.Equal([missed, hot], Session.GetFailedIssueIDs());
        Assert.Equal([won], Session.GetAcquiredIssueIDs());
        Assert.Equal((2, 2, 1), (Session.primaryDebateErrors, Player.incorrectResponses, Player.issueCount));
        // All three exchanges were decided despite the early exits, so exactly three issues have
        // left the open ones.
        Assert.Equal(game.OpenDebateIssues().Count(), DataManager.Instance.getIssues(Player).Count - 3);
        game.PlayDebate().CheckClean();
        Assert.Equal(2, Session.primaryDebateErrors);
        AssertWholeCandidate();
    }

    [Fact]
    public void Leaving_while_the_rival_answers_the_fifth_win_finds_the_debate_over()
    {
        using var game = Start().DebateIssue(hot: false).DebateIssue(hot: false).DebateIssue(hot: false);
        // The fifth win is already decided when Back is pressed, so the outro is skipped and the
        // candidate must be complete at once.
        game.DebateIssue(hot: false).PickDebateIssue(hot: false).PresentIssue().GiveAnswer().Click("BackButton").Run(1);

        AssertWholeCandidate();
        Assert.True(game.CanClick("CampaignButton"));
        // With the debate over, IssuesButton must not lead straight back into it.
        Assert.False(game.Click("IssuesButton").IsShown("DebateScreen"));
    }

    [Fact]
    public void A_debate_that_comes_back_with_every_issue_lost_is_filled_by_the_manager()
    {
        using var game = Start().Listen().Click("BackButton");
        // Each issue is marked as lost in the session while the debate is closed, so on return
        // nothing is open and the manager has to supply all five.
        foreach (var issue in DataManager.Instance.getIssues(PlayerManager.Player))
            PlayerManager.Instance.session.AddSelectedIssue(issue.id, success: false);

        game.Click("IssuesButton").PlayDebate();
        AssertWholeCandidate();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_order_of_hasty_clicks_strands_the_player(int seed)
    {
        using var game = Start();
        var random = new Random(seed);
        // The fifth win decides the debate at once; the player is let go when the hub is reached.
        for (int step = 0; step < 6000 && (Player.issueChoiceProgress < 1 || Creator.currPanel == Debate); step++)
        {
            // A random click can land on Back, so the walk returns to the debate whenever it has
            // left it too early.
            if (Creator.currPanel != Debate)
                game.Click("IssuesButton");

            // Leaving and help are rare, or no exchange would ever be finished.
            bool wander = GameFlowController.Instance.help.isOpen || random.Next(25) == 0;
            var controls = game.Clickable().FindAll(node => node.IsWithin(wander ? Creator.Node["Corners"] : Debate.Node));
            // The settings button is left out, so the walk does not wander off into a menu that it
            // has no way to handle.
            controls.RemoveAll(node => node.Name == "SettingsButton");
            if (controls.Count > 0)
            {
                var box = controls[random.Next(controls.Count)].StageRect;
                // One or two clicks are made at the same spot, as Next excludes its upper bound.
                // The second stops if the first has left the debate.
                for (int clicks = random.Next(1, 3); clicks > 0 && Creator.currPanel == Debate; clicks--)
                    game.ClickAt(box.Position + new Vector2(30));
            }

            if (random.Next(40) == 0)
                Play.Speak(random.Next(2) == 0 ? "en" : "es");
            // Between one and four steps pass, often fewer than an animation or a speech needs, so
            // clicks also fall in the middle of changes.
            game.Host.Step(random.Next(1, 5));
        }

        Assert.Empty(game.UnexpectedErrors());
        AssertWholeCandidate();
    }

    [Fact]
    public void Ending_the_debate_from_outside_cuts_an_exchange_short()
    {
        using var game = Start().PickDebateIssue().Click("PresentButton").WaitForSpeech();
        // Issues go to the Player and to the Session alike, because the final check compares the
        // two lists in order.
        foreach (var issue in DataManager.Instance.getIssues(Player).Take(5))
        {
            Player.TryAddIssue(issue);
            Session.AddSelectedIssue(issue.id, true);
        }

        Debate.EndDebate();
        game.WaitFor("DebateOutro").Run(1).Listen().CheckClean();
        AssertWholeCandidate();
    }

    [Fact]
    public void The_issues_and_the_errors_of_a_signed_in_player_reach_the_tracking_service()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        game.SignIn("ada");
        // One deliberate miss comes before a debate played well, so the error count to be sent is
        // exactly 1.
        FromTitle(game, "NewGameButton").CreateUpToDebate(new CandidateChoices()).DebateIssue(right: false).PlayDebate();

        game.WaitUntil(() => service.Methods.Contains("tracking.saveStats"), "the statistics");
        string sent = service.Last("tracking.saveStats").Body;
        // The titles must appear quoted, joined by commas and in the order in which the player
        // holds them.
        Assert.Contains(string.Join(',', Player.HeldIssues.Select(issue => $"\"{issue.title}\"")), sent);
        Assert.Contains("\"value\":1}", sent);
    }

    [Fact]
    public void No_rival_met_at_the_debate_nor_the_players_surname_comes_back_as_the_other_partys_nominee()
    {
        using var game = Start().Listen();
        var rivals = Debate.NPCContainer.Children.Select(seat => seat.Get<AvatarDisplay>().head.Sprite).ToList();

        // A nominee who suits and was not met would share the player's surname.
        var looks = NewGameUtils.Instance.avatars;
        // Pairings number their looks from 1 and the array starts at 0, hence the subtraction:
        // pIdx 1 is looks[0].
        var namesake = DataManager.Instance.opponentData.First(pairing =>
            pairing.Suits(Session.candidateAvatarIndex, Player.avatar!.isMale, looks) && !rivals.Contains(looks[pairing.pIdx - 1].head));
        // Capitals make sure that the surnames are compared without regard to case.
        Player.lastName = namesake.pName.ToUpperInvariant();
        // The choice can vary from draw to draw, so it is repeated thirty times to give a
        // forbidden nominee the chance to turn up.
        for (int draw = 0; draw < 30; draw++)
        {
            NewGameUtils.Instance.generateOpponentCandidate();
            Assert.DoesNotContain(PlayerManager.Instance.currentOpponent!.avatar!.head, rivals);
            Assert.NotEqual(namesake.pName, PlayerManager.Instance.currentOpponent!.lastName);
        }

        // With every look met, the one met longest ago among those that suit is taken.
        Player.lastName = "Okafor";
        // The looks are added in index order, so index 0 counts as met before index 1, and the
        // lowest one that suits should be chosen.
        foreach (int look in Enumerable.Range(0, looks.Length))
            Session.AddRivalLook(look);
        NewGameUtils.Instance.generateOpponentCandidate();
        // A look suits here if it is not the player's own and its isMale differs from the
        // player's.
        var firstSuiting = looks.First(look => look != Player.avatar && look.isMale != Player.avatar!.isMale);
        Assert.Same(firstSuiting, PlayerManager.Instance.currentOpponent!.avatar);
    }

    private static Driver Start(CandidateChoices? choices = null) =>
        Play.Creator().CreateUpToDebate(choices ?? new CandidateChoices());

    private static void AssertWholeCandidate()
    {
        Assert.Same(Creator.profilesScreen, Creator.currPanel);
        // Distinct catches an issue that was added twice, which a plain count of five would hide.
        Assert.Equal((5, 1f), (Player.HeldIssues.Distinct().Count(), Player.issueChoiceProgress));
        Assert.Equal(Player.HeldIssues.Select(issue => issue.id), Session.GetAcquiredIssueIDs());

        // The third hot issue is the odd one: it belongs to the other party, the player does not
        // hold it, and the session must store it at the same index, 2.
        var third = Player.hotIssues![2]!;
        Assert.Equal(third.id, Session.GetHotIssueIDs()[2]);
        Assert.True(third.BelongsTo(Player.candidateParty!.Other) && !Player.hasIssue(third));
    }
}
