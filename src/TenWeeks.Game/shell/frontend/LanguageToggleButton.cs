namespace Quorvel;

/// <summary>A button that switches between two languages. Its label is written in the one that a click leads to.</summary>
public sealed class LanguageToggleButton(Label label, LocalizationLanguage language1, LocalizationLanguage language2) : Component
{
    public LocalizationKey labelKey { get; init; } = "Core/ChangeLanguage";

    private LocalizationLanguage Other => LanguageManager.Instance.Current == language1 ? language2 : language1;

    public static Node Template(LocalizationLanguage language1, LocalizationLanguage language2)
    {
        var button = Kit.SecondaryButton("LanguageButton", "", 540, glyph: "globe");
        return button.With(new LanguageToggleButton(button["Face/Text"].Get<Label>(), language1, language2));
    }

    protected override void Awake() => Get<Button>().OnClick += HandleClick;

    protected override void OnEnable()
    {
        // The settings and the credits can change the language while this button shows.
        LanguageManager.Instance.OnLanguageChanged += ShowLabel;
        ShowLabel(LanguageManager.Instance.Current);
    }

    protected override void OnDisable() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= ShowLabel;

    private void HandleClick() => LanguageManager.Instance.ChangeLanguage(Other);

    // The stored text, because the steps of Get would put the current language's in its place.
    private void ShowLabel(LocalizationLanguage current) => label.Text = Other[labelKey];
}
