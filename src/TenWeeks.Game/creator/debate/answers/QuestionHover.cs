/// <summary>Half shows a tint while the pointer is over its object.</summary>
public sealed class QuestionHover : Component, IPointerHandler
{
    public required CanvasGroup canvasGroupToTint;

    bool IPointerHandler.TakesPresses => false;

    public void OnPointerEnter() => canvasGroupToTint.Alpha = QuestionSlot.HoverTint;

    public void OnPointerExit() => canvasGroupToTint.Alpha = 0;
}
