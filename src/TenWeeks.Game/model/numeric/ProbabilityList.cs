namespace Tesmer.Math;

/// <summary>Named probabilities.</summary>
public sealed class ProbabilityList(params ProbabilityList.Element[] values)
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Get(int index) => values[index].probability;

    /// <summary>NaN when no element has the name.</summary>
    public float Get(string name) => Array.Find(values, element => element.name == name)?.probability ?? float.NaN;

    /// <summary>One probability and its name.</summary>
    public sealed record Element(string name = "", float probability = 0, bool isLocked = false);
}
