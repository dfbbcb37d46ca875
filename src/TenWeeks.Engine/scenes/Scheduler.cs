/*
 * Drives the steps of a frame from lists that other code fills. SetRunning enrols a component
 * where its type takes part and queues its start; the Run methods then walk those lists and pass
 * over whatever has stopped or not started. Routines stay listed until ResumeRoutines drops the
 * done ones.
 */
using System.Reflection;

namespace TenWeeks.Engine;

/// <summary>Keeps the lists behind the steps of a frame. Components take each step in the order they were enabled.</summary>
internal sealed class Scheduler
{
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> StepsByType = [];

    private readonly Queue<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Component> animating = [];
    private readonly List<Component> snapshot = [];
    private readonly List<Routine> routines = [];
    private readonly List<(Task Task, Action Report)> background = [];
    private readonly Queue<Node> doomed = [];

    /// <summary>
    /// Expects a real change of state: a second call with true would list the component twice and
    /// step it twice a pass.
    /// </summary>
    public void SetRunning(Component component, bool running)
    {
        var type = component.GetType();
        if (!StepsByType.TryGetValue(type, out var steps))
            StepsByType[type] = steps = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));

        if (running && !component.HasStarted)
            starting.Enqueue(component);
        Enrol(updating, steps.Update);
        Enrol(lateUpdating, steps.LateUpdate);
        Enrol(animating, component is IAnimated);

        void Enrol(List<Component> list, bool takesStep)
        {
            if (takesStep && running)
                list.Add(component);
            else if (takesStep)
                list.Remove(component);
        }
    }

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // Disabling leaves the entry queued, and enabling again before the start adds another;
            // the first starts the component and the second is dropped here.
            if (!component.IsRunning || component.HasStarted)
                continue;
            // Set first, so that a component disabled and enabled within its own start is not
            // queued again.
            component.HasStarted = true;
            component.RunStart();
        }
    }

    public void RunUpdates()
    {
        RunStarts();
        ForEach(updating, static c => c.RunUpdate());
    }

    public void RunAnimations()
    {
        RunStarts();
        ForEach(animating, static c => c.Run(static a => ((IAnimated)a).Animate(Clock.Delta)));
    }

    public void RunLateUpdates() => ForEach(lateUpdating, static c => c.RunLateUpdate());

    public Routine Start(Routine routine)
    {
        if (!routine.Owner.Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void ResumeRoutines(bool endOfFrame)
    {
        // Routines started by these wait for their own turn.
        int count = routines.Count;
        // Nothing is removed until the loop ends, so indices hold: with a count of 3, a routine
        // started meanwhile lands at index 3, past this pass.
        for (int i = 0; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(routine => routine.IsDone);
    }

    public void StopInactiveRoutines() => StopRoutines(static routine => !routine.Owner.Node.IsActiveInHierarchy);

    public void RunInBackground<T>(Func<Task<T>> work, Action<T> report)
    {
        var task = App.Current.Host.InBackground(work);
        // Result is read only after the task has completed, so it does not block; if the work
        // failed it throws, and ReportFinishedWork logs that.
        background.Add((task, () => report(task.Result)));
    }

    public void ReportFinishedWork()
    {
        if (background.Count == 0)
            return;
        foreach (var job in background.FindAll(job => job.Task.IsCompleted))
        {
            background.Remove(job);
            try
            {
                job.Report();
            }
            catch (Exception e)
            {
                Log.Exception(e, "the report of background work");
            }
        }
    }

    public void DestroyAtEndOfFrame(Node node) => doomed.Enqueue(node);

    public void RunDestructions()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    /// <summary>
    /// GetMethod finds the most derived version, so a type that overrides only Update gives true
    /// for it and false for LateUpdate.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);

    /// <summary>
    /// Leaves stopped routines in the list, as removing them here could shift the indices under
    /// ResumeRoutines.
    /// </summary>
    private void StopRoutines(Predicate<Routine> which)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            if (which(routines[i]))
                routines[i].Stop();
        }
    }

    private void ForEach(List<Component> components, Action<Component> step)
    {
        // A step may enable or disable components and so change the source list, hence the copy.
        // It is one shared list, so a step must not begin another pass.
        snapshot.AddRange(components);
        foreach (var component in snapshot)
        {
            if (component.IsRunning && component.HasStarted)
                step(component);
        }

        snapshot.Clear();
    }
}

/// <summary>A component that moves things: it is advanced between the routines and the after-frame steps.</summary>
internal interface IAnimated
{
    void Animate(float seconds);
}
