/*
 * Builds the title screen's nodes and gives a new Titlescreen the buttons, popup and timelines it
 * works with. The confirmation popup is built first but placed in the screen last. A loop spaces
 * the menu buttons, and one menu slide serves both the opening and the closing timeline.
 */
namespace Quorvel.UI;

public sealed partial class Titlescreen
{
    /// <summary>The title, with the button "SettingsButton" left for the scene to wire.</summary>
    public static Node Template(Node languageButton)
    {
        var popup = new Node("Confirmation")
        {
            Kit.Scrim(),
            SignInView.Card("Card", 700, "UI_StartNewGame").Holding(
                Kit.Body("Message", "UI_StartNewGame_Prompt", 44).Inset(90, top: 220, bottom: 210),
                Kit.SecondaryButton("CancelButton", "UI_Shared_Button_Cancel", 480).AtBottom(60).AtLeft(80).As(out Button cancel),
                Kit.TextButton("ConfirmButton", "UI_YesNewGame", Theme.Rust, 600).AtBottom(60).AtRight(80)
                    .As(out Button confirm)),
        }.With(Motion.Arrive(Motion.Dialog)).Hidden();

        var screen = TitleArt.Backdrop("Titlescreen").Holding(
            TitleArt.Logo(),
            new Node("Menu")
            {
                Kit.TextButton("ContinueButton", "UI_Title_Continue", Theme.Teal).As(out Button resume).Hidden(),
                Kit.PrimaryButton("NewGameButton", "UI_Title_NewGame").As(out Button newGame),
                Kit.SecondaryButton("CreditsButton", "UI_Title_Credits").As(out Button credits),
            }.At(724, 1010, 600, 448),
            languageButton.AtLeft(40).AtBottom(28),
            Kit.Panel("Build", Theme.Paper, Plate.Round).Sized(340, 68).AtRight(40).AtBottom(40).Holding(
                Kit.Caption("Name").Inset(8, left: 24, right: 24).OneLine(26).With<BuildName>()),
            Kit.RoundButton("SettingsButton", "settings").InCorner(),
            popup);
        // Rows are 156 apart and 136 high, so three buttons start at 0, 156 and 312 and end at
        // 448, the Menu's height; a fourth would need a taller Menu. The places are set once, so
        // nothing moves when ToggleContinue shows or hides Continue.
        foreach (var (row, button) in screen["Menu"].Children.Index())
            button.At(0, row * 156, 600, 136);

        // Opening plays the slide within the 1.4 second timeline, beside the title art's entrance.
        // Closing plays only the slide, reversed.
        var menu = Motion.Slide("Menu", 0, 520);
        return screen.Hidden().With(new Titlescreen
        {
            onTimeline = screen.Attach(new Timeline(1.4f, TitleArt.Entrance + menu.During(0.25f, 0.55f))),
            offTimeline = screen.Attach(new Timeline(Motion.Arrival, menu.Reversed())),
            confirmationPopup = popup,
            newButton = newGame,
            newConfirmButton = confirm,
            newCancelButton = cancel,
            continueButton = resume,
            creditsButton = credits,
        });
    }
}
