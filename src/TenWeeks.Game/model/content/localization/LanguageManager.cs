namespace Tesmer.Localization;

/// <summary>
/// Knows the current language and those on offer, and announces every change. The first on offer starts as current.
/// </summary>
public sealed class LanguageManager(params LocalizationLanguage[] availableLanguages) : Component
{
    /// <summary>Raised on every call of <see cref="ChangeLanguage"/>, also for the language that is already current.</summary>
    public event Action<LocalizationLanguage>? OnLanguageChanged;

    public static LanguageManager Instance => Singleton<LanguageManager>.Instance;

    public LocalizationLanguage Current { get; private set; } = availableLanguages[0];

    /// <summary>The text of a key in the current language.</summary>
    public static string Text(string key) => Instance.Current.Get(key);

    /// <summary>The text of a key in the current language, or the fallback where there is no such key.</summary>
    public static string TextOr(string key, string fallback) => Instance.Current.Contains(key) ? Text(key) : fallback;

    public IReadOnlyList<LocalizationLanguage> GetAvailableLanguages() => availableLanguages;

    public void ChangeLanguage(LocalizationLanguage language)
    {
        Current = language;
        OnLanguageChanged?.Invoke(language);
    }

    protected override void Awake() => Singleton<LanguageManager>.RegisterFirst(this);
}
