using System.Globalization;

public sealed class TitleTests
{
    [Fact]
    public void Offline_the_menu_comes_without_a_prompt_and_offers_continue_only_with_a_save()
    {
        using var game = Play.Launch();
        game.WaitFor("QuorvelSplash", seconds: 0.5f).ToMenu();
        Assert.False(game.IsShown("Menu/ContinueButton"));

        GameFlowController.Instance.Save();
        using var again = Play.Launch(dataFolder: game.Host.DataFolder);
        Assert.True(again.ToMenu().CanClick("Menu/ContinueButton"));
        again.CheckClean();
    }

    [Fact]
    public void A_save_that_cannot_be_loaded_says_so_brings_the_menu_back_and_stays_as_it_was()
    {
        using var game = Play.Launch();
        Prefs.Set(SaveManager.ANONYMOUS_USER_KEY, "{\"round\":");
        game.ToMenu().Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains("could not be opened", game.TextOf("ConfirmPanel"));

        game.Click("ConfirmPanel/ContinueButton").Click("ConfirmPanel/CancelButton").Click("NewGameButton");
        Assert.False(game.CanClick("CreditsButton"));
        game.Click("ConfirmPanel/CancelButton").Click("Menu/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Equal("{\"round\":", Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
    }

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
        Assert.Contains(expected, Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
    }

    [Fact]
    public void Broken_content_stops_the_start_with_the_name_of_the_file_on_the_screen()
    {
        using var game = Play.Launch(configure: host =>
        {
            string fonts = Directory.CreateDirectory(Path.Combine(host.DataFolder, "fonts")).FullName;
            foreach (string font in Directory.EnumerateFiles(Path.Combine(host.ContentFolder, "fonts")))
                File.Copy(font, Path.Combine(fonts, Path.GetFileName(font)));
            host.ContentFolder = host.DataFolder;
        });

        Assert.Matches(@"cannot start\.\n.*\.json", game.Run(1).TextOf("Trouble"));
    }

    [Theory]
    [InlineData("LoginMobile")]
    [InlineData("MobileLoginScreen")]
    public void Each_sign_in_hides_the_password_names_what_went_wrong_and_lets_the_player_try_again(string screen)
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        if (screen != "LoginMobile")
            game.Click("LoginMobile/SkipButton");

        game.WaitFor(screen).SignIn("ada", "guess").WaitFor("LoginError");
        Assert.Equal("•••••", game.TextOf("Form/Password"));
        game.FillInSignIn("new", TestService.Password).WaitFor("UnverifiedError");
        Assert.False(game.IsShown("LoginError"));
        game.FillInSignIn("ada", TestService.Password).WaitUntilGone(screen);

        Assert.True(screen == "LoginMobile" ? Quorvel.WebManager.Instance.UserConfirmed : WebManager.Instance.isLoggedIn);
        Assert.DoesNotContain(game.Host.Logged, line => line.Message.Contains(TestService.Password));
    }

    [Theory]
    [InlineData("LoginMobile", "cut", "ConnectionError")]
    [InlineData("LoginMobile", "stopped", "ConnectionError")]
    [InlineData("LoginMobile", "slow", "ConnectionError")]
    [InlineData("LoginMobile", "503", "ConnectionError")]
    [InlineData("LoginMobile", "429", "ConnectionError")]
    [InlineData("LoginMobile", "401", "LoginError")]
    [InlineData("MobileLoginScreen", "cut", "ConnectionError")]
    [InlineData("MobileLoginScreen", "stopped", "ConnectionError")]
    [InlineData("MobileLoginScreen", "slow", "ConnectionError")]
    [InlineData("MobileLoginScreen", "503", "ConnectionError")]
    [InlineData("MobileLoginScreen", "429", "ConnectionError")]
    [InlineData("MobileLoginScreen", "401", "LoginError")]
    public void Only_a_refused_password_says_to_check_it_and_a_service_out_of_reach_says_so(
        string screen, string fault, string shown)
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        if (screen != "LoginMobile")
            game.Click("LoginMobile/SkipButton");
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
                ServiceSettings.Current.TimeoutSeconds = 0.5f;
                service.Hold("user.login");
                break;
            default:
                service.Answer("user.login", """{"error":"no"}""", int.Parse(fault, CultureInfo.InvariantCulture));
                break;
        }

        game.SignIn("ada", TestService.Password).WaitFor(shown);
        Assert.Equal([shown], SignInView.Errors.Where(game.IsShown));
        if (shown == "ConnectionError")
            Assert.Contains("cannot reach", game.TextOf(shown));
        if (fault == "stopped")
            return;

        service.Mend();
        game.FillInSignIn("ada", TestService.Password).WaitUntilGone(screen);
    }

    [Fact]
    public void A_signed_in_player_whose_service_is_gone_can_retry_or_log_out_but_not_by_escape()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure);
        game.Click("LoginMobile/SkipButton").WaitFor("MobileLoginScreen").SignIn("ada").ToMenu();

        service.Unplug();
        game.Click("NewGameButton").WaitFor("ConfirmPanel");
        Assert.Contains("could not reach", game.TextOf("ConfirmPanel"));
        game.Click("ConfirmPanel/ContinueButton").WaitFor("ConfirmPanel");
        Assert.Contains("still no connection", game.TextOf("ConfirmPanel"));

        // Its cancel button signs out, which a stray Escape must not do.
        game.Press(Key.Escape).Run(10);
        Assert.True(game.IsShown("ConfirmPanel") && WebManager.Instance.isLoggedIn);
        game.Click("ConfirmPanel/CancelButton").WaitFor("QuorvelSplash").ToMenu();
        Assert.False(WebManager.Instance.isLoggedIn);
    }
}
