/*
 * Keeps one creator panel active at a time and sets the corner buttons to suit it and the help
 * screen. StartActivity picks the first panel from the session's completion flags; after that
 * SwitchScreen makes the changes, whether a panel calls it or the back button does through
 * GoBackFrom. The shared state is currPanel, which is null until the first switch, so the button
 * handlers allow for that. Update watches the help screen, so that the buttons recover when it is
 * closed from elsewhere.
 */
using CandidateCreator;

/// <summary>Runs the candidate creator: which panel is shown, and the back, help and guide buttons above it.</summary>
public sealed partial class CandidateCreatorController : ActivityController
{
    private bool helpWasOpen;

    public static CandidateCreatorController instance => Singleton<CandidateCreatorController>.Instance;

    public required CandidateSelectScreen selectScreen { get; init; }

    public required GradeSelectScreen gradeScreen { get; init; }

    public required IntroScreen introScreen { get; init; }

    public required ProfileScreen profilesScreen { get; init; }

    public required AvatarScreen avatarScreen { get; init; }

    public required StatesScreen statesScreen { get; init; }

    public required IssuesScreen issuesScreen { get; init; }

    public required DebateScreen debateScreen { get; init; }

    public required CampaignScreen campaignScreen { get; init; }

    public required ConfirmationScreen confirmationScreen { get; init; }

    public required Button backButton { get; init; }

    public required Button issueGuideButton { get; init; }

    public required Button helpButton { get; init; }

    /// <summary>None until the activity has started.</summary>
    public CandidateCreatorPanel? currPanel { get; private set; }

    private static HelpScreenController HelpScreen => GameFlowController.Instance.help;

    /// <summary>
    /// With no panel yet the type test passes, so before the first switch the answer rests on the
    /// candidate alone.
    /// </summary>
    private bool CanOpenGuide => PlayerManager.Instance.currentCandidate != null && currPanel is not GradeSelectScreen;

    public override void StartActivity()
    {
        CandidateSlots.SelectFirst();
        SwitchScreen(PanelToResumeAt(PlayerManager.Instance.session));
        // Has to follow SwitchScreen, which turns the guide button on for any panel but the grade
        // choice.
        issueGuideButton.Interactable = false;
    }

    public void SwitchScreen(CandidateCreatorPanel p)
    {
        // The old panel goes off before the new one comes on, so switching to the panel already
        // shown restarts it and fills it afresh.
        currPanel?.Node.Active = false;
        p.Node.Active = true;
        // Runs with the node active but currPanel still naming the panel being left. The corner
        // buttons wait until currPanel has changed, because they are worked out from it.
        p.Initialize();
        currPanel = p;

        ShowCornerButtons();
        backButton.Interactable = true;
        helpButton.Interactable = true;
        issueGuideButton.Interactable = p is not GradeSelectScreen;
    }

    /// <summary>
    /// On the grade choice the button exists only while help is open, where it serves to close it.
    /// </summary>
    public bool backButton_enabled() => currPanel != gradeScreen || HelpScreen.isOpen;

    public void backButton_onClick()
    {
        Events.Instance.BroadcastActionVOStop();
        if (HelpScreen.isOpen)
        {
            HelpScreen.hide();
            // Restores the buttons without waiting for Update to notice; a repeat call from there
            // just works them out again.
            HelpClosed();
        }
        else if (currPanel != null)
        {
            GoBackFrom(currPanel);
        }
    }

    public void helpButton_onClick()
    {
        if (currPanel == null)
            return;
        HelpScreen.showPage(currPanel.currHelpPage);
        // Comes after showPage because the back button's visibility depends on whether help is
        // open.
        ShowCornerButtons();
        helpButton.Interactable = false;
        issueGuideButton.Interactable = CanOpenGuide;
        Events.Instance.BroadcastActionVOStop();
    }

    /// <summary>Shows or hides the run-for-president popup, over the current panel.</summary>
    public void SetConfirmationPopup(bool b)
    {
        confirmationScreen.Node.Active = b;
        if (b)
            confirmationScreen.Initialize();
    }

    public void Save() => GameFlowController.Instance.Save();

    public void PlayClick() => SoundManager.I.Play("genclick");

    public void PlayRollOver() => SoundManager.I.Play("tooltip");

    public void PlayCorrectSound() => SoundManager.I.Play("correct");

    public void PlayIncorrectSound() => SoundManager.I.Play("wrong");

    protected override void Awake()
    {
        Singleton<CandidateCreatorController>.Register(this);
        ShowCornerButtons();
        issueGuideButton.Interactable = CanOpenGuide;
        issueGuideButton.OnClick += issueButton_onClick;
    }

    protected override void Update()
    {
        // The help screen can also close itself, which must not leave its buttons switched off.
        if (helpWasOpen && !HelpScreen.isOpen)
            HelpClosed();
        helpWasOpen = HelpScreen.isOpen;
    }

    /// <summary>
    /// The first match wins: with the party done and the issues open it resumes at the debate, even
    /// if the state is also unset. If neither pair is half done, a stored grade leads to the
    /// profiles and a new session to the grade choice.
    /// </summary>
    private CandidateCreatorPanel PanelToResumeAt(GameSession session)
    {
        if (session.completedPartySelect && !session.completedIssueSelect)
            return debateScreen;
        if (session.completedAvatarSelect && !session.completedStateSelect)
            return statesScreen;
        return session.completedGradeSelect ? profilesScreen : gradeScreen;
    }

    private void GoBackFrom(CandidateCreatorPanel panel)
    {
        // These two panel-specific steps stand before the prevPanel check, so they happen even
        // when there is nowhere to go back to.
        if (panel == debateScreen)
            debateScreen.clickBlocker.Active = false;
        if (panel == issuesScreen)
            PlayerManager.Player.restoreOldParty();
        if (panel.prevPanel == null)
            return;

        // The campaign panel has an inner step: back returns to the slogan first, and only from
        // the slogan does it leave for prevPanel.
        if (panel == campaignScreen && !campaignScreen.showingSlogan)
        {
            campaignScreen.currHelpPage = Help.SLOGAN;
            campaignScreen.backToSlogan();
        }
        else
        {
            SwitchScreen(panel.prevPanel);
        }
    }

    private void issueButton_onClick()
    {
        helpButton.Interactable = true;
        issueGuideButton.Interactable = false;
        Events.Instance.BroadcastActionVOStop();
    }

    private void HelpClosed()
    {
        ShowCornerButtons();
        helpButton.Interactable = true;
        issueGuideButton.Interactable = CanOpenGuide;
    }

    // The grade choice comes before there is a candidate whose party's issues the guide could show, so it has no guide.
    private void ShowCornerButtons()
    {
        backButton.Node.Active = backButton_enabled();
        issueGuideButton.Node.Active = currPanel is not GradeSelectScreen;
    }
}
