using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

/// <summary>
/// The work that the tracking service may set a computer it does not know, once a name's password has been tried too
/// often for it to check another for free: <see cref="Count"/> different numbers, each of which, written into the task,
/// hashes to <see cref="Bits"/> leading zero bits. Each try hashes <see cref="Length"/> bytes that begin with the number,
/// so no part of one try's hashing serves the next, and this game's hashing is as fast as any other program's. A script
/// that guesses passwords pays it for each guess, the owner once.
/// </summary>
public sealed record SignInWork(string Task, int Bits, int Count)
{
    /// <summary>The bytes each try hashes.</summary>
    public const int Length = 16 * 1024;

    private const int Unit = 8 + 32;
    private const int MostBits = 40;
    private const int MostCount = 256;

    // Some forty times what the service sets: past it, the work would take the evening, so it is not begun.
    private const double MostTries = 1L << 30;

    /// <summary>The tries the work takes, on average.</summary>
    public double Tries => Count * Math.Pow(2, Bits);

    /// <summary>
    /// The work that a refusal's answer sets, or null when it sets none, or sets it in a form this game cannot do, or more
    /// of it than a player could wait for.
    /// </summary>
    public static SignInWork? From(string answer)
    {
        if (!ServiceAnswer.TryReadObject(answer, out var read))
            return null;
        var work = read["work"];
        string task = work["task"].Text;
        int bits = work["bits"].Int, count = work["count"].Int;
        return task.Length is > 0 and <= 512 && task.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '.')
            && bits is > 0 and <= MostBits && count is > 0 and <= MostCount && count * Math.Pow(2, bits) <= MostTries
            ? new SignInWork(task, bits, count)
            : null;
    }

    /// <summary>The sign-in's field that shows the work done: the task, then its numbers.</summary>
    public static void Show(JsonObject arguments, string task, IReadOnlyCollection<ulong> numbers) =>
        arguments["work"] = task + ":" + string.Join(',', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Whether a number does the work for this task: the same test as the service's.</summary>
    public bool Meets(ulong number)
    {
        byte[] block = Block(Seed(Task));
        return Meets(block, number, Bits);
    }

    /// <summary>
    /// Does the work on the given number of threads, or all but one of the machine's, and gives the numbers; null when
    /// stopped first. <paramref name="progress"/> sees the tries so far and the numbers found, from any thread.
    /// </summary>
    public ulong[]? Do(CancellationToken stop, int threads = 0, Action<long, int>? progress = null)
    {
        threads = threads > 0 ? threads : Math.Max(1, Environment.ProcessorCount - 1);
        byte[] seed = Seed(Task);
        var found = new HashSet<ulong>();
        long tries = 0;
        ulong start = BinaryPrimitives.ReadUInt64LittleEndian(RandomNumberGenerator.GetBytes(8));
        using var done = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var workers = Enumerable.Range(0, threads).Select(index => new Thread(() =>
        {
            byte[] block = Block(seed);
            for (ulong number = start + ((ulong)index << 48); !done.IsCancellationRequested; number++)
            {
                bool meets = Meets(block, number, Bits);
                long sofar = Interlocked.Increment(ref tries);
                if (meets)
                {
                    lock (found)
                    {
                        if (found.Count < Count && found.Add(number) && found.Count == Count)
                            done.Cancel();
                    }
                }

                if (meets || (sofar & 1023) == 0)
                    progress?.Invoke(sofar, Found());
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sign-in work" }).ToList();
        int started = 0;
        try
        {
            foreach (var worker in workers)
            {
                worker.Start();
                started++;
            }
        }
        catch
        {
            // A thread that the system would not make must not leave the others running for nobody.
            done.Cancel();
            workers.Take(started).ToList().ForEach(worker => worker.Join());
            throw;
        }

        workers.ForEach(worker => worker.Join());
        lock (found)
            return found.Count == Count ? [.. found] : null;

        int Found()
        {
            lock (found)
                return found.Count;
        }
    }

    /// <summary>
    /// How long the rest of the work should take at the rate seen so far: each number still to find takes as many tries on
    /// average as the first, however long the search has run.
    /// </summary>
    public TimeSpan Left(long tries, int found, TimeSpan spent)
    {
        if (tries <= 0 || spent <= TimeSpan.Zero)
            return TimeSpan.MaxValue;

        // Work set to the utmost, on a slow machine, is longer than a time can be.
        double seconds = Math.Max(0, Count - found) * Math.Pow(2, Bits) * spent.TotalSeconds / tries;
        return seconds < TimeSpan.MaxValue.TotalSeconds / 2 ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
    }

    private static byte[] Seed(string task) => SHA256.HashData(Encoding.ASCII.GetBytes(task));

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
            bytes[..Math.Min(8, Length - at)].CopyTo(block.AsSpan(at));
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(block, hash);
        return LeadingZeroBits(hash) >= bits;
    }

    internal static int LeadingZeroBits(ReadOnlySpan<byte> hash)
    {
        int bits = 0;
        foreach (byte part in hash)
        {
            if (part != 0)
                return bits + BitOperations.LeadingZeroCount(part) - 24;
            bits += 8;
        }

        return bits;
    }
}
