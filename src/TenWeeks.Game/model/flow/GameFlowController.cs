/// <summary>The one object that outlives every scene: it changes scenes, saves, and holds what all scenes share.</summary>
public sealed partial class GameFlowController : Component
{
    public static GameFlowController Instance => Singleton<GameFlowController>.Instance;

    public required ConfirmPanel confirmPanelObject { get; init; }

    public required DisconnectionUI disconnectedUploadUIObject { get; init; }

    public required HelpScreenController help { get; init; }

    /// <summary>Carries the <see cref="CampaignBusScreen"/>, which the convention and the map both show.</summary>
    public required Node campaignBusObject { get; init; }

    public required TutorialCtrl tutorialCtrl { get; init; }

    public bool isTutorialActive { get; set; }

    public bool isTutorialPrimaries { get; set; }

    /// <summary>Asks a question, in texts that are already in the player's language.</summary>
    public void ShowConfirmDialog(
        string? header,
        string? message,
        string? cancelMsg,
        string? confirmMsg,
        ConfirmPanel.DialogDelegate? cancelDelegate,
        ConfirmPanel.DialogDelegate? confirmDelegate)
    {
        confirmPanelObject.showPanel(header, message, cancelMsg, confirmMsg, cancelRed: true, continueRed: false);
        confirmPanelObject.confirmDelegate = confirmDelegate;
        confirmPanelObject.cancelDelegate = cancelDelegate;
    }

    public void HideConfirmDialog() => confirmPanelObject.Node.Active = false;

    public void InitTutorial(MapScreen map)
    {
        isTutorialActive = true;
        tutorialCtrl.Begin(map);
    }

    protected override void Awake()
    {
        Scenes.Keep(Node);
        Singleton<GameFlowController>.Register(this);
        App.Current.AsksBeforeClosing = AskBeforeClosing;
        _lastPlaytimeUpdate = Clock.UtcNow;
        Scenes.SceneLoaded += scene => StartRoutine(AfterLoad_CR(scene));
    }

    protected override void Start() => help.hide();

    protected override void Update()
    {
        WatchWipe();
        if (saveIsWaiting && !SaveManager.Instance.isBusy)
            Save();
    }
}
