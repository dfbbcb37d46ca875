namespace TenWeeks.Engine;

/// <summary>Moves a tall child up and down by wheel and by drag. Put a <see cref="Mask"/> beside it.</summary>
public sealed class ScrollView(Node content) : Component, IHitTarget, IPointerHandler
{
    private const float WheelStep = 120;

    private float grabbedAt;

    public Node Content { get; } = content;

    /// <summary>How far the content has moved up.</summary>
    public float Scrolled
    {
        get => -Content.Offset.Y;
        set => Content.Offset = new Vector2(0, -value);
    }

    /// <summary>1 at the top of the content and 0 at its end.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range > 0 ? 1 - Scrolled / Range : 1;
        set => Scrolled = (1 - value) * Range;
    }

    private float Range => Math.Max(0, Content.Size.Y - Node.Size.Y);

    internal void Wheel(float notches) => MoveTo(Scrolled - notches * WheelStep);

    bool IHitTarget.Hits(Vector2 point, Vector2 size) => new Rect(Vector2.Zero, size).Contains(point);

    void IPointerHandler.OnPointerDown() => grabbedAt = Input.Pointer.Y;

    void IPointerHandler.OnPointerDrag()
    {
        MoveTo(Scrolled + grabbedAt - Input.Pointer.Y);
        grabbedAt = Input.Pointer.Y;
    }

    private void MoveTo(float position) => Scrolled = Math.Clamp(position, 0, Range);
}
