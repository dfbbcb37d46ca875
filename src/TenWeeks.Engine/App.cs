namespace TenWeeks.Engine;

/// <summary>One run of a game on a host. Everything the engine keeps belongs to it, and goes with it.</summary>
public sealed class App : IDisposable
{
    // A long stall (a dragged window, a sleeping laptop) must not skip what the player was watching.
    private const float LongestFrame = 0.1f;

    private static App? current;

    /// <summary>Starts a run, ending the one before it: a process has one at a time.</summary>
    public App(IHost host)
    {
        current?.Dispose();
        current = this;
        Host = host;
    }

    public static App Current => current ?? throw new InvalidOperationException("No game is running.");

    public IHost Host { get; }

    internal Scheduler Scheduler { get; } = new();

    internal Dictionary<Type, object> State { get; } = [];

    /// <summary>Runs one frame of game logic. This is the order of a frame; drawing follows it.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(Math.Min(seconds, LongestFrame));
        Scenes.ApplyRequests();
        Scheduler.ReportFinishedWork();
        Scheduler.RunStarts();
        Input.Dispatch();
        Scheduler.RunUpdates();
        Scheduler.ResumeRoutines(endOfFrame: false);
        Scheduler.RunAnimations();
        Scheduler.RunStarts();
        Scheduler.RunLateUpdates();
        Scheduler.ResumeRoutines(endOfFrame: true);
        Scheduler.RunStarts();
        Scheduler.RunDestructions();
    }

    /// <summary>Ends the run as a closed window does: no step of the game runs again.</summary>
    public void Dispose()
    {
        foreach (var state in State.Values.OfType<IDisposable>().ToList())
            state.Dispose();
        State.Clear();
        if (current == this)
            current = null;
    }
}
