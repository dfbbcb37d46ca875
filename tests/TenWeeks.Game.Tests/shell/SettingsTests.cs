/*
 * Tests the sound, language and glossary settings, from the panel's controls to what a later
 * launch finds. Choices act at once on SoundManager, LanguageManager and GlossaryManager, and are
 * also kept in the session's settings, which are saved with the game. The language is kept by the
 * computer too, so it is there on the title before any save is loaded. The tests about lasting
 * choices therefore launch several times on one data folder and look both before and after
 * Continue.
 */
using Quorvel;
using Channel = SoundManager.Channel;

public sealed class SettingsTests
{
    [Fact]
    public void Unmuting_brings_back_the_chosen_volumes_or_full_volume_when_all_were_zero()
    {
        // Clicking a slider hits its centre, which sets the volume to 0.5.
        using var game = Play.Launch().ToMenu().Click("SettingsButton").Click("MusicSlider");
        // The switch is named by the state it is in, so clicking MasterAudioOn mutes and clicking
        // MasterAudioOff brings the sound back.
        game.Click("MasterAudioOn");
        Assert.Equal(0, SoundManager.I.Volume(Channel.Music));
        Assert.False(game.CanClick("MusicSlider"));
        game.Click("MasterAudioOff");
        Assert.Equal(0.5f, SoundManager.I.Volume(Channel.Music), 0.01f);

        // Dragging to the stage's origin ends beyond the sliders' low ends, so all three volumes
        // become zero. The switch then stands at off, and there is no chosen volume to return to,
        // so unmuting gives full volume.
        foreach (string slider in (string[])["VoiceSlider", "EffectsSlider", "MusicSlider"])
            game.Drag(game.Find(slider).StageRect.Center, Vector2.Zero);
        game.Click("MasterAudioOff");
        Assert.Equal(1, SoundManager.I.Volume(Channel.Music));
    }

    [Theory]
    [InlineData(false, "Sound/Switch", "Music/Slider")]
    [InlineData(true, "MasterAudioOff", "MusicSlider")]
    public void Without_a_sound_device_the_settings_say_that_no_sound_can_be_played(bool title, string soundSwitch, string slider)
    {
        using var game = title ? Play.Launch() : Play.Frontend();
        // The device is taken away after the launch but before the panel opens, and the panel must
        // go by what holds when it is opened.
        game.Host.HasSoundDevice = false;
        (title ? game.ToMenu() : game.ToFrontendMenu()).Click("SettingsButton").Run(0.5f);
        Assert.Equal("This computer cannot play sound.", game.TextOf("Sound/NoSound"));
        Assert.False(game.IsShown(soundSwitch) || game.IsShown("MasterAudioOn") || game.CanClick(slider));
        game.CheckClean();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Read_aloud_buttons_are_offered_only_where_a_sound_device_can_play_them(bool device)
    {
        // Here the device is set as the host is configured, so the game starts with or without it.
        using var game = Play.Creator(configure: host => host.HasSoundDevice = device);
        game.ChooseGrade(GradeLevel.ELEMENTARY).Click("HelpButton").WaitFor("Help/intro").Run(0.5f);
        Assert.Equal(device, game.IsShown("Help/intro/Do/Speaker"));
    }

    [Fact]
    public void Settings_act_at_once_and_travel_with_the_save()
    {
        using var first = Play.Launch().ToMenu();
        first.Click("SettingsButton").Click("MusicSlider").Click("GlossaryBtnOn").Click("EnglishBtn");
        // The title has changed language under the open panel, before anything is saved.
        Assert.Equal("Nueva partida", first.TextOf("NewGameButton"));
        Assert.True(first.IsShown("LogoSpanish"));
        PlayerManager.Instance.selectCandidate(0);
        PlayerManager.Instance.setCandidateGradeLevel(0);
        GameFlowController.Instance.Save();

        using var game = Play.Core(dataFolder: first.Host.DataFolder);
        // Of the two save managers this is the one outside the Quorvel namespace. Loading by hand
        // shows that the settings come with the save, as the title with its panel is not used
        // here.
        global::SaveManager.Instance.LoadGame();
        Assert.Equal("Spanish", LanguageManager.Instance.Current.name);
        Assert.Equal(0.5f, SoundManager.I.Volume(Channel.Music), 0.01f);
        Assert.False(GlossaryManager.Instance.LinksEnabled);
    }

    [Fact]
    public void What_is_chosen_on_the_title_outlasts_continue_and_the_language_outlasts_the_launch()
    {
        // Three launches share this folder, so the test makes it and deletes it itself once the
        // last launch is disposed.
        string folder = Directory.CreateTempSubdirectory("tenweeks-").FullName;
        using (var first = Play.Launch(dataFolder: folder).ToMenu())
        {
            PlayerManager.Instance.selectCandidate(0);
            PlayerManager.Instance.setCandidateGradeLevel(0);
            GameFlowController.Instance.Save();
        }

        using (var second = Play.Launch(dataFolder: folder).ToMenu())
        {
            Assert.Equal("New Game", second.TextOf("NewGameButton"));
            second.Click("SettingsButton").Click("EnglishBtn").Click("MusicSlider").Click("GlossaryBtnOn").Click("ConfirmBtn");
            // The save on disk still holds the settings from before the changes on the title.
            // Loading it must not put those back. The creator's first panel shows that loading is
            // done.
            second.Click("ContinueButton").WaitUntil(() => Singleton<CandidateCreatorController>.Live?.currPanel != null, "the creator");
            Assert.Equal("Spanish", LanguageManager.Instance.Current.name);
            Assert.Equal(0.5f, SoundManager.I.Volume(Channel.Music), 0.01f);
            Assert.False(GlossaryManager.Instance.LinksEnabled);
            // The choices must also have reached the loaded session, since the next save is
            // written from its settings.
            var kept = PlayerManager.Instance.session.settings;
            Assert.Equal((false, false), (kept["english"].AsBool(), kept["glossaryOn"].AsBool()));
            GameFlowController.Instance.Save();
        }

        // The language is kept by the computer; the rest come with the game, which was saved with them.
        var third = Play.Launch(dataFolder: folder).ToMenu();
        Assert.Equal("Nueva partida", third.TextOf("NewGameButton"));
        // Full volume before Continue and 0.5 after it show that the volume comes with the save
        // and not from the computer.
        Assert.Equal(1, SoundManager.I.Volume(Channel.Music));
        third.Click("ContinueButton").WaitUntil(() => Singleton<CandidateCreatorController>.Live?.currPanel != null, "the creator");
        Assert.Equal("Spanish", LanguageManager.Instance.Current.name);
        Assert.Equal(0.5f, SoundManager.I.Volume(Channel.Music), 0.01f);
        third.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_language_switched_at_the_console_is_not_undone_by_continue_nor_by_the_next_launch()
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-").FullName;
        using (var first = Play.Launch(dataFolder: folder).ToMenu())
        {
            // The game is saved with its settings, English among them.
            first.Click("SettingsButton").Click("ConfirmBtn");
            PlayerManager.Instance.selectCandidate(0);
            PlayerManager.Instance.setCandidateGradeLevel(0);
            GameFlowController.Instance.Save();
        }

        // The console takes commands only in a launch configured to allow it. The switch is made
        // on the title, past the settings panel, while the save still says English.
        using (var second = Play.Launch(dataFolder: folder, configure: ConsoleSteps.Allow).ToMenu())
        {
            Assert.Equal("Spanish", second.Command("toggleLocale"));
            second.Click("ContinueButton").WaitUntil(() => Singleton<CandidateCreatorController>.Live?.currPanel != null, "the creator");
            Assert.Equal("Spanish", LanguageManager.Instance.Current.name);
            // The loaded session must take over the console's choice, or its next save would bring
            // English back.
            Assert.False(PlayerManager.Instance.session.settings["english"].AsBool());
        }

        var third = Play.Launch(dataFolder: folder).ToMenu();
        Assert.Equal("Nueva partida", third.TextOf("NewGameButton"));
        third.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
