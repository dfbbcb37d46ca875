using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using TenWeeks.Service;

public sealed class ServiceTests : IDisposable
{
    private readonly MovableClock clock = new();
    private readonly TestService service;
    private readonly HttpClient http = new();

    public ServiceTests() => service = new TestService(clock: clock);

    public void Dispose()
    {
        http.Dispose();
        service.Dispose();
    }

    [Fact]
    public async Task Nobody_can_list_resume_or_write_a_game_of_another_user_or_domain()
    {
        var (ada, psid) = await StartSavedGame();
        string ben = await SignIn("ben");
        string nobody = await Connect();
        ServiceCall[] calls =
        [
            ServiceCall.ResumeGame(1, "1.0"),
            ServiceCall.SaveState(psid, "stolen", 1),
            ServiceCall.SaveStats(psid, []),
            ServiceCall.CompleteGame(psid, 1, DateTime.UtcNow, withStats: true),
        ];

        foreach (var call in calls.Append(ServiceCall.ListSaves(1)))
        {
            Assert.Equal(HttpStatusCode.NotFound, (await Post(call.Method, Signed(call, ben))).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post(call.Method, Signed(call, nobody))).Status);
        }

        foreach (var call in calls)
            Assert.Equal(HttpStatusCode.NotFound, (await Post(call.Method, Signed(call, ada, domain: "other"))).Status);
        Assert.Equal("[]", (await Post("tracking.listSaves", Signed(ServiceCall.ListSaves(1), ada, domain: "other"))).Text);
        Assert.Equal("first", (string?)(await Call(calls[0], ada))["state"]!["data"]!["data"]);
    }

    [Fact]
    public async Task Forged_malformed_and_oversized_requests_get_a_4xx_and_change_nothing()
    {
        var (ada, psid) = await StartSavedGame();
        var save = ServiceCall.SaveState(psid, "second", 1);
        string good = Signed(save, ada);
        string[] bodies =
        [
            "", "\0", "[]", "{}", good[..^1],
            Signed(save, "no such session"),
            Signed(save, ada, key: new string('f', 32)),
            Signed(save, ada, clockError: TimeSpan.FromDays(-2)),
            Signed(save with { Method = "tracking.heartbeat" }, ada),
            good.Replace("\"second\"", "2"),
            good.Replace("second", "\\ud800"),
            good.Replace("second", new string('x', 2 << 20)),
            good.Replace("\"format\":\"1\"", "\"format\":\"1 OR 1\""),
        ];
        http.DefaultRequestHeaders.ExpectContinue = true;
        long? nonces = service.Database.Number("SELECT count(*) FROM nonces");

        foreach (string body in bodies)
            Assert.InRange((int)(await Post(save.Method, body)).Status, 400, 499);
        // Only that of the good request, which its altered copies share: one for a dead session is not kept.
        Assert.Equal(nonces + 1, service.Database.Number("SELECT count(*) FROM nonces"));

        await Call(ServiceCall.RegisterStats([("Won", "enum")]), ada);
        var halfGood = ServiceCall.SaveStats(psid, [new("Won", "1", "Yes"), new("Unknown", "99", "No")]);
        Assert.Equal(HttpStatusCode.NotFound, (await Post(halfGood.Method, Signed(halfGood, ada))).Status);
        Assert.Equal(0, service.Database.Number("SELECT count(*) FROM stat_values"));
        Assert.Equal(["first"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
    }

    [Fact]
    public async Task A_session_id_dies_at_login_and_at_logout_and_no_secret_is_stored_as_it_is()
    {
        string before = await Connect();
        string after = (string)(await Call(ServiceCall.Login("ADA", TestService.Password), before))["sessid"]!;
        var stored =
            service.Database.Query("SELECT id_hash FROM sessions UNION SELECT password_hash FROM users", row => row.GetString(0));
        Assert.DoesNotContain(stored, text => text.Contains(after) || text.Contains(TestService.Password));

        await Call(ServiceCall.Logout(), after);
        foreach (string dead in (string[])[before, after])
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), dead))).Status);
    }

    [Fact]
    public async Task A_new_game_hides_the_old_one_unless_another_device_goes_on_saving_it()
    {
        var (ada, psid) = await StartSavedGame();

        await Call(ServiceCall.StartGame("1.0"), ada);
        Assert.Empty((await Call(ServiceCall.ListSaves(1), ada)).AsArray());

        await Call(ServiceCall.SaveState(psid, "second", 1), ada);
        Assert.Single((await Call(ServiceCall.ListSaves(1), ada)).AsArray());
    }

    [Fact]
    public async Task A_signed_request_is_taken_once_even_with_another_body_a_day_later_or_by_a_restarted_service()
    {
        var (ada, psid) = await StartSavedGame();
        string captured = Signed(ServiceCall.SaveState(psid, "second", 1), ada);
        Assert.Equal(HttpStatusCode.OK, (await Post("tracking.saveState", captured)).Status);
        string ben = await SignIn("ben");
        using var file = new Database(service.Folder, clock);
        using var restarted =
            ServiceHost.Build(["--urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=None"], TestService.Key, file);
        await restarted.StartAsync();

        (string Case, string Body, string Url)[] copies =
        [
            ("as it was", captured, service.Url),
            ("with another game in it", captured.Replace("second", "rolled back"), service.Url),
            ("in another session", captured.Replace(ada, ben), service.Url),
            ("with another nonce", Replace(captured, "nonce", "zzzzzz"), service.Url),
            ("with another time stamp", Replace(captured, "domain_time_stamp", $"{clock.GetUtcNow().ToUnixTimeSeconds() + 1}"),
                service.Url),
            ("to a service started again on the same file", captured, restarted.Urls.Single()),
        ];
        clock.Ahead = TimeSpan.FromHours(23);
        foreach (var (name, body, url) in copies)
        {
            using var answer = await http.PostAsync($"{url}/services/rest/service_tracking/saveState", new StringContent(body));
            Assert.True(answer.StatusCode == HttpStatusCode.Unauthorized, $"A copy {name} was answered {answer.StatusCode}.");
        }

        Assert.Equal(["second"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
        await restarted.StopAsync();

        static string Replace(string body, string member, string value)
        {
            var json = JsonNode.Parse(body)!;
            json[member] = value;
            return json.ToJsonString();
        }
    }

    [Fact]
    public async Task A_score_is_written_once()
    {
        var (ada, psid) = await StartSavedGame();
        await Call(ServiceCall.CompleteGame(psid, 3200, DateTime.UtcNow, withStats: true), ada);

        var again = ServiceCall.CompleteGame(psid, 5380, DateTime.UtcNow, withStats: true);
        Assert.Equal(HttpStatusCode.Conflict, (await Post(again.Method, Signed(again, ada))).Status);
        Assert.Equal([3200.0], service.Database.Query("SELECT score FROM games", row => row.GetDouble(0)));
    }

    [Fact]
    public async Task An_unused_connection_runs_out_in_minutes_and_a_sign_in_lasts()
    {
        string[] unused = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Connect()));
        var (ada, _) = await StartSavedGame();

        clock.Ahead = TimeSpan.FromMinutes(11);
        string late = await Connect();
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), unused[0]))).Status);
        Assert.Single((await Call(ServiceCall.ListSaves(1), ada)).AsArray());
        Assert.Equal(2, service.Database.Number("SELECT count(*) FROM sessions"));

        // A player may take longer than that over the password, and is not told it was wrong.
        string ben = (string)(await Call(ServiceCall.Login("ben", TestService.Password), unused[1]))["sessid"]!;
        await Call(ServiceCall.Logout(), ben);
        await Call(ServiceCall.Logout(), late);
    }

    [Theory]
    [InlineData("system.connect", 240)]
    [InlineData("user.login", 120)]
    public async Task An_address_that_connects_or_signs_in_too_often_is_told_when_to_come_back(string method, int burst)
    {
        string ada = await SignIn("ada");
        var answers = await Task.WhenAll(Enumerable.Range(0, burst + 40).Select(i => Post(method,
            method == "system.connect" ? "\0" : Signed(ServiceCall.Login($"nobody{i}", "guess"), "none"))));

        // Less the one that the sign-in took.
        Assert.InRange(answers.Count(answer => answer.Status != HttpStatusCode.TooManyRequests), burst - 1, burst + 20);
        var refused = answers.Where(answer => answer.Status == HttpStatusCode.TooManyRequests).ToList();
        Assert.NotEmpty(refused);
        Assert.All(
            refused, answer => Assert.InRange(answer.RetryAfter ?? default, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1)));

        // Signed work is not counted with it.
        Assert.Equal(HttpStatusCode.OK, (await Post("user.logout", Signed(ServiceCall.Logout(), ada))).Status);
    }

    [Fact]
    public async Task Wrong_passwords_for_one_account_are_slowed_and_then_refused_for_a_while()
    {
        var guess = ServiceCall.Login("Ada", "guess");
        var waits = new List<TimeSpan>();
        for (int failures = 0; failures < 10;)
        {
            var answer = await Post(guess.Method, Signed(guess, "none"));
            if (answer.Status == HttpStatusCode.Unauthorized)
            {
                failures++;
                continue;
            }

            Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
            Assert.InRange(failures, 3, 9);
            waits.Add(answer.RetryAfter!.Value);
            clock.Ahead += answer.RetryAfter!.Value;
        }

        Assert.Equal(7, waits.Count);
        Assert.Equal(waits.Order(), waits);
        Assert.True(waits[^1] >= 16 * waits[0]);

        var right = ServiceCall.Login("ada", TestService.Password);
        var locked = await Post(right.Method, Signed(right, "none"));
        Assert.Equal(HttpStatusCode.TooManyRequests, locked.Status);
        Assert.Equal(TimeSpan.FromMinutes(15), locked.RetryAfter);
        await SignIn("ben");

        clock.Ahead += TimeSpan.FromMinutes(15);
        await SignIn("ada");
    }

    [Fact]
    public async Task Each_refusal_is_logged_once_with_its_reason_and_address_and_no_secret()
    {
        var (ada, psid) = await StartSavedGame();
        string save = Signed(ServiceCall.SaveState(psid, "second", 1), ada);
        var login = ServiceCall.Login("ada", "wrong " + TestService.Password);
        var complete = ServiceCall.CompleteGame(psid, 1, DateTime.UtcNow, withStats: true);
        (string Method, string Body)[] requests =
        [
            ("tracking.saveState", save),
            ("tracking.saveState", save),
            ("user.logout", Signed(ServiceCall.Logout(), ada, key: new string('f', 32))),
            ("tracking.listSaves", Signed(ServiceCall.ListSaves(1), "none")),
            .. Enumerable.Range(0, 4).Select(_ => ("user.login", Signed(login, "none"))),
            ("tracking.completeGame", Signed(complete, ada)),
            ("tracking.completeGame", Signed(complete, ada)),
        ];

        int refused = 0;
        foreach (var (method, body) in requests)
            refused += (int)(await Post(method, body)).Status >= 400 ? 1 : 0;

        var lines = service.Log.ToList();
        Assert.Equal(8, refused);
        Assert.Equal(refused, lines.Count(line => line.StartsWith("Refused ") && line.Contains(" from 127.0.0.1 with 4")));
        string[] reasons = ["seen before", "signature", "session is unknown", "Wrong user name", "Too many", "completed"];
        Assert.All(reasons, reason => Assert.Contains(lines, line => line.Contains(reason)));

        var sent = service.Requests.Select(request => request.Body).Where(body => body.StartsWith('{'))
            .Select(body => JsonNode.Parse(body));
        string[] secretMembers = ["hash", "nonce", "sessid", "password"];
        var secrets = sent.SelectMany(json => secretMembers.Select(name => (string?)json![name])).OfType<string>()
            .Where(secret => secret.Length >= 6).Append(TestService.Key).Append(TestService.Password).ToHashSet();
        Assert.All(lines, line => Assert.DoesNotContain(secrets, line.Contains));
    }

    private string Signed(
        ServiceCall call, string sessid, string domain = "qlpr", string key = TestService.Key, TimeSpan clockError = default)
    {
        var body = call.Arguments.DeepClone();
        string time = RequestSigner.Timestamp(clock.GetUtcNow().UtcDateTime + clockError);
        string nonce = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz0123456789", 6);
        body["hash"] = RequestSigner.Hash(key, time, domain, nonce, call.Method);
        (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = (domain, time, nonce, sessid);
        return body.ToJsonString();
    }

    private async Task<(HttpStatusCode Status, string Text, TimeSpan? RetryAfter)> Post(string method, string body)
    {
        using var answer =
            await http.PostAsync($"{service.Url}/services/rest/service_{method.Replace('.', '/')}", new StringContent(body));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer.Headers.RetryAfter?.Delta);
    }

    private async Task<JsonNode> Call(ServiceCall call, string sessid)
    {
        var (status, text, _) = await Post(call.Method, Signed(call, sessid));
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(text)!;
    }

    private async Task<string> Connect() => (string)JsonNode.Parse((await Post("system.connect", "\0")).Text)!["sessid"]!;

    private async Task<string> SignIn(string user) =>
        (string)(await Call(ServiceCall.Login(user, TestService.Password), await Connect()))["sessid"]!;

    private async Task<(string Session, int Psid)> StartSavedGame()
    {
        string ada = await SignIn("ada");
        int psid = (int)(await Call(ServiceCall.StartGame("1.0"), ada))["psid"]!;
        await Call(ServiceCall.SaveState(psid, "first", 1), ada);
        return (ada, psid);
    }
}

/// <summary>The system's clock, which a test can move on.</summary>
public sealed class MovableClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Ahead;
}
