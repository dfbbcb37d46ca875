namespace TenWeeks.Service;

/// <summary>
/// Wrong passwords. Each account has an allowance of password checks, however and wherever they come from: a burst of
/// thirty, and then one each twenty seconds. Once it is spent, each address still has one check of the account every
/// three minutes, so that a script elsewhere cannot keep the owner out for longer. A script then checks some thirty-one
/// passwords in its first minute from one address, some fifty from twenty, and some hundred and ten in an hour from
/// one, besides those it pays for with work (<see cref="PaidChecks"/>), which are all that is left to a computer at the
/// script's own address. A computer where the account has signed in before holds a token for it, and checks its
/// passwords on an allowance of its own, so that a classmate's guesses never hold the owner up there. Besides, each game (the session it
/// connected with) is counted for the account: a few wrong passwords are forgiven, and after that it waits twice as long
/// each time, and from the tenth on a quarter of an hour. Requests with a session id that the service did not give out
/// count as one game. Names that exist and names that do not are treated alike, so that the waits tell nothing of which
/// accounts there are.
/// </summary>
internal sealed class WrongPasswords(TimeProvider clock)
{
    public const int Burst = 30;
    public static readonly TimeSpan Refill = TimeSpan.FromMinutes(1);

    /// <summary>A known computer's checks: as many as the owner could mistype, and one a minute after them.</summary>
    public const int DeviceBurst = 10;
    public static readonly TimeSpan DeviceRefill = TimeSpan.FromMinutes(1);

    /// <summary>How often an address may check an account's password once the account's allowance is spent.</summary>
    public static readonly TimeSpan AddressTurn = TimeSpan.FromMinutes(3);

    private const int Forgiven = 3;
    private const int Locking = 10;
    private const int MostKeys = 50_000;
    private static readonly TimeSpan Lockout = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Memory = TimeSpan.FromHours(1);

    private readonly Dictionary<Key, Failures> games = [];
    private readonly Buckets accounts = new(Burst, Refill, MostKeys);
    private readonly Buckets devices = new(DeviceBurst, DeviceRefill, MostKeys);
    private readonly Dictionary<Key, DateTimeOffset> turns = [];
    private readonly Lock gate = new();

    /// <summary>
    /// Refuses, with the time still to wait, while this game or the account (or, from a known computer, that computer)
    /// must wait; otherwise counts the attempt as wrong before its password is looked at, so that attempts sent together
    /// are let through no faster than one after another. A right password gives it back. A check that
    /// <paramref name="pay"/> pays for with work, once the game need not wait, waits for nothing else. A refusal that work
    /// could have paid for says so.
    /// </summary>
    public Attempt Reserve(string name, string address, string game, string? device = null, Func<bool>? pay = null)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var key = new Key(name, address, game);
            if (games.TryGetValue(key, out var failures) && now - failures.Last < Memory
                && failures.Last + Wait(failures.Count) - now is var wait && wait > TimeSpan.Zero)
            {
                throw Refusal.TooMany("Too many wrong passwords for this account from this game.", wait);
            }

            string bucket = device ?? name.ToUpperInvariant();
            var allowance = device == null ? accounts : devices;
            var turn = key with { Game = "" };
            bool taken, paid = pay?.Invoke() ?? false;
            if (paid)
            {
                taken = false;
            }
            else if (allowance.Take(bucket, now) is not { } refill)
            {
                taken = true;
            }
            else if (device == null && (!turns.TryGetValue(turn, out var last) || now - last >= AddressTurn))
            {
                if (turns.Count >= MostKeys)
                    ForgetTurns(now);
                turns[turn] = now;
                taken = false;
            }
            else
            {
                var untilTurn = device == null ? turns[turn] + AddressTurn - now : refill;
                throw Refusal.TooMany("Too many wrong passwords for this account.", refill < untilTurn ? refill : untilTurn)
                    .Payable();
            }

            if (games.Count >= MostKeys)
                Forget(now);
            games[key] = new(Live(key, now) + 1, now);
            return new Attempt(key, taken ? bucket : null, allowance, paid);
        }
    }

    public void Succeeded(Attempt attempt)
    {
        lock (gate)
        {
            games.Remove(attempt.Key);
            if (attempt.Bucket != null)
                attempt.Allowance.GiveBack(attempt.Bucket);
            else if (!attempt.Paid)
                turns.Remove(attempt.Key with { Game = "" });
        }
    }

    private int Live(Key key, DateTimeOffset now) =>
        games.TryGetValue(key, out var failures) && now - failures.Last < Memory ? failures.Count : 0;

    private static TimeSpan Wait(int count) =>
        count < Forgiven ? TimeSpan.Zero
        : count < Locking ? TimeSpan.FromSeconds(1 << (count - Forgiven))
        : Lockout;

    /// <summary>
    /// Drops what was not tried for an hour and, when that is not enough, the games with the fewest wrong passwords, so
    /// that made-up names in their thousands push out one another and never a game that is made to wait.
    /// </summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, failures) in games)
        {
            if (now - failures.Last >= Memory)
                games.Remove(key);
        }

        if (games.Count >= MostKeys * 9 / 10)
        {
            var fewest = games.OrderBy(entry => entry.Value.Count).Take(games.Count - (MostKeys * 8 / 10));
            foreach (var key in fewest.Select(entry => entry.Key).ToList())
                games.Remove(key);
        }
    }

    // Turns older than their period are as if never taken; failing that, the oldest are nearest to being so.
    private void ForgetTurns(DateTimeOffset now)
    {
        foreach (var key in turns.Where(entry => now - entry.Value >= AddressTurn).Select(entry => entry.Key).ToList())
            turns.Remove(key);
        if (turns.Count >= MostKeys * 9 / 10)
        {
            var oldest = turns.OrderBy(entry => entry.Value).Take(turns.Count - (MostKeys * 8 / 10));
            foreach (var key in oldest.Select(entry => entry.Key).ToList())
                turns.Remove(key);
        }
    }

    /// <summary>An account's name, the address and the game; an account at an address has no game.</summary>
    internal readonly record struct Key(string Name, string Address, string Game)
    {
        public bool Equals(Key other) =>
            string.Equals(Name, other.Name, StringComparison.OrdinalIgnoreCase) && Address == other.Address && Game == other.Game;

        public override int GetHashCode() =>
            HashCode.Combine(StringComparer.OrdinalIgnoreCase.GetHashCode(Name), Address, Game);
    }

    private readonly record struct Failures(int Count, DateTimeOffset Last);

    /// <summary>
    /// An attempt counted before its password was looked at: from an allowance, or with no bucket, from its address's turn
    /// or paid for.
    /// </summary>
    public readonly record struct Attempt(Key Key, string? Bucket, Buckets Allowance, bool Paid);

    /// <summary>
    /// Allowances that fill again by one at a time. One that has filled again is as if it had never been used, so it is
    /// forgotten first; past that, those with the most left, so that junk pushes out junk and never an account in use.
    /// </summary>
    internal sealed class Buckets(int burst, TimeSpan refill, int most)
    {
        private readonly Dictionary<string, (double Left, DateTimeOffset At)> held = [];

        /// <summary>Takes one, or tells how long until there is one.</summary>
        public TimeSpan? Take(string key, DateTimeOffset now)
        {
            double left = Left(key, now);
            if (left < 1)
                return (1 - left) * refill;
            if (!held.ContainsKey(key) && held.Count >= most)
                Forget(now);
            held[key] = (left - 1, now);
            return null;
        }

        public void GiveBack(string key)
        {
            if (held.TryGetValue(key, out var bucket))
                held[key] = (Math.Min(burst, bucket.Left + 1), bucket.At);
        }

        private double Left(string key, DateTimeOffset now) =>
            held.TryGetValue(key, out var bucket) ? Math.Min(burst, bucket.Left + ((now - bucket.At) / refill)) : burst;

        private void Forget(DateTimeOffset now)
        {
            foreach (var key in held.Keys.Where(key => Left(key, now) >= burst).ToList())
                held.Remove(key);
            if (held.Count < most * 9 / 10)
                return;
            foreach (var key in held.Keys.OrderByDescending(key => Left(key, now)).Take(held.Count - (most * 8 / 10)).ToList())
                held.Remove(key);
        }
    }
}
