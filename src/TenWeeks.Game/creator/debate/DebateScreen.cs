/*
 * Runs the primary debate from its opening to the point where the outcome code takes over.
 * Initialize clears what an earlier visit left, restores won and lost issues from the session,
 * seats the rivals and readies the grids. Update then drives the flow by polling animators: the
 * finished opening brings the manager's introduction, finished feedback runs the waiting delegate,
 * and a closed alert is handled. The flags and delegates that Update reads are set by the other
 * methods of the class, so a step often begins in one method and ends in a later frame. Language
 * changes rewrite the title lines through a subscription held from Awake to OnDestroy.
 */
using CandidateCreator;

/// <summary>The primary debate, where the player wins the five issues that the candidate will campaign on.</summary>
public sealed partial class DebateScreen : CandidateCreatorPanel, ELLTool.IChoiceSource
{
    public const string SelectIssueKey = "UI_Debate_SelectIssue";

    private const int IssuesToWin = GameSettingsManager.CANDIDATE_ISSUE_COUNT;

    public ELLTool ellTool = null!;
    public Node NPCContainer = null!;
    public AvatarDisplay playerAvatar = null!;
    public AvatarDisplay alertAvatar = null!;
    public Node playerIssuesContainer = null!;
    public Node alertPanel = null!;
    public LocalizedText alertText = null!;
    public LocalizedText issueName = null!;
    public LocalizedText summary = null!;
    public Animator feedbackAnimator = null!;
    public Node hotIssueObject = null!;
    public Animator debateAnimator = null!;
    public Animator introAnimator = null!;
    public Button presentIssueButton = null!;
    public Button answerButton = null!;
    public Node issueContainer = null!;

    /// <summary>Its first child is the grid's heading; the toggles follow.</summary>
    public Node maverikIssueContainer = null!;

    public Button maverickIssueButton = null!;
    public Node maverickIssueArrow = null!;
    public Button nonMaverickIssueButton = null!;
    public LocalizedText questionText = null!;
    public LocalizedText[] answerTexts = [];
    public Image iconSummaryImage = null!;
    public Node iconSummaryHot = null!;
    public List<Node> RepubElements = [];
    public List<Node> DemElements = [];
    public AvatarScreen avScreen = null!;
    public Avatar campaignManagerAvatar = null!;
    public Node clickBlocker = null!;
    public QuestionSlotManager questionSlotManager = null!;
    public LocalizedText democraticParty = null!;
    public LocalizedText republicanParty = null!;
    public LocalizedText primaryDebate = null!;

    /// <summary>
    /// Both lists are rebuilt from the session by Initialize and extended by RecordOutcome. They
    /// can overlap: autoFillIssues may claim a lost issue without taking it off the lost list.
    /// </summary>
    private List<Issue> claimedIssues = [];
    private List<Issue> lostIssues = [];

    /// <summary>Runs once, when the feedback on an answer has played.</summary>
    private DismissedDelegate? feedbackDelgate;

    /// <summary>
    /// Lowered once the opening has finished; the animator stays in its last state, and without the
    /// flag the manager would start again every frame.
    /// </summary>
    private bool introPlaying = true;

    public delegate void DismissedDelegate();

    /// <summary>The issue of the current exchange. It stays set after the exchange, until another is selected.</summary>
    public Issue? selectedIssue { get; private set; }

    /// <summary>
    /// The outro is switched off for most of the debate, so the search has to include inactive
    /// nodes.
    /// </summary>
    private DebateOutroElement Outro => Node.GetAll<DebateOutroElement>(includeInactive: true).First();

    /// <summary>
    /// True at four issues of five, the point at which the maverick choice is offered.
    /// </summary>
    private bool OneIssueToGo => Player.issueCount == IssuesToWin - 1;

    /// <summary>
    /// Starts the debate, or takes it up as the session has it. The player may have left at any moment of an
    /// exchange.
    /// </summary>
    public override void Initialize()
    {
        // Removed before it is added, so that repeated visits do not register the replacement
        // twice.
        DataManager.Instance.removePostProcessor(stringReplacement);
        DataManager.Instance.localizationAddPostProcesesor(stringReplacement);
        spanishGrammarReplacement(LanguageManager.Instance.Current);
        currHelpPage = Help.DEBATE;

        ForgetLastVisit();
        shownLines.Clear();
        SoundManager.I.Play("party_screen_wipe");
        Get<BottomUICtrl>("BottomUI").init();
        // The blocker starts raised in the very first debate, and the flag is spent at once so
        // that later visits start without it.
        clickBlocker.Active = Globals.VERY_FIRST_DEBATE;
        Globals.VERY_FIRST_DEBATE = false;

        claimedIssues = IssuesOf(Session.GetAcquiredIssueIDs());
        lostIssues = IssuesOf(Session.GetFailedIssueIDs());
        ShowIssuesWon();

        playerAvatar.SetAvatar(Player.avatar!);
        RepubElements.ForEach(element => element.Active = Player.candidateParty == Party.Republican);
        DemElements.ForEach(element => element.Active = Player.candidateParty == Party.Democratic);
        SeatRivals();
        SetUpGrids();
        // A player who left with four issues won gets the offer here, because the delegate that
        // would have made it was cleared with the last visit.
        if (OneIssueToGo)
            OfferMaverick();

        deselectAllIssues();
        selectedIssue = null;
        questionSlotManager.resetAll();
    }

    protected override void Awake()
    {
        LanguageManager.Instance.OnLanguageChanged += spanishGrammarReplacement;
        spanishGrammarReplacement(LanguageManager.Instance.Current);
    }

    protected override void Update()
    {
        // The debate waits behind the help screen: its end switches off the button that closes it.
        if (GameFlowController.Instance.help.isOpen)
            return;

        if (introPlaying && introAnimator.CurrentState().IsName("IntroFinished"))
        {
            introPlaying = false;
            ManagerSays("debate_intro", EndIfNothingIsOpen);
        }

        if (feedbackDelgate is { } afterFeedback && feedbackAnimator.CurrentState().IsName("None"))
        {
            // Cleared before the call, since the callback may set a delegate of its own, which
            // clearing afterwards would lose.
            feedbackDelgate = null;
            afterFeedback();
        }

        if (alertExiting && alertPanel.Get<Animator>().CurrentState().IsName(AlertGoneState))
            HandleAlertGone();
    }

    protected override void OnDestroy()
    {
        // Either singleton may already be gone at teardown, so both are reached through Live and
        // skipped when null.
        Singleton<DataManager>.Live?.removePostProcessor(stringReplacement);
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= spanishGrammarReplacement;
    }

    /// <summary>
    /// Ids that yield no issue are dropped, so the result can be shorter than the list of ids.
    /// </summary>
    private static List<Issue> IssuesOf(List<int> ids) => [.. ids.Select(DataManager.Instance.GetIssueByID).OfType<Issue>()];

    private void ForgetLastVisit()
    {
        (alertDelegate, feedbackDelgate, Outro.outroFinishedDelegate) = (null, null, null);
        // A flag left standing would let Update carry on with an exchange from the last visit.
        alertExiting = negativeOutro = policyStage = firstTimePolicyPresent = questionOpen = false;
        introPlaying = true;
        Outro.SetActive(false);
        ellTool.Reset();
        answerButton.Interactable = false;
        presentIssueButton.Node.Active = true;
        Facing.setState(DebateAvatarFacingControl.FacingStates.None);
    }

    /// <summary>The party's line stands above the debate's, and Spanish names the debate first.</summary>
    private void spanishGrammarReplacement(LocalizationLanguage language)
    {
        const string Debate = "UI_Debate_Intro_PrimaryDebate";
        // Without a candidate or a party there is no line to choose, and the keys stay as they
        // are. Initialize calls this again for that reason.
        if (PlayerManager.Instance.currentCandidate?.candidateParty is not { } party)
            return;

        bool republican = party == Party.Republican;
        var partyLine = republican ? republicanParty : democraticParty;
        // The two labels keep their places and swap keys. In Spanish the upper one gets the
        // debate's key and the lower one the same key with the party's name added; in English the
        // party comes first, with a key of its own for Republicans. Another language leaves both
        // keys unchanged.
        if (language.name.Contains("Spanish"))
            (partyLine.Key, primaryDebate.Key) = (Debate, Debate + party.name);
        else if (language.name.Contains("English"))
            (partyLine.Key, primaryDebate.Key) = (republican ? "UI_Tutorial_PrimariesRepublican" : Debate + party.name, Debate);
    }
}
