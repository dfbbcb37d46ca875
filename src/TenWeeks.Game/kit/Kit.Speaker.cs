public static partial class Kit
{
    /// <summary>
    /// The round button that reads a text or a key aloud; a gendered one speaks as the player's candidate. It switches
    /// itself on in English and off otherwise, so to hide it, hide a parent. Its clips are listed in data/voices.json.
    /// </summary>
    public static Node Speaker(string name, LocalizedText? text = null, string key = "", bool gendered = false)
    {
        var voice = gendered ? new VOButtonGendered() : new VOButtonExtended();
        (voice.localizedTextComponent, voice.key) = (text, key);
        return RoundButton(name, "speaker").Sized(Theme.Target, Theme.Target).With(voice).With<RecordedLanguageOnly>();
    }

    /// <summary>Looks its language up as it starts, since a view may be built before the languages are there.</summary>
    private sealed class RecordedLanguageOnly : VOButtonContainerExtended
    {
        protected override void Start()
        {
            var languages = LanguageManager.Instance.GetAvailableLanguages();
            supportedLanguages = [.. languages.Where(language => language.LanguageCode.ToString() == VoiceOver.Language)];
            base.Start();
        }
    }
}
