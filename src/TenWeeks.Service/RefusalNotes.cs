namespace TenWeeks.Service;

/// <summary>
/// Keeps the log readable under a script: the first few refusals of a kind from one caller within a minute are written in
/// full, and the rest are counted and written as one line when the minute is over. A kind is the method, the status, the
/// reason and the account aimed at, so that every account a script tries is still named.
/// </summary>
internal sealed class RefusalNotes(TimeProvider clock)
{
    /// <summary>The refusals of one kind from one caller written in full each minute.</summary>
    public const int InFull = 5;

    private const int MostKinds = 10_000;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<Kind, (DateTimeOffset Since, int Count)> kinds = [];
    private readonly Lock gate = new();
    private DateTimeOffset swept;

    /// <summary>
    /// Whether this refusal is to be written in full. Gives the lines that sum up the kinds whose minute is over, to be
    /// written first.
    /// </summary>
    public bool Note(string caller, string method, int status, string reason, string? account, out List<string> summaries)
    {
        summaries = [];
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (now - swept >= TimeSpan.FromSeconds(1) || kinds.Count >= MostKinds)
                Sweep(now, summaries, kinds.Count >= MostKinds);
            var kind = new Kind(caller, method, status, reason, account);
            var (since, count) = kinds.TryGetValue(kind, out var held) ? held : (now, 0);
            kinds[kind] = (since, count + 1);
            return count < InFull;
        }
    }

    // Sums up the kinds whose minute is over; when there are too many kinds, all of them.
    private void Sweep(DateTimeOffset now, List<string> summaries, bool all)
    {
        swept = now;
        foreach (var (kind, (since, count)) in kinds)
        {
            if (!all && now - since < Window)
                continue;
            kinds.Remove(kind);
            if (count > InFull)
            {
                summaries.Add($"Refused {kind.Method} from {kind.Caller} with {kind.Status}, {count - InFull} more times in "
                    + $"{Math.Max(1, (now - since).TotalSeconds):0} s: {kind.Reason}"
                    + (kind.Account == null ? "" : $" Account: {kind.Account}."));
            }
        }
    }

    private readonly record struct Kind(string Caller, string Method, int Status, string Reason, string? Account);
}
