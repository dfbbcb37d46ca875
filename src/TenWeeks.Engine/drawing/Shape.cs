using System.Collections.Concurrent;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>
/// A path, filled and stroked. Its box is its own size, so an object placed at <see cref="Bounds"/> shows it in place.
/// </summary>
public sealed class Shape : Sprite
{
    // The map's outlines are drawn by several shapes each, and a screen is built again each time it opens, so each path
    // is parsed once. Nothing changes a parsed path, and a path that is only read may be drawn on several threads at once.
    private static readonly ConcurrentDictionary<string, SKPath> Parsed = new();

    private readonly SKPath path;
    private readonly Color fill;
    private readonly Color stroke;
    private readonly float strokeWidth;
    private readonly Hatching? hatching;

    /// <param name="pathData">SVG path data.</param>
    /// <param name="hatching">Stripes over the fill, inside the path.</param>
    public Shape(string pathData, Color fill, Color stroke = default, float strokeWidth = 0, Hatching? hatching = null)
    {
        path = Parsed.GetOrAdd(pathData, Parse);
        (this.fill, this.stroke, this.strokeWidth, this.hatching) = (fill, stroke, strokeWidth, hatching);
        var box = path.TightBounds;
        Bounds = new Rect(box.Left, box.Top, Math.Max(box.Width, 1), Math.Max(box.Height, 1));
    }

    /// <summary>
    /// Stripes that rise to the right, a pitch apart. They lie where x + y is a whole number of pitches in the path's own
    /// units, so that the stripes of shapes drawn in the same units meet across their edges.
    /// </summary>
    public sealed record Hatching(Color Color, float Width, float Pitch);

    private void Hatch(SKCanvas canvas, SKPaint paint, Hatching stripes)
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = stripes.Width;
        paint.Color = stripes.Color.ToSkia();
        var (top, bottom) = (Bounds.Y - stripes.Width, Bounds.Y + Bounds.Height + stripes.Width);
        float last = Bounds.X + Bounds.Width + bottom;
        for (float sum = MathF.Floor((Bounds.X + top) / stripes.Pitch) * stripes.Pitch; sum <= last; sum += stripes.Pitch)
            canvas.DrawLine(sum - bottom, bottom, sum - top, top, paint);
        canvas.Restore();
        paint.Style = SKPaintStyle.Fill;
    }

    private static SKPath Parse(string pathData) =>
        SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not a path: {pathData}");

    /// <summary>The box around the path, in the path's own units.</summary>
    public Rect Bounds { get; }

    public override Vector2 Size => Bounds.Size;

    internal override float Bleed => strokeWidth / 2 + 2;

    /// <summary>Whether a point, given in the path's own coordinates, is inside it.</summary>
    public bool Holds(Vector2 point) => Bounds.Contains(point) && path.Contains(point.X, point.Y);

    /// <summary>
    /// Where the shape is, in cells of that size: asking it whether a point is inside is quick, for a search over many
    /// points. A cell counts as inside when its middle is.
    /// </summary>
    public Func<Vector2, bool> Cells(float size)
    {
        int width = (int)MathF.Ceiling(Bounds.Width / size), height = (int)MathF.Ceiling(Bounds.Height / size);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(1 / size);
            canvas.Translate(-Bounds.X, -Bounds.Y);
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = false };
            canvas.DrawPath(path, paint);
        }

        var inside = new bool[width * height];
        var pixels = bitmap.GetPixelSpan();
        for (int i = 0; i < inside.Length; i++)
            inside[i] = pixels[(i / width * bitmap.RowBytes) + (i % width)] > 127;
        var (left, top) = (Bounds.X, Bounds.Y);
        return point =>
        {
            int x = (int)MathF.Floor((point.X - left) / size), y = (int)MathF.Floor((point.Y - top) / size);
            return x >= 0 && y >= 0 && x < width && y < height && inside[y * width + x];
        };
    }

    /// <summary>Whether the point is inside when the shape fills a rectangle of that size.</summary>
    internal bool Contains(Vector2 point, Vector2 size)
    {
        var own = Bounds.Position + point / size * Size;
        return Bounds.Contains(own) && path.Contains(own.X, own.Y);
    }

    internal override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.Translate(-Bounds.X, -Bounds.Y);
        using var paint = new SKPaint { IsAntialias = true, Color = fill.ToSkia() };
        canvas.DrawPath(path, paint);
        if (hatching != null)
            Hatch(canvas, paint, hatching);
        if (strokeWidth == 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeWidth = strokeWidth;
        paint.Color = stroke.ToSkia();
        canvas.DrawPath(path, paint);
    }
}
