public sealed partial class PollingCutsceneCtrl
{
    /// <summary>
    /// Fill draws one answer per voter from a list of exactly four and removes it, so this count
    /// and that list have to change together.
    /// </summary>
    private const int Voters = 4;
    /// <summary>
    /// The chart is 488 high and masked, and the bars stand 8 from its top, so a bar that is
    /// lowered sinks out of view behind the lower edge.
    /// </summary>
    private const float BarHeight = 480;
    /// <summary>
    /// Turns start at 0.08, 0.24, 0.40 and 0.56 of the scene, and the last ends at 0.72.
    /// </summary>
    private const float TurnLength = 0.16f;

    // Three answers, the most that one side gets, fill the chart.
    private const float StepHeight = 140;

    // Two bars, like the card's two numbers.
    private static readonly string[] Answers = ["democratic", "republican"];

    /// <summary>
    /// Holds the answers in voter order, as Fill adds them. GrowBars reads the index as the voter's
    /// number to find when that answer counts.
    /// </summary>
    private readonly List<string> given = [];

    public static Node Template()
    {
        var panel = new Node("Panel")
        {
            Kit.Place("Places/Polling/backdrop", Color.Hex(0xA9DBF2)),
            new Node("Chart").At(700, 330, 650, 488).With(new Mask())
                .Holding(Answers.Select((answer, i) => Kit.Prop(answer, $"Places/Polling/bar-{answer}", 136 + 216 * i, 8))),
            Kit.Picture("Democratic", Kit.Emblem(Party.Democratic)).Around(917, 882, 96, 96),
            Kit.Picture("Republican", Kit.Emblem(Party.Republican)).Around(1133, 882, 96, 96),
            Kit.Prop("Pollster", "Places/Polling/pollster", 170, 760).Pivoted(0.5f, 0.96f),
        };

        var nod = Poses.Rotate("Panel/Pollster", 0, 2.5f, Ease.ThereAndBack);
        // Four nods over the four turns give one nod per voter. GrowBars has no During, because it
        // works out each voter's turn from the whole scene's clock.
        var story = nod.Repeated(Voters).During(TurnOf(0), TurnOf(Voters)) + GrowBars;
        for (int i = 0; i < Voters; i++)
        {
            float x = 770 + 300 * i;
            panel.Add(Kit.Prop($"Voter{i}", $"Places/Polling/voter-{i + 1}", x, 906));
            panel.Add(Kit.Prop($"Hopping{i}", $"Places/Polling/voter-{i + 1}-hop", x, 906));
            story += Answering(i).During(TurnOf(i), TurnOf(i + 1));
        }

        // Beside each head and not over it, where it would hide the chart's emblems.
        for (int i = 0; i < Voters; i++)
        {
            var bubble = Kit.Picture($"Answer{i}").Holding(Kit.Picture("Emblem").Span(0.15f, 0.09f, 0.85f, 0.75f));
            panel.Add(bubble.At(770 + 300 * i + 196, 926, 128, 136).Pivoted(0.48f, 0.96f).Rotated(24));
        }

        return Staged(new Node("PollingCutscene") { panel }, "UI_ActionScene_Poll", Seconds, story).With<PollingCutsceneCtrl>();
    }

    private static float TurnOf(int voter) => 0.08f + voter * TurnLength;

    /// <summary>
    /// Inside a turn t runs from 0 to 1. The hopping picture replaces the standing one strictly
    /// between those ends, so exactly one of the two shows at any time.
    /// </summary>
    private static Pose Answering(int voter) =>
        Motion.Hop($"Panel/Hopping{voter}", 44) + Motion.Pop($"Panel/Answer{voter}", from: 0.2f) + ((root, t) =>
        {
            root[$"Panel/Hopping{voter}"].Active = t is > 0 and < 1;
            root[$"Panel/Voter{voter}"].Active = t is <= 0 or >= 1;
        });

    // Each answer raises its bar by one step.
    private static void GrowBars(Node root, float t)
    {
        // Template makes the story before the controller is attached. A pose applied to a tree
        // without one takes the empty list and leaves the bars low.
        var given = root.TryGet<PollingCutsceneCtrl>()?.given ?? [];
        foreach (string answer in Answers)
        {
            // Voter 1's turn starts at 0.24, so at 0.32 the easing is given (0.32 - 0.24) / 0.16 =
            // 0.5. The sum relies on the easing staying at 0 before a turn and at 1 after it.
            float steps = given.Select((said, voter) => said == answer ? Ease.InOut((t - TurnOf(voter)) / TurnLength) : 0).Sum();
            // The offset is 450 with no answers, 170 with two and 30 with three.
            root[$"Panel/Chart/{answer}"].Offset = new Vector2(0, BarHeight - 30 - steps * StepHeight);
        }
    }
}
