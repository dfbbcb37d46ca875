namespace TenWeeks.Playtest;

/// <summary>Both sign-in flows and the connection-lost popup, against the local service.</summary>
internal sealed class SignInLeg : ITourLeg
{
    // The work that the service sets a computer it does not know, once the allowances are spent.
    private const string Work =
        """{"error":"Too many wrong passwords for this account.","work":{"task":"w1.tour","bits":20,"count":24}}""";

    public int Order => 85;

    public void Walk(Tour tour)
    {
        using var service = new ServiceProcess();
        using var first = Play.Launch(configure: service.Configure).ExpectError("Login Failed");
        tour.Stop(first.WaitFor("LoginMobile/Prompt"), "sign-in-prompt");
        tour.Stop(first.SignIn("ada", "wrong").WaitFor("LoginError"), "sign-in-refused");
        service.Answer("user.login", "", 429);
        tour.Stop(first.FillInSignIn("ada", TestService.Password).WaitFor("WaitError"), "sign-in-wait");

        // The service's own work, which takes long enough to be seen and is cancelled, and the time it is told in.
        service.Answer("user.login", Work, 429);
        first.FillInSignIn("ada", TestService.Password).WaitFor("Form/Working");
        tour.Stop(first.WaitUntil(() => Waited(first.IsShown("Form/Working/Time/Left")), "a time left"), "sign-in-working");
        first.Click("Form/CancelButton").WaitFor("LoginMobile/Prompt");
        service.Answer("user.login", "", 503);
        tour.Stop(first.SignIn("ada", TestService.Password).WaitFor("ConnectionError"), "sign-in-no-service");
        service.Mend();
        first.FillInSignIn("ada", TestService.Password).ToMenu();

        using var game = Play.Launch(dataFolder: first.Host.DataFolder, configure: service.Configure).ExpectError("Login Failed");
        tour.Stop(game.WaitFor("ChangeUser"), "sign-in-welcome-back");
        game.Click("ContinueAsUserButton").ToMenu();

        // The title asks by itself only when the service could not be reached at start-up; the console shows its form.
        game.Find("TitleScreen").Get<TitleScreenController>().ShowManualLogin();
        tour.Stop(game.WaitFor("MobileLoginScreen/Prompt"), "title-sign-in-prompt");
        tour.Stop(game.SignIn("new").WaitFor("UnverifiedError"), "title-sign-in-unverified");
        service.Answer("user.login", Work, 429);
        game.FillInSignIn("ada", TestService.Password).WaitFor("Form/Working");
        tour.Stop(game.WaitUntil(() => Waited(game.IsShown("Form/Working/Time/Left")), "a time left"), "title-sign-in-working");
        game.Click("Form/CancelButton").WaitFor("MobileLoginScreen/Prompt");
        service.Mend();
        game.SignIn("ada", TestService.Password).ToMenu();
        GameFlowController.Instance.disconnectedUploadUIObject.Open();
        tour.Stop(game, "connection-lost", after: 1.4f);
    }

    // The work runs in real time, while frames go by in game time.
    private static bool Waited(bool done)
    {
        Thread.Sleep(done ? 0 : 2);
        return done;
    }
}
