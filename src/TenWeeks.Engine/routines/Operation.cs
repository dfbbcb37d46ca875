namespace TenWeeks.Engine;

/// <summary>Something that finishes on a later frame. A routine yields it to wait for it.</summary>
public class Operation
{
    /// <summary>Raised once, on the main thread.</summary>
    public event Action? Completed;

    /// <summary>What stopped a scene change. Such an operation is never done, so nobody goes on as if it had worked.</summary>
    public Exception? Failure { get; internal set; }

    public bool IsDone { get; private set; }

    protected internal void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Completed?.Invoke();
    }
}
