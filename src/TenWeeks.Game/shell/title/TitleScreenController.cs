/// <summary>The title scene: it connects, offers to sign in, plays the splash, and starts or continues a game.</summary>
public sealed partial class TitleScreenController : ActivityController
{
    /// <summary>
    /// Null while the credits are closed, which is how ShowCredits knows not to open a second
    /// panel.
    /// </summary>
    private Node? _creditsPanel;

    public required Node QuorvelSplash { get; init; }

    public required Node title { get; init; }

    public required Node loginScreen { get; init; }

    public required Node mobileLoginScreen { get; init; }

    public required Button resumeGameButton { get; init; }

    public required Button newGameButton { get; init; }

    /// <summary>The notice that shows until the connect step has answered.</summary>
    public required Node connectionTxt { get; init; }

    /// <summary>The scene a new game starts in.</summary>
    [LevelSearch]
    public required string targetSceneName { get; init; }

    private static WebManager Web => WebManager.Instance;

    private static SaveManager Saves => SaveManager.Instance;

    private static GameFlowController Flow => GameFlowController.Instance;

    /// <summary>
    /// Every branch heads for the splash and the menu. A failed connection goes on to GetSaves as
    /// well, so that the game can be played without the service.
    /// </summary>
    public override void StartActivity()
    {
        if (Web.isConnected)
        {
            GetSaves();
            return;
        }

        Log.Info("Start Activity Connect Flow!");
        Web.Connect(OnConnectSuccess, Logged("OnConnectFailure", GetSaves));
    }

    /// <summary>Plays the splash, once, and then shows the menu.</summary>
    public void ShowSplashes()
    {
        // The active splash node doubles as the sign that the splash is running. The service's
        // callbacks lead here and may come after the scene has been destroyed.
        if (QuorvelSplash.Active || IsDestroyed)
            return;
        connectionTxt.Active = title.Active = loginScreen.Active = mobileLoginScreen.Active = false;
        QuorvelSplash.Active = true;
        StartRoutine(Splash_CR());
    }

    public void ShowManualLogin()
    {
        loginScreen.Active = false;
        mobileLoginScreen.Active = true;
    }

    public void showTitle()
    {
        SoundManager.I.Play("musicMenu");
        SoundManager.I.Play("female_intro");
        SoundManager.I.Play("eleintro");
        QuorvelSplash.Active = loginScreen.Active = false;
        ShowMenu();
    }

    public void ShowCredits()
    {
        PlayClick();
        if (_creditsPanel != null)
            return;
        // The panel is added beside the title, not inside it, so the title's own canvas group and
        // animator do not act on it.
        _creditsPanel = title.Parent!.Add(ScrollCredits.Template());
        _creditsPanel["BackBtn"].OnClick(CreditsBackBtn_OnClick);
    }

    public void CreditsBackBtn_OnClick()
    {
        PlayClick();
        _creditsPanel?.Destroy();
        _creditsPanel = null;
    }

    public void PlayClick() => SoundManager.I.Play("genclick");

    protected override void Awake()
    {
        loginScreen.Active = mobileLoginScreen.Active = title.Active = false;
        Globals.init();
    }

    /// <summary>
    /// Only builds the callback: nothing is logged or run until the returned action is invoked.
    /// </summary>
    private static Action Logged(string step, Action next) => () =>
    {
        Log.Info(step);
        next();
    };

    private void OnConnectSuccess()
    {
        Log.Info("OnConnectSuccess");
        connectionTxt.Active = false;
        // ReportFailure reads this later to choose between the reconnect dialog and a plain retry.
        Saves.wasLoggedIn = Web.isLoggedIn;

        // A player who has answered the sign-in at start-up is not asked again.
        bool answered = Web.signInAnsweredAtStartup;
        // Cleared once read, so the answer given at start-up counts for one connect only.
        Web.signInAnsweredAtStartup = false;
        // Without a sign-in, an answered player goes through GetSaves to the splash, while anyone
        // else stops at the login screen until it is dealt with.
        if (!Web.isLoggedIn)
        {
            if (answered)
                GetSaves();
            else
                mobileLoginScreen.Active = true;
            return;
        }

        if (answered)
        {
            LoggedIn_Confirm();
            return;
        }

        string name = SignInView.Harmless(Prefs.Get(WebManager.DISPLAY_NAME_KEY));
        // The name is put in after the lookup, because the {0} it replaces is in the translated
        // text.
        Ask("UI_Login_WelcomeBack", "UI_Login_LoggedInAs", "UI_MobileApp_LogIn_Logout", "UI_Shared_Button_Continue",
            LoggedIn_Cancel, LoggedIn_Confirm, message => message.Replace("{0}", name));
    }

    /// <summary>
    /// Registering the stats may fail without holding the player up, as both outcomes go on to
    /// GetSaves.
    /// </summary>
    private void LoggedIn_Confirm()
    {
        connectionTxt.Active = true;
        Web.RegisterStats(Logged("OnRegisterStatsSuccess", GetSaves), Logged("OnRegisterStatsFailure", GetSaves));
    }

    private void LoggedIn_Cancel()
    {
        connectionTxt.Active = true;
        Saves.wasLoggedIn = false;
        Web.Logout(() => Reload(behindWipe: false), () => Reload(behindWipe: false));
    }

    private void Reload(bool behindWipe)
    {
        // Callbacks given to the service lead back into this controller, so they are dropped
        // before its scene is replaced.
        Web.clearCallbacks();
        Flow.LoadScene(TitleScene.Name, behindWipe);
    }

    private void GetSaves()
    {
        if (Web.isLoggedIn)
            Web.CheckForSaves(Logged("Quorvel_GetSaves_Success", ShowSplashes), Logged("Quorvel_GetSaves_Failure", ShowSplashes));
        else
            ShowSplashes();
    }

    /// <summary>A second in, a second held, a second out. A tap skips the rest.</summary>
    private IEnumerator Splash_CR()
    {
        var image = QuorvelSplash["Image"];
        for (float t = 0; t < 3 && !Input.WasPointerPressed; t += Clock.Delta)
        {
            // Alpha is the smaller of the time since the start and the time left, capped at 1: 0.5
            // at t = 0.5, 1 at t = 1.5 (where both are 1.5), and 0.25 at t = 2.75.
            image.Alpha = Math.Min(1, Math.Min(t, 3 - t));
            yield return null;
        }

        showTitle();
    }
}
