using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A typeface from the content folder, with the one to use for bold and for letters that it lacks.</summary>
public sealed class Font(string path, Font? bold = null, Font? fallback = null)
{
    private const float MeasuringSize = 100;

    // Those that are measured ahead: all that most texts of either language need.
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789ÁÉÍÓÚáéíóúÑñü¿¡.,:;!?'’-%$";

    // Typefaces never change, so every run of the process shares them, and each file is read once.
    private static readonly ConcurrentDictionary<string, Lazy<SKTypeface?>> Typefaces = [];

    private readonly Dictionary<Rune, Glyph> glyphs = [];

    public Font Bold => bold ?? this;

    /// <summary>The height of a capital letter at size 1.</summary>
    internal float CapHeight => Face.Metrics.CapHeight / MeasuringSize;

    private SKFont Face => field ??= Measuring(
        TypefaceAt(Resources.PathOf(path)) ?? throw new FileNotFoundException($"The font {path} is missing."));

    /// <summary>
    /// Reads every font of the folder on another thread, and measures their letters once, as the first text of a run
    /// would otherwise hold up its frame.
    /// </summary>
    public static Task LoadAhead(string folder) => Task.Run(() =>
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
        {
            if (TypefaceAt(file) is not { } typeface)
                continue;
            using var font = Measuring(typeface);
            var letters = font.GetGlyphs(Letters);
            font.GetGlyphWidths(letters);
        }
    });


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

    private static SKTypeface? TypefaceAt(string file) =>
        Typefaces.GetOrAdd(Path.GetFullPath(file), full => new Lazy<SKTypeface?>(() => SKTypeface.FromFile(full))).Value;

    private static SKFont Measuring(SKTypeface typeface) => new(typeface, MeasuringSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
    };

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
