public sealed partial class BroadcastCutsceneCtrl
{
    /// <summary>
    /// Poses find their nodes from the root of the scene, so each path in the story needs this
    /// prefix.
    /// </summary>
    private const string Room = "Holder/LivingRoom/";

    /// <summary>An ad for one's own issue, in sunshine.</summary>
    public static Node PositiveTemplate() => Template(sunny: true);

    /// <summary>An attack ad, in a storm.</summary>
    public static Node NegativeTemplate() => Template(sunny: false);

    private static Node Template(bool sunny)
    {
        // The sunny screen starts without a picture because Fill paints it in the colours of the
        // acting party; the stormy one is fixed here. Dark comes last among the children so that
        // it covers the others until it fades.
        var screen = new Node("Mask")
        {
            Kit.Picture("Screen", sunny ? null : "Places/LivingRoom/screen-negative"),
            Kit.Figure("AvatarMount").At(300, 10, 480, 640),
            Kit.IssueDisc("Issue", 200).Around(920, 420, 200, 200),
            Kit.Fill("Dark", Theme.Ink),
        };
        // Each calm picture shares its rectangle with the one that replaces it, so the swaps below
        // change the figures in place.
        var room = new Node("LivingRoom")
        {
            Kit.Place("Places/LivingRoom/backdrop", Color.Hex(0xF2D9A9)),
            new Node("TV")
            {
                screen.At(190, 210, 1080, 560).With(new Mask()),
                new Node("CaptionBox") { Statement(42) }.At(220, 790, 1020, 186),
            },
            Kit.Prop("Family", "Places/LivingRoom/family-calm", 1240, 680),
            Kit.Picture("Reaction").At(1240, 680, 800, 720),
            Kit.Prop("Dog", "Places/LivingRoom/dog-asleep", 800, 1230),
            Kit.Picture("DogAfter").At(800, 1230, 400, 240),
        };
        // The fractions are of 8 seconds. The screen lights up within 0.32 seconds while the
        // candidate rises from 560 below, which is the full height of the masked screen. The
        // family reacts at 4.8 seconds and the dog follows at 5.2.
        var story = Poses.Fade(Room + "TV/Mask/Dark", 1, 0).During(0, 0.04f)
            + Poses.Move(Room + "TV/Mask/AvatarMount", new(0, 560), Vector2.Zero).During(0.02f, 0.09f)
            + Motion.Fade(Room + "TV/CaptionBox").During(0.04f, 0.08f)
            + Motion.Pop(Room + "TV/Mask/Issue", from: 0.2f).During(0.14f, 0.19f)
            + Poses.Rotate(Room + "TV/Mask/AvatarMount/Head", 0, 4, Ease.ThereAndBack).Repeated(3).During(0.2f, 0.56f)
            + Swap(Room + "Family", Room + "Reaction", 0.6f)
            + Swap(Room + "Dog", Room + "DogAfter", 0.65f);
        var scene = new Node("BroadcastCutscene") { new Node("Holder") { room } };
        // The controller is built here with its sunny flag, because Fill later needs to know which
        // template it is dressing.
        return Staged(scene, "UI_ActionScene_Media", Seconds, story).With(new BroadcastCutsceneCtrl { sunny = sunny });
    }
}
