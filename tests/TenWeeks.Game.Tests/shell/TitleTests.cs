/*
 * Plays the title screen and what leads to it: offline starts, sign-in, Continue and New Game, and
 * the panels shown when a save or the service fails. A launch given an earlier data folder stands
 * for the next start on the same computer, and Prefs shows the raw text of the save that a failure
 * must leave alone. There are two sign-in forms: LoginMobile belongs to the start-up, and
 * MobileLoginScreen to the title, which asks only if the start-up got no connection in time.
 * LaunchTooLateForStartup brings about that second case for the tests that need it. Most waits
 * count game time, while work on other threads is waited for in real time.
 */
using System.Globalization;
using System.Text.Json.Nodes;

public sealed class TitleTests
{
    [Fact]
    public void Offline_the_menu_comes_without_a_prompt_and_offers_continue_only_with_a_save()
    {
        using var game = Play.Launch();
        // No service is configured here, so the way to the menu must come without a sign-in or any
        // other prompt.
        game.WaitFor("QuorvelSplash", seconds: 0.5f).ToMenu();
        Assert.False(game.IsShown("Menu/ContinueButton"));

        // Saving without playing is enough for the next launch on this folder to offer Continue.
        GameFlowController.Instance.Save();
        using var again = Play.Launch(dataFolder: game.Host.DataFolder);
        Assert.True(again.ToMenu().CanClick("Menu/ContinueButton"));
        again.CheckClean();
    }

    [Fact]
    public void The_settings_button_is_dimmed_and_out_of_reach_under_the_credits_and_back_when_they_close()
    {
        using var game = Play.Launch().ToMenu();
        game.Click("CreditsButton").WaitFor("Credits/BackBtn").Run(1);
        Assert.False(game.CanClick("SettingsButton"));
        // The button stays visible under the credits, only dimmed. Both alphas are compared with a
        // small tolerance because they are reached by a fade.
        Assert.Equal(CornerButtons.DimmedAlpha, game.Find("SettingsButton").StageAlpha, 0.01f);

        game.Click("Credits/BackBtn").WaitUntilGone("Credits").Run(0.5f);
        Assert.True(game.CanClick("SettingsButton"));
        Assert.Equal(1, game.Find("SettingsButton").StageAlpha, 0.01f);
    }

    [Fact]
    public void A_save_that_cannot_be_loaded_says_so_brings_the_menu_back_and_stays_as_it_was()
    {
        using var game = Play.Launch();
        // The text breaks off in the middle of a value, so it cannot be parsed. It is stored
        // before the menu comes up, so that the menu still offers to continue.
        Prefs.Set(SaveManager.ANONYMOUS_USER_KEY, "{\"round\":");
        game.ToMenu().Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains("could not be opened", game.TextOf("ConfirmPanel"));

        // Leaving the panel must bring back a menu that works. New Game then asks before replacing
        // even a save that cannot be opened, and that question keeps the credits button out of
        // reach.
        game.Click("ConfirmPanel/ContinueButton").Click("ConfirmPanel/CancelButton").Click("NewGameButton");
        Assert.False(game.CanClick("CreditsButton"));
        game.Click("ConfirmPanel/CancelButton").Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        // Neither the two failed loads nor the cancelled new game may have touched the stored
        // text.
        Assert.Equal("{\"round\":", Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
    }

    /// <summary>
    /// The week may be no number, missing or out of range. Round 7 with 5 weeks remaining and round
    /// 6 with 9 are refused as well, though each is a proper number, because the two values must
    /// fit each other.
    /// </summary>
    [Theory]
    [InlineData("\"round\":\"6\"", "\"round\":\"six\"")]
    [InlineData("\"round\":\"6\", ", "")]
    [InlineData("\"round\":\"6\"", "\"round\":\"60\"")]
    [InlineData("\"round\":\"6\"", "\"round\":\"7\"")]
    [InlineData("\"round\":\"6\"", "\"round\":\"0\"")]
    [InlineData("\"round\":\"6\"", "\"round\":\"00\"")]
    [InlineData("\"weeksRemaining\":\"5\"", "\"weeksRemaining\":\"9\"")]
    public void A_save_whose_week_is_damaged_is_refused_and_kept_rather_than_begun_again(string week, string damaged)
    {
        using var game = Play.Campaign();
        var session = PlayerManager.Instance.session;
        (session.campaignRound, session.weeksRemaining) = (6, 5);
        GameFlowController.Instance.Save();
        string text = Prefs.Get(SaveManager.ANONYMOUS_USER_KEY).Replace(week, damaged);
        Prefs.Set(SaveManager.ANONYMOUS_USER_KEY, text);
        // The damaged text has to be in the file before the next launch reads it.
        Prefs.Flush();

        using var again = Play.Launch(dataFolder: game.Host.DataFolder);
        again.ToMenu().Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains("could not be opened", again.TextOf("ConfirmPanel"));
        Assert.Equal(text, Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
        // Makes sure that the replacement took place. Had the save been written in another form,
        // Replace would have changed nothing and the test would not be about damage.
        Assert.DoesNotContain(week, text);
    }

    [Fact]
    public void A_damaged_preferences_file_gives_way_to_its_copy_and_the_title_says_where_it_went()
    {
        using var game = Play.Launch().ToMenu();
        PlayerManager.Instance.session.candidateNameFirst = "Ada";
        GameFlowController.Instance.Save();
        // The write must have finished before the file is cut by hand, or it could land on top of
        // the damage.
        Prefs.Settle();
        string file = Path.Combine(game.Host.DataFolder, Prefs.FileName);
        // The first 40 characters alone are no complete JSON document.
        File.WriteAllText(file, File.ReadAllText(file)[..40]);

        using var restored = Play.Launch(dataFolder: game.Host.DataFolder).ToMenu();
        // Line breaks are taken out before comparing, since the notice sets the path apart from
        // the sentence and a long path may itself be broken.
        Assert.Equal(
            "Your saved game was damaged, so the game went back to its last good copy and kept the damaged file here:"
                + file + ".unreadable-1",
            restored.TextOf("SavesNotice").Replace("\n", ""));
        Assert.Contains("Ada", Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
        // The notice already on the screen must follow a change of language, path included.
        Play.Speak("es");
        Assert.EndsWith("aquí:" + file + ".unreadable-1", restored.TextOf("SavesNotice").Replace("\n", ""));

        // Told once, it is not repeated when the player comes back to the title.
        restored.Click("Menu/ContinueButton").WaitUntilGone("TitleScreen");
        GameFlowController.Instance.LoadScene(TitleScene.Name, delay: false);
        Assert.False(restored.WaitFor("QuorvelSplash").ToMenu().IsShown("SavesNotice"));

        Prefs.Settle();
        // Now the file is damaged again and its copy is gone, so nothing is left to go back to.
        // The damaged file gets the number 2 because the one set aside earlier still holds number
        // 1.
        File.WriteAllText(file, "{");
        File.Delete(Path.Combine(game.Host.DataFolder, Prefs.CopyName));
        using var lost = Play.Launch(dataFolder: game.Host.DataFolder).ToMenu();
        Assert.Contains("no good copy", lost.TextOf("SavesNotice"));
        Assert.EndsWith(file + ".unreadable-2", lost.TextOf("SavesNotice").Replace("\n", ""));
        Assert.False(lost.IsShown("Menu/ContinueButton"));
    }

    [Fact]
    public void A_saved_game_that_this_user_may_not_read_is_not_called_damaged()
    {
        using var game = Play.Launch().ToMenu();
        GameFlowController.Instance.Save();
        Prefs.Settle();
        string file = Path.Combine(game.Host.DataFolder, Prefs.FileName);
        // A file that exists but may not be read takes the place of the real one. The copy is
        // still there, so the game can be continued, and the notice must speak of access and not
        // of damage.
        File.Delete(file);
        Unreadable.Make(file);

        using var restored = Play.Launch(dataFolder: game.Host.DataFolder).ToMenu();
        Assert.StartsWith("This computer would not let the game open your saved game, so it went back to its last good copy.",
            restored.TextOf("SavesNotice"));
        Assert.True(restored.CanClick("Menu/ContinueButton"));
    }

    /// <summary>
    /// The save is made with the session's own uid. A held candidate with uid 0 is that same
    /// player's and is kept, while uid 7 makes it somebody else's and the saved one is loaded
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, "Held")]
    [InlineData(7, "Saved")]
    public void Continue_keeps_the_held_candidate_unless_it_is_somebody_elses(int heldBy, string expected)
    {
        using var game = Play.Launch().ToMenu();
        var players = PlayerManager.Instance;
        players.selectCandidate(0);
        players.setCandidateGradeLevel(0);
        players.session.candidateNameFirst = "Saved";
        GameFlowController.Instance.Save();
        (players.session.candidateNameFirst, players.session.uid) = ("Held", heldBy);

        GameFlowController.Instance.LoadScene(TitleScene.Name, delay: false);
        game.WaitFor("QuorvelSplash").ToMenu().Click("Menu/ContinueButton").WaitUntilGone("TitleScreen");
        Assert.Equal(expected, players.session.candidateNameFirst);
        // Continuing also writes the game: where the held candidate is kept, the store now names
        // it in place of the one saved before.
        Assert.Contains(expected, Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
    }

    [Fact]
    public void Broken_content_stops_the_start_with_the_name_of_the_file_on_the_screen()
    {
        using var game = Play.Launch(configure: host =>
        {
            // The fonts are copied so that the message can still be drawn, while the JSON content
            // is left out. The copying has to come before the content folder is pointed at the
            // data folder, since it reads from the old one.
            string fonts = Directory.CreateDirectory(Path.Combine(host.DataFolder, "fonts")).FullName;
            foreach (string font in Directory.EnumerateFiles(Path.Combine(host.ContentFolder, "fonts")))
                File.Copy(font, Path.Combine(fonts, Path.GetFileName(font)));
            host.ContentFolder = host.DataFolder;
        });

        // The message must name a JSON file, so that the player can tell what is missing.
        Assert.Matches(@"cannot start\.\n.*\.json", game.Run(1).TextOf("Trouble"));
    }

    [Theory]
    [InlineData("LoginMobile")]
    [InlineData("MobileLoginScreen")]
    public void Each_sign_in_hides_the_password_names_what_went_wrong_and_lets_the_player_try_again(string screen)
    {
        using var service = new TestService();
        // The title's own form appears only when the start-up could not connect in time, so that
        // case needs the late launch.
        using var game = screen == "LoginMobile" ? Play.Launch(configure: service.Configure) : LaunchTooLateForStartup(service);
        // Neither form sends a sign-in until it has a name and a password.
        game.WaitFor(screen).Click("Prompt/LoginButton").Run(1);
        Assert.False(game.CanClick("Form/SubmitButton"));
        // Return in the name field must not send the form while the password is empty.
        game.Click("Form/Username").Type("ada").Press(Key.Return).Run(1);
        Assert.False(game.CanClick("Form/SubmitButton"));
        Assert.DoesNotContain("user.login", service.Methods);

        game.FillInSignIn("ada", "guess").WaitFor("LoginError");
        // Five letters typed, five dots shown.
        Assert.Equal("•••••", game.TextOf("Form/Password"));
        game.FillInSignIn("new", TestService.Password).WaitFor("UnverifiedError");
        // A new answer replaces the earlier error, so two are never left standing together here.
        Assert.False(game.IsShown("LoginError"));
        game.FillInSignIn("ada", TestService.Password).WaitUntilGone(screen);

        // Each form signs in through its own WebManager: the Quorvel one at start-up, the other on
        // the title.
        Assert.True(screen == "LoginMobile" ? Quorvel.WebManager.Instance.UserConfirmed : WebManager.Instance.isLoggedIn);
        // The password must not turn up in the log, neither from the attempts that failed nor from
        // the one that worked.
        Assert.DoesNotContain(game.Host.Logged, line => line.Message.Contains(TestService.Password));
    }

    /// <summary>
    /// Digits are the HTTP status that the service answers with. Only 401 blames the name and
    /// password and only 429 asks the player to wait; the rest, a 503 included, count as a service
    /// out of reach.
    /// </summary>
    [Theory]
    [InlineData("LoginMobile", "cut", "ConnectionError")]
    [InlineData("LoginMobile", "stopped", "ConnectionError")]
    [InlineData("LoginMobile", "slow", "ConnectionError")]
    [InlineData("LoginMobile", "503", "ConnectionError")]
    [InlineData("LoginMobile", "429", "WaitError")]
    [InlineData("LoginMobile", "401", "LoginError")]
    [InlineData("MobileLoginScreen", "cut", "ConnectionError")]
    [InlineData("MobileLoginScreen", "stopped", "ConnectionError")]
    [InlineData("MobileLoginScreen", "slow", "ConnectionError")]
    [InlineData("MobileLoginScreen", "503", "ConnectionError")]
    [InlineData("MobileLoginScreen", "429", "WaitError")]
    [InlineData("MobileLoginScreen", "401", "LoginError")]
    public void Only_a_refused_password_says_to_check_it_a_service_out_of_reach_says_so_and_a_wait_says_how_long(
        string screen, string fault, string shown)
    {
        using var service = new TestService();
        using var game = screen == "LoginMobile" ? Play.Launch(configure: service.Configure) : LaunchTooLateForStartup(service);
        // The form has to be up before the fault begins, or the launch itself would run into it.
        game.WaitFor(screen);

        switch (fault)
        {
            case "cut":
                service.Unplug();
                break;
            case "stopped":
                service.Stop();
                break;
            case "slow":
                // The answer is held back for longer than this shortened timeout, so the sign-in
                // gives up quickly.
                ServiceSettings.Current.TimeoutSeconds = 0.5f;
                service.Hold("user.login");
                break;
            default:
                // The 42 seconds go with any status, but only the wait message for 429 tells them
                // to the player.
                service.Answer(
                    "user.login", """{"error":"no"}""", int.Parse(fault, CultureInfo.InvariantCulture), TimeSpan.FromSeconds(42));
                break;
        }

        game.SignIn("ada", TestService.Password).WaitFor(shown);
        // The list must hold the expected error and no other.
        Assert.Equal([shown], SignInView.Errors.Where(game.IsShown));
        if (shown == "ConnectionError")
            Assert.Contains("cannot reach", game.TextOf(shown));
        if (shown == "WaitError")
            Assert.Contains("Try again in 42 seconds.", game.TextOf(shown));
        // A stopped service is not brought back, so the second attempt below is left to the other
        // faults.
        if (fault == "stopped")
            return;

        service.Mend();
        game.FillInSignIn("ada", TestService.Password).WaitUntilGone(screen);
    }

    [Theory]
    [InlineData("LoginMobile")]
    [InlineData("MobileLoginScreen")]
    public async Task While_the_services_work_is_done_the_form_tells_the_time_left_and_cancel_stops_it(string screen)
    {
        using var service = new TestService(work: (8, 4));
        using var game = screen == "LoginMobile" ? Play.Launch(configure: service.Configure) : LaunchTooLateForStartup(service);
        game.WaitFor(screen);
        // The answer sets work that will not be done within the test, so the form stays in its
        // working state long enough to be looked at and cancelled.
        service.Answer("user.login", SignInWorkTests.Endless, 429);
        game.SignIn("ada", TestService.Password).WaitFor("Form/Working");
        InRealTime(game, () => game.IsShown("Form/Working/Time/Left"));

        // The time is told in minutes, as this work would take longer than anybody waits; nothing sends a second sign-in.
        Assert.Matches(@"^About \d+ minutes left\.$", game.TextOf("Form/Working/Time/Left"));
        Assert.False(game.IsShown("Form/Username") || game.CanClick("Form/SubmitButton"));
        game.Press(Key.Return).Run(1);
        Assert.Single(service.Methods, method => method == "user.login");

        // Taken before the cancel, so that its end can still be watched once the form has gone.
        // Cancelling must really stop the work and not merely hide it.
        var work = screen == "LoginMobile" ? Quorvel.WebManager.Instance.LoginWork : WebManager.Instance.signInWork;
        game.Click("Form/CancelButton").WaitFor("Prompt");
        Assert.True(SpinWait.SpinUntil(() => work!.IsDone, TimeSpan.FromSeconds(2)));
        // Cancelling is the player's own choice and must not be shown as an error.
        Assert.DoesNotContain(SignInView.Errors, game.IsShown);

        // Once a script has spent every free check of the account, the sign-in does the real service's work and goes on.
        service.Mend();
        await GuessingScript.SpendEveryCheck(service, "ada");
        InRealTime(game.SignIn("ada", TestService.Password), () => !game.IsShown(screen));
        // Shows that the sign-in went through by doing the work: without a request that carries
        // it, the service would have let the player in on a free check.
        Assert.Contains(service.Requests, request => request.Method == "user.login" && request.Body.Contains("\"work\""));

        // The work takes real time however fast the frames go by.
        static void InRealTime(Driver game, Func<bool> condition)
        {
            // Steps one frame at a time with a short sleep, so that the work gets real time to go
            // on. After 20 seconds the assert ends the wait with a message.
            for (var giveUp = DateTime.UtcNow.AddSeconds(20); !condition(); Thread.Sleep(2))
            {
                Assert.True(DateTime.UtcNow < giveUp, "Still waiting for the work.");
                game.Host.Step();
            }
        }
    }

    [Fact]
    public void A_retry_waits_for_a_save_still_on_its_way_and_then_starts_the_game()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        game.WaitFor("LoginMobile").SignIn("ada").ToMenu();
        // Only the start of a game fails here; the sign-in before it has already gone through.
        service.Answer("tracking.startGame", "", status: 500);
        game.Click("NewGameButton").WaitFor("ConfirmPanel");

        service.Mend();
        // The failure may have dropped the connection, and the save below needs one to be on its
        // way.
        if (!WebManager.Instance.isConnected)
            WebManager.Instance.Connect(null, null);
        game.WaitUntil(() => WebManager.Instance.isConnected, "the connection");
        var release = service.Hold("tracking.saveState");
        // Game time would otherwise stand still for the held answer. Switched off, the two seconds
        // of the retry can pass while the save is unfinished.
        game.Host.WaitsForBackgroundWork = false;
        GameFlowController.Instance.Save();
        game.Click("ConfirmPanel/ContinueButton").Run(2);
        // The retry was pressed, yet the save is still under way, so the game must not have
        // started and must not have given up.
        Assert.True(SaveManager.Instance.isBusy);
        Assert.False(game.IsShown("CandidateCreator"));

        // From here game time waits for the answers again, or the patience below would be spent before they came.
        release();
        game.Host.WaitsForBackgroundWork = true;
        game.WaitUntil(() => Singleton<CandidateCreatorController>.Live != null, "the creator");
        // The retry has to wait its turn, not run into the save manager while that is busy and
        // report an error.
        Assert.DoesNotContain(game.Host.Errors, error => error.Contains("Busy"));
    }

    /// <summary>
    /// A 500 is the one case that may speak of reaching the service. With status 200 the service
    /// did answer, so a save that breaks off or whose round is no number is called unreadable.
    /// </summary>
    [Theory]
    [InlineData(500, "", "could not reach")]
    [InlineData(200, "{\"round\":", "could not be opened")]
    [InlineData(200, "{\"round\":\"six\"}", "could not be opened")]
    public void A_signed_in_players_save_that_cannot_be_read_is_not_blamed_on_the_connection(
        int status, string saved, string message)
    {
        using var service = new TestService();
        using var first = Play.Launch(configure: service.Configure);
        first.WaitFor("LoginMobile").SignIn("ada").ToMenu();
        SaveManager.Instance.NewGame();
        // The new game has to be finished before Save is called, and the save before the next
        // launch, so that the stored text is settled.
        first.WaitUntil(() => !SaveManager.Instance.isBusy, "the new game");
        GameFlowController.Instance.Save();
        first.WaitUntil(() => !SaveManager.Instance.isBusy, "the save");

        using var game = Play.Launch(dataFolder: first.Host.DataFolder, configure: service.Configure);
        // The saved game travels as a string inside two nested data objects, so its damage leaves
        // the answer around it valid JSON.
        var state = new JsonObject { ["data"] = new JsonObject { ["data"] = saved } };
        var answer = new JsonObject { ["psid"] = "1", ["state"] = state };
        service.Answer("tracking.resumeGame", status == 200 ? answer.ToJsonString() : "", status);
        game.Click("ContinueAsUserButton").ToMenu();
        // Read just before Continue, to show that a failed load leaves the local copy of the
        // player's save as it was.
        string kept = Prefs.Get(SaveManager.LOGGED_IN_USER_KEY);
        game.Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains(message, game.TextOf("ConfirmPanel"));
        Assert.Equal(kept, Prefs.Get(SaveManager.LOGGED_IN_USER_KEY));
    }

    [Fact]
    public void A_signed_in_player_whose_service_is_gone_can_retry_or_log_out_but_not_by_escape()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        game.WaitFor("LoginMobile").SignIn("ada").ToMenu();

        service.Unplug();
        game.Click("NewGameButton").WaitFor("ConfirmPanel");
        Assert.Contains("could not reach", game.TextOf("ConfirmPanel"));
        // The retry fails as well, and the panel comes back with other words, so that the player
        // can see something was tried.
        game.Click("ConfirmPanel/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains("still no connection", game.TextOf("ConfirmPanel"));

        // Its cancel button signs out, which a stray Escape must not do.
        game.Press(Key.Escape).Run(10);
        Assert.True(game.IsShown("ConfirmPanel") && WebManager.Instance.isLoggedIn);
        game.Click("ConfirmPanel/CancelButton").WaitFor("QuorvelSplash").ToMenu();
        Assert.False(WebManager.Instance.isLoggedIn);
    }

    [Theory]
    [InlineData("continues")]
    [InlineData("logs out and plays on this computer")]
    public void The_sign_in_at_start_up_is_the_only_one_of_a_launch_and_the_title_follows_its_answer(string then)
    {
        using var service = new TestService();
        using var first = Play.Launch(configure: service.Configure);
        first.WaitFor("LoginMobile").SignIn("ada").ToMenu();
        Assert.False(first.IsShown("MobileLoginScreen") || first.IsShown("ConfirmPanel"));
        Assert.True(WebManager.Instance.isLoggedIn && SaveManager.Instance.wasLoggedIn);

        using var game = Play.Launch(dataFolder: first.Host.DataFolder, configure: service.Configure);
        game.WaitFor("ChangeUser");
        if (then == "continues")
            game.Click("ContinueAsUserButton");
        else
            game.Click("LogoutButton").Click("Form/CancelButton").Click("Prompt/SkipButton");
        game.ToMenu();
        Assert.False(game.IsShown("MobileLoginScreen") || game.IsShown("ConfirmPanel"));
        bool online = then == "continues";
        // The title's manager and the save manager must agree with the answer given at start-up,
        // without the title asking again.
        Assert.Equal((online, online), (WebManager.Instance.isLoggedIn, SaveManager.Instance.wasLoggedIn));
        game.CheckClean();
    }

    [Fact]
    public void A_service_too_late_for_the_start_up_leaves_the_asking_to_the_title_in_the_same_words()
    {
        using var service = new TestService();
        using var first = Play.Launch(configure: service.Configure);
        first.WaitFor("LoginMobile").SignIn("ada").ToMenu();
        // The remembered player is still known, but the start-up could not ask, so the title puts
        // the question in its confirm panel, with the same words for logging out.
        using var late = LaunchTooLateForStartup(service, first.Host.DataFolder).WaitFor("ConfirmPanel");

        Assert.Equal(LanguageManager.Text("UI_MobileApp_LogIn_Logout"), late.TextOf("ConfirmPanel/CancelButton"));
        Assert.Contains("ada", late.TextOf("ConfirmPanel"));
        late.Click("ConfirmPanel/ContinueButton").ToMenu();
        Assert.True(WebManager.Instance.isLoggedIn);
    }

    // The sign-in at start-up waits for the service's connect 30 s at most, and the title then connects by itself.
    private static Driver LaunchTooLateForStartup(TestService service, string? dataFolder = null)
    {
        // Requests of an earlier launch are forgotten, or the loop below would find their connect
        // and end before this launch had made one.
        service.Requests.Clear();
        // Held before the launch, as the connect is made during start-up.
        var release = service.Hold("system.connect");
        var game = Play.Launch(dataFolder: dataFolder, configure: service.Configure);
        // Game time must run on while the answer is held, or the start-up's patience would never
        // run out.
        game.Host.WaitsForBackgroundWork = false;
        // The request arrives from another thread, so the frames are stepped in real time until
        // the service has seen it, for 30 seconds at most.
        for (var giveUp = DateTime.UtcNow.AddSeconds(30); !service.Methods.Contains("system.connect"); Thread.Sleep(1))
        {
            Assert.True(DateTime.UtcNow < giveUp, "The start-up did not connect.");
            game.Host.Step();
        }

        // 40 seconds of game time outlast the 30 that the start-up waits, so the title comes up
        // without a connection.
        game.WaitFor("TitleScreen", seconds: 40);
        // The answer is let go only now that the title is up. Waiting for background work is
        // switched on again so that the caller's waits do not run out before answers arrive.
        release();
        game.Host.WaitsForBackgroundWork = true;
        return game;
    }
}
