/// <summary>Runs the player's convention and then the opponent's, step by step, and hands over to the versus screen.</summary>
public sealed partial class ConventionScreen : AnimatorEventHandler
{
    /// <summary>
    /// These names tie the code to HallAnimator: a wait on a state answers only if the animator has
    /// a state of exactly that name.
    /// </summary>
    private const string StageComingOn = "Convention_ToOn";
    private const string StageGoingOff = "Convention_ToOff";
    private const string BubbleClosing = "Speech_ToOff";
    private const string Applauding = "Applause";

    private List<Action> _actionSchedule = [];
    /// <summary>
    /// Starts one before the first step, because DoNextAction increments before it calls.
    /// </summary>
    private int _actionIndex = -1;
    private string _key = "";
    /// <summary>
    /// Turns true once, behind the closed curtain. Speaker and the banner's party follow from it.
    /// </summary>
    private bool opponentIsOnStage;

    public required CanvasGroup canvasGroup { get; init; }

    /// <summary>Whoever is speaking: the player, and later the opponent.</summary>
    public required AvatarDisplay playerAvatar { get; init; }

    public required AvatarDisplay vpAvatar { get; init; }

    public required LocalizedText speechField { get; init; }

    public required Button continueButton { get; init; }

    public required Func<Node> vpSelectPrefab { get; init; }

    public required Func<Node> nextScreenPrefab { get; init; }

    public required Node bgDem { get; init; }

    public required Node bgPub { get; init; }

    /// <summary>The banner's upper line. In Spanish it trades texts with the lower one.</summary>
    public required LocalizedText partyName { get; init; }

    public required LocalizedText nationalConvention { get; init; }

    public required Label speakerName { get; init; }

    /// <summary>Says the speech again.</summary>
    public required VOButtonExtended replayButton { get; init; }

    private static Candidate Player => PlayerManager.Player;

    /// <summary>
    /// Needs an opponent to exist. The schedule gets here only after SelectVP_Done has had one
    /// generated.
    /// </summary>
    private static Candidate Opponent => PlayerManager.Instance.currentOpponent!;

    private Candidate Speaker => opponentIsOnStage ? Opponent : Player;

    public void playBannerSound() => SoundManager.I.Play("party_screen_wipe");

    protected override void Initialize()
    {
        base.Initialize();
        LanguageManager.Instance.OnLanguageChanged += stringReplacement;
        LanguageManager.Instance.OnLanguageChanged += RefreshBanner;
        Events.Instance.ActionVOCompleted += handleVOComplete;

        canvasGroup.Interactable = false;
        // A step must lead to exactly one DoNextAction when it is finished: speeches on the click
        // on Continue, applause and curtain moves when their state ends, the chooser through
        // onExit. A second call would skip ahead, and none would leave the convention standing.
        // TransitionOff makes no such call, as nothing follows it.
        _actionSchedule =
        [
            SelectVP,
            Speech("nom_acc1"),
            Applause,
            Speech("nom_acc2"),
            Applause,
            TransitionToOpponent,
            Speech("opp_acc0"),
            Applause,
            Speech("opp_acc1"),
            Applause,
            TransitionOff,
        ];
        continueButton.OnClick = ContinueButton_OnClick;
        replayButton.ResolveKeyOnButtonClick += () => VoiceOf(_key) ?? _key;
        speechField.Node.Filled(text => DataManager.PopulateStringWithDetails(text, swapRoles: false));
        TransitionOn();

        // Returns a step that looks up the text key when it runs, not while the schedule is being
        // built.
        Action Speech(string entry) => () => ShowSpeech(DataManager.Instance.miscText[entry]);
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions from Initialize, so that the singletons do not go on calling a
        // destroyed screen. A singleton that is already gone is skipped.
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= stringReplacement;
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= RefreshBanner;
        Singleton<Events>.Live?.ActionVOCompleted -= handleVOComplete;
    }

    private void TransitionOn()
    {
        SoundManager.I.Stop(SoundManager.Channel.Music);
        SoundManager.I.Play("crowd_murmur");
        OpenStage(TransitionOn_Done);
    }

    private void TransitionOn_Done()
    {
        // Input stays off from Initialize until the curtain has opened for the first time.
        canvasGroup.Interactable = true;
        DoNextAction();
    }

    private void DoNextAction() => _actionSchedule[++_actionIndex]();

    private void SelectVP()
    {
        var chooser = vpSelectPrefab();
        // The chooser calls onExit after it has closed, and that call resumes the schedule.
        chooser.Get<VPSelectScreen>().onExit += SelectVP_Done;
        Node.Parent!.Add(chooser);
    }

    private void SelectVP_Done()
    {
        // The running mate is set by then: the chooser assigns it on confirmation, before it
        // starts to close.
        vpAvatar.SetAvatar(Player.vicePresident!.avatar);
        animator.SetBool("vp", true);
        Log.Info("Generating opponent");
        // Must precede the next step, since later ones read the opponent's party, figure, name and
        // running mate.
        NewGameUtils.Instance.generateOpponentCandidate();
        DoNextAction();
    }

    private void Applause()
    {
        continueButton.Interactable = false;
        // Registered before the trigger is set, so the end of the state cannot be missed.
        this.AfterState(Applauding, Applause_Done);
        animator.SetTrigger("applause");
        SoundManager.I.Play("applause");
    }

    private void Applause_Done() => DoNextAction();

    private void TransitionToOpponent()
    {
        animator.SetBool("vp", false);
        SoundManager.I.Play("newcharactertoggle");
        // The figures are swapped only when the closing state has ended, so the audience never
        // sees the change.
        this.AfterState(StageGoingOff, TransitionToOpponent_Hidden);
        animator.SetBool("active", false);
    }

    private void TransitionToOpponent_Hidden()
    {
        // Set before OpenStage, which takes party, figure, name and banner from whoever is
        // Speaker.
        opponentIsOnStage = true;
        vpAvatar.SetAvatar(Opponent.vicePresident!.avatar);
        OpenStage(TransitionToOpponent_Done);
    }

    private void TransitionToOpponent_Done()
    {
        animator.SetBool("vp", true);
        DoNextAction();
    }

    private void TransitionOff()
    {
        // The hall stays in place and the versus screen is added beside it, so its own input is
        // switched off.
        canvasGroup.Interactable = false;
        Node.Parent!.Add(nextScreenPrefab());
    }

    /// <summary>Dresses the hall for the speaker's party and opens the curtain.</summary>
    private void OpenStage(Action done)
    {
        bool republican = Speaker.candidateParty == Party.Republican;
        // Sets the banner for the speaker now on stage. Later calls come from OnLanguageChanged.
        RefreshBanner(LanguageManager.Instance.Current);
        animator.SetBool("republican", republican);
        bgDem.Active = !republican;
        bgPub.Active = republican;
        playerAvatar.SetAvatar(Speaker.avatar!);
        speakerName.Text = Speaker.lastName ?? "";
        // The wait comes before "active" is raised. The flag must be false beforehand, as the
        // opening starts from Convention_Off.
        this.AfterState(StageComingOn, done);
        animator.SetBool("active", true);
    }

    private void RefreshBanner(LocalizationLanguage language)
    {
        if (opponentIsOnStage)
            spanishGrammarReplacementOpp(language);
        else
            spanishGrammarReplacementMain(language);
    }

    private void spanishGrammarReplacementMain(LocalizationLanguage language) => SetBanner(Player.candidateParty!, language);

    /// <summary>
    /// Takes the party opposite the player's and does not read the opponent's own.
    /// </summary>
    private void spanishGrammarReplacementOpp(LocalizationLanguage language) => SetBanner(Player.candidateParty!.Other, language);

    // "Democratic / National Convention", but "Convención Nacional / Demócrata".
    private void SetBanner(Party party, LocalizationLanguage language)
    {
        const string EventKey = "UI_Convention_Intro_EventName";
        // The party's line has the event's key with the party's name appended. Spanish puts it
        // below and English above; for any other language both lines keep the keys they had.
        string partyKey = EventKey + party.name;
        if (language.name.Contains("Spanish"))
            (partyName.Key, nationalConvention.Key) = (EventKey, partyKey);
        else if (language.name.Contains("English"))
            (partyName.Key, nationalConvention.Key) = (partyKey, EventKey);
    }
}
