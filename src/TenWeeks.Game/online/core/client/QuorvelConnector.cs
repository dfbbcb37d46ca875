using System.Text.Json.Nodes;

namespace Quorvel;

/// <summary>
/// The core library's client of the tracking service. It sends one request at a time and queues the rest;
/// each operation reports once, through one of its two callbacks.
/// </summary>
public sealed partial class QuorvelConnector : Component
{
    private readonly Queue<Request> _requestQueue = [];
    private readonly WriteClock _writeClock = new();
    private string _url = "";
    private string? _sessid;
    private string? _cookieHeader;
    private bool _requestInProgress;
    private (SignInWorker Worker, Request Request)? _paying;
    private string _previousRequest = "";

    public int _heartbeatInterval { get; init; } = 30;

    public string _gameVersion { get; init; } = "1.0";

    public int _serialVersion { get; init; } = 1;

    /// <summary>Where a run keeps the sign-in that outlives it, unless it is given another key.</summary>
    public const string PersistentDataKey = "quorvel.persistentdata";

    public string _persistentDataKey { get; init; } = PersistentDataKey;

    public string _domain { get; init; } = "";

    /// <summary>Read when the component wakes.</summary>
    public IReadOnlyList<StatDef> _statDefinitions { get; set; } = [];

    public void LoadConfig(Callback? onSuccess = null, Callback? onFailure = null)
    {
        _url = ServiceSettings.Current.BaseAddress;
        Log.Info(Uri.TryCreate(_url, UriKind.Absolute, out var service)
            ? $"[QuorvelConnector] Using the service at {service.GetLeftPart(UriPartial.Authority)}"
                + (service.IsLoopback ? ", on this computer." : ".")
            : "[QuorvelConnector] No service is set, so the game plays offline.");
        Notify(CallResult.Success, onSuccess, onFailure);
    }

    // Its routines stop with it, so a sign-in's work would go on for nobody.
    protected override void OnDisable() => CancelLogin();

    protected override void Awake()
    {
        foreach (var definition in _statDefinitions)
            _stats[definition.name] = new Stat(definition.name, definition.type.ToString().ToLowerInvariant());
        m_PersistentData = PersistentData.Read(Prefs.Get(_persistentDataKey));
        _cookieHeader = m_PersistentData.CookieHeader;
    }

    private static void Notify(CallResult result, Callback? onSuccess, Callback? onFailure) =>
        (result == CallResult.Success ? onSuccess : onFailure)?.Invoke(result);

    private static CallResult Failed(string message, Action<string> log)
    {
        log("[QuorvelConnector] " + message);
        return CallResult.Error_Unknown;
    }

    private static void LogRequest(string method, JsonObject body)
    {
        var shown = body.DeepClone().AsObject();
        foreach (string secret in (string[])["password", "device", "sessid", "hash", "nonce"])
            shown.Remove(secret);
        Log.Info($"[QuorvelConnector] Sending request {method}:\n{shown}");
    }

    private bool RefuseIfDisconnected(Callback? onFailure, CallResult result = CallResult.Error_Disconnected)
    {
        if (isConnected)
            return false;
        onFailure?.Invoke(result);
        return true;
    }

    /// <summary>For the methods whose empty answer means that the service has dropped the session.</summary>
    private Func<string, CallResult> UnlessEmpty(Func<string, CallResult> onAnswer) =>
        text => text.Length == 0 ? Connect_Failure(ServiceTransport.EmptyAnswer) : onAnswer(text);

    private void CallMethod(Request request)
    {
        string method = request.call.Method;
        if (_requestInProgress)
        {
            _requestQueue.Enqueue(request);
            Log.Info($"[QuorvelConnector] {_previousRequest} already in progress! Queued {method}.");
            return;
        }

        _requestInProgress = true;
        _previousRequest = method;
        var now = WriteClock.Orders(method) ? _writeClock.Next(Clock.UtcNow) : Clock.UtcNow;
        var body = RequestSigner.Sign(request.call.Arguments, ServiceSettings.Current.ApiKey, _domain, method, now, _sessid);
        if (Device.IsDebugBuild)
            LogRequest(method, body);
        ServiceTransport.Call(
            _url,
            method,
            body,
            _cookieHeader,
            text => Finish(request, request.successDelegate(text)),
            (error, text) =>
            {
                if (method == ServiceCall.LoginMethod && request.Rounds < SignInWorker.MostRounds
                    && SignInWorker.SetBy(error, text) is { } work)
                    StartRoutine(PayFor_CR(request, new SignInWorker(work), error));
                else
                    Finish(request, request.failDelegate(error));
            });
    }

    // The request stays the one in progress while its work is done, and then goes again, before any in the queue.
    private IEnumerator PayFor_CR(Request request, SignInWorker worker, string error)
    {
        _paying = (worker, request);
        Log.Info($"[QuorvelConnector] {request.call.Method}: the service asks for work first "
            + $"({worker.Work.Bits} bits, {worker.Work.Count} times).");
        yield return Wait.Until(() => worker.IsDone || _paying?.Worker != worker);
        if (_paying?.Worker != worker)
            yield break;
        _paying = null;

        // Work that this computer could not do leaves the wait that the service asked for.
        if (worker.Shown(request.call) is not { } paid)
        {
            Log.Warning($"[QuorvelConnector] {request.call.Method}: the work could not be done.");
            Finish(request, request.failDelegate(error));
            yield break;
        }

        Log.Info($"[QuorvelConnector] {request.call.Method}: the work is done; the request goes again.");
        _requestInProgress = false;
        CallMethod(request with { call = paid, Rounds = request.Rounds + 1 });
    }

    // The callback runs before the queue is served, so a request chained from it goes first.
    private void Finish(Request request, CallResult result)
    {
        _requestInProgress = false;
        try
        {
            Notify(result, request.notifySuccess, request.notifyFailure);
        }
        finally
        {
            if (_requestQueue.TryDequeue(out var next))
                CallMethod(next);
        }
    }
}
