public sealed partial class TurnManager
{
    /// <summary>A move of the opponent. Finishing early has no state.</summary>
    public class ElectionAction(ActionCtrl.Action type, State? state)
    {
        public ActionCtrl.Action type { get; } = type;

        public State? state { get; } = state;

        public override string ToString() => $"{type} {state?.abbrev}".TrimEnd();
    }

    /// <summary>A media ad or an appearance.</summary>
    public sealed class PersuadeAction(ActionCtrl.Action type, State state) : ElectionAction(type, state)
    {
        public required Issue issue { get; init; }

        /// <summary>It attacks one of the player's issues instead of promoting one of its own.</summary>
        public bool negative { get; init; }

        public bool correct { get; init; }

        /// <summary>The issue is one that the state cares about, if there is such an issue.</summary>
        public bool supported { get; init; }

        public override string ToString() => $"PersuadeAction | correct: {correct}, supported: {supported}";
    }

    /// <summary>An action with its score. The better move sorts first.</summary>
    public sealed record Move(ElectionAction action, float utility) : IComparable
    {
        public int CompareTo(object? obj) => obj switch
        {
            null => -1,
            Move other => other.utility.CompareTo(utility),
            _ => throw new ArgumentException("Object is not a Move"),
        };

        public override string ToString() => FormattableString.Invariant($"{action}, utility: {utility}");
    }

    /// <summary>What persuading one state is worth, and the issues that would work there. The better state sorts first.</summary>
    public sealed record WeightedStateEntry(
        float utility, State state, List<Issue> matchingSupportIssues, List<Issue> matchingOpposeIssues)
        : IComparable
    {
        public int CompareTo(object? obj) => obj switch
        {
            null => -1,
            WeightedStateEntry other => other.utility.CompareTo(utility),
            _ => throw new ArgumentException("Object is not a WeightedStateEntry"),
        };
    }
}
