/*
 * Runs a routine's body as a stack of enumerators, the innermost on top. ResumeIfDue checks the
 * phase and frame, then Advance tests the pending wait. RunToNextWait steps the stack until a
 * yield blocks or nothing is left.
 */
namespace TenWeeks.Engine;

/// <summary>
/// The handle of a running routine. It is done when it ends, is stopped, or its owner's object is switched off.
/// </summary>
public sealed class Routine : Operation
{
    private readonly Stack<IEnumerator> steps = [];
    private object? waitingFor;
    private long yieldedOnFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        steps.Push(body);
    }

    internal Component Owner { get; }

    public void Stop() => Complete();

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (IsDone || endOfFrame != (waitingFor == Wait.EndOfFrame))
            return;
        // After yielding null on frame 10, the body resumes on frame 11 at the earliest; an
        // end-of-frame wait can resume within frame 10.
        if (endOfFrame || yieldedOnFrame != Clock.Frame)
            Advance();
    }

    internal void Advance()
    {
        try
        {
            // Testing a Wait.Seconds also counts it down by one Clock.Delta.
            if (waitingFor is not (Wait { IsOver: false } or Operation { IsDone: false }))
                RunToNextWait();
        }
        catch (Exception e)
        {
            Log.Exception(e, Owner);
            Complete();
        }
    }

    private void RunToNextWait()
    {
        // A step may stop its own routine, hence the IsDone check.
        while (!IsDone && steps.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                steps.Pop();
            }
            else if (step.Current is IEnumerator inner)
            {
                steps.Push(inner);
            }
            else if (step.Current is not Operation { IsDone: true })
            {
                // An operation already done skips this, costing no frame.
                waitingFor = step.Current;
                yieldedOnFrame = Clock.Frame;
                return;
            }
        }

        Complete();
    }
}
