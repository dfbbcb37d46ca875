using SkiaSharp;

namespace TenWeeks.Desktop;

/// <summary>The window's icon. Drawing it on another thread at launch also warms the SVG library for the first scene.</summary>
internal static class AppIcon
{
    private const int Side = 128;

    public static Task<SKBitmap> DrawInBackground(string contentFolder) => Task.Run(() =>
    {
        var drawing = SvgLibrary.Get(Path.Combine(contentFolder, "Images", "Icons", "app.svg"));
        using var icon = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Scale(Side / drawing.CullRect.Width);
        canvas.DrawPicture(drawing);

        var plain = new SKBitmap(icon.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = icon.PeekPixels();
        pixels.ReadPixels(plain.Info, plain.GetPixels(), plain.RowBytes);
        return plain;
    });
}
