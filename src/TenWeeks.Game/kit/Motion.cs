/// <summary>The motions that all screens share: poses, and the small state machines that play them.</summary>
public static class Motion
{
    public const float Quick = 0.2f;
    public const float Arrival = 0.32f;

    /// <summary>A <see cref="Kit.Scrim"/> darkens, and the <see cref="Kit.Card"/> named "Card" pops in over it.</summary>
    public static Pose Dialog => Fade("Scrim/Shade") + Pop("Card");

    public static Pose Fade(string path = "") => Poses.Fade(path, 0, 1);

    /// <summary>Grows into place with a small overshoot.</summary>
    public static Pose Pop(string path = "", float from = 0.85f) =>
        Poses.Scale(path, from, 1, Ease.Back) + Fade(path).During(0, 0.4f);

    /// <summary>Slides in from an offset. It is hidden while it waits there.</summary>
    public static Pose Slide(string path, float fromX, float fromY) =>
        Poses.Move(path, new Vector2(fromX, fromY), Vector2.Zero) + Fade(path).During(0, 0.2f);

    /// <summary>Swells and settles, to draw the eye.</summary>
    public static Pose Bump(string path = "", float to = 1.2f) => Poses.Scale(path, 1, to, Ease.ThereAndBack);

    public static Pose Hop(string path = "", float height = 30) =>
        Poses.Move(path, Vector2.Zero, new(0, -height), Ease.ThereAndBack);

    /// <summary>Shakes its head.</summary>
    public static Pose Shake(string path = "") =>
        (root, t) => root[path].Offset = new(16 * (1 - t) * MathF.Sin(t * 3 * MathF.Tau), 0);

    /// <summary>Plays the pose whenever the object is switched on.</summary>
    public static Timeline Arrive(Pose pose, float seconds = Arrival) => new(seconds, pose) { PlayOnEnable = true };

    /// <summary>
    /// A layer that follows a bool: hidden (the pose's start), entering, shown, exiting (the pose backwards), and hidden
    /// again. Entering and exiting always run to their ends, so whoever waits on either is always answered.
    /// </summary>
    public static AnimatorLayer Flag(
        string flag,
        Pose pose,
        float seconds = Arrival,
        string hiddenState = "Hidden",
        string enterState = "Enter",
        string shownState = "Shown",
        string exitState = "Exit",
        string layer = Animator.BaseLayer) => new AnimatorLayer(layer)
        .State(hiddenState, pose.At(0))
        .State(enterState, seconds, pose, then: shownState)
        .State(shownState, pose)
        .State(exitState, seconds * 0.7f, pose.Reversed(), then: hiddenState)
        .When(hiddenState, enterState, flag)
        .When(shownState, exitState, flag, value: false);

    /// <summary>
    /// A layer that plays the pose once each time the trigger is set. Its states are "Idle" and the trigger's name.
    /// </summary>
    public static AnimatorLayer Trigger(string trigger, Pose pose, float seconds = Arrival, string layer = Animator.BaseLayer) =>
        new AnimatorLayer(layer)
            .State("Idle")
            .State(trigger, seconds, pose, then: "Idle")
            .OnTrigger(AnimatorLayer.Any, trigger, trigger);

    /// <summary>A layer that cuts between two held poses as a bool changes.</summary>
    public static AnimatorLayer Switch(string flag, Pose off, Pose on) => new AnimatorLayer(flag)
        .State("Off", off)
        .State("On", on)
        .When("Off", "On", flag)
        .When("On", "Off", flag, value: false);

    /// <summary>The animator of a dialog made of a scrim and a card.</summary>
    public static Animator PopIn(string flag, string exitState = "Exit", string hiddenState = "Hidden") =>
        new(Flag(flag, Dialog, exitState: exitState, hiddenState: hiddenState));
}
