/*
 * Plays the front end (menu, settings, credits, loading) through a Driver that clicks controls by
 * name, runs game time and reads the screen. What the screen cannot show is read from the
 * singletons behind it: the saves, the current language, the mixer and Prefs. A second launch
 * given the data folder of the first finds what the first one stored, which is how the tests check
 * that a choice or a save lasts. Tests that need a service share one TestService between launches
 * and unplug or mend it between clicks.
 */
using Quorvel;
using Quorvel.UI;

public sealed class FrontendTests
{
    /// <summary>
    /// The namespace is spelled out because a class of the same name stands outside any namespace
    /// and would be found before the one from the using directive. The property asks for the
    /// instance on each use, so it does not hold on to one from an earlier launch.
    /// </summary>
    private static Quorvel.SaveManager Saves => Quorvel.SaveManager.Instance;

    private static string Language => LanguageManager.Instance.Current.name;

    [Fact]
    public void A_new_game_is_offered_to_continue_and_is_replaced_only_after_asking()
    {
        using var first = Play.Frontend().ToFrontendMenu();
        Assert.Equal((false, "v1.0"), (first.IsShown("ContinueButton"), first.TextOf("Build")));
        first.Click("NewGameButton").WaitFor("TitleScreen").CheckClean();
        var id = Saves.CachedSave!.Id;

        // Asking and then cancelling must leave the first game in place, so its Id is compared
        // across the two launches.
        using var game = Play.Frontend(first.Host.DataFolder).ToFrontendMenu();
        game.Click("NewGameButton").Click("CancelButton");
        Assert.Equal((true, id), (game.CanClick("ContinueButton"), Saves.CachedSave!.Id));

        int started = 0;
        Saves.OnSaveStart += () => started++;
        // The button is pressed twice: once by Click, and once by calling its handler directly, as
        // a second press before the screen has changed would. One save may start, so the count
        // must be 1.
        var confirm = game.Click("NewGameButton").Click("ConfirmButton").Find("ConfirmButton").Get<Button>();
        confirm.OnClick!();
        game.WaitFor("TitleScreen");
        Assert.Equal((1, false), (started, Saves.CachedSave.Id == id));
    }

    [Fact]
    public void A_new_game_that_keeps_failing_keeps_asking_until_the_player_signs_out()
    {
        using var service = new TestService();
        using var game = Play.Frontend(service: service).SignIn("ada").ToFrontendMenu();
        // Counts attempts: the first press, the retry and the sign-out each start one, which makes
        // the 3 at the end.
        int started = 0;
        Saves.OnSaveStart += () => started++;
        service.Unplug();
        game.Click("NewGameButton").WaitFor("DisconnectedNew");

        // The connection comes back, but goes again as the second attempt begins.
        service.Mend();
        // Handlers run in the order they were added, so the second attempt is counted first and
        // the connection is cut right after, while that attempt is only beginning.
        Saves.OnSaveStart += service.Unplug;
        game.Click("RetryButton").WaitUntil(() => started == 2, "a second attempt").Run(1);
        game.Click("LogoutButton").WaitFor("TitleScreen");
        Assert.Equal(3, started);
        Assert.True(Prefs.Has("_SAVEanon"));
    }

    /// <summary>
    /// Retrying and taking the local save both lead to ada's own game. Logging out leads to the
    /// guest's, which lies in the same data folder.
    /// </summary>
    [Theory]
    [InlineData("RetryButton", true)]
    [InlineData("LocalSaveButton", true)]
    [InlineData("LogoutButton", false)]
    public void Every_way_out_of_a_failed_load_leads_to_a_saved_game(string choice, bool ownSave)
    {
        using var service = new TestService();
        using var guest = Play.Frontend().ToFrontendMenu().Click("NewGameButton").WaitFor("TitleScreen");
        var guestId = Saves.CachedSave!.Id;
        using var ada = Play.Frontend(guest.Host.DataFolder, service)
            .SignIn("ada").ToFrontendMenu().Click("NewGameButton").WaitFor("TitleScreen");
        var adaId = Saves.CachedSave!.Id;
        Saves.SaveGame();
        ada.Run(1);

        // The third launch finds both saves in the shared folder. The service is unplugged only
        // once the menu is up, so that the load is what fails and not the sign-in.
        using var game = Play.Frontend(guest.Host.DataFolder, service).Click("ContinueAsUserButton").ToFrontendMenu();
        service.Unplug();
        game.Click("ContinueButton").WaitFor("DisconnectedLoad");
        service.Mend();
        game.Click(choice);
        // Logging out loads nothing by itself: it goes back to the menu, where Continue has to be
        // pressed once more, now as the guest.
        if (!ownSave)
            game.WaitUntilGone("Loader").Click("ContinueButton");
        game.WaitFor("TitleScreen");
        Assert.Equal(ownSave ? adaId : guestId, Saves.CachedSave!.Id);
    }

    [Fact]
    public void Settings_reach_the_mixer_and_the_record_and_leave_the_game_audible()
    {
        using var first = Play.Frontend().ToFrontendMenu().Click("SettingsButton").Run(0.5f);
        Assert.Equal((-8f, false), (AudioMixer.GetDecibels("BGMVolume"), first.IsShown("ExitButton")));
        var voice = first.Find("Voice/Slider").StageRect;
        // Dragging from the slider's centre to the corner of its rectangle takes the voice to its
        // lowest. The switches are named by the state they are in, so clicking Sound/On mutes and
        // clicking Language/Off leaves English for Spanish.
        first.Drag(voice.Center, voice.Position).Click("Reader/Off").Click("Sound/On").Click("Language/Off");
        Assert.False(first.CanClick("Voice/Slider"));
        // Decibels in the order of Levels: master and voice at -80, effects and music at -24.
        float[] chosen = [-80, -80, -24, -24];
        Assert.Equal(chosen, Levels());
        first.Click("SettingsPanel/ConfirmButton").Click("NewGameButton").WaitFor("TitleScreen").CheckClean();
        // Starting a game puts the four mixer levels back to 0 dB, or the game would begin muted
        // by the front end's master level. The next launch of the front end must still bring the
        // chosen levels back from the record.
        Assert.Equal([0, 0, 0, 0], Levels());

        using var game = Play.Frontend(first.Host.DataFolder).ToFrontendMenu();
        Assert.Equal(chosen, Levels());
        Assert.Equal("Spanish", Language);

        static float[] Levels() =>
            Array.ConvertAll(["MasterVolume", "VoiceVolume", "SoundEffectsVolume", "BGMVolume"], AudioMixer.GetDecibels);
    }

    [Fact]
    public void The_three_language_switches_agree()
    {
        using var game = Play.Frontend().ToFrontendMenu();
        // The button offers the language that is not in use, so its Spanish words mean that the
        // game is in English.
        Assert.Equal("Jugar en español", game.TextOf("LanguageButton"));
        game.Click("LanguageButton").Click("SettingsButton").Run(0.5f);
        Assert.Equal(("Spanish", true), (Language, game.IsShown("Language/On")));

        game.Click("SettingsPanel/ConfirmButton").Click("CreditsButton").Run(0.5f);
        Assert.True(game.IsShown("Español/Chosen"));
        // A click 20 to the left of the slider's centre falls on the English side.
        game.ClickAt(game.Find("LanguageSlider/Slider").StageRect.Center - new System.Numerics.Vector2(20, 0));
        game.Click("Credits/CloseButton").Click("SettingsButton").Run(0.5f);
        Assert.Equal(("English", "Jugar en español"), (Language, game.TextOf("LanguageButton")));
    }

    [Fact]
    public void The_loader_rounds_to_even_and_never_repeats_a_message()
    {
        using var game = Play.Core();
        var loader = Scenes.Add(Loader.Template()).Get<Loader>();
        loader.loadingMessages = ["one", "two"];
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            loader.Open();
            // 0.125 is exactly 12.5 percent, which rounds to the even 12; rounding halves up would
            // show 13. The text handed in gives way to the loading messages.
            loader.SetProgress("ignored", 0.125f);
            shown.Add(game.Run(1).TextOf("Loader"));
            loader.Close();
            // Close only begins the fade. The loader counts as open until that ends, and the next
            // round must not open it before then.
            Assert.True(loader.IsOpen);
            game.WaitUntil(() => !loader.IsOpen, "the fade", 0.6f);
        }

        // Either message may come first, so the first pair is sorted before it is compared. The
        // second pair must repeat the first pair's order: "one, two, one, two" passes, while "one,
        // two, two, one" would show a message twice running.
        Assert.Equal(["one 12%", "two 12%"], shown[..2].Order());
        Assert.Equal(shown[..2], shown[2..]);
    }
}
