/// <summary>One of the three fixed parties, compared by identity.</summary>
public sealed class Party
{
    public static readonly Party Democratic = new("Democratic", "Democrat", "D", "dem");
    public static readonly Party Republican = new("Republican", "Republican", "R", "rep");
    public static readonly Party None = new("None", "None", "N", "non");

    private Party(string name, string memberName, string abbreviation, string shortName)
    {
        this.name = name;
        this.memberName = memberName;
        this.abbreviation = abbreviation;
        this.shortName = shortName;
    }

    /// <summary>The English name, which content and statistics also use as a key. Screens show <see cref="LocalName"/>.</summary>
    public string name { get; }

    public string memberName { get; }

    public string abbreviation { get; }

    public string shortName { get; }

    /// <summary>The party that this one runs against.</summary>
    public Party Other => this == Republican ? Democratic : Republican;

    /// <summary>The name in the current language, as it follows or precedes the word "Party".</summary>
    public string LocalName => LanguageManager.TextOr($"Party_Name_{shortName}", name);

    public string LocalMemberName => LanguageManager.TextOr($"Party_Member_{shortName}", memberName);

    public override string ToString() => name;
}
