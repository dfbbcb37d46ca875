public sealed partial class AppearanceCutsceneCtrl
{
    /// <summary>
    /// A fraction of the story: at 4.5 seconds in all, the crowd reacts after 2.25 seconds. The
    /// nodding of the head ends at the same moment.
    /// </summary>
    private const float ReactionAt = 0.5f;
    private const int ConfettiCount = 24;

    /// <summary>
    /// The kinds repeat in this order along the row, so piece 5 is red again. Each entry is also
    /// the end of a picture's name.
    /// </summary>
    private static readonly string[] ConfettiKinds = ["red", "white", "blue", "gold", "star"];

    public static Node Template()
    {
        var tail = new Shape("M90 0L0 230L240 0", Theme.Paper, Theme.Ink, Theme.Outline);
        var panel = new Node("Panel")
        {
            Kit.Place("Places/Rally/backdrop", Color.Hex(0xC1E5F3)),
            Kit.Picture("Crowd").At(0, 730, 2048, 660),
            Kit.Picture("Reaction").At(0, 730, 2048, 660),
            Kit.Picture("Stage").At(0, 1290, 2048, 246),
            Kit.Prop("Podium", "Places/Rally/podium", 40, 1036),
            new Node("Confetti").Holding(Enumerable.Range(0, ConfettiCount).Select(i =>
                Kit.Prop("Piece", $"Places/Shared/confetti-{ConfettiKinds[i % ConfettiKinds.Length]}", 60 + i * 82, 1000))),
            Kit.Figure("AvatarMount", fromBehind: true).At(90, 740, 600, 800),
            Kit.Panel("SpeechBubble", Theme.Paper, 70).At(500, 230, 1440, 360).Pivoted(0.05f, 1.6f).Holding(
                Kit.Picture("Tail", tail).At(80, 357, 240, 230),
                Kit.Fill("Seam", Theme.Paper).At(175, 350, 139, 9),
                Kit.IssueDisc("Issue", 210).AtLeft(50),
                Statement(52).Inset(30, left: 300, right: 50).Aligned(TextAlign.Left)),
        };
        // The calm crowd and the reaction occupy the same rectangle, so the swap reads as one
        // crowd changing. Celebrate has the second half of the story to itself, with its own time
        // running from 0 to 1.
        var story = Motion.Pop("Panel/SpeechBubble", from: 0.5f).During(0.03f, 0.1f)
            + Poses.Rotate("Panel/AvatarMount/Head", 0, 4, Ease.ThereAndBack).Repeated(3).During(0.05f, ReactionAt)
            + Swap("Panel/Crowd", "Panel/Reaction", ReactionAt)
            + Poses.During(Celebrate, ReactionAt, 1);
        return Staged(new Node("AppearanceCutscene") { panel }, "UI_ActionScene_Appearance", Seconds, story)
            .With<AppearanceCutsceneCtrl>();
    }

    // The crowd jumps, and throws confetti that flies up and drifts down.
    private static void Celebrate(Node root, float t)
    {
        var confetti = root["Panel/Confetti"];
        // Fill leaves the confetti active only for a cheering crowd, so this return also keeps any
        // other crowd from jumping.
        if (!confetti.Active)
            return;
        Motion.Hop("Panel/Reaction", 22).Repeated(3).During(0, 0.6f)(root, t);
        // Keeps the pieces unseen until the reaction begins.
        confetti.Alpha = t > 0 ? 1 : 0;
        foreach (var (i, piece) in confetti.Children.Index())
        {
            // Spreads the peaks between 300 and 719 without random numbers, so the pose depends on
            // the time alone. Piece 4 gets 548 % 420 = 128, and so 428.
            float height = 300 + i * 137 % 420;
            // Negative offsets go up. The rise is complete at t = 0.4, while the fall grows with
            // the square of time; piece 0 therefore ends 520 - 300 = 220 below its start. Adding i
            // to the sine's phase keeps the pieces from swaying in step.
            piece.Offset = new Vector2(40 * MathF.Sin(i + t * 7), 520 * t * t - height * Ease.Out(Math.Min(t * 2.5f, 1)));
            piece.Rotation = i * 50 + t * 500;
        }
    }
}
