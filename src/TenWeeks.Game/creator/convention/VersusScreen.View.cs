/*
 * Builds the versus screen's node tree and the animator that moves it. Template creates the two
 * sides, the medallion and the start button, and hands those same objects to the VersusScreen
 * component. ClashAnimator makes one layer that plays the entrance and the exit as "active"
 * changes, and a second that dresses both sides by "republican". The component's handlers wait for
 * the states Shown and Gone, so the layer has to keep those names.
 */
using CandidateCreator;

public sealed partial class VersusScreen
{
    /// <summary>
    /// A fraction of the entrance, not a time: at 0.45 the halves meet, the clash sound plays and
    /// the medallion and button begin to move.
    /// </summary>
    private const float ClashAt = 0.45f;

    private static Pose Meeting =>
        Poses.Move("Player", new(-1120, 0), Vector2.Zero, Ease.In) + Poses.Move("Opponent", new(1120, 0), Vector2.Zero, Ease.In);

    private static Pose Trimmings => Motion.Pop("Medallion", from: 0.3f) + Motion.Slide("ContinueButton", 0, 160);

    public static Node Template()
    {
        var versus = new Node("VersusScreen")
        {
            Kit.Blocker(),
            Curtain.Template().Hidden(),
            VersusSideCtrl.Template("Player", onLeft: true, "UI_Versus_Player").As(out VersusSideCtrl player),
            VersusSideCtrl.Template("Opponent", onLeft: false, "UI_Versus_Opponent").As(out VersusSideCtrl opponent),
            Kit.Prop("Medallion", "Places/Versus/medallion", 844, 440).Holding(
                Kit.Headline("Text", "UI_Versus_Versus", 104).Colored(Theme.Gold).At(90, 110, 180, 140).OneLine(70)),
            Kit.PrimaryButton("ContinueButton", "UI_Versus_Start", 760).Around(1024, 1456, 760, Theme.ButtonHeight)
                .As(out Button start),
            new Node("Tooltips"),
        };

        // The canvas group has to be added before the component is built, because its initializer
        // reads the group back from the node.
        return versus.With(ClashAnimator()).With<CanvasGroup>().With(new VersusScreen
        {
            canvasGroup = versus.Get<CanvasGroup>(),
            playerPanel = player,
            opponentPanel = opponent,
            continueButton = start,
        });
    }

    private static Animator ClashAnimator()
    {
        var entering = Meeting.During(0, ClashAt) + Trimmings.During(ClashAt, 0.85f);

        // The halves part on a closed curtain: the opponent's hall must not come back before the bus.
        var leaving = Poses.Show("Curtain") + Trimmings.Reversed().During(0, 0.3f) + Meeting.Reversed().During(0.2f, 1);
        // "active" is obeyed only in the two resting states. If it turned false during the
        // entrance, the exit would wait until Shown is reached.
        var clash = new AnimatorLayer()
            .State(Gone, entering.At(0))
            .State("VersusScreen_ToOn", 1.1f, entering, then: Shown)
            .State(Shown)
            .State("VersusScreen_ToOff", 0.6f, leaving, then: Gone)
            .Event("VersusScreen_ToOn", ClashAt, versus => versus.Get<VersusScreen>().playClashSound())
            .When(Gone, "VersusScreen_ToOn", "active")
            .When(Shown, "VersusScreen_ToOff", "active", value: false);
        return new Animator(clash, Motion.Switch("republican", Colours(Party.Democratic), Colours(Party.Republican)));
    }

    /// <summary>
    /// The pose ignores its time argument, so it sets the colours outright. The opponent gets the
    /// other party.
    /// </summary>
    private static Pose Colours(Party playersParty) => (versus, _) =>
    {
        PartyPicture.Dress(versus["Player"], playersParty);
        PartyPicture.Dress(versus["Opponent"], playersParty.Other);
    };
}
