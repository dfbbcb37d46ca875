/*
 * Walks the front end twice against one local service. The first game signs in, visits the splash,
 * menu, credits and settings, and saves a new game; the second starts from the first one's data
 * folder, so it can continue as the same user and is asked to confirm a new game.
 */
namespace TenWeeks.Playtest;

/// <summary>The core front end, against the local service.</summary>
internal sealed class FrontendLeg : ITourLeg
{
    public int Order => 92;

    public void Walk(Tour tour)
    {
        // Declared first and so disposed last: the service outlives both games that talk to it.
        using var service = new ServiceProcess();
        using var first = Play.Frontend(service: service).SignIn("ada");
        tour.Stop(first.WaitFor("Splash/Tagline"), "frontend-splash");
        tour.Stop(first.ToFrontendMenu(), "frontend-title");
        tour.Stop(first.Click("CreditsButton"), "frontend-credits");
        tour.Stop(first.Click("Credits/CloseButton").Click("SettingsButton"), "frontend-settings");
        first.Click("SettingsPanel/ConfirmButton").Click("NewGameButton").WaitUntilGone("Frontend");
        // The save gives the second launch something to lose, which is what its new-game
        // confirmation is about.
        Quorvel.SaveManager.Instance.SaveGame();
        first.Run(1);

        using var game = Play.Frontend(first.Host.DataFolder, service).Click("ContinueAsUserButton");
        tour.Stop(game.ToFrontendMenu(), "frontend-continue");
        tour.Stop(game.Click("NewGameButton"), "frontend-confirm");
        game.Click("Confirmation/CancelButton");

        // A real load is over before the loader has faded in.
        var loader = Quorvel.UIDirectory.Instance.Get<Quorvel.UI.Loader>("Loader")!;
        loader.Open();
        loader.SetProgress(game.Find("Frontend").Get<Quorvel.Frontend>().genericLoading, 0.4f);
        tour.Stop(game, "frontend-loader");
    }
}
