/*
 * Runs the choice of party, the browsing of its issues and the draw of the first two hot issues.
 * Initialize clears the screen and then restores a party that the player already has. Both party
 * handlers end in Select, which updates the flags, the description, the player and the background,
 * and then loads that party's issues into the tiles. The tiles and ConfirmSelection both read
 * candidateIssues, so a party has to be selected first; the continue button is hidden until then.
 */
namespace CandidateCreator;

/// <summary>The choice of party, with a browser of the issues that each one supports.</summary>
public sealed partial class IssuesScreen : CandidateCreatorPanel
{
    /// <summary>
    /// These say which party is on show, apart from the toggles' own state. They let a repeated
    /// selection of the same party be ignored, and they drive the ticks.
    /// </summary>
    private bool REP_TOGGLE_ON;
    private bool DEM_TOGGLE_ON;

    public required Toggle demToggle { get; init; }

    public required Toggle repToggle { get; init; }

    public required Toggle noPartyToggle { get; init; }

    public required Node descriptionBox { get; init; }

    public required LocalizedText descriptionHeader { get; init; }

    public required LocalizedText descriptionText { get; init; }

    public required Image issueIconMount { get; init; }

    public required Image demPartyIcon { get; init; }

    public required Image repPartyIcon { get; init; }

    public required Node issuesDisplay { get; init; }

    public required Button continueButton { get; init; }

    /// <summary>Has a toggle group, and one child toggle for each issue that can be shown.</summary>
    public required Node issueContainer { get; init; }

    public required Animator backgroundAnimator { get; init; }

    public IReadOnlyList<Issue> candidateIssues { get; private set; } = [];

    public override void Initialize()
    {
        currHelpPage = Help.PARTY;
        // Taken before anything here can call Select, which would replace the party the player
        // came in with.
        Player.oldParty = Player.candidateParty;

        // Every visit starts from no party, so that nothing of an earlier one is left on the screen.
        noPartyToggle.SetIsOnWithoutNotify(true);
        // Cleared before ShowBrowser, which draws the ticks from them, and before the select
        // methods, which skip a party whose flag is set.
        REP_TOGGLE_ON = DEM_TOGGLE_ON = false;
        ShowBrowser(false);
        // The party chosen before is shown again quietly: the click and the cheer belong to the choice.
        if (Player.candidateParty is not { } party)
            return;
        bool republican = party == Party.Republican;
        (republican ? repToggle : demToggle).SetIsOnWithoutNotify(true);
        // The toggle was set without notice, so its handler did not run and the selection has to
        // be made by hand.
        if (republican)
            selectRepParty(true);
        else
            selectDemParty(true);
    }

    public void selectRepParty(bool selected)
    {
        if (selected && !REP_TOGGLE_ON)
            Select(Party.Republican, "char_rep_title", "char_rep_desc", "ToRed");
    }

    public void selectDemParty(bool selected)
    {
        if (selected && !DEM_TOGGLE_ON)
            Select(Party.Democratic, "char_dem_title", "char_dem_desc", "ToBlue");
    }

    // An even toss: the game must not lean toward a party.
    public void selectRandomParty() => (Rng.Range(-10, 10) < 0 ? demToggle : repToggle).IsOn = true;

    /// <summary>
    /// Needs at least two different issues in candidateIssues, because the loop below ends only
    /// when the second draw differs from the first.
    /// </summary>
    public void ConfirmSelection()
    {
        Player.clearIssues();
        Player.issueChoiceProgress = 0.5f;

        var first = Rng.Pick(candidateIssues);
        Log.Info("Selected the first hot issue: " + first.title);
        Issue second;
        do
        {
            // Draws again from the whole list after a match, which leaves each of the other issues
            // an equal chance.
            second = Rng.Pick(candidateIssues);
            Log.Info("Selected the second hot issue: " + second.title);
        }
        while (second == first);

        // The third is drawn when the debate ends.
        Player.hotIssues = [first, second, null];
        Session.candidatePartyIndex = Player.candidateParty == Party.Democratic ? 0 : 1;
        Session.AddHotIssue(first.id);
        Session.AddHotIssue(second.id);

        Events.Instance.BroadcastActionVOStop();
        // Saved once the player and the session hold the new choices, and before the debate screen
        // takes over.
        Creator.Save();
        Creator.SwitchScreen(Creator.debateScreen);
    }

    public void HandleIssueOver(Toggle issueToggle, int idx) =>
        IssueTooltip.Over(issueToggle.Node, candidateIssues[idx], Node["Tooltips"], issueOnly: true);

    public void HandleIssueOut(Toggle issueToggle) => IssueTooltip.Out();

    private void Select(Party party, string title, string description, string backgroundTrigger)
    {
        // Stops speech that belongs to the description about to be replaced.
        Events.Instance.BroadcastActionVOStop();
        (REP_TOGGLE_ON, DEM_TOGGLE_ON) = (party == Party.Republican, party == Party.Democratic);
        repPartyIcon.Node.Active = REP_TOGGLE_ON;
        demPartyIcon.Node.Active = DEM_TOGGLE_ON;
        // Hides the parent, so that the disc goes with the icon and the party's badge can take the
        // same place.
        issueIconMount.Node.Parent!.Active = false;
        ShowBrowser(true);

        descriptionHeader.Key = DataManager.Instance.miscText[title];
        descriptionText.Key = DataManager.Instance.miscText[description];
        // Must come before loadIssues, which asks for the issues by player.
        PlayerManager.Instance.setCandidateParty(party);
        backgroundAnimator.SetTrigger(backgroundTrigger);
        loadIssues();
    }

    private void ShowBrowser(bool shown)
    {
        issuesDisplay.Active = descriptionBox.Active = continueButton.Node.Active = shown;
        Node["Invitation"].Active = !shown;
        ShowTicks();
    }

    private void loadIssues()
    {
        candidateIssues = DataManager.Instance.getIssues(Player);
        foreach (var (i, child) in issueContainer.Children.Index())
        {
            if (child.TryGet<Toggle>() is not { } toggle)
            {
                Log.Error($"Could not find toggle for {child.Name}");
                continue;
            }

            // Clears a choice made under the other party, since the same tile now stands for
            // another issue.
            toggle.IsOn = false;
            // With 9 issues, tiles 0 to 8 show and 9 to 13 are hidden.
            child.Active = i < candidateIssues.Count;
            if (child.Active)
                child["Face/Icon"].Get<Image>().Sprite = candidateIssues[i].icon;
        }

        ArrangeIssues();
    }

    private void setIssueDisplay(int index)
    {
        var issue = candidateIssues[index];
        // An issue already on show is left alone, without a second click or a break in its speech.
        // Select puts the party's title in the header, so after it any issue can be opened again.
        if (descriptionHeader.Key == issue.title)
            return;
        Events.Instance.BroadcastActionVOStop();
        Creator.PlayClick();
        descriptionHeader.Key = issue.title;
        descriptionText.Key = issue.desc;
        issueIconMount.Sprite = issue.icon;
        issueIconMount.Node.Parent!.Active = true;
        demPartyIcon.Node.Active = repPartyIcon.Node.Active = false;
    }
}
