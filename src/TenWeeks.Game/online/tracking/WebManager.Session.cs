public sealed partial class WebManager
{
    private Routine? _heartbeat;
    private (SignInWorker Worker, PendingCall Call)? _paying;

    public bool isConnected { get; private set; }

    /// <summary>The signed-in user's number; 0 for nobody.</summary>
    public int uid
    {
        get;
        private set
        {
            field = value;
            if (value != 0)
                lastUid = value;
        }
    }

    /// <summary>
    /// The user who was signed in last in this run, who still owns the game when the service drops the session.
    /// </summary>
    public int lastUid { get; private set; }

    public bool isLoggedIn => uid != 0;

    /// <summary>
    /// The player has already answered the sign-in at start-up, and the title must not ask again on its next connect.
    /// </summary>
    public bool signInAnsweredAtStartup { get; set; }

    /// <summary>The last sign-in was refused because the account is not verified.</summary>
    public bool lastLoginWasUnverified { get; private set; }

    /// <summary>
    /// The last sign-in failed because the service could not be reached or could not take it, not because it refused
    /// the name or the password.
    /// </summary>
    public bool lastLoginFoundNoService { get; private set; }

    /// <summary>How long the service asked the last sign-in to wait before the next try, or null when it did not.</summary>
    public TimeSpan? lastLoginWait { get; private set; }

    /// <summary>The last sign-in was stopped by <see cref="CancelLogin"/> while it did the service's work.</summary>
    public bool lastLoginWasCancelled { get; private set; }

    /// <summary>
    /// The work that the service asked of the sign-in under way before it checks the password, while this computer does it;
    /// otherwise null. The sign-in goes on by itself when the work is done.
    /// </summary>
    public SignInWorker? signInWork => _paying?.Worker;

    public void Connect(Action? onSuccess = null, Action? onFailure = null) => RequestConnect(new(onSuccess, onFailure));

    /// <summary>Connects, and ends when the answer has been handled.</summary>
    public IEnumerator Connect_CR(Action? onSuccess = null, Action? onFailure = null)
    {
        var call = new PendingCall(onSuccess, onFailure);
        RequestConnect(call);
        while (_pending.Contains(call))
            yield return null;
    }

    public void Login(string username, string password, Action? onSuccess = null, Action? onFailure = null)
    {
        // Until the service itself answers, the sign-in has not reached it.
        (lastLoginWasUnverified, lastLoginFoundNoService, lastLoginWait, lastLoginWasCancelled) = (false, true, null, false);
        if (RefuseIfDisconnected(onFailure))
            return;
        SendLogin(ServiceCall.Login(username, password, DeviceTokens.For(username)), new(onSuccess, onFailure), rounds: 0);
    }

    /// <summary>
    /// Stops the work of the sign-in under way at once, and ends the sign-in as failed, neither refused nor without a service.
    /// </summary>
    public void CancelLogin()
    {
        if (_paying is not { } paying)
            return;
        var (worker, call) = paying;
        _paying = null;
        worker.Stop();
        uid = 0;
        (lastLoginWasCancelled, lastLoginFoundNoService, lastLoginWait) = (true, false, null);
        Log.Info("WebManager: Login cancelled while this computer did the service's work.");
        Finish(call, success: false);
    }

    public void Logout(Action? onSuccess = null, Action? onFailure = null)
    {
        if (!RefuseIfDisconnected(onFailure))
            CallMethod(ServiceCall.Logout(), new(onSuccess, onFailure), UnlessEmpty(Logout_Success), Logout_Failure);
    }

    /// <summary>Sent even while disconnected, since its answer is what reconnects. It gives way to any other request.</summary>
    public void Heartbeat(Action? onSuccess = null, Action? onFailure = null)
    {
        if (_requestInProgress)
            return;
        CallMethod(
            ServiceCall.Heartbeat(_psid, Clock.Now),
            new(onSuccess, onFailure),
            UnlessEmpty((call, _) => Heartbeat_Done(call, true)),
            (call, error) => Heartbeat_Done(call, ServiceTransport.StatusOf(error) == ServiceTransport.TooMany));
    }

    /// <summary>Keeps a session that has been signed in elsewhere in this run, to connect with from now on.</summary>
    public void TakeSession(string cookieName, string sessionId, string displayName)
    {
        Prefs.Set(SESSION_ID_KEY, Secrets.Seal(sessionId));
        Prefs.Set(SESSION_NAME_KEY, cookieName);
        Prefs.Set(DISPLAY_NAME_KEY, displayName);
        Prefs.Flush();
    }

    /// <summary>Forgets the session kept on this device, so that the next connect signs nobody in.</summary>
    public void ForgetSavedSession()
    {
        if (!Prefs.Has(SESSION_ID_KEY) && !Prefs.Has(DISPLAY_NAME_KEY))
            return;
        Prefs.Delete(SESSION_ID_KEY);
        Prefs.Delete(DISPLAY_NAME_KEY);
        Prefs.Flush();
    }

    public void StartHeartbeat()
    {
        KillHeartbeat();
        _heartbeat = Repeat(RepeatingHeartbeat, HEARTBEAT_INTERVAL, HEARTBEAT_INTERVAL);
    }

    public void KillHeartbeat() => _heartbeat?.Stop();

    private static string? SavedCookie()
    {
        if (ServiceSettings.Current.IsOffline)
            return null;
        string session = Secrets.Open(Prefs.Get(SESSION_ID_KEY));
        return session.Length == 0 ? null : $"{Prefs.Get(SESSION_NAME_KEY)}={session};";
    }

    private void RepeatingHeartbeat() => Heartbeat();

    private void RequestConnect(PendingCall call)
    {
        if (isConnected)
        {
            Log.Error("WebManger: already connected!");
            return;
        }

        _pending.Add(call);
        ServiceTransport.Connect(url, SavedCookie(), text => Connect_Success(call, text), error => Connect_Failure(call, error));
    }

    private void Connect_Success(PendingCall call, string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
        {
            Connect_Failure(call, ServiceAnswer.Complaint(text));
            return;
        }

        _sessid = answer["sessid"].Text;
        uid = answer["user"]["uid"].Int;
        isConnected = true;
        Log.Info("WebManger: Connect Success!");
        Finish(call, success: true);
    }

    private void Connect_Failure(PendingCall call, string error)
    {
        ServiceTransport.LogConnectFailure("Connect failed: ", error);
        uid = 0;
        isConnected = false;
        Finish(call, success: false);
    }

    private void Login_Success(PendingCall call, string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
        {
            Login_Failure(call, ServiceTransport.UnreadableAnswer);
            return;
        }

        lastLoginFoundNoService = false;
        _sessid = answer["sessid"].Text;
        uid = answer["user"]["uid"].Int;
        Prefs.Set(SESSION_ID_KEY, Secrets.Seal(_sessid));
        Prefs.Set(SESSION_NAME_KEY, answer["session_name"].Text);
        Prefs.Set(DISPLAY_NAME_KEY, answer["user"]["name"].Text);
        DeviceTokens.Keep(answer["user"]["name"].Text, answer["device"].Text);
        Prefs.Flush();
        Finish(call, success: true);
    }

    // A sign-in that the service sets work instead of checking its password does the work, and is sent again with it.
    private void SendLogin(ServiceCall request, PendingCall call, int rounds) =>
        CallMethod(request, call, UnlessEmpty(Login_Success), (call, error, text) =>
        {
            if (rounds < SignInWorker.MostRounds && SignInWorker.SetBy(error, text) is { } work && _pending.Contains(call))
                StartRoutine(PayForLogin_CR(request, call, rounds, new SignInWorker(work), error));
            else
                Login_Failure(call, error);
        });

    private IEnumerator PayForLogin_CR(ServiceCall request, PendingCall call, int rounds, SignInWorker worker, string error)
    {
        _paying = (worker, call);
        Log.Info($"WebManager: Login: the service asks for work first ({worker.Work.Bits} bits, {worker.Work.Count} times).");
        yield return Wait.Until(() => worker.IsDone || _paying?.Worker != worker);
        if (_paying?.Worker != worker)
            yield break;
        _paying = null;

        // Work that this computer could not do leaves the wait that the service asked for.
        if (worker.Shown(request) is not { } paid)
        {
            Log.Warning("WebManager: Login: the work could not be done.");
            Login_Failure(call, error);
            yield break;
        }

        Log.Info("WebManager: Login: the work is done; the sign-in goes again.");
        _pending.Remove(call);
        SendLogin(paid, call, rounds + 1);
    }

    private void Login_Failure(PendingCall call, string error)
    {
        uid = 0;
        int status = ServiceTransport.StatusOf(error);
        lastLoginWait = status == ServiceTransport.TooMany
            ? ServiceTransport.RetryAfterOf(error) ?? TimeSpan.FromMinutes(1)
            : null;
        lastLoginFoundNoService = !ServiceTransport.IsRefusal(error) && lastLoginWait == null;
        lastLoginWasUnverified = status == 403;
        Log.Warning(lastLoginWait != null ? "WebManager: Login Failed: the service asks this sign-in to wait: " + error
            : lastLoginFoundNoService ? "WebManager: Login Failed: the service could not take the sign-in: " + error
            : "WebManager: Login Failed: the service refused the name or the password: " + error);
        Finish(call, success: false);
    }

    private void Logout_Success(PendingCall call, string text)
    {
        ForgetSession();
        Prefs.Delete(SESSION_ID_KEY);
        Prefs.Delete(DISPLAY_NAME_KEY);
        Prefs.Flush();
        Log.Info("WebManager: Logout Success: " + text);
        Finish(call, success: true);
    }

    private void Logout_Failure(PendingCall call, string error)
    {
        ForgetSession();
        Log.Warning("WebManager: Logout Fail: the service was not told, and the session is forgotten here only: " + error);
        Finish(call, success: false);
    }

    private void ForgetSession()
    {
        // Nobody's heartbeat: it would spend the school address's allowance for a session that has gone.
        KillHeartbeat();
        _sessid = null;
        uid = 0;
        isConnected = false;
        loadedSaveData = null;

        // Or the next player at this machine would report into the last one's play session, and be refused.
        _statSID = null;
        _commitStats.Clear();
    }

    /// <summary>A heartbeat that the service asked to wait was still answered: the service is there.</summary>
    private void Heartbeat_Done(PendingCall call, bool answered)
    {
        isConnected = answered;
        Finish(call, answered);
    }
}
