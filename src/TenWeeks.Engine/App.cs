namespace TenWeeks.Engine;

/// <summary>One run of a game on a host. Everything the engine keeps belongs to it, and goes with it.</summary>
public sealed class App : IDisposable
{
    // A long stall (a dragged window, a sleeping laptop) must not skip what the player was watching.
    private const float LongestFrame = 0.1f;

    private static App? current;

    private bool closeAsked;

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

    /// <summary>
    /// Asked when the player closes the window, in the next step: true when the game puts a question first, and then
    /// quits by itself if the player says so. Without an answer of true the run quits.
    /// </summary>
    public Func<bool>? AsksBeforeClosing { get; set; }

    /// <summary>The player closes the window. A signal or a logout quits at once, through the host.</summary>
    public void RequestClose() => closeAsked = true;

    /// <summary>Runs one frame of game logic. This is the order of a frame; drawing follows it.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(Math.Min(seconds, LongestFrame));
        Scenes.ApplyRequests();
        Scheduler.ReportFinishedWork();
        Scheduler.RunStarts();
        AnswerClose();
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

    private void AnswerClose()
    {
        if (!closeAsked)
            return;
        closeAsked = false;
        if (AsksBeforeClosing?.Invoke() != true)
            Host.Quit();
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
