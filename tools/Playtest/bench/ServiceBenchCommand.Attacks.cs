using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using TenWeeks.Service;

namespace TenWeeks.Playtest;

/// <summary>The service's own files and how much they hold, for a part that weighs what a script leaves behind.</summary>
internal sealed record BenchService(string Folder, Database Database)
{
    /// <summary>The bytes of the database as its connection sees it, the journal's pages included.</summary>
    public long DatabaseBytes =>
        (Database.Number("PRAGMA page_count") ?? 0) * (Database.Number("PRAGMA page_size") ?? 0);

    public long Rows(string table) => Database.Number($"SELECT count(*) FROM {table}") ?? 0;
}

/// <summary>
/// A pupil's scripts, each beside a class that signs in and plays three weeks with the game's retries. Every part fails
/// when the script gets past its bound, or when an honest player is still refused after trying again.
/// </summary>
internal sealed partial class ServiceBenchCommand
{
    private const int HonestWeeks = 3;

    /// <summary>How a class fared beside a script: who was refused after retries, how long requests took, what it cost.</summary>
    private sealed record Load(int NotSignedIn, int Failed, double P50, double P99, long MemoryGrowth, long DatabaseGrowth)
    {
        public bool Honest => NotSignedIn == 0 && Failed == 0;

        public override string ToString() =>
            $"the class: {NotSignedIn} not signed in, {Failed} refused after retries, median {P50:0.0} ms, 99th percentile "
            + $"{P99:0.0} ms; the service's memory grew {MemoryGrowth / 1048576.0:0} MB and its database "
            + $"{DatabaseGrowth / 1024.0:0} KB";

        public string Json =>
            $"\"notSignedIn\":{NotSignedIn},\"failedAfterRetries\":{Failed},\"medianMs\":{P50:0.0},\"p99Ms\":{P99:0.0},"
            + $"\"memoryGrowthMB\":{MemoryGrowth / 1048576.0:0},\"databaseGrowthKB\":{DatabaseGrowth / 1024.0:0}";
    }

    /// <summary>
    /// A script that connects before each wrong password for one account, from one address and then from twenty, as fast
    /// as it is answered, on a service whose clock runs faster so that a minute and an hour pass in seconds. The account's
    /// owner signs in during it from the computer where it signed in before, and again from a new one.
    /// </summary>
    private static bool Guessing(int players)
    {
        bool good = Paying(players, out double paidPerHour);
        (string Name, int Addresses, int Speed, TimeSpan Span, int Bound)[] attacks =
        [
            ("a minute from one address", 1, 10, TimeSpan.FromMinutes(1), 45),
            ("a minute from twenty addresses", 20, 10, TimeSpan.FromMinutes(1), 60),
            ("an hour from one address", 1, 120, TimeSpan.FromHours(1), 300),
        ];
        foreach (var attack in attacks)
        {
            var clock = new FastClock(attack.Speed);
            good &= OnAService(players, async (address, service) =>
            {
                // The owner's own computer signed in to the account before the script began.
                using var http = new HttpClient();
                var owner = new BenchPupil(http, address, Key);
                await owner.SignIn("pupil2");
                var script = Enumerable.Range(0, attack.Addresses * 2).Select(i => new Guesser(address, 2 + i % attack.Addresses))
                    .ToList();
                var real = attack.Span / attack.Speed;
                (bool Ok, TimeSpan Waited, int Refused) ownHome = default, newComputer = default;
                var load = await Beside(address, service, players, async stop =>
                {
                    var guessing = script.Select(guesser => guesser.Run("pupil2", real, stop)).ToList();
                    await Task.Delay(real / 2, stop).ContinueWith(_ => { });
                    ownHome = await OwnerSignsIn(owner, clock);
                    newComputer = await OwnerSignsIn(new BenchPupil(http, address, Key), clock);
                    await Task.WhenAll(guessing);
                });
                // The checks it could have paid for besides, with all of this machine's cores, in the same time.
                int checks = script.Sum(guesser => guesser.Checked) + (int)Math.Ceiling(paidPerHour * attack.Span.TotalHours);
                bool ok = checks <= attack.Bound && ownHome is { Ok: true, Refused: 0 }
                    && newComputer is { Ok: true, Waited.TotalMinutes: <= 3 } && load.Honest;
                Console.WriteLine($"Guessing one account's password for {attack.Name}: {checks} passwords checked, those paid "
                    + $"for with work included (at most "
                    + $"{attack.Bound}), {script.Sum(guesser => guesser.Waited)} told to wait; its owner signed in from its "
                    + $"own computer {(ownHome.Ok ? $"at try {ownHome.Refused + 1}" : "never")}, "
                    + $"from a new one {(newComputer.Ok ? $"after {newComputer.Waited.TotalSeconds:0} s" : "never")}; "
                    + load + ".");
                Console.WriteLine($"{{\"part\":\"guess\",\"attack\":\"{attack.Name}\",\"checked\":{checks},"
                    + $"\"bound\":{attack.Bound},"
                    + $"\"ownerWaitedSeconds\":{ownHome.Waited.TotalSeconds:0},\"newComputerWaitedSeconds\":"
                    + $"{newComputer.Waited.TotalSeconds:0},{load.Json}}}");
                return ok;
            }, clock);
        }

        return good;
    }

    /// <summary>
    /// A script at the owner's own address, on the service's own clock: windows that connect before each wrong password and
    /// take every check the allowances give, and one that pays for a check with work whenever it is set some, on all of
    /// this machine's cores. The owner's new computer at that address signs in during it, doing its work as the game does.
    /// Gives the checks an hour that the script's work buys.
    /// </summary>
    private static bool Paying(int players, out double paidPerHour)
    {
        const int Host = 2;
        var span = TimeSpan.FromSeconds(120);
        double perHour = 0, rateAlone = 0;
        bool good = OnAService(players, async (address, service) =>
        {
            var plain = Enumerable.Range(0, 2).Select(_ => new Guesser(address, Host)).ToList();
            var payer = new Guesser(address, Host, pays: true);
            (bool Ok, TimeSpan Waited, TimeSpan? Told) newComputer = default;
            var load = await Beside(address, service, players, async stop =>
            {
                var guessing = plain.Append(payer).Select(guesser => guesser.Run("pupil2", span, stop)).ToList();
                var alone = Stopwatch.StartNew();
                await Task.Delay(span / 3, stop).ContinueWith(_ => { });
                var (tries, perCheck) = payer.Working;
                rateAlone = perCheck > 0 ? tries / alone.Elapsed.TotalHours / perCheck : 0;
                newComputer = await NewComputerPays(address, Host, "pupil2", stop);
                await Task.WhenAll(guessing);
            });
            // While the owner's computer works too, the script has half the machine; alone, it has all of it.
            perHour = Math.Max(payer.Paid / span.TotalHours, rateAlone);
            int checks = plain.Sum(guesser => guesser.Checked) + payer.Checked;
            bool ok = payer.Paid > 0 && newComputer is { Ok: true, Waited.TotalMinutes: <= 3, Told: not null } && load.Honest;
            Console.WriteLine($"Guessing one account's password from its owner's address for {span.TotalSeconds:0} s, paying "
                + $"for checks with work on {Environment.ProcessorCount} threads: {checks} passwords checked, {payer.Paid} of them "
                + $"paid for, {payer.Paid / span.TotalHours:0} an hour, and {rateAlone:0} an hour at the rate of its work while it "
                + "had the machine to itself; its owner signed in from a new computer at that address "
                + (newComputer.Ok
                    ? $"after {newComputer.Waited.TotalSeconds:0} s, told about {newComputer.Told?.TotalSeconds:0} s at first"
                    : "never")
                + $"; {load}.");
            Console.WriteLine($"{{\"part\":\"guess\",\"attack\":\"paying at the owner's address\",\"checked\":{checks},"
                + $"\"paid\":{payer.Paid},\"paidPerHour\":{payer.Paid / span.TotalHours:0},\"paidPerHourAlone\":{rateAlone:0},\"newComputerWaitedSeconds\":"
                + $"{newComputer.Waited.TotalSeconds:0},\"newComputerToldSeconds\":{newComputer.Told?.TotalSeconds ?? -1:0},"
                + $"{load.Json}}}");
            return ok;
        });
        paidPerHour = perHour;
        return good;
    }

    /// <summary>
    /// The owner signs in from a computer that the account does not know, at the script's address, with the right password:
    /// when it is set work, it does it as the game does, and tells how long the game would have said it would take.
    /// </summary>
    private static async Task<(bool Ok, TimeSpan Waited, TimeSpan? Told)> NewComputerPays(
        string address, int host, string name, CancellationToken stop)
    {
        using var http = Bound(host);
        var owner = new BenchPupil(http, address, Key);
        var started = Stopwatch.StartNew();
        TimeSpan? told = null;
        for (int attempt = 0; attempt < 3 && !stop.IsCancellationRequested; attempt++)
        {
            var signIn = ServiceCall.Login(name, BenchPupil.Password);
            var (status, answer, _) = await owner.Try(signIn, await owner.Connect());
            if (status == HttpStatusCode.OK)
                return (true, started.Elapsed, told);
            if (status != HttpStatusCode.TooManyRequests || SignInWork.From(answer?.ToJsonString() ?? "") is not { } work)
                break;
            var working = Stopwatch.StartNew();
            var numbers = await Task.Run(() => work.Do(stop, progress: (tries, found) =>
            {
                if (told == null && working.Elapsed > TimeSpan.FromSeconds(2))
                    told = working.Elapsed + work.Left(tries, found, working.Elapsed);
            }));
            if (numbers == null)
                break;
            signIn = ServiceCall.Login(name, BenchPupil.Password);
            SignInWork.Show(signIn.Arguments, work.Task, numbers);
            (status, _, _) = await owner.Try(signIn, await owner.Connect());
            if (status == HttpStatusCode.OK)
                return (true, started.Elapsed, told);
        }

        return (false, started.Elapsed, told);
    }

    /// <summary>The owner signs in with the right password, waiting as told; the wait is told by the service's clock.</summary>
    private static async Task<(bool Ok, TimeSpan Waited, int Refused)> OwnerSignsIn(BenchPupil owner, FastClock clock)
    {
        var started = clock.GetUtcNow();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            string session = await owner.Connect();
            var signIn = ServiceCall.Login("pupil2", BenchPupil.Password, owner.Device);
            var (status, answer, retryAfter) = await owner.Try(signIn, session);
            if (status == HttpStatusCode.OK)
            {
                owner.Device = (string?)answer?["device"] ?? owner.Device;
                return (true, clock.GetUtcNow() - started, attempt);
            }

            if (status != HttpStatusCode.TooManyRequests || retryAfter is not { } wait || wait > TimeSpan.FromMinutes(10))
                break;
            await Task.Delay(wait / clock.Speed + TimeSpan.FromMilliseconds(50));
        }

        return (false, clock.GetUtcNow() - started, 20);
    }

    /// <summary>
    /// One account makes a game in each of many domains, each with a save as large as the limit lets through in characters
    /// that take three bytes each, and names statistics in each; then, in the game's own domain, as many games as it may
    /// with the largest save that fits, and as many made-up statistics.
    /// </summary>
    private static async Task<bool> ManyDomains(string address, BenchService service, int players)
    {
        const int Domains = 150;
        const int Games = 60;
        string[] saves = [new('€', TrackingMethods.LargestSave), new('€', TrackingMethods.LargestSave / 3)];
        long largest = 0;
        var load = await Beside(address, service, players, async stop =>
        {
            using var http = new HttpClient();
            var script = new BenchPupil(http, address, Key);
            await script.SignIn("pupil1");
            for (int i = 0; i < Domains + Games && !stop.IsCancellationRequested; i++)
            {
                script.Domain = i < Domains ? $"d{i}" : "qlpr";
                var (_, game, _) = await script.Try(ServiceCall.StartGame("1.0"), script.Session);
                int psid = (int?)game?["psid"] ?? -1;
                foreach (string save in saves)
                {
                    if ((await script.Try(ServiceCall.SaveState(psid, save, 1), script.Session)).Status == HttpStatusCode.OK)
                        largest = Math.Max(largest, Encoding.UTF8.GetByteCount(save));
                }

                var names = Enumerable.Range(0, 64).Select(n => ($"made up {i} {n}", "count"));
                await script.Try(ServiceCall.RegisterStats(names), script.Session);
            }
        });
        long games = service.Database.Number("SELECT count(*) FROM games JOIN users USING (uid) WHERE name = 'pupil1'") ?? 0;
        long stored = service.Database.Number(
            "SELECT sum(length(CAST(state AS BLOB))) FROM games JOIN users USING (uid) WHERE name = 'pupil1'") ?? 0;
        long stats = service.Rows("stats");
        bool ok = largest <= TrackingMethods.LargestSave && stored <= TrackingMethods.LargestStoredOfAccount
            && games <= TrackingMethods.MostGames * TrackingMethods.Domains.Count
            && stats <= (TrackingMethods.MostStats + TrackingMethods.GameStats.Count) * TrackingMethods.Domains.Count
            && load.Honest;
        Console.WriteLine($"One account in {Domains} domains and then {Games} games in the game's: {games} games, the largest "
            + $"save taken {largest / 1024} KB, {stored / 1048576.0:0.0} MB stored (at most "
            + $"{TrackingMethods.LargestStoredOfAccount / 1048576.0:0.0}); {stats} statistic names; {load}.");
        Console.WriteLine($"{{\"part\":\"domains\",\"games\":{games},\"storedMB\":{stored / 1048576.0:0.0},"
            + $"\"largestSaveKB\":{largest / 1024},\"statNames\":{stats},{load.Json}}}");
        return ok;
    }

    /// <summary>A script that connects and signs in to made-up names with wrong passwords, as fast as it is answered.</summary>
    private static async Task<bool> RefusedSignIns(string address, BenchService service, int players)
    {
        const int SignIns = 1000;
        long nonces = 0;
        int sent = 0;
        var load = await Beside(address, service, players, async stop =>
        {
            using var http = new HttpClient();
            var script = new BenchPupil(http, address, Key) { NonceLength = 7 };
            string session = await script.Connect();
            for (; sent < SignIns && !stop.IsCancellationRequested; sent++)
            {
                if (sent % 10 == 0)
                    session = await script.Connect();
                await script.Try(ServiceCall.Login($"nobody{sent}", "guess"), session);
            }

            nonces = service.Database.Number("SELECT count(*) FROM nonces WHERE length(nonce) = 7") ?? 0;
        });
        bool ok = nonces == 0 && load.Honest;
        Console.WriteLine($"{sent} refused sign-ins to made-up names kept {nonces} nonces; {load}.");
        Console.WriteLine($"{{\"part\":\"nonces\",\"signIns\":{sent},\"noncesKept\":{nonces},{load.Json}}}");
        return ok;
    }

    /// <summary>
    /// Connections that announce a large body, send most of it at once and then a byte every few seconds, and are never
    /// finished. Each must be closed within the time that a request is given.
    /// </summary>
    private static async Task<bool> SlowBodies(string address, BenchService service, int players)
    {
        const int Connections = 300;
        const int Announced = ServiceHost.LargestRequest;
        var uri = new Uri(address + "tracking/saveState");
        int open = 0;
        long heldBytes = 0;
        var held = TimeSpan.FromSeconds(25);
        var load = await Beside(address, service, players, async stop =>
        {
            long before = GC.GetTotalMemory(forceFullCollection: true);
            var sockets = new List<Socket>();
            try
            {
                byte[] chunk = new byte[Announced - 4096];
                Array.Fill(chunk, (byte)'x');
                for (int i = 0; i < Connections; i++)
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    await socket.ConnectAsync(uri.Host, uri.Port);
                    string head = $"POST {uri.PathAndQuery} HTTP/1.1\r\nHost: {uri.Authority}\r\n"
                        + $"Content-Type: application/json\r\nContent-Length: {Announced}\r\n\r\n";
                    await socket.SendAsync(Encoding.ASCII.GetBytes(head));
                    try
                    {
                        await socket.SendAsync(chunk);
                    }
                    catch (SocketException)
                    {
                    }

                    sockets.Add(socket);
                }

                // A byte every five seconds, for as long as the service lets each connection stay.
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < held)
                {
                    await Task.Delay(TimeSpan.FromSeconds(5));
                    foreach (var socket in sockets)
                    {
                        try
                        {
                            socket.Send("x"u8);
                        }
                        catch (SocketException)
                        {
                        }
                    }
                }

                open = sockets.Count(socket => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));
                heldBytes = GC.GetTotalMemory(forceFullCollection: true) - before;
            }
            finally
            {
                foreach (var socket in sockets)
                    socket.Dispose();
            }
        });
        // What the service still holds at the end, once the garbage of the start has been collected: its pools keep some.
        bool ok = open == 0 && heldBytes < 64L << 20 && load.Honest;
        Console.WriteLine($"{Connections} connections that announced a whole request and sent it a byte at a time: {open} still "
            + $"open after {held.TotalSeconds:0} s, holding {heldBytes / 1048576.0:0} MB; {load}.");
        Console.WriteLine($"{{\"part\":\"slow\",\"connections\":{Connections},\"stillOpen\":{open},"
            + $"\"heldMB\":{heldBytes / 1048576.0:0},{load.Json}}}");
        return ok;
    }

    /// <summary>
    /// Runs the script, and once it has run for a second, a class that signs in and plays three weeks; then stops the script
    /// and tells how the class fared and what the service grew by.
    /// </summary>
    private static async Task<Load> Beside(
        string address, BenchService service, int players, Func<CancellationToken, Task> script)
    {
        GC.Collect();
        long memory = Environment.WorkingSet, peak = memory, database = service.DatabaseBytes;
        using var stop = new CancellationTokenSource();
        var sampling = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, Environment.WorkingSet);
                await Task.Delay(100);
            }
        });
        using var scriptEnded = new CancellationTokenSource();
        var running = Task.Run(() => script(scriptEnded.Token));
        await Task.Delay(TimeSpan.FromSeconds(1));

        using var http = new HttpClient();
        string[] documents = [.. Enumerable.Range(1, HonestWeeks).Select(Document)];
        var pupils = Enumerable.Range(1, players).Select(_ => new BenchPupil(http, address, Key)).ToList();
        var played = await Task.WhenAll(pupils.Select(async (pupil, i) =>
        {
            if (!await SignInAndStart(pupil, $"pupil{i + 1}"))
                return false;
            for (int week = 1; week <= HonestWeeks; week++)
                await pupil.Week(documents[week - 1], week);
            return true;
        }));

        // A script with an end of its own runs to it; the class's part is done.
        await running.WaitAsync(TimeSpan.FromMinutes(2)).ContinueWith(_ => { });
        scriptEnded.Cancel();
        stop.Cancel();
        await sampling;
        var all = pupils.SelectMany(pupil => pupil.Latencies).Order().ToList();
        return new Load(
            played.Count(ok => !ok), pupils.Sum(pupil => pupil.Failed), Percentile(all, 0.5), Percentile(all, 0.99),
            peak - memory, service.DatabaseBytes - database);
    }

    /// <summary>
    /// A window of a script that connects before each wrong password, from an address of its own. One that
    /// <paramref name="pays"/> does the work it is set, on all the machine's cores, and sends its next guess with it.
    /// </summary>
    private sealed class Guesser(string service, int host, bool pays = false)
    {
        public int Checked { get; private set; }

        public int Waited { get; private set; }

        /// <summary>The checks that work paid for.</summary>
        public int Paid { get; private set; }

        /// <summary>The numbers tried for work so far, and the tries that one check's work takes on average.</summary>
        public (long Tries, double PerCheck) Working => (Interlocked.Read(ref tries), perCheck);

        private long tries;
        private double perCheck;

        public async Task Run(string name, TimeSpan span, CancellationToken stop)
        {
            using var http = Bound(host);
            var pupil = new BenchPupil(http, service, Key);
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop);
            ended.CancelAfter(span);
            string? work = null;
            for (int i = 0; i < 100_000 && !ended.IsCancellationRequested; i++)
            {
                string session = await pupil.Connect();
                var guess = ServiceCall.Login(name, $"guess{i}");
                if (work != null)
                    guess.Arguments["work"] = work;
                var (status, answer, _) = await pupil.Try(guess, session);
                if (status == HttpStatusCode.Unauthorized)
                {
                    Checked++;
                    Paid += work != null ? 1 : 0;
                }
                else if (status == HttpStatusCode.TooManyRequests)
                {
                    Waited++;
                }

                work = null;
                if (pays && status == HttpStatusCode.TooManyRequests && SignInWork.From(answer?.ToJsonString() ?? "") is { } set
                    && await Task.Run(() => Do(set, ended.Token)) is { } numbers)
                {
                    work = $"{set.Task}:{string.Join(',', numbers)}";
                }
            }
        }

        private ulong[]? Do(SignInWork set, CancellationToken stop)
        {
            perCheck = set.Tries;
            long before = Interlocked.Read(ref tries);
            return set.Do(stop, Environment.ProcessorCount, (sofar, _) => Interlocked.Exchange(ref tries, before + sofar));
        }
    }

    /// <summary>A client whose connections all come from 127.0.0.<paramref name="host"/>.</summary>
    private static HttpClient Bound(int host)
    {
        var local = new IPAddress([127, 0, 0, (byte)host]);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, token);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler, disposeHandler: true);
    }

    /// <summary>The service's clock, running the given number of times faster than the bench's.</summary>
    private sealed class FastClock(int speed) : TimeProvider
    {
        private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
        private readonly Stopwatch elapsed = Stopwatch.StartNew();

        public int Speed => speed;

        public override DateTimeOffset GetUtcNow() => start + (elapsed.Elapsed * speed);
    }
}
