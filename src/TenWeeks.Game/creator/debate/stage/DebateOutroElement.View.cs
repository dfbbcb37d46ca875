public sealed partial class DebateOutroElement
{
    private const float CardWidth = 1808;
    private const int ConfettiCount = 44;

    public static Node Template()
    {
        // The names "Platform0" and up serve as paths in the pose below.
        Node[] icons = [.. Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(Icon)];
        var summary = new Node("DebateOutro")
        {
            Kit.Fill("Shade", Theme.Ink.WithAlpha(0.45f)),
            Kit.Card(CardWidth, 680).AtTop(240).Holding(
            [
                Kit.Bunting(CardWidth),
                Kit.Headline("Title", "UI_Debate_Outro_Title", 84).Inset(80).AtTop(100, 120).OneLine(60),
                .. icons,
            ]),
            new Node("Confetti").Holding(Enumerable.Range(0, ConfettiCount).Select(Confetto)),
        };

        // Times are fractions of the state. The shade and card arrive by 0.12, then disc i pops
        // from 0.12 + 0.1i to 0.24 + 0.1i, each starting 0.02 before the last has finished. The
        // fifth is done at 0.64. The shower runs throughout.
        var pose = (Motion.Fade("Shade") + Motion.Pop("Card")).During(0, 0.12f) + Shower;
        foreach (var (i, icon) in icons.Index())
            pose += Motion.Pop($"Card/{icon.Name}", from: 0.3f).During(0.12f + 0.1f * i, 0.24f + 0.1f * i);

        return summary.With(new Animator(new AnimatorLayer().State(OutroState, 3, pose)))
            .With(new DebateOutroElement { issueIcons = icons })
            .Hidden();
    }

    /// <summary>
    /// Centred for five discs: number 2 sits in the middle of the card at 904, number 0 at 216 and
    /// number 4 at 1592. Another count would need another offset than 2.
    /// </summary>
    private static Node Icon(int i) => Kit.IssueDisc($"Platform{i}").Around(CardWidth / 2 + (i - 2) * 344, 376, 250, 250)
        .Holding(Kit.Caption("Name", size: 40).Aligned(TextAlign.Center, VerticalAlign.Top).At(-38, 268, 326, 120));

    /// <summary>
    /// Spreads the pieces evenly over the stage's width and starts them above its top edge. The
    /// pictures repeat after six.
    /// </summary>
    private static Node Confetto(int i)
    {
        string[] kinds = ["blue", "gold", "red", "white", "star", "streamer"];
        return Kit.Prop("Confetto", $"Places/Shared/confetti-{kinds[i % kinds.Length]}", i * Stage.Size.X / ConfettiCount, -120)
            .Rotated(i * 47);
    }

    /// <summary>Every piece falls right through the stage, each starting at a moment of its own.</summary>
    private static void Shower(Node root, float t)
    {
        foreach (var (i, piece) in root["Confetti"].Children.Index())
        {
            // The start is the fraction of i * 0.618, scaled to between 0 and 0.45, and a fall
            // takes 0.55, so every piece has landed by t 1. Piece 1 falls from about 0.28 to 0.83.
            float fall = Math.Clamp((t - i * 0.618f % 1 * 0.45f) / 0.55f, 0, 1);
            // The extra 240 covers the 120 above the stage where a piece starts and 120 below it,
            // so it ends out of sight.
            piece.Offset = new Vector2(50 * MathF.Sin(i + fall * 7), fall * (Stage.Size.Y + 240));
        }
    }
}
