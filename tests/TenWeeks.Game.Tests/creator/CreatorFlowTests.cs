/// <summary>
/// Walks through the candidate creator from the grade to the launch, and checks what survives
/// leaving, restarting, switching candidates or changing one's mind. Tests begin at the title, at
/// an empty creator or at Play.CreatorHub, which supplies a finished candidate with five issues.
/// They act through the Driver and then look at three places that must agree: the open panel, the
/// Player and the saved Session. Where a test closes the game, the Driver variable is reassigned,
/// so a finally block disposes whichever one is current.
/// </summary>
public sealed class CreatorFlowTests : CreatorTest
{
    [Fact]
    public void Closing_after_any_step_continues_at_the_right_panel_with_nothing_lost()
    {
        var game = FromTitle(Play.Launch(), "NewGameButton");
        try
        {
            game = CloseAndContinue(game.ChooseGrade(GradeLevel.MIDDLE));
            Assert.Same(Creator.profilesScreen, Creator.currPanel);
            // The issues stay shut until the candidate has been given more than a grade.
            Assert.False(game.Run(1).CanClick("IssuesButton"));

            game = CloseAndContinue(game.ChooseLookAndName(7, "José", "Nguyễn"));
            Assert.Same(Creator.statesScreen, Creator.currPanel);

            game = CloseAndContinue(game.ChooseHomeState("RI"));
            Assert.Equal("José Nguyễn Rhode Island", game.TextOf("NamePlate"));

            game = CloseAndContinue(game.SkipDebate(Party.Republican).ChooseSlogan());
            game.WaitFor("LaunchButton").Click("CharacterButton");
            // The accented surname has to come back from the save into the input field unchanged,
            // not only onto the name plate.
            Assert.Equal("Nguyễn", Creator.avatarScreen.lastName.Text);
            Assert.True(game.Run(0.5f).IsShown("Look2/Star"));
            // Look 7 is expected on page 1 in place 2, both counted from 0, which fits five looks
            // to a page: 7 = 1 × 5 + 2.
            Assert.Equal((1, GradeLevel.MIDDLE, 5), (Creator.avatarScreen.currPage, Player.gradeLevel, Player.issueCount));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData("NewGameButton")]
    [InlineData("ContinueButton")]
    public void A_second_game_in_the_same_run_starts_afresh_or_keeps_the_candidate_of_any_slot(string button)
    {
        using var game = Play.CreatorHub();
        game.Click("CandidatesButton").Click("Mount1/NewButton").ChooseGrade(GradeLevel.HIGH).MeetManager();
        game.ChooseLookAndName(3, "Sam", "Lee").ChooseHomeState("TX");
        // Returning to the title without closing the program leaves the singletons alive, so
        // whatever the first game put in them could leak into the second.
        GameFlowController.Instance.LoadScene(TitleScene.Name, false);
        game.ToMenu().Click(button);

        if (button == "NewGameButton")
        {
            // Starting anew must be confirmed because candidates exist. Afterwards only the new,
            // still nameless one may be left among the player's candidates.
            WaitForCreator(game.Click("ConfirmPanel/ContinueButton")).ChooseGrade(GradeLevel.ELEMENTARY).MeetManager();
            Assert.Null(Player.firstName);
            Assert.Single(PlayerManager.Instance.playerCandidates, candidate => candidate != null);
        }
        else
        {
            // Continue must bring back Sam, the candidate worked on last, although Sam was not the
            // first one made.
            Assert.Equal("Sam Lee Texas", WaitForCreator(game).TextOf("NamePlate"));
            Assert.Equal("Sam", Session.candidateNameFirst);
        }

        game.CheckClean();
    }

    [Fact]
    public void A_second_candidate_inherits_nothing_and_does_not_overwrite_the_first_in_the_save()
    {
        var game = Play.CreatorHub();
        try
        {
            var issues = Session.GetAcquiredIssueIDs();
            game.Click("CandidatesButton").Click("Mount2/NewButton").ChooseGrade(GradeLevel.HIGH).MeetManager()
                .Click("CharacterButton");
            // The name field and the party flag are checked before anything is typed, while
            // leftovers from the first candidate would still be visible.
            Assert.Equal("", Creator.avatarScreen.firstName.Text);
            Assert.False(Session.completedPartySelect);
            game.PickLook(1).TypeName("Sam", "Lee").Click("AvatarScreen/ContinueButton").Run(1);
            Assert.False(game.CanClick("StatesScreen/ContinueButton"));

            game = CloseAndContinue(game.ChooseHomeState("TX"));
            Assert.Equal("Sam Lee", Player.fullName);
            // The candidates screen is opened, left and opened again to show that its slots are
            // not added a second time: there must still be three.
            game.Click("CandidatesButton").Run(0.5f).Click("BackButton").Click("CandidatesButton").Run(0.5f);
            Assert.Equal(3, game.FindAll("Slot").Count());

            // Mounts do not follow the order of the save. Sam was made at Mount2 yet is candidate
            // 1, and Maya is now found at Mount1.
            game = CloseAndContinue(game.Click("Mount1/ChooseButton"));
            Assert.Equal(("Maya Okafor", GradeLevel.ELEMENTARY), (Player.fullName, Player.gradeLevel));
            Assert.Equal(issues, Player.HeldIssues.Select(issue => issue.id));
            Assert.Equal("Sam Lee", PlayerManager.Instance.getCandidate(1)?.fullName);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_grade_change_asks_only_once_a_party_is_at_stake()
    {
        using var game = Play.Creator().Run(1);
        Assert.False(game.CanClick("GradeScreen/ContinueButton") || game.CanClick("IssueGuideButton"));
        Assert.False(game.IsShown("BackButton"));

        game.ChooseGrade(GradeLevel.ELEMENTARY).Click("BackButton").ChooseGrade(GradeLevel.ELEMENTARY);
        game.Click("BackButton").ChooseGrade(GradeLevel.MIDDLE).MeetManager();
        // Three grades were chosen but two are logged, because choosing the same grade again is
        // not a change. None of these choices asked for confirmation, as no party was set.
        Assert.Equal((2, 1), (Logged(game, "QLPR19_NewGameGradeLevel"), Logged(game, "QLPR19_NewGameLanguage")));

        game.ChooseLookAndName(0, "Ana", "Ruiz").ChooseHomeState("OH").SkipDebate(Party.Democratic).ChooseSlogan()
            .Click("OfficeButton");
        // A finished debate is now at stake, so the new grade opens the confirmation. Cancelling
        // must leave both the grade and the five issues alone.
        game.Click("BackButton").Click("BackButton").ChooseGrade(GradeLevel.HIGH).Click("ConfirmationPanel/CancelButton");
        Assert.Equal((GradeLevel.MIDDLE, 5), (Player.gradeLevel, Player.issueCount));

        // The cancelled grade is still selected on the screen, so pressing Continue is enough to
        // be asked again. Confirming drops the party, issues and slogan but keeps the name.
        game.Click("GradeScreen/ContinueButton").Click("ConfirmationPanel/ContinueButton").MeetManager().Run(1);
        Assert.Equal((GradeLevel.HIGH, 0, "Ana"), (Player.gradeLevel, Player.issueCount, Player.firstName));
        Assert.Empty(Session.candidateSlogan);
        Assert.False(Session.completedPartySelect || game.CanClick("CampaignButton") || game.IsShown("LaunchButton"));
    }

    [Fact]
    public void Redoing_the_debate_asks_first_and_backing_out_of_the_party_choice_keeps_no_party()
    {
        using var game = Play.CreatorHub();
        game.Click("IssuesButton").Click("ConfirmPanel/CancelButton");
        Assert.Equal(5, Player.issueCount);

        game.Click("IssuesButton").Click("ConfirmPanel/ContinueButton").Run(1);
        Assert.False(game.IsShown("Browser") || game.IsShown("IssuesScreen/ContinueButton"));
        // The party is picked but the debate is never entered. Since the earlier issues were
        // dropped on confirming, going back must leave neither party nor issues.
        game.Click("Parties/Republican").Click("BackButton");
        Assert.Null(Player.candidateParty);
        Assert.Empty(Session.GetAcquiredIssueIDs());
    }

    [Fact]
    public void Back_only_closes_the_help_or_the_guide_and_their_buttons_always_come_back()
    {
        using var game = Play.Creator();
        game.Click("HelpButton").Click("BackButton");
        Assert.False(game.IsShown("BackButton") || game.CanClick("IssueGuideButton"));

        // The guide is opened over the help, and a single Back must return to the profiles panel
        // without also leaving that panel.
        game.ChooseGrade(GradeLevel.HIGH).MeetManager().Click("HelpButton").Click("IssueGuideButton").Click("BackButton");
        Assert.Same(Creator.profilesScreen, Creator.currPanel);

        // The guide's own arrow closes it without the creator being told.
        game.Click("IssueGuideButton").Run(0.1f);
        // Calling the handler directly closes the guide without using the creator's own Back
        // button, so the creator has to notice the closing by itself.
        GameFlowController.Instance.help.pageBackButton_onClick();
        Assert.True(game.Run(0.1f).CanClick("IssueGuideButton"));
    }

    [Fact]
    public void A_double_click_does_not_press_what_the_next_panel_has_in_that_place()
    {
        using var game = Play.CreatorHub();
        // The button's centre is noted while its panel is still open, because the second click of
        // the pair must land on the same point after the panel has changed.
        var point = game.Click("CampaignButton").Run(1).Find("CampaignScreen/ContinueButton").StageRect.Center;
        game.DoubleClickAt(point).Run(1);
        Assert.True(game.CanClick("RunButton"));
    }

    [Fact]
    public void Saying_yes_to_running_celebrates_once_and_then_asks_about_the_tutorial()
    {
        using var game = Play.CreatorHub();
        game.ChooseSlogan().Click("RunButton").Click("YesButton").WaitFor("Celebration");
        // The question about practice may only come after the celebration, so its dialog must
        // still be hidden when the celebration starts.
        Assert.False(game.IsShown("ConfirmPanel"));
        Assert.Contains("practice", game.WaitFor("ConfirmPanel").Run(0.5f).TextOf("ConfirmPanel"));

        GameFlowController.Instance.HideConfirmDialog();
        game.ChooseSlogan().Click("RunButton").Click("NoButton").Run(0.5f);
        Assert.True(game.CanClick("LaunchButton"));
        Assert.False(game.IsShown("Celebration"));
    }

    [Theory]
    [InlineData(false, "ConventionScene")]
    [InlineData(true, "GameMapScene")]
    public void The_launch_leads_to_the_convention_or_to_the_tutorial(bool tutorial, string scene)
    {
        using var game = Play.CreatorHub();
        // An empty scene is enough here, since the test only needs to see which one is loaded.
        Scenes.Define(scene, () => []);
        game.FinishAndLaunch(new CandidateChoices { Tutorial = tutorial }).WaitUntil(() => Scenes.Find(scene) != null, scene);

        var flow = GameFlowController.Instance;
        Assert.Equal((tutorial, tutorial), (flow.isTutorialActive, flow.isTutorialPrimaries));
        // Only the tutorial arrives with an opponent already made. That one is not recorded in the
        // session, so the pairing index is -1 in both cases.
        Assert.Equal(tutorial, PlayerManager.Instance.currentOpponent != null);
        Assert.Equal(-1, Session.opponentPairingIndex);
    }
}
