using System.Runtime.InteropServices;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A sprite's pixels at one size. The sprite's own rectangle starts <paramref name="Margin"/> pixels in.</summary>
internal sealed record Raster(SKImage Image, int Margin, bool IsOpaque)
{
    public long LastUsed { get; set; }

    public long Bytes => 4L * Image.Width * Image.Height;
}

/// <summary>Each sprite is rasterised once for each size it rests at, and kept within a memory budget.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long SmallestBudget = 40 << 20;
    private const int ScreensInBudget = 8;

    private readonly Dictionary<(Sprite, Vector2, Color), Raster> rasters = [];
    private long bytes;
    private long frame;

    public void BeginFrame() => frame++;

    /// <summary>The item's pixels if they are there already. They count as being in use.</summary>
    public Raster? Touch(in DrawItem item)
    {
        if (rasters.TryGetValue(item.RasterKey, out var raster))
            raster.LastUsed = frame;
        return raster;
    }

    public Raster Get(in DrawItem item)
    {
        if (Touch(item) is { } known)
            return known;
        var raster = Rasterise(item);
        raster.LastUsed = frame;
        rasters[item.RasterKey] = raster;
        bytes += raster.Bytes;
        return raster;
    }

    public void KeepWithinBudget(int screenPixels) => TrimTo(Math.Max(SmallestBudget, 4L * screenPixels * ScreensInBudget));

    public void ReleaseUnused() => TrimTo(0);

    public void Dispose()
    {
        BeginFrame();
        ReleaseUnused();
    }

    private static Raster Rasterise(in DrawItem item)
    {
        var scale = item.RasterSize / item.Size;
        int margin = (int)MathF.Ceiling(item.Sprite.Bleed * Math.Max(scale.X, scale.Y));
        using var bitmap = new SKBitmap((int)item.RasterSize.X + 2 * margin, (int)item.RasterSize.Y + 2 * margin);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(scale.X, scale.Y);
            try
            {
                item.Sprite.Paint(canvas, item.Size);
            }
            catch (Exception e)
            {
                Log.Exception(e, item.Owner);
            }

            if (item.RasterKey.Hue != Color.White)
                canvas.DrawColor(item.Hue.ToSkia(), SKBlendMode.Modulate);
        }

        bitmap.SetImmutable();
        bool opaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFFu);
        return new Raster(SKImage.FromBitmap(bitmap), margin, opaque);
    }

    private void TrimTo(long budget)
    {
        if (bytes <= budget)
            return;
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (bytes <= budget * 3 / 4 || raster.LastUsed == frame)
                return;
            rasters.Remove(key);
            bytes -= raster.Bytes;
            raster.Image.Dispose();
        }
    }
}
