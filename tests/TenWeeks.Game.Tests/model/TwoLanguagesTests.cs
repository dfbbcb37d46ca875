/*
 * Compares all English and Spanish texts and reads each one as the game would show it. The texts
 * are first taken straight from the files to find missing, empty or repeated keys and differing
 * placeholders. CheckReading then speaks each language in turn and passes its processed texts to
 * Flaws for all pairs of genders. Findings gather in one list, and the single assert at the end
 * reports them together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvel;

/// <summary>Holds English and Spanish together. The keys that records and tables name are checked by the launch itself.</summary>
public sealed class TwoLanguagesTests : ModelTest
{
    /// <summary>
    /// These are names in miscText, not text keys; the test looks up the key behind each one.
    /// </summary>
    private static readonly string[] MiscNames =
    [
        "nom_acc1", "nom_acc2", "opp_acc0", "opp_acc1", "debate_intro", "debate_outro", "debate_outro_neg", "Last Issue Prompt",
        "elltool_intro", "char_rep_title", "char_rep_desc", "char_dem_title", "char_dem_desc", "campaign_kit_overlay",
        "already_polled", "not_polled", "funds_no_control", "no_funds", "end_game_win_lt_50", "end_game_win_50_75",
        "end_game_win_75", "end_game_lose_75", "end_game_lose_50_75", "end_game_lose_lt_50", "momentum_gain_info",
        "momentum_lose_info", "no_momentum_info", "tut_news_posappear", "tut_news_negmedia",
    ];

    private readonly List<string> problems = [];

    [Fact]
    public void Every_text_exists_and_reads_cleanly_in_both_languages()
    {
        var english = TextsOf("en");
        var spanish = TextsOf("es");
        // A key missing from both languages would appear in neither dictionary. Adding the keys
        // that code names brings such a gap to light.
        string[] namedByCode =
        [
            .. Globals.HELP_TIPS,
            .. Globals.PART_1_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED,
            .. Globals.PART_2_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED,
            .. MiscNames.Select(name => Content.miscText[name]),
        ];

        foreach (string key in english.Keys.Union(spanish.Keys).Union(namedByCode))
        {
            // The file names are compared without their folders, which differ by language.
            // Placeholders are compared only once both texts are known to exist.
            if (!english.TryGetValue(key, out var en) || !spanish.TryGetValue(key, out var es) || en.File != es.File)
                problems.Add($"{key} is not in the same file of both languages");
            else if (!Placeholders(en.Text).SetEquals(Placeholders(es.Text)))
                problems.Add($"{key} has other placeholders in Spanish");
        }

        CheckReading("en");
        CheckReading("es");
        // A flaw that does not depend on gender turns up once for each pair, so repeats are
        // removed from the message.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>
    /// As a set, it ignores order and repetition, so a translation may move a placeholder or use it
    /// twice.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\w+\}").Select(match => match.Value)];

    // Read strictly, and not by the game's own reader, which hides empty texts and repeated keys.
    private Dictionary<string, (string File, string Text)> TextsOf(string folder)
    {
        var texts = new Dictionary<string, (string File, string Text)>();
        foreach (string path in Resources.List($"text/{folder}", "*.json"))
        {
            using var file = JsonDocument.Parse(Resources.LoadText(path)!);
            foreach (var entry in file.RootElement.EnumerateObject())
            {
                if (string.IsNullOrWhiteSpace(entry.Value.GetString()))
                    problems.Add($"{entry.Name} is empty in {path}");
                // JsonDocument lists a repeated property each time it occurs, so TryAdd catches
                // repeats within a file as well as between files. The first text is kept.
                if (!texts.TryAdd(entry.Name, (Path.GetFileName(path), entry.Value.GetString()!)))
                    problems.Add($"{entry.Name} stands in both {texts[entry.Name].File} and {path}");
            }
        }

        return texts;
    }

    private void CheckReading(string code)
    {
        Speak(code);
        var language = LanguageManager.Instance.Current;
        var genders = Enum.GetValues<MacroManager.Gender>();
        // Speaker and player are varied independently, because a text can hold forms for both and
        // a faulty form may show for one gender only.
        foreach (var (speaker, player) in genders.SelectMany(speaker => genders.Select(player => (speaker, player))))
        {
            MacroManager.Instance.SetGlobalGender(speaker);
            MacroManager.Instance.SetPlayerGender(player);
            foreach (string key in language.Keys)
                problems.AddRange(Flaws(language.Get(key)).Select(flaw => $"{key} ({code}) {flaw}"));
        }
    }

    private static IEnumerable<string> Flaws(string text)
    {
        // Get has already chosen the gender forms, so a bracket or bar still in the text belongs
        // to a form that was not recognised.
        if (text.AsSpan().ContainsAny("[|]"))
            yield return "has a gender form that does not resolve";
        // Well-formed placeholders are removed first, so any brace left is a broken one: {MY NAME}
        // stays because of its space.
        if (Regex.Replace(text, @"\{\w+\}", "").AsSpan().ContainsAny("{}"))
            yield return "has a broken placeholder";
        if (Regex.IsMatch(text, @"\b[Tt]od[oa]s? \{STATE"))
            yield return "makes todo or toda agree with a state, whose names differ in gender";

        foreach (string tag in new[] { "b", "color", "link" })
        {
            // The character after the name may be = or >, so <color=red> counts as an opening
            // while <br> does not count as <b>.
            if (Regex.Count(text, $"<{tag}[=>]") != Regex.Count(text, $"</{tag}>"))
                yield return $"leaves <{tag}> unbalanced";
        }

        // Captures the link's target with or without quotes around it. It is looked up in the
        // glossary of the language being checked, which Speak has made current.
        foreach (Match link in Regex.Matches(text, "<link=\"?(.*?)\"?>"))
        {
            if (!GlossaryManager.Instance.Current!.Contains(link.Groups[1].Value))
                yield return $"links to '{link.Groups[1].Value}', which the glossary lacks";
        }
    }
}
