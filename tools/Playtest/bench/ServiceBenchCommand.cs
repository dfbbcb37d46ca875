using System.Diagnostics;
using System.Text.Json.Nodes;
using TenWeeks.Service;

namespace TenWeeks.Playtest;

/// <summary>
/// Classes on the stand-in service over loopback, with its limits on, each part on a service of its own:
/// a lesson's work sent as fast as it is answered; a class that plays ten weeks beside a pupil who loops connects and
/// wrong passwords; and three classes that start within ten seconds of each other. All come from the one address.
/// </summary>
internal sealed partial class ServiceBenchCommand : ICommand
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const int MostRounds = 500;
    private const double RequestsAMinute = 4;
    private const int Weeks = 10;

    public string Name => "service-bench";

    public string Usage =>
        "[--players 30] [--seconds 10] [--classes 3] [--part all|lesson|weeks|start|guess|domains|nonces|slow]   "
        + "the stand-in service under classes, and under a pupil's scripts";

    public int Run(Options options)
    {
        int players = Math.Max(1, options.Number("players", 30));
        var time = TimeSpan.FromSeconds(Math.Clamp(options.Number("seconds", 10), 1, 120));
        int classes = Math.Clamp(options.Number("classes", 3), 1, 10);
        string part = options.Text("part") ?? "all";
        if (part is not ("all" or "lesson" or "weeks" or "start" or "guess" or "domains" or "nonces" or "slow"))
            throw new UsageException("--part is all, lesson, weeks, start, guess, domains, nonces or slow.");

        bool good = true;
        if (part is "all" or "lesson")
            good &= OnAService(players, address => Lesson(address, players, time));
        if (part is "all" or "weeks")
            good &= OnAService(players, address => TenWeeksBesideALoop(address, players));
        if (part is "all" or "start")
            good &= OnAService(players * classes, address => ClassesStarting(address, players * classes, time));
        if (part is "all" or "guess")
            good &= Guessing(players);
        if (part is "all" or "domains")
            good &= OnAService(players, (address, service) => ManyDomains(address, service, players));
        if (part is "all" or "nonces")
            good &= OnAService(players, (address, service) => RefusedSignIns(address, service, players));
        if (part is "all" or "slow")
            good &= OnAService(players, (address, service) => SlowBodies(address, service, players));
        return good ? 0 : 1;
    }

    private static bool OnAService(int players, Func<string, Task<bool>> part) =>
        OnAService(players, (address, _) => part(address));

    private static bool OnAService(
        int players, Func<string, BenchService, Task<bool>> part, TimeProvider? clock = null)
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-service-bench-").FullName;
        try
        {
            using var database = new Database(folder, clock);
            var accounts = new Accounts(database);
            for (int i = 1; i <= players; i++)
                accounts.Add($"pupil{i}", BenchPupil.Password, verified: true);
            string[] args = ["--urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=None"];
            var app = ServiceHost.Build(args, Key, database);
            app.StartAsync().GetAwaiter().GetResult();
            try
            {
                var service = new BenchService(folder, database);
                return part(app.Urls.Single() + "/services/rest/service_", service).GetAwaiter().GetResult();
            }
            finally
            {
                app.StopAsync().GetAwaiter().GetResult();
                ((IDisposable)app).Dispose();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Everybody signs in at once, and then every player's minute of work is sent as fast as it is answered.</summary>
    private static async Task<bool> Lesson(string address, int players, TimeSpan time)
    {
        using var http = new HttpClient();
        string document = Document(6);
        var clock = Stopwatch.StartNew();
        var pupils = Enumerable.Range(1, players).Select(_ => new BenchPupil(http, address, Key)).ToList();
        await Task.WhenAll(pupils.Select((pupil, i) => SignInAndStart(pupil, $"pupil{i + 1}")));
        var start = clock.Elapsed;
        int startRefused = pupils.Sum(pupil => pupil.Refused);
        Console.WriteLine($"Lesson start: {players} players made {2 * players} connects and {2 * players} sign-ins from one "
            + $"address in {start.TotalSeconds:0.00} s; {startRefused} were refused.");

        clock.Restart();
        await Task.WhenAll(pupils.Select(async pupil =>
        {
            for (int round = 0; round < MostRounds && clock.Elapsed < time; round++)
                await pupil.Week(document, 1 + round % Weeks);
        }));
        double seconds = clock.Elapsed.TotalSeconds;
        var all = pupils.SelectMany(pupil => pupil.Latencies).Order().ToList();
        int failed = pupils.Sum(pupil => pupil.Refused) - startRefused;
        double answered = all.Count / seconds;
        double needed = players * RequestsAMinute / 60;
        Console.WriteLine($"Each player's minute: a save of {document.Length / 1024.0:0.0} KB, {BenchPupil.Stats.Length} "
            + $"statistics and two heartbeats, so {players} players need {needed:0.00} requests a second.");
        Console.WriteLine($"Answered {all.Count} requests in {seconds:0.00} s: {answered:0} a second, "
            + $"{answered / needed:0} times what the class needs; median {Percentile(all, 0.5):0.0} ms, "
            + $"99th percentile {Percentile(all, 0.99):0.0} ms; {failed} not answered 200.");
        Console.WriteLine($"{{\"part\":\"lesson\",\"players\":{players},\"startSeconds\":{start.TotalSeconds:0.00},"
            + $"\"startRefused\":{startRefused},\"requestsPerSecond\":{answered:0},\"neededPerSecond\":{needed:0.00},"
            + $"\"medianMs\":{Percentile(all, 0.5):0.0},\"p99Ms\":{Percentile(all, 0.99):0.0},\"failed\":{failed}}}");
        return startRefused == 0 && failed == 0;
    }

    /// <summary>
    /// A class plays ten weeks, each player as fast as answered, while one more pupil at the same address connects and
    /// tries wrong passwords, for a classmate's account and for names that do not exist, in a loop.
    /// </summary>
    private static async Task<bool> TenWeeksBesideALoop(string address, int players)
    {
        using var http = new HttpClient();
        string[] documents = [.. Enumerable.Range(1, Weeks).Select(Document)];
        using var stop = new CancellationTokenSource();
        var looper = new BenchPupil(http, address, Key);
        var connecting = new BenchPupil(http, address, Key);
        var clock = Stopwatch.StartNew();

        // Two windows of the pupil's: one connects over and over, the other guesses with the session each connect gave
        // it, as a game would, at a classmate's account and at names that do not exist.
        Task[] loops =
        [
            Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                    await connecting.Connect();
            }),
            Task.Run(async () =>
            {
                for (int i = 0; !stop.IsCancellationRequested; i++)
                {
                    string session = await looper.Connect();
                    string name = i % 2 == 0 ? "pupil2" : $"nobody{i}";
                    var guess = new StringContent(looper.Signed(ServiceCall.Login(name, "guess"), session));
                    await looper.Once("user/login", guess);
                }
            }),
        ];

        // The loops have run for a while before the lesson starts.
        await Task.Delay(TimeSpan.FromSeconds(3));
        var pupils = Enumerable.Range(1, players).Select(_ => new BenchPupil(http, address, Key)).ToList();
        var lesson = Stopwatch.StartNew();
        var played = await Task.WhenAll(pupils.Select(async (pupil, i) =>
        {
            if (!await SignInAndStart(pupil, $"pupil{i + 1}"))
                return (Ok: false, Done: lesson.Elapsed);
            for (int week = 1; week <= Weeks; week++)
                await pupil.Week(documents[week - 1], week);
            await pupil.Complete(3200);
            return (Ok: true, Done: lesson.Elapsed);
        }));
        stop.Cancel();
        await Task.WhenAll(loops);
        int loopAnswered = looper.Answered + connecting.Answered;
        int loopRefused = looper.Refused + connecting.Refused;

        // The time that the players who got in took, so that one who waited for a minute outside does not hide it.
        double seconds = played.Where(player => player.Ok).Select(player => player.Done.TotalSeconds).DefaultIfEmpty(0).Max();
        int refused = pupils.Sum(pupil => pupil.Refused);
        int failed = pupils.Sum(pupil => pupil.Failed);
        int answered = pupils.Where((_, i) => played[i].Ok).Sum(pupil => pupil.Answered);
        int outside = played.Count(player => !player.Ok);
        double rate = seconds > 0 ? answered / seconds : 0;
        Console.WriteLine($"Ten weeks beside a loop: {players} players, {outside} of them not signed in within a minute; "
            + $"{refused} of their requests refused, {failed} of them after retries; those who got in had {answered} "
            + $"answered in {seconds:0.00} s, {rate:0} a second. The loops were answered {loopAnswered} times and "
            + $"refused {loopRefused} times, {(loopAnswered + loopRefused) / clock.Elapsed.TotalSeconds:0} a second.");
        Console.WriteLine($"{{\"part\":\"weeks\",\"players\":{players},\"notSignedIn\":{outside},\"refused\":{refused},"
            + $"\"failedAfterRetries\":{failed},\"seconds\":{seconds:0.00},\"requestsPerSecond\":{rate:0},"
            + $"\"loopAnswered\":{loopAnswered},\"loopRefused\":{loopRefused}}}");
        return outside == 0 && failed == 0;
    }

    /// <summary>Classes whose players start at random moments within the given time, and sign in with the game's retries.</summary>
    private static async Task<bool> ClassesStarting(string address, int players, TimeSpan within)
    {
        using var http = new HttpClient();
        var random = new Random(30);
        var clock = Stopwatch.StartNew();
        var pupils = Enumerable.Range(1, players).Select(_ => new BenchPupil(http, address, Key)).ToList();
        var done = await Task.WhenAll(pupils.Select(async (pupil, i) =>
        {
            await Task.Delay(TimeSpan.FromSeconds(random.NextDouble() * within.TotalSeconds));
            bool ok = await pupil.SignIn($"pupil{i + 1}");
            return (ok, clock.Elapsed);
        }));
        double last = done.Max(player => player.Elapsed.TotalSeconds);
        int outside = done.Count(player => !player.ok);
        int refused = pupils.Sum(pupil => pupil.Refused);
        int answered = pupils.Sum(pupil => pupil.Answered);

        // Once the whole class is in, every session that was signed in to must still work: a sign-in that was answered
        // but whose session a later one closed leaves its pupil as stuck as a refusal does.
        var started = await Task.WhenAll(pupils.Where((_, i) => done[i].ok).Select(pupil => pupil.StartGame()));
        int stuck = started.Count(ok => !ok);
        Console.WriteLine($"{players} players starting within {within.TotalSeconds:0} s: {outside} not signed in within a "
            + $"minute; {refused} refusals on the way; the last was done {last:0.00} s after the first started; "
            + $"{answered} requests answered; {stuck} signed in but could not start a game.");
        Console.WriteLine($"{{\"part\":\"start\",\"players\":{players},\"notSignedIn\":{outside},\"refused\":{refused},"
            + $"\"stuck\":{stuck},\"lastSeconds\":{last:0.00}}}");
        return outside == 0 && stuck == 0;
    }

    private static async Task<bool> SignInAndStart(BenchPupil pupil, string name) =>
        await pupil.SignIn(name) && await pupil.StartGame();

    /// <summary>A session document of a campaign in that week, as large as the game's.</summary>
    private static string Document(int week)
    {
        var session = new GameSession
        {
            candidateNameFirst = "Sam",
            candidateNameLast = "Rivera",
            candidateHomeState = "WY",
            campaignRound = week,
            weeksRemaining = Weeks + 1 - week,
        };
        var states = JsonNode.Parse(File.ReadAllText(Path.Combine(Resources.FindContentFolder(), "data", "states.json")))!;
        foreach (var (i, state) in states.AsArray().Index())
        {
            string abbrev = (string)state!["abbrev"]!;
            session.SetStatePolled(abbrev, i % 3 != 0);
            session.SetStateSupport(abbrev, 35 + i % 31);
            session.SetStateMomentum(abbrev, i % 7 - 3);
            session.SetStateFunds(abbrev, i % 4);
            session.SetStateSupportedIssueIDs(abbrev, [i % 29, (i + 7) % 29, (i + 13) % 29]);
            session.SetStateOpposedIssueIDs(abbrev, [(i + 3) % 29, (i + 17) % 29, (i + 23) % 29]);
        }

        return session.GetJSON();
    }

    private static double Percentile(List<double> values, double share) =>
        values.Count == 0 ? 0 : values[(int)((values.Count - 1) * share)];
}
