namespace TenWeeks.Engine;

/// <summary>
/// What a routine can wait for. It may also yield null (the next frame), another routine's steps (run in place),
/// or an <see cref="Operation"/>, such as a <see cref="Routine"/> that is already running.
/// </summary>
public sealed class Wait
{
    private readonly Func<bool> isOver;

    private Wait(Func<bool> isOver) => this.isOver = isOver;

    /// <summary>After every after-frame step, just before the frame is drawn.</summary>
    public static Wait EndOfFrame { get; } = new(() => true);

    internal bool IsOver => isOver();

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        float left = seconds;
        return new Wait(() => (left -= Clock.Delta) <= 1e-4f);
    }
}
