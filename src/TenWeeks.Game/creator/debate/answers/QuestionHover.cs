/// <summary>Half shows a tint while the pointer is over its object.</summary>
public sealed class QuestionHover : Component, IPointerHandler
{
    public required CanvasGroup canvasGroupToTint;

    bool IPointerHandler.TakesPresses => false;

    /// <summary>The gold wash over a tile's face, clear at first.</summary>
    public static Node Tint() => Kit.Fill("Tint", Theme.Gold.WithAlpha(0.42f), Theme.TileRadius - Theme.Outline)
        .Inset(Theme.Outline)
        .Faded(0)
        .With<CanvasGroup>();

    public void OnPointerEnter() => canvasGroupToTint.Alpha = QuestionSlot.HoverTint;

    public void OnPointerExit() => canvasGroupToTint.Alpha = 0;
}
