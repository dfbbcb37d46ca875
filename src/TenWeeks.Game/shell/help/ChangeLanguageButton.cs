using Quorvel;

/// <summary>A language, and the button that shows while it is the current one.</summary>
public readonly record struct LanguageToggle(LocalizationLanguage language, Node button);

/// <summary>Steps through the languages. It makes a button for each when it wakes.</summary>
public sealed class ChangeLanguageButton(Func<LocalizationLanguage, Node> buttonFor) : Component
{
    private LanguageToggle[] languages = [];
    private int idx;

    /// <summary>A switch between the game's two languages.</summary>
    public static Node Template() => new Node("Language").Sized(540, 108).With(new ChangeLanguageButton(
        language => Kit.LanguageFace("LanguageButton", english: language.LanguageCode == new LanguageCode("en"))
            .Inset()
            .OnClick(() => SoundManager.I.Play("genclick"))));

    /// <summary>The preference that keeps the language last chosen on this computer. No saved game holds it.</summary>
    public const string ChosenLanguageKey = "language";

    /// <summary>The language last chosen on this computer, while it is one on offer.</summary>
    public static LocalizationLanguage? Remembered =>
        Prefs.Has(ChosenLanguageKey)
            ? LanguageManager.Instance.GetAvailableLanguages()
                .FirstOrDefault(language => language.LanguageCode == new LanguageCode(Prefs.Get(ChosenLanguageKey)))
            : null;

    /// <summary>Changes the language because the player asked, which is counted and remembered for the next launch.</summary>
    public static void Choose(LocalizationLanguage language)
    {
        Switch(language);
        Analytics.Instance.LogEvent("QLPR19_ChangeLanguage", "Language", language.name);
    }

    /// <summary>
    /// Changes the language and remembers it for the next launch, so that a game continued later does not undo it.
    /// </summary>
    public static void Switch(LocalizationLanguage language)
    {
        LanguageManager.Instance.ChangeLanguage(language);
        Prefs.Set(ChosenLanguageKey, language.LanguageCode);
        // One that fails on its way to the disk is logged when it does.
        if (Prefs.Flush() is { IsCompleted: true, Result: false })
            Log.Warning("The language chosen cannot be kept for the next launch.");
    }

    public void UpdateView(LocalizationLanguage language)
    {
        idx = Math.Max(0, Array.FindIndex(languages, entry => entry.language == LanguageManager.Instance.Current));
        foreach (var entry in languages)
            entry.button.Active = entry.language == LanguageManager.Instance.Current;
    }

    public void HandleButtonClick() => Choose(languages[(idx + 1) % languages.Length].language);

    protected override void Awake()
    {
        LanguageManager.Instance.OnLanguageChanged += UpdateView;
        languages = [.. LanguageManager.Instance.GetAvailableLanguages()
            .Select(language => new LanguageToggle(language, Node.Add(buttonFor(language).OnClick(HandleButtonClick))))];
        UpdateView(LanguageManager.Instance.Current);
    }

    protected override void OnDestroy() => LanguageManager.Instance.OnLanguageChanged -= UpdateView;
}
