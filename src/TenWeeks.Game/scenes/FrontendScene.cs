/*
 * Builds the front end as a single root node holding the title, splash, credits, login and
 * settings screens and the dialogs for a lost connection. Frontend is attached to the finished
 * root, and FrontendLinks then joins it to the title, the settings and the language slider.
 */
using Quorvel;
using Quorvel.UI;
using Tesmer.Content;

/// <summary>The core front end. The game starts here only when the setting "scenes" names it.</summary>
public static class FrontendScene
{
    public const string Name = "Frontend";

    public static IReadOnlyList<Node> Build()
    {
        // The languages are taken by position, so at least two must exist, English first; further
        // ones are ignored here.
        var languages = LanguageManager.Instance.GetAvailableLanguages();
        var (english, spanish) = (languages[0], languages[1]);
        var slider = LanguageSlider.Template(english, spanish);
        var scene = Kit.Fill("Frontend", Theme.Navy).With(new Backdrop(Theme.Navy)).Holding(
            Titlescreen.Template(LanguageToggleButton.Template(english, spanish)).As(out Titlescreen title),
            SplashSequence.Template(),
            Credits.Template(CreditList.Load("data/credits.json"), slider),
            Loader.Template(),
            LoginWeb.Template(),
            SettingsPanel.Template(english, spanish).As(out SettingsPanel settings),
            DisconnectedLoadUI.Template(),
            DisconnectedNewUI.Template(),
            DisconnectedUploadUI.Template());
        var flow = scene.Attach(new Frontend());
        return [scene.With(new FrontendLinks(flow, title, settings, slider["Slider"].Get<LanguageSlider>()))];
    }
}
