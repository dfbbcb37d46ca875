using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A picture drawn off the screen.</summary>
public sealed class Capture(int width, int height) : IDisposable
{
    private readonly SKBitmap bitmap = new(width, height);

    /// <summary>Fills the picture with one object and its descendants, wherever they lie, or else with the whole stage.</summary>
    public Capture Render(Node? subject = null)
    {
        using var canvas = new SKCanvas(bitmap);
        new Renderer().DrawOnce(canvas, bitmap.Width, bitmap.Height, subject);
        return this;
    }

    // Flat colour packs well without the search for the best filter, which would hold a large print up for a second.
    public byte[] ToPng() => Encode(pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));

    public byte[] ToJpeg() => Encode(pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, 75));

    public void Dispose() => bitmap.Dispose();

    private byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = encode(pixels) ?? throw new InvalidOperationException("The picture could not be encoded.");
        return data.ToArray();
    }
}
