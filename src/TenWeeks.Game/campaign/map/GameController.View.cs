public sealed partial class GameController
{
    private const float SettingsTop = 514;
    private const float CornerTop = 24;

    public static Node Template()
    {
        // The sub-screens' way back to the map (or to the issues) is their cancel button, so Escape presses it too.
        var back = Back().With<ClosesOnEscape>();
        var scene = new Node("MapScene")
        {
            CountryView.Sea().With(new Backdrop(Theme.Navy)),
            MapScreen.Template(back.Get<Button>()).As(out MapScreen map).Hidden(),
            new Node("Hud")
            {
                new Node("Back") { back },
                Back().With(new ClosesOnEscape { when = () => GameFlowController.Instance.help.isOpen }).As(out Button helpBack),
                Kit.RoundButton("HelpButton", "help").AtLeft(20).AtTop(250).As(out Button help),
                Kit.RoundButton("IssueGuideButton", "book").AtLeft(20).AtTop(382).As(out Button guide),
                Kit.SettingsButton().AtLeft(20).AtTop(SettingsTop).As(out var settings),
            }.OnLayer(Layers.Hud).With<CanvasGroup>().With<CornerButtons>(),
        };

        return scene.With<GameStats>().With(new GameController
        {
            mainMap = map,
            helpButton = help,
            issueGuideButton = guide,
            settingsButton = settings,
            backButton = back.Get<Button>(),
            helpBackButton = helpBack,
        });
    }

    // The label is the button's first child, which is where the sub-screens look for it.
    private static Node Back()
    {
        var button = Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back", glyph: "back").At(20, 24, 400, 116).Hidden();
        button["Face/Text"].OneLine(30);
        return button;
    }
}
