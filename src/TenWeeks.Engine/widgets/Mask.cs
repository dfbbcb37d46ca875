namespace TenWeeks.Engine;

/// <summary>Cuts the object's children to its rectangle, with round corners if asked.</summary>
public sealed class Mask(float radius = 0) : Component
{
    public float Radius { get; } = radius;
}
