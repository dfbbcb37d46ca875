using Action = ActionCtrl.Action;

/// <summary>A Democrat acts in Ohio. Every test also ends with a clean log and readable texts.</summary>
public abstract class ActionScreensTest : IDisposable
{
    protected ActionScreensTest()
    {
        Game = Play.Core(seed: 3);
        Staged = new StagedActions(Game, Party.Democratic);
        Ohio = UnitedStatesManager.Instance.getStateByAbbrev("OH")!;
    }

    protected StagedActions Staged { get; }

    protected Driver Game { get; }

    protected State Ohio { get; }

    protected Node Map => Staged.Map;

    protected IssueSelectionCtrl Issues => Staged.Issues;

    protected StatementSelectionCtrl Quiz => Staged.Quiz;

    protected List<MapScreen.ActionInfo> Reports => Staged.Reports;

    public void Dispose()
    {
        var problems = Game.Problems().ToList();
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(problems);
    }

    protected MapScreen.ActionInfo Record(Action action, bool isPlayer = true) => StagedActions.Record(action, Ohio, isPlayer);

    protected MapScreen.ActionInfo OpenIssues()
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
