/*
 * Prepares a campaign for tests of the action screens and offers short ways to open them. The
 * constructor must call Begin first, because the screens whose callbacks it redirects belong to
 * the map that Begin opens. Scenes made later are not covered, so a test has to redirect those
 * itself.
 */
using Action = ActionCtrl.Action;

/// <summary>A Democrat acts in Ohio. Each screen's report is collected in place of the map's next step.</summary>
public abstract class ActionScreensTest : MapTest
{
    protected ActionScreensTest()
    {
        Begin();
        Quiz.onStatementConfirmed = Reports.Add;
        Map.jetCtrl.onJetEnd = Reports.Add;
        Map.jetCtrl.onSatelliteEnd = Reports.Add;
    }

    protected static IssueSelectionCtrl Issues => Map.issueSelectionCtrl;

    protected static StatementSelectionCtrl Quiz => Map.statementSelectionCtrl;

    protected List<MapScreen.ActionInfo> Reports { get; } = [];

    protected static MapScreen.ActionInfo Record(Action action, bool isPlayer = true) =>
        MapScreen.ActionInfo.Fresh(isPlayer, Map.statesContainer["OH"].Get<StateButton>(), Ohio, action);

    /// <summary>
    /// Returns the very record that the screens go on to fill in, so a test can read the player's
    /// choices from it afterwards.
    /// </summary>
    protected static MapScreen.ActionInfo OpenIssues()
    {
        var info = Record(Action.MediaBroadcast);
        Issues.On(info);
        return info;
    }

    protected MapScreen.ActionInfo OpenQuiz(bool own = true)
    {
        var info = OpenIssues();
        Game.PickIssue(own).ConfirmIssue().Run(0.5f);
        return info;
    }
}
