/*
 * Photographs the splash, title, credits, settings and the load and save failures in one game,
 * then launches more games over preferences files damaged on purpose. Walk runs the two halves in
 * turn, so the first game is disposed before the second half begins. Each screen goes through
 * tour.Stop, which checks it and takes its picture. Errors that a step provokes are announced with
 * ExpectError, because Tour reports the unexpected ones as problems.
 */
namespace TenWeeks.Playtest;

/// <summary>The splash, the title and what opens from it.</summary>
internal sealed class TitleLeg : ITourLeg
{
    public int Order => 10;

    public void Walk(Tour tour)
    {
        WalkTitle(tour);
        WalkDamagedPreferences(tour);
    }

    private static void WalkTitle(Tour tour)
    {
        using var game = Play.Launch();
        tour.Stop(game.WaitFor("QuorvelSplash"), "splash", after: 1.05f);
        tour.Stop(game.WaitFor("Title/Menu"), "title", after: 1.6f);
        tour.Stop(game.Click("CreditsButton"), "credits");
        tour.Stop(game.Click("Credits/BackBtn").Click("SettingsButton"), "settings");
        tour.Stop(game.Click("MasterAudioOn"), "settings-muted");
        game.Click("MasterAudioOff").Click("Settings/ConfirmBtn");
        game.Host.HasSoundDevice = false;
        tour.Stop(game.Click("SettingsButton"), "settings-no-sound");
        game.Click("Settings/ConfirmBtn");
        game.Host.HasSoundDevice = true;

        // The value is JSON broken off midway: enough for the title to offer Continue, but loading
        // it fails, which is how the load-failed panel below is reached.
        Prefs.Set(SaveManager.ANONYMOUS_USER_KEY, "{ cut sho");
        GameFlowController.Instance.LoadScene(TitleScene.Name, delay: true);
        tour.Stop(game.WaitFor("Wipe"), "wipe", after: 0.2f);
        tour.Stop(game.WaitFor("QuorvelSplash").ToMenu(), "title-with-save", after: 1.6f);
        tour.Stop(game.Click("NewGameButton"), "new-game-question");
        game.ExpectError("Failed to load local game").Click("ConfirmPanel/CancelButton").Click("Menu/ContinueButton");
        tour.Stop(game.WaitFor("ConfirmPanel"), "load-failed");

        // A folder in the place of the file stops every save.
        Prefs.Settle();
        // The file has to go first, since CreateDirectory throws when a file already holds that
        // name.
        File.Delete(Path.Combine(Device.DataFolder, Prefs.FileName));
        Directory.CreateDirectory(Path.Combine(Device.DataFolder, Prefs.FileName));
        game.ExpectError("not be written").ExpectError("Could not write").ExpectError("Save_OnFailure");
        game.Click("ConfirmPanel/CancelButton");
        GameFlowController.Instance.Save();
        tour.Stop(game, "save-failed", after: 1.6f);
    }

    // A damaged preferences file gives way to its last good copy, or to nothing, and the title says so. As with a player,
    // one game runs at a time, each ended before the next is launched on the same files.
    private static void WalkDamagedPreferences(Tour tour)
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-").FullName;
        string file = Path.Combine(folder, Prefs.FileName);
        try
        {
            // The block ends this game before the file is overwritten, and its save gives the next
            // two launches a good copy to fall back on.
            using (var saved = Play.Launch(dataFolder: folder).ToMenu())
            {
                GameFlowController.Instance.Save();
                Prefs.Settle();
            }

            File.WriteAllText(file, "{ cut sho");
            using (var restored = Play.Launch(dataFolder: folder))
            {
                restored.ExpectError("cannot be read").ExpectError("set aside").ExpectError("last good copy");
                tour.Stop(restored.WaitFor("QuorvelSplash").ToMenu(), "title-saves-restored", after: 1.6f);
                Prefs.Settle();
            }

            // Here the file cannot be read at all, rather than holding broken text. The copy still
            // exists, so the same three errors are expected.
            File.Delete(file);
            Unreadable.Make(file);
            using (var locked = Play.Launch(dataFolder: folder))
            {
                locked.ExpectError("cannot be read").ExpectError("set aside").ExpectError("last good copy");
                tour.Stop(locked.WaitFor("QuorvelSplash").ToMenu(), "title-saves-locked", after: 1.6f);
                Prefs.Settle();
            }

            File.WriteAllText(file, "{ cut sho");
            File.Delete(Path.Combine(folder, Prefs.CopyName));
            // With the copy deleted too, no "last good copy" error is expected. The variable is
            // scoped to the try block, so the game is disposed before the finally block deletes
            // its folder.
            using var lost = Play.Launch(dataFolder: folder);
            lost.ExpectError("cannot be read").ExpectError("set aside");
            tour.Stop(lost.WaitFor("QuorvelSplash").ToMenu(), "title-saves-lost", after: 1.6f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
