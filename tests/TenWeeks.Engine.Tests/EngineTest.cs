namespace TenWeeks.Engine.Tests;

/// <summary>An empty run at ten frames a second. A test fails if it leaves an error in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected static readonly Font Reading = new("fonts/Lexend-Regular.ttf", bold: new Font("fonts/Lexend-SemiBold.ttf"));

    protected HeadlessHost Host { get; } = new() { FrameSeconds = 0.1f };

    /// <summary>What the test's listeners have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    protected static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "fixtures", name);

    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var errors = Host.Errors.ToList();
        Host.Logged.Clear();
        return errors;
    }

    /// <summary>Presses at the first point, moves through the rest and lets go.</summary>
    protected void Drag(params Vector2[] points)
    {
        foreach (var point in points)
        {
            Input.QueuePointerMove(point);
            Input.QueuePointerButton(down: true);
        }

        Input.QueuePointerButton(down: false);
        Host.Step(2);
    }

    protected void Click(float x, float y) => Drag(new Vector2(x, y));

    /// <summary>A component with no steps of its own.</summary>
    protected sealed class Plain : Component;
}
