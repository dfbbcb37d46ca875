namespace TenWeeks.Engine;

/// <summary>Something that finishes on a later frame. A routine yields it to wait for it.</summary>
public class Operation
{
    /// <summary>Raised once, on the main thread.</summary>
    public event Action? Completed;

    public bool IsDone { get; private set; }

    protected internal void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Completed?.Invoke();
    }
}
