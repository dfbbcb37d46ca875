using System.Text;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A typeface from the content folder, with the one to use for bold and for letters that it lacks.</summary>
public sealed class Font(string path, Font? bold = null, Font? fallback = null)
{
    private const float MeasuringSize = 100;

    private readonly Dictionary<Rune, Glyph> glyphs = [];

    public Font Bold => bold ?? this;

    /// <summary>The height of a capital letter at size 1.</summary>
    internal float CapHeight => Face.Metrics.CapHeight / MeasuringSize;

    private SKFont Face => field ??= new SKFont(
        SKTypeface.FromFile(Resources.PathOf(path)) ?? throw new FileNotFoundException($"The font {path} is missing."),
        MeasuringSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
    };

    public bool CanShow(Rune letter) => GlyphOf(letter).Id != 0;

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(string text, float size)
    {
        float width = 0;
        foreach (var letter in text.EnumerateRunes())
            width += GlyphOf(letter).Advance;
        return width * size;
    }

    internal SKFont AtSize(float size) =>
        new(Face.Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    internal Glyph GlyphOf(Rune letter)
    {
        if (glyphs.TryGetValue(letter, out var glyph))
            return glyph;
        ushort id = Face.GetGlyph(letter.Value);
        return glyphs[letter] = id == 0 && fallback != null
            ? fallback.GlyphOf(letter)
            : new Glyph(this, id, Face.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}

/// <summary>One letter of a font; the advance is for size 1.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Advance);
