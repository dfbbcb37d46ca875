// The party's issues and the maverick ones, the switch between them, and the choice of one.
public sealed partial class DebateScreen
{
    /// <summary>
    /// Tile names are this plus an index: "Issue3" is parsed back to 3.
    /// </summary>
    private const string TogglePrefix = "Issue";

    private List<Issue> issues = [];
    private List<Issue> maverikIssues = [];
    private bool maverikSelected;
    /// <summary>
    /// Null while no tile is chosen.
    /// </summary>
    private Toggle? selectedIssueButton;

    public void ClickIssue(Toggle t)
    {
        if (!t.IsOn)
        {
            deselectAllIssues();
            return;
        }

        SelectIssue(int.Parse(t.Node.Name[TogglePrefix.Length..]));
        selectedIssueButton = t;
    }

    /// <summary>Switches to the other grid, in either direction.</summary>
    public void ToggleMaverick()
    {
        // The choice belongs to the grid that is leaving, so it is dropped at once. The grids
        // themselves change only when the exit animation has finished.
        selectedIssue = null;
        deselectAllIssues();
        debateAnimator.SetTrigger("IssuesExit");
        debateAnimator.Get<AnimationFinishedCallback>().whenFinishedDelegate = OnMaverickTransitionFinished;
        SoundManager.I.Play("menu_slide");
    }

    public void HandleIssueOver(Toggle issueToggle, int idx, List<Issue> currIssues) =>
        IssueTooltip.Over(issueToggle.Node, currIssues[idx], Node["Tooltips"], issueOnly: true);

    public void HandleIssueOut(Toggle issueToggle) => IssueTooltip.Out();

    private void SetUpGrids()
    {
        issues = DataManager.Instance.getIssues(Player);
        maverickIssueArrow.Active = false;
        ShowGrid(maverick: false);
        // ShowGrid has just switched this button on. It has to be hidden again here, to stay away
        // until OfferMaverick.
        maverickIssueButton.Node.Active = false;
    }

    private void OnMaverickTransitionFinished()
    {
        maverickIssueArrow.Active = false;
        // maverikSelected still names the grid that has left, so its opposite is the one to show.
        ShowGrid(!maverikSelected);
        debateAnimator.SetTrigger("IssuesEnter");
    }

    /// <summary>
    /// Sets the mode, shows the grid and button that go with it, and lays out that grid's tiles.
    /// The first child of the maverick grid is its heading, hence the skip.
    /// </summary>
    private void ShowGrid(bool maverick)
    {
        maverikSelected = maverick;
        maverikIssues = DataManager.Instance.getMaverikIssues(Player);
        issueContainer.Active = hotIssueObject.Active = maverickIssueButton.Node.Active = !maverick;
        maverikIssueContainer.Active = nonMaverickIssueButton.Node.Active = maverick;
        if (maverick)
            LayOut([.. maverikIssueContainer.Children.Skip(1)], maverikIssues);
        else
            LayOut(issueContainer.Children, issues);
    }

    private void LayOut(IReadOnlyList<Node> tiles, List<Issue> offered)
    {
        // Surplus issues are only logged. The loop runs over the tiles, so those issues get none.
        if (offered.Count > tiles.Count)
            Log.Error($"There are {offered.Count} issues but the UI only supports {tiles.Count}");

        foreach (var (i, tile) in tiles.Index())
        {
            // Off first, which takes the last verdict off it.
            tile.Active = false;
            if (i >= offered.Count)
                continue;
            tile.Active = true;

            var (issue, toggle) = (offered[i], tile.Get<Toggle>());
            bool won = claimedIssues.Contains(issue);
            // An issue already won or lost stays visible with its verdict but cannot be chosen
            // again.
            toggle.Interactable = !won && !lostIssues.Contains(issue);
            if (!toggle.Interactable)
                tile.Get<Animator>().SetTrigger(won ? "Right" : "Wrong");
            DressTile(tile, issue, i, Math.Min(offered.Count, tiles.Count));
            // Each pass has its own i, so every tile's tooltip keeps its own issue.
            IssueTooltip.Wire(tile, () => HandleIssueOver(toggle, i, offered), () => HandleIssueOut(toggle));
        }
    }

    private void OfferMaverick()
    {
        maverickIssueButton.Node.Active = maverickIssueArrow.Active = true;
        currHelpPage = Help.DEBATE_MAVERICK;
    }

    /// <summary>
    /// The index counts within the grid on show: 3 is the fourth maverick issue in maverick mode,
    /// otherwise the party's fourth.
    /// </summary>
    private void SelectIssue(int i)
    {
        var issue = selectedIssue = (maverikSelected ? maverikIssues : issues)[i];
        iconSummaryImage.Sprite = issue.icon;
        // Maverick issues never show the flame here.
        iconSummaryHot.Active = !maverikSelected && Player.isIssueHot(issue);
        ShowSelection(true);

        // Stops the voice only when the issue changes, so choosing the one already shown does not
        // cut it off.
        if (issueName.Key != issue.title)
            Events.Instance.BroadcastActionVOStop();
        summary.Key = issue.desc;
        issueName.Key = issue.title;
        presentIssueButton.Node.Active = presentIssueButton.Interactable = true;

        // The tooltip would lie on the description that the player now wants to read.
        IssueTooltip.Out();
    }

    /// <summary>
    /// Puts the pane back to its prompt. It leaves selectedIssue alone, so a caller that needs it
    /// empty clears it itself, as ToggleMaverick does.
    /// </summary>
    private void deselectAllIssues()
    {
        // Without notifying, since the toggle's handler would call this method again.
        selectedIssueButton?.SetIsOnWithoutNotify(false);
        selectedIssueButton = null;
        summary.Key = LocalizationKey.Empty;
        summary.Get<Label>().Text = "";
        issueName.Key = SelectIssueKey;
        ShowSelection(false);
        presentIssueButton.Interactable = false;
    }
}
