namespace Quorvel;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsSink
{
    void Send(string eventName, string? parameterName, string? parameterValue);
}

/// <summary>Hands named events to the analytics sink and writes them to the log.</summary>
public sealed class Analytics : Component
{
    private Routine? m_KeepAlive;

    public static Analytics Instance => Singleton<Analytics>.Instance;

    /// <summary>The game ships without one: nothing about a child's play is sent anywhere.</summary>
    public IAnalyticsSink? Sink { get; set; }

    public float m_AnalyticsKeepAliveInterval { get; init; } = 30;

    /// <summary>Starts the keep-alive, in place of one that is running; without a sink, says once that nothing is sent.</summary>
    public void Initialize()
    {
        if (Sink == null)
            Log.Info("[AnalyticsCtrl] No analytics are sent: the game has no analytics service.");
        ReplaceRoutine(ref m_KeepAlive, KeepAlive_Root());
    }

    /// <summary>Sends the event and logs it; without a sink the log says that it was not sent.</summary>
    public void LogEvent(string inEvent)
    {
        Sink?.Send(inEvent, null, null);
        Log.Info($"[AnalyticsCtrl] {Sent}: '{inEvent}'");
    }

    public void LogEvent(string inEvent, string inParamName, string inParamValue)
    {
        Sink?.Send(inEvent, inParamName, inParamValue);
        Log.Info($"[AnalyticsCtrl] {Sent}: '{inEvent}' ('{inParamName}'='{inParamValue}')");
    }

    private string Sent => Sink == null ? "Event not sent, as there is no analytics service" : "Event";

    protected override void Awake() => Singleton<Analytics>.RegisterFirst(this);

    private IEnumerator KeepAlive_Root()
    {
        while (true)
        {
            // It only keeps a connection to an analytics service alive, so without one there is nothing to say.
            if (Sink != null)
                LogEvent("keep_alive");
            yield return Wait.Seconds(m_AnalyticsKeepAliveInterval);
        }
    }
}
