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

    /// <summary>A frame's time is the game's step and its drawing together.</summary>
    public void Watch(Driver game)
    {
        var renderer = new Renderer();
        long started = 0;
        game.Host.FrameSeconds = 1 / 60f;
        game.Host.FrameStarting += () => started = Stopwatch.GetTimestamp();
        game.Host.FrameEnded += () =>
        {
            if (renderer.Draw(surface.Canvas, Width, Height).Count > 0)
                frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        };
    }

    /// <summary>The milliseconds of each frame since the last call.</summary>
    public List<double> TakeFrames()
    {
        var taken = frames;
        frames = [];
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
