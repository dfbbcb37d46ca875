/*
 * Sets up a campaign through the model alone and puts the action screens on a bare map, so each
 * can be opened without playing turns. The constructor wires the screens together: an issue chosen
 * in Issues opens Quiz, and the statement confirmed there ends up in Reports. The flights, the
 * news and the scenes started by Show add to the same list when they end, so a caller opens
 * something, lets the game run and then reads Reports.
 */
using Action = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>A campaign with only the land and the screens of an action, so that any of them can be shown with any record.</summary>
public sealed class StagedActions
{
    public StagedActions(Driver game, Party party)
    {
        ModelOnly.BeginCampaign(GradeLevel.HIGH, party);
        var back = Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back", glyph: "back").At(20, 20, 380, 110).Hidden();
        Map = Scenes.Add(new Node("Map") { CountryView.Sea(), CountryView.Buttons(), back.OnLayer(Layers.Hud) });

        Issues = Map.Add(IssueSelectionCtrl.Template().Hidden()).Get<IssueSelectionCtrl>();
        Quiz = Map.Add(StatementSelectionCtrl.Template().Hidden()).Get<StatementSelectionCtrl>();
        // Both screens share this one button, which starts out hidden.
        Issues.backButton = Quiz.backButton = back.Get<Button>();
        Issues.onIssueSelected = Quiz.On;
        Quiz.onStatementConfirmed = Reports.Add;

        Flights = Scenes.Add(JetDisplayCtrl.Template()).Get<JetDisplayCtrl>();
        Flights.Init(Map.Attach(new CanvasGroup()), Map["Country/States"], null);
        Flights.onJetEnd = Reports.Add;
        Flights.onSatelliteEnd = Reports.Add;
        // Runs one step of the host, so a caller gets the stage after its new nodes have been
        // through a step.
        game.Host.Step();
    }

    public Node Map { get; }

    public IssueSelectionCtrl Issues { get; }

    public StatementSelectionCtrl Quiz { get; }

    public JetDisplayCtrl Flights { get; }

    /// <summary>What the quiz, the flights, the scenes and the news have reported.</summary>
    public List<MapScreen.ActionInfo> Reports { get; } = [];

    public static MapScreen.ActionInfo Record(Action action, State state, bool isPlayer = true) =>
        new(isPlayer, null, state, action, null, false, Support.NEUTRAL, "");

    /// <summary>Opens the news for a change of the Republican momentum.</summary>
    public NewsReportCtrl ShowNews(MapScreen.ActionInfo info, int before, int after)
    {
        var news = Map.Add(NewsReportCtrl.Template()).Get<NewsReportCtrl>();
        news.onEnd = Reports.Add;
        // The opponent's side mirrors the Republican one: a change from 1 to 3 is passed as 1, -1,
        // 3, -3.
        news.On(info, before, -before, after, -after);
        return news;
    }

    /// <summary>Starts the scene of the record's action.</summary>
    public Node Show(MapScreen.ActionInfo info)
    {
        // In each case the end handler is attached before On is called, so the scene has somewhere
        // to report from its start.
        switch (info.action)
        {
            case Action.Poll:
                var poll = Map.Add(PollingCutsceneCtrl.Template()).Get<PollingCutsceneCtrl>();
                poll.onEnd = Reports.Add;
                poll.On(info);
                return poll.Node;
            case Action.Fundraise:
                var dinner = Map.Add(FundraiseCtrl.Template()).Get<FundraiseCtrl>();
                dinner.onEnd = Reports.Add;
                dinner.On(info);
                return dinner.Node;
            case Action.Appearance:
                var rally = Map.Add(AppearanceCutsceneCtrl.Template()).Get<AppearanceCutsceneCtrl>();
                rally.onEnd = Reports.Add;
                rally.On(info);
                return rally.Node;
            default:
                // An ad is positive when the actor speaks on an issue of their own side. The
                // player on the player's issue gives true == true, and the opponent on the
                // opponent's issue gives false == false; either of them on the other's issue gives
                // a negative ad.
                bool positive = info.isPlayer == (info.issueSide == PlayerManager.Player);
                var ad = Map.Add(positive ? BroadcastCutsceneCtrl.PositiveTemplate() : BroadcastCutsceneCtrl.NegativeTemplate())
                    .Get<BroadcastCutsceneCtrl>();
                ad.onEnd = Reports.Add;
                ad.On(info, positive);
                return ad.Node;
        }
    }
}
