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

    /// <summary>A small tab, and a larger card for a failure beside it. Neither catches the pointer.</summary>
    public static Node SaveIndicatorTemplate() => new Node("SaveIndicator")
    {
        Kit.Panel("Tab", Theme.Navy, 20).At(SavingPlace(onMap: false)).Holding(
            Kit.Glyph("Glyph", "save", Theme.Gold).At(26, 12, 40, 40),
            Kit.Caption("Text", "UI_Save_Saving", 30).Colored(Theme.Paper).At(74, 8, 216, 48)),
        Kit.Panel("Warning", Theme.PaleGold).At(WarningPlace(onMap: false)).Holding(
            Kit.Caption("Text", size: 30).Aligned(TextAlign.Left).Inset(14, left: 24, right: 20)),
    }.OnLayer(Layers.SaveIndicator).With(new Animator(
        Motion.Flag("On", Motion.Fade("Tab"), Motion.Quick),
        Motion.Flag("Failed", Motion.Fade("Warning") + Motion.Pop("Warning"), layer: "Warning")));

    /// <summary>
    /// Where the indicator covers nothing that a player needs: on the map, the sea under the corner buttons; elsewhere
    /// the top left corner beside the way back, which every screen leaves to its decoration.
    /// </summary>
    private static Rect SavingPlace(bool onMap) => onMap ? new(20, 900, 310, 80) : new(156, 34, 310, 80);

    /// <summary>
    /// Where a failure is told without hiding the names, the coins and the votes that a player reads: on the map, the
    /// sea of the gulf; elsewhere the same corner as the tab, over it.
    /// </summary>
    private static Rect WarningPlace(bool onMap) => onMap ? new(990, 1090, 440, 176) : new(146, 8, 356, 196);
}
