/*
 * Compares the Resampler's turned and tinted drawing with Skia's own, pixel by pixel. Each
 * comparison starts from two equal canvases made by Filled, draws the same Picture on one through
 * Skia and on the other through the Resampler, and allows small gaps. The remaining tests check
 * that an unfamiliar pixel order is refused and that skipping clear areas changes nothing.
 * PixelsOf gives the Resampler its view of a bitmap or image.
 */
using SkiaSharp;

namespace TenWeeks.Engine.Tests;

public sealed class ResamplerTests
{
    private const int Side = 300;
    /// <summary>
    /// Opaque and unlike the picture's colours, so a pixel that was wrongly drawn or left out
    /// stands out.
    /// </summary>
    private static readonly SKColor Ground = new(40, 90, 160);

    // Drawn by the library and by the resampler, a turned picture may differ only along its edges.
    [Avx2Theory]
    [InlineData(20f, 1f, 1f, 255, false)]
    [InlineData(-7.5f, 1.3f, 0.6f, 255, false)]
    [InlineData(90f, -1f, 1f, 255, false)]
    [InlineData(200f, 0.8f, 0.8f, 100, false)]
    [InlineData(33f, 1.1f, 1.1f, 255, true)]
    public void A_turned_picture_matches_the_library_and_keeps_to_the_clip(
        float degrees, float scaleX, float scaleY, byte alpha, bool clipped)
    {
        using var picture = Picture();
        // Read from the top: the centre of the 120 by 90 picture moves to the origin, is scaled
        // and turned there, and then goes near the middle of the canvas. The fractions keep it off
        // the pixel grid.
        var matrix = Matrix3x2.CreateTranslation(-60, -45)
            * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(150.3f, 149.6f);
        var clip = clipped ? new SKRect(120, 0, 300, 170) : new SKRect(0, 0, Side, Side);

        using var expected = Filled(out var library);
        library.ClipRect(clip);
        // Matrix3x2 multiplies row vectors and Skia column vectors, so the entries go in
        // transposed: M21 sits where Skia has its horizontal skew.
        library.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        library.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        library.Dispose();

        using var actual = Filled(out var _);
        // The Resampler wants the way back, from a canvas pixel to the place in the picture it
        // comes from.
        Assert.True(Matrix3x2.Invert(matrix, out var toImage));
        // Opacity runs from 0 to 256 here, so that full is a power of two: 255 becomes 256, while
        // 100 stays 100.
        Assert.True(Resampler.TryDraw(PixelsOf(actual), PixelsOf(picture), toImage, SKRectI.Round(clip), alpha + (alpha >> 7)));

        int edgePixels = 0;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // A pixel belongs to the clip by its centre. Outside it the ground must be exactly
                // as it was, with no tolerance.
                if (!clip.Contains(x + 0.5f, y + 0.5f))
                    Assert.Equal(Ground, b);
                int gap = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
                Assert.InRange(gap, 0, 90);
                // Up to 3 passes as rounding. Anything more counts as an edge pixel, and their
                // number is limited below.
                if (gap > 3)
                    edgePixels++;
            }
        }

        // The picture's outline and its disc's are about 1,000 pixels long together.
        Assert.InRange(edgePixels, 0, 1200);

    }

    // A tinted picture is drawn pixel for pixel, so it may differ from the library's by rounding only.
    [Avx2Theory]
    [InlineData(200, 40, 90, 255, 50, 60, false)]
    [InlineData(255, 255, 255, 120, -30, 250, false)]
    [InlineData(255, 255, 255, 255, 250, 100, true)]
    [InlineData(30, 160, 220, 200, 210, -20, true)]
    public void A_tinted_picture_matches_the_library_and_keeps_to_the_clip(
        byte red, byte green, byte blue, byte alpha, int left, int top, bool clipped)
    {
        using var picture = Picture();
        var hue = new SKColor(red, green, blue);
        // With this clip, the case at (250, 100) lies wholly below row 40, so nothing may be
        // drawn. The one at (210, -20) is cut at the top, right and bottom to 50 by 40 pixels.
        var clip = clipped ? new SKRectI(0, 0, 260, 40) : new SKRectI(0, 0, Side, Side);

        using var expected = Filled(out var library);
        library.ClipRect(clip);
        // Modulate multiplies channel by channel: a red of 230 under a hue of 200 gives 230 * 200
        // / 255, about 180.
        using var filter = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha), ColorFilter = filter };
        library.DrawImage(picture, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        library.Dispose();

        using var actual = Filled(out var _);
        int opacity = alpha + (alpha >> 7);
        Assert.True(Resampler.TryTint(PixelsOf(actual), PixelsOf(picture), new(left, top), clip, hue, opacity));

        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // Alpha is compared too, and no pixel is excused as an edge, since the picture
                // sits on whole pixels.
                int gap = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
                Assert.True(gap <= 2, $"({x}, {y}): {a} from the library, {b} tinted");
            }
        }
    }

    [Fact]
    public void Pixels_in_another_order_are_left_to_the_library()
    {
        using var picture = Picture();
        // Takes whichever of the two orders the picture does not have, as Skia's usual order
        // depends on the platform.
        var swapped = picture.ColorType == SKColorType.Bgra8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
        using var other = new SKBitmap(Side, Side, swapped, SKAlphaType.Premul);
        // The casts only choose the overload. Each must answer null with null.
        Assert.Null(Pixels.Of((SKPixmap?)null));
        Assert.Null(Pixels.Of((SKSurface?)null));
        Assert.False(Resampler.TryDraw(PixelsOf(other), PixelsOf(picture), Matrix3x2.Identity, new SKRectI(0, 0, 10, 10), 256));
    }

    // Only what is clear is skipped: a ring, single pixels and the picture's very edges are drawn as before.
    [Avx2Theory]
    [InlineData(20f, 1f)]
    [InlineData(-63f, 0.6f)]
    [InlineData(145f, 1.7f)]
    public void Skipping_what_is_clear_in_a_turned_picture_changes_no_pixel(float degrees, float scale)
    {
        using var bitmap = new SKBitmap(150, 120);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // No stroke width is set, which Skia draws as a hairline, so the ring is thin and
            // mostly surrounded by clear pixels.
            using var ring = new SKPaint { IsAntialias = true, Color = new SKColor(30, 200, 90), Style = SKPaintStyle.Stroke };
            canvas.DrawCircle(70, 60, 35, ring);
        }

        // Single pixels, three of them in corners, would vanish if the area around them were
        // wrongly taken as clear.
        foreach (var (x, y) in new[] { (0, 0), (149, 119), (149, 0), (7, 8), (8, 7), (100, 15), (16, 110) })
            bitmap.SetPixel(x, y, new SKColor(250, 240, 20));
        using var picture = SKImage.FromBitmap(bitmap);
        var matrix = Matrix3x2.CreateTranslation(-75, -60)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(150.4f, 149.7f);
        Assert.True(Matrix3x2.Invert(matrix, out var toImage));
        var whole = new SKRectI(0, 0, Side, Side);

        using var everything = Filled(out var _);
        using var skipping = Filled(out var _);
        Assert.True(Resampler.TryDraw(PixelsOf(everything), PixelsOf(picture), toImage, whole, 256));
        var occupied = Occupancy.Of(PixelsOf(picture));
        // The same call as before but for the occupancy, so any difference between the bitmaps
        // comes from skipping.
        Assert.True(Resampler.TryDraw(PixelsOf(skipping), PixelsOf(picture), toImage, whole, 256, occupied));

        Assert.Equal(everything.Bytes, skipping.Bytes);
        // Two bitmaps with nothing drawn on them would also be equal, so the result must differ
        // from bare ground.
        Assert.NotEqual(Filled(out var _).Bytes, skipping.Bytes);
        // The first box lies just left of the ring, which starts at x = 35. The second begins on
        // the last pixel and reaches beyond the picture, which must be allowed.
        Assert.False(occupied.AnyIn(20, 50, 30, 70));
        Assert.True(occupied.AnyIn(149, 119, 160, 130));
    }

    /// <summary>
    /// Hands out the canvas as well, for callers that draw through Skia. Those that discard it let
    /// the Resampler write to the bitmap's pixels directly.
    /// </summary>
    private static SKBitmap Filled(out SKCanvas canvas)
    {
        var bitmap = new SKBitmap(Side, Side);
        canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        return bitmap;
    }

    /// <summary>
    /// A view of the bitmap's own memory, not a copy, so what the Resampler writes shows up in
    /// GetPixel. It throws if Pixels.Of gives null.
    /// </summary>
    private static Pixels PixelsOf(SKBitmap bitmap) => Pixels.Of(bitmap.PeekPixels())!.Value;

    private static Pixels PixelsOf(SKImage image) => Pixels.Of(image.PeekPixels())!.Value;

    // A box that fills its picture, and a see-through disc on it.
    private static SKImage Picture()
    {
        using var bitmap = new SKBitmap(120, 90);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(230, 60, 40));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 230, 60, 140) };
            canvas.DrawCircle(60, 45, 30, paint);
        }

        // Skia copies the pixels of a bitmap that can still change, so the image outlives the
        // bitmap disposed here.
        return SKImage.FromBitmap(bitmap);
    }
}
