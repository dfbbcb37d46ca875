/// <summary>
/// Resolves the gender forms of texts: [he|she|they] for whoever a text speaks of, P[he|she|they] for the player.
/// </summary>
public sealed class MacroManager(LocalizationLanguage english, LocalizationLanguage spanish) : Component
{
    private bool englishIsActive = true;

    public enum Gender
    {
        Male,
        Female,
        NB,
    }

    public static MacroManager Instance => Singleton<MacroManager>.Instance;

    public MacroGenerator englishMacros { get; private set; } = new(english);

    public MacroGeneratorSpanish spanishMacros { get; private set; } = new(spanish);

    /// <summary>The gender of the candidate that the next text speaks for or about.</summary>
    public Gender globalGender { get; private set; } = Gender.Female;

    public Gender playerGender { get; private set; } = Gender.Female;

    public void SetGlobalGender(Gender gender) => globalGender = gender;

    public void SetPlayerGender(Gender gender) => playerGender = gender;

    /// <summary>The text of a key with every gender form resolved.</summary>
    public string ReplacePronouns(string inputKey) =>
        (englishIsActive ? englishMacros : spanishMacros).GetBank().Evaluate(inputKey, globalGender, playerGender);

    public void HandleLanguageChange(LocalizationLanguage language) => englishIsActive = language == englishMacros.LanguageAsset;

    public void BuildMacroBanks()
    {
        englishMacros = new MacroGenerator(englishMacros.LanguageAsset);
        spanishMacros = new MacroGeneratorSpanish(spanishMacros.LanguageAsset);
        englishMacros.Compile();
        spanishMacros.Compile();
    }

    protected override void Awake()
    {
        Singleton<MacroManager>.RegisterFirst(this);
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChange;
    }

    /// <summary>Makes the English bank, which knows forms of two and of three alternatives.</summary>
    public class MacroGenerator(LocalizationLanguage language)
    {
        private MacroBank? m_Bank;

        public LocalizationLanguage LanguageAsset { get; } = language;

        protected virtual GenderForm[] Rules =>
            [GenderForm.PlayerThreeWay, GenderForm.PlayerTwoWay, GenderForm.ThreeWay, GenderForm.TwoWay];

        public MacroBank GetBank() => m_Bank ?? Compile();

        public MacroBank Compile() => m_Bank = new MacroBank(LanguageAsset, Rules);
    }

    /// <summary>Makes the Spanish bank, which knows forms of two alternatives only.</summary>
    public sealed class MacroGeneratorSpanish(LocalizationLanguage language) : MacroGenerator(language)
    {
        protected override GenderForm[] Rules => [GenderForm.PlayerTwoWay, GenderForm.TwoWay];
    }
}
