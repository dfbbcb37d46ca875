public static partial class Kit
{
    /// <summary>A toggle for one issue, with the empty picture "Face/Icon" above the label "Face/Name".</summary>
    public static Node IssueTile(string name, ToggleGroup group) => Tile(
        name,
        group,
        Theme.TileRadius,
        Picture("Icon").Sized(96, 96).AtTop(10),
        Caption("Name", size: 28).Inset(left: 11, right: 11, top: 102, bottom: 8));

    /// <summary>Names the tiles under an object after the issues, and lays them out over it in two even rows.</summary>
    public static void ArrangeIssueTiles(Node tiles, IReadOnlyList<Issue> issues)
    {
        const float Gap = 10;
        int columns = Math.Max(5, (issues.Count + 1) / 2);
        var pitch = (tiles.Size + new Vector2(Gap)) / new Vector2(columns, 2);
        foreach (var (i, (tile, issue)) in tiles.Children.Zip(issues).Index())
        {
            tile.At(i % columns * pitch.X, i / columns * pitch.Y, pitch.X - Gap, pitch.Y - Gap);
            tile["Face/Name"].Get<LocalizedText>().Key = issue.title;
            tile["Face/Name"].Get<Label>().FontSize = columns < 7 ? 30 : 28;
        }
    }
}
