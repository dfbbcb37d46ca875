namespace Tesmer.Localization;

/// <summary>
/// Keeps the <see cref="Label"/> of its object on the text of a key. With an empty key it leaves the label alone.
/// </summary>
public class LocalizedText(LocalizationKey key) : Component, ILocalizedText
{
    private LocalizationKey m_key = key;
    private Label? m_text;

    public LocalizedText()
        : this(LocalizationKey.Empty)
    {
    }

    public event Action? OnRefresh;

    public LocalizationKey Key
    {
        get => m_key;
        set
        {
            m_key = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        // A template may be given its key before it has an object, or before the languages are there.
        if (!Enabled || m_key.IsEmpty || Node == null || Singleton<LanguageManager>.Live is not { } languages)
            return;

        m_text ??= Get<Label>();
        m_text.Text = languages.Current.Get(m_key);
        OnRefresh?.Invoke();
    }

    protected override void OnEnable() => Refresh();

    protected override void Start() => LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;

    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChanged;

    private void HandleLanguageChanged(LocalizationLanguage language) => Refresh();
}

/// <summary>The same for a label that shows plain text.</summary>
public sealed class LegacyLocalizedText(LocalizationKey key) : LocalizedText(key)
{
    public LegacyLocalizedText()
        : this(LocalizationKey.Empty)
    {
    }
}
