public sealed partial class AlertCtrl
{
    private const float Width = 1640;

    /// <summary>
    /// The other half of the class finds these nodes by path, such as "Card/OkButton" and
    /// "Card/Text", so a renamed node must be renamed there too. The same goes for the "active"
    /// flag it sets on the animator.
    /// </summary>
    public static Node Template() => new Node("Alert")
    {
        Kit.Scrim(0.45f),
        Kit.Card(Width, 740).Holding(
            Kit.Bunting(Width),
            Manager().At(44, 112, 440, 570),
            Kit.Headline("Header").Aligned(TextAlign.Left).At(530, 106, 950, 104).OneLine(44),
            Kit.Speaker("Speaker").At(Width - 140, 114, 92, 96),
            Kit.Body("Text", size: 52).Aligned(TextAlign.Left).At(530, 214, 1060, 326),
            // A note with one button is closed by Escape, as any message box on a desktop is.
            Kit.PrimaryButton("OkButton", "UI_Shared_Button_Ok").At(840, 558, 440, Theme.ButtonHeight).With<ClosesOnEscape>()),
    }
    .With(Motion.PopIn("active", ExitState))
    .With<AnimatorEventHandler>()
    .With<AlertCtrl>();

    /// <summary>
    /// The figure, 444 by 592 at (-2, -8), overhangs the 440 by 570 tile on all four sides, and the
    /// mask trims it.
    /// </summary>
    private static Node Manager() => Kit.Fill("Manager", Theme.Sea, Theme.TileRadius).With(new Mask(Theme.TileRadius)).Holding(
        Kit.Fill("Halo", Theme.Paper, Plate.Round).Around(220, 230, 360, 360),
        Kit.Figure("Figure", "Manager").At(-2, -8, 444, 592),
        Kit.Panel("Frame", Color.Clear));
}
