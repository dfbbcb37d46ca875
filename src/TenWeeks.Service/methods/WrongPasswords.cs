namespace TenWeeks.Service;

/// <summary>
/// Wrong passwords, counted for each account by the address and the game they come from. A class shares one address, so
/// it is the guesser's own game that is made to wait, and never the account: its owner signs in from another game, or
/// from home, as ever. A few are forgiven; after that each makes that game wait twice as long before it may try the
/// account again, and from the tenth on it waits a quarter of an hour. Requests with a session id that the service did
/// not give out count as one game. Once an account has had many wrong passwords from one address within the hour, every
/// further game there has one try at it, so that a script that connects afresh for each guess gains little. Names that
/// exist and names that do not are treated alike, so that the waits tell nothing of which accounts there are.
/// </summary>
internal sealed class WrongPasswords(TimeProvider clock)
{
    private const int Forgiven = 3;
    private const int Locking = 10;
    private const int Pressing = 30;
    private const int MostKeys = 10_000;
    private static readonly TimeSpan Lockout = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Memory = TimeSpan.FromHours(1);

    private readonly Dictionary<Key, Failures> games = [];
    private readonly Dictionary<Key, Failures> accounts = [];
    private readonly Lock gate = new();

    /// <summary>Refuses, with the time still to wait, while this game must wait for the account. Counts nothing.</summary>
    public void Check(string name, string address, string game)
    {
        lock (gate)
            Refuse(new Key(name, address, game), clock.GetUtcNow());
    }

    /// <summary>
    /// Checks as <see cref="Check"/> does, and counts the attempt as wrong before its password is looked at, so that
    /// attempts sent together are let through no faster than one after another. A right password gives it back.
    /// </summary>
    public Attempt Reserve(string name, string address, string game)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var key = new Key(name, address, game);
            Refuse(key, now);
            if (games.Count >= MostKeys || accounts.Count >= MostKeys)
                Forget(now);
            games[key] = new(Live(games, key, now) + 1, now);
            accounts[key.Account] = new(Live(accounts, key.Account, now) + 1, now);
            return new Attempt(key);
        }
    }

    public void Succeeded(Attempt attempt)
    {
        lock (gate)
        {
            games.Remove(attempt.Key);
            if (accounts.TryGetValue(attempt.Key.Account, out var failures))
                accounts[attempt.Key.Account] = failures with { Count = Math.Max(0, failures.Count - 1) };
        }
    }

    private void Refuse(Key key, DateTimeOffset now)
    {
        if (!games.TryGetValue(key, out var failures) || now - failures.Last >= Memory)
            return;
        bool pressed = Live(accounts, key.Account, now) >= Pressing;
        var wait = failures.Last + Wait(failures.Count, pressed) - now;
        if (wait > TimeSpan.Zero)
            throw Refusal.TooMany("Too many wrong passwords for this account from this game.", wait);
    }

    private static int Live(Dictionary<Key, Failures> counts, Key key, DateTimeOffset now) =>
        counts.TryGetValue(key, out var failures) && now - failures.Last < Memory ? failures.Count : 0;

    private static TimeSpan Wait(int count, bool pressed) =>
        pressed ? Lockout
        : count < Forgiven ? TimeSpan.Zero
        : count < Locking ? TimeSpan.FromSeconds(1 << (count - Forgiven))
        : Lockout;

    /// <summary>Drops what was not tried for an hour, and when that is not enough, what was tried longest ago.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var counts in (Dictionary<Key, Failures>[])[games, accounts])
        {
            foreach (var (key, failures) in counts)
            {
                if (now - failures.Last >= Memory)
                    counts.Remove(key);
            }

            if (counts.Count >= MostKeys)
                counts.Remove(counts.MinBy(entry => entry.Value.Last).Key);
        }
    }

    /// <summary>An account's name, the address and the game; an account at an address has no game.</summary>
    internal readonly record struct Key(string Name, string Address, string Game)
    {
        public Key Account => this with { Game = "" };

        public bool Equals(Key other) =>
            string.Equals(Name, other.Name, StringComparison.OrdinalIgnoreCase) && Address == other.Address && Game == other.Game;

        public override int GetHashCode() =>
            HashCode.Combine(StringComparer.OrdinalIgnoreCase.GetHashCode(Name), Address, Game);
    }

    private readonly record struct Failures(int Count, DateTimeOffset Last);

    /// <summary>An attempt counted before its password was looked at.</summary>
    public readonly record struct Attempt(Key Key);
}
