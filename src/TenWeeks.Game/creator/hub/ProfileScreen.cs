/*
 * Shows the candidate's progress and leads to the next step. Initialize redraws everything from
 * the candidate and the session, opens each step once the one before it is complete, and decides
 * between the launch button and a celebration. Update then watches for the celebration's end,
 * reveals the button and carries out a launch that was requested earlier. Leaving for a step goes
 * through Open.
 */
namespace CandidateCreator;

/// <summary>The creator's hub: the candidate so far, the three steps, and the launch.</summary>
public sealed partial class ProfileScreen : CandidateCreatorPanel
{
    private const string CompleteState = "ProfileComplete";

    public required ProfileScreenSection characterButton { get; init; }

    public required ProfileScreenSection issuesButton { get; init; }

    public required ProfileScreenSection campaignButton { get; init; }

    public required CharacterInfoDisplay infoDisplay { get; init; }

    public required AvatarDisplay avatar { get; init; }

    public required Label stateText { get; init; }

    public required Label nameText { get; init; }

    public required LocalizedText partyText { get; init; }

    public required IssueStrip issueContainer { get; init; }

    public required Button launchButton { get; init; }

    public required Animator completeAnim { get; init; }

    public Candidate currCandidate => Player;

    public override void Initialize()
    {
        currHelpPage = Help.PROFILE;
        // Drops a request left from an earlier visit, so LaunchWhenReady has to be called after
        // this to have an effect.
        launchIsDue = false;
        ShowCandidate(currCandidate);

        characterButton.Initialize(currCandidate.avatarCreationProgress, true);
        // Only a progress of exactly 1 opens the next step: with the character at 0.5 the issues
        // stay locked, and with the issues at 0.5 the campaign does.
        issuesButton.Initialize(currCandidate.issueChoiceProgress, currCandidate.avatarCreationProgress == 1);
        campaignButton.Initialize(currCandidate.campaignCreationProgress, currCandidate.issueChoiceProgress == 1);

        bool complete = currCandidate.campaignCreationProgress == 1;
        // Celebrates only if the campaign is complete by progress, not yet marked so in the
        // session, and not celebrated already.
        bool celebrate = complete && !Session.campaignComplete && !Globals.SHOWED_PROFILE_COMPLETE;
        launchButton.Interactable = complete;
        // While a celebration is due the button stays hidden, and Update shows it afterwards. On a
        // later visit SHOWED_PROFILE_COMPLETE is set, so the button is there at once.
        launchButton.Node.Active = Session.campaignComplete || (complete && !celebrate);
        completeAnim.Node.Active = false;
        if (celebrate)
            Celebrate();

        Node["Buttons/DebugButton"].Active = Device.IsDebugBuild;
        ShowWhatIsMissing();
    }

    public void GoToCharacterPanel() => Open(Creator.avatarScreen, characterButton);

    public void GoToIssuesPanel()
    {
        // The session decides where the step resumes: finished issues need a confirmed restart, a
        // chosen party leads to the debate, and otherwise the issues screen opens.
        if (Session.completedIssueSelect)
        {
            GameFlowController.Instance.ShowConfirmDialog(
                LanguageManager.Text("UI_GradeChange_Header"),
                LanguageManager.Text("UI_Debate_Redo_Prompt"),
                LanguageManager.Text("UI_GradeChange_Cancel"),
                LanguageManager.Text("UI_Debate_Redo"),
                null,
                _RestartIssuesPanel);
        }
        else if (Session.completedPartySelect)
        {
            _GoToDebatePanel();
        }
        else
        {
            _GoToIssuesPanel();
        }
    }

    public void GoToCampaignPanel() => Open(Creator.campaignScreen, campaignButton);

    public void GoToCandidateSelect() => Creator.SwitchScreen(Creator.selectScreen);

    public void HandleIssueOver(Node issueToggle, Issue issueData) => IssueTooltip.Over(issueToggle, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    protected override void Update()
    {
        // NormalizedTime reaches 1 when the state has played through. Hiding the animation also
        // stops this branch from running again.
        if (completeAnim.Node.Active && completeAnim.CurrentState() is { Name: CompleteState, NormalizedTime: >= 1 })
        {
            completeAnim.Node.Active = false;
            launchButton.Node.Active = true;
        }

        // Waits for the button to be visible, which is the sign that the celebration is over.
        // LaunchCampaign clears the flag, so the dialog is not reopened every frame.
        if (launchIsDue && launchButton.Node.Active)
            LaunchCampaign();
    }

    private static void Open(CandidateCreatorPanel panel, ProfileScreenSection section)
    {
        // The section is disabled once the switch has been requested, so it takes no second click
        // on the way out.
        Creator.SwitchScreen(panel);
        section.SetInteractable(false);
    }

    private void _GoToIssuesPanel() => Open(Creator.issuesScreen, issuesButton);

    private void _GoToDebatePanel() => Open(Creator.debateScreen, issuesButton);

    private void _RestartIssuesPanel()
    {
        // Uses the same clearing as a grade change. The card is then reset to zero progress and
        // locked, and the step starts at the issues screen rather than the debate.
        currCandidate.clearDataOnGradeSelect();
        issuesButton.Initialize(0, false);
        _GoToIssuesPanel();
    }

    private void ShowCandidate(Candidate candidate)
    {
        issueContainer.Show(candidate);

        // The name, state and party all sit under this node, so a candidate without a first name
        // shows none of them.
        infoDisplay.Node.Active = !string.IsNullOrEmpty(candidate.firstName);
        nameText.Text = candidate.fullName;

        stateText.Node.Active = candidate.homeState != null;
        stateText.Get<StateNameText>().State = candidate.homeState;

        partyText.Node.Active = candidate.candidateParty != null;
        // The key is left alone without a party, which is harmless to the display because the text
        // is hidden then.
        if (candidate.candidateParty is { } party)
            partyText.Key = CreatorKit.PartyKey(party);

        avatar.Node.Active = candidate.avatar != null;
        if (candidate.avatar is { } look)
            avatar.SetAvatar(look.head, look.body);
    }

    /// <summary>
    /// Needs a candidate with a party, since its name is sent as a statistic. Setting
    /// SHOWED_PROFILE_COMPLETE here keeps the next Initialize from celebrating and sending the
    /// statistics again.
    /// </summary>
    private void Celebrate()
    {
        completeAnim.Node.Active = true;
        SoundManager.I.Play("profile");
        Globals.SHOWED_PROFILE_COMPLETE = true;
        WebManager.Instance.SetStat("Grade Level", currCandidate.gradeLevel.ToString());
        WebManager.Instance.SetStat("Party", currCandidate.candidateParty!.name);
        WebManager.Instance.CommitStats();
    }
}
