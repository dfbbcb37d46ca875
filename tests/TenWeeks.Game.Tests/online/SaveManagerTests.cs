/// <summary>
/// Checks which copy of a game comes back when this computer and the service may each hold one, and
/// what a save reports when either of them fails. StartPlaying and Return launch a named device and
/// sign in; SaveAs puts a name into the session and saves, so the name found after a load tells
/// which copy won. Between these steps the tests cut the service off, sign the player out or move
/// the clock. A device keeps its data folder from one launch to the next, and the preference slots
/// "user" and "anon" hold the signed-in and the anonymous game.
/// </summary>
public sealed class SaveManagerTests : OnlineTest
{
    private static SaveManager Saves => SaveManager.Instance;

    private static string Name => PlayerManager.Instance.session.candidateNameFirst;

    [Fact]
    public void An_anonymous_game_comes_back_after_a_relaunch_until_a_new_one_is_started()
    {
        Launch(online: false);
        // Both halves must be false: no save is offered, and a load asked for all the same fails.
        Assert.False(Saves.hasSave || Succeeds(Saves.LoadGame));
        Assert.True(Succeeds(SaveAs("Zoë")));

        Launch(online: false);
        Assert.True(Saves.hasSave);
        // Begin runs no frames, so the list holds true only if the local load finishes before the
        // call returns.
        Assert.Equal([true], Begin(Saves.LoadGame));
        Assert.Equal(("Zoë", false), (Name, Globals.isNewGame));
        Assert.NotNull(PlayerManager.Instance.currentCandidate);

        Assert.Equal([true], Begin(Saves.NewGame));
        Assert.True(Globals.isNewGame);
        // The relaunch shows that starting a new game removed the stored one, and not just what
        // was in memory.
        Launch(online: false);
        Assert.False(Saves.hasSave);
    }

    [Fact]
    public void A_signed_in_player_resumes_on_another_device_and_nobody_else_does()
    {
        // The quotation marks and the letter outside ASCII come back unchanged only if they are
        // escaped and encoded properly all the way to the service and back.
        StartPlaying("Zoë \"Z\"");
        Assert.Equal((true, false), (Prefs.Has("user"), Prefs.Has("anon")));

        // This device has a data folder of its own with nothing in it, so the game can come from
        // the service alone.
        Return("home");
        Assert.True(Saves.hasSave && Succeeds(Saves.LoadGame));
        Assert.Equal("Zoë \"Z\"", Name);
        Assert.Empty(Host.Errors);

        Return("library", "ben");
        int broadcasts = 0;
        // A load that finds no game must still raise this event once.
        Events.Instance.ActionSaveLoaded += () => broadcasts++;
        Assert.False(Saves.hasSave || Succeeds(Saves.LoadGame));
        Assert.Equal(1, broadcasts);
    }

    /// <summary>
    /// Ada's "Local" is written while the service is cut off, after her "Remote". One second later
    /// it wins; at the same second the tie goes to the service; and when ben signs in on her
    /// computer, he gets his own game from the service.
    /// </summary>
    [Theory]
    [InlineData(1, "ada", "Local")]
    [InlineData(0, "ada", "Remote")]
    [InlineData(1, "ben", "Ben")]
    public void The_local_copy_wins_only_when_it_is_the_same_users_and_newer(int secondsLater, string nextUser, string expected)
    {
        StartPlaying("Ben", "home", "ben");
        StartPlaying("Remote");
        Host.Now += TimeSpan.FromSeconds(secondsLater);
        Service.Unplug();
        // The save reports failure because the service missed it, yet it has written the local
        // copy that the rest of the test is about.
        Assert.False(Succeeds(SaveAs("Local")));
        Service.Mend();

        Return("classroom", nextUser);
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal(expected, Name);
        string loaded = expected == "Local" ? "Local game loaded, in place of the older remote one." : "Remote game loaded.";
        Assert.Equal("SaveManager.Load: " + loaded, LogText.Split('\n').Last(line => line.StartsWith("SaveManager.Load")));
    }

    [Theory]
    [InlineData("cut", "SaveManager.Save: Saving to the service failed, so the game is saved on this computer only.")]
    [InlineData("signed out", "SaveManager.SaveGame: The service cannot be reached, so this save stays on this computer.")]
    public void A_save_that_misses_the_service_says_so_in_a_warning(string fault, string warning)
    {
        StartPlaying("Before");
        if (fault == "cut")
        {
            Service.Unplug();
        }
        else
        {
            Service.Answer("tracking.heartbeat", "");
            // In 31 seconds of game time a heartbeat goes out and meets the empty answer, which
            // signs the player out.
            Host.Run(31);
        }

        Begin(SaveAs("After"));
        // Waits for the manager to be idle and not for one outcome, because the two faults end
        // differently: a cut line fails the save, while a signed-out player's save succeeds
        // locally.
        Pump(() => !Saves.isBusy);
        Assert.Contains((LogLevel.Warning, warning), Host.Logged);
    }

    /// <summary>
    /// Both copies start from 30 minutes played. With the clock an hour back, 40 minutes beat 30
    /// and "Local" wins; with equal play the clock decides, so an hour back loses and an hour ahead
    /// wins; with the clock ahead but 20 minutes played, "Remote" wins.
    /// </summary>
    [Theory]
    [InlineData(-60, 10, "Local")]
    [InlineData(-60, 0, "Remote")]
    [InlineData(60, 0, "Local")]
    [InlineData(60, -10, "Remote")]
    public void A_copy_of_the_same_game_wins_by_the_time_played_on_it_whatever_the_clock_did(
        int clockMinutes, int playedMinutes, string expected)
    {
        StartPlaying("Remote");
        var session = PlayerManager.Instance.session;
        session.PlaytimeSpan = TimeSpan.FromMinutes(30);
        Assert.True(Succeeds(SaveAs("Remote")));
        Host.Now += TimeSpan.FromMinutes(clockMinutes);
        session.PlaytimeSpan += TimeSpan.FromMinutes(playedMinutes);
        Service.Unplug();
        Assert.False(Succeeds(SaveAs("Local")));
        Service.Mend();

        Return("classroom");
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal(expected, Name);
    }

    [Fact]
    public void Another_game_on_the_service_wins_by_the_clock_however_long_this_computers_was_played()
    {
        StartPlaying("Here");
        PlayerManager.Instance.session.PlaytimeSpan = TimeSpan.FromHours(5);
        Service.Unplug();
        Assert.False(Succeeds(SaveAs("Here")));
        Service.Mend();

        Return("home");
        Host.Now += TimeSpan.FromHours(2);
        Assert.True(Succeeds(Saves.NewGame));
        PlayerManager.Instance.ClearData();
        PlayerManager.Instance.selectCandidate(0);
        PlayerManager.Instance.setCandidateGradeLevel(0);
        Host.Now += TimeSpan.FromHours(2);
        // This is a different game, saved four hours after "Here" by the clock. The five hours
        // played on "Here" would count only against another copy of the same game.
        Assert.True(Succeeds(SaveAs("Elsewhere")));

        Return("classroom");
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal("Elsewhere", Name);
    }

    [Fact]
    public void A_player_whom_an_empty_answer_signed_out_keeps_the_game_played_since()
    {
        StartPlaying("Before");
        Service.Answer("tracking.heartbeat", "");
        Host.Run(31);
        Assert.False(Web.isLoggedIn);
        // Signed out, the player can still save with success, to this computer; on the next
        // sign-in that copy must beat the older "Before" on the service.
        Assert.True(Succeeds(SaveAs("After")));

        Return("classroom");
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal("After", Name);
    }

    [Fact]
    public void A_game_that_never_reached_the_service_is_continued_by_its_owner_and_saved_there_until_it_is_finished()
    {
        Return("classroom");
        Assert.True(Succeeds(Saves.NewGame));
        Service.Unplug();
        Assert.False(Succeeds(SaveAs("Stranded")));
        Service.Mend();

        Return("classroom", "ben");
        // The stranded game is in this computer's "user" slot but belongs to ada, so ben must not
        // be offered it.
        Assert.False(Saves.hasSave);
        Return("classroom");
        Assert.True(Saves.hasSave && Succeeds(Saves.LoadGame));
        Assert.Equal("Stranded", Name);
        // This save is what first brings the game to the service; without it the other device
        // below would find nothing.
        Assert.True(Succeeds(Saves.SaveGame));

        Return("home");
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal("Stranded", Name);
        Assert.True(Succeeds((ok, failed) => Web.CompleteGame(1, ok, failed)));
        // A retry after a lost answer finds the game complete, which is what it asked for.
        Assert.True(Succeeds((ok, failed) => Web.CompleteGame(2, ok, failed)));
        // The game was finished from the other device, so this computer has to learn from the
        // service to stop offering the copy it saved itself.
        Return("classroom");
        Assert.False(Saves.hasSave);
    }

    [Fact]
    public void After_a_failed_listing_the_game_is_still_offered_and_a_newer_one_on_the_service_wins()
    {
        StartPlaying("Older");
        StartPlaying("Newer", "home");
        Host.Now += TimeSpan.FromHours(1);
        Assert.True(Succeeds(Saves.SaveGame));

        // Connects step by step and not through Return, whose SignIn asserts that the listing
        // succeeds.
        Launch("classroom");
        Assert.True(Succeeds(Web.Connect));
        Service.Unplug();
        Assert.False(Succeeds(Web.CheckForSaves));
        Assert.True(Saves.hasSave);
        // While the listing is unknown the game is offered but the load fails, where handing out
        // this computer's "Older" would hide that the service has a newer one.
        Assert.False(Succeeds(Saves.LoadGame));

        Service.Mend();
        Assert.True(Succeeds(Saves.LoadGame));
        Assert.Equal("Newer", Name);
    }

    [Fact]
    public void A_player_whose_session_was_dropped_neither_loads_nor_deletes_the_anonymous_game()
    {
        Launch(online: false);
        // Saved without the service, this game lands in the "anon" slot, while Ada's goes to
        // "user". After her session is dropped, loading and starting anew must keep to her slot.
        Assert.True(Succeeds(SaveAs("Guest")));
        StartPlaying("Ada");
        Service.Answer("tracking.heartbeat", "");
        Host.Run(31);

        Assert.True(Saves.hasSave && Succeeds(Saves.LoadGame));
        Assert.Equal("Ada", Name);
        Assert.True(Succeeds(Saves.NewGame));
        Assert.False(Saves.hasSave);
        Assert.Contains("Guest", Prefs.Get("anon"));
    }

    [Fact]
    public void A_save_on_its_way_refuses_another_but_survives_other_requests()
    {
        StartPlaying("First");
        // The service keeps back its answer to the save until release is called, so the save stays
        // pending meanwhile.
        var release = Service.Hold("tracking.saveState");
        var save = Begin(SaveAs("Second"));

        var refused = Begin(SaveAs("Third"));
        // The third save is turned away before it touches the stored preferences, and neither of
        // its actions ever runs; the logged error is the only sign.
        Assert.Equal(["SaveManager.SaveGame: Busy!"], Host.Errors);
        Assert.DoesNotContain("Third", StoredText);
        // Another kind of request may finish while the save is pending, and must not run the
        // save's actions.
        Assert.True(Succeeds(Web.CommitStats));
        Assert.Empty(save);

        release();
        Pump(() => save.Count > 0);
        Assert.Equal([true], save);
        Assert.Empty(refused);
        Assert.True(Succeeds(SaveAs("Fourth")));
    }

    [Fact]
    public void A_save_that_the_service_refuses_is_not_reported_as_saved_and_stays_on_this_computer()
    {
        StartPlaying("First");
        string Stored() => Service.Database.Query("SELECT state FROM games", row => row.GetString(0)).Single();

        // As if a later save of this play session had been taken before it.
        Service.Database.Execute("UPDATE plays SET state_stamp = state_stamp + 3600");
        // With the stored stamp moved an hour ahead, this save counts as older than what the
        // service has and is refused, but the local copy is still written.
        Assert.False(Succeeds(SaveAs("Second")));
        Assert.Contains("Second", Prefs.Get("user"));
        Service.Database.Execute("UPDATE plays SET state_stamp = NULL");
        // The name alone is as long as the largest save, so the save that contains it is over the
        // limit.
        Assert.False(Succeeds(SaveAs(new string('x', TenWeeks.Service.TrackingMethods.LargestSave))));
        Assert.Contains("First", Stored());

        Assert.True(Succeeds(SaveAs("Third")));
        Assert.Contains("Third", Stored());
    }

    [Fact]
    public void A_save_whose_actions_were_cleared_reports_nothing_and_blocks_nothing()
    {
        StartPlaying("First");
        var dropped = Begin(SaveAs("Second"));
        // Drops the save's two actions, so its answer reports to nobody. The manager must still
        // stop being busy, or the next save would be refused.
        Web.clearCallbacks();
        Host.Step(2);

        Assert.Empty(dropped);
        Assert.True(Succeeds(SaveAs("Third")));
    }

    [Fact]
    public void A_full_disk_fails_the_save_though_the_service_still_gets_it_and_a_new_game_still_starts()
    {
        StartPlaying("First");
        BreakDisk();
        Assert.False(Succeeds(SaveAs("Second")));
        // The disk failure makes the save report failure, but does not keep it from being sent.
        Assert.Contains("Second", Service.Last("tracking.saveState").Body);

        Launch(online: false);
        // The disk is still broken after the relaunch. A new game needs no successful write to
        // start, while the save after it does.
        Assert.True(Succeeds(Saves.NewGame));
        Assert.False(Succeeds(SaveAs("Third")));
    }

    /// <summary>
    /// The four slots are empty, cut short, an array where an object belongs, and well-formed with
    /// an avatar of 999. The last is dated far in the future, so it would win by the clock if its
    /// content were not checked before the copies are compared.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"round\":")]
    [InlineData("[]")]
    [InlineData("""{"uid":"1","timeStamp":"01/01/2999 00:00:00","candidate":{"avatar":"999"}}""")]
    public void A_damaged_slot_is_left_as_it_is_and_fails_the_load_unless_the_service_has_the_game(string damaged)
    {
        StartPlaying("Remote");
        Return("classroom");
        Prefs.Set("user", damaged);
        Assert.True(Succeeds(Saves.LoadGame));
        // The damaged text must still be there after the load: the good game is taken from the
        // service without overwriting the slot.
        Assert.Equal(("Remote", damaged), (Name, Prefs.Get("user")));

        Launch(online: false);
        Prefs.Set("anon", damaged);
        Assert.False(Succeeds(Saves.LoadGame));
        Assert.Equal(damaged, Prefs.Get("anon"));
        // A failed load must not leave a half-read candidate behind.
        Assert.Null(PlayerManager.Instance.currentCandidate);
        Assert.True(Succeeds(Saves.NewGame));
    }

    [Fact]
    public void A_resume_that_brings_no_game_fails_the_load()
    {
        StartPlaying("Remote");
        Return("home");
        // The answer is a valid one that names a play but carries no state, and this device has no
        // copy to fall back on.
        Service.Answer("tracking.resumeGame", """{"psid":1}""");

        Assert.False(Succeeds(Saves.LoadGame));
    }

    /// <summary>
    /// Launch calls this just before it keeps the online services, so the model services are there
    /// when those wake.
    /// </summary>
    protected override void BeforeWaking() => Scenes.Keep(ModelServices.Create());

    /// <summary>
    /// Gives an operation in the shape that Succeeds and Begin take. The name is set when the
    /// operation runs, not when SaveAs is called.
    /// </summary>
    private static Action<Action, Action> SaveAs(string name) => (ok, failed) =>
    {
        PlayerManager.Instance.session.candidateNameFirst = name;
        Saves.SaveGame(ok, failed);
    };

    /// <summary>
    /// Relaunches and signs in but loads nothing, so a test can look at what is offered first.
    /// </summary>
    private void Return(string device, string user = "ada")
    {
        Launch(device);
        SignIn(user);
    }

    /// <summary>
    /// Leaves a game that is saved both on the service and on the device. A candidate and a grade
    /// level are chosen before that first save.
    /// </summary>
    private void StartPlaying(string name, string device = "classroom", string user = "ada")
    {
        Return(device, user);
        Assert.True(Succeeds(Saves.NewGame));
        PlayerManager.Instance.selectCandidate(0);
        PlayerManager.Instance.setCandidateGradeLevel(0);
        Assert.True(Succeeds(SaveAs(name)));
    }
}
