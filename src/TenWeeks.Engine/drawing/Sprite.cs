using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>Something that can be drawn at any size. A sprite never changes, so its pixels can be kept.</summary>
public abstract class Sprite
{
    /// <summary>The size it was drawn for; zero for a sprite that has no proportions of its own.</summary>
    public virtual Vector2 Size => Vector2.Zero;

    /// <summary>How far the drawing may reach outside its rectangle.</summary>
    internal virtual float Bleed => 0;

    internal abstract void Paint(SKCanvas canvas, Vector2 size);
}
