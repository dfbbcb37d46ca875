using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace TenWeeks.Playtest;

/// <summary>
/// One player's two clients on the stand-in service, which wait for each answer before the next request, as the game's do.
/// A request the service cannot take just now (429, or no answer) is sent again when the service says, as a pupil would
/// try again; one that it refuses outright is counted and not sent again.
/// </summary>
internal sealed class BenchPupil(HttpClient http, string address, string key)
{
    public const string Password = "a class password";

    public static readonly string[] Stats =
    [
        "Won", "Battleground States", "Electoral Votes", "Effectiveness of Persuasive Actions", "Funds Raised",
        "Fundraising Efficiency", "States Flipped", "Negative Messages", "Incorrect Sound Bytes", "Primary Debate Errors",
        "Grade Level", "Party", "Supported Issues", "Current Week",
    ];

    private long lastWrite;

    /// <summary>Answers other than 200, retries included.</summary>
    public int Refused { get; private set; }

    /// <summary>Answers other than 200 that no retry mended.</summary>
    public int Failed { get; private set; }

    public int Answered { get; private set; }

    public string Session { get; private set; } = "";

    /// <summary>The token that the service gave this computer at its last sign-in, sent with the next.</summary>
    public string? Device { get; set; }

    /// <summary>The nonces' length: the game's six, or another that tells a script's requests from a class's.</summary>
    public int NonceLength { get; set; } = 6;

    /// <summary>The domain that this pupil's requests name: the game's, unless a script names another.</summary>
    public string Domain { get; set; } = "qlpr";

    public int Psid { get; private set; }

    public Dictionary<string, string> Sids { get; private set; } = [];

    /// <summary>Until when a request may be tried again; after that it has failed.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(1);

    public List<double> Latencies { get; } = [];

    /// <summary>The game's two clients each connect and sign in. False when that did not happen within the patience.</summary>
    public async Task<bool> SignIn(string name, string password = Password)
    {
        var started = Stopwatch.StartNew();
        for (int client = 0; client < 2; client++)
        {
            var connect = await Send("system/connect", () => new ByteArrayContent([0]), started);
            if (connect == null)
                return false;
            var login = await Call(ServiceCall.Login(name, password, Device), (string?)connect["sessid"] ?? "", started);
            if (login == null)
                return false;
            Session = (string?)login["sessid"] ?? "";
            Device = (string?)login["device"] ?? Device;
        }

        return true;
    }

    /// <summary>Registers the statistics and starts a game, as the title does after a sign-in.</summary>
    public async Task<bool> StartGame()
    {
        var started = Stopwatch.StartNew();
        var registered = await Call(ServiceCall.RegisterStats(Stats.Select(stat => (stat, "count"))), Session, started);
        Sids = Stats.ToDictionary(stat => stat, stat => registered?[stat]?.ToString() ?? "0");
        var game = await Call(ServiceCall.StartGame("1.0"), Session, started);
        Psid = (int?)game?["psid"] ?? 0;
        return registered != null && game != null;
    }

    /// <summary>A week of play: a heartbeat, the save at its start, its statistics and another heartbeat.</summary>
    public async Task Week(string document, int week)
    {
        var values = Sids.Values.Select(sid => new StatQueue.Entry("", sid, JsonValue.Create(week))).ToList();
        ServiceCall[] calls =
        [
            ServiceCall.Heartbeat(Psid, DateTime.Now),
            ServiceCall.SaveState(Psid, document, 1),
            ServiceCall.SaveStats(Psid, values),
            ServiceCall.Heartbeat(Psid, DateTime.Now),
        ];
        foreach (var call in calls)
        {
            var sent = Stopwatch.StartNew();
            await Call(call, Session, sent);
            Latencies.Add(sent.Elapsed.TotalMilliseconds);
        }
    }

    public Task<JsonNode?> Complete(float score) =>
        Call(ServiceCall.CompleteGame(Psid, score, DateTime.Now, withStats: true), Session, Stopwatch.StartNew());

    /// <summary>Sends once, whatever the answer, and tells whether it was 200.</summary>
    public async Task<bool> Once(string path, HttpContent content) =>
        await OnceStatus(path, content) == HttpStatusCode.OK;

    /// <summary>Sends once, whatever the answer, and tells its status.</summary>
    public async Task<HttpStatusCode> OnceStatus(string path, HttpContent content)
    {
        using var answer = await http.PostAsync(address + path, content);
        (Answered, Refused) = answer.StatusCode == HttpStatusCode.OK ? (Answered + 1, Refused) : (Answered, Refused + 1);
        return answer.StatusCode;
    }

    /// <summary>Sends a signed call once, and tells its status and answer.</summary>
    public async Task<(HttpStatusCode Status, JsonNode? Answer, TimeSpan? RetryAfter)> Try(ServiceCall call, string session)
    {
        using var answer =
            await http.PostAsync(address + call.Method.Replace('.', '/'), new StringContent(Signed(call, session)));
        (Answered, Refused) = answer.StatusCode == HttpStatusCode.OK ? (Answered + 1, Refused) : (Answered, Refused + 1);
        // A refusal that asks the computer to wait may set it work, too.
        var json = answer.StatusCode is HttpStatusCode.OK or HttpStatusCode.TooManyRequests
            && await answer.Content.ReadAsStringAsync() is { Length: > 0 } text
                ? JsonNode.Parse(text)
                : null;
        return (answer.StatusCode, json, answer.Headers.RetryAfter?.Delta);
    }

    /// <summary>Connects once, whatever the answer, and tells the session it was given, or empty text.</summary>
    public async Task<string> Connect()
    {
        using var answer = await http.PostAsync(address + "system/connect", new ByteArrayContent([0]));
        if (answer.StatusCode != HttpStatusCode.OK)
        {
            Refused++;
            return "";
        }

        Answered++;
        return (string?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())?["sessid"] ?? "";
    }

    public string Signed(ServiceCall call, string session)
    {
        var body = call.Arguments.DeepClone();
        // The game signs its writes of a play session in the order it makes them, a second apart at least.
        long now = long.Parse(RequestSigner.Timestamp(DateTime.Now));
        if (call.Method is "tracking.saveState" or "tracking.saveStats")
            now = lastWrite = Math.Max(now, lastWrite + 1);
        string stamp = now.ToString();
        string nonce =
            RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", NonceLength);
        body["hash"] = RequestSigner.Hash(key, stamp, Domain, nonce, call.Method);
        (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = (Domain, stamp, nonce, session);
        return body.ToJsonString();
    }

    private Task<JsonNode?> Call(ServiceCall call, string session, Stopwatch started) =>
        Send(call.Method.Replace('.', '/'), () => new StringContent(Signed(call, session)), started);

    private async Task<JsonNode?> Send(string path, Func<HttpContent> content, Stopwatch started)
    {
        while (true)
        {
            TimeSpan wait;
            try
            {
                using var answer = await http.PostAsync(address + path, content());
                if (answer.StatusCode == HttpStatusCode.OK)
                {
                    Answered++;
                    return JsonNode.Parse(await answer.Content.ReadAsStringAsync());
                }

                Refused++;
                if (answer.StatusCode != HttpStatusCode.TooManyRequests)
                    break;
                wait = answer.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1);
            }
            catch (HttpRequestException)
            {
                Refused++;
                wait = TimeSpan.FromSeconds(2);
            }

            if (started.Elapsed + wait > Patience)
                break;
            await Task.Delay(wait);
        }

        Failed++;
        return null;
    }
}
