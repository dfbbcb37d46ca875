/*
 * Opens the developer console over the title menu, fills it with entered commands and a Tab
 * completion, clicks its errors filter and stops once.
 */
namespace TenWeeks.Playtest;

/// <summary>The developer console over the title.</summary>
internal sealed class ConsoleLeg : ITourLeg
{
    public int Order => 94;

    public void Walk(Tour tour)
    {
        using var game = Play.Launch(configure: ConsoleSteps.Allow).ToMenu().ToggleConsole();
        game.Enter("list").Enter("help clearsave").Enter("vote twice").Type("end").Press(Key.Tab).Click("ErrorsFilter");
        tour.Stop(game, "console");
    }
}
