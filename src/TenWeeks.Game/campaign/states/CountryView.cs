/// <summary>The 51 state buttons as they lie on the stage, for the campaign map and the home-state picker.</summary>
public static class CountryView
{
    private const float ChipRadius = 20;
    private const float ChipDrop = 5;

    private static readonly Color Ink = Color.Hex(0x17233F);
    private static readonly Color Gold = Color.Hex(0xF6B93B);

    /// <summary>The sea with the land's drop edge. It belongs under <see cref="Buttons"/>, moved and scaled with it.</summary>
    public static Node Sea() => new Node("Sea").With(new Image(Resources.LoadSprite("Images/Map/sea")));

    /// <summary>A stage-sized object whose child "States" holds the buttons, in the order of the states' names.</summary>
    public static Node Buttons()
    {
        // Leader lines and hover outlines lie above all the land, or a neighbour would cover them.
        var states = new Node("States");
        var leaders = new Node("Leaders");
        var highlights = new Node("Highlights");
        foreach (var layout in StateLayout.All)
        {
            states.Add(Button(layout, highlights.Add(Highlight(layout))));
            if (layout.Chip != null)
                leaders.Add(Leader(layout));
        }

        return new Node("Country") { states, leaders, highlights }.At(Stage.Rect);
    }

    private static Node Button(StateLayout layout, Node highlight)
    {
        var land = new Shape(layout.Outline, Color.White, Ink, 3.5f);
        var node = Drawn(layout.Abbrev, land).With(new Collider(land));
        var origin = Matrix3x2.CreateTranslation(-land.Bounds.Position);
        var stripes = node.Add(Stripes(layout.Outline, origin));

        if (layout.HitArea != null)
        {
            var area = new Shape(layout.HitArea, Color.Clear);
            node.Add(new Node("HitArea").At(area.Bounds.Transformed(origin)).With(new Collider(area)));
        }

        Image? chip = null;
        Node? chipStripes = null;
        if (layout.Chip is { } box)
        {
            chip = new Image(new Plate(Color.White, ChipRadius, Ink, 5, ChipDrop));
            var place = WithDrop(box).Transformed(origin);
            var chipNode = node.Add(new Node("Chip").At(place).With(chip).With(new Collider()));
            chipStripes = chipNode.Add(Stripes(RoundedBox(box, ChipRadius), Matrix3x2.CreateTranslation(-box.Position)));
        }

        var jet = Vector2.Transform(layout.Jet, origin);
        var jetOffset = node.Add(new Node("JetOffset").Around(jet.X, jet.Y, 0, 0));
        return node.With(new StateButton(node.Get<Image>(), chip, highlight, jetOffset, [stripes, .. chipStripes is { } c ? [c] : (Node[])[]]));
    }

    /// <summary>
    /// The stripes of a state that is not polled, over its land or its chip, to be placed where the outline lies. Drawn in
    /// the stage's own units, they run on from one state to the next.
    /// </summary>
    public static Node Stripes(string outline) =>
        new Node("Stripes").With(new Image(new Shape(outline, Color.Clear, hatching: Theme.UnpolledStripes)));

    // Hidden until the map colours the state as not polled.
    private static Node Stripes(string outline, Matrix3x2 origin)
    {
        var stripes = Stripes(outline);
        return stripes.At(((Shape)stripes.Get<Image>().Sprite!).Bounds.Transformed(origin)).Hidden();
    }

    /// <summary>A rounded rectangle as path data, for what a plate draws.</summary>
    public static string RoundedBox(Rect box, float radius)
    {
        var (left, top, right, bottom) = (box.X, box.Y, box.X + box.Width, box.Y + box.Height);
        return FormattableString.Invariant(
            $"M{left + radius},{top}H{right - radius}A{radius},{radius} 0 0 1 {right},{top + radius}V{bottom - radius}A{radius},{radius} 0 0 1 {right - radius},{bottom}H{left + radius}A{radius},{radius} 0 0 1 {left},{bottom - radius}V{top + radius}A{radius},{radius} 0 0 1 {left + radius},{top}Z");
    }

    private static Node Highlight(StateLayout layout)
    {
        var highlight = new Node(layout.Abbrev)
        {
            Drawn("Edge", new Shape(layout.Outline, Color.Clear, Ink, 14)),
            Drawn("Line", new Shape(layout.Outline, Color.Clear, Gold, 8)),
        };
        if (layout.Chip is { } box)
        {
            highlight.Add(Drawn("Leader", new Shape(LeaderPath(layout), Color.Clear, Gold, 6)));
            highlight.Add(new Node("Chip").At(box.Inflated(5)).With(new Image(new Plate(Color.Clear, ChipRadius + 5, Gold, 9))));
        }

        return highlight.Hidden();
    }

    private static Node Leader(StateLayout layout) => new(layout.Abbrev)
    {
        Drawn("Line", new Shape(LeaderPath(layout), Color.Clear, Ink, 2.5f)),
        new Node("Dot").Around(layout.Leader[0].X, layout.Leader[0].Y, 8, 8).With(new Image(new Plate(Ink, Plate.Round))),
    };

    private static string LeaderPath(StateLayout layout) =>
        "M" + string.Join(' ', layout.Leader.Select(point => FormattableString.Invariant($"{point.X},{point.Y}")));

    private static Node Drawn(string name, Shape shape) => new Node(name).At(shape.Bounds).With(new Image(shape));

    private static Rect WithDrop(Rect box) => box with { Height = box.Height + ChipDrop };
}
