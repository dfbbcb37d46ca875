/// <summary>The public appearance: the candidate speaks at a rally, and the crowd answers.</summary>
public sealed partial class AppearanceCutsceneCtrl() : MessageScene(Seconds, "Panel/SpeechBubble/Text")
{
    /// <summary>
    /// Sets both the base class's timer and the length of the animated story, so the two end
    /// together.
    /// </summary>
    public const float Seconds = 4.5f;

    public StatementComplete? onEnd;

    public delegate void StatementComplete(MapScreen.ActionInfo info);

    public void On(MapScreen.ActionInfo info) => Begin(info);

    /// <summary>
    /// Called by Begin after the record is stored and before the animation starts, so Actor and the
    /// issue are available here.
    /// </summary>
    protected override void Fill()
    {
        Say("posappear", "negappear");
        Get<AvatarDisplay>("Panel/AvatarMount").SetAvatar(Actor.avatar!);
        Get<Image>("Panel/SpeechBubble/Issue/Icon").Sprite = _info.issue?.icon;
        Paint("Panel/Stage", "Places/Rally/stage");
        Paint("Panel/Crowd", "Places/Rally/crowd-calm");
        Paint("Panel/Reaction", $"Places/Rally/crowd-{Mood}");
        // This also decides whether the crowd jumps, because Celebrate does nothing while the
        // confetti is inactive.
        Node["Panel/Confetti"].Active = Mood == "cheer";
    }

    /// <summary>
    /// Reached through Off, which lets only the first click or timeout pass. With no listener set,
    /// the scene ends without telling anyone.
    /// </summary>
    protected override void Report() => onEnd?.Invoke(_info);
}
