/*
 * Runs the web client against a test service and checks what each call reports, what it sends, and
 * what it leaves in storage and in the log. Begin starts a call and returns a list that collects
 * its outcomes, so an empty list means that neither callback has run, while Succeeds gives one
 * call's outcome as a bool. Launch has to come before Web is used, and a second Launch in one test
 * stands for a restart over the same stored data. Answer, Hold, Unplug and Stop disturb the
 * service, and Mend restores it.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json.Nodes;

public sealed class WebManagerTests : OnlineTest
{
    [Fact]
    public void Without_a_service_connecting_fails_at_once_and_quietly()
    {
        Launch(online: false);

        // No frame runs between the call and the check, so the failure has to be reported from
        // inside the call itself.
        Assert.Equal([false], Begin(Web.Connect));
        Assert.Equal([false], Begin((ok, failed) => Web.Login("ada", "x", ok, failed)));
        // With nobody signed in, these two calls run neither callback, so there is nothing for a
        // caller to handle.
        Assert.Empty(Begin(Web.CommitStats));
        Assert.Empty(Begin((ok, failed) => Web.CompleteGame(1, ok, failed)));
        Assert.Empty(Host.Errors);

        // The same two calls must report failure once the player counts as having been signed in,
        // because progress is then really at stake.
        SaveManager.Instance.wasLoggedIn = true;
        Assert.Equal([false], Begin(Web.CommitStats));
        Assert.Equal([false], Begin((ok, failed) => Web.CompleteGame(1, ok, failed)));
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("https://school.example:8443", TestService.Key, true)]
    [InlineData("http://localhost:5270/", TestService.Key, true)]
    [InlineData("http://[::1]:5270", TestService.Key, true)]
    [InlineData("http://school.example", TestService.Key, false)]
    [InlineData("http://127.0.0.1.school.example", TestService.Key, false)]
    [InlineData("https://school.example/path", TestService.Key, false)]
    [InlineData("school.example:443", TestService.Key, false)]
    [InlineData("https://school.example", null, false)]
    [InlineData("https://school.example", "0123456789ABCDEF0123456789ABCDEF", false)]
    public void Settings_are_checked_and_bad_ones_leave_the_game_offline(string? url, string? key, bool accepted)
    {
        Launch(online: false);
        (Host.Settings["service-url"], Host.Settings["api-key"]) = (url!, key!);

        Assert.Equal(accepted, ServiceSettings.Check(url, key) == null);
        // No address at all is valid and still means offline: the first row gives accepted true,
        // url null, IsOffline true. A refused address must end in the same offline state instead
        // of being used.
        Assert.Equal(!accepted || url == null, ServiceSettings.Current.IsOffline);
    }

    [Fact]
    public void Requests_are_signed_with_local_time_and_carry_their_fields_in_order()
    {
        Launch();
        // An offset of eleven hours makes local time and UTC differ by 39600 seconds, so a
        // signature made with the wrong one cannot pass.
        Host.Now = DateTimeOffset.UtcNow.ToOffset(TimeSpan.FromHours(-11));
        Assert.True(Succeeds(Web.Connect));
        Assert.True(Succeeds(Web.Heartbeat));

        // The whole record is compared: unlike the heartbeat, the first connect carries no signed
        // JSON, and there is no remembered session to send as a cookie.
        Assert.Equal(new TestService.Request("system.connect", "\0", null), Service.Requests.First());
        // The cast to string throws on a JSON number, so each field has to be sent as a string.
        // The dictionary is only added to, so its keys keep the order of the body.
        var body =
            JsonNode.Parse(Service.Last("tracking.heartbeat").Body)!.AsObject().ToDictionary(m => m.Key, m => (string)m.Value!);
        Assert.Equal(["hash", "domain_name", "domain_time_stamp", "nonce", "sessid", "psid", "time"], body.Keys);
        // No game has been started yet, and -1 stands for having no play session.
        Assert.Equal("-1", body["psid"]);
        Assert.Equal(Host.Now.ToUnixTimeSeconds() - 11 * 3600, long.Parse(body["domain_time_stamp"]));
        Assert.Matches("^[a-zA-Z0-9]{6}$", body["nonce"]);
        // The signature is rebuilt here from its parts, joined by semicolons. The key goes in as
        // its ASCII characters, not as bytes decoded from them, and the digest is compared in
        // lowercase hex.
        byte[] message = Encoding.ASCII.GetBytes($"{body["domain_time_stamp"]};qlpr;{body["nonce"]};tracking.heartbeat");
        Assert.Equal(
            Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.ASCII.GetBytes(TestService.Key), message)), body["hash"]);
    }

    [Fact]
    public void A_sign_in_is_remembered_encrypted_until_the_player_signs_out()
    {
        Launch();
        SignIn();
        // Signing in also fetches the list of saves, which is why that request exists here and can
        // supply the session id.
        string sessid = (string)JsonNode.Parse(Service.Last("tracking.listSaves").Body)!["sessid"]!;
        foreach (string secret in (string[])[sessid, TestService.Password, TestService.Key])
            Assert.DoesNotContain(secret, StoredText + LogText);

        // Only stored data outlives this restart, so the cookie and the name checked below must
        // have been read back from it.
        Launch();
        Assert.True(Succeeds(Web.Connect));
        Assert.Equal($"tenweeks_session={sessid};", Service.Last("system.connect").Cookie);
        Assert.True(Web.isLoggedIn);
        Assert.Equal("ada", Prefs.Get("player"));

        Assert.True(Succeeds(Web.Logout));
        // All four have to be false for this to pass: the connection, the sign-in and both stored
        // values.
        Assert.False(Web.isConnected || Web.isLoggedIn || Prefs.Has("session") || Prefs.Has("player"));
        // Signing out is not a full wipe, since this entry must survive it.
        Assert.True(Prefs.Has("session_name"));
    }

    [Fact]
    public void A_remembered_sign_in_whose_keys_are_gone_and_a_wrong_password_both_leave_the_player_connected_as_nobody()
    {
        Launch();
        SignIn();
        // The stored session stays but can no longer be decrypted. Connecting must treat that as
        // no sign-in, not as a failure.
        Directory.Delete(Path.Combine(Host.DataFolder, "keys"), recursive: true);

        Launch();
        Assert.True(Succeeds(Web.Connect));
        Assert.False(Web.isLoggedIn);
        Assert.False(Succeeds((ok, failed) => Web.Login("ada", "wrong", ok, failed)));
        // A refused password ends only the login attempt, so the player can try again without
        // reconnecting.
        Assert.True(Web.isConnected);
        Assert.Contains(Host.Logged, line => line.Level == LogLevel.Warning && line.Message.StartsWith(
            "WebManager: Login Failed: the service refused the name or the password: HTTP 401", StringComparison.Ordinal));
    }

    [Fact]
    public void Statistics_wait_for_a_commit_that_succeeds_and_a_completed_game_leaves_the_listing()
    {
        StartPlaying();
        var committed = new List<bool>();
        Web.onStatsCommitted = committed.Add;
        Web.SetStat("Electoral Votes", "12");
        Web.SetStat("Won", "Yes");
        Web.SetStat("States Flipped", ["Ohio", "Iowa"]);
        // Setting a statistic again replaces its value but keeps its place: the body expected
        // below starts with 320, not 12, ahead of Won.
        Web.SetStat("Electoral Votes", "320");
        Web.SetStat("Hats Worn", "1");
        Assert.Equal(["WebManager: Stat 'Hats Worn' does not exist!"], Host.Errors);

        // A failed commit must keep what was waiting, or the next one would have nothing to send.
        Service.Answer("tracking.saveStats", "", 500);
        Assert.False(Succeeds(Web.CommitStats));
        Service.Mend();
        var commit = Begin(Web.CommitStats);
        // This value arrives while the commit is under way. It must neither slip into that request
        // nor be dropped when the request succeeds.
        Web.SetStat("Won", "No");
        Pump(() => commit.Count > 0);

        // The listener hears of both commits, the failed one as well.
        Assert.Equal([false, true], committed);
        Assert.EndsWith(
            """[{"sid":"3","value":320},{"sid":"1","value":"Yes"},{"sid":"7","value":["Ohio","Iowa"]}]}""",
            Service.Last("tracking.saveStats").Body);
        // Only the late value is left to send, which shows that the earlier success cleared just
        // what it had sent.
        Assert.True(Succeeds(Web.CommitStats));
        Assert.EndsWith("""[{"sid":"1","value":"No"}]}""", Service.Last("tracking.saveStats").Body);

        Assert.True(Succeeds(Save));
        Assert.True(Succeeds(Web.CheckForSaves) && Web.hasSave);
        Assert.True(Succeeds((ok, failed) => Web.CompleteGame(3200, ok, failed)));
        // Everything was committed before, so the final request has no statistics left to carry.
        Assert.Contains("\"score\":\"3200\",\"stats\":[],\"time\"", Service.Last("tracking.completeGame").Body);
        Assert.True(Succeeds(Web.CheckForSaves) && !Web.hasSave);
        // Values are stored as JSON text, one for each statistic. Sid 1 holds the later No instead
        // of Yes, followed by sid 3 and sid 7.
        Assert.Equal(
            ["\"No\"", "320", """["Ohio","Iowa"]"""],
            Service.Database.Query("SELECT value FROM stat_values ORDER BY sid", row => row.GetString(0)));
    }

    [Fact]
    public void The_next_player_at_the_machine_is_not_troubled_by_the_last_ones_play_session()
    {
        StartPlaying();
        Assert.True(Succeeds(Web.Logout));
        SaveManager.Instance.wasLoggedIn = false;
        Assert.True(Succeeds(Web.Connect));

        // Nobody's heartbeat would spend the school address's allowance for a session that has gone.
        Host.Run(31);
        // More than one heartbeat period of thirty seconds has passed by now. The commit also has
        // to stay silent, as nobody is signed in.
        var commit = Begin(Web.CommitStats);
        Host.Step(2);

        Assert.DoesNotContain("tracking.heartbeat", Service.Methods);
        Assert.True(Web.isConnected);
        Assert.Empty(commit);
    }

    /// <summary>
    /// The highest modifiedDate wins, whether sent as a number or as a string. When two saves share
    /// the date 9, the first listed, gsid 2, is kept. A date of -1 does not count as a save, and an
    /// empty list or answer gives -1 as well.
    /// </summary>
    [Theory]
    [InlineData("""[{"gsid":1,"modifiedDate":5},{"gsid":2,"modifiedDate":9},{"gsid":3,"modifiedDate":7}]""", 2)]
    [InlineData("""[{"gsid":"1","modifiedDate":"5"},{"gsid":"2","modifiedDate":"9"},{"gsid":"3","modifiedDate":"9"}]""", 2)]
    [InlineData("""[{"gsid":1,"modifiedDate":-1}]""", -1)]
    [InlineData("[]", -1)]
    [InlineData("", -1)]
    public void The_newest_save_of_a_listing_is_the_one_resumed(string listing, int gsid)
    {
        Launch();
        // The listing has to be in place before SignIn, which is what fetches it.
        Service.Answer("tracking.listSaves", listing);
        SignIn();
        // The outcome is ignored on purpose, because only the gsid sent with the request matters
        // here.
        Succeeds(Web.ResumeGame);

        Assert.Equal(gsid != -1, Web.hasSave);
        Assert.Contains($"\"gsid\":\"{gsid}\"", Service.Last("tracking.resumeGame").Body);
    }

    /// <summary>
    /// Each row gives a call, the answer to it, whether the call succeeds and whether the player
    /// stays signed in. An empty answer signs the player out for the heartbeat and the two
    /// statistics calls, is a plain failure for starting or resuming, and counts as success for
    /// saving and completing. A garbled heartbeat answer still succeeds, while a garbled login
    /// answer ends the sign-in.
    /// </summary>
    [Fact]
    public void Empty_and_garbled_answers_have_each_methods_own_outcome()
    {
        (Action<Action, Action> Call, string Answer, bool Succeeds, bool StaysSignedIn)[] cases =
        [
            ((ok, failed) => Web.Heartbeat(ok, failed), "", false, false),
            ((ok, failed) => Web.RegisterStats(ok, failed), "", false, false),
            ((ok, failed) => Web.CommitStats(ok, failed), "", false, false),
            ((ok, failed) => Web.StartNewGame(ok, failed), "", false, true),
            ((ok, failed) => Web.ResumeGame(ok, failed), "", false, true),
            (Save, "", true, true),
            ((ok, failed) => Web.CompleteGame(1, ok, failed), "", true, true),
            ((ok, failed) => Web.Login("ada", "x", ok, failed), "<html>", false, false),
            ((ok, failed) => Web.RegisterStats(ok, failed), "[1]", false, true),
            ((ok, failed) => Web.CheckForSaves(ok, failed), "{}", false, true),
            ((ok, failed) => Web.StartNewGame(ok, failed), "{\"psid\":", false, true),
            ((ok, failed) => Web.ResumeGame(ok, failed), "null", false, true),
            ((ok, failed) => Web.Heartbeat(ok, failed), "<html>", true, true),
        ];
        // This leaves a remembered session behind, which the restart in each case below signs in
        // with.
        StartPlaying();

        Assert.All(cases, expected =>
        {
            // The answer set for the previous case covers all methods and would spoil this case's
            // connect if it were still in force.
            Service.Mend();
            Launch();
            Assert.True(Succeeds(Web.Connect) && Succeeds(Web.RegisterStats) && Web.isLoggedIn);
            Service.Answer("*", expected.Answer);
            // Tuple elements are evaluated from left to right, so isLoggedIn is read only after
            // the call has finished.
            Assert.Equal((expected.Succeeds, expected.StaysSignedIn), (Succeeds(expected.Call), Web.isLoggedIn));
        });
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("slow")]
    [InlineData("redirected")]
    public void A_save_that_never_reached_the_service_fails(string trouble)
    {
        StartPlaying();
        // The held request is not released in this test, so a short timeout has to end it. The
        // other two cases keep ten seconds so that the timeout does not decide them.
        ServiceSettings.Current.TimeoutSeconds = trouble == "slow" ? 0.2f : 10;
        if (trouble == "gone")
            Service.Stop();
        else if (trouble == "slow")
            Service.Hold("*");
        else
            Service.Answer("*", "", 302);

        // An empty answer normally counts as a good save, so in the redirected case the status 302
        // alone must make it fail.
        Assert.False(Succeeds(Save));
        Assert.StartsWith("SaveGame failed: ", Assert.Single(Host.Errors));
    }

    [Fact]
    public void A_service_with_an_untrusted_certificate_is_told_nothing()
    {
        // The certificate is self-signed and valid from yesterday until tomorrow, so expiry cannot
        // be what gets it refused.
        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        using var impostor = new TestService(certificate);
        Launch(online: false);
        impostor.Configure(Host);

        Assert.False(Succeeds(Web.Connect));
        Assert.Contains("SSL", LogText);
        // The connection has to break off in the handshake, before any request, and with it any
        // session data, is sent.
        Assert.Empty(impostor.Requests);
    }

    [Fact]
    public void Overlapping_requests_each_report_their_own_outcome_once()
    {
        StartPlaying();
        // The save stays unanswered until release is called, which keeps it in progress throughout
        // the checks that follow.
        var release = Service.Hold("tracking.saveState");
        Service.Answer("tracking.listSaves", "", 500);

        var save = Begin(Save);
        Assert.False(Succeeds(Web.CheckForSaves));
        // The failure of the listing belongs to that call alone and must not be reported to the
        // waiting save.
        Assert.Empty(save);
        Assert.StartsWith("Cannot execute tracking.listSaves. Simultaneous", Assert.Single(Host.Errors));
        // A heartbeat asked for while another request is in progress is dropped without running a
        // callback, and the service does not see it.
        var skipped = Begin(Web.Heartbeat);

        release();
        Pump(() => save.Count > 0);
        Assert.Equal([true], save);
        Assert.Empty(skipped);
        Assert.DoesNotContain("tracking.heartbeat", Service.Methods);
    }

    [Fact]
    public void The_heartbeat_follows_the_connection_every_thirty_seconds_until_it_is_killed()
    {
        StartPlaying();
        Service.Unplug();
        // The period is thirty seconds: after 29 the loss is still unnoticed, and the 2 below
        // carry the clock past the beat.
        Host.Run(29);
        Assert.True(Web.isConnected);
        Host.Run(2);
        // Losing the service ends the connection but not the sign-in, which lets the next good
        // heartbeat restore play.
        Assert.Equal((false, true), (Web.isConnected, Web.isLoggedIn));

        Service.Mend();
        // The clock now stands at 61 seconds, just past the second beat, which finds the service
        // back without a new connect.
        Host.Run(30);
        Assert.True(Web.isConnected);

        Web.KillHeartbeat();
        Service.Requests.Clear();
        // This span covers two periods, so a heartbeat that was still alive would have shown
        // itself.
        Host.Run(61);
        Assert.Empty(Service.Requests);
    }

    [Fact]
    public void A_request_asked_to_wait_is_no_lost_service_and_a_sign_out_stops_the_heartbeat()
    {
        StartPlaying();
        // Status 429 is an answer, so the service is there. The heartbeat at thirty seconds must
        // not count it as a lost connection.
        Service.Answer("tracking.heartbeat", "{}", 429, TimeSpan.FromSeconds(10));
        Host.Run(31);
        Assert.True(Web.isConnected);

        Service.Mend();
        Assert.True(Succeeds(Web.Logout));
        Service.Requests.Clear();
        Host.Run(61);
        Assert.Empty(Service.Requests);

        Assert.True(Succeeds(Web.Connect));
        Service.Answer("user.login", "{}", 429, TimeSpan.FromSeconds(42));
        Assert.False(Succeeds((ok, failed) => Web.Login("ada", TestService.Password, ok, failed)));
        // The wait comes from the answer itself, and the refusal is kept apart from finding no
        // service, so the connection stands.
        Assert.Equal((TimeSpan.FromSeconds(42), false, true), (Web.lastLoginWait, Web.lastLoginFoundNoService, Web.isConnected));

        // The computer's token from the first sign-in goes with the next, and is kept only sealed.
        Service.Mend();
        Assert.True(Succeeds((ok, failed) => Web.Login("ada", TestService.Password, ok, failed)));
        string device = (string)JsonNode.Parse(Service.Last("user.login").Body)!["device"]!;
        Assert.Equal(64, device.Length);
        Assert.DoesNotContain(device, StoredText + LogText);
    }

    /// <summary>
    /// Matches the shape that Begin and Succeeds take, with an empty JSON object as the game state.
    /// </summary>
    private static void Save(Action ok, Action failed) => Web.SaveGame("{}", ok, failed);

    /// <summary>
    /// The common starting point for tests that need a play session; each step relies on the one
    /// before, and a failed start stops the test here.
    /// </summary>
    private void StartPlaying()
    {
        Launch();
        SignIn();
        Assert.True(Succeeds(Web.StartNewGame));
    }
}
