using Quorvel;
using Channel = SoundManager.Channel;

/// <summary>The settings window: three volumes, mute, language and glossary links. Each control acts at once.</summary>
public partial class SettingsScreen : Component
{
    private const float MutedRowAlpha = 0.2f;

    public required Button ConfirmBtn { get; init; }

    public required VolumeRow VO { get; init; }

    public required VolumeRow SFX { get; init; }

    public required VolumeRow Music { get; init; }

    public required Button MasterAudioOn { get; init; }

    public required Button MasterAudioOff { get; init; }

    /// <summary>Takes the place of the mute switch on a machine that has no sound device.</summary>
    public required Node NoSoundNote { get; init; }

    public required Button EnglishBtn { get; init; }

    public required Button SpanishBtn { get; init; }

    public required Button GlossaryBtnOn { get; init; }

    public required Button GlossaryBtnOff { get; init; }

    public required Animator WindowAnimator { get; init; }

    private static bool IsEnglish => LanguageManager.Instance.Current.LanguageCode == new LanguageCode("en");

    private static LocalizationLanguage OtherLanguage =>
        LanguageManager.Instance.GetAvailableLanguages().First(language => language != LanguageManager.Instance.Current);

    // What the player has set since the launch, which a loaded game must not undo. The language is remembered apart.
    private bool volumesChosen;
    private bool glossaryChosen;

    private VolumeRow[] Rows => [VO, SFX, Music];

    private bool IsSoundOn => Rows.Sum(row => row.Volume) != 0;

    // Without a sound device nothing is heard, so the window does not claim that the sound is on.
    private bool IsHeard => IsSoundOn && Device.HasSoundDevice;

    public virtual void ToggleVisibility()
    {
        Log.Info("Toggling Settings Screen");
        SoundManager.I.Play("genclick");
        bool opening = !WindowAnimator.GetBool("On");
        if (opening)
        {
            Events.Instance.BroadcastActionVOStop();
            resolveState();
        }
        else
        {
            SaveSettings();
        }

        WindowAnimator.SetBool("On", opening);
        Get<CanvasGroup>().Interactable = opening;
    }

    public virtual void HandleSliderVO() => FollowSlider(VO);

    public virtual void HandleSliderSFX() => FollowSlider(SFX);

    public virtual void HandleSliderMusic() => FollowSlider(Music);

    public virtual void ToggleMaster()
    {
        SoundManager.I.Play("genclick");
        bool muting = IsSoundOn;
        bool nothingToRestore = !muting && Rows.Sum(row => row.LastKnown) == 0;
        foreach (var row in Rows)
        {
            if (nothingToRestore)
                row.LastKnown = 1;
            row.Volume = muting ? 0 : row.LastKnown;
        }

        volumesChosen = true;
        resolveState();
    }

    public virtual void ToggleLocale()
    {
        SoundManager.I.Play("genclick");
        ChangeLanguageButton.Choose(OtherLanguage);
        resolveState();
    }

    public virtual void ToggleGloss()
    {
        SoundManager.I.Play("genclick");
        GlossaryManager.Instance.LinksEnabled = !GlossaryManager.Instance.LinksEnabled;
        glossaryChosen = true;
        resolveState();
    }

    /// <summary>Writes the settings into the session document, so that they travel with the game.</summary>
    public virtual void SaveSettings()
    {
        var settings = DataNode.NewObject();
        foreach (var row in Rows)
            settings[row.Key] = row.Volume;
        settings["english"] = IsEnglish;
        settings["glossaryOn"] = GlossaryManager.Instance.LinksEnabled;
        PlayerManager.Instance.session.settings = settings;
    }

    /// <summary>
    /// Applies the loaded game's settings, except those that the player has chosen since the launch, and the language
    /// chosen on this computer. What is kept is written into the loaded game, so that it is saved with it.
    /// </summary>
    public virtual void LoadSettings()
    {
        var settings = PlayerManager.Instance.session.settings;
        if (!settings.Exists)
            return;
        if (!volumesChosen)
        {
            foreach (var row in Rows)
            {
                float stored = settings[row.Key].AsFloat();
                row.Volume = row.LastKnown = float.IsFinite(stored) ? Math.Clamp(stored, 0, 1) : 1;
            }
        }

        if (ChangeLanguageButton.Remembered == null && settings["english"].AsBool() != IsEnglish)
            LanguageManager.Instance.ChangeLanguage(OtherLanguage);
        if (!glossaryChosen)
            GlossaryManager.Instance.LinksEnabled = settings["glossaryOn"].AsBool();
        SaveSettings();
    }

    protected override void Awake()
    {
        Events.Instance.ActionSettingsButtonClicked += ToggleVisibility;
        Events.Instance.ActionSaveLoaded += LoadSettings;
        GameFlowController.Instance.Saving += SaveSettings;

        ConfirmBtn.OnClick = ToggleVisibility;
        VO.Slider.OnValueChanged = _ => HandleSliderVO();
        SFX.Slider.OnValueChanged = _ => HandleSliderSFX();
        Music.Slider.OnValueChanged = _ => HandleSliderMusic();
        MasterAudioOn.OnClick = MasterAudioOff.OnClick = ToggleMaster;
        EnglishBtn.OnClick = SpanishBtn.OnClick = ToggleLocale;
        GlossaryBtnOn.OnClick = GlossaryBtnOff.OnClick = ToggleGloss;
        foreach (var row in Rows)
            row.LastKnown = row.Volume;

        // The game opens in the language last chosen on this computer.
        if (ChangeLanguageButton.Remembered is { } remembered && remembered != LanguageManager.Instance.Current)
            LanguageManager.Instance.ChangeLanguage(remembered);
    }

    protected override void OnDestroy()
    {
        Events.Instance.ActionSettingsButtonClicked -= ToggleVisibility;
        Events.Instance.ActionSaveLoaded -= LoadSettings;
        GameFlowController.Instance.Saving -= SaveSettings;
    }

    private static void ShowFace(bool on, Button onFace, Button offFace) => (onFace.Node.Active, offFace.Node.Active) = (on, !on);

    private void FollowSlider(VolumeRow row)
    {
        volumesChosen = true;
        row.Volume = row.LastKnown = row.Slider.Value;
        resolveState();
    }

    /// <summary>Brings every control in line. While muted, the sliders keep showing what unmuting will bring back.</summary>
    private void resolveState()
    {
        foreach (var row in Rows)
        {
            row.Slider.SetValueWithoutNotify(row.LastKnown);
            row.Slider.Interactable = IsHeard;
            row.Canvas.Alpha = IsHeard ? 1 : MutedRowAlpha;
            ShowLevel(row);
        }

        ShowFace(IsSoundOn, MasterAudioOn, MasterAudioOff);
        NoSoundNote.Active = !Device.HasSoundDevice;
        MasterAudioOn.Node.Active &= Device.HasSoundDevice;
        MasterAudioOff.Node.Active &= Device.HasSoundDevice;
        ShowFace(IsEnglish, EnglishBtn, SpanishBtn);
        ShowFace(GlossaryManager.Instance.LinksEnabled, GlossaryBtnOn, GlossaryBtnOff);
    }

    /// <summary>One channel's slider, with the key it is saved under.</summary>
    public sealed record VolumeRow(Channel Channel, string Key, CanvasGroup Canvas, Slider Slider)
    {
        /// <summary>The last volume chosen. It outlasts a mute.</summary>
        public float LastKnown { get; set; }

        public float Volume
        {
            get => SoundManager.I.Volume(Channel);
            set
            {
                SoundManager.I.Volume(Channel, value);
                if (Channel == Channel.VO)
                    Events.Instance.BroadcastActionSetVOVolume(value);
            }
        }
    }
}
