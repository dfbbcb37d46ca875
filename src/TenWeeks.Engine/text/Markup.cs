/*
 * Turns marked-up text into letters for layout, or into plain text. Both ways go through one
 * reader, which keeps the current bold, colour and link as it moves along and hands them over with
 * each rune. Parse adds the glyph, from the bold font where bold is on, and Strip keeps only the
 * rune.
 */
using System.Globalization;
using System.Text;

namespace TenWeeks.Engine;

/// <summary>A letter with its style. Without a colour of its own it takes the label's.</summary>
internal readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color, string? Link);

/// <summary>Reads the tags b, color=#RRGGBB and link="id". Anything else between angle brackets is shown as it stands.</summary>
public static class Markup
{
    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder();
        Read(text, rich: true, (rune, _, _, _) => plain.Append(rune.ToString()));
        return plain.ToString();
    }

    internal static List<Letter> Parse(string text, Font font, bool rich)
    {
        var letters = new List<Letter>(text.Length);
        Read(text, rich, (rune, bold, color, link) =>
            letters.Add(new Letter(rune, (bold ? font.Bold : font).GlyphOf(rune), color, link)));
        return letters;
    }

    private static void Read(string text, bool rich, Action<Rune, bool, Color?, string?> add)
    {
        var colors = new Stack<Color>();
        bool bold = false;
        string? link = null;
        for (int at = 0; at < text.Length;)
        {
            // A refused tag costs only its '<': in "<<b>" the first try is "<b", so one '<' is
            // shown and the next step finds the real tag.
            int end = rich && text[at] == '<' ? text.IndexOf('>', at) : -1;
            if (end > 0 && Apply(text[(at + 1)..end]))
            {
                at = end + 1;
                continue;
            }

            // A surrogate pair moves on by two, and a lone surrogate by one as U+FFFD, so the loop
            // always ends.
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            at += length;
            if (rune.Value != '\r')
                add(rune.Value == '\t' ? new Rune(' ') : rune, bold, colors.Count > 0 ? colors.Peek() : null, link);
        }

        bool Apply(string tag)
        {
            // Bold and link do not nest, so one closing tag ends them, while closing a colour
            // returns to the one around it.
            if (tag is "b" or "/b")
                bold = tag == "b";
            else if (tag == "/link")
                link = null;
            else if (tag.StartsWith("link=", StringComparison.Ordinal))
                link = tag["link=".Length..].Trim('"');
            else if (tag == "/color")
                colors.TryPop(out _);
            else if (tag.StartsWith("color=#", StringComparison.Ordinal) && tag.Length == "color=#RRGGBB".Length
                && int.TryParse(tag.AsSpan("color=#".Length), NumberStyles.HexNumber, null, out int rgb))
                colors.Push(Color.Hex(rgb));
            else
                return false;
            return true;
        }
    }
}
