using System.Text.RegularExpressions;

public sealed partial class TitleScreenController
{
    private const float MenuWidth = 600;
    private const float MenuPitch = 156;
    private const float NoticeWidth = 1400;
    private const float NoticeHeight = 340;
    private const int PathLineLength = 44;

    public static Node Template(string targetSceneName)
    {
        var scene = new Node("TitleScreen") { Kit.Place("Places/Splash/backdrop", Theme.Navy) };
        var title = scene.Add(TitleArt.Backdrop("Title").Holding(
            TitleArt.Logo(),
            Kit.Card(NoticeWidth, NoticeHeight, "SavesNotice", Theme.Paper)
                .At((Stage.Width - NoticeWidth) / 2, 540, NoticeWidth, NoticeHeight)
                .Holding(Kit.Body("Text", size: 44).Inset(56, top: 36, bottom: 36)
                    .Filled(text => text.Replace(" {FILE}", "\n" + Breakable(Harmless(Prefs.UnreadableFile)))))
                .Hidden(),
            new Node("Menu")
            {
                Kit.PrimaryButton("ContinueButton", "UI_Title_Continue").As(out Button resume),
                Kit.PrimaryButton("NewGameButton", "UI_Title_NewGame").As(out Button newGame),
                Kit.SecondaryButton("CreditsButton", "UI_Title_Credits").As(out Button credits),
            }.At((Stage.Width - MenuWidth) / 2, 1010, MenuWidth, 3 * MenuPitch),
            ChangeLanguageButton.Template().AtLeft(40).AtBottom(28),
            // Dimmed, and out of reach, under the credits as under every other dialog.
            new Node("Corners") { Kit.SettingsButton().InCorner() }
                .OnLayer(Layers.Hud).With<CanvasGroup>().With<CornerButtons>()));

        var controller = new TitleScreenController
        {
            title = title.With<CanvasGroup>().With<TitleSoundCtrl>().With(Entrance()).Hidden(),
            QuorvelSplash = scene.Add(TitleArt.Splash("QuorvelSplash").Hidden()),
            loginScreen = scene.Add(LoginScreen.Template().Hidden()),
            mobileLoginScreen = scene.Add(MobileLoginScreen.Template().Hidden()),
            connectionTxt = scene.Add(Kit.Panel("Connecting", Theme.Paper, Plate.Round).Sized(620, 110).AtBottom(200).Holding(
                Kit.Caption("Text", "UI_Title_Connecting", 44))),
            resumeGameButton = resume,
            newGameButton = newGame,
            targetSceneName = targetSceneName,
        };
        resume.OnClick = controller.ContinueButton_OnClick;
        newGame.OnClick = controller.NewGameButton_OnClick;
        credits.OnClick = controller.ShowCredits;
        return scene.With(controller);
    }

    private static Animator Entrance()
    {
        var controls = Motion.Slide("Menu", 0, 520) + Motion.Fade("Language") + Motion.Fade("SavesNotice");
        return new Animator(new AnimatorLayer()
            .State("Title_Enter", 1.4f, TitleArt.Entrance + controls.During(0.25f, 0.55f))
            .Event("Title_Enter", 0.3f, title => title.Get<TitleSoundCtrl>().playClashSound())
            .State("Title_Exit", 0.45f, TitleArt.Entrance.At(1) + controls.Reversed())
            .OnTrigger("Title_Enter", "Title_Exit", "ExitTitle"));
    }

    /// <summary>Says, until the player leaves the title, what became of a preferences file that could not be read.</summary>
    private void ShowSavesNotice()
    {
        var notice = title["SavesNotice"];
        notice.Active = Prefs.Repair != PrefsRepair.None && !RunState.Of<SavesNoticeRead>().Value;
        if (notice.Active)
            notice["Text"].Get<LocalizedText>().Key = (Prefs.Repair, Prefs.UnreadableFileIsLocked) switch
            {
                (PrefsRepair.RestoredCopy, false) => "UI_Title_SavesRestored",
                (PrefsRepair.RestoredCopy, true) => "UI_Title_SavesLockedRestored",
                (_, false) => "UI_Title_SavesLost",
                (_, true) => "UI_Title_SavesLockedLost",
            };
    }

    // A path is shown as it is, except for what would read as markup.
    private static string Harmless(string? path) => string.Concat((path ?? "").Where(letter => letter is not ('<' or '>')));

    // Lines break at spaces only, and a path has none, so a long one is broken after its separators.
    private static string Breakable(string path)
    {
        var lines = new List<string> { "" };
        foreach (string part in Regex.Split(path, @"(?<=[/\\])"))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + part.Length > PathLineLength)
                lines.Add("");
            lines[^1] += part;
        }

        return string.Join('\n', lines);
    }

    // Whether the player has left the title once with the notice on it, in this run.
    private sealed class SavesNoticeRead
    {
        public bool Value { get; set; }
    }

    /// <summary>The green button is the one a returning player wants, so New Game turns to paper beside Continue.</summary>
    private void OfferContinue(bool offered)
    {
        resumeGameButton.Node.Active = offered;
        Skin.Of(offered ? Theme.Paper : Theme.Green).ApplyTo(newGameButton.Node);
        newGameButton.Node["Face/Text"].Colored(offered ? Theme.Ink : Theme.Paper);
        var buttons = title["Menu"].Children.Where(button => button.Active).ToList();
        foreach (var (row, button) in buttons.Index())
            button.At(0, (row + (3 - buttons.Count) / 2f) * MenuPitch, MenuWidth, 136);
    }
}
