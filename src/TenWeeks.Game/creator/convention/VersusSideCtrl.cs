/// <summary>One ticket of the versus screen: two people, a slogan and five issues.</summary>
public sealed partial class VersusSideCtrl : Component
{
    public required Label presNameField { get; init; }

    public required Label viceNameField { get; init; }

    public required LocalizedText sloganField { get; init; }

    public required AvatarDisplay presAvatar { get; init; }

    public required AvatarDisplay viceAvatar { get; init; }

    /// <summary>
    /// Runs parallel to issueNames: the same index in both lists is the same slot.
    /// </summary>
    public required IReadOnlyList<Image> issueIcons { get; init; }

    public required IReadOnlyList<LocalizedText> issueNames { get; init; }

    /// <summary>
    /// The candidate must have a running mate and an avatar. A missing last name or slogan becomes
    /// an empty text.
    /// </summary>
    public void Init(Candidate data)
    {
        var mate = data.vicePresident!;
        presNameField.Text = data.lastName ?? "";
        viceNameField.Text = mate.lastName;
        sloganField.Key = data.slogan ?? "";
        presAvatar.SetAvatar(data.avatar!);
        viceAvatar.SetAvatar(mate.avatar);

        // Zip stops at the shortest sequence, so with fewer held issues than slots the remaining
        // slots stay as they were built.
        foreach (var (icon, name, issue) in issueIcons.Zip(issueNames, data.HeldIssues))
        {
            icon.Sprite = issue.icon;
            name.Key = issue.title;
            IssueTooltip.Wire(icon.Node, () => HandleIssueOver(icon, issue), HandleIssueOut);
        }
    }

    /// <summary>
    /// The tooltip goes into a node beside this side, so the side must already have a parent with a
    /// "Tooltips" child.
    /// </summary>
    public void HandleIssueOver(Image issueToggle, Issue issueData) =>
        IssueTooltip.Over(issueToggle.Node, issueData, Node.Parent!["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();
}
