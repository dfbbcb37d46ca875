using Quorvel;
using Quorvel.UI;

/// <summary>Joins the core front end to the game: one language on all its switches, and the way on.</summary>
public sealed class FrontendLinks(Frontend flow, Titlescreen title, SettingsPanel settings, LanguageSlider slider) : Component
{
    protected override void Awake()
    {
        flow.OnNewGame += EnterGame;
        flow.OnContinueGame += EnterGame;
        title.Node["SettingsButton"].OnClick(settings.Open);
        settings.OnGlossaryLinksChange += on => GlossaryManager.Instance.LinksEnabled = on;
        LanguageManager.Instance.OnLanguageChanged += FollowLanguage;
        slider.Show(LanguageManager.Instance.Current);
    }

    protected override void OnDestroy()
    {
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= FollowLanguage;

        // The game's own settings window cannot reach the mixer, so it could never undo what was turned down here.
        string[] volumes =
            [settings.masterVolumeParam, settings.voiceVolumeParam, settings.soundEffectsVolumeParam, settings.BGMVolumeParam];
        foreach (string parameter in volumes)
            AudioMixer.SetDecibels(parameter, SettingsPanel.UPPER_BOUND_DB);
    }

    // The core record holds no campaign. The game's title looks after those, and asks before it replaces one.
    private void EnterGame()
    {
        title.Close();
        GameFlowController.Instance.LoadScene(TitleScene.Name, delay: true);
    }

    /// <summary>Without this, opening the settings would bring back the language from before another switch was used.</summary>
    private void FollowLanguage(LocalizationLanguage language)
    {
        slider.Show(language);
        settings.languageToggle.SetIsOnWithoutNotify(language == settings.languageToggleOn);
        var saves = Quorvel.SaveManager.Instance;
        var kept = saves.Settings;
        saves.SetSettings(new SavedSettings(
            kept.MasterAudio,
            kept.VoiceVolume,
            kept.SoundEffectsVolume,
            kept.BgmVolume,
            language.LanguageCode,
            kept.GlossaryLinksEnabled,
            kept.ScreenReaderEnabled));
    }
}
