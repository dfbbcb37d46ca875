using System.Diagnostics.CodeAnalysis;

namespace TenWeeks.Engine;

/// <summary>
/// A behaviour on a <see cref="Engine.Node"/>. Its steps run in this order: <see cref="Awake"/> and
/// <see cref="OnEnable"/> when its object first becomes active in a scene (every Awake of the new tree, parents first,
/// then every OnEnable), <see cref="Start"/> before its first frame, <see cref="Update"/> and
/// <see cref="LateUpdate"/> each frame, then <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool awake;

    public Node Node { get; internal set; } = null!;

    /// <summary>A component that is not enabled still wakes, but takes no other step.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            FollowNode();
        }
    }

    /// <summary>Enabled, awake, and on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node.IsDestroyed;

    internal bool HasStarted { get; set; }

    public T Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>The component of the descendant at a path such as "Panel/Header".</summary>
    public T Get<T>(string path)
        where T : class => Node[path].Get<T>();

    /// <summary>Runs the routine up to its first wait. On an object that is not active it does not run at all.</summary>
    public Routine StartRoutine(IEnumerator body) => App.Current.Scheduler.Start(new Routine(this, body));

    /// <summary>Stops the routine in the slot, if any, and starts this one in its place.</summary>
    public Routine ReplaceRoutine([NotNull] ref Routine? slot, IEnumerator body)
    {
        slot?.Stop();

        // Filled before the first step runs, which may itself look at the slot or replace it.
        slot = new Routine(this, body);
        return App.Current.Scheduler.Start(slot);
    }

    /// <summary>Calls the action after a delay, and then at an interval until the handle is stopped.</summary>
    public Routine Repeat(Action action, float delay, float interval)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            for (float wait = delay; ; wait = interval)
            {
                yield return Wait.Seconds(wait);
                action();
            }
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    internal void Wake()
    {
        if (awake || !Node.IsActiveInHierarchy)
            return;
        awake = true;
        Run(static c => c.Awake());
    }

    /// <summary>Enables or disables the component so that it agrees with its object.</summary>
    internal void FollowNode()
    {
        bool shouldRun = awake && enabled && Node.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        App.Current.Scheduler.SetRunning(this, shouldRun);
        Run(shouldRun ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Destroyed()
    {
        if (awake)
            Run(static c => c.OnDestroy());
    }

    /// <summary>One component's mistake is logged and costs that step only.</summary>
    internal void Run(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void RunStart() => Run(static c => c.Start());

    internal void RunUpdate() => Run(static c => c.Update());

    internal void RunLateUpdate() => Run(static c => c.LateUpdate());

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>The after-frame step: after every update, routine and animation of the frame.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
