/*
 * Relays an animator state's enter, update and exit steps to settable callbacks, and works out
 * from the state's normalized time when it has played through.
 */
namespace Tesmer.Util;

/// <summary>Passes on what happens to the animator state that it is attached to.</summary>
public sealed class StateListener(string name) : StateBehaviour
{
    private readonly string _name = name;
    private bool _finished;

    public Action<StateListener>? onStateEnter { get; set; }

    public Action<StateListener>? onStateUpdate { get; set; }

    public Action<StateListener>? onStateExit { get; set; }

    /// <summary>Called once a visit, when the state has played to its end.</summary>
    public Action<StateListener>? onStateEnd { get; set; }

    /// <summary>
    /// Gives the first listener with exactly this name, or null if there is none.
    /// </summary>
    public static StateListener? Find(Animator animator, string name) =>
        animator.Behaviours<StateListener>().FirstOrDefault(listener => listener._name == name);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        onStateEnter?.Invoke(this);
        _finished = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        onStateUpdate?.Invoke(this);
        ReportEnd(state);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        // The end may be reached without another update, so it is checked here too and comes
        // before the exit callback.
        ReportEnd(state);
        onStateExit?.Invoke(this);
    }

    private void ReportEnd(AnimatorStateInfo state)
    {
        // While no callback is set the visit is not marked as finished, so one set late is still
        // called.
        if (onStateEnd == null || _finished || state.NormalizedTime < 1)
            return;
        onStateEnd(this);
        _finished = true;
    }
}
