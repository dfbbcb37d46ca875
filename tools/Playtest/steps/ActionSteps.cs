namespace TenWeeks.Playtest;

/// <summary>The way through a media ad or an appearance, and through the scenes that follow any action.</summary>
public static class ActionSteps
{
    public static Driver PickIssue(this Driver game, bool own = true, int slot = 0) =>
        game.Click($"{(own ? "PlayerPanel" : "OpponentPanel")}/Issue{slot}/InnerIssue");

    public static Driver ConfirmIssue(this Driver game) =>
        game.Click("IssueSelection/SelectButton").WaitFor("StatementSelection");

    /// <summary>Picks an issue that can move the state when there is one, and goes on to the quiz.</summary>
    public static Driver ChooseBestIssue(this Driver game, State state)
    {
        int own = PlayerManager.Player.HeldIssues.FindIndex(state.SupportsIssue);
        int rival = PlayerManager.Opponent.HeldIssues.FindIndex(state.OpposesIssue);
        return game.PickIssue(own >= 0 || rival < 0, own >= 0 ? own : Math.Max(rival, 0)).ConfirmIssue();
    }

    /// <summary>The place of the quiz's right statement, or of its first wrong one.</summary>
    public static int StatementIndex(this Driver game, bool right = true)
    {
        var quiz = game.WaitFor("StatementSelection").Find("StatementSelection").Get<StatementSelectionCtrl>();
        return Enumerable.Range(0, QuestionSlotManager.AnswerCount).First(i => quiz.IsCorrectAnswer(i) == right);
    }

    public static Driver PickStatement(this Driver game, bool right = true) =>
        game.Click($"Answer{game.StatementIndex(right)}/Toggle");

    /// <summary>From the open quiz to the start of the flight.</summary>
    public static Driver AnswerQuiz(this Driver game, bool right = true) =>
        game.PickStatement(right).Click("StatementSelection/ConfirmButton").WaitUntilGone("StatementSelection");

    /// <summary>Waits out the flight, and clicks its scene away.</summary>
    public static Driver SkipActionScene(this Driver game) => game.WaitFor("SkipHint").ClickAt(Stage.Rect.Center);

    public static Driver CloseNews(this Driver game) => game.Click("NewsReport/ContinueButton");
}
