using System.Runtime.InteropServices;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A sprite's pixels at one size. The sprite's own rectangle starts <paramref name="Margin"/> pixels in.</summary>
internal sealed record Raster(SKImage Image, int Margin, bool IsOpaque, Vector2 Size)
{
    /// <summary>Where the image's pixels lie, for drawing them without the library.</summary>
    public Pixels? Memory { get; } = Pixels.Of(Image.PeekPixels());

    public long LastUsed { get; set; }

    /// <summary>Where the image is not clear, for the resampler to skip the rest; read when first asked.</summary>
    public Occupancy? Occupied => Memory is { } pixels ? field ??= Occupancy.Of(pixels) : null;

    public long Bytes => 4L * Image.Width * Image.Height;
}

/// <summary>
/// Each sprite is rasterised once for each size it rests at, on the painters' threads, and kept within a memory budget
/// that follows the size of the window.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>How many screenfuls of pixels are kept.</summary>
    internal const int ScreensInBudget = 4;

    /// <summary>Below this a small window would rasterise the same few pictures over and over.</summary>
    internal const long SmallestBudget = 16 << 20;

    private readonly Dictionary<(Sprite, Vector2, Color), Raster> rasters = [];

    // The newest pixels of each sprite at any size, to stretch while those at the new size are being made.
    private readonly Dictionary<(Sprite, Color), Raster> newest = [];
    private readonly Dictionary<(Sprite, Vector2, Color), RasterJob> pending = [];
    private long bytes;
    private long frame;

    static RasterCache() => PixelMemory.ReturnFreedPixels();

    /// <summary>Whether pictures that the last frame wanted are still being made.</summary>
    public bool IsCatchingUp => pending.Values.Any(job => !job.IsDone && job.LastWanted >= frame);

    public long Bytes => bytes;

    /// <summary>Told what went wrong in a sprite's drawing; by default the log is.</summary>
    public Action<(Exception Error, Graphic Owner)> Failed { get; init; } = failure => Log.Exception(failure.Error, failure.Owner);

    /// <summary>The pixels kept at most, for a window of that many pixels.</summary>
    public static long BudgetFor(int screenPixels) => Math.Max(SmallestBudget, 4L * screenPixels * ScreensInBudget);

    /// <summary>Starts a frame: takes in the pixels that were finished, and forgets what nobody wants any longer.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var (key, job) in pending.ToList())
        {
            if (job.IsDone)
                TakeIn(key, job);
            else if (job.LastWanted < frame - 1 && job.TryCancel())
                pending.Remove(key);
        }
    }

    /// <summary>The item's pixels if they are there already, which then count as being in use; else they are begun.</summary>
    public Raster? Want(in DrawItem item)
    {
        if (rasters.TryGetValue(item.RasterKey, out var raster))
        {
            raster.LastUsed = frame;
            return raster;
        }

        if (!pending.TryGetValue(item.RasterKey, out var job))
        {
            pending[item.RasterKey] = job = new RasterJob(item);
            Painters.Queue(job);
        }

        job.LastWanted = frame;
        return null;
    }

    /// <summary>The item's pixels, made now if need be.</summary>
    public Raster Get(in DrawItem item) => Get(item, Timeout.InfiniteTimeSpan)!;

    /// <summary>The item's pixels, waiting for them for at most that long; null when they are not ready by then.</summary>
    public Raster? Get(in DrawItem item, TimeSpan wait)
    {
        if (Want(item) is { } known)
            return known;
        var key = item.RasterKey;
        var job = pending[key];
        if (wait == Timeout.InfiniteTimeSpan)
            job.RunHereOrWait();
        else if (!job.IsDone && (wait <= TimeSpan.Zero || !job.Wait(wait)))
            return null;
        return TakeIn(key, job);
    }

    /// <summary>Pixels of the same sprite at another size, to stretch until the right ones are made.</summary>
    public Raster? StandIn(in DrawItem item)
    {
        var key = item.RasterKey;
        if (!newest.TryGetValue((key.Sprite, key.Hue), out var raster))
            return null;
        raster.LastUsed = frame;
        return raster;
    }

    public void KeepWithinBudget(int screenPixels) => TrimTo(BudgetFor(screenPixels));

    public void ReleaseUnused() => TrimTo(0);

    public void Dispose()
    {
        foreach (var job in pending.Values)
        {
            if (!job.TryCancel())
            {
                job.Wait(Timeout.InfiniteTimeSpan);
                job.Result?.Image.Dispose();
            }
        }

        pending.Clear();
        frame++;
        ReleaseUnused();
    }

    private Raster TakeIn((Sprite, Vector2, Color) key, RasterJob job)
    {
        pending.Remove(key);
        if (job.Failure != null)
            Failed((job.Failure, job.Owner));
        var raster = job.Result!;
        raster.LastUsed = frame;
        rasters[key] = raster;
        newest[(key.Item1, key.Item3)] = raster;
        bytes += raster.Bytes;
        return raster;
    }

    private void TrimTo(long budget)
    {
        if (bytes <= budget)
            return;
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (bytes <= budget * 3 / 4 || raster.LastUsed == frame)
                break;
            rasters.Remove(key);
            if (newest.GetValueOrDefault((key.Item1, key.Item3)) == raster)
                newest.Remove((key.Item1, key.Item3));
            bytes -= raster.Bytes;
            raster.Image.Dispose();
        }

        PixelMemory.GiveBackFreed();
    }
}

/// <summary>One sprite to rasterise at one size. Whoever begins it first, a painter or the frame that needs it, runs it.</summary>
internal sealed class RasterJob(in DrawItem item)
{
    private const int Queued = 0;
    private const int Running = 1;
    private const int Cancelled = 2;

    private readonly DrawItem item = item;
    private readonly ManualResetEventSlim done = new();
    private int state = Queued;

    public Graphic Owner => item.Owner;

    /// <summary>The last frame that asked for it; the cache's own count.</summary>
    public long LastWanted { get; set; }

    public bool IsDone => done.IsSet;

    public Raster? Result { get; private set; }

    /// <summary>What went wrong in the sprite's drawing, which is reported where the cache is used.</summary>
    public Exception? Failure { get; private set; }

    public bool TryCancel() => Interlocked.CompareExchange(ref state, Cancelled, Queued) == Queued;

    public bool TryRun()
    {
        if (Interlocked.CompareExchange(ref state, Running, Queued) != Queued)
            return false;
        try
        {
            Result = Rasterise(item, out var failure);
            Failure = failure;
        }
        finally
        {
            done.Set();
        }

        return true;
    }

    public void RunHereOrWait()
    {
        if (!TryRun())
            done.Wait();
    }

    public bool Wait(TimeSpan wait) => done.Wait(wait);

    private static Raster Rasterise(in DrawItem item, out Exception? failure)
    {
        failure = null;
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
                if (item.Sprite is Plate plate)
                    plate.Paint(canvas, item.Size, item.RasterKey.Hue);
                else
                    item.Sprite.Paint(canvas, item.Size);
            }
            catch (Exception e)
            {
                failure = e;
            }

            if (item.RasterKey.Hue != Color.White && item.Sprite is not Plate)
                canvas.DrawColor(item.Hue.ToSkia(), SKBlendMode.Modulate);
        }

        bitmap.SetImmutable();
        bool opaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFFu);
        return new Raster(SKImage.FromBitmap(bitmap), margin, opaque, item.RasterSize);
    }
}

/// <summary>
/// The threads that rasterise, shared by every run of the process. A sprite never changes, so its pixels can be made
/// anywhere; nothing of the game runs here.
/// </summary>
internal static class Painters
{
    private static readonly BlockingQueue Work = new();

    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public static void Queue(RasterJob job) => Work.Add(job);

    /// <summary>Starts the threads, which the first frame that wants pixels would otherwise wait for.</summary>
    public static void Start() => Work.Start();

    private sealed class BlockingQueue
    {
        private readonly System.Collections.Concurrent.BlockingCollection<RasterJob> jobs = [];
        private int started;

        public void Add(RasterJob job)
        {
            jobs.Add(job);
            Start();
        }

        public void Start()
        {
            if (Interlocked.Exchange(ref started, 1) == 1)
                return;
            for (int i = 0; i < Count; i++)
            {
                var thread = new Thread(Paint) { IsBackground = true, Name = $"Painter {i + 1}" };
                thread.Start();
            }
        }

        private void Paint()
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job.TryRun();
        }
    }
}
