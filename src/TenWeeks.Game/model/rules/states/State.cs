using System.Text.RegularExpressions;

/// <summary>A state of the map: its fixed record, and its standing in the campaign being played.</summary>
public sealed partial class State(ContentRow row) : ContentAsset
{
    public const string File = "data/states.json";

    public const int MAX_MOMENTUM = 3;
    public const int MAX_SUPPORT = 100;
    public const int MOMENTUM_SUPPORT_RATIO = 2;
    public const int MAX_SUPPORT_ISSUES = 3;
    public const int MAN_OPPOSE_ISSUES = 3;
    public const int MAX_MONEY = 3;
    public const float ELECTORAL_VOTE_WEIGHT = 0.25f;
    public const float POPULAR_VOTE_WEIGHT = 0.25f;
    public const float FUNDS_WEIGHT = 0.25f;
    public const float MOMENTUM_WEIGHT = 0.25f;

    [ContentValue("id")]
    public string id { get; } = row.OptionalText("id");

    /// <summary>The postal abbreviation: the state's key in saves, on the map and among the pictures.</summary>
    [ContentValue("abbrev")]
    public string abbrev { get; } = row.Text("abbrev");

    /// <summary>The English name, by which other records refer to the state. Screens show <see cref="LocalName"/>.</summary>
    [ContentValue("name")]
    public string name { get; } = row.Text("name");

    [ContentValue("electoralVotes")]
    public int electoralVotes { get; } = row.Int("electoralVotes");

    /// <summary>The most money the state can hold for fundraising.</summary>
    [ContentValue("funds")]
    public int funds { get; } = row.Int("funds");

    [ContentValue("regionId")]
    public string regionId { get; } = row.OptionalText("regionId");

    [ContentValue("regionColor")]
    public int regionColor { get; } = row.Int("regionColor", fallback: 0);

    /// <summary>The name in the current language. Only states that Spanish spells differently have a text.</summary>
    public string LocalName => LanguageManager.TextOr($"State_Name_{abbrev}", name);

    /// <summary>
    /// The name as it stands inside a sentence, with its article where it takes one ("the District of Columbia").
    /// Only names with an article have a text.
    /// </summary>
    public string NameInSentence => LanguageManager.TextOr($"State_InSentence_{abbrev}", LocalName);

    /// <summary>
    /// Puts the name into a sentence in place of <paramref name="placeholder"/>. A Spanish "el" joins the "a" or
    /// "de" before it, as the language requires: "a el Distrito" is written "al Distrito".
    /// </summary>
    public string PutInto(string text, string placeholder)
    {
        string named = NameInSentence;
        if (named.StartsWith("el ", StringComparison.Ordinal))
            text = Regex.Replace(
                text,
                $@"(?<!\w)([Aa]|[Dd]e) {Regex.Escape(placeholder)}",
                match => match.Groups[1].Value + "l" + named[2..]);
        return text.Replace(placeholder, named);
    }

    public override string ToString() => name;
}
