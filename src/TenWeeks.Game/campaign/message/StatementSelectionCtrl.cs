/// <summary>The quiz before a media ad or an appearance: which of three statements is about the chosen issue?</summary>
public sealed partial class StatementSelectionCtrl : Component, ELLTool.IChoiceSource
{
    /// <summary>
    /// How long the verdict stays up before the screen closes. It outlasts the 0.5 second verdict
    /// animations; a value below that would cut them off.
    /// </summary>
    public const float ConfirmSeconds = 1.5f;

    public Button backButton = null!;
    public StatementConfirmed? onStatementConfirmed;

    private Animator animator = null!;
    private Animator QuestionFeedback = null!;
    private ELLTool ellTool = null!;
    private Node phoneContainer = null!;
    private Button confirmBtn = null!;
    private List<QuestionSlot> slots = [];
    private MapScreen.ActionInfo _info = null!;
    /// <summary>
    /// Null until the first confirmation. It fires once, so a spent timer can stay here until
    /// Confirm replaces it.
    /// </summary>
    private CooldownTimer? timer;

    public delegate void StatementConfirmed(MapScreen.ActionInfo info);

    private bool IsOwnIssue => _info.issueSide == PlayerManager.Player;

    private bool IsAppearance => _info.action == ActionCtrl.Action.Appearance;

    public void On(MapScreen.ActionInfo info)
    {
        Node.Active = true;
        // Must be stored before the steps below: IsOwnIssue, IsAppearance and the text fillers all
        // read it.
        _info = info;
        backButton.Offer("UI_Button_BackToIssues");
        ellTool.Node.Active = phoneContainer.Active = !GameFlowController.Instance.isTutorialActive;
        // Undoes what Confirm left behind, the locked and selected answers. It has to come before
        // DrawChoices, which may lock and dim slots again for the tutorial.
        foreach (var slot in slots)
        {
            slot.selectButton.IsOn = false;
            slot.selectButton.Interactable = true;
            slot.Clear();
        }

        confirmBtn.Interactable = false;
        animator.SetBool("CampaignOpponent", !IsOwnIssue);
        ShowSubject(info.issueSide!, info.issue!);
        // Draws before rendering, because RenderTexts takes each slot's words from _choices.
        DrawChoices();
        RenderTexts();
    }

    public void Off()
    {
        Node.Active = false;
        ellTool.Reset();
        // Confirm disables this button, and the map and the issue screen share it, so it must be
        // usable again before it is handed back.
        backButton.Interactable = true;
        backButton.Withdraw();
    }

    public void HandleIssueOver(Node issueToggle, Issue issueData) => IssueTooltip.Over(issueToggle, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    public bool IsCorrectAnswer(int answerIndex) => _choices[answerIndex] == _info.issue;

    public Issue GetAnswerIssue(int answerIndex) => _choices[answerIndex];

    public Issue GetQuestionIssue() => _info.issue!;

    protected override void Awake() => LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;

    protected override void Start()
    {
        // Going back does not call Off from here, so the phone tool is reset by its own handler.
        backButton.OnClick += ellTool.Reset;
        foreach (var slot in slots)
            slot.selectButton.OnValueChanged += HandleSelectionChanged;
        confirmBtn.OnClick += Confirm;
    }

    protected override void Update()
    {
        // With no timer the comparison is null != true, which also returns. Once the timer fires,
        // the screen closes before the listeners run, so that Off does not withdraw a back button
        // they have offered.
        if (timer?.AccumulateFireOnce(Clock.Delta) != true)
            return;
        Off();
        onStatementConfirmed?.Invoke(_info);
    }

    /// <summary>
    /// Live gives null when the manager no longer exists, and then there is nothing to unsubscribe
    /// from.
    /// </summary>
    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChanged;

    private void HandleSelectionChanged(bool isOn)
    {
        SoundManager.I.Play("genclick");
        // Asks every slot instead of trusting isOn: when the selection moves, the slot that turns
        // off must not lock the button while another is on.
        confirmBtn.Interactable = slots.Exists(slot => slot.selectButton.IsOn);
    }

    /// <summary>
    /// Locks the input, records the answer and starts the verdict. The callback comes later, from
    /// Update, once ConfirmSeconds have passed.
    /// </summary>
    private void Confirm()
    {
        Singleton<GameController>.Live?.ToggleHelpButtons(true);
        backButton.Interactable = false;
        Events.Instance.BroadcastActionVOStop();
        ellTool.Disable();
        confirmBtn.Interactable = false;
        foreach (var slot in slots)
            slot.selectButton.Interactable = false;

        // FindIndex gives -1 when nothing is selected. The statement and its correctness are then
        // left as they were, and the choice sent to the animator becomes 0, since there is no row
        // named "Answer-1".
        int answer = slots.FindIndex(slot => slot.selectButton.IsOn);
        if (answer >= 0)
        {
            _info.statementMade = _unglossedText[answer];
            _info.isCorrect = IsCorrectAnswer(answer);
        }

        QuestionFeedback.SetInteger("Question/Choice", Math.Max(answer, 0));
        SoundManager.I.Play(_info.isCorrect ? "goodstatement" : "wrongstatement");
        animator.SetTrigger(_info.isCorrect ? "Question/SelectPositive" : "Question/SelectNegative");
        timer = new CooldownTimer(ConfirmSeconds);
    }
}
