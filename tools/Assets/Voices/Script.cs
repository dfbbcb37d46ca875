using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TenWeeks.Assets.Voices;

/// <summary>Someone who speaks: a synthesizer's voice, moved by some cents and played at a share of its own pace.</summary>
public sealed record Speaker(string Synthesizer, string Voice, int Pitch = 0, double Tempo = 1);

/// <summary>One clip to record.</summary>
public sealed record Line(string Clip, string Words, Speaker Speaker)
{
    /// <summary>Changes whenever the clip would sound different.</summary>
    public string Fingerprint =>
        Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(new { Words, Speaker })))[..12];
}

/// <summary>What is to be said and by whom: the English texts, picked and cast by data/voices.json.</summary>
public static class Script
{
    /// <summary>The file that holds the fingerprint of each clip as it was recorded.</summary>
    public const string Ledger = "VO/recorded.json";

    /// <exception cref="InvalidDataException">A pattern matches no text, or a line cannot be spoken as it stands.</exception>
    public static List<Line> Read()
    {
        var cast = Parse<Cast>(ContentFolder.PathOf("data/voices.json"));
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string folder in (string[])["text/en", "text/spoken"])
        {
            var files = Directory.GetFiles(ContentFolder.PathOf(folder), "*.json");
            foreach (var (key, text) in files.SelectMany(Parse<Dictionary<string, string>>))
                texts[key] = text;
        }

        // Where two parts name the same clip, the first has it.
        return
        [
            .. (from part in cast.Parts
                from pattern in part.Keys
                from key in Matches(pattern, texts.Keys)
                from form in part.Speakers
                select new Line(form.Key + key, Spoken(key, texts[key], cast.SayAs), cast.Speakers[form.Value]))
            .DistinctBy(line => line.Clip),
        ];
    }

    public static SortedDictionary<string, string> ReadLedger() => new(
        File.Exists(ContentFolder.PathOf(Ledger)) ? Parse<Dictionary<string, string>>(ContentFolder.PathOf(Ledger)) : [],
        StringComparer.Ordinal);

    public static string FileOf(string clip) => ContentFolder.PathOf($"VO/{clip}.ogg");

    /// <summary>The lines that have no clip, or whose words or speaker have changed since it was recorded.</summary>
    public static List<Line> Outdated(IEnumerable<Line> lines)
    {
        var ledger = ReadLedger();
        bool IsStale(Line line) => ledger.GetValueOrDefault(line.Clip) != line.Fingerprint || !File.Exists(FileOf(line.Clip));
        return [.. lines.Where(IsStale)];
    }

    private static T Parse<T>(string file) => JsonSerializer.Deserialize<T>(File.ReadAllText(file), JsonSerializerOptions.Web)!;

    private static List<string> Matches(string pattern, IEnumerable<string> keys)
    {
        var whole = new Regex($"^(?:{pattern})$");
        var matches = keys.Where(key => whole.IsMatch(key)).ToList();
        return matches.Count > 0 ? matches : throw new InvalidDataException($"No text has a key like '{pattern}'.");
    }

    private static string Spoken(string key, string text, Dictionary<string, string> sayAs)
    {
        string words = Regex.Replace(text, "</?(b|i|color|link)(=[^>]*)?>", "");
        words = Regex.Replace(words, @"(?<=\w)\n+", ". ").Replace('\n', ' ').Replace("…", ".").Replace('’', '\'');
        foreach (var (written, said) in sayAs)
            words = Regex.Replace(words, $@"(?<!\w){Regex.Escape(written)}(?!\w)", said);
        if (words.AsSpan().ContainsAny("{[<") || !Ascii.IsValid(words))
            throw new InvalidDataException($"'{key}' needs a plain wording in text/spoken: {words}");
        return words;
    }

    private sealed record Cast(Dictionary<string, Speaker> Speakers, Part[] Parts, Dictionary<string, string> SayAs);

    /// <summary>Keys, as regular expressions, and who speaks them under each prefix of the clip's name.</summary>
    private sealed record Part(Dictionary<string, string> Speakers, string[] Keys);
}
