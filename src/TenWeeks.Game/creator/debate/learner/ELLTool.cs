/// <summary>The learner tool: a helper who takes over a question's answers and explains the one that the player picks.</summary>
public sealed partial class ELLTool : Component, IPointerHandler
{
    private const string CreatorScene = "CandidateCreatorScene";
    private const string MapScene = "GameMapScene";

    public Label speechText = null!;
    public Animator animator = null!;
    public Node header = null!;
    public float continueButtonFadeDuration = 0.15f;
    public CanvasGroup continueCanvasGroup = null!;
    public Button continueButton = null!;
    public Button[] helpButtons = [];
    public ToggleGroup toggleGroup = null!;
    public Choice[] choices = [];
    public Node choiceSourceObj = null!;

    /// <summary>When set, the entry of the misc table that explains every wrong pick.</summary>
    public LocalizationKey genericWrongKey = LocalizationKey.Empty;

    public Node? issueIconHolder;
    public Image? issueIconImage;

    /// <summary>The phone's battery, on the map. The helper in person has none, and never runs out.</summary>
    public ELLToolBattery? battery;

    private IChoiceSource choiceSource = null!;
    private List<List<Action<bool>>> toggleHandlers = [];
    private string? sceneName;
    private Routine? continueFade;
    private Routine? speech;

    /// <summary>Raised when the player completes a use with the continue button.</summary>
    public event Action? OnUse;

    /// <summary>The question screen, which knows what its answers mean.</summary>
    public interface IChoiceSource
    {
        bool IsCorrectAnswer(int answerIndex);

        Issue GetAnswerIssue(int answerIndex);

        Issue GetQuestionIssue();
    }

    private enum Expression
    {
        Neutral,
        Pleased,
        Concerned,
    }

    public bool isToolEnabled { get; private set; } = true;

    /// <summary>The tool has been called for the current question.</summary>
    public bool isToolActive { get; private set; }

    /// <summary>The tool has handed the answers back, and the question takes picks again.</summary>
    public bool isBluePhase { get; private set; }

    bool IPointerHandler.TakesPresses => false;

    private bool HasCharge => battery == null || ELLToolBattery.HasCharge;

    /// <summary>Offers the tool for a question. With an empty battery it stays off.</summary>
    public void Enable()
    {
        isToolEnabled = HasCharge;
        toggleGroup.SetAllTogglesOff();
        RefreshHelpButtons();
    }

    /// <summary>Also ends a use that is under way, so that nothing can be continued once the answer is given.</summary>
    public void Disable()
    {
        isToolEnabled = false;
        CloseBubble();
        RefreshHelpButtons();
    }

    public void Reset()
    {
        RemoveToggleHandlers();
        CloseBubble();
        Show(Expression.Neutral);
        foreach (var choice in choices)
        {
            choice.Animator.SetBool("On", false);
            choice.Toggle.IsOn = false;
            choice.Toggle.Interactable = true;
            choice.CanvasGroup.Alpha = 0;
            choice.Slot.Clear();
            choice.Sprites.ChangeToNormalSprites();
        }

        toggleGroup.SetAllTogglesOff();
        (isToolActive, isBluePhase) = (false, false);
        issueIconHolder?.Active = false;
        RefreshHelpButtons();
    }

    public void buttonStateUpdate()
    {
        var label = helpButtons.FirstOrDefault()?.Node.GetAll<LocalizedText>().FirstOrDefault();
        label?.Key = HasCharge ? "UI_ELL_Button_Help" : "UI_Btn_OutofBattery";
    }

    public void OnPointerEnter() => ShowWhileIdle(Expression.Pleased);

    public void OnPointerExit() => ShowWhileIdle(Expression.Neutral);

    protected override void Awake()
    {
        sceneName = Scenes.Active?.Name;
        choiceSource = choiceSourceObj.Get<IChoiceSource>();
        header.Active = false;
        Show(Expression.Neutral);
        toggleHandlers = [.. choices.Select(_ => new List<Action<bool>>())];
        foreach (var button in helpButtons)
            button.OnClick += Activate;
        buttonStateUpdate();
    }

    // The helper comes once a question, so the buttons look used from then on.
    private void RefreshHelpButtons()
    {
        foreach (var button in helpButtons)
            button.Interactable = isToolEnabled && !isToolActive;
        buttonStateUpdate();
    }

    private void Show(Expression expression) => animator.SetInteger("HelperExpression", (int)expression);

    private void ShowWhileIdle(Expression expression)
    {
        if (isToolEnabled && !isToolActive)
            Show(expression);
    }

    private void PlayInScene(string inPerson, string onThePhone)
    {
        if (sceneName is CreatorScene or MapScene)
            SoundManager.I.Play(sceneName == CreatorScene ? inPerson : onThePhone);
    }

    /// <summary>One answer as the tool handles it.</summary>
    public sealed record Choice(Toggle Toggle, Animator Animator, CanvasGroup CanvasGroup)
    {
        internal QuestionSlot Slot => Toggle.Node.Parent!.Get<QuestionSlot>();

        internal ToggleSpriteSwapper Sprites => Toggle.Get<ToggleSpriteSwapper>();
    }
}
