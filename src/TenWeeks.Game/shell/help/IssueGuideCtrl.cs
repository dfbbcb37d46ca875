/// <summary>The help page on which the player browses each party's issues at their grade.</summary>
public sealed partial class IssueGuideCtrl : Component
{
    private const string NothingSelected = "UI_Debate_SelectIssue";
    private const string Invitation = "UI_IssueGuide_Invitation";

    /// <summary>
    /// Position in this list is also the position of the cell in issuesContainer, so
    /// setIssueDisplay and HandleIssueOver can look an issue up by its cell's index.
    /// </summary>
    private List<Issue> availableIssues = [];

    public required Toggle repToggle { get; init; }

    public required Toggle demToggle { get; init; }

    /// <summary>A third switch of the parties' group, which is on while neither party is chosen.</summary>
    public required Toggle dummyToggle { get; init; }

    public required Node issuesDisplay { get; init; }

    public required Node issuesContainer { get; init; }

    public required Node descriptionBox { get; init; }

    public required LocalizedText descriptionHeader { get; init; }

    public required LocalizedText descriptionText { get; init; }

    public required Image issueIconMount { get; init; }

    public required LocalizedText invitationText { get; init; }

    public void reset()
    {
        repToggle.IsOn = false;
        demToggle.IsOn = false;
        issuesDisplay.Active = false;
        clearDescriptionBox();
        dummyToggle.IsOn = true;

        // A player who has a party already is not asked to choose one: the guide only shows either party's side.
        var party = PlayerManager.Instance.currentCandidate?.candidateParty;
        // The party's name is joined to the key, so each name that a candidate's party can have
        // needs a text of its own under UI_IssueGuide_Invitation.
        invitationText.Key = party == null ? Invitation : Invitation + party.name;
    }

    public void selectRepToggle(bool selected) => Choose(Party.Republican);

    public void selectDemToggle(bool selected) => Choose(Party.Democratic);

    public void showIssues(string party)
    {
        issuesDisplay.Active = true;
        loadIssues(party);
        // The box is cleared so that an issue of the party shown before doesn't stay described
        // beside the new list.
        clearDescriptionBox();
    }

    /// <summary>
    /// The candidate made here only carries the query: the current candidate's grade, or ELEMENTARY
    /// while there is none, and the party. A string other than the Republican short name counts as
    /// Democratic.
    /// </summary>
    public List<Issue> getIssues(string party) => DataManager.Instance.getIssues(new Candidate
    {
        gradeLevel = PlayerManager.Instance.currentCandidate?.gradeLevel ?? GradeLevel.ELEMENTARY,
        candidateParty = party == Party.Republican.shortName ? Party.Republican : Party.Democratic,
    });

    public void loadIssues(string party)
    {
        availableIssues = getIssues(party);
        foreach (var (i, cell) in issuesContainer.Children.Index())
        {
            // Cells are reused and none is created here. With 5 issues and 8 cells, cells 0 to 4
            // are filled and 5 to 7 are hidden; issues past the last cell get no place.
            cell.Active = i < availableIssues.Count;
            if (!cell.Active)
                continue;
            var toggle = cell.Get<Toggle>();
            toggle.IsOn = false;
            cell["Face/Icon"].Get<Image>().Sprite = availableIssues[i].icon;
            // Assigning instead of adding drops the handler of the previous load, so a cell
            // reloaded for the other party calls setIssueDisplay once.
            toggle.OnValueChanged = isOn =>
            {
                if (isOn)
                    setIssueDisplay(i);
            };
            IssueTooltip.Wire(cell, () => HandleIssueOver(toggle, i), () => HandleIssueOut(toggle, i));
        }

        CentreCells();
    }

    public void setIssueDisplay(int index)
    {
        var issue = availableIssues[index];
        // The header's key doubles as the record of what is shown, so choosing the same issue
        // again neither clicks nor stops the voice-over. clearDescriptionBox puts NothingSelected
        // there, which lets that issue be shown anew after a reload.
        if (descriptionHeader.Key == issue.title)
            return;
        Events.Instance.BroadcastActionVOStop();
        SoundManager.I.Play("genclick");
        descriptionHeader.Key = issue.title;
        descriptionText.Key = issue.desc;
        issueIconMount.Sprite = issue.icon;
        issueIconMount.Node.Active = true;
    }

    public void clearDescriptionBox()
    {
        issueIconMount.Node.Active = false;
        descriptionHeader.Key = NothingSelected;
        descriptionText.Key = LocalizationKey.Empty;
        descriptionText.Get<Label>().Text = "";
    }

    public void HandleIssueOver(Toggle issueToggle, int idx) =>
        IssueTooltip.Over(issueToggle.Node, availableIssues[idx], Node["Tooltips"], issueOnly: true);

    public void HandleIssueOut(Toggle issueToggle, int idx) => IssueTooltip.Out();

    protected override void Start()
    {
        repToggle.OnValueChanged += selectRepToggle;
        demToggle.OnValueChanged += selectDemToggle;
        issuesDisplay.Active = false;
        clearDescriptionBox();
    }

    private void Choose(Party party)
    {
        SoundManager.I.Play("genclick");
        showIssues(party.shortName);
        Events.Instance.BroadcastActionVOStop();
        descriptionBox.Get<IssueHolderCtrl>().updateHeader(party);
    }
}

/// <summary>Shows a party's emblem on the guide's description box.</summary>
public sealed class IssueHolderCtrl : Component
{
    /// <summary>
    /// The animator's IconHolder is 2 for the Republicans and 1 for any other party.
    /// </summary>
    public void updateHeader(Party party) => Get<Animator>().SetInteger("IconHolder", party == Party.Republican ? 2 : 1);
}
