using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using TenWeeks.Service;

namespace TenWeeks.Playtest;

/// <summary>
/// A class on the stand-in service over loopback, with its limits on: everybody connects and signs in as the game does, and
/// then every player's minute of work (a save, the statistics and two heartbeats) is sent as fast as it is answered.
/// </summary>
internal sealed class ServiceBenchCommand : ICommand
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string Password = "a class password";
    private const int MostRounds = 500;
    private const double RequestsAMinute = 4;

    private static readonly string[] Stats =
    [
        "Won", "Battleground States", "Electoral Votes", "Effectiveness of Persuasive Actions", "Funds Raised",
        "Fundraising Efficiency", "States Flipped", "Negative Messages", "Incorrect Sound Bytes", "Primary Debate Errors",
        "Grade Level", "Party", "Supported Issues", "Current Week",
    ];

    public string Name => "service-bench";

    public string Usage => "[--players 30] [--seconds 10]   the requests a second the stand-in service answers for a class";

    public int Run(Options options)
    {
        int players = Math.Max(1, options.Number("players", 30));
        var time = TimeSpan.FromSeconds(Math.Clamp(options.Number("seconds", 10), 1, 120));
        string folder = Directory.CreateTempSubdirectory("tenweeks-service-bench-").FullName;
        try
        {
            return Measure(folder, players, time).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<int> Measure(string folder, int players, TimeSpan time)
    {
        using var database = new Database(folder);
        var accounts = new Accounts(database);
        for (int i = 1; i <= players; i++)
            accounts.Add($"pupil{i}", Password, verified: true);
        string[] args = ["--urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=None"];
        await using var app = ServiceHost.Build(args, Key, database);
        await app.StartAsync();
        using var http = new HttpClient();
        string address = app.Urls.Single() + "/services/rest/service_";
        string document = Document();

        // The start of a lesson: the game's two clients each connect and sign in, all from the school's one address.
        var clock = Stopwatch.StartNew();
        var pupils = await Task.WhenAll(Enumerable.Range(1, players).Select(i => Pupil.Start(http, address, $"pupil{i}")));
        var start = clock.Elapsed;
        int startRefused = pupils.Sum(pupil => pupil.Refused);
        Console.WriteLine($"Lesson start: {players} players made {2 * players} connects and {2 * players} sign-ins from one "
            + $"address in {start.TotalSeconds:0.00} s; {startRefused} were refused.");

        // Then each player's minute, over and over, until the time or the count runs out.
        clock.Restart();
        var latencies = await Task.WhenAll(pupils.Select(pupil => pupil.Work(document, clock, time)));
        double seconds = clock.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(list => list).Order().ToList();
        int failed = pupils.Sum(pupil => pupil.Refused) - startRefused;
        double answered = all.Count / seconds;
        double needed = players * RequestsAMinute / 60;

        Console.WriteLine($"Each player's minute: a save of {document.Length / 1024.0:0.0} KB, {Stats.Length} statistics and "
            + $"two heartbeats, so {players} players need {needed:0.00} requests a second.");
        Console.WriteLine($"Answered {all.Count} requests in {seconds:0.00} s: {answered:0} a second, "
            + $"{answered / needed:0} times what the class needs; median {Percentile(all, 0.5):0.0} ms, "
            + $"99th percentile {Percentile(all, 0.99):0.0} ms; {failed} not answered 200.");
        var (connects, signIns) = (ServiceHost.Limits[0], ServiceHost.Limits[1]);
        Console.WriteLine($"Limits per address: {connects.Burst} connects, then {connects.PerSecond} a second; {signIns.Burst} "
            + $"sign-ins, then {signIns.PerSecond} a second. The lesson's start took {2 * players} of each, "
            + $"{100.0 * 2 * players / connects.Burst:0}% and {100.0 * 2 * players / signIns.Burst:0}% of the buckets. Signed "
            + "requests are not limited.");
        Console.WriteLine($"{{\"players\":{players},\"startSeconds\":{start.TotalSeconds:0.00},\"startRefused\":{startRefused},"
            + $"\"requestsPerSecond\":{answered:0},\"neededPerSecond\":{needed:0.00},\"medianMs\":{Percentile(all, 0.5):0.0},"
            + $"\"p99Ms\":{Percentile(all, 0.99):0.0},\"failed\":{failed}}}");
        await app.StopAsync();
        return startRefused == 0 && failed == 0 ? 0 : 1;
    }

    /// <summary>A session document of a campaign under way, as large as the game's.</summary>
    private static string Document()
    {
        var session = new GameSession
        {
            candidateNameFirst = "Sam",
            candidateNameLast = "Rivera",
            candidateHomeState = "WY",
            campaignRound = 6,
            weeksRemaining = 5,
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

    /// <summary>One player, who waits for each answer before the next request, as the game does.</summary>
    private sealed class Pupil(HttpClient http, string address, string sessid, int psid, Dictionary<string, string> sids)
    {
        public int Refused { get; private set; }

        public static async Task<Pupil> Start(HttpClient http, string address, string name)
        {
            var pupil = new Pupil(http, address, "", 0, []);
            string sessid = "";
            for (int client = 0; client < 2; client++)
            {
                var connect = await pupil.Post("system/connect", new ByteArrayContent([0]));
                string anonymous = (string?)connect?["sessid"] ?? "";
                sessid = (string?)(await pupil.Call(ServiceCall.Login(name, Password), anonymous))?["sessid"] ?? "";
            }

            var registered = await pupil.Call(ServiceCall.RegisterStats(Stats.Select(stat => (stat, "count"))), sessid);
            var sids = Stats.ToDictionary(stat => stat, stat => registered?[stat]?.ToString() ?? "0");
            int psid = (int?)(await pupil.Call(ServiceCall.StartGame("1.0"), sessid))?["psid"] ?? 0;
            return new Pupil(http, address, sessid, psid, sids) { Refused = pupil.Refused };
        }

        public async Task<List<double>> Work(string document, Stopwatch clock, TimeSpan time)
        {
            var latencies = new List<double>();
            var values = sids.Values.Select(sid => new StatQueue.Entry("", sid, JsonValue.Create(7))).ToList();
            for (int round = 0; round < MostRounds && clock.Elapsed < time; round++)
            {
                ServiceCall[] minute =
                [
                    ServiceCall.Heartbeat(psid, DateTime.Now),
                    ServiceCall.SaveState(psid, document, 1),
                    ServiceCall.SaveStats(psid, values),
                    ServiceCall.Heartbeat(psid, DateTime.Now),
                ];
                foreach (var call in minute)
                {
                    var sent = Stopwatch.StartNew();
                    await Call(call, sessid);
                    latencies.Add(sent.Elapsed.TotalMilliseconds);
                }
            }

            return latencies;
        }

        private Task<JsonNode?> Call(ServiceCall call, string session)
        {
            var body = call.Arguments.DeepClone();
            string stamp = RequestSigner.Timestamp(DateTime.Now);
            string nonce = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", 6);
            body["hash"] = RequestSigner.Hash(Key, stamp, "qlpr", nonce, call.Method);
            (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = ("qlpr", stamp, nonce, session);
            return Post(call.Method.Replace('.', '/'), new StringContent(body.ToJsonString()));
        }

        private async Task<JsonNode?> Post(string path, HttpContent content)
        {
            using var answer = await http.PostAsync(address + path, content);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                Refused++;
                return null;
            }

            return JsonNode.Parse(await answer.Content.ReadAsStringAsync());
        }
    }
}
