public sealed class GameFlowTests
{
    private static GameFlowController Flow => GameFlowController.Instance;

    [Fact]
    public void A_save_asked_for_during_another_follows_it_and_is_the_one_reported()
    {
        using var service = new TestService();
        using var game = SignedInWithGame(service);
        var reports = new List<(bool Success, string Sent)>();

        Flow.Save();
        PlayerManager.Instance.session.playerFunds = 4321;
        Flow.Save(success => reports.Add((success, service.Last("tracking.saveState").Body)));
        game.Run(3);

        var report = Assert.Single(reports);
        Assert.True(report.Success);
        Assert.Contains("4321", report.Sent);
        Assert.False(game.CheckClean().IsShown("SaveIndicator/Tab"));
    }

    [Theory]
    [InlineData("disk", "could not be saved. You can keep playing")]
    [InlineData("folder for the file", "could not be saved. You can keep playing")]
    [InlineData("folder for the file, offline", "could not be saved. You can keep playing")]
    [InlineData("save refused", "saved on this computer")]
    [InlineData("heartbeat lost", "saved on this computer")]
    [InlineData("session dropped", "saved on this computer")]
    public void Each_save_that_misses_the_disk_or_the_service_tells_the_player_what_failed(string fault, string message)
    {
        using var service = new TestService();
        using var game = SignedInWithGame(service);
        switch (fault)
        {
            case "disk":
                // The data folder is gone, and a file is in its place: no write can even begin.
                Prefs.Settle();
                Directory.Move(Device.DataFolder, Device.DataFolder + "-moved");
                File.WriteAllText(Device.DataFolder, "in the way");
                break;
            case "save refused":
                service.Unplug();
                break;
            case "heartbeat lost":
                service.Unplug();
                game.Run(31);
                break;
            case "session dropped":
                service.Answer("tracking.heartbeat", "");
                game.Run(31);
                break;
            case "folder for the file" or "folder for the file, offline":
                // After a good save; putting the next one in place fails on the thread that writes it.
                if (fault.EndsWith("offline"))
                {
                    service.Unplug();
                    game.Run(31);
                }

                Prefs.Settle();
                File.Delete(Path.Combine(Device.DataFolder, Prefs.FileName));
                Directory.CreateDirectory(Path.Combine(Device.DataFolder, Prefs.FileName));
                break;
        }

        var results = new List<bool>();
        for (int save = 1; save <= 2; save++)
        {
            Flow.Save(results.Add);
            Assert.Contains(message, game.WaitFor("SaveIndicator/Warning").TextOf("SaveIndicator/Warning"));
            game.WaitUntilGone("SaveIndicator/Warning", 12);
        }

        if (fault == "disk")
        {
            File.Delete(Device.DataFolder);
            Directory.Move(Device.DataFolder + "-moved", Device.DataFolder);
        }

        // Only a save that was tried and failed is a failure; a game kept on this computer goes on as before.
        bool failed = fault is "disk" or "save refused" || fault.StartsWith("folder");
        Assert.Equal(Enumerable.Repeat(!failed, 2), results);
    }

    [Fact]
    public void Each_listener_hears_of_its_own_save_alone()
    {
        using var game = Play.CreatorHub();
        var heard = new List<string>();
        Prefs.Settle();
        Flow.Save(success => heard.Add($"first {success}"));
        Flow.Save(success => heard.Add($"second {success}"));
        game.Run(3);
        Assert.Equal(["first True", "second True"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_last_save_still_on_its_way_as_the_window_closes_is_told_if_it_fails(bool fails)
    {
        using var game = Play.CreatorHub();
        Prefs.Settle();
        if (fails)
        {
            File.Delete(Path.Combine(Device.DataFolder, Prefs.FileName));
            Directory.CreateDirectory(Path.Combine(Device.DataFolder, Prefs.FileName));
            game.ExpectError("could not be written");
        }

        // The window closes in the frame of the save, before it has been reported.
        Flow.Save();
        string? warning = Game.ClosingWarning();
        Assert.Equal(fails, warning?.Contains("could not be saved before it closed") == true);
        game.CheckClean();
    }

    [Fact]
    public void The_connection_lost_popup_stays_until_a_retry_finds_the_service()
    {
        using var service = new TestService();
        using var game = SignedInWithGame(service);
        int reconnected = 0;
        Flow.disconnectedUploadUIObject.OnReconnected += () => reconnected++;
        Flow.disconnectedUploadUIObject.Open();

        service.Unplug();
        game.Click("RetryButton").WaitFor("FailedContent");
        service.Mend();
        game.Click("RetryButton").WaitUntilGone("DisconnectionUI");
        Assert.Equal(1, reconnected);
    }

    [Fact]
    public void Two_requests_behind_one_wipe_load_the_later_scene_once_and_a_broken_start_still_opens_the_wipe()
    {
        using var game = Play.Core();
        var loaded = new List<string>();
        Scenes.Define("First", () => []);
        Scenes.Define("Second", () => [new Node("Controller").With<BrokenActivity>()]);
        Scenes.SceneLoaded += scene => loaded.Add(scene.Name);

        Flow.LoadScene("First", delay: true);
        Flow.LoadScene("Second", delay: true);
        game.WaitUntilGone("Wipe");
        Assert.Equal(["Second"], loaded);
        Assert.Contains("cannot start", Assert.Single(game.UnexpectedErrors()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_playtime_grows_by_the_time_played_when_the_clock_jumps_for_summer_time(int hours)
    {
        using var game = Play.Core();
        Flow.UpdatePlaytime();
        var before = PlayerManager.Instance.session.PlaytimeSpan;

        game.Host.Now = (game.Host.Now + TimeSpan.FromMinutes(10)).ToOffset(game.Host.Now.Offset + TimeSpan.FromHours(hours));
        Flow.UpdatePlaytime();

        Assert.Equal(TimeSpan.FromMinutes(10), PlayerManager.Instance.session.PlaytimeSpan - before);
    }

    private static Driver SignedInWithGame(TestService service)
    {
        var game = Play.Launch(configure: service.Configure);
        game.WaitFor("LoginMobile").SignIn("ada").ToMenu();
        SaveManager.Instance.NewGame();
        return game.Run(0.2f);
    }

    private sealed class BrokenActivity : ActivityController
    {
        public override void StartActivity() => throw new InvalidOperationException("cannot start");
    }
}
