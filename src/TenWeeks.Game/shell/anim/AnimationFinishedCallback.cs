/// <summary>Calls back once when a state of the first layer of this object's animator has played to its end.</summary>
public sealed class AnimationFinishedCallback(string stateName) : Component
{
    public delegate void FinishDelegate();

    public FinishDelegate? whenFinishedDelegate { get; set; }

    protected override void Update()
    {
        if (whenFinishedDelegate == null || Node.TryGet<Animator>()?.CurrentState() is not { NormalizedTime: >= 1 } state)
            return;
        if (!state.IsName(stateName))
            return;
        whenFinishedDelegate();
        whenFinishedDelegate = null;
    }
}
