using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>Everything that decides how a label's text looks.</summary>
internal readonly record struct TextStyle(
    Font Font,
    float FontSize,
    float MinFontSize,
    TextAlign Align,
    VerticalAlign VerticalAlign,
    bool Wrap,
    bool Rich,
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    bool Balance = false);

/// <summary>A text laid out in a box: wrapped, and then shrunk as far as it must and may.</summary>
internal sealed class TextBlock : Sprite
{
    private const float LineHeight = 1.26f;

    // A box that was measured for its text must hold it, whatever the rounding.
    private const float Slack = 0.5f;

    private readonly List<Letter> letters;
    private readonly TextStyle style;
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float fontSize;

    public TextBlock(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        letters = Markup.Parse(text, style.Font, style.Rich);
        for (fontSize = style.FontSize; ; fontSize = Math.Max(style.MinFontSize, fontSize * 0.96f))
        {
            BreakLines(style.Wrap ? box.X + Slack : float.MaxValue);
            if (style.Wrap && style.Balance && lines.Count > 1)
                Balance(box.X + Slack);

            // The first line needs no room for spacing above it.
            var extent = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight * fontSize);
            Fits = extent.X <= box.X + Slack && extent.Y - (LineHeight - 1) * fontSize <= box.Y + Slack;
            Area = new Rect((box - extent) * new Vector2((int)style.Align, (int)style.VerticalAlign) / 2, extent);
            if (Fits || fontSize <= style.MinFontSize)
                break;
        }
    }

    public bool Fits { get; }

    /// <summary>The size at which the letters are drawn, after any shrinking.</summary>
    public float FontSize => fontSize;

    /// <summary>The part of the box that the text takes. Only this much is rasterised.</summary>
    public Rect Area { get; }

    internal override float Bleed => fontSize * 0.2f + style.OutlineWidth;

    /// <summary>The text of each line, as it was broken.</summary>
    public IEnumerable<string> Lines() =>
        lines.Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Rune.ToString())));

    /// <summary>The box of every letter that is part of a link, in the label's space.</summary>
    public IEnumerable<(string Id, Rect Box)> LinkBoxes() => Placed()
        .Where(placed => placed.Letter.Link != null)
        .Select(placed => (placed.Letter.Link!, placed.Box with { X = placed.Box.X + Area.X, Y = placed.Box.Y + Area.Y }));

    internal override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * style.OutlineWidth,
        };
        var runs = Placed()
            .Where(placed => placed.Letter.Rune.Value != '\n')
            .GroupBy(placed => (placed.Letter.Glyph.Font, placed.Letter.Color))
            .ToList();
        foreach (bool outline in style.OutlineWidth > 0 ? [true, false] : new[] { false })
        {
            paint.Style = outline ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            foreach (var run in runs)
            {
                paint.Color = (outline ? style.OutlineColor : run.Key.Color ?? style.Color).ToSkia();
                PaintRun(canvas, run.Key.Font, [.. run], paint);
            }
        }
    }

    private void PaintRun(SKCanvas canvas, Font font, List<(Letter Letter, Rect Box)> run, SKPaint paint)
    {
        float baseline = (LineHeight + style.Font.CapHeight) * fontSize / 2;
        using var face = font.AtSize(fontSize);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            run.Select(placed => placed.Letter.Glyph.Id).ToArray(),
            face,
            run.Select(placed => new SKPoint(placed.Box.X, placed.Box.Y + baseline)).ToArray());
        using var blob = builder.Build();
        canvas.DrawText(blob, 0, 0, paint);

        // A link that was given a colour is underlined as well: colour alone would not tell everyone.
        using var line = new SKPaint { Color = paint.Color };
        foreach (var (_, box) in run.Where(placed => placed.Letter is { Link: not null, Color: not null }))
            canvas.DrawRect(box.X, box.Y + baseline + fontSize * 0.13f, box.Width, fontSize * 0.07f, line);
    }

    /// <summary>Each letter with its box inside <see cref="Area"/>.</summary>
    private IEnumerable<(Letter Letter, Rect Box)> Placed()
    {
        foreach (var (row, (start, end, width)) in lines.Index())
        {
            float x = (Area.Width - width) * (int)style.Align / 2;
            for (int i = start; i < end; i++)
            {
                float advance = letters[i].Glyph.Advance * fontSize;
                yield return (letters[i], new Rect(x, row * LineHeight * fontSize, advance, LineHeight * fontSize));
                x += advance;
            }
        }
    }

    /// <summary>
    /// Breaks the lines as narrow as they can be without adding one, so that they come out about as long as each other
    /// and no word is left alone on the last.
    /// </summary>
    private void Balance(float maxWidth)
    {
        int count = lines.Count;
        float low = 0, high = maxWidth;
        for (int step = 0; step < 16; step++)
        {
            float middle = (low + high) / 2;
            BreakLines(middle);
            (low, high) = lines.Count == count ? (low, middle) : (middle, high);
        }

        BreakLines(high);
    }

    private void BreakLines(float maxWidth)
    {
        lines.Clear();
        int start = 0;
        float width = 0;
        (int At, float Width)? lastSpace = null;
        for (int i = 0; i < letters.Count; i++)
        {
            int letter = letters[i].Rune.Value;
            if (letter == '\n')
            {
                lines.Add((start, i, width));
                (start, width, lastSpace) = (i + 1, 0, null);
                continue;
            }

            if (letter == ' ')
                lastSpace = (i, width);
            width += letters[i].Glyph.Advance * fontSize;
            if (width > maxWidth && lastSpace is { } space)
            {
                lines.Add((start, space.At, space.Width));
                (i, start, width, lastSpace) = (space.At, space.At + 1, 0, null);
            }
        }

        lines.Add((start, letters.Count, width));
    }
}
