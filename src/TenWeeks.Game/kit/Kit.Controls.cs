public static partial class Kit
{
    /// <summary>A button of any colour and shape. What it shows goes in its child "Face".</summary>
    public static Node Button(string name, Skin skin, params Node[] content) =>
        Control(name, new Button(), skin, content).With(new Pressable());

    /// <summary>A round button with a glyph, at the size of the corner buttons.</summary>
    public static Node RoundButton(string name, string glyph, float size = Theme.CornerButton) =>
        Button(name, Skin.Of(Theme.Paper), Glyph("Glyph", glyph).Span(0.2f, 0.2f, 0.8f, 0.8f)).Sized(size, size + Theme.Drop / 2);

    /// <summary>A toggle that is paper while off and gold while on. What it shows goes in its child "Face".</summary>
    public static Node Tile(string name, ToggleGroup? group, float radius = Theme.TileRadius, params Node[] content)
    {
        var off = Skin.Of(Theme.Paper, radius);
        return Control(name, new Toggle { Group = group }, off, content).With(new Pressable(off, Skin.Of(Theme.Gold, radius)));
    }

    /// <summary>A slider from 0 to 1, with the children "Track", "Fill" and "Handle".</summary>
    public static Node Slider(string name, float width)
    {
        const float Knob = 76;
        var handle = Picture("Handle", Skin.Of(Theme.Gold).Normal).Sized(Knob, Knob + 6).AtLeft(0);
        var fill = Panel("Fill", Theme.Green, Plate.Round).Sized(width - Knob / 2, 36);
        return new Node(name) { Panel("Track", Theme.Paper, Plate.Round).Sized(width - Knob / 2, 36), fill, handle }
            .With(new Slider { Fill = fill.Get<Image>(), Handle = handle })
            .With<SliderLook>()
            .Sized(width, Theme.Target);
    }

    /// <summary>A line to type in. <paramref name="placeholder"/> shows while it is empty.</summary>
    public static Node Field(string name, float width, Node? placeholder = null, int limit = 256, bool password = false)
    {
        var label = new Label(Theme.ReadingFont, 48)
        {
            Color = Theme.Ink,
            Align = TextAlign.Left,
            Wrap = false,
            RichText = false,
        };
        var line = new Node("Line")
        {
            Fill("Selection", Theme.Gold).As(out var selection).Hidden(),
            new Node("Text").With(label),
        };
        var caret = line.Add(Fill("Caret", Theme.Ink).Hidden());
        if (placeholder != null)
            line.Add(placeholder);

        var field = new TextField(label, caret, selection)
        {
            Placeholder = placeholder,
            CharacterLimit = limit,
            IsPassword = password,
        };
        field.Sprites = new SpriteSet(Highlighted: new Plate(Color.White, Theme.TileRadius, Theme.Link, Theme.Outline));
        return Panel(name, Color.White)
            .Holding(line.Inset(8, left: 30, right: 30).With(new Mask()))
            .With(field)
            .Sized(width, 108);
    }

    /// <summary>Adds a listener to the object's button.</summary>
    public static Node OnClick(this Node node, Action action)
    {
        node.Get<Button>().OnClick += action;
        return node;
    }

    private static Node Control(string name, Selectable control, Skin skin, IEnumerable<Node> content)
    {
        var node = Picture(name).With(control).Holding(new Node("Face").Inset(bottom: Theme.Drop).Holding(content));
        skin.ApplyTo(node);
        return node;
    }

    /// <summary>The knob swells under the pointer.</summary>
    private sealed class SliderLook : Component
    {
        protected override void LateUpdate() => Node["Handle"].Scale = new Vector2(Get<Slider>().Look switch
        {
            ControlLook.Highlighted => 1.1f,
            ControlLook.Pressed => 1.18f,
            _ => 1,
        });
    }
}
