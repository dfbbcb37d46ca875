namespace TenWeeks.Playtest;

/// <summary>Both sign-in flows and the connection-lost popup, against the local service.</summary>
internal sealed class SignInLeg : ITourLeg
{
    public int Order => 85;

    public void Walk(Tour tour)
    {
        using var service = new ServiceProcess();
        using var first = Play.Launch(configure: service.Configure).ExpectError("Login Failed");
        tour.Stop(first.WaitFor("LoginMobile/Prompt"), "sign-in-prompt");
        tour.Stop(first.SignIn("ada", "wrong").WaitFor("LoginError"), "sign-in-refused");
        service.Answer("user.login", "", 429);
        tour.Stop(first.FillInSignIn("ada", TestService.Password).WaitFor("WaitError"), "sign-in-wait");
        service.Answer("user.login", "", 503);
        tour.Stop(first.FillInSignIn("ada", TestService.Password).WaitFor("ConnectionError"), "sign-in-no-service");
        service.Mend();
        first.FillInSignIn("ada", TestService.Password).ToMenu();

        using var game = Play.Launch(dataFolder: first.Host.DataFolder, configure: service.Configure).ExpectError("Login Failed");
        tour.Stop(game.WaitFor("ChangeUser"), "sign-in-welcome-back");
        game.Click("ContinueAsUserButton").ToMenu();

        // The title asks by itself only when the service could not be reached at start-up; the console shows its form.
        game.Find("TitleScreen").Get<TitleScreenController>().ShowManualLogin();
        tour.Stop(game.WaitFor("MobileLoginScreen/Prompt"), "title-sign-in-prompt");
        tour.Stop(game.SignIn("new").WaitFor("UnverifiedError"), "title-sign-in-unverified");
        game.FillInSignIn("ada", TestService.Password).ToMenu();
        GameFlowController.Instance.disconnectedUploadUIObject.Open();
        tour.Stop(game, "connection-lost", after: 1.4f);
    }
}
