/// <summary>Where the player picks what a message is about: an own issue to stand for, or the rival's to attack.</summary>
public sealed partial class IssueSelectionCtrl : Component
{
    public Button backButton = null!;
    public IssueSelected? onIssueSelected;

    /// <summary>
    /// The caller's own object, not a copy: SetIssueDisplay writes the choice into it, and the same
    /// object goes on to onIssueSelected.
    /// </summary>
    private MapScreen.ActionInfo _info = null!;

    public delegate void IssueSelected(MapScreen.ActionInfo info);

    private AvatarIssuePanel _playerPanel => Get<AvatarIssuePanel>("IssuesPanels/PlayerPanel");

    private AvatarIssuePanel _opponentPanel => Get<AvatarIssuePanel>("IssuesPanels/OpponentPanel");

    private Button _selectBtn => Get<Button>("SelectButton");

    /// <summary>
    /// Needs info.state to be set, as the state panel and both stance rows are filled from it. Side
    /// panels are filled by role, player left and opponent right, whoever is acting; the acting
    /// side decides just the party passed to ActionIssueCtrl.
    /// </summary>
    public void On(MapScreen.ActionInfo info)
    {
        _info = info;
        Node.Active = true;
        var actor = info.isPlayer ? PlayerManager.Player : PlayerManager.Opponent;
        Get<ActionIssueCtrl>().Init(actor.candidateParty, info.action);
        backButton.Offer("UI_Button_BackToMap");
        // Locked until SetIssueDisplay has stored an issue, so HandleSelectClick does not pass on
        // an action without one.
        _selectBtn.Interactable = false;
        _playerPanel.On(PlayerManager.Player, info.action);
        _opponentPanel.On(PlayerManager.Opponent, info.action);

        var state = info.state!;
        Get<StateIssuePanel>("StatePanel").On(state, info.action);
        Mount(Node["StatePanel/SupportedIssues"], state.supportingIssues);
        Mount(Node["StatePanel/Opposed Issues"], state.opposingIssues);
        _selectBtn.SetLabel(info.action == ActionCtrl.Action.Appearance
            ? "UI_ActionAppearance_Button_MakeAppearance"
            : "UI_ActionMedia_Button_RunCampaign");
        SoundManager.I.Play("issues_populate");
    }

    public void Off()
    {
        Node.Active = false;
        backButton.Withdraw();
    }

    public void HandleIssueOver(Node issueToggle, Issue issueData) => IssueTooltip.Over(issueToggle, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    protected override void Awake()
    {
        _playerPanel.onIssueSelected = SetIssueDisplay;
        _opponentPanel.onIssueSelected = SetIssueDisplay;
    }

    protected override void Start() => _selectBtn.OnClick += HandleSelectClick;

    /// <summary>
    /// Walks the slots rather than the issues, so surplus slots get switched off: with two issues
    /// and three slots, Issue2 is hidden. Issues beyond MAX_SUPPORT_ISSUES are not shown.
    /// </summary>
    private void Mount(Node slots, List<Issue> issues)
    {
        for (int i = 0; i < State.MAX_SUPPORT_ISSUES; i++)
        {
            // A slot that this state does not fill must not go on showing the last state's issue.
            var slot = slots[$"Issue{i}"];
            slot.Active = i < issues.Count;
            if (issues.ElementAtOrDefault(i) is not { } issue)
                continue;
            slot["Disc/Icon"].Get<Image>().Sprite = issue.icon;
            slot["Name"].Get<LocalizedText>().Key = issue.title;
            IssueTooltip.Wire(slot, () => HandleIssueOver(slot, issue), HandleIssueOut);
        }
    }

    private void SetIssueDisplay(Candidate candidate, Issue issue)
    {
        SoundManager.I.Play("genclick");
        _info.issue = issue;
        _info.issueSide = candidate;
        // Support is judged by the kind of message. Standing for an own issue is PRO if the state
        // supports it; attacking a rival's is CON if the state opposes it. Everything else is
        // NEUTRAL, even attacking an issue that the state supports, and the news later treats
        // NEUTRAL as irrelevant.
        if (candidate == PlayerManager.Player)
            _info.issueSupport = _info.state!.SupportsIssue(issue) ? Support.PRO : Support.NEUTRAL;
        else
            _info.issueSupport = _info.state!.OpposesIssue(issue) ? Support.CON : Support.NEUTRAL;

        _selectBtn.Interactable = true;
        if (GameFlowController.Instance.isTutorialActive)
            GameFlowController.Instance.tutorialCtrl.IssueSelected();
    }

    private void HandleSelectClick()
    {
        SoundManager.I.Play("genclick");
        // Off comes before the callback because the quiz borrows the same back button. Were the
        // order reversed, Withdraw would hide the button that the next screen had just offered.
        Off();
        onIssueSelected?.Invoke(_info);
    }
}
