using Action = ActionCtrl.Action;

/// <summary>A campaign's first week with only the land and the screens of an action, so that a test decides each step.</summary>
public abstract class ActionScreensTest : IDisposable
{
    protected ActionScreensTest()
    {
        Game = Play.Core(seed: 3);
        ModelOnly.BeginCampaign(GradeLevel.HIGH, Party.Democratic);
        Ohio = UnitedStatesManager.Instance.getStateByAbbrev("OH")!;
        Map = Scenes.Add(new Node("Map") { CountryView.Buttons() }.With<CanvasGroup>());
        var back = Map.Add(Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back").At(20, 20, 380, 110).OnLayer(Layers.Hud));

        Issues = Map.Add(IssueSelectionCtrl.Template().Hidden()).Get<IssueSelectionCtrl>();
        Quiz = Map.Add(StatementSelectionCtrl.Template().Hidden()).Get<StatementSelectionCtrl>();
        Issues.backButton = Quiz.backButton = back.Get<Button>();
        Issues.onIssueSelected = Quiz.On;
        Quiz.onStatementConfirmed = Reports.Add;
    }

    protected Driver Game { get; }

    protected State Ohio { get; }

    protected Node Map { get; }

    protected IssueSelectionCtrl Issues { get; }

    protected StatementSelectionCtrl Quiz { get; }

    protected List<MapScreen.ActionInfo> Reports { get; } = [];

    public void Dispose()
    {
        var problems = Game.Problems().ToList();
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(problems);
    }

    protected MapScreen.ActionInfo Record(Action action, bool isPlayer = true) =>
        new(isPlayer, null, Ohio, action, null, false, Support.NEUTRAL, "");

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
