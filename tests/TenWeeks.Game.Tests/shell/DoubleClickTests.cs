/*
 * Plays to a named place twice, clicks once in the first game and twice in the second, and expects
 * both to end on the same screen. Reach leads to the place, At lets it settle for a second, and
 * Screen turns what is visible into text for the comparison. The opposite case, a control that
 * stays on screen, must count both clicks.
 */
using Move = ActionCtrl.Action;

/// <summary>A click that opens a screen never acts in it, however quickly the second click of a double-click follows.</summary>
public sealed class DoubleClickTests
{
    [Theory]
    [InlineData("title", "NewGameButton")]
    [InlineData("grade", "GradeScreen/ContinueButton")]
    [InlineData("intro", "IntroScreen/ContinueButton")]
    [InlineData("hub", "CharacterButton")]
    [InlineData("names", "AvatarScreen/ContinueButton")]
    [InlineData("home", "StatesScreen/ContinueButton")]
    [InlineData("party", "IssuesScreen/ContinueButton")]
    [InlineData("won", "CampaignButton")]
    [InlineData("debate", "DebateScreen/PresentButton")]
    [InlineData("appearance", "IssueSelection/SelectButton")]
    [InlineData("ad", "IssueSelection/SelectButton")]
    [InlineData("statement", "StatementSelection/ConfirmButton")]
    public void A_double_click_on_a_button_that_changes_the_screen_does_what_one_click_does(string place, string button)
    {
        // The gaps put the second click at different stages of the change of screen.
        foreach (float gap in (float[])[0.1f, 0.25f, 0.4f])
        {
            Vector2 point;
            string clickedOnce;
            // The first game is disposed before the second starts, since Screen reads whatever
            // game is running. Only the point and the text are carried over.
            using (var once = At(place))
            {
                point = once.Find(button).StageRect.Center;
                // The waiting and the pointer movement imitate the double-click without its second
                // press, so both games are compared after about the same time.
                once.ClickAt(point).Run(gap).MoveTo(point).Run(2 * once.Host.FrameSeconds).Run(1.5f);
                clickedOnce = Screen();
            }

            using var twice = At(place);
            // The second click goes to a fixed point, not to the button, so it lands on whatever
            // the new screen has put there.
            twice.DoubleClickAt(point, gap).Run(1.5f);
            Assert.Equal(clickedOnce, Screen());
        }
    }

    [Fact]
    public void Quick_clicks_on_a_control_that_stays_all_count()
    {
        using var game = At("hub").Click("HelpButton").Run(1);
        var help = GameFlowController.Instance.help;
        int first = help.getCurrentPageIndex();
        game.DoubleClickAt(game.Find("PageForwardButton").StageRect.Center).Run(0.5f);
        // Each click turns one page, so from page 0 the help must stand at page 2.
        Assert.Equal(first + 2, help.getCurrentPageIndex());
    }

    private static Driver At(string place) => Reach(place).Run(1);

    /// <summary>
    /// Some places build on others: home goes through names, which goes through hub. The last arm
    /// serves statement, and a mistyped name would end up there too.
    /// </summary>
    private static Driver Reach(string place) => place switch
    {
        "title" => Play.Launch().ToMenu(),
        "grade" => Play.Creator().Click("Grades/Elementary"),
        "intro" => Play.Creator().ChooseGrade(GradeLevel.ELEMENTARY),
        "hub" => Play.Creator().ChooseGrade(GradeLevel.ELEMENTARY).MeetManager(),
        "names" => Reach("hub").Click("CharacterButton").PickLook(2).TypeName("Ana", "Ruiz"),
        "home" => Reach("names").Click("AvatarScreen/ContinueButton").PickHomeState("OH"),
        "party" => Play.CreatorHub(debateWon: false).Click("IssuesButton").Click("Parties/Democratic"),
        "won" => Play.CreatorHub(),
        "debate" => Play.Creator().CreateUpToDebate(new CandidateChoices()).Listen().PickDebateIssue(),
        "appearance" => Play.Campaign(money: 4).Choose(Move.Appearance).ClickState("OH").PickIssue(),
        "ad" => Play.Campaign(money: 4).Choose(Move.MediaBroadcast).ClickState("OH").PickIssue(),
        _ => Play.Campaign(money: 4).Choose(Move.Appearance).ClickState("OH").PickIssue().ConfirmIssue().PickStatement(),
    };

    /// <summary>What is shown, said and switched on, without where it has got to in its motion.</summary>
    private static string Screen() => string.Join('\n', Driver.Visible().Select(node =>
        $"{node.Path} {node.TryGet<Label>()?.Text} {node.TryGet<Toggle>()?.IsOn} {node.TryGet<Selectable>()?.IsUsable}"));
}
