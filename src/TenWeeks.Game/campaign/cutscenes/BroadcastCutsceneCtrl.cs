/// <summary>The media ad: a family watches it on television. An attack shows the candidate who is attacked.</summary>
public sealed partial class BroadcastCutsceneCtrl() : MessageScene(Seconds, "Holder/LivingRoom/TV/CaptionBox/Text")
{
    public const float Seconds = 8;

    public AnimComplete? onEnd;

    private bool sunny;

    public delegate void AnimComplete(MapScreen.ActionInfo info);

    /// <param name="info">The action to show.</param>
    /// <param name="isPositive">Already decided by the choice of template.</param>
    public void On(MapScreen.ActionInfo info, bool isPositive) => Begin(info);

    protected override void Fill()
    {
        int tune = Rng.Range(1, 4);
        Say($"good{tune}", $"bad{tune}");
        if (_info.issueSide?.avatar is { } avatar)
            Get<AvatarDisplay>("Holder/LivingRoom/TV/Mask/AvatarMount").SetAvatar(avatar);
        if (sunny)
            Paint("Holder/LivingRoom/TV/Mask/Screen", "Places/LivingRoom/screen-positive");
        Get<Image>("Holder/LivingRoom/TV/Mask/Issue/Icon").Sprite = _info.issue?.icon;
        Get<Image>("Holder/LivingRoom/Reaction").Sprite = Kit.Art($"Places/LivingRoom/family-{Mood}");

        // An ad that nobody cares about does not even wake the dog.
        string dog = Mood == "calm" ? "asleep" : "awake";
        Get<Image>("Holder/LivingRoom/DogAfter").Sprite = Kit.Art($"Places/LivingRoom/dog-{dog}");
    }

    protected override void Report() => onEnd?.Invoke(_info);
}
