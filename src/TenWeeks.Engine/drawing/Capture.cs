using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A picture drawn off the screen.</summary>
public sealed class Capture(int width, int height) : IDisposable
{
    private readonly SKBitmap bitmap = new(width, height);

    /// <summary>Fills the picture with one object and its descendants, wherever they lie, or else with the whole stage.</summary>
    public Capture Render(Node? subject = null)
    {
        using var surface = SurfaceOver(bitmap);
        new Renderer().DrawOnce(surface.Canvas, bitmap.Width, bitmap.Height, subject);
        return this;
    }

    /// <summary>
    /// Lists what to draw now, and draws and encodes it as a PNG on another thread, so that a large print does not hold
    /// up a frame. The PNG, as Base64 text, is reported at the start of a later frame; a failure is logged, and reported
    /// as null.
    /// </summary>
    public static void PngTextInBackground(int width, int height, Node? subject, Action<string?> report)
    {
        var draw = new Renderer().PrepareOnce(width, height, subject, fromVectors: true);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<(Exception Error, Graphic Owner)>();
        App.Current.Scheduler.RunInBackground(
            () => Task.Run(() =>
            {
                try
                {
                    // The page is let go before its text is made, and the text is made straight from the encoder's
                    // bytes: the page, the PNG and its text are never all held at once.
                    SKData png;
                    using (var capture = new Capture(width, height))
                    {
                        using (var surface = SurfaceOver(capture.bitmap))
                            draw(surface.Canvas, failures.Enqueue);
                        png = capture.EncodePng();
                    }

                    using (png)
                        return Convert.ToBase64String(png.AsSpan());
                }
                catch (Exception e)
                {
                    failures.Enqueue((e, null!));
                    return (string?)null;
                }
            }),
            png =>
            {
                foreach (var (error, owner) in failures)
                    Log.Exception(error, (object?)owner ?? "the picture");
                report(png);
            });
    }

    /// <summary>A surface that draws into the bitmap's own pixels, as the renderer draws quickest into a surface.</summary>
    public static SKSurface SurfaceOver(SKBitmap bitmap) =>
        SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes)
        ?? throw new InvalidOperationException("The picture has no pixels to draw into.");

    public byte[] ToPng()
    {
        using var data = EncodePng();
        return data.ToArray();
    }

    public byte[] ToJpeg()
    {
        using var data = Encode(pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, 75));
        return data.ToArray();
    }

    public void Dispose() => bitmap.Dispose();

    // Flat colour packs well without the search for the best filter, which would hold a large print up for a second.
    private SKData EncodePng() => Encode(pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));

    private SKData Encode(Func<SKPixmap, SKData?> encode)
    {
        using var pixels = bitmap.PeekPixels();
        return encode(pixels) ?? throw new InvalidOperationException("The picture could not be encoded.");
    }
}
