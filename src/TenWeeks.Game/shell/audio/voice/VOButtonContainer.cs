namespace Quorvel;

/// <summary>Shows its object only while the current language is one of a list.</summary>
public class VOButtonContainer : Component
{
    private bool isInitialized;

    public IReadOnlyList<LocalizationLanguage> supportedLanguages { get; set; } = [];

    public virtual void Refresh() => Node.Active = supportedLanguages.Contains(LanguageManager.Instance.Current);

    protected void HandleLanguageChanged(LocalizationLanguage language) => Refresh();

    protected override void Start()
    {
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;
        Refresh();
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (isInitialized)
            Refresh();
    }
}
