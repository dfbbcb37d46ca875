namespace Quorvel;

/// <summary>A slider that chooses the first language at 0 and the second anywhere else.</summary>
public sealed class LanguageSlider(LocalizationLanguage language1, LocalizationLanguage language2) : Component
{
    public Node[] language1OnGroup { get; init; } = [];

    public Node[] language2OnGroup { get; init; } = [];

    /// <summary>The slider between the two languages' own names. The scene sets its position with <see cref="Show"/>.</summary>
    public static Node Template(LocalizationLanguage english, LocalizationLanguage spanish)
    {
        var slider = Kit.Slider("Slider", 190);
        slider.Get<Slider>().WholeNumbers = true;
        slider["Fill"].Active = false;
        return new Node("LanguageSlider")
        {
            Choice("English", out var first).AtLeft(0, 250),
            Choice("Español", out var second).AtRight(0, 250),
            slider.With(new LanguageSlider(english, spanish) { language1OnGroup = [first], language2OnGroup = [second] }),
        }.Sized(720, 100);

        static Node Choice(string name, out Node chosen) => new(name)
        {
            Kit.Disc("Chosen", Theme.Gold).As(out chosen),
            Kit.Caption("Text", size: 38).Saying(name),
        };
    }

    /// <summary>Moves the slider to a language without choosing it.</summary>
    public void Show(LocalizationLanguage language)
    {
        Get<Slider>().SetValueWithoutNotify(language == language1 ? 0 : 1);
        ShowGroups(first: language == language1);
    }

    protected override void Start() => Get<Slider>().OnValueChanged += HandleValueChanged;

    private void HandleValueChanged(float value)
    {
        LanguageManager.Instance.ChangeLanguage(value == 0 ? language1 : language2);
        ShowGroups(first: value == 0);
    }

    private void ShowGroups(bool first)
    {
        foreach (var node in language1OnGroup)
            node.Active = first;
        foreach (var node in language2OnGroup)
            node.Active = !first;
    }
}
