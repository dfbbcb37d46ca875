public sealed partial class GameFlowController
{
    private const float WipeSeconds = 0.45f;

    public static Node WipeTemplate()
    {
        var across = new Vector2(Stage.Width, 0);
        return new Node("Wipe") { Kit.Blocker(), Kit.Picture("Flag", "Places/Shared/wipe") }
            .OnLayer(Layers.Wipe)
            .With(new Animator(new AnimatorLayer()
                .State("TransitionWipe_Enter", WipeSeconds, Poses.Move("Flag", -across, Vector2.Zero, Ease.InOut))
                .State("TransitionWipe_Exit", WipeSeconds, Poses.Move("Flag", Vector2.Zero, across, Ease.InOut))
                .OnTrigger("TransitionWipe_Enter", "TransitionWipe_Exit", "Exit")))
            .Hidden();
    }

    /// <summary>A small tab at the bottom edge, and a larger one at the top for a failure. Neither catches the pointer.</summary>
    public static Node SaveIndicatorTemplate() => new Node("SaveIndicator")
    {
        Kit.Panel("Tab", Theme.Navy, 20).At(SavingPlace(onMap: false)).Holding(
            Kit.Glyph("Glyph", "save", Theme.Gold).At(26, 12, 40, 40),
            Kit.Caption("Text", "UI_Save_Saving", 30).Colored(Theme.Paper).At(74, 8, 216, 48)),
        Kit.Panel("Warning", Theme.PaleGold).Sized(1240, 190).AtTop(-24).Holding(
            Kit.Picture("Mark", "Icons/wrong").At(30, 60, 92, 92),
            Kit.Caption("Text").Aligned(TextAlign.Left).Inset(14, left: 146, right: 30, top: 34)),
    }.OnLayer(Layers.SaveIndicator).With(new Animator(
        Motion.Flag("On", Motion.Fade("Tab"), Motion.Quick),
        Motion.Flag("Failed", Motion.Slide("Warning", 0, -180), layer: "Warning")));

    /// <summary>
    /// Where the indicator covers nothing that a player needs: on the map, the sea under the corner buttons; elsewhere
    /// the top left corner beside the way back, which every screen leaves to its decoration.
    /// </summary>
    private static Rect SavingPlace(bool onMap) => onMap ? new(20, 900, 310, 80) : new(156, 34, 310, 80);
}
