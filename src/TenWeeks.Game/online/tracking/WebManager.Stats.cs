/*
 * Reports the game's statistics to the service in three steps: register the names, queue values,
 * commit the queue. RegisterStats has to succeed first, because its answer fills _statSID, without
 * which QueueStat drops a value and CommitStats sends nothing. A commit sends a snapshot of the
 * queue and removes those entries only when the answer is a success. ForgetSession, in the session
 * half of the class, empties both the map and the queue, so the next session has to register
 * again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

public sealed partial class WebManager
{
    private const string NotRegistered = "WebManager: statSID is null. Were stats registered?";

    private readonly StatQueue _commitStats = new();
    /// <summary>
    /// Maps a statistic's name to the text the service answered for it. Null means not registered;
    /// a map that lacks some names still counts as registered.
    /// </summary>
    private Dictionary<string, string>? _statSID;

    /// <summary>Told whether a commit was stored.</summary>
    public delegate void StatsComitted(bool success);

    /// <summary>The statistics the game reports, in the order they are registered.</summary>
    public static IReadOnlyList<(string Name, string Type)> STATS { get; } =
    [
        ("Won", "enum"),
        ("Battleground States", "serializable"),
        ("Electoral Votes", "count"),
        ("Effectiveness of Persuasive Actions", "count"),
        ("Funds Raised", "count"),
        ("Fundraising Efficiency", "count"),
        ("States Flipped", "serializable"),
        ("Negative Messages", "count"),
        ("Incorrect Sound Bytes", "count"),
        ("Primary Debate Errors", "count"),
        ("Grade Level", "enum"),
        ("Party", "enum"),
        ("Supported Issues", "serializable"),
        ("Current Week", "count"),
    ];

    /// <summary>Raised after the action of every answered commit. Its users set and clear it.</summary>
    public StatsComitted? onStatsCommitted { get; set; }

    public bool areStatsRegistered => _statSID != null;

    public void RegisterStats(Action? onSuccess = null, Action? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        var request = ServiceCall.RegisterStats(STATS);
        CallMethod(request, new(onSuccess, onFailure), UnlessEmpty(RegisterStats_Success), RegisterStats_Failure);
    }

    /// <summary>Queues the value of an "enum" statistic, or of a "count" as decimal text.</summary>
    public void SetStat(string name, string value)
    {
        // Only a "count" becomes a number: "12.5" for "Funds Raised" is queued as 12.5, while "3"
        // for "Won", an "enum", stays text. A count that does not parse is queued as text too. The
        // invariant culture keeps the point as the decimal separator on every machine.
        if (STATS.Contains((name, "count")) && decimal.TryParse(value, CultureInfo.InvariantCulture, out decimal count))
            QueueStat(name, JsonValue.Create(count));
        else
            QueueStat(name, JsonValue.Create(value));
    }

    /// <summary>Queues the value of a "serializable" statistic.</summary>
    public void SetStat(string name, IEnumerable<string> values) =>
        QueueStat(name, new JsonArray([.. values.Select(value => JsonValue.Create(value))]));

    public void CommitStats(Action? onSuccess = null, Action? onFailure = null)
    {
        // Neither this exit nor the next one raises onStatsCommitted, and without registration
        // neither of the caller's actions runs.
        if (!isConnected)
        {
            FailIfWasLoggedIn(onFailure);
            return;
        }

        if (!areStatsRegistered)
        {
            Log.Info(NotRegistered);
            return;
        }

        // Kept for the answer, so that CommitStats_Success can name the entries it removes instead
        // of clearing a queue that may have changed meanwhile.
        var sent = _commitStats.Snapshot();
        // An empty answer goes to Connect_Failure, which signs the user out and marks the client
        // disconnected; the queue is left as it was.
        CallMethod(
            ServiceCall.SaveStats(_psid, sent),
            new(onSuccess, onFailure),
            UnlessEmpty((call, _) => CommitStats_Success(call, sent)),
            CommitStats_Failure);
    }

    // A player who never signed in has lost nothing, and is not to be told about connections.
    private static void FailIfWasLoggedIn(Action? onFailure)
    {
        // Without a live SaveManager the pattern does not match, and nobody is told.
        if (Singleton<SaveManager>.Live is { wasLoggedIn: true })
            onFailure?.Invoke();
    }

    private void QueueStat(string name, JsonNode? value)
    {
        // A value set while disconnected is dropped without a log line, not kept for a later
        // connection.
        if (!isConnected)
            return;
        if (_statSID == null)
            Log.Info(NotRegistered);
        else if (_statSID.TryGetValue(name, out string? sid))
            _commitStats.Set(name, sid, value);
        else
            Log.Error($"WebManager: Stat '{name}' does not exist!");
    }

    private void RegisterStats_Success(PendingCall call, string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
        {
            RegisterStats_Failure(call, ServiceTransport.UnreadableAnswer);
            return;
        }

        // A name with empty text in the answer is left out: if only "Party" lacks one, setting it
        // logs an error while the others still queue. Names in STATS must be unique, or
        // ToDictionary throws.
        _statSID = STATS.Select(stat => (stat.Name, Sid: answer[stat.Name].Text)).Where(stat => stat.Sid != "").ToDictionary();
        Log.Info("REGISTERED STATS");
        Finish(call, success: true);
    }

    private void RegisterStats_Failure(PendingCall call, string error)
    {
        Log.Warning("WebManager: Register stats fail: statistics will not be kept until they are registered: " + error);
        Finish(call, success: false);
    }

    private void CommitStats_Success(PendingCall call, IReadOnlyList<StatQueue.Entry> sent)
    {
        // Comes before Finish, because the caller's action may commit again at once and would
        // otherwise send the same entries twice.
        _commitStats.Remove(sent);
        Log.Info("WebManager: Committed stats!");
        Finish(call, success: true);
        onStatsCommitted?.Invoke(true);
    }

    private void CommitStats_Failure(PendingCall call, string error)
    {
        Log.Warning("WebManager: Commit stats failed: they stay queued for the next commit: " + error);
        Finish(call, success: false);
        onStatsCommitted?.Invoke(false);
    }
}
