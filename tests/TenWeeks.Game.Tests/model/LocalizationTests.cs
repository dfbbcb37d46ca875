/*
 * Checks how stored texts become what the player reads: gender forms, placeholders, state names
 * with their articles, glossaries and labels. Some tests build small languages by hand to isolate
 * one rule; the others use the real content and switch language through the inherited Speak. The
 * order of steps matters in several of them, because the result depends on the language, party and
 * genders set before the text is asked for.
 */
using Quorvel;
using TenWeeks.Playtest;
using static MacroManager;

public sealed class LocalizationTests : ModelTest
{
    /// <summary>
    /// A bracket follows the speaker, and one with a P before it follows the player. With two
    /// forms, NB takes the last. In the fifth row, two brackets on one line are read as a single
    /// group of three forms, whose second is "b] x [c". A bracket broken by a newline stays as it
    /// is. Spanish splits only at the first bar, so [a|b|c] gives "b|c" for Female.
    /// </summary>
    [Theory]
    [InlineData("en", "[he|she|they]\n[his|her]", Gender.Female, "she\nher")]
    [InlineData("en", "[he|she|they]\n[his|her]", Gender.NB, "they\nher")]
    [InlineData("en", "P[his|her]\n[his|her]", Gender.Female, "his\nher")]
    [InlineData("en", "P[he|she|they] and [he|she|they]", Gender.Female, "he and she")]
    [InlineData("en", "[a|b] x [c|d]", Gender.Female, "b] x [c")]
    [InlineData("en", "[a|\nb] $1", Gender.Male, "[a|\nb] $1")]
    [InlineData("es", "[el|la] P[candidato|candidata] [a|b|c]", Gender.Female, "la candidato b|c")]
    public void Gender_forms_follow_the_speaker_or_the_player(string code, string text, Gender speaker, string expected)
    {
        // Both languages hold the same text under the same key, so a difference between rows comes
        // from the language's rules and not from its content.
        var english = new LocalizationLanguage("English", "en", [new("key", text)]);
        var spanish = new LocalizationLanguage("Spanish", "es", [new("key", text)]);
        var macros = new MacroManager(english, spanish);
        macros.HandleLanguageChange(code == "en" ? english : spanish);
        // The player is Male in all rows, so a feminine or neutral form can only come from the
        // speaker.
        macros.SetPlayerGender(Gender.Male);
        macros.SetGlobalGender(speaker);
        Assert.Equal(expected, macros.ReplacePronouns("key"));
    }

    [Fact]
    public void A_missing_or_empty_text_shows_its_key_skips_the_processors_and_is_logged()
    {
        var language = new LocalizationLanguage("English", "en", [new("empty", ""), new("full", "stored")]);
        // The key processor supplies the text in place of "stored", and the value processors then
        // run in list order: "full" becomes FULL, FULL1, FULL12. The two failing keys keep their
        // lower case and get no suffix.
        language.OnGetPostProcessingByKey = key => key.ToUpperInvariant();
        language.OnGetPostProcessingByValue.AddRange([(_, text) => text + "1", (_, text) => text + "2"]);

        Assert.Equal(["<empty>", "<absent>", "FULL12"], new[] { "empty", "absent", "full" }.Select(key => language.Get(key)));
        Assert.Equal(2, Host.Logged.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void Placeholders_wait_for_a_party_and_then_read_in_the_current_language()
    {
        const string Line = "{MY_NAME}, {MY_PARTY}, {OPP_PARTY_MEMBER}";
        // Before a party is chosen the whole line comes back untouched, including the name.
        Assert.Equal(Line, Content.stringReplacement("key", Line));

        ModelOnly.BeginCampaign(GradeLevel.MIDDLE, Party.Republican);
        Assert.Equal("Rivera, Republican, Democrat", Content.stringReplacement("key", Line));
        // With the roles swapped, MY_ means the opponent, so the Republican player's party now
        // fills OPP_PARTY_MEMBER.
        Assert.Equal(
            $"{Opponent.lastName}, Democratic, Republican",
            DataManager.PopulateStringWithDetails(Line, swapRoles: true));

        Speak("es");
        Assert.Equal("Rivera, Republicano, demócrata", Content.stringReplacement("key", Line));
        // The slogan is held as a text key and looked up in the current language, and the state is
        // passed by its English name and comes out in Spanish.
        Assert.Equal(
            $"{LanguageManager.Instance.Current[Player.slogan!]} {Opponent.vicePresident!.name} Nueva York",
            DataManager.PopulateStringWithDetails("{MY_SLOGAN} {OPP_VICE} {STATE}", "New York", swapRoles: false));
    }

    /// <summary>
    /// In Spanish, "a" and "de" merge with the article of the District into "al" and "del", keeping
    /// a capital A, while "para", "desde" and "en" leave "el" apart. New York and South Carolina
    /// take no article, so the words before them stay unchanged.
    /// </summary>
    [Theory]
    [InlineData("en", "DC", "The Republicans spoke, and {STATE} gave a big yawn.", "The Republicans spoke, and the District of Columbia gave a big yawn.")]
    [InlineData("en", "NY", "No lift in {STATE}.", "No lift in New York.")]
    [InlineData("es", "DC", "¡Rumbo a {STATE}! A {STATE} y de {STATE}.", "¡Rumbo al Distrito de Columbia! Al Distrito de Columbia y del Distrito de Columbia.")]
    [InlineData("es", "DC", "Para {STATE}, desde {STATE}, en {STATE}.", "Para el Distrito de Columbia, desde el Distrito de Columbia, en el Distrito de Columbia.")]
    [InlineData("es", "SC", "Votantes de {STATE}, rumbo a {STATE}.", "Votantes de Carolina del Sur, rumbo a Carolina del Sur.")]
    public void A_state_stands_in_a_sentence_with_its_article(string code, string abbrev, string text, string expected)
    {
        Speak(code);
        Assert.Equal(expected, DataManager.PopulateStringWithDetails(text, StateOf(abbrev).name, swapRoles: false));
    }

    [Fact]
    public void A_glossary_is_in_the_language_of_its_record_and_the_Spanish_one_always_in_Spanish()
    {
        Assert.Equal(new LanguageCode("es"), Glossary.Load("glossary/es.json").LanguageCode);
        Assert.Equal(new LanguageCode("en"), Glossary.Load("glossary/en.json").LanguageCode);
        Assert.Equal(new LanguageCode("en"), new Glossary([]).LanguageCode);
        // The language handed in is English, yet the Spanish glossary must still report Spanish.
        Assert.Equal(new LanguageCode("es"), new GlossaryES([], new LanguageCode("en")).LanguageCode);
    }

    [Fact]
    public void Labels_and_the_glossary_follow_the_language_and_a_disabled_label_catches_up()
    {
        var label = new Label(new Font("fonts/Lexend-Regular.ttf"), 20);
        var text = new LocalizedText("Party_Name_dem");
        Scenes.Add(new Node("Label").With(label).With(text));
        Assert.Equal("Democratic", label.Text);

        Host.Step();
        Speak("es");
        Assert.Equal("Demócrata", label.Text);
        Assert.NotNull(GlossaryManager.Instance.Current!.Get("Anuncio"));

        // While disabled, the label misses the change to English and keeps its Spanish text.
        // Enabling it must refresh the text at once, without a step of the host.
        text.Enabled = false;
        Speak("en");
        Assert.Equal("Demócrata", label.Text);
        text.Enabled = true;
        Assert.Equal("Democratic", label.Text);
        Assert.Null(GlossaryManager.Instance.Current!.Get("Anuncio"));
    }
}
