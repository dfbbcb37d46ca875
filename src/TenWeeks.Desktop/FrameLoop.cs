using System.Diagnostics;

namespace TenWeeks.Desktop;

/// <summary>Runs frames at sixty a second while anything moves, and dozes while the game waits for the player.</summary>
internal sealed class FrameLoop(App app, GameWindow window)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);
    private static readonly TimeSpan StillBeforeDozing = TimeSpan.FromSeconds(0.5);

    // Added to a frame, this stays under the longest step that the engine takes, so timers keep time.
    private static readonly TimeSpan Doze = TimeSpan.FromMilliseconds(40);

    // A frame this long is a stall that a player sees, and is noted in the log.
    private static readonly TimeSpan SlowFrame = TimeSpan.FromMilliseconds(50);

    private readonly WindowEvents events = new(window, app.Host);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan lastActivity;
    private TimeSpan due;

    /// <summary>Waits for the next frame's turn, and runs it.</summary>
    public void RunFrame()
    {
        if (due - clock.Elapsed is { Ticks: > 0 } early)
            Thread.Sleep((int)Math.Ceiling(early.TotalMilliseconds));
        if (lastFrame - lastActivity > StillBeforeDozing)
            WindowEvents.Await(Doze);

        // A sleep that ran over is made up in the next frame; a stall is not.
        var now = clock.Elapsed;
        due = (now - due < FrameTime / 2 ? due : now) + FrameTime;

        bool heard = events.Deliver();
        app.Step((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        var stepped = clock.Elapsed;
        if (window.Draw() || heard)
            lastActivity = now;
        if (clock.Elapsed - now is var took && took > SlowFrame)
            Log.Info($"A frame took {took.TotalMilliseconds:0} ms, {(stepped - now).TotalMilliseconds:0} ms of it in the game's step.");
    }
}
