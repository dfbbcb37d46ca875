namespace Quorvel;

public sealed partial class QuorvelConnector
{
    private static readonly string[] UnverifiedSigns = ["403", "forbidden", "filenotfoundexception"];

    private PersistentData m_PersistentData = new();
    private Routine? _heartbeat;

    public event Action? onConnected;

    public event Action? onDisconnected;

    public event Action? onLogin;

    public bool isConnected
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            (value ? onConnected : onDisconnected)?.Invoke();
        }
    }

    public int uid { get; private set; }

    public bool isLoggedIn => uid != 0;

    public string displayUserName => m_PersistentData.DisplayName;

    /// <summary>How long the service asked the last sign-in to wait before the next try, or null when it did not.</summary>
    public TimeSpan? loginWait { get; private set; }

    /// <summary>The last sign-in was stopped by <see cref="CancelLogin"/> while it did the service's work.</summary>
    public bool loginCancelled { get; private set; }

    /// <summary>
    /// The work that the service asked of the sign-in under way before it checks the password, while this computer does it;
    /// otherwise null. The sign-in goes on by itself when the work is done.
    /// </summary>
    public SignInWorker? signInWork => _paying?.Worker;

    /// <summary>The signed-in user's session as the service names it, for the game's own client to go on in.</summary>
    internal (string CookieName, string Id)? signedInSession =>
        isLoggedIn && m_PersistentData.CookieHeader != null ? (m_PersistentData.Cookie, m_PersistentData.Session) : null;

    /// <summary>Never queued. The answer tells whether the stored session is still signed in.</summary>
    public void Connect(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (isConnected)
        {
            Log.Error("[QuorvelConnector] already connected!");
            onSuccess?.Invoke(CallResult.Success);
            return;
        }

        ServiceTransport.Connect(
            _url,
            _cookieHeader,
            text => Notify(Connect_Success(text), onSuccess, onFailure),
            error => Notify(Connect_Failure(error), onSuccess, onFailure));
    }

    public void Login(string username, string password, Callback? onSuccess = null, Callback? onFailure = null)
    {
        (loginWait, loginCancelled) = (null, false);
        if (RefuseIfDisconnected(onFailure))
            return;
        var call = ServiceCall.Login(username, password, DeviceTokens.For(username));
        CallMethod(new(call, UnlessEmpty(Login_Success), Login_Failure, onSuccess, onFailure));
    }

    /// <summary>
    /// Stops the work of the sign-in under way at once, and ends the sign-in as failed (<see cref="CallResult.Error_Unknown"/>),
    /// neither refused nor without a service.
    /// </summary>
    public void CancelLogin()
    {
        if (_paying is not { } paying)
            return;
        var (worker, request) = paying;
        _paying = null;
        worker.Stop();
        uid = 0;
        _cookieHeader = null;
        (loginWait, loginCancelled) = (null, true);
        Log.Info("[QuorvelConnector] Login cancelled while this computer did the service's work.");
        Finish(request, CallResult.Error_Unknown);
    }

    /// <summary>
    /// Forgets the session on this device, and stops the heartbeat, which would spend the school address's allowance for
    /// nobody. The service is not told.
    /// </summary>
    public void Logout()
    {
        StopHeartbeat();
        _sessid = null;
        uid = 0;
        isConnected = false;
        m_PersistentData = new();
        _cookieHeader = null;
        Prefs.Delete(_persistentDataKey);
        Prefs.Flush();
    }

    public void Disconnect()
    {
        if (!isConnected)
        {
            Log.Error("[QuorvelConnector] already disconnected!");
            return;
        }

        StopHeartbeat();
        isConnected = false;
    }

    public bool hasPlaySession => _psid != -1;

    /// <summary>Sent even while disconnected, since its answer is what reconnects.</summary>
    public void Heartbeat(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (!RequirePlaySession())
        {
            onFailure?.Invoke(CallResult.Error_Unknown);
            return;
        }

        var call = ServiceCall.Heartbeat(_psid, Clock.UtcNow);
        CallMethod(new(call, UnlessEmpty(Heartbeat_Success), Heartbeat_Failure, onSuccess, onFailure));
    }

    public void StartHeartbeat()
    {
        if (!RequirePlaySession())
            return;
        StopHeartbeat();
        _heartbeat = Repeat(RepeatingHeartbeat, _heartbeatInterval, _heartbeatInterval);
    }

    public void StopHeartbeat() => _heartbeat?.Stop();

    private bool RequirePlaySession()
    {
        if (!hasPlaySession)
            Log.Error("[QuorvelConnector] Must have a valid psid!");
        return hasPlaySession;
    }

    private void RepeatingHeartbeat()
    {
        if (!_requestInProgress)
            Heartbeat(null, _ => Log.Warning("[QuorvelConnector] Heartbeat failed: the service cannot be reached."));
    }

    private CallResult Connect_Success(string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
            return Connect_Failure(ServiceAnswer.Complaint(text));

        _sessid = answer["sessid"].Text;
        uid = answer["user"]["uid"].Int;
        isConnected = true;
        if (isLoggedIn)
            RememberUser(m_PersistentData with { DisplayName = answer["user"]["name"].Text });
        return CallResult.Success;
    }

    private CallResult Connect_Failure(string error)
    {
        ServiceTransport.LogConnectFailure("[QuorvelConnector] Connect failed: ", error);
        uid = 0;
        isConnected = false;
        return CallResult.Error_Disconnected;
    }

    private CallResult Login_Success(string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
            return Login_Failure(ServiceTransport.UnreadableAnswer);

        _sessid = answer["sessid"].Text;
        uid = answer["user"]["uid"].Int;
        var session = new PersistentData(answer["session_name"].Text, _sessid, answer["user"]["name"].Text);
        DeviceTokens.Keep(session.DisplayName, answer["device"].Text);
        _cookieHeader = session.CookieHeader ?? _cookieHeader;
        RememberUser(session);
        return CallResult.Success;
    }

    private CallResult Login_Failure(string error)
    {
        uid = 0;
        _cookieHeader = null;
        Log.Warning("[QuorvelConnector] Login Failed: " + error);

        // Only the service's own refusal is about the name or the password; a service that cannot be reached, or that
        // cannot take the request just now (a time-out, too many requests, a fault of its own), is no such refusal.
        if (ServiceTransport.StatusOf(error) == ServiceTransport.TooMany)
            loginWait = ServiceTransport.RetryAfterOf(error) ?? TimeSpan.FromMinutes(1);
        if (!ServiceTransport.IsRefusal(error))
            return CallResult.Error_Disconnected;
        return UnverifiedSigns.Any(sign => error.Contains(sign, StringComparison.OrdinalIgnoreCase))
            ? CallResult.Error_UnverifiedUser
            : CallResult.Error_InvalidCredentials;
    }

    private void RememberUser(PersistentData session)
    {
        m_PersistentData = session;
        Prefs.Set(_persistentDataKey, session.Write());
        Prefs.Flush();
        onLogin?.Invoke();
    }

    private CallResult Heartbeat_Success(string text)
    {
        isConnected = true;
        return CallResult.Success;
    }

    /// <summary>A heartbeat that the service asked to wait was still answered: the service is there.</summary>
    private CallResult Heartbeat_Failure(string error)
    {
        if (ServiceTransport.StatusOf(error) == ServiceTransport.TooMany)
            return CallResult.Error_Unknown;
        StopHeartbeat();
        isConnected = false;
        return CallResult.Error_Unknown;
    }
}
