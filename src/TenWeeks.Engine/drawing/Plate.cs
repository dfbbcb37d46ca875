using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>
/// A rounded box with an outline and a drop edge, which lies inside the bottom of its rectangle. A radius of
/// <see cref="Round"/> makes a pill or a disc. Plates are cheap, and are drawn afresh at any size.
/// </summary>
public sealed class Plate(Color fill, float radius = 0, Color outline = default, float outlineWidth = 0, float drop = 0) : Sprite
{
    public const float Round = 10000;

    // Made once for each thread that draws, as plates are drawn afresh in every frame that touches them.
    [ThreadStatic]
    private static (SKRoundRect Outer, SKRoundRect Face, SKPaint Paint)? tools;

    public Color Fill { get; } = fill;

    public float Radius { get; } = radius;

    public Color Outline { get; } = outline;

    public float OutlineWidth { get; } = outlineWidth;

    public float Drop { get; } = drop;

    /// <summary>How far the face is pushed down into the drop edge.</summary>
    public float Sink { get; init; }

    internal override void Paint(SKCanvas canvas, Vector2 size) => Paint(canvas, size, Color.White);

    internal void Paint(SKCanvas canvas, Vector2 size, Color tint)
    {
        float corner = Math.Min(Radius, Math.Min(size.X, size.Y - Drop) / 2);
        var (outer, face, paint) = tools ??= (new SKRoundRect(), new SKRoundRect(), new SKPaint { IsAntialias = true });
        outer.SetRect(new SKRect(0, Sink, size.X, size.Y), corner, corner);
        face.SetRect(new SKRect(0, Sink, size.X, size.Y - Drop + Sink), corner, corner);
        paint.Color = (Fill * tint).ToSkia();

        // The face reaches halfway under the outline, so that no seam shows between them.
        face.Deflate(OutlineWidth / 2, OutlineWidth / 2);
        if (Fill.A > 0)
            canvas.DrawRoundRect(face, paint);
        if (OutlineWidth == 0 && Drop == 0)
            return;

        face.Deflate(OutlineWidth / 2, OutlineWidth / 2);
        paint.Color = Outline.WithAlpha(Outline.A * tint.A).ToSkia();
        canvas.DrawRoundRectDifference(outer, face, paint);
    }
}
