namespace TenWeeks.Engine;

/// <summary>Frame time and the date.</summary>
public static class Clock
{
    /// <summary>Seconds since the frame before.</summary>
    public static float Delta => Time.Delta;

    /// <summary>Seconds of frame time since launch.</summary>
    public static double Elapsed => Time.Elapsed;

    public static long Frame => Time.Frame;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(App.Current.Host.Now.DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => App.Current.Host.Now.UtcDateTime;

    private static State Time => RunState.Of<State>();

    internal static void Advance(float seconds)
    {
        var time = Time;
        time.Delta = seconds;
        time.Elapsed += seconds;
        time.Frame++;
    }

    private sealed class State
    {
        public float Delta;
        public double Elapsed;
        public long Frame;
    }
}
