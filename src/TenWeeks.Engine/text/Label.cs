namespace TenWeeks.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
}

/// <summary>
/// Shows text with <see cref="Markup"/>. It wraps, then shrinks down to <see cref="MinFontSize"/>, and is never cut.
/// </summary>
public sealed class Label : Graphic
{
    private (string Text, TextStyle Style, Vector2 Box) laidOutFor;
    private TextBlock? block;

    public Label(Font font, float fontSize)
    {
        Font = font;
        FontSize = fontSize;
        Color = Color.Black;
    }

    public string Text { get; set; } = "";

    public Font Font { get; set; }

    public float FontSize { get; set; }

    /// <summary>Four fifths of the font size unless it is set.</summary>
    public float? MinFontSize { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>Wrapped lines are made about as long as each other, as a headline's are, rather than filled in turn.</summary>
    public bool Balance { get; set; }

    /// <summary>Off for text from outside, such as what the player typed: its tags are then shown and not obeyed.</summary>
    public bool RichText { get; set; } = true;

    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    /// <summary>False when the text spills out of the rectangle even at its smallest.</summary>
    public bool Fits => Text.Length == 0 || BlockFor(Node.Size).Fits;

    /// <summary>The size of the letters on the stage: shrunk to fit, and scaled with the object.</summary>
    public float StageFontSize =>
        BlockFor(Node.Size).FontSize * Vector2.TransformNormal(Vector2.UnitY, Node.ToStage).Length();

    /// <summary>The text of each line as the label breaks it.</summary>
    public IReadOnlyList<string> Lines => Text.Length == 0 ? [] : [.. BlockFor(Node.Size).Lines()];

    /// <summary>The part of the rectangle that the text takes.</summary>
    public Rect TextArea => BlockFor(Node.Size).Area;

    /// <summary>The box of each letter that belongs to a link, from the object's top left corner.</summary>
    public IEnumerable<(string Id, Rect Box)> LinkBoxes => BlockFor(Node.Size).LinkBoxes();

    /// <summary>The id of the link at a point given from the object's top left corner, or null.</summary>
    public string? LinkAt(Vector2 point) =>
        TextArea.Contains(point) ? LinkBoxes.FirstOrDefault(link => link.Box.Contains(point)).Id : null;

    internal override DrawItem? ToItem(in Placement place)
    {
        if (Text.Length == 0)
            return null;
        var text = BlockFor(place.Size);
        var matrix = Matrix3x2.CreateTranslation(text.Area.Position) * place.Matrix;
        return new DrawItem(this, text, matrix, text.Area.Size, Color.White.WithAlpha(Color.A * place.Alpha), place.Clip);
    }

    private TextBlock BlockFor(Vector2 box)
    {
        var style = new TextStyle(
            Font, FontSize, MinFontSize ?? FontSize * 0.8f, Align, VerticalAlign, Wrap, RichText,
            Color.WithAlpha(1), OutlineColor, OutlineWidth, Balance);
        if (block == null || laidOutFor != (Text, style, box))
        {
            laidOutFor = (Text, style, box);
            block = new TextBlock(Text, style, box);
        }

        return block;
    }
}
