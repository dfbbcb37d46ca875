/// <summary>The campaign map, and the driver of the election: every action and every week passes through it.</summary>
public sealed partial class MapScreen : GamePanel
{
    private const float TUTORIAL_SPLASH_DELAY = 1.5f;
    private const float TUTORIAL_START_DELAY = 3;

    private readonly RoundEndManager roundEndMgr = new();
    private bool firstUpdate;
    private CooldownTimer? tutorialSplashTimer;
    private bool isPlayingPrimariesSplash;

    public enum MapScreenState
    {
        Map,
        StateInfo,
        MediaBroadcast,
        Appearance,
        StatementSelection,
    }

    public required Node statesContainer { get; init; }

    /// <summary>The states' overlays, in the same order as their buttons.</summary>
    public required Node statesInfoContainer { get; init; }

    public required Button backButton { get; init; }

    public required StateInfoScreen infoScreen { get; init; }

    public required ActionCtrl actionControl { get; init; }

    public required StateDetailViewCtrl detailViewCtrl { get; init; }

    /// <summary>The page that the help button opens.</summary>
    public string currHelpState { get; private set; } = Help.MAP;

    public MapScreenState currentScreenState { get; private set; }

    public JetDisplayCtrl jetCtrl { get; private set; } = null!;

    public IssueSelectionCtrl issueSelectionCtrl { get; private set; } = null!;

    public StatementSelectionCtrl statementSelectionCtrl { get; private set; } = null!;

    public VotesBar votesBar => Get<VotesBar>("VotesBar");

    /// <summary>
    /// Looked up on first use and then kept, like the turn manager and the animator below; votesBar
    /// is looked up at each read.
    /// </summary>
    public Button endTurnBtn => field ??= Get<Button>("EndTurnBtn");

    public IEnumerable<StateButton> StateButtons => statesContainer.Children.Select(state => state.Get<StateButton>());

    private static GameFlowController Flow => GameFlowController.Instance;

    private static GameSession Session => PlayerManager.Instance.session;

    private static Candidate Player => PlayerManager.Player;

    private static Candidate Opponent => PlayerManager.Opponent;

    /// <summary>The tutorial while it runs, to be told of the player's steps.</summary>
    private static TutorialCtrl? Tutorial => Flow.isTutorialActive ? Flow.tutorialCtrl : null;

    private TurnManager _turnManager => field ??= Get<TurnManager>();

    private Animator animator => field ??= Get<Animator>();

    public override void Initialize()
    {
        // The board is set up in full before the routine starts. The routine raises canClick only
        // at its end, so no state can be hovered or chosen until a shuffle has played out.
        Init();
        StartRoutine(randomizingStates_CR());
        UpdateFundsDisplay();
    }

    public void BackButton_onClick()
    {
        SoundManager.I.Play("genclick");
        Events.Instance.BroadcastActionVOStop();
        // Help can be open on top of another screen, so closing it uses up the press; without the
        // return, the screen underneath would step back as well.
        if (Flow.help.isOpen)
        {
            Flow.help.hide();
            GameController.Instance.ToggleHelpButtons(true);
            if (currentScreenState != MapScreenState.StateInfo)
                Tutorial?.HelpScreenOff();
            return;
        }

        // On the plain map no case applies, and the press only plays the click and stops the
        // voice-over.
        switch (currentScreenState)
        {
            case MapScreenState.MediaBroadcast or MapScreenState.Appearance:
                ToggleUIVisibility(true);
                RefreshMapDetail();
                issueSelectionCtrl.Off();
                Enter(MapScreenState.Map, Help.MAP);
                // Only a request: LateUpdate restores the action mode and deselects the state.
                reenableActionMode = true;
                break;
            // Goes back one step, to the issues for the same state and action. Without a selected
            // state there is nothing to ask about, and the press changes no screen.
            case MapScreenState.StatementSelection when currState != null:
                statementSelectionCtrl.Off();
                AskForIssue(ActionInfo.Fresh(isPlayer: true, null, currState.State, actionControl.selectedAction));
                break;
            case MapScreenState.StateInfo:
                CloseStateCard();
                break;
        }
    }

    protected override void Awake()
    {
        jetCtrl = Node.Add(JetDisplayCtrl.Template()).Get<JetDisplayCtrl>();
        jetCtrl.Init(this, statesContainer, currState);
        jetCtrl.onJetEnd = JetOnFinished;
        jetCtrl.onSatelliteEnd = SatelliteOnFinished;
        ShowPortrait(Node["PlayerAvatar"], Player);
        ShowPortrait(Node["OpponentAvatar"], Opponent);

        issueSelectionCtrl = Node.Add(IssueSelectionCtrl.Template().Hidden()).Get<IssueSelectionCtrl>();
        issueSelectionCtrl.onIssueSelected = MediaAppearance_OnIssueSelected;
        statementSelectionCtrl = Node.Add(StatementSelectionCtrl.Template().Hidden()).Get<StatementSelectionCtrl>();
        statementSelectionCtrl.onStatementConfirmed = MediaAppearance_OnStatementConfirmed;
        // One button serves all these screens, so BackButton_onClick has to tell by
        // currentScreenState which of them to leave.
        issueSelectionCtrl.backButton = statementSelectionCtrl.backButton = infoScreen.backButton = backButton;

        roundEndMgr.Init(statesContainer, statesInfoContainer);
        roundEndMgr.onFinished = RoundEndMgr_OnFinished;
    }

    protected override void Update()
    {
        roundEndMgr.Update();
        CountDownToNextTurn();
        // Outside the primaries' opening the timer is null, the comparison is false, and nothing
        // happens.
        if (tutorialSplashTimer?.AccumulateFireOnce(Clock.Delta) == true)
            AdvancePrimariesSplash();
    }

    protected override void LateUpdate()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            // While the shuffle runs it owns the states' colours, and its routine calls
            // ColorStates when it is over.
            if (!randomizeStates.Active)
                ColorStates();
            // Undoes the EnableAllActions(true) at the end of Init, so the tutorial begins with
            // the actions off.
            if (Flow.isTutorialActive)
                actionControl.EnableAllActions(false);
        }

        ApplyPendingFunds();
        // Several requests made in one frame end in a single reset here, and the hint below is
        // then worked out from the settled state.
        if (reenableActionMode)
        {
            reenableActionMode = false;
            SetActionMode(isActionModeEnabled);
            DeselectState();
        }

        ShowHint();
    }

    private void Init()
    {
        Globals.IN_GAME = true;
        firstUpdate = true;
        // True only for a loaded game outside the tutorial, and only until KickoffNewRound starts
        // the next week.
        resumed = !Globals.isNewGame && !Flow.isTutorialActive;
        animator.SetBool("republican", Player.candidateParty == Party.Republican);
        Get<LocalizedText>("SupportChanges/Lost/HeaderBG/HeaderText").Key = Opponent.candidateParty == Party.Democratic
            ? "UI_CampaignMap_StatesLostToDemocrats"
            : "UI_CampaignMap_StatesLostToRepublicans";

        endTurnBtn.OnClick += EndTurn_OnClick;
        // A player who has ended the week does not get the button back when the action controls
        // are enabled again.
        actionControl.onEnableActionCtrl = () => endTurnBtn.Interactable = !playerDoneWithTurns;
        actionControl.onActionToggled = action => Tutorial?.ActionToggled(action);
        detailViewCtrl.onViewToggled = view => Tutorial?.ViewToggled(view);

        // Has to precede the branch below, because BeginGeneralElection already calls the tutorial
        // controller.
        if (Flow.isTutorialActive)
            Flow.InitTutorial(this);
        if (Flow.isTutorialPrimaries)
            BeginPrimaries();
        else
            BeginGeneralElection();

        votesBar.UpdateVotes(snapTo: false);
        // A stored -1 means that no count has been set yet, and the full number of weeks is filled
        // in; any other value is taken as it is.
        if (Session.weeksRemaining == -1)
            Session.weeksRemaining = TurnManager.INITIAL_WEEKS_LEFT;
        _turnManager.weeksLeft = Session.weeksRemaining;
        // The week being entered is already in the count, so a game loaded with 5 weeks left stays
        // at 5. KickoffNewRound passes true instead.
        _turnManager.NewRound(decrementWeeksLeft: false);
        actionControl.EnableAllActions(true);
        ShowWeeksLeft();
    }

    private void BeginPrimaries()
    {
        GameController.Instance.ToggleHelpButtons(false);
        Node["OpponentAvatar"].Active = false;
        votesBar.HideOpponent();
        ToggleUIVisibility(true);
        // Set before Initialize calls UpdateFundsDisplay, so the counter is refreshed with the
        // coin already there.
        Player.money = 1;
        isPlayingPrimariesSplash = true;
        tutorialSplashTimer = new CooldownTimer(TUTORIAL_SPLASH_DELAY);
    }

    private void BeginGeneralElection()
    {
        detailViewCtrl.SetRoundEndElectoralVote();
        Tutorial?.NonPrimariesKickoff();
        endTurnBtn.Interactable = !Flow.isTutorialActive;
    }

    /// <summary>
    /// Runs twice. The first firing, after 1.5, plays the intro and arms a timer of 3; the second,
    /// at 4.5 in all, drops the timer, opens frame 1 and brings back the help buttons that
    /// BeginPrimaries turned off.
    /// </summary>
    private void AdvancePrimariesSplash()
    {
        if (isPlayingPrimariesSplash)
        {
            isPlayingPrimariesSplash = false;
            tutorialSplashTimer = new CooldownTimer(TUTORIAL_START_DELAY);
            Flow.tutorialCtrl.PrimariesIntro();
            return;
        }

        tutorialSplashTimer = null;
        Flow.tutorialCtrl.SetFrame(1);
        GameController.Instance.ToggleHelpButtons(true);
    }

    /// <summary>
    /// Sets both together, so that the help button cannot open the page of a screen already left.
    /// </summary>
    private void Enter(MapScreenState screen, string helpPage) => (currentScreenState, currHelpState) = (screen, helpPage);
}
