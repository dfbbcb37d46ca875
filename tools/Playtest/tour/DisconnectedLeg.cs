/*
 * Opens the four connection-lost dialogs one by one over the title menu, with a new-game request
 * already started on the save manager. Visit opens a dialog, stops, presses retry, stops again at
 * the failure and closes it.
 */
using Quorvel.UI;

namespace TenWeeks.Playtest;

/// <summary>The connection-lost dialogs, waiting and after a retry that failed.</summary>
internal sealed class DisconnectedLeg : ITourLeg
{
    public int Order => 90;

    public void Walk(Tour tour)
    {
        using var game = Play.Launch().ToMenu();
        var saves = Quorvel.SaveManager.Instance;
        saves.StartRoutine(saves.NewGame(new Ref<bool>()));
        game.Run(0.5f);
        // The voice dialog is already in the directory, while the other three are built from their
        // templates.
        Visit(Quorvel.UIDirectory.Instance.Get(DisconnectedVoiceOverUI.ScreenId), "voice");
        Visit(Scenes.Add(DisconnectedLoadUI.Template()).Get<Quorvel.UIRoot>(), "load");
        Visit(Scenes.Add(DisconnectedNewUI.Template()).Get<Quorvel.UIRoot>(), "new");
        Visit(Scenes.Add(DisconnectedUploadUI.Template()).Get<Quorvel.UIRoot>(), "upload");

        void Visit(Quorvel.UIRoot dialog, string name)
        {
            dialog.Open();
            tour.Stop(game, $"disconnected-{name}");
            tour.Stop(game.Click("RetryButton").WaitFor("FailedContent"), $"disconnected-{name}-failed");
            dialog.Close();
            // The dialogs share the names RetryButton and FailedContent, so one must be gone
            // before the next opens.
            game.WaitUntilGone(dialog.Id);
        }
    }
}
