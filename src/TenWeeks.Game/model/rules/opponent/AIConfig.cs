/// <summary>How the computer opponent plays at one grade level.</summary>
public sealed class AIConfig(ContentRow row) : ContentAsset
{
    public const string File = "data/aiconfigs.json";

    /// <summary>The grade level as a number.</summary>
    [ContentValue]
    public int difficulty { get; } = row.Int(nameof(difficulty));

    /// <summary>The four affinities scale the score of each action's best move.</summary>
    [ContentValue]
    public float mediaAffinity { get; } = row.Float(nameof(mediaAffinity));

    [ContentValue]
    public float appearAffinity { get; } = row.Float(nameof(appearAffinity));

    [ContentValue]
    public float fundsAffinity { get; } = row.Float(nameof(fundsAffinity));

    [ContentValue]
    public float pollAffinity { get; } = row.Float(nameof(pollAffinity));

    [ContentValue]
    public float irrelevantIssueProbability { get; } = row.Float(nameof(irrelevantIssueProbability));

    [ContentValue]
    public float incorrectStatementProbability { get; } = row.Float(nameof(incorrectStatementProbability));

    /// <summary>The four weights add up to what persuading a state is worth.</summary>
    [ContentValue]
    public float matchingWeight { get; } = row.Float(nameof(matchingWeight));

    [ContentValue]
    public float evoteWeight { get; } = row.Float(nameof(evoteWeight));

    [ContentValue]
    public float balanceWeight { get; } = row.Float(nameof(balanceWeight));

    [ContentValue]
    public float momentumWeight { get; } = row.Float(nameof(momentumWeight));

    /// <summary>1 is exact judgement; below that, every score is blurred by the difference.</summary>
    [ContentValue]
    public float judgementAccuracy { get; } = row.Float(nameof(judgementAccuracy));
}
