using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace TenWeeks.Service;

/// <summary>
/// Password checks that a computer pays for with work, once the allowances would make it wait. A script at the owner's
/// address takes every check that the allowances give, and nothing else tells the owner's new computer from it; but the
/// owner pays once, and the script for every guess. The work is to find <see cref="Count"/> different numbers, each of
/// which, written over and over with the task's seed into <see cref="Length"/> bytes, hashes to <see cref="Bits"/>
/// leading zero bits: some twenty-five million tries, which take a school computer a minute or so and this service a
/// third of a millisecond to check. A task is good for one name at one address, for a quarter of an hour, and once; and
/// it is weighed once with numbers that miss.
/// </summary>
internal sealed class PaidChecks(TimeProvider clock, int bits = PaidChecks.Bits, int count = PaidChecks.Count)
{
    public const int Bits = 20;
    public const int Count = 24;
    public const int Length = 16 * 1024;

    private const int Unit = 8 + 32;
    private const int MostSpent = 100_000;
    private const int MostFailed = 20_000;
    private static readonly TimeSpan Lasts = TimeSpan.FromMinutes(15);

    // Made afresh at each start: a task set before it is refused, and its computer is set another.
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);
    private readonly Dictionary<string, long> spent = [];
    private readonly HashSet<string> failed = [];
    private readonly Lock gate = new();

    /// <summary>The work for a check of this name's password from this address.</summary>
    public (string Task, int Bits, int Count) Set(string name, string address)
    {
        long expires = (clock.GetUtcNow() + Lasts).ToUnixTimeSeconds();
        string task = string.Create(
            CultureInfo.InvariantCulture, $"w1.{expires}.{bits}.{count}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))}");
        return ($"{task}.{Mac(task, name, address)}", bits, count);
    }

    /// <summary>
    /// The task, when <paramref name="shown"/> is one set for this name at this address, not yet run out nor used, with
    /// its work done; otherwise null. Only <see cref="Spend"/> uses it up.
    /// </summary>
    public string? Check(string? shown, string name, string address)
    {
        if (shown == null || shown.Length > 2048 || shown.Split(':') is not [var task, var list]
            || task.Split('.') is not ["w1", var expiresText, var bitsText, var countText, _, var mac]
            || !long.TryParse(expiresText, NumberStyles.None, CultureInfo.InvariantCulture, out long expires)
            || !int.TryParse(bitsText, NumberStyles.None, CultureInfo.InvariantCulture, out int needed)
            || !int.TryParse(countText, NumberStyles.None, CultureInfo.InvariantCulture, out int many))
        {
            return null;
        }

        string body = task[..task.LastIndexOf('.')];
        if (!CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(mac), Encoding.ASCII.GetBytes(Mac(body, name, address))))
        {
            return null;
        }

        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        var numbers = new HashSet<ulong>();
        foreach (string number in list.Split(','))
        {
            if (!ulong.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value) || !numbers.Add(value))
                return null;
        }

        if (expires <= now || numbers.Count != many || Spent(task, now))
            return null;
        byte[] block = Block(SHA256.HashData(Encoding.ASCII.GetBytes(task)));
        if (numbers.All(number => Meets(block, number, needed)))
            return task;

        // Numbers that pass cost the sender their work once, and weighing them costs this service a hash each time; so a
        // task is weighed with wrong numbers once. Forgetting such a task only lets it be weighed once more.
        lock (gate)
        {
            if (failed.Count >= MostFailed)
                failed.Clear();
            failed.Add(task);
        }

        return null;
    }

    /// <summary>Uses up a task that <see cref="Check"/> passed; false when it was used already.</summary>
    public bool Spend(string task)
    {
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        long expires = long.Parse(task.Split('.')[1], CultureInfo.InvariantCulture);
        lock (gate)
        {
            if (spent.Count >= MostSpent)
            {
                foreach (var old in spent.Where(entry => entry.Value <= now).Select(entry => entry.Key).ToList())
                    spent.Remove(old);
            }

            // Tasks last a quarter of an hour, so this many at once is more work than a class of computers can do.
            return spent.Count < MostSpent && spent.TryAdd(task, expires);
        }
    }

    private bool Spent(string task, long now)
    {
        lock (gate)
            return (spent.TryGetValue(task, out long expires) && expires > now) || failed.Contains(task);
    }

    private string Mac(string task, string name, string address) => Convert.ToHexStringLower(
        HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{task}|{name.ToUpperInvariant()}|{address}")));

    // The number and the seed, over and over, so that every block hashed changes with the number.
    private static byte[] Block(byte[] seed)
    {
        var block = new byte[Length];
        for (int at = 8; at < Length; at += Unit)
            seed.AsSpan(0, Math.Min(32, Length - at)).CopyTo(block.AsSpan(at));
        return block;
    }

    private static bool Meets(byte[] block, ulong number, int bits)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, number);
        for (int at = 0; at < Length; at += Unit)
            bytes.CopyTo(block.AsSpan(at));
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(block, hash);
        int zeros = 0;
        foreach (byte part in hash)
        {
            zeros += part == 0 ? 8 : BitOperations.LeadingZeroCount(part) - 24;
            if (part != 0)
                break;
        }

        return zeros >= bits;
    }
}
