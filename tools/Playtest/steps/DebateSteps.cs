namespace TenWeeks.Playtest;

/// <summary>The way through the primary debate, by pointer.</summary>
public static class DebateSteps
{
    private const string Dismiss = "DebateAlert/DismissButton";

    private static DebateScreen Debate => CandidateCreatorController.instance.debateScreen;

    private static bool IsOver => CandidateCreatorController.instance.currPanel != Debate;

    /// <summary>From the debate's opening, or from any choice of an issue, to the hub.</summary>
    /// <param name="well">When false every answer is wrong, until the manager fills the list.</param>
    /// <param name="maverick">Takes the fifth issue from the other party.</param>
    public static Driver PlayDebate(this Driver game, bool well = true, bool maverick = false)
    {
        while (!IsOverAfterListening(game))
        {
            if (maverick && game.CanClick("MaverickButton"))
                game.SwitchGrid();
            game.DebateIssue(well);
        }

        return game;
    }

    /// <summary>One whole exchange on an open issue, with its policy question if it has one.</summary>
    public static Driver DebateIssue(this Driver game, bool right = true, bool? hot = null)
    {
        game.PickDebateIssue(hot).PresentIssue().GiveAnswer(right).Listen();
        return game.IsShown("DebateScreen/AnswerButton") ? game.GiveAnswer(right).Listen() : game;
    }

    /// <summary>Dismisses whatever is said, until there is something to choose or the debate is over.</summary>
    public static Driver Listen(this Driver game)
    {
        while (true)
        {
            game.WaitUntil(() => IsOver || game.CanClick(Dismiss) || IsPlayersTurn(game), "the debate to go on");
            if (!game.CanClick(Dismiss))
                return game;
            game.DismissSpeech();
        }
    }

    public static Driver WaitForSpeech(this Driver game) => game.WaitUntil(() => game.CanClick(Dismiss), "somebody to speak");

    public static Driver DismissSpeech(this Driver game) => game.Click(Dismiss);

    /// <summary>Selects the first open issue of the grid that is shown: any, a hot one, or one that is not.</summary>
    public static Driver PickDebateIssue(this Driver game, bool? hot = null) =>
        game.Listen().Click(game.OpenDebateIssues().First(tile => hot == null || tile["Hot"].Active == hot));

    public static IEnumerable<Node> OpenDebateIssues(this Driver game) =>
        (Debate.issueContainer.Active ? Debate.issueContainer : Debate.maverikIssueContainer).Children
            .Where(tile => tile.TryGet<Toggle>() != null && game.CanClick(tile));

    /// <summary>From a selected issue to its question.</summary>
    public static Driver PresentIssue(this Driver game) => game.Click("DebateScreen/PresentButton").Listen();

    /// <summary>Clicks the right answer, or the first wrong one that can be clicked.</summary>
    public static Driver PickAnswer(this Driver game, bool right = true) => game.Click(Debate.questionSlotManager.questionSlots
        .First(slot => Debate.IsCorrectAnswer(slot.index) == right && slot.selectButton.Interactable).selectButton.Node);

    /// <summary>From a question to the rival's response.</summary>
    public static Driver GiveAnswer(this Driver game, bool right = true) =>
        game.PickAnswer(right).Click("DebateScreen/AnswerButton");

    /// <summary>From the party's issues to the maverick ones, or back.</summary>
    public static Driver SwitchGrid(this Driver game) =>
        game.Listen().Click(Debate.issueContainer.Active ? "MaverickButton" : "DebateScreen/PartyButton").Listen();

    private static bool IsOverAfterListening(Driver game)
    {
        game.Listen();
        return IsOver;
    }

    private static bool IsPlayersTurn(Driver game) =>
        game.OpenDebateIssues().Any()
        || game.CanClick(Debate.answerButton.Node)
        || Debate.questionSlotManager.questionSlots.Any(slot => game.CanClick(slot.selectButton.Node));
}
