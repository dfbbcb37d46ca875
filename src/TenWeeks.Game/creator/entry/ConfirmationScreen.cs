namespace CandidateCreator;

/// <summary>Asks whether to run for President. Both answers lead to the hub; yes also launches from there.</summary>
public sealed class ConfirmationScreen : CandidateCreatorPanel
{
    public static Node Template()
    {
        var screen = new ConfirmationScreen();
        return new Node("ConfirmationScreen")
        {
            Kit.Scrim(),
            Kit.Card(1280, 820).Holding(
                Kit.Bunting(1280),
                Kit.Picture("Rosette", "Icons/rosette").Sized(180, 240).AtTop(110),
                Kit.Headline("Header", "UI_Creator_Run_Header").Inset(60).AtTop(360, 100),
                Kit.Body("Text", "UI_Creator_Run_Prompt").Inset(100).AtTop(470, 130),
                // It leads to the office, as the kit's own button does, and says so.
                OneLine(Kit.SecondaryButton("NoButton", "UI_Creator_Run_No", 540, glyph: "home")).AtLeft(80).AtBottom(60)
                    .Clicking(screen.Cancel).With<ClosesOnEscape>(),
                Kit.PrimaryButton("YesButton", "UI_Creator_Run_Yes", 540).AtRight(80).AtBottom(60).Clicking(() =>
                {
                    screen.Cancel();
                    Creator.profilesScreen.LaunchWhenReady();
                })),
        }.OnLayer(Layers.Dialog).With(screen).Arriving(Motion.Dialog);

        static Node OneLine(Node button)
        {
            button["Face/Text"].OneLine(30);
            return button;
        }
    }
}
