namespace TenWeeks.Engine;

/// <summary>
/// One state machine of an <see cref="Animator"/>. It starts in its first state, and takes at most one transition a
/// frame (the first that applies), so whoever polls it sees every state. A transition is a cut: the states do the easing.
/// </summary>
public sealed class AnimatorLayer(string name = Animator.BaseLayer)
{
    /// <summary>As the source of a transition: from whichever state is current.</summary>
    public const string Any = "*";

    private readonly List<AnimatorState> states = [];
    private readonly List<Transition> transitions = [];
    private AnimatorState? current;
    private float time;
    private float posedAt = -1;
    private bool entered;

    public string Name { get; } = name;

    internal IEnumerable<StateBehaviour> Behaviours => states.SelectMany(state => state.Behaviours);

    /// <summary>The hash of the transition taken in the last step, or 0.</summary>
    internal int TransitionHash { get; private set; }

    internal AnimatorStateInfo Info =>
        new(Current.Name, Animator.Hash(".", Name, Current.Name), Animator.Hash(Current.Name), NormalizedTime);

    private AnimatorState Current => current ??= states[0];

    private float NormalizedTime => Current.Seconds > 0 ? time / Current.Seconds : 1;

    public AnimatorLayer State(AnimatorState state)
    {
        states.Add(state);
        return this;
    }

    /// <summary>A state that holds a pose at its end.</summary>
    public AnimatorLayer State(string stateName, Pose? pose = null) => State(new AnimatorState(stateName, 0, pose));

    /// <summary>A state that plays a pose and then, if <paramref name="then"/> is given, moves on by itself.</summary>
    public AnimatorLayer State(string stateName, float seconds, Pose? pose, string? then = null, bool loop = false)
    {
        State(new AnimatorState(stateName, seconds, pose) { Loop = loop });
        return then == null ? this : When(stateName, then, _ => true, afterEnd: true);
    }

    /// <summary>Runs an action when the state passes a moment, from 0 to 1.</summary>
    public AnimatorLayer Event(string stateName, float moment, Action<Node> action)
    {
        Find(stateName).Events.Add((moment, action));
        return this;
    }

    /// <summary>
    /// A transition that is taken while the condition holds, at once or only after the source has played to its end.
    /// </summary>
    public AnimatorLayer When(string from, string to, Func<Animator, bool> condition, bool afterEnd = false)
    {
        transitions.Add(new Transition(from, to, condition, null, afterEnd));
        return this;
    }

    /// <summary>A transition on a bool parameter.</summary>
    public AnimatorLayer When(string from, string to, string flag, bool value = true, bool afterEnd = false) =>
        When(from, to, animator => animator.GetBool(flag) == value, afterEnd);

    /// <summary>A transition that uses up a trigger. A trigger stays set until some transition does.</summary>
    public AnimatorLayer OnTrigger(string from, string to, string trigger, bool afterEnd = false)
    {
        transitions.Add(new Transition(from, to, _ => true, trigger, afterEnd));
        return this;
    }

    internal void Rewind() => (current, time, posedAt, entered, TransitionHash) = (null, 0, -1, false, 0);

    /// <summary>Jumps to the state with that name or path hash; false when this layer has none.</summary>
    internal bool Play(Animator animator, int index, int hash, float normalizedTime)
    {
        var state = states.Find(s => Animator.Hash(s.Name) == hash || Animator.Hash(".", Name, s.Name) == hash);
        if (state == null)
            return false;
        if (state != Current)
            Leave(animator, index, state);
        time = normalizedTime * state.Seconds;
        posedAt = -1;
        return true;
    }

    internal void Step(Animator animator, int index, float seconds)
    {
        TransitionHash = 0;
        if (entered && NextTransition(animator) is { } taken)
        {
            if (taken.Trigger != null)
                animator.ResetTrigger(taken.Trigger);
            TransitionHash = Animator.Hash($"{Name}.{Current.Name} -> {Name}.{taken.To}");
            Leave(animator, index, Find(taken.To));
        }

        float before = entered ? NormalizedTime : -1;
        if (!entered)
        {
            entered = true;
            foreach (var behaviour in Current.Behaviours)
                behaviour.OnStateEnter(animator, Info, index);
        }

        time += seconds;
        var (state, now) = (Current, NormalizedTime);
        Apply(animator.Node);
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateUpdate(animator, Info, index);
        foreach (var (moment, action) in state.Events)
        {
            if (before < moment && moment <= now)
                action(animator.Node);
        }
    }

    /// <summary>A pose that has ended is not applied again, so code may then change what it set.</summary>
    internal void Apply(Node root)
    {
        float t = Current.Loop ? NormalizedTime % 1 : Math.Min(NormalizedTime, 1);
        if (t == posedAt)
            return;
        posedAt = t;
        Current.Pose?.Invoke(root, t);
    }

    private Transition? NextTransition(Animator animator)
    {
        foreach (var way in transitions)
        {
            // From any state, only a trigger can start the current state again.
            bool startsHere = way.From == Current.Name || (way.From == Any && (way.To != Current.Name || way.Trigger != null));
            if (startsHere
                && (!way.AfterEnd || NormalizedTime >= 1)
                && (way.Trigger == null || animator.IsTriggered(way.Trigger))
                && way.Condition(animator))
                return way;
        }

        return null;
    }

    private void Leave(Animator animator, int index, AnimatorState next)
    {
        if (entered)
        {
            // Cleared first: a behaviour that plays another state must not be told of this exit again.
            entered = false;
            foreach (var behaviour in Current.Behaviours)
                behaviour.OnStateExit(animator, Info, index);
        }

        (current, time, posedAt, entered) = (next, 0, -1, false);
    }

    private AnimatorState Find(string stateName) =>
        states.Find(state => state.Name == stateName) ?? throw new KeyNotFoundException($"{Name} has no state '{stateName}'.");

    private sealed record Transition(string From, string To, Func<Animator, bool> Condition, string? Trigger, bool AfterEnd);
}
