namespace TenWeeks.Engine;

/// <summary>Plays one pose on its object, from start to end.</summary>
public sealed class Timeline(float seconds, Pose pose) : Component, IAnimated
{
    private float time;

    /// <summary>Raised when it reaches its end or is stopped while playing.</summary>
    public event Action? Stopped;

    /// <summary>Plays from the start whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; init; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        (time, IsPlaying) = (0, true);
        pose(Node, 0);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    void IAnimated.Animate(float delta)
    {
        if (!IsPlaying)
            return;
        time += delta;
        pose(Node, Math.Min(time / seconds, 1));
        if (time >= seconds)
            Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => IsPlaying = false;
}
