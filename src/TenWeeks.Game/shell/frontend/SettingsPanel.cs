/*
 * Ties the settings controls to the mixer, the language manager and the save manager.
 * HandleInitialize wires the controls so that a changed value takes effect at once, which is also
 * how LoadSettings applies what it shows. Opening loads the stored settings and gates what the
 * machine cannot use. The confirm button waits for the closing timeline, stores the values through
 * SetSettings and closes. The end of a save load runs LoadSettings and SetSettings too, without
 * asking whether the panel is open.
 */
namespace Quorvel.UI;

/// <summary>
/// The core settings screen. It sets the mixer in decibels, and keeps its values in the core record's settings.
/// </summary>
public sealed partial class SettingsPanel : UIRoot
{
    public const float LOWER_BOUND_DB = -32;
    public const float UPPER_BOUND_DB = 0;
    public const float OFF_DB = AudioMixer.Silence;

    // Music and effects must not drown a screen reader.
    private const float LoudestBesideReader = 25;

    private Routine? closing;

    public event Action<bool>? OnGlossaryLinksChange;

    public event Action<bool>? OnScreenReaderChange;

    public required Toggle masterAudioOnOff { get; init; }

    /// <summary>Takes the place of the sound switch on a machine that has no sound device.</summary>
    public required Node noSoundNote { get; init; }

    public required Slider voiceSlider { get; init; }

    public required Slider soundEffectsSlider { get; init; }

    public required Slider backgroundMusicSlider { get; init; }

    public required Toggle languageToggle { get; init; }

    public required Toggle glossaryLinksOnOff { get; init; }

    public required Toggle screenReaderOnOff { get; init; }

    public required LocalizationLanguage languageToggleOn { get; init; }

    public required LocalizationLanguage languageToggleOff { get; init; }

    public string masterVolumeParam { get; init; } = AudioMixer.Master;

    public string voiceVolumeParam { get; init; } = "VoiceVolume";

    public string soundEffectsVolumeParam { get; init; } = "SoundEffectsVolume";

    public string BGMVolumeParam { get; init; } = "BGMVolume";

    public required Button exitToTitleButton { get; init; }

    public required Button confirmButton { get; init; }

    public string titleScreenSceneName { get; init; } = "Frontend";

    public Timeline? toOnTimeline { get; init; }

    public Timeline? toOffTimeline { get; init; }

    /// <summary>
    /// Maps 0 to 100 in a straight line onto -32 to 0 dB: 100 gives 0, 50 gives -32 + 0.5 * 32 =
    /// -16, and 1 gives -31.68. Exactly 0 is a case of its own, because the line would stop at -32
    /// dB, which is quiet but not silent.
    /// </summary>
    public static float MapSliderValueToDb(float value) =>
        value == 0 ? OFF_DB : LOWER_BOUND_DB + value / 100 * (UPPER_BOUND_DB - LOWER_BOUND_DB);

    /// <summary>Shows the settings. Each control that changes applies its value.</summary>
    public void LoadSettings(SavedSettings savedSettings)
    {
        masterAudioOnOff.IsOn = savedSettings.MasterAudio;
        voiceSlider.Value = savedSettings.VoiceVolume;
        GateVoiceSlider();
        soundEffectsSlider.Value = savedSettings.SoundEffectsVolume;
        backgroundMusicSlider.Value = savedSettings.BgmVolume;

        var code = new LanguageCode(savedSettings.LanguageCode);
        // An unknown code, or no live LanguageManager, leaves the toggle as it stands. A known
        // language other than languageToggleOn turns it off.
        var languages = Singleton<LanguageManager>.Live?.GetAvailableLanguages();
        if (languages?.FirstOrDefault(language => language.LanguageCode == code) is { } saved)
            languageToggle.IsOn = saved == languageToggleOn;
        glossaryLinksOnOff.IsOn = savedSettings.GlossaryLinksEnabled;
        // Comes after the volumes, because turning the reader on caps music and effects. Set
        // earlier, the cap would be overwritten by the saved volumes.
        screenReaderOnOff.IsOn = savedSettings.ScreenReaderEnabled;
    }

    /// <summary>Makes the controls' values the user's settings. They are written with the next save.</summary>
    public void SetSettings() => SaveManager.Instance.SetSettings(new SavedSettings(
        masterAudioOnOff.IsOn,
        voiceSlider.Value,
        soundEffectsSlider.Value,
        backgroundMusicSlider.Value,
        LanguageManager.Instance.Current.LanguageCode,
        glossaryLinksOnOff.IsOn,
        screenReaderOnOff.IsOn));

    protected override void HandleInitialize()
    {
        // Drives only the master parameter, so the three channels keep their levels while the
        // sound is off.
        masterAudioOnOff.OnValueChanged += on => AudioMixer.SetDecibels(masterVolumeParam, on ? UPPER_BOUND_DB : OFF_DB);
        Bind(voiceSlider, voiceVolumeParam);
        Bind(soundEffectsSlider, soundEffectsVolumeParam);
        Bind(backgroundMusicSlider, BGMVolumeParam);
        languageToggle.OnValueChanged += on => LanguageManager.Instance.ChangeLanguage(on ? languageToggleOn : languageToggleOff);
        glossaryLinksOnOff.OnValueChanged += on => OnGlossaryLinksChange?.Invoke(on);
        screenReaderOnOff.OnValueChanged += HandleScreenReader;
        confirmButton.OnClick += () => ReplaceRoutine(ref closing, Close_CR());
        SaveManager.Instance.OnLoadEnd += HandleLoadEnd;

        static void Bind(Slider slider, string parameter) =>
            slider.OnValueChanged += value => AudioMixer.SetDecibels(parameter, MapSliderValueToDb(value));
    }

    protected override void HandleOpen()
    {
        base.HandleOpen();
        LoadSettings(SaveManager.Instance.Settings);

        // Without a sound device nothing is heard, so the panel does not claim that the sound is on.
        masterAudioOnOff.Node.Active = Device.HasSoundDevice;
        noSoundNote.Active = !Device.HasSoundDevice;
        soundEffectsSlider.Interactable = backgroundMusicSlider.Interactable = Device.HasSoundDevice;
        GateVoiceSlider();
        // Shown only while the title scene is not found, so a panel opened over the title does not
        // offer to go there.
        exitToTitleButton.Node.Active = Scenes.Find(titleScreenSceneName) == null;
        toOnTimeline?.Play();
        // Held while the panel is open: HandleClose removes it, and OnDestroy does so for a panel
        // destroyed while open.
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChange;

        // Loading may have changed the language after the slider was gated.
        GateVoiceSlider();
    }

    protected override void HandleClose()
    {
        base.HandleClose();
        LanguageManager.Instance.OnLanguageChanged -= HandleLanguageChange;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Uses Live, which may be null, because a manager can be gone before the panel is.
        // Removing a handler that is not subscribed does nothing.
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChange;
        Singleton<SaveManager>.Live?.OnLoadEnd -= HandleLoadEnd;
    }

    private void HandleLanguageChange(LocalizationLanguage language) => GateVoiceSlider();

    /// <summary>
    /// Leaves the slider as it is when no VOManager is live. Otherwise it takes both IsVOEnabled
    /// and a sound device, and it is checked again on each language change while the panel is open.
    /// </summary>
    private void GateVoiceSlider()
    {
        if (Singleton<VOManager>.Live is { } voices)
            voiceSlider.Interactable = voices.IsVOEnabled && Device.HasSoundDevice;
    }

    private void HandleScreenReader(bool on)
    {
        if (on)
        {
            // Lowers a volume but never raises it: music at 60 drops to 25, which is -24 dB, and
            // music at 10 stays at 10. Turning the reader off does not bring the old levels back.
            backgroundMusicSlider.Value = Math.Min(LoudestBesideReader, backgroundMusicSlider.Value);
            soundEffectsSlider.Value = Math.Min(LoudestBesideReader, soundEffectsSlider.Value);
        }

        OnScreenReaderChange?.Invoke(on);
    }

    private void HandleLoadEnd()
    {
        // A panel that was never opened never woke, and so is not told when it is destroyed.
        if (IsDestroyed)
        {
            SaveManager.Instance.OnLoadEnd -= HandleLoadEnd;
            return;
        }

        LoadSettings(SaveManager.Instance.Settings);
        // LoadSettings can end with other values than the record held, such as music capped for
        // the screen reader, so the result is stored again.
        SetSettings();
    }

    private IEnumerator Close_CR()
    {
        // Played only when idle, so another click during the animation does not restart it. With
        // no timeline both checks fail, and the panel stores its values and closes without
        // waiting.
        if (toOffTimeline is { IsPlaying: false })
            toOffTimeline.Play();
        while (toOffTimeline is { IsPlaying: true })
            yield return null;
        SetSettings();
        Close();
    }
}
