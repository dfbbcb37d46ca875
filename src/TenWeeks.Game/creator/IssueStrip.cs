namespace CandidateCreator;

/// <summary>A candidate's five issues as a row of icons, with their hot marks and tooltips.</summary>
public sealed class IssueStrip(IReadOnlyList<Node> slots) : Component
{
    private const float Gap = 16;

    private readonly Issue?[] issues = new Issue?[slots.Count];

    /// <summary>A row of empty sockets, each <paramref name="size"/> across.</summary>
    public static Node Template(float size, Action<Node, Issue> over, Action leave)
    {
        var slots = Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(i => Kit.IssueDisc($"Slot{i}", size))
            .ToList();
        var strip = new IssueStrip(slots);
        foreach (var (i, slot) in slots.Index())
            IssueTooltip.Wire(slot, () => over(slot, strip.issues[i]!), leave);

        var socket = new Plate(Theme.Cream, Plate.Round, Theme.Unpolled, 5);
        var sockets = slots.Select(slot => Kit.Picture("Socket", socket).Holding(slot));
        return Kit.Grid("Issues", slots.Count, new Vector2(size), new Vector2(Gap), sockets).With(strip);
    }

    /// <summary>Shows the issue on a <see cref="Kit.IssueDisc"/>, or hides the slot when there is none.</summary>
    public static void ShowIn(Node slot, Candidate candidate, Issue? issue)
    {
        slot.Active = issue != null;
        if (issue == null)
            return;
        slot["Icon"].Get<Image>().Sprite = issue.icon;
        slot["Hot"].Active = candidate.isIssueHot(issue);
    }

    public void Show(Candidate candidate)
    {
        foreach (var (i, slot) in slots.Index())
            ShowIn(slot, candidate, issues[i] = candidate.issues[i]);
    }
}
