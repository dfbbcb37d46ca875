namespace TenWeeks.Engine;

/// <summary>A state of an animator layer: a pose played over some seconds. With no seconds it is a pose that is held.</summary>
public sealed class AnimatorState(string name, float seconds = 0, Pose? pose = null)
{
    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    public Pose? Pose { get; } = pose;

    public bool Loop { get; init; }

    public List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>
    /// Actions that run once a visit, when the state passes their moment (from 0 to 1). They get the animated object.
    /// </summary>
    public List<(float Moment, Action<Node> Action)> Events { get; } = [];
}

/// <summary>What a layer is playing. The normalized time goes on past 1.</summary>
public readonly record struct AnimatorStateInfo(string Name, int FullPathHash, int TagHash, float NormalizedTime)
{
    /// <summary>Takes the state's name or its full path.</summary>
    public bool IsName(string name) => name == Name || Animator.Hash(name) == FullPathHash;
}

/// <summary>Code attached to a state.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }
}
