namespace TenWeeks.Engine;

/// <summary>A component that draws in its object's rectangle.</summary>
public abstract class Graphic : Component, IHitTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle catches the pointer, and so shields what lies under it.</summary>
    public bool RaycastTarget { get; set; }

    bool IHitTarget.Hits(Vector2 point, Vector2 size) => RaycastTarget && new Rect(Vector2.Zero, size).Contains(point);

    internal abstract DrawItem? ToItem(in Placement place);
}
