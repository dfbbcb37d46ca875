public static partial class Kit
{
    public const float SettingControlWidth = 620;

    /// <summary>A row of a settings card: a glyph and a name on the left, and room for a control on the right.</summary>
    public static Node SettingRow(string name, string glyph, string key, float y) => new Node(name)
    {
        Glyph("Glyph", glyph).Sized(72, 72).AtLeft(0),
        Caption("Name", key, 46).Aligned(TextAlign.Left).Inset(left: 100, right: SettingControlWidth + 20),
    }.Inset(80).AtTop(y, 124);

    /// <summary>Says, in the place of a sound switch, that this machine has no sound device.</summary>
    public static Node NoSoundNote() =>
        Caption("NoSound", "UI_Settings_NoSound", 34).Aligned(TextAlign.Left).Sized(SettingControlWidth, 116).AtRight(0).Hidden();

    /// <summary>One face of a switch. Both faces show both choices, and differ in which is ticked.</summary>
    public static Node OnOffFace(string name, bool on) =>
        SwitchFace(name, Caption("Text", "UI_Settings_On", 38), Caption("Text", "UI_Settings_Off", 38), on);

    /// <summary>Each language goes by its own name, so that it can be found from the other.</summary>
    public static Node LanguageFace(string name, bool english) =>
        SwitchFace(name, Caption("Text", size: 38).Saying("English"), Caption("Text", size: 38).Saying("Español"), english);

    private static Node SwitchFace(string name, Node left, Node right, bool leftChosen)
    {
        return Button(name, Skin.Of(Theme.Paper), Half(left, 0, leftChosen), Half(right, 0.5f, !leftChosen))
            .Sized(SettingControlWidth, 116)
            .AtRight(0);

        static Node Half(Node label, float from, bool chosen)
        {
            var half = new Node(chosen ? "Chosen" : "Other").Span(from, 0, from + 0.5f, 1);
            if (!chosen)
                return half.Holding(label.Colored(Theme.SoftInk).Inset(20));
            return half.Holding(
                Disc("Pill", Theme.Gold),
                Glyph("Tick", "tick").Sized(44, 44).AtLeft(30),
                label.Inset(14, left: 76, right: 24));
        }
    }
}
