using System.Net;
using System.Text.Json.Nodes;

public sealed class ServiceTests : IDisposable
{
    private readonly TestService service = new();
    private readonly HttpClient http = new();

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

        foreach (string body in bodies)
            Assert.InRange((int)(await Post(save.Method, body)).Status, 400, 499);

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

    private static string Signed(
        ServiceCall call, string sessid, string domain = "qlpr", string key = TestService.Key, TimeSpan clockError = default)
    {
        var body = call.Arguments.DeepClone();
        string time = RequestSigner.Timestamp(DateTime.UtcNow + clockError);
        body["hash"] = RequestSigner.Hash(key, time, domain, "abc123", call.Method);
        (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = (domain, time, "abc123", sessid);
        return body.ToJsonString();
    }

    private async Task<(HttpStatusCode Status, string Text)> Post(string method, string body)
    {
        using var answer =
            await http.PostAsync($"{service.Url}/services/rest/service_{method.Replace('.', '/')}", new StringContent(body));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    private async Task<JsonNode> Call(ServiceCall call, string sessid)
    {
        var (status, text) = await Post(call.Method, Signed(call, sessid));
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
