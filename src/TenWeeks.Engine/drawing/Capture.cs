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

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg() => Encode(SKEncodedImageFormat.Jpeg, 75);

    public void Dispose() => bitmap.Dispose();

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
