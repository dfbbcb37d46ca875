using System.Text.Json.Nodes;
using Quorvel;
using LoginStatus = Quorvel.WebManager.LoginStatus;

public sealed class CoreSessionTests : CoreTest
{
    [Fact]
    public void Without_a_service_boot_ends_within_a_frame_as_the_anonymous_user()
    {
        Launch(online: false);
        var boot = Session.Boot();
        Host.Step();

        Assert.True(boot.IsDone);
        Assert.Equal((false, LoginStatus.NotLoggedIn, "anon"), (Session.Connected, Session.UserStatus, Session.UserID));
        Assert.True(Session.ConfirmUser().IsDone && Session.UserConfirmed);
        Assert.Empty(Host.Errors);
        Assert.False(Directory.Exists(Host.DataFolder));
    }

    [Fact]
    public void Boot_gives_up_on_a_silent_service_and_a_late_answer_does_not_change_its_verdict()
    {
        Launch();
        var release = Service.Hold("system.connect");
        Host.WaitsForBackgroundWork = false;
        var boot = Session.Boot();
        Host.Run(29);
        Assert.False(boot.IsDone);
        Host.Run(2);
        Assert.True(boot.IsDone);
        Assert.Matches("timed out! The service did not answer within 30 s.\n.*Boot completed\nLogin: NotLoggedIn \\(userid anon\\)", LogText);
        Assert.Contains(Host.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("timed out!"));

        release();
        Pump(() => Client.isConnected);
        Assert.False(Session.Connected);
    }

    [Theory]
    [InlineData("ada", TestService.Password, LoginStatus.LoggedIn, "Quorvel_1")]
    [InlineData("ada", "wrong", LoginStatus.NotLoggedIn, "anon")]
    [InlineData("nobody", TestService.Password, LoginStatus.NotLoggedIn, "anon")]
    [InlineData("new", TestService.Password, LoginStatus.Unverified, "anon")]
    [InlineData("new", "wrong", LoginStatus.NotLoggedIn, "anon")]
    public void A_login_tells_wrong_credentials_from_an_unverified_account(
        string user, string password, LoginStatus status, string id)
    {
        Boot();

        Assert.Equal(status, LogIn(user, password));
        Assert.Equal((status, id), (Session.UserStatus, Session.UserID));
        Assert.EndsWith(id == "anon" ? "\nUser: (userid anon)" : $"\nUser: {user} (userid {id})", LogText);
    }

    [Theory]
    [InlineData("system.connect", 429, true)]
    [InlineData("system.connect", 500, true)]
    [InlineData("user.login", 429, false)]
    [InlineData("user.login", 503, true)]
    [InlineData("user.login", 408, true)]
    [InlineData("user.login", 401, false)]
    public void A_login_that_the_service_could_not_take_is_told_from_a_refused_one(string method, int status, bool noService)
    {
        Boot();
        Session.LogOut();
        Service.Answer(method, "{}", status, TimeSpan.FromSeconds(42));

        // A sign-in asked to wait is told how long, and is no lost service.
        Assert.Equal(LoginStatus.NotLoggedIn, LogIn());
        Assert.Equal(noService, Session.LoginFoundNoService);
        Assert.Equal(method == "user.login" && status == 429 ? TimeSpan.FromSeconds(42) : null, Session.LoginWait);
        Service.Mend();
        Assert.Equal(LoginStatus.LoggedIn, LogIn());
        Assert.False(Session.LoginFoundNoService);
    }

    [Fact]
    public void The_session_outlives_the_run_in_secret_until_logout()
    {
        Boot();
        Host.IsDebugBuild = true;
        Host.Now = DateTimeOffset.UtcNow.ToOffset(TimeSpan.FromHours(13));
        LogIn();
        Finish(Session.ConfirmUser());
        var request = Service.Last("tracking.registerStats");
        var body = JsonNode.Parse(request.Body)!.AsObject();
        Assert.Equal(["stats", "hash", "domain_name", "domain_time_stamp", "nonce", "sessid"], body.Select(member => member.Key));
        Assert.Equal(Host.Now.ToUnixTimeSeconds(), long.Parse((string)body["domain_time_stamp"]!));
        Assert.Equal($"tenweeks_session={body["sessid"]}", request.Cookie);
        Assert.Contains("Sending request user.login", LogText);
        foreach (string secret in (string[])[(string)body["sessid"]!, (string)body["hash"]!, TestService.Password])
            Assert.DoesNotContain(secret, StoredText + LogText);

        Boot();
        Assert.Equal((LoginStatus.LoggedIn, "ada"), (Session.UserStatus, Session.UserDisplayName));

        Session.LogOut();
        Assert.Equal(("anon", true), (Session.UserID, Session.Connected));
        Service.Unplug();
        Assert.Equal(LoginStatus.NotLoggedIn, LogIn());
        Assert.False(Session.Connected);

        Service.Mend();
        Boot();
        Assert.Null(Service.Last("system.connect").Cookie);
    }

    [Fact]
    public void Requests_go_one_at_a_time_and_one_chained_from_a_callback_goes_first()
    {
        BootAsAda();
        Service.Requests.Clear();
        bool done = false;

        Client.StartNewGame(_ => Client.SaveGame("chained"));
        Client.CheckForSaves(_ => done = true);
        Pump(() => done);

        Assert.Equal(["tracking.startGame", "tracking.saveState", "tracking.listSaves"], Service.Methods);
        Assert.Contains("tracking.startGame already in progress! Queued tracking.listSaves.", LogText);
    }

    [Fact]
    public void A_failed_heartbeat_stops_the_repeat_and_the_next_save_reconnects_and_restarts_it()
    {
        BootAsAda();
        Assert.True(Result(Session.AttemptReconnect));
        Assert.True(Result(Saves.NewGame));
        Session.StartHeartbeat();
        Service.Answer("*", "", 503);
        Service.Requests.Clear();
        Host.Run(95);
        Assert.Equal(["tracking.heartbeat"], Service.Methods);
        Assert.False(Result(Session.AttemptReconnect));

        Service.Mend();
        Service.Requests.Clear();
        Session.SetStat("Score", 7);
        Assert.True(Result(Saves.SaveGame));
        Host.Run(31);
        Assert.Equal(["tracking.heartbeat", "tracking.saveState", "tracking.heartbeat"], Service.Methods);

        // One asked to wait is no lost service: the repeat goes on. A sign-out stops it.
        Service.Answer("tracking.heartbeat", "{}", 429);
        Host.Run(30);
        Assert.True(Client.isConnected);
        Service.Requests.Clear();
        Host.Run(30);
        Assert.Equal(["tracking.heartbeat"], Service.Methods);
        Session.LogOut();
        Service.Requests.Clear();
        Host.Run(61);
        Assert.Empty(Service.Requests);
    }

    [Theory]
    [InlineData("no play session", "reachable", true)]
    [InlineData("no play session", "unplugged", false)]
    [InlineData("no play session", "busy", false)]
    [InlineData("play session", "reachable", true)]
    [InlineData("play session", "unplugged", false)]
    [InlineData("user dropped", "reachable", true)]
    [InlineData("user dropped", "session gone", false)]
    [InlineData("user dropped", "unplugged", false)]
    public void A_reconnect_succeeds_only_once_a_request_has_reached_the_service_and_found_the_user(
        string state, string service, bool reconnects)
    {
        BootAsAda();
        if (state != "no play session")
            Assert.True(Result(Saves.NewGame));
        if (state == "user dropped")
        {
            Service.Answer("tracking.heartbeat", "");
            Assert.False(Result(Session.AttemptReconnect));
            Assert.False(Client.isLoggedIn);
            Service.Mend();
        }

        Service.Requests.Clear();
        switch (service)
        {
            case "unplugged":
                Service.Unplug();
                break;
            case "busy":
                Service.Answer("*", "", 429);
                break;
            case "session gone":
                Service.Answer("system.connect", """{"sessid":"other","user":{"uid":"0"}}""");
                break;
        }

        Assert.Equal(reconnects, Result(Session.AttemptReconnect));
        Assert.NotEmpty(Service.Methods);
    }

    [Fact]
    public void A_new_data_operation_stops_the_running_one_which_writes_nothing_more()
    {
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        var saved = new Ref<bool>();
        var loaded = new Ref<SaveState?>();

        var save = Session.SaveData(new SaveState { Score = 9 }, saved);
        Assert.True(Result(success => Session.LoadData(loaded, success)));

        Assert.Equal((true, false, 9), (save.IsDone, saved.Value, loaded.Value!.Score));
    }

    [Theory]
    [InlineData("tracking.listSaves", "<html>")]
    [InlineData("tracking.resumeGame", "")]
    [InlineData("tracking.resumeGame", """{"psid":1,"state":{"data":{"data":"nonsense"}}}""")]
    public void A_load_that_gets_a_bad_answer_fails_with_no_record(string method, string answer)
    {
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        Service.Answer(method, answer);
        var loaded = new Ref<SaveState?>(new SaveState());

        Assert.False(Result(success => Session.LoadData(loaded, success)));
        Assert.Null(loaded.Value);
    }
}
