/// <summary>
/// The game's own client of the tracking service. Each operation takes a success and a failure action,
/// and its answer runs one of the two, once.
/// </summary>
public sealed partial class WebManager : Component
{
    public const string GAME_VERSION = "1.0";
    public const int SERIAL_VERSION = 1;
    public const int HEARTBEAT_INTERVAL = 30;
    public const string SESSION_ID_KEY = "session";
    public const string SESSION_NAME_KEY = "session_name";
    public const string DISPLAY_NAME_KEY = "player";

    private const string domain = "qlpr";

    private readonly List<PendingCall> _pending = [];
    private readonly WriteClock _writeClock = new();
    private string? _sessid;

    /// <summary>Raised when <see cref="clearCallbacks"/> has dropped actions that somebody may be waiting for.</summary>
    public event Action? onCallbacksCleared;

    public static WebManager Instance => Singleton<WebManager>.Instance;

    /// <summary>How long to wait after asking for a heartbeat before reading <see cref="isConnected"/>.</summary>
    public float HEARTBEAT_CALLBACK_SECONDS { get; } = 1;

    private static string url => ServiceSettings.Current.BaseAddress;

    private bool _requestInProgress => _pending.Exists(call => call.IsSigned);

    /// <summary>Forgets the actions of every request still on its way. Their answers still change the client's state.</summary>
    public void clearCallbacks()
    {
        foreach (var call in _pending)
            call.OnSuccess = call.OnFailure = null;
        onCallbacksCleared?.Invoke();
    }

    /// <summary>Ends the latest request as a success without waiting for its answer.</summary>
    public void NotifyMethodSuccess() => Finish(_pending.LastOrDefault(), success: true);

    /// <summary>Ends the latest request as a failure without waiting for its answer.</summary>
    public void NotifyMethodFailure() => Finish(_pending.LastOrDefault(), success: false);

    protected override void Awake() => Singleton<WebManager>.Register(this);

    // Its routines stop with it, so a sign-in's work would go on for nobody.
    protected override void OnDisable() => CancelLogin();

    private bool RefuseIfDisconnected(Action? onFailure)
    {
        if (isConnected)
            return false;
        onFailure?.Invoke();
        return true;
    }

    /// <summary>Sends a signed request. The handlers apply the outcome to the client before the caller hears of it.</summary>
    private void CallMethod(
        ServiceCall request, PendingCall call, Action<PendingCall, string> onAnswer, Action<PendingCall, string> onError) =>
        CallMethod(request, call, onAnswer, (call, error, _) => onError(call, error));

    /// <summary>As the other, with the text that came with an error, which may say what the service asks of the request.</summary>
    private void CallMethod(
        ServiceCall request, PendingCall call, Action<PendingCall, string> onAnswer, Action<PendingCall, string, string> onError)
    {
        if (_requestInProgress)
        {
            Log.Error($"Cannot execute {request.Method}. Simultaneous WebManager requests not supported.  "
                + "Wait until the previous request finishes before sending another.");
        }

        call.IsSigned = true;
        _pending.Add(call);

        var now = WriteClock.Orders(request.Method) ? _writeClock.Next(Clock.Now) : Clock.Now;
        var body = RequestSigner.Sign([], ServiceSettings.Current.ApiKey, domain, request.Method, now, _sessid);
        foreach (var (name, value) in request.Arguments)
            body[name] = value?.DeepClone();
        ServiceTransport.Call(
            url, request.Method, body, null, text => onAnswer(call, text), (error, text) => onError(call, error, text));
    }

    /// <summary>For the methods whose empty answer means that the service has dropped the session.</summary>
    private Action<PendingCall, string> UnlessEmpty(Action<PendingCall, string> onAnswer) => (call, text) =>
    {
        if (text.Length == 0)
            Connect_Failure(call, ServiceTransport.EmptyAnswer);
        else
            onAnswer(call, text);
    };

    private void Finish(PendingCall? call, bool success)
    {
        if (call != null && _pending.Remove(call))
            (success ? call.OnSuccess : call.OnFailure)?.Invoke();
    }

    private sealed class PendingCall(Action? onSuccess, Action? onFailure)
    {
        public Action? OnSuccess { get; set; } = onSuccess;

        public Action? OnFailure { get; set; } = onFailure;

        public bool IsSigned { get; set; }
    }
}
