/// <summary>One side of the issue screen: a candidate with five issues to pick from.</summary>
public sealed partial class AvatarIssuePanel : Component
{
    private const int Slots = GameSettingsManager.CANDIDATE_ISSUE_COUNT;

    // The tooltip's room begins under the stage's top edge, over the title.
    private const float TooltipTop = 16;

    private static readonly Color Locked = new(0.5f, 0.5f, 0.5f, 0.5f);

    public IssueSelected? onIssueSelected;

    private Candidate _candidate = null!;

    public delegate void IssueSelected(Candidate candidate, Issue issue);

    // The only issue that the tutorial lets the player pick is the first of the side that it is teaching.
    private bool IsBeingTaught => GameFlowController.Instance.tutorialCtrl.currFrame switch
    {
        10 or 11 => _candidate == PlayerManager.Player,
        16 or 17 => _candidate == PlayerManager.Opponent,
        _ => false,
    };

    public void On(Candidate candidate, ActionCtrl.Action action)
    {
        _candidate = candidate;
        ShowCandidate(candidate);
        var issues = candidate.HeldIssues;
        for (int i = 0; i < Slots; i++)
        {
            var slot = Node[$"Issues/Issue{i}"];
            var toggle = slot["InnerIssue"].Get<Toggle>();
            toggle.OnValueChanged = null;
            toggle.IsOn = false;
            slot.Active = i < issues.Count;
            bool choosable = !GameFlowController.Instance.isTutorialActive || (i == 0 && IsBeingTaught);
            if (slot.Active)
                Fill(slot, toggle, issues[i], choosable);
        }
    }

    public void HandleIssueOver(Node issueToggle, Issue issueData)
    {
        // Beside the whole panel, as next to its own row it would hide the other choices; and over the state's picture
        // and the title above it, which leaves in sight what the state supports and opposes, its votes and its momentum.
        if (!issueToggle.Get<Toggle>().Interactable)
            return;
        var screen = Node.GetInParents<IssueSelectionCtrl>()!.Node;
        var (picture, votes) = (screen["StatePanel/Sea"].StageRect, screen["StatePanel/ElectoralVotes"].StageRect);
        var room = new Rect(picture.X, TooltipTop, votes.X - picture.X - 12, picture.Bottom - TooltipTop);
        IssueTooltip.Over(Node, issueData, screen["Tooltips"], room: room);
    }

    public void HandleIssueOut() => IssueTooltip.Out();

    protected override void Awake()
    {
        var group = Node.GetInParents<ToggleGroup>();
        for (int i = 0; i < Slots; i++)
            Node[$"Issues/Issue{i}"].Add(IssueToggle(group));
    }

    private void Fill(Node slot, Toggle toggle, Issue issue, bool choosable)
    {
        foreach (var face in new[] { slot["Locked"], toggle.Node["Face"] })
        {
            face["Disc/Icon"].Get<Image>().Sprite = issue.icon;
            face["Name"].Get<LocalizedText>().Key = issue.title;
        }

        slot["Locked/Disc/Icon"].Colored(Locked);
        slot["Locked"].Active = !choosable;
        toggle.Node.Active = choosable;
        IssueTooltip.Wire(toggle.Node, () => HandleIssueOver(toggle.Node, issue), HandleIssueOut);
        toggle.OnValueChanged = isOn =>
        {
            if (isOn)
                onIssueSelected?.Invoke(_candidate, issue);
        };
    }
}
