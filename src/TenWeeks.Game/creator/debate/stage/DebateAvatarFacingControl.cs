/// <summary>Turns the player toward the rival who asks, and lets them look around between questions.</summary>
public sealed class DebateAvatarFacingControl(Animator avatarAnimator) : Component
{
    public const float SWITCHTIME = 15;

    private FacingStates currentState = FacingStates.None;
    private float timeToSwitch = SWITCHTIME;

    public enum FacingStates
    {
        Right,
        Left,
        None,
    }

    /// <summary>
    /// Gives a <see cref="Kit.Figure(string, bool)"/> this control, and the lean and tilt of the head that it plays.
    /// </summary>
    public static Node Turning(Node figure)
    {
        var toRight = Poses.Rotate("Head", -5, 5) + Poses.Move("", new(-10, 0), new(10, 0), Ease.InOut);
        var animator = figure.Attach(new Animator(new AnimatorLayer()
            .State("Right", Motion.Arrival, toRight)
            .State("Left", Motion.Arrival, toRight.Reversed())
            .OnTrigger("Right", "Left", "TurnLeft")
            .OnTrigger("Left", "Right", "TurnRight")));
        return figure.With(new DebateAvatarFacingControl(animator));
    }

    public void setState(FacingStates newState)
    {
        if (newState == currentState)
            return;
        currentState = newState;
        if (newState != FacingStates.None && !avatarAnimator.CurrentState().IsName(newState.ToString()))
            Turn();
    }

    protected override void Update()
    {
        if (currentState != FacingStates.None)
            return;
        timeToSwitch -= Clock.Delta;
        if (timeToSwitch > 0)
            return;
        timeToSwitch = SWITCHTIME;
        Turn();
    }

    private void Turn() => avatarAnimator.SetTrigger(avatarAnimator.CurrentState().IsName("Right") ? "TurnLeft" : "TurnRight");
}
