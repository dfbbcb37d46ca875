/// <summary>A campaign issue. Its texts are keys, not display text.</summary>
public sealed class Issue(ContentRow row) : ContentAsset
{
    public const string File = "data/issues.json";

    /// <summary>
    /// Must not be -1: OpposedIssues compares it with oppositeId, where -1 means no opposite, so
    /// such an id would oppose every issue without one.
    /// </summary>
    [ContentValue("id")]
    public int id { get; } = row.Int("id");

    /// <summary>The id of the issue that this one contradicts, or -1.</summary>
    [ContentValue("oppositeId")]
    public int oppositeId { get; } = row.Int("oppositeId", fallback: -1);

    [ContentValue("icon")]
    public string iconName { get; } = row.Text("icon");

    /// <summary>
    /// A text key like the fields below, so ToString gives a key too. TextKeys lists these fields
    /// by hand; a new text field has to be added there as well.
    /// </summary>
    [ContentValue("name")]
    public string title { get; } = row.Text("name");

    [ContentValue("standFor")]
    public string standFor { get; } = row.Text("standFor");

    [ContentValue("description")]
    public string desc { get; } = row.Text("description");

    [ContentValue("correctResponse")]
    public string correctResponse { get; } = row.Text("correctResponse");

    [ContentValue("incorrectResponse")]
    public string incorrectResponse { get; } = row.Text("incorrectResponse");

    [ContentValue("positiveAd")]
    public string positiveAd { get; } = row.Text("positiveAd");

    [ContentValue("attackAd")]
    public string attackAd { get; } = row.Text("attackAd");

    [ContentValue("goodPolicy")]
    public string goodPolicy { get; } = row.Text("goodPolicy");

    [ContentValue("badPolicy")]
    public string badPolicy { get; } = row.Text("badPolicy");

    [ContentValue("ellPositive")]
    public string ellPositive { get; } = row.Text("ellPositive");

    [ContentValue("ellNegative")]
    public string ellNegative { get; } = row.Text("ellNegative");

    [ContentValue("ellSecondary")]
    public string ellSecondary { get; } = row.Text("ellSecondary");

    /// <summary>The name as it reads inside a sentence.</summary>
    [ContentValue("titleExpectingPrefix")]
    public string titleExpectingPrefix { get; } = row.Text("titleExpectingPrefix");

    /// <summary>
    /// Only PRO makes the issue the party's own in BelongsTo; NEUTRAL and CON count alike there.
    /// </summary>
    [ContentValue("repSupport")]
    public Support repSupport { get; } = row.Choice<Support>("repSupport");

    [ContentValue("demSupport")]
    public Support demSupport { get; } = row.Choice<Support>("demSupport");

    /// <summary>The lowest grade at which the issue is offered.</summary>
    [ContentValue("gradeLevel")]
    public GradeLevel gradeLevel { get; } = row.Choice<GradeLevel>("gradeLevel");

    /// <summary>
    /// Null until set from outside, as the constructor reads only iconName from the record.
    /// </summary>
    public Sprite? icon { get; set; }

    /// <summary>The keys of all the issue's texts.</summary>
    public IReadOnlyList<string> TextKeys =>
    [
        title, standFor, desc, correctResponse, incorrectResponse, positiveAd, attackAd,
        goodPolicy, badPolicy, ellPositive, ellNegative, ellSecondary, titleExpectingPrefix,
    ];

    /// <summary>True when either issue names the other as its opposite.</summary>
    public static bool OpposedIssues(Issue i1, Issue i2) => i1.oppositeId == i2.id || i2.oppositeId == i1.id;

    /// <summary>
    /// The two stances are independent, so an issue with PRO in both belongs to both parties, and
    /// one with PRO in neither belongs to no party. Party.None matches neither branch and always
    /// gives false.
    /// </summary>
    public bool BelongsTo(Party party) =>
        (party == Party.Democratic && demSupport == Support.PRO) || (party == Party.Republican && repSupport == Support.PRO);

    /// <summary>
    /// Compares the enum's numeric order, so reordering GradeLevel changes which issues are
    /// offered. An issue of MIDDLE (1) is offered at MIDDLE and HIGH (2), but not at ELEMENTARY
    /// (0). The upper bound turns away any value beyond HIGH.
    /// </summary>
    public bool IsOfferedAt(GradeLevel grade) => gradeLevel <= grade && grade <= GradeLevel.HIGH;

    public override string ToString() => title;
}
