using System.Diagnostics;
using SkiaSharp;

namespace TenWeeks.Playtest;

/// <summary>Draws every frame of the games it watches, as a window would, and times those in which something moved.</summary>
internal sealed class FrameTimer : IDisposable
{
    private const int Width = 1280;
    private const int Height = 960;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private List<double> frames = [];
    private List<string> slowest = [];

    /// <summary>A frame's time is the game's step and its drawing together.</summary>
    public void Watch(Driver game)
    {
        // As the window does: pictures that are not ready in time come a frame or two later.
        var renderer = new Renderer { PictureWait = TimeSpan.FromMilliseconds(5) };
        long started = 0;
        TimeSpan paused = default;
        game.Host.FrameSeconds = 1 / 60f;
        game.Host.FrameStarting += () =>
        {
            started = Stopwatch.GetTimestamp();
            paused = GC.GetTotalPauseDuration();
        };
        game.Host.FrameEnded += () =>
        {
            long drawing = Stopwatch.GetTimestamp();
            if (renderer.Draw(surface.Canvas, Width, Height).Count == 0)
                return;
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            frames.Add(ms);
            if (ms > 30)
            {
                slowest.Add($"{ms,6:0.0} ms: the step {Stopwatch.GetElapsedTime(started, drawing).TotalMilliseconds:0.0} ms, "
                    + $"collecting garbage {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms, in {Scenes.Active.Name}");
            }
        };
    }

    /// <summary>The milliseconds of each frame since the last call, and what made those over 30 ms slow.</summary>
    public (List<double> Frames, List<string> Slowest) TakeFrames()
    {
        var taken = (frames, slowest);
        (frames, slowest) = ([], []);
        return taken;
    }

    /// <summary>The least a whole frame can cost: one finished picture copied into the same surface.</summary>
    public List<double> TimeFloor()
    {
        using var picture = surface.Snapshot();
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        return [.. Enumerable.Range(0, 200).Select(_ =>
        {
            long started = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy);
            return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        })];
    }

    public void Dispose() => surface.Dispose();
}
