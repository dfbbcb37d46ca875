/// <summary>
/// What the two bridges to the partner platform's page share. One request may be outstanding at a time;
/// a request that is refused returns false and runs neither action.
/// </summary>
public abstract class PartnerBridge : Component
{
    public const string EMPTY_SAVE_STRING = "{ \"empty\":\"true\" }";

    private const float InitSeconds = 3;

    /// <summary>
    /// Set by CallPage and cleared by Finish; while it is true, SendRequest refuses, so the stored
    /// actions of a pending request are not overwritten by a second one.
    /// </summary>
    private bool _requestInProgress;
    private Action? _onSuccessCallback;
    private Action? _onFailureCallback;

    public bool isInitialized { get; private set; }

    public bool isEnabled { get; private set; }

    public bool isLoggedIn { get; protected set; }

    public string? loadedSaveData { get; private set; }

    /// <summary>
    /// The placeholder that RequestNewGame sends for a null state counts as no save when it comes
    /// back, just like null or empty text.
    /// </summary>
    public bool hasSave => loadedSaveData is not (null or "" or EMPTY_SAVE_STRING);

    protected abstract string GameId { get; }

    /// <summary>
    /// Goes straight to CallPage, because SendRequest refuses until isEnabled is true, and only
    /// Init_Success can set that.
    /// </summary>
    public void Init(Action? onSuccess, Action? onFailure)
    {
        CallPage("vorlane.init", GameId, onSuccess, onFailure);
        StartRoutine(InitWatchdog_CR());
    }

    public bool Login(Action? onSuccess, Action? onFailure) => SendRequest("vorlane.login", "", onSuccess, onFailure);

    public bool GetSaves(Action? onSuccess, Action? onFailure) => SendAsUser("vorlane.getSaves", "", onSuccess, onFailure);

    public bool Save(string data, Action? onSuccess, Action? onFailure) => SendAsUser("vorlane.save", data, onSuccess, onFailure);

    // The page calls the methods from here on by name.
    public void Init_Success(string enabled)
    {
        // Text that is neither true nor false leaves the request open, so on a first Init the
        // watchdog ends it as a failure.
        if (!bool.TryParse(enabled, out bool value))
            return;
        // An answer of "false" still counts as initialized and runs the success action, but later
        // requests are refused, so callers must check isEnabled themselves.
        isEnabled = value;
        isInitialized = true;
        Log.Info("[VorlaneConnector] enabled: " + enabled);
        Succeed();
    }

    public void Login_Failure()
    {
        isLoggedIn = false;
        Log.Info("[VorlaneConnector] Login failure!");
        Fail();
    }

    public void GetSaves_Success(string? data)
    {
        loadedSaveData = data;
        Succeed();
    }

    public void GetSaves_Failure()
    {
        // Drops data from an earlier load, so hasSave turns false before the failure action runs.
        loadedSaveData = null;
        Fail();
    }

    public void Save_Success() => Succeed();

    public void Save_Failure() => Fail();

    public void NewGame_Success() => Succeed();

    public void NewGame_Failure() => Fail();

    protected void AcceptLogin()
    {
        isLoggedIn = true;
        Log.Info("[VorlaneConnector] Login success!");
        Succeed();
    }

    protected bool RequestNewGame(string? saveState, Action? onSuccess, Action? onFailure) =>
        SendAsUser("vorlane.newGame", saveState ?? EMPTY_SAVE_STRING, onSuccess, onFailure);

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    private bool SendAsUser(string method, string arg, Action? onSuccess, Action? onFailure) =>
        isLoggedIn ? SendRequest(method, arg, onSuccess, onFailure) : Refuse("Must be logged in!");

    private bool SendRequest(string method, string arg, Action? onSuccess, Action? onFailure)
    {
        if (!isEnabled)
            return Refuse("[VorlaneConnector] Not connected or enabled!");
        if (_requestInProgress)
            return Refuse("[VorlaneConnector] Multiple simutaneous requests not supported!!");
        CallPage(method, arg, onSuccess, onFailure);
        return true;
    }

    private void CallPage(string method, string arg, Action? onSuccess, Action? onFailure)
    {
        // The actions are stored before the page is called, so that even an answer given during
        // the call finds them.
        _onSuccessCallback = onSuccess;
        _onFailureCallback = onFailure;
        _requestInProgress = true;
        HostingPage.Call(method, arg);
    }

    /// <summary>
    /// Ends an Init that got no usable answer within InitSeconds, as on the desktop, where no page
    /// exists to reply.
    /// </summary>
    private IEnumerator InitWatchdog_CR()
    {
        yield return Wait.Seconds(InitSeconds);
        if (isInitialized)
            yield break;
        Log.Error("[VorlaneConnector] Initialization timed out!");
        Fail();
    }

    private void Succeed() => Finish(ref _onSuccessCallback);

    private void Fail() => Finish(ref _onFailureCallback);

    private void Finish(ref Action? stored)
    {
        // The action is taken out and the request marked finished before it runs, so it can start
        // the next request itself, such as GetSaves from Login's success. Clearing it also keeps a
        // repeated answer from running it twice.
        var action = stored;
        stored = null;
        _requestInProgress = false;
        action?.Invoke();
    }
}
