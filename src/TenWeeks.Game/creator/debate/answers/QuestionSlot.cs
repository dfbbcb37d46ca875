/// <summary>One answer of a multiple-choice question: its looks, and the report that it was chosen.</summary>
public sealed partial class QuestionSlot : Component, IPointerHandler
{
    public const float HoverTint = 0.5f;
    public const float DimmedText = 0.6f;

    public CanvasGroup canvasGroupToTint = null!;
    public Label text = null!;
    public int index;
    public bool selected;
    public Toggle selectButton = null!;
    public Action<QuestionSlot>? onSlotHover;

    /// <summary>Raised with true when the learner tool has shown the answer to be wrong.</summary>
    public Action<QuestionSlot, bool>? onSlotSelect;

    public Node choiceIcon = null!;
    public Node choiceSelectedIcon = null!;
    public Node trashIcon = null!;
    public ELLTool? ellTooLRef;

    bool IPointerHandler.TakesPresses => false;

    public void OnPointerEnter()
    {
        if (selectButton.Interactable)
            onSlotHover?.Invoke(this);
    }

    public void GoToHoverState() => canvasGroupToTint.Alpha = HoverTint;

    public void GoToNormalState()
    {
        ClearHover();
        choiceIcon.Active = true;
        choiceSelectedIcon.Active = false;
        NormalText();
    }

    public void GoToSelectedState(bool trash)
    {
        canvasGroupToTint.Alpha = 1;
        choiceIcon.Active = false;
        (trash ? trashIcon : choiceSelectedIcon).Active = true;
    }

    /// <summary>The look of a new question: normal, not selected, and with no marker left from the last one.</summary>
    public void Clear()
    {
        GoToNormalState();
        selected = false;
        trashIcon.Active = false;
    }

    public void NormalText() => text.Color = text.Color.WithAlpha(1);

    public void DimText() => text.Color = text.Color.WithAlpha(DimmedText);

    public void ClearHover() => canvasGroupToTint.Alpha = 0;

    protected override void Start() => selectButton.OnValueChanged += HandleSelectButtonValueChanged;

    private void HandleSelectButtonValueChanged(bool isOn)
    {
        if (ellTooLRef is { isToolActive: true, isBluePhase: false })
            return;
        onSlotSelect?.Invoke(this, false);
    }
}
