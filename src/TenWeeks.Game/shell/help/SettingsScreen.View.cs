/*
 * Builds the settings window's node tree and hands its controls to the SettingsScreen component
 * that runs it. Template lays out the card first, catching the buttons, the no-sound note and the
 * volume rows in out variables, then passes them to the component's required properties;
 * SettingsScreen attaches the click and slider handlers in Awake. Volume makes one slider row
 * together with its VolumeRow, and resolveState calls ShowLevel to redraw each slider's handle.
 */
using Channel = SoundManager.Channel;

public partial class SettingsScreen
{
    private static readonly Sprite HandleOn = Skin.Of(Theme.Gold).Normal;
    private static readonly Sprite HandleOff = Skin.Of(Theme.Unpolled).Normal;

    public static Node Template()
    {
        var card = Kit.Card(1400, 1300).Holding(
            Kit.Bunting(1400),
            Kit.Headline("Title", "UI_Settings_Title", 76).Inset(70).AtTop(92, 110),
            Kit.SettingRow("Sound", "speaker", "UI_Settings_Sound", 220).Holding(
                Kit.OnOffFace("MasterAudioOn", on: true).As(out Button soundOn),
                Kit.OnOffFace("MasterAudioOff", on: false).As(out Button soundOff),
                Kit.NoSoundNote().As(out Node noSound)),
            Volume("Voice", "voice", 360, Channel.VO, "volumeVO", out var voice),
            Volume("Effects", "star", 490, Channel.SoundEffects, "volumeSFX", out var effects),
            Volume("Music", "music", 620, Channel.Music, "volumeMusic", out var music),
            Kit.Fill("Rule", Theme.Unpolled, 3).At(80, 768, 1240, 6),
            Kit.SettingRow("Language", "globe", "UI_Settings_Language", 800).Holding(
                Kit.LanguageFace("EnglishBtn", english: true).As(out Button english),
                Kit.LanguageFace("SpanishBtn", english: false).As(out Button spanish)),
            Kit.SettingRow("Glossary", "book", "UI_Settings_Glossary", 950).Holding(
                Kit.OnOffFace("GlossaryBtnOn", on: true).As(out Button linksOn),
                Kit.OnOffFace("GlossaryBtnOff", on: false).As(out Button linksOff)),
            Kit.PrimaryButton("ConfirmBtn", "UI_Settings_Done").AtBottom(52).With<ClosesOnEscape>().As(out Button confirm));

        // The controller stays awake to hear the settings buttons; only the window under it comes and goes.
        Pose shown = (root, t) => root["Window"].Active = t > 0;
        // ToggleVisibility sets this On flag. The window is active while t is above 0, so it can
        // still be seen fading out and is switched off only at 0. The same animator goes on the
        // node and into WindowAnimator, so the flag drives these poses.
        var animator = new Animator(Motion.Flag("On", shown + Motion.Fade("Window/Scrim/Shade") + Motion.Pop("Window/Card")));
        return new Node("Settings") { new Node("Window") { Kit.Scrim(), card }.Hidden() }
            .OnLayer(Layers.Settings)
            .With<CanvasGroup>()
            .With(animator)
            .With(new SettingsScreen
            {
                ConfirmBtn = confirm,
                VO = voice,
                SFX = effects,
                Music = music,
                MasterAudioOn = soundOn,
                MasterAudioOff = soundOff,
                NoSoundNote = noSound,
                EnglishBtn = english,
                SpanishBtn = spanish,
                GlossaryBtnOn = linksOn,
                GlossaryBtnOff = linksOff,
                WindowAnimator = animator,
            });
    }

    /// <summary>
    /// The name serves three times: "Voice" names the row, makes VoiceSlider and picks the text
    /// UI_Settings_Voice. The key is what SaveSettings stores the volume under.
    /// </summary>
    private static Node Volume(string name, string glyph, float y, Channel channel, string key, out VolumeRow row)
    {
        var node = Kit.SettingRow(name, glyph, "UI_Settings_" + name, y)
            .Holding(Kit.Slider(name + "Slider", Kit.SettingControlWidth).AtRight(0).As(out Slider slider))
            .With<CanvasGroup>();
        row = new VolumeRow(channel, key, node.Get<CanvasGroup>(), slider);
        return node;
    }

    /// <summary>
    /// The handle goes by the slider, not by the channel's volume: muted from 0.6, the slider still
    /// holds 0.6 and the handle stays HandleOn.
    /// </summary>
    private static void ShowLevel(VolumeRow row) =>
        row.Slider.Get<Image>("Handle").Sprite = row.Slider.Value > 0 ? HandleOn : HandleOff;
}
