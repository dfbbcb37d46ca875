/*
 * Collects SVG elements as text in the order of the calls, so later shapes cover earlier ones, and
 * ToString wraps them in the svg element. The drawing methods end in Add, which writes one piece
 * of markup per line, or in Group, which writes an opening tag, runs a callback and writes the
 * closing tag. Callbacks run at once, so what they draw nests inside the group, and clips and
 * transforms combine.
 */
using System.Text;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

/// <summary>An SVG picture in the game's flat, outlined style. The centre line of the picture is x = 0.</summary>
internal sealed class Drawing(int width = 600, int height = 800)
{
    public const float Pen = 7;

    private readonly StringBuilder elements = new();
    private int clips;

    public void Fill(string path, Colour colour, float opacity = 1) =>
        Add($"<path d=\"{path}\" fill=\"{colour}\"{Opacity(opacity)}/>");

    public void Line(string path, Colour colour, float pen, float opacity = 1) =>
        Add($"<path d=\"{path}\" stroke=\"{colour}\" stroke-width=\"{pen}\"{Opacity(opacity)}/>");

    public void Line(string path, float pen = Pen) => Line(path, Ink, pen);

    public void Shape(string path, Colour colour, float pen = Pen) =>
        Add($"<path d=\"{path}\" fill=\"{colour}\" stroke=\"{Ink}\" stroke-width=\"{pen}\"/>");

    public void Dot(float x, float y, float radius, Colour colour, float pen = 0)
    {
        string stroke = pen > 0 ? $" stroke=\"{Ink}\" stroke-width=\"{pen}\"" : "";
        Add($"<circle cx=\"{x:0.#}\" cy=\"{y:0.#}\" r=\"{radius:0.#}\" fill=\"{colour}\"{stroke}/>");
    }

    /// <summary>A thick line with an outline of its own: a finger, a strap, a lock of hair.</summary>
    public void Cord(string path, Colour colour, float thickness, float pen = 5.5f)
    {
        // The ink for the whole path goes under the colour, so crossing strands merge. A thickness
        // of 12 with the default pen gives 12 + 11 = 23 units of ink.
        Line(path, Ink, thickness + 2 * pen);
        Line(path, colour, thickness);
    }

    /// <summary>An outlined shape lit from the upper left, with optional details kept inside it.</summary>
    public void Solid(string path, Colour colour, Action? details = null, float depth = 16)
    {
        Fill(path, colour.Shade);
        Inside(path, () =>
        {
            // The lit copy is moved left by depth and up by a quarter of it, 16 and 4 by default,
            // so the shade stays visible along the right and lower edges.
            Fill(Outline.Shift(path, -depth, -depth / 4), colour);
            details?.Invoke();
        });
        // Drawn last and outside the clip, so the full width of the outline covers the cut edges
        // of the details.
        Line(path);
    }

    public void Inside(string path, Action draw)
    {
        // The number is taken before draw runs, so a clip nested in the callback gets an id of its
        // own.
        int id = ++clips;
        Add($"<clipPath id=\"c{id}\">");
        Add($"<path d=\"{path}\"/>");
        Add("</clipPath>");
        Group($"clip-path=\"url(#c{id})\"", draw);
    }

    public void Moved(string transform, Action draw) => Group($"transform=\"{transform}\"", draw);

    public void Mirrored(Action draw) => Moved("scale(-1 1)", draw);

    public void BothSides(Action draw)
    {
        draw();
        Mirrored(draw);
    }

    /// <summary>
    /// Half the width is added to each x, so a width of 600 shows x from -300 to 300. The fill of
    /// none is inherited by Line, which sets no fill itself.
    /// </summary>
    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n"
        + $"<g transform=\"translate({width / 2} 0)\" fill=\"none\" stroke-linecap=\"round\" stroke-linejoin=\"round\">\n"
        + $"{elements}</g>\n</svg>";

    private static string Opacity(float opacity) => opacity < 1 ? $" opacity=\"{opacity}\"" : "";

    private void Group(string attribute, Action draw)
    {
        Add($"<g {attribute}>");
        draw();
        Add("</g>");
    }

    private void Add(string element) => elements.Append(element).Append('\n');
}
