public sealed partial class AvatarIssuePanel
{
    public const float Width = 500;

    private const float RowHeight = 145;
    /// <summary>
    /// A row of 145 and a gap of 10. Five rows from 538 end at 538 + 4 * 155 + 145 = 1303, inside
    /// the card, which ends at 1340.
    /// </summary>
    private const float RowPitch = 155;

    /// <summary>The candidate stands behind a card of five rows; 1340 high.</summary>
    internal static Node Panel(string name, string headingKey) => new Node(name)
    {
        Kit.Figure("AvatarMount").At(91, 0, 318, 424),
        Kit.Card(Width, 980).At(0, 360, Width, 980),
        Kit.Panel("Heading", Color.White).At(18, 378, Width - 36, 144).Holding(
            Kit.Picture("Emblem").Sized(88, 88).AtLeft(16),
            Kit.Headline("Name", size: 46).At(112, 14, 336, 60).OneLine(20),
            Kit.Caption("Hint", headingKey, 34).At(112, 72, 336, 56).With<KeepClearOfTooltips>()),
        new Node("Issues").At(18, 538, Width - 36, Slots * RowPitch).Holding(Enumerable.Range(0, Slots).Select(Slot)),
    }
    .With<AvatarIssuePanel>();

    private static Node Slot(int index)
    {
        var locked = Kit.Fill("Locked", Theme.Unpolled, Theme.TileRadius).Inset(bottom: Theme.Drop).Faded(0.6f).Hidden();
        return new Node($"Issue{index}") { locked.Holding(IssueFace()) }.AtTop(index * RowPitch, RowHeight);
    }

    /// <summary>
    /// Added in Awake and not in Slot, because the group is looked up among the parents, which the
    /// panel lacks while it is being built.
    /// </summary>
    private static Node IssueToggle(ToggleGroup? group)
    {
        var tint = QuestionHover.Tint();
        return Kit.Tile("InnerIssue", group, Theme.TileRadius, [tint, .. IssueFace()])
            .With(new QuestionHover { canvasGroupToTint = tint.Get<CanvasGroup>() });
    }

    /// <summary>
    /// Makes new nodes at each call, as the locked face and the toggle each need their own. Fill
    /// finds Disc/Icon and Name in both, so the names must stay alike.
    /// </summary>
    private static Node[] IssueFace() =>
    [
        Kit.IssueDisc("Disc", 112).AtLeft(14),
        Kit.Caption("Name", size: 34).Inset(8, left: 140, right: 14).Aligned(TextAlign.Left),
    ];

    private void ShowCandidate(Candidate candidate)
    {
        if (candidate.avatar != null)
            Get<AvatarDisplay>("AvatarMount").SetAvatar(candidate.avatar);
        Get<Image>("Heading").Color = Theme.TintOf(candidate.candidateParty);
        Get<Image>("Heading/Emblem").Sprite = Kit.Emblem(candidate.candidateParty);
        // Switched off before the name goes in, so that angle brackets in a name show as written
        // and are not read as markup.
        Get<Label>("Heading/Name").RichText = false;
        Get<Label>("Heading/Name").Text = candidate.lastName ?? "";
    }
}
