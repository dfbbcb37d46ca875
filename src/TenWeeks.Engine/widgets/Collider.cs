namespace TenWeeks.Engine;

/// <summary>
/// Makes an object hit by the shape that fills it, or by its plain rectangle. See <see cref="Input.ColliderUnderPointer"/>.
/// </summary>
public sealed class Collider(Shape? shape = null) : Component, IHitTarget
{
    bool IHitTarget.Hits(Vector2 point, Vector2 size) =>
        shape?.Contains(point, size) ?? new Rect(Vector2.Zero, size).Contains(point);
}
