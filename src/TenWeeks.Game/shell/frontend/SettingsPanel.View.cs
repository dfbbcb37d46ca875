/*
 * Builds the settings screen's nodes and hands the controls to a new SettingsPanel, which does the
 * work. Template lays out the rows and catches each control through an out variable for the
 * panel's initializer. Volume, OnOff and Switch build the repeated parts, and Look copies a
 * control's state onto its nodes in every LateUpdate, so a value set from code shows just as a
 * click does.
 */
namespace Quorvel.UI;

public sealed partial class SettingsPanel
{
    public static Node Template(LocalizationLanguage english, LocalizationLanguage spanish)
    {
        var card = Kit.Card(1400, 1420).Holding(
            Kit.Bunting(1400),
            Kit.Headline("Title", "UI_Settings_Title", 76).Inset(70).AtTop(92, 110),
            Kit.SettingRow("Sound", "speaker", "UI_Settings_Sound", 214).Holding(
                OnOff(on: true).As(out Toggle sound),
                Kit.NoSoundNote().As(out Node noSound)),
            Volume("Voice", "voice", 350, out var voice),
            Volume("Effects", "star", 476, out var effects),
            Volume("Music", "music", 602, out var music),
            Kit.Fill("Rule", Theme.Unpolled, 3).At(80, 746, 1240, 6),
            Kit.SettingRow("Language", "globe", "UI_Settings_Language", 776).Holding(
                Switch(Kit.LanguageFace("On", english: false), Kit.LanguageFace("Off", english: true), on: false)
                    .As(out Toggle language)),
            Kit.SettingRow("Glossary", "book", "UI_Settings_Glossary", 920).Holding(OnOff(on: true).As(out Toggle links)),
            Kit.SettingRow("Reader", "person", "UI_Frontend_ScreenReader", 1064).Holding(OnOff(on: false).As(out Toggle reader)),
            Kit.SecondaryButton("ExitButton", "UI_Frontend_Exit", 370, glyph: "home").AtBottom(52).AtLeft(80).As(out Button exit),
            Kit.PrimaryButton("ConfirmButton", "UI_Settings_Done").AtBottom(52).With<ClosesOnEscape>().As(out Button confirm));

        var screen = new Node("SettingsPanel") { Kit.Scrim(), card }.OnLayer(Layers.Settings).Hidden();
        // Leaving needs nothing from the panel, so it is wired here. The confirm button is wired
        // in HandleInitialize, because closing runs a routine of the panel.
        exit.OnClick = () => GameFlowController.Instance.LoadScene(FrontendScene.Name, delay: true);
        // The On face of the language switch is built with english: false and the Off face with
        // english: true, so languageToggleOn must be Spanish and languageToggleOff English.
        // Swapped, the switch would show one language and select the other.
        return screen.With(new SettingsPanel
        {
            masterAudioOnOff = sound,
            noSoundNote = noSound,
            voiceSlider = voice,
            soundEffectsSlider = effects,
            backgroundMusicSlider = music,
            languageToggle = language,
            glossaryLinksOnOff = links,
            screenReaderOnOff = reader,
            languageToggleOn = spanish,
            languageToggleOff = english,
            exitToTitleButton = exit,
            confirmButton = confirm,
            toOnTimeline = screen.Attach(new Timeline(Motion.Arrival, Motion.Dialog)),
            toOffTimeline = screen.Attach(new Timeline(Motion.Quick, Motion.Dialog.Reversed())),
        });
    }

    private static Node Volume(string name, string glyph, float y, out Slider slider)
    {
        // The name picks the text too: "Voice" gives the key "UI_Settings_Voice", so a renamed row
        // needs a matching key.
        var row = Kit.SettingRow(name, glyph, "UI_Settings_" + name, y)
            .Holding(Kit.Slider("Slider", Kit.SettingControlWidth).AtRight(0).As(out slider));

        // Full, as the mixer is until it is told otherwise.
        slider.Max = 100;
        slider.Value = 100;
        // A lambda cannot capture an out parameter, so Look reads the slider through this local.
        var shown = slider;
        return row.With(new Look(() => row.Alpha = shown.Interactable ? 1 : 0.45f));
    }

    private static Node OnOff(bool on) => Switch(Kit.OnOffFace("On", on: true), Kit.OnOffFace("Off", on: false), on);

    /// <summary>A toggle that shows one of two faces.</summary>
    private static Node Switch(Node onFace, Node offFace, bool on)
    {
        var toggle = new Toggle { IsOn = on };
        // Only one face is active at a time, and clicking it asks for the opposite state: the on
        // face turns the toggle off, the off face turns it on.
        return new Node("Switch") { onFace.OnClick(() => toggle.IsOn = false), offFace.OnClick(() => toggle.IsOn = true) }
            .Sized(Kit.SettingControlWidth, 116)
            .AtRight(0)
            .With(toggle)
            .With(new Look(() => (onFace.Active, offFace.Active) = (toggle.IsOn, !toggle.IsOn)));
    }

    /// <summary>Keeps a row's look in step with its control.</summary>
    private sealed class Look(Action show) : Component
    {
        protected override void LateUpdate() => show();
    }
}
