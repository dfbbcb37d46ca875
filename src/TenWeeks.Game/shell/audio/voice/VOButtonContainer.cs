namespace Quorvel;

/// <summary>
/// Shows its object only while the current language is one of a list, and voice-over has not been switched off for the
/// run: a button that can only stay silent is not shown.
/// </summary>
public class VOButtonContainer : Component
{
    private bool isInitialized;

    public IReadOnlyList<LocalizationLanguage> supportedLanguages { get; set; } = [];

    // Nothing can be read aloud on a machine without a sound device, so no button offers it there.
    public virtual void Refresh() => Node.Active =
        supportedLanguages.Contains(LanguageManager.Instance.Current)
        && Singleton<VOManager>.Live is not { IsForcedOff: true }
        && Device.HasSoundDevice;

    protected void HandleLanguageChanged(LocalizationLanguage language) => Refresh();

    protected override void Start()
    {
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;
        Singleton<VOManager>.Live?.OnForcedOff += Refresh;
        Refresh();
        isInitialized = true;
    }

    protected override void OnDestroy() => Singleton<VOManager>.Live?.OnForcedOff -= Refresh;

    protected override void OnEnable()
    {
        if (isInitialized)
            Refresh();
    }
}
