using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>Puts draw items on a canvas.</summary>
internal static class Painter
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The largest plates that are kept as pixels, in pixels.
    private const float LargestOutlined = 64_000;
    private const float LargestPlain = 16_000;

    [ThreadStatic]
    private static SKPaint? reused;

    [ThreadStatic]
    private static SKRoundRect? clipShape;

    /// <summary>
    /// Draws the item from its pixels, or afresh when a plate is given none. Where the canvas's pixels are known and
    /// only the area clips it, a turned item is drawn without the library.
    /// </summary>
    public static void Draw(SKCanvas canvas, in DrawItem item, Raster? raster, Pixels? target = null, Rect area = default)
    {
        PlaceAndClip(canvas, item);
        if (raster == null)
            ((Plate)item.Sprite).Paint(canvas, item.Size, item.Tint);
        else
            DrawRaster(canvas, item, raster, item.Clip == null && item.FillAmount >= 1 ? target : null, area);
        canvas.Restore();
    }

    /// <summary>
    /// Whether the item is drawn from pixels kept for it. A plate is, where copying is quicker than drawing it afresh:
    /// at rest, opaque, and small or outlined. Its outline takes no hue, so a plate whose hue is changing is drawn
    /// afresh; and a see-through one too, as its face shows through the inner half of its outline.
    /// </summary>
    public static bool UsesPixels(in DrawItem item) =>
        item.Sprite is not Plate plate
        || (IsPixelForPixel(item)
            && item.Tint.A >= 1
            && (item.HueIsRasterised || item.Hue == Color.White)
            && IsWorthKeeping(plate, item.RasterSize));

    // A large plain fill is quicker to draw than to copy, but each curved outline costs as much as a few thousand pixels.
    private static bool IsWorthKeeping(Plate plate, Vector2 pixels) =>
        pixels.X * pixels.Y < (plate.OutlineWidth > 0 || plate.Drop > 0 ? LargestOutlined : LargestPlain);

    /// <summary>The pixels that the item hides completely, if any.</summary>
    public static Rect SolidArea(in DrawItem item, RasterCache cache)
    {
        if (item.Tint.A < 1 || item.Clip != null || item.FillAmount < 1 || !IsUpright(item.Matrix))
            return default;
        if (item.Sprite is Plate plate)
        {
            float edge = Math.Min(plate.Radius, item.Size.Y) / 2 + plate.OutlineWidth + plate.Drop;
            return plate.Fill.A < 1 ? default : new Rect(Vector2.Zero, item.Size).Inflated(-edge).Transformed(item.Matrix);
        }

        // Pixels still being made hide nothing yet.
        return IsPixelForPixel(item) && cache.Want(item) is { IsOpaque: true } ? new Rect(Corner(item), item.RasterSize) : default;
    }

    /// <summary>Draws the item straight from its sprite, keeping no pixels: for a large picture that is drawn once.</summary>
    public static void DrawDirectly(SKCanvas canvas, in DrawItem item)
    {
        PlaceAndClip(canvas, item);
        if (item.Sprite is Plate plate)
        {
            plate.Paint(canvas, item.Size, item.Tint);
        }
        else if (item.Tint == Color.White)
        {
            item.Sprite.Paint(canvas, item.Size);
        }
        else
        {
            using var filter = SKColorFilter.CreateBlendMode(item.Hue.ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { Color = Color.White.WithAlpha(item.Tint.A).ToSkia(), ColorFilter = filter };
            canvas.SaveLayer(new Rect(Vector2.Zero, item.Size).Inflated(item.Sprite.Bleed).ToSkia(), paint);
            item.Sprite.Paint(canvas, item.Size);
            canvas.Restore();
        }

        canvas.Restore();
    }

    // Saves the canvas, then clips and places it as the item asks; the caller restores it.
    private static void PlaceAndClip(SKCanvas canvas, in DrawItem item)
    {
        canvas.Save();
        ClipTo(canvas, item.Clip);
        canvas.SetMatrix(ToSkia(item.Matrix));
        if (item.FillAmount < 1)
            ClipToFill(canvas, item);
    }

    private static void DrawRaster(SKCanvas canvas, in DrawItem item, Raster raster, Pixels? target, Rect area)
    {
        // Made once for each thread that draws: a new paint for each of a frame's items is what a frame would spend most on.
        var paint = reused ??= new SKPaint();
        paint.Reset();
        paint.Color = Color.White.WithAlpha(item.Tint.A).ToSkia();
        var hue = item.HueIsRasterised ? Color.White : item.Hue;
        bool tinted = hue != Color.White;
        if (IsPixelForPixel(item) && tinted && TryTint(raster, target, area, Corner(item), hue, paint.Color.Alpha))
            return;

        // Made only where the library draws: each of its objects is one more for the collector to finalise.
        using var filter = tinted ? SKColorFilter.CreateBlendMode(hue.ToSkia(), SKBlendMode.Modulate) : null;
        paint.ColorFilter = filter;
        if (IsPixelForPixel(item))
        {
            var corner = Corner(item);
            if (raster.IsOpaque && item.Tint.A >= 1)
                paint.BlendMode = SKBlendMode.Src;
            canvas.ResetMatrix();
            canvas.DrawImage(raster.Image, corner.X - raster.Margin, corner.Y - raster.Margin, Exact, paint);
        }
        else if (IsUpright(item.Matrix) || tinted || !TryResample(item, raster, target, area))
        {
            paint.IsAntialias = !IsUpright(item.Matrix);
            canvas.Scale(item.Size.X / item.RasterSize.X, item.Size.Y / item.RasterSize.Y);
            canvas.DrawImage(raster.Image, -raster.Margin, -raster.Margin, Smooth, paint);
        }
    }

    // A turned item is drawn from its pixels by our own resampler, which is several times quicker.
    private static bool TryResample(in DrawItem item, Raster raster, Pixels? target, Rect area)
    {
        if (target is not { } pixels || raster.Memory is not { } source)
            return false;
        var toScreen = Matrix3x2.CreateTranslation(-raster.Margin, -raster.Margin)
            * Matrix3x2.CreateScale(item.Size / item.RasterSize)
            * item.Matrix;
        if (!Matrix3x2.Invert(toScreen, out var toImage))
            return true;
        byte alpha = Color.White.WithAlpha(item.Tint.A).ToSkia().Alpha;
        // As the library clips to a rectangle without smoothing: each edge to the nearest pixel.
        var clip = new SKRectI(Nearest(area.X), Nearest(area.Y), Nearest(area.Right), Nearest(area.Bottom));
        return Resampler.TryDraw(pixels, source, toImage, clip, alpha + (alpha >> 7), raster.Occupied);
    }

    // A picture whose hue is changing is tinted by our own loop, which is several times quicker.
    private static bool TryTint(Raster raster, Pixels? target, Rect area, Vector2 corner, Color hue, byte alpha)
    {
        if (target is not { } pixels || raster.Memory is not { } source)
            return false;
        var at = new SKPointI((int)corner.X - raster.Margin, (int)corner.Y - raster.Margin);
        var clip = new SKRectI(Nearest(area.X), Nearest(area.Y), Nearest(area.Right), Nearest(area.Bottom));
        return Resampler.TryTint(pixels, source, at, clip, hue.ToSkia(), alpha + (alpha >> 7));
    }

    private static int Nearest(float edge) => (int)MathF.Round(edge);

    private static bool IsUpright(in Matrix3x2 m) => m is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    private static bool IsPixelForPixel(in DrawItem item) => IsUpright(item.Matrix) && item.RasterSize == item.SizeOnScreen;

    private static Vector2 Corner(in DrawItem item) => Vector2.Round(item.Matrix.Translation);

    private static void ClipTo(SKCanvas canvas, Clip? clip)
    {
        for (; clip != null; clip = clip.Outer)
        {
            canvas.SetMatrix(ToSkia(clip.Matrix));
            float radius = Math.Min(clip.Radius, Math.Min(clip.Size.X, clip.Size.Y) / 2);
            var shape = clipShape ??= new SKRoundRect();
            shape.SetRect(SKRect.Create(clip.Size.X, clip.Size.Y), radius, radius);
            canvas.ClipRoundRect(shape, antialias: radius > 0);
        }
    }

    private static void ClipToFill(SKCanvas canvas, in DrawItem item)
    {
        var (width, height, amount) = (item.Size.X, item.Size.Y, item.FillAmount);
        if (item.FillMethod == FillMethod.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(width / 2, height / 2);
            builder.ArcTo(new SKRect(-width, -height, 2 * width, 2 * height), -90, 360 * amount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }

        canvas.ClipRect(item.FillMethod switch
        {
            FillMethod.FromRight => new SKRect(width * (1 - amount), 0, width, height),
            FillMethod.FromBottom => new SKRect(0, height * (1 - amount), width, height),
            _ => new SKRect(0, 0, width * amount, height),
        });
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
