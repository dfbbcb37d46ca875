using Quorvel;

public static partial class Kit
{
    /// <summary>
    /// Slab lettering. Like every kit label it follows the language by its key, or is set directly while it has none.
    /// </summary>
    public static Node Headline(string name, string key = "", float size = Theme.HeadlineSize) =>
        Lettering(name, key, Theme.HeadlineFont, size, Smallest(size * 0.7f, size));

    /// <summary>Sentences, with glossary links that can be pressed.</summary>
    public static Node Body(string name, string key = "", float size = Theme.BodySize) =>
        Lettering(name, key, Theme.ReadingFont, size, Math.Min(size, Theme.SmallestSentence)).With<GlossedText>();

    /// <summary>A few bold words: a name, a number, a label.</summary>
    public static Node Caption(string name, string key = "", float size = Theme.CaptionSize) =>
        Lettering(name, key, Theme.BoldFont, size, Smallest(size * 0.78f, size));

    /// <summary>A screen's title on a plate between two stars, at the top of its parent. The label is its child "Text".</summary>
    public static Node Banner(string name, string key = "", float width = 1000) => Card(width, 124, name, Theme.Paper)
        .AtTop(24)
        .Holding(
            Glyph("Star", "star", Theme.Republican).At(34, 28, 56, 56),
            Glyph("Star", "star", Theme.Democratic).At(width - 90, 28, 56, 56),
            Headline("Text", key).Inset(left: 108, right: 108, top: 6, bottom: 20).OneLine(40));

    /// <summary>The green button that goes on. Its label is "Face/Text".</summary>
    public static Node PrimaryButton(string name, string key, float width = 440) => TextButton(name, key, Theme.Green, width);

    /// <summary>The paper button for every other choice. Its label is "Face/Text".</summary>
    public static Node SecondaryButton(string name, string key, float width = 440, string? glyph = null)
    {
        var caption = Caption("Text", key, 40).Inset(8, left: glyph == null ? 30 : 92, right: 30);
        var button = Button(name, Skin.Of(Theme.Paper), caption);
        if (glyph != null)
            button["Face"].Add(Glyph("Glyph", glyph).Sized(56, 56).AtLeft(30));
        return button.Sized(width, Theme.ButtonHeight);
    }

    /// <summary>A button of a dark colour, lettered like <see cref="PrimaryButton"/>.</summary>
    public static Node TextButton(string name, string key, Color fill, float width = 440) =>
        Button(name, Skin.Of(fill), Headline("Text", key, 48).Colored(Theme.Paper).Inset(8, left: 34, right: 34))
            .Sized(width, Theme.ButtonHeight);

    /// <summary>The cog that opens the settings window.</summary>
    public static Node SettingsButton() =>
        RoundButton("SettingsButton", "settings").With<SettingsButtonCtrl>().OnLayer(Layers.Hud);

    /// <summary>Puts a round button in the row at the top right: place 0 is the corner itself.</summary>
    public static Node InCorner(this Node button, int place = 0) =>
        button.AtTop(24).AtRight(24 + place * (Theme.CornerButton + 20));

    public static Node Aligned(this Node label, TextAlign align, VerticalAlign vertical = VerticalAlign.Middle)
    {
        label.Get<Label>().Align = align;
        label.Get<Label>().VerticalAlign = vertical;
        return label;
    }

    /// <summary>The label does not wrap, and shrinks as far as that size: for names.</summary>
    public static Node OneLine(this Node label, float minSize)
    {
        label.Get<Label>().Wrap = false;
        label.Get<Label>().MinFontSize = minSize;
        return label;
    }

    /// <summary>Gives the letters a rim, so that they read on any picture.</summary>
    public static Node Outlined(this Node label, Color color, float width = Theme.Outline)
    {
        label.Get<Label>().OutlineColor = color;
        label.Get<Label>().OutlineWidth = width;
        return label;
    }

    /// <summary>Sets a text that has no key: a number or a name.</summary>
    public static Node Saying(this Node label, string text)
    {
        label.Get<Label>().Text = text;
        return label;
    }

    /// <summary>
    /// Passes the label's text through a function after every refresh, so its placeholders stay filled in any language.
    /// </summary>
    public static Node Filled(this Node label, Func<string, string> fill)
    {
        label.Get<LocalizedText>().OnRefresh += () => label.Get<Label>().Text = fill(label.Get<Label>().Text);
        return label;
    }

    // Letters shrink to fit, but not below what reads in a small window.
    private static float Smallest(float shrunk, float size) => Math.Min(size, Math.Max(shrunk, Theme.SmallestLabel));

    private static Node Lettering(string name, string key, Font font, float size, float minSize) =>
        new Node(name).With(new Label(font, size) { Color = Theme.Ink, MinFontSize = minSize }).With(new LocalizedText(key));
}
