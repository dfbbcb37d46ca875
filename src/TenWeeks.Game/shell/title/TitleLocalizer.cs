/// <summary>Shows the English logo in English and the Spanish one otherwise.</summary>
public sealed class TitleLocalizer(Node LogoEnglish, Node LogoSpanish) : Component
{
    protected override void Awake()
    {
        LanguageManager.Instance.OnLanguageChanged += stringReplacement;
        stringReplacement(LanguageManager.Instance.Current);
    }

    protected override void OnDestroy() => LanguageManager.Instance.OnLanguageChanged -= stringReplacement;

    private void stringReplacement(LocalizationLanguage language)
    {
        LogoEnglish.Active = language.LanguageCode == new LanguageCode("en");
        LogoSpanish.Active = !LogoEnglish.Active;
    }
}

/// <summary>The sound of the logo landing, for an animation event.</summary>
public sealed class TitleSoundCtrl : Component
{
    public void playClashSound() => SoundManager.I.Play("start_game_impact");
}
