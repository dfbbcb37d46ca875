/// <summary>The parts that every view is built from. Each fills its parent unless it says otherwise.</summary>
public static partial class Kit
{
    /// <summary>A picture by its path under "Images/", such as "Icons/coin".</summary>
    public static Sprite? Art(string path) => Resources.LoadSprite("Images/" + path);

    /// <summary>A picture, as large as fits. Without a path it is empty until it is given a sprite.</summary>
    public static Node Picture(string name, string? path = null) => Picture(name, path == null ? null : Art(path));

    public static Node Picture(string name, Sprite? sprite) => new Node(name).With(new Image(sprite));

    /// <summary>A picture at its own size, with its top left corner at a point.</summary>
    public static Node Prop(string name, string path, float x, float y, float scale = 1)
    {
        var sprite = Art(path);
        return Picture(name, sprite).At(new Rect(new Vector2(x, y), (sprite?.Size ?? Vector2.Zero) * scale));
    }

    /// <summary>One of the white interface glyphs, in ink unless another colour is given.</summary>
    public static Node Glyph(string name, string glyph, Color? color = null) =>
        Picture(name, "Glyphs/" + glyph).Colored(color ?? Theme.Ink);

    /// <summary>A flat colour with no outline; <see cref="Graphic.Color"/> changes it.</summary>
    public static Node Fill(string name, Color color, float radius = 0) =>
        Picture(name, new Plate(Color.White, radius)).Colored(color);

    /// <summary>An outlined box with no drop edge, for what cannot be pressed.</summary>
    public static Node Panel(string name, Color fill, float radius = Theme.TileRadius) =>
        Picture(name, new Plate(fill, radius, Theme.Ink, Theme.Outline));

    public static Node Disc(string name, Color fill) => Panel(name, fill, Plate.Round);

    /// <summary>
    /// A place's full backdrop. It shields what is under it, and its edge colour fills the sides of a wide window.
    /// </summary>
    public static Node Place(string path, Color edge, string name = "Place") =>
        Picture(name, path).Blocking().With(new Backdrop(edge));

    /// <summary>
    /// Darkens and shields everything under it. Its child "Shade" is what fades, so it shields from its first frame.
    /// Unless it is told that the corner buttons serve what lies on it, it puts them out of reach while it is shown.
    /// </summary>
    public static Node Scrim(float darkness = 0.62f, bool underCorners = false)
    {
        var scrim = Blocker("Scrim").Holding(Fill("Shade", Theme.Ink.WithAlpha(darkness)));
        return underCorners ? scrim : scrim.With<DialogScrim>();
    }

    /// <summary>Shields everything under it, and shows nothing.</summary>
    public static Node Blocker(string name = "Blocker") => Picture(name).Blocking();

    /// <summary>A card in the middle of its parent.</summary>
    public static Node Card(float width, float height, string name = "Card", Color? fill = null) =>
        Picture(name, new Plate(fill ?? Theme.Cream, Theme.CardRadius, Theme.Ink, Theme.Outline, Theme.Drop + 4))
            .Blocking()
            .Sized(width, height);

    /// <summary>A row of bunting along the top of a card of that width.</summary>
    public static Node Bunting(float width)
    {
        const float Margin = 30;
        int swags = (int)MathF.Round(width / 170);
        float each = (width - 2 * Margin) / swags;
        return new Node("Bunting").Holding(
            Enumerable.Range(0, swags)
                .Select(i => Picture("Swag", "Places/Shared/fan").At(Margin + i * each, 1, each, each / 2.2f)));
    }

    /// <summary>
    /// Lays the nodes out in rows of equal cells, centred in the returned object. A short last row is centred too.
    /// </summary>
    public static Node Grid(string name, int columns, Vector2 cell, Vector2 gap, IEnumerable<Node> nodes)
    {
        var rows = nodes.Chunk(columns).ToList();
        var pitch = cell + gap;
        var size = new Vector2(rows.Max(row => row.Length), rows.Count) * pitch - gap;
        var grid = new Node(name).Sized(size.X, size.Y);
        foreach (var (y, row) in rows.Index())
        {
            float left = (size.X + gap.X - row.Length * pitch.X) / 2;
            foreach (var (x, node) in row.Index())
                grid.Add(node.At(left + x * pitch.X, y * pitch.Y, cell.X, cell.Y));
        }

        return grid;
    }

    /// <summary>Sets a label's colour or an image's tint.</summary>
    public static Node Colored(this Node node, Color color)
    {
        node.Get<Graphic>().Color = color;
        return node;
    }

    /// <summary>Makes the object's rectangle catch the pointer.</summary>
    public static Node Blocking(this Node node)
    {
        node.Get<Graphic>().RaycastTarget = true;
        return node;
    }
}
