namespace TenWeeks.Service;

/// <summary>
/// What each caller may send that the service must write down: every signed request keeps its nonce for a day. A caller
/// has a burst, which fills again by one at a time.
/// </summary>
internal sealed class Allowance(TimeProvider clock, int burst, TimeSpan refill)
{
    private const int MostCallers = 10_000;

    private readonly Dictionary<string, (double Left, DateTimeOffset At)> callers = [];
    private readonly Lock gate = new();

    /// <summary>Takes one request from the caller's allowance, or refuses it with the time until the next one.</summary>
    public void Spend(string caller)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            double left = callers.TryGetValue(caller, out var held) ? Refilled(held.Left, held.At, now) : burst;
            if (left < 1)
                throw Refusal.TooMany("Too many requests from this caller.", (1 - left) * refill);
            if (!callers.ContainsKey(caller) && callers.Count >= MostCallers)
                Forget(now);
            callers[caller] = (left - 1, now);
        }
    }

    private double Refilled(double left, DateTimeOffset at, DateTimeOffset now) =>
        Math.Min(burst, left + ((now - at) / refill));

    // A caller whose allowance has filled again is as if it had never called; failing that, the one that called longest ago.
    private void Forget(DateTimeOffset now)
    {
        foreach (var (caller, held) in callers)
        {
            if (Refilled(held.Left, held.At, now) >= burst)
                callers.Remove(caller);
        }

        if (callers.Count >= MostCallers)
            callers.Remove(callers.MinBy(entry => entry.Value.At).Key);
    }
}
