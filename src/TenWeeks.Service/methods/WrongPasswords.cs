namespace TenWeeks.Service;

/// <summary>
/// Wrong passwords by account name. A few are forgiven; after that each makes the name wait twice as long before it may be
/// tried again, and from the tenth on it waits a quarter of an hour. Names that exist and names that do not are treated
/// alike, so that the waits tell nothing of which accounts there are.
/// </summary>
internal sealed class WrongPasswords(TimeProvider clock)
{
    private const int Forgiven = 3;
    private const int Locking = 10;
    private const int MostNames = 10_000;
    private static readonly TimeSpan Lockout = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Memory = TimeSpan.FromHours(1);

    private readonly Dictionary<string, (int Count, DateTimeOffset Last)> names = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lock gate = new();

    /// <summary>Refuses the attempt, with the time still to wait, while the name is held.</summary>
    public void Check(string name)
    {
        lock (gate)
        {
            if (!names.TryGetValue(name, out var failures))
                return;
            var wait = failures.Last + Wait(failures.Count) - clock.GetUtcNow();
            if (wait > TimeSpan.Zero)
                throw Refusal.TooMany("Too many wrong passwords for this account.", wait);
        }
    }

    public void Failed(string name)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            int count = names.TryGetValue(name, out var failures) && now - failures.Last < Memory ? failures.Count : 0;
            if (count == 0 && names.Count >= MostNames)
                Forget(now);
            names[name] = (count + 1, now);
        }
    }

    public void Succeeded(string name)
    {
        lock (gate)
            names.Remove(name);
    }

    private static TimeSpan Wait(int count) =>
        count < Forgiven ? TimeSpan.Zero
        : count < Locking ? TimeSpan.FromSeconds(1 << (count - Forgiven))
        : Lockout;

    /// <summary>Drops the names not tried for an hour, and when that is not enough, the one tried longest ago.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (name, failures) in names)
        {
            if (now - failures.Last >= Memory)
                names.Remove(name);
        }

        if (names.Count >= MostNames)
            names.Remove(names.MinBy(entry => entry.Value.Last).Key);
    }
}
