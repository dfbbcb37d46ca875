/*
 * Presses Escape on the title, in the candidate creator, in the debate and on the map, and checks
 * what closes and what stays. One press may close only the uppermost thing. With nothing open it
 * does nothing on the hub and the map, but on the grade choice it leads back to the title. Each
 * test plays its own game through a driver, waiting for a window to appear before the key is
 * pressed.
 */
using Quorvel;

public sealed class EscapeKeyTests
{
    private static GameFlowController Flow => GameFlowController.Instance;

    [Fact]
    public void Escape_closes_the_uppermost_of_the_console_the_glossary_and_a_question_which_it_answers_with_cancel()
    {
        // The console has to be allowed by this configuration before the test can toggle it.
        using var game = Play.Core(configure: ConsoleSteps.Allow);
        var answers = new List<string>();
        // The question is opened first, then the glossary and then the console, so Escape has to
        // take them in the reverse order.
        Flow.ShowConfirmDialog("Sure?", "Really?", "No", "Yes", () => answers.Add("cancel"), () => answers.Add("confirm"));
        GlossaryManager.Instance.RequestGlossary("Poll");
        game.Run(1).ToggleConsole();

        game.Press(Key.Escape).Run(1);
        Assert.Equal((false, true, true), Shown(game));
        game.Press(Key.Escape).Run(1);
        Assert.Equal((false, false, true), Shown(game));
        game.Press(Key.Escape).Run(1);
        Assert.Equal((false, false, false), Shown(game));
        // Closing the question by key must run the cancel callback once and leave confirm alone.
        Assert.Equal(["cancel"], answers);

        // With nothing left open, a further press must not answer the question again.
        game.Press(Key.Escape).Run(1).CheckClean();
        Assert.Equal(["cancel"], answers);
    }

    [Fact]
    public void Escape_closes_help_and_the_issue_guide_but_takes_no_step_back_when_neither_is_open()
    {
        using var game = Play.CreatorHub();
        game.Click("HelpButton").WaitFor("Help").Press(Key.Escape).WaitUntilGone("Help");
        // The issue guide also counts as closed when Help is gone, the same node as for the help
        // itself.
        game.Click("IssueGuideButton").WaitFor("IssueGuide").Press(Key.Escape).WaitUntilGone("Help");

        game.Press(Key.Escape).Run(1).CheckClean();
        // Escape must not leave the hub, so the profile is still shown and its buttons still work.
        Assert.True(game.IsShown("ProfileScreen"));
        Assert.True(game.CanClick("HelpButton"));
    }

    [Fact]
    public void The_grade_choice_leads_back_to_the_title_by_its_button_or_escape_and_shows_no_guide_that_cannot_open()
    {
        using var game = Play.Launch().ToMenu().Click("NewGameButton").WaitFor("GradeScreen").Run(1);
        Assert.False(game.IsShown("IssueGuideButton"));
        game.Click("HelpButton").WaitFor("Help").Press(Key.Escape).WaitUntilGone("Help").Run(0.5f);
        // Closing the help must not bring the hidden guide button back along with the rest of the
        // screen.
        Assert.True(game.IsShown("GradeScreen") && !game.IsShown("IssueGuideButton"));

        // With the help closed, Escape takes the step back to the title, and the game can be
        // started again from there.
        game.Press(Key.Escape).WaitFor("Title/Menu").Run(1.6f).Click("NewGameButton").WaitFor("GradeScreen").Run(1);
        game.ChooseGrade(GradeLevel.MIDDLE).Click("BackButton").Click("MenuButton").WaitFor("Title/Menu");
        // Choosing MIDDLE puts 1 into the session, and going back by the two buttons leaves it
        // there.
        Assert.Equal(1, PlayerManager.Instance.session.gradeLevel);
        game.CheckClean();
    }

    [Fact]
    public void Escape_closes_the_debates_notes_as_it_closes_every_other_note()
    {
        using var game = Play.Creator().CreateUpToDebate(new CandidateChoices()).WaitForSpeech();
        var note = CandidateCreatorController.instance.debateScreen.alertText;
        var first = note.Key;
        game.Press(Key.Escape).Run(1.5f);
        // Either the next note has replaced the first or there is nothing left to dismiss; both
        // mean that the first one was closed.
        Assert.True(note.Key != first || !game.IsShown("DebateAlert/DismissButton"));
        game.Listen().CheckClean();
    }

    [Fact]
    public void On_the_map_escape_closes_help_and_the_issue_guide_and_then_leaves_the_map_as_it_is()
    {
        using var game = Play.Core(seed: 3).OpenCampaign(Party.Democratic, GradeLevel.HIGH);
        game.Click("HelpButton").WaitFor("Help").Press(Key.Escape).WaitUntilGone("Help");
        game.Click("IssueGuideButton").WaitFor("IssueGuide").Press(Key.Escape).WaitUntilGone("Help");

        game.Press(Key.Escape).Run(1).CheckClean();
        Assert.True(game.CanClick("HelpButton") && game.CanClick("IssueGuideButton"));
    }

    [Fact]
    public void Escape_closes_the_settings_and_the_credits_on_the_title_and_the_settings_over_the_map()
    {
        // The block disposes of the title's game before the one with the map is started.
        using (var title = Play.Launch().ToMenu())
        {
            title.Click("SettingsButton").WaitFor("Settings/Window/Card").Run(1)
                .Press(Key.Escape).WaitUntilGone("Settings/Window");
            title.Click("CreditsButton").WaitFor("Credits/BackBtn").Run(1).Press(Key.Escape).WaitUntilGone("Credits");
            Assert.True(title.CanClick("NewGameButton"));
        }

        using var map = Play.Core(seed: 3).OpenCampaign(Party.Democratic, GradeLevel.HIGH);
        map.Click("SettingsButton").WaitFor("Settings/Window/Card").Run(1).Press(Key.Escape).WaitUntilGone("Settings/Window");
        Assert.True(map.CanClick("HelpButton"));
    }

    /// <summary>
    /// The values run from the uppermost to the lowest, so each press in the test above turns the
    /// next one false.
    /// </summary>
    private static (bool Console, bool Glossary, bool Question) Shown(Driver game) =>
        (game.IsShown("CommandLine"), game.IsShown("Glossary/Popup"), game.IsShown("ConfirmPanel"));
}
