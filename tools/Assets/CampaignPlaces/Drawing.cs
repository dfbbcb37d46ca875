using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>An SVG picture being drawn. Shapes carry the ink outline unless they are inside <see cref="Flat"/>.</summary>
internal sealed class Drawing
{
    private readonly List<string> definitions = [];
    private readonly HashSet<string> defined = [];
    private List<string> lines = [];
    private double zoom = 1;

    /// <summary>Draws one picture and writes it under Images/Places.</summary>
    public static void Save(string name, int width, int height, Action<Drawing> draw)
    {
        var drawing = new Drawing();

        // Shapes run past the edges to lose their outlines there, and a renderer need not crop to the view box.
        using (drawing.Clipped($"M0 0H{width}V{height}H0Z"))
            draw(drawing);
        string[] document =
        [
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">""",
            "<defs>",
            .. drawing.definitions,
            "</defs>",
            $"""<g stroke="{Ink}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round">""",
            .. drawing.lines,
            "</g>",
            "</svg>",
        ];
        ContentFolder.Write($"Images/Places/{name}.svg", string.Join('\n', document));
    }

    public static void Backdrop(string name, string colour, Action<Drawing> draw) => Save(name, 2048, 1536, d =>
    {
        d.Tint("M0 0H2048V1536H0Z", colour);
        draw(d);
    });

    public void Box(double x, double y, double width, double height, string fill, double radius = 0)
    {
        string corners = radius > 0 ? $" rx=\"{radius:0.#}\"" : "";
        lines.Add($"""<rect x="{x:0.#}" y="{y:0.#}" width="{width:0.#}" height="{height:0.#}"{corners} fill="{fill}"/>""");
    }

    /// <summary>A band across the whole stage, whose side outlines fall outside it.</summary>
    public void Band(double y, double height, string fill) => Box(-10, y, 2068, height, fill);

    public void Disc(double x, double y, double radius, string fill) =>
        lines.Add($"""<circle cx="{x:0.#}" cy="{y:0.#}" r="{radius:0.#}" fill="{fill}"/>""");

    public void Oval(double x, double y, double across, double down, string fill) =>
        lines.Add($"""<ellipse cx="{x:0.#}" cy="{y:0.#}" rx="{across:0.#}" ry="{down:0.#}" fill="{fill}"/>""");

    public void Shape(string path, string fill) => lines.Add($"""<path d="{path}" fill="{fill}"/>""");

    /// <summary>A shape with no outline: a shade, a light or something far away.</summary>
    public void Tint(string path, string fill, double opacity = 1)
    {
        string fade = opacity < 1 ? $" fill-opacity=\"{opacity}\"" : "";
        lines.Add($"""<path d="{path}" fill="{fill}"{fade} stroke="none"/>""");
    }

    public void Line(string path, string colour = Ink, double width = 6) =>
        lines.Add($"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width:0.#}"/>""");

    /// <summary>A thick outlined line: an arm, a pole, a branch.</summary>
    public void Tube(string path, string colour, double width)
    {
        Line(path, Ink, width + 11);
        Line(path, colour, width);
    }

    public void Star(double x, double y, double radius, string fill, int points = 5, double waist = 0.44)
    {
        var corners = Enumerable.Range(0, points * 2).Select(i =>
        {
            double reach = i % 2 == 0 ? radius : radius * waist;
            double angle = i * Math.PI / points;
            return $"{x + reach * Math.Sin(angle):0} {y - reach * Math.Cos(angle):0}";
        });
        Shape($"M{string.Join(' ', corners)}Z", fill);
    }

    public void FlatStar(double x, double y, double radius, string fill)
    {
        using var flat = Flat();
        Star(x, y, radius, fill);
    }

    public IDisposable Flat(double opacity = 1) =>
        Group(opacity < 1 ? $"stroke=\"none\" fill-opacity=\"{opacity}\"" : "stroke=\"none\"", zoom);

    public IDisposable At(double x, double y, double scale = 1, double turn = 0) =>
        Group(Placement(x, y, scale, turn), zoom * scale);

    public IDisposable Mirrored() => Group("transform=\"scale(-1 1)\"", zoom);

    public IDisposable Clipped(string path)
    {
        string id = $"clip{definitions.Count}";
        definitions.AddRange([$"<clipPath id=\"{id}\">", $"<path d=\"{path}\"/>", "</clipPath>"]);
        return Group($"clip-path=\"url(#{id})\"", zoom);
    }

    /// <summary>Draws the same thing on both sides of x = 0.</summary>
    public void BothSides(Action draw)
    {
        draw();
        using var mirrored = Mirrored();
        draw();
    }

    /// <summary>Places a repeated prop, which is stored once in the file under its id.</summary>
    public void Stamp(string id, double x, double y, double scale, Action draw, double turn = 0)
    {
        id = id.Replace("#", "");
        if (defined.Add(id))
        {
            var outer = lines;
            lines = [];
            draw();
            definitions.AddRange([$"<g id=\"{id}\">", .. lines, "</g>"]);
            lines = outer;
        }

        lines.Add($"""<use href="#{id}" {Placement(x, y, scale, turn)}/>""");
    }

    /// <summary>Outlines stay 6 px wide, and thin down only on small, distant things.</summary>
    private string Placement(double x, double y, double scale, double turn)
    {
        string rotation = turn == 0 ? "" : $" rotate({turn:0.#})";
        if (scale == 1)
            return $"transform=\"translate({x:0.#} {y:0.#}){rotation}\"";

        double outline = Math.Min(6 / (zoom * scale), 8);
        return $"transform=\"translate({x:0.#} {y:0.#}){rotation} scale({scale:0.##})\" stroke-width=\"{outline:0.#}\"";
    }

    private GroupEnd Group(string attributes, double innerZoom)
    {
        lines.Add($"<g {attributes}>");
        var end = new GroupEnd(this, zoom);
        zoom = innerZoom;
        return end;
    }

    private sealed class GroupEnd(Drawing drawing, double outerZoom) : IDisposable
    {
        public void Dispose()
        {
            drawing.lines.Add("</g>");
            drawing.zoom = outerZoom;
        }
    }
}
