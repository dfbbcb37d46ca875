/// <summary>The base of the map scene's panels.</summary>
public class GamePanel : Component
{
    public virtual void Initialize()
    {
    }
}

/// <summary>Runs the map scene: it sets up or restores the campaign, and owns the help and back buttons.</summary>
public sealed partial class GameController : ActivityController
{
    public static GameController Instance => Singleton<GameController>.Instance;

    public required MapScreen mainMap { get; init; }

    public required Button helpButton { get; init; }

    public required Button issueGuideButton { get; init; }

    public required Node settingsButton { get; init; }

    /// <summary>The back button of the map's sub-screens, which show and label it themselves.</summary>
    public required Button backButton { get; init; }

    /// <summary>
    /// Takes its place while the help is open, so that nothing a sub-screen does can leave the help without one.
    /// </summary>
    public required Button helpBackButton { get; init; }

    public GamePanel? currPanel { get; private set; }

    private static GameFlowController Flow => GameFlowController.Instance;

    private static GameSession Session => PlayerManager.Instance.session;

    public override void StartActivity()
    {
        NewGameUtils.Instance.ResetStates();
        if (Session.campaignInProgress)
            RestoreCampaign();
        else
            BeginCampaign();
        SoundManager.I.Play("musicMap");
        SwitchScreen(mainMap);
    }

    /// <summary>The two buttons stay off while the tutorial runs, whatever is asked.</summary>
    public void ToggleHelpButtons(bool enabled) =>
        helpButton.Interactable = issueGuideButton.Interactable = enabled && !Flow.isTutorialActive;

    /// <summary>
    /// Shows or hides help and the issue guide. Without them, as at the game's end, the settings take the corner, where
    /// they stand clear of the screen's pictures rather than in the middle of its side.
    /// </summary>
    public void ShowHudButtons(bool show)
    {
        helpButton.Node.Active = issueGuideButton.Node.Active = show;
        settingsButton.AtTop(show ? SettingsTop : CornerTop);
    }

    public void SwitchScreen(GamePanel p)
    {
        currPanel?.Node.Active = false;
        p.Node.Active = true;
        p.Initialize();
        currPanel = p;
    }

    public void HelpButton_onClick() => OpenHelp(mainMap.currHelpState);

    public void IssueButton_OnClick() => OpenHelp(HelpScreenController.IssueGuideId);

    public void BackButton_onClick()
    {
        Events.Instance.BroadcastActionVOStop();
        mainMap.BackButton_onClick();
    }

    public void PlayClick() => SoundManager.I.Play("genclick");

    protected override void Awake()
    {
        Singleton<GameController>.Register(this);
        issueGuideButton.OnClick += IssueButton_OnClick;
        helpButton.OnClick += HelpButton_onClick;
        backButton.OnClick += BackButton_onClick;
        helpBackButton.OnClick += BackButton_onClick;
        ToggleHelpButtons(true);
    }

    protected override void LateUpdate()
    {
        helpBackButton.Node.Active = Flow.help.isOpen;
        backButton.Node.Parent!.Active = !Flow.help.isOpen;
    }

    private static void RestoreCampaign()
    {
        NewGameUtils.Instance.LoadStateData();
        PlayerManager.Player.money = Session.playerFunds;
        PlayerManager.Opponent.money = Session.opponentFunds;
    }

    private static void BeginCampaign()
    {
        Session.weeksRemaining = TurnManager.INITIAL_WEEKS_LEFT;
        Session.campaignRound = 1;

        // Nothing earned in the tutorial or in an earlier campaign counts in this one. The debate's errors do.
        Session.momentumGained = Session.maxPotentialMomentum = Session.fundsRaised = Session.maxPotentialFunds = 0;
        Session.negativeMsgs = Session.incorrectSoundBytes = 0;
        Session.playerFunds = Session.opponentFunds = PlayerManager.Player.money = PlayerManager.Opponent.money = 0;

        var setUp = NewGameUtils.Instance;
        if (Flow.isTutorialPrimaries)
        {
            setUp.SetupPrimaryStates();
            return;
        }

        Log.Info("Generating state-issue assignments");
        setUp.assignIssuesToStates();
        Log.Info("Generating state popular vote assignments");
        setUp.assignPopularVote();
        Log.Info("Generating and assigning polling to states");
        setUp.assignPolling();
        UnitedStatesManager.Instance.WriteTo(Session);
        Flow.Save();
    }

    private void OpenHelp(string page)
    {
        issueGuideButton.Interactable = page != HelpScreenController.IssueGuideId;
        helpButton.Interactable = !issueGuideButton.Interactable;
        Flow.help.showPage(page);
        if (Flow.isTutorialActive)
            Flow.tutorialCtrl.HelpScreenOn();
        Events.Instance.BroadcastActionVOStop();
    }
}
