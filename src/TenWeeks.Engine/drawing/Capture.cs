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
                    using var png = new MemoryStream();
                    WritePng(png, width, height, (canvas, top) => draw(canvas, failures.Enqueue, top));
                    return Convert.ToBase64String(png.GetBuffer().AsSpan(0, (int)png.Length));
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

    /// <summary>
    /// Draws a picture a band of rows at a time and writes it as PNG as it goes: a print is several screens large, and
    /// only a band of it is ever held. Each band is drawn from the row given, to fill the canvas from its first row.
    /// </summary>
    internal static void WritePng(Stream output, int width, int height, Action<SKCanvas, int> drawFrom, int bandRows = 256)
    {
        var bandInfo = new SKImageInfo(width, Math.Min(bandRows, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var band = new SKBitmap(bandInfo);
        using var surface = SurfaceOver(band);
        using var pixels = band.PeekPixels();
        using var writer = new PngWriter(output, width, height);
        var rowInfo = new SKImageInfo(width, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] row = new byte[width * 4];
        for (int top = 0; top < height; top += band.Height)
        {
            surface.Canvas.Clear();
            drawFrom(surface.Canvas, top);
            surface.Canvas.Flush();
            for (int y = 0; y < Math.Min(band.Height, height - top); y++)
            {
                unsafe
                {
                    fixed (byte* start = row)
                    {
                        if (!pixels.ReadPixels(rowInfo, (IntPtr)start, row.Length, 0, y))
                            throw new InvalidOperationException("The picture's pixels could not be read.");
                    }
                }

                writer.WriteRow(row);
            }
        }

        writer.Finish();
    }

    /// <summary>A surface that draws into the bitmap's own pixels, as the renderer draws quickest into a surface.</summary>
    public static SKSurface SurfaceOver(SKBitmap bitmap) =>
        SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes)
        ?? throw new InvalidOperationException("The picture has no pixels to draw into.");

    public byte[] ToPng()
    {
        using var data = Encode(pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));
        return data.ToArray();
    }

    public byte[] ToJpeg()
    {
        using var data = Encode(pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, 75));
        return data.ToArray();
    }

    public void Dispose() => bitmap.Dispose();

    private SKData Encode(Func<SKPixmap, SKData?> encode)
    {
        using var pixels = bitmap.PeekPixels();
        return encode(pixels) ?? throw new InvalidOperationException("The picture could not be encoded.");
    }
}
