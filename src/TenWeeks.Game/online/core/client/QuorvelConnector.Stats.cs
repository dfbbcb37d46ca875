/*
 * Collects changes to the game's statistics and sends them to the service in batches.
 * RegisterStats must succeed first, because its answer supplies the sid under which SetStat queues
 * each value. CommitStats then sends a snapshot of the queue, and the entries leave the queue only
 * once the service has accepted them.
 */
using System.Text.Json.Nodes;

namespace Quorvel;

public sealed partial class QuorvelConnector
{
    private const string NotRegistered = "[QuorvelConnector] Stats must be registered first!";

    private readonly OrderedDictionary<string, Stat> _stats = [];
    private readonly StatQueue _commitStats = new();
    /// <summary>
    /// Set only by a successful registration and cleared by a failed one, after which SetStat and
    /// CommitStats refuse until another succeeds.
    /// </summary>
    private bool _areStatsRegistered;

    public void RegisterStats(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        var call = ServiceCall.RegisterStats(_stats.Values.Select(stat => (stat.adminName, stat.statType)));
        CallMethod(new(call, UnlessEmpty(RegisterStats_Success), RegisterStats_Failure, onSuccess, onFailure));
    }

    public void SetStat(string name, JsonNode? value)
    {
        // A value set while disconnected is dropped without a log entry; it is not kept for later.
        if (!isConnected)
            return;
        if (!_areStatsRegistered)
            Log.Error(NotRegistered);
        else if (_stats.TryGetValue(name, out var stat))
            _commitStats.Set(name, stat.sid, value);
        else
            Log.Error($"[QuorvelConnector] Stat '{name}' does not exist!");
    }

    public void CommitStats(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        // Comes before the registration test, so a commit with nothing to send succeeds even when
        // the stats are unregistered.
        if (_commitStats.IsEmpty)
        {
            Log.Info("[QuorvelConnector] No stats have changed!");
            onSuccess?.Invoke(CallResult.Success);
            return;
        }

        if (!_areStatsRegistered)
        {
            Log.Error(NotRegistered);
            onFailure?.Invoke(CallResult.Error_Unknown);
            return;
        }

        // The same snapshot goes into the request and to the success handler, so entries queued
        // while the request is under way are not handed to Remove as sent.
        var sent = _commitStats.Snapshot();
        var call = ServiceCall.SaveStats(_psid, sent);
        CallMethod(new(call, UnlessEmpty(_ => CommitStats_Success(sent)), CommitStats_Failure, onSuccess, onFailure));
    }

    /// <summary>
    /// Leaves the queue untouched, so the next commit includes the unsent values again.
    /// </summary>
    private static CallResult CommitStats_Failure(string error) => Failed("Commit stats failed: " + error, Log.Warning);

    private CallResult CommitStats_Success(IReadOnlyList<StatQueue.Entry> sent)
    {
        _commitStats.Remove(sent);
        Log.Info("[QuorvelConnector] Committed stats!");
        return CallResult.Success;
    }

    private CallResult RegisterStats_Success(string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
            return RegisterStats_Failure(ServiceTransport.UnreadableAnswer);

        // The answer is keyed by adminName, whereas SetStat looks stats up by their key in _stats.
        // The flag is raised only after this loop, since SetStat reads the sids as soon as it is
        // true.
        foreach (var stat in _stats.Values)
            stat.sid = answer[stat.adminName].Text;
        _areStatsRegistered = true;
        return CallResult.Success;
    }

    private CallResult RegisterStats_Failure(string error)
    {
        _areStatsRegistered = false;
        return Failed("Register stats fail: " + error, Log.Warning);
    }
}
