using System.Text.Json.Nodes;

namespace Quorvel;

/// <summary>
/// The core online session manager, between its callers and the two connectors. Its long operations are routines that
/// share four slots (boot, reconnect, save, user); a new one stops the one running in its slot.
/// </summary>
public sealed partial class WebManager(QuorvelConnector m_Quorvel, VorlaneConnector m_Vorlane) : Component
{
    // Values set while the client had lost the user, who may come back; a commit of nothing would report them sent.
    private readonly OrderedDictionary<string, JsonNode?> m_HeldStats = [];

    private Routine? m_BootRoutine;
    private Routine? m_ReconnectRoutine;
    private Routine? m_SaveRoutine;
    private Routine? m_UserRoutine;
    private bool m_Heartbeating;

    // The service's number of the user whom boot or a login found, which stays when the client loses the user.
    private int m_ServiceUid;

    public enum LoginStatus
    {
        NotLoggedIn,
        LoggedIn,
        Unverified,
    }

    public static WebManager Instance => Singleton<WebManager>.Instance;

    /// <summary>Seconds of frame time that the connect at boot may take.</summary>
    public int bootTimeout { get; set; } = 30;

    public LoginStatus UserStatus { get; private set; }

    public string? UserID { get; private set; }

    public string? UserDisplayName { get; private set; }

    public bool SkipLoginPage { get; private set; }

    /// <summary>Whether the client was connected when boot ended.</summary>
    public bool Connected { get; private set; }

    public bool UserConfirmed { get; private set; }

    /// <summary>
    /// The last login attempt failed because the service could not be reached or could not take it, not because it
    /// refused the name or the password.
    /// </summary>
    public bool LoginFoundNoService { get; private set; }

    /// <summary>How long the service asked the last sign-in to wait before the next try, or null when it did not.</summary>
    public TimeSpan? LoginWait { get; private set; }

    /// <summary>The last login attempt was stopped by <see cref="CancelLogin"/> while it did the service's work.</summary>
    public bool LoginCancelled { get; private set; }

    /// <summary>The work that the service asked of the login attempt under way, while this computer does it; otherwise null.</summary>
    public SignInWorker? LoginWork => m_Quorvel.signInWork;

    private bool KeepsStats => UserConfirmed && (m_Quorvel.isLoggedIn || m_ServiceUid != 0);

    public void StartHeartbeat()
    {
        if (!m_Quorvel.isLoggedIn)
            return;
        m_Quorvel.StartHeartbeat();
        m_Heartbeating = true;
    }

    public void CancelHeartbeat()
    {
        m_Quorvel.StopHeartbeat();
        m_Heartbeating = false;
    }

    public void SetStat(string inStatName, string inValue) => SetScalarStat(inStatName, JsonValue.Create(inValue));

    public void SetStat(string inStatName, int inValue) => SetScalarStat(inStatName, JsonValue.Create(inValue));

    public void SetStat(string inStatName, IEnumerable<string> inValues) =>
        SetAnyStat(inStatName, new JsonArray([.. inValues.Select(value => JsonValue.Create(value))]));

    public void CommitStats()
    {
        if (KeepsStats && HandOverHeldStats())
            m_Quorvel.CommitStats();
    }

    protected override void Awake() => Singleton<WebManager>.RegisterFirst(this);

    private void SetScalarStat(string name, JsonValue? value)
    {
        if (SetAnyStat(name, value))
            Log.Info($"[WebManager] Stat '{name}' set to '{value}'");
    }

    private bool SetAnyStat(string name, JsonNode? value)
    {
        if (!KeepsStats)
            return false;
        if (UserIsLost)
            m_HeldStats[name] = value;
        else
            m_Quorvel.SetStat(name, value);
        return true;
    }

    /// <summary>Gives the client the values held for it, when it can take them; tells whether it could.</summary>
    private bool HandOverHeldStats()
    {
        if (UserIsLost || !m_Quorvel.isConnected)
            return false;
        foreach (var (name, value) in m_HeldStats)
            m_Quorvel.SetStat(name, value);
        m_HeldStats.Clear();
        return true;
    }

    /// <summary>
    /// Lets a routine wait for one connector call. An answer that comes after its routine was stopped wakes nothing.
    /// </summary>
    private sealed class CallbackSlot
    {
        public enum CallbackResult
        {
            Unfinished,
            Success,
            Failure,
        }

        public CallbackResult Status { get; private set; }

        public QuorvelConnector.CallResult QuorvelResult { get; private set; }

        public bool Success => Status == CallbackResult.Success;

        /// <summary>Calls the service client. The wait it returns lasts until the callback, and one frame at least.</summary>
        public Wait Call(Action<QuorvelConnector.Callback, QuorvelConnector.Callback> operation)
        {
            Reset();
            operation(OnSuccessQuorvel, OnFailureQuorvel);
            return Wait();
        }

        /// <summary>Calls the partner bridge. A request that it refuses is a failure, since no callback will come.</summary>
        public Wait CallPage(Func<Action, Action, bool> request)
        {
            Reset();
            if (!request(OnSuccess, OnFailure))
                OnFailure();
            return Wait();
        }

        public Wait Wait() => TenWeeks.Engine.Wait.Until(() => Status != CallbackResult.Unfinished);

        public void OnSuccess() => Status = CallbackResult.Success;

        public void OnFailure() => Status = CallbackResult.Failure;

        private void OnSuccessQuorvel(QuorvelConnector.CallResult inResult) =>
            (Status, QuorvelResult) = (CallbackResult.Success, inResult);

        private void OnFailureQuorvel(QuorvelConnector.CallResult inResult) =>
            (Status, QuorvelResult) = (CallbackResult.Failure, inResult);

        private void Reset() => (Status, QuorvelResult) = (CallbackResult.Unfinished, QuorvelConnector.CallResult.Success);
    }
}
