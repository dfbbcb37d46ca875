using System.Globalization;
using System.Text;

/// <summary>
/// The name of a printed picture, such as "Certificate - José Núñez - 2026-12-29.png", made safe for every common file
/// system: Windows, macOS, Linux, and the memory sticks that a school carries between them.
/// </summary>
public static class PictureFileName
{
    public const string Extension = ".png";

    // Several systems count a name's bytes in UTF-8 and stop at 255; this leaves room for a number and the extension.
    private const int LongestStemBytes = 200;

    private const string Separator = " - ";

    // Forbidden in a name on Windows, and the slash everywhere.
    private const string Forbidden = "<>:\"/\\|?*";

    // The Latin letters with accents, and the same letters without, for a file system that takes no accents. The game
    // runs without the culture data that would take the accents off, so the table is written out.
    private const string Accented =
        "ÀÁÂÃÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜÝàáâãäåçèéêëìíîïñòóôõöùúûüýÿĀāĂăĄąĆ" +
        "ćĈĉĊċČčĎďĒēĔĕĖėĘęĚěĜĝĞğĠġĢģĤĥĨĩĪīĬĭĮįİĴĵĶķĹĺĻļĽľŃńŅņŇňŌōŎŏŐő" +
        "ŔŕŖŗŘřŚśŜŝŞşŠšŢţŤťŨũŪūŬŭŮůŰűŲųŴŵŶŷŸŹźŻżŽžØøĐđÐðĦħıŁłĿŀŦŧ";

    private const string Plain =
        "AAAAAACEEEEIIIINOOOOOUUUUYaaaaaaceeeeiiiinooooouuuuyyAaAaAaC" +
        "cCcCcCcDdEeEeEeEeEeGgGgGgGgHhIiIiIiIiIJjKkLlLlLlNnNnNnOoOoOo" +
        "RrRrRrSsSsSsSsTtTtUuUuUuUuUuUuWwYyYZzZzZzOoDdDdHhiLlLlTt";

    private static readonly Dictionary<char, string> Ligatures = new()
    {
        ['ß'] = "ss",
        ['Æ'] = "AE",
        ['æ'] = "ae",
        ['Œ'] = "OE",
        ['œ'] = "oe",
        ['Þ'] = "Th",
        ['þ'] = "th",
        ['Ĳ'] = "IJ",
        ['ĳ'] = "ij",
    };

    /// <summary>The name of the <paramref name="copy"/>th picture of this kind of this candidate on this day.</summary>
    public static string For(string kind, string candidate, DateTime day, int copy = 1, bool asciiOnly = false)
    {
        string date = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        string number = copy > 1 ? string.Create(CultureInfo.InvariantCulture, $" ({copy})") : "";
        string[] parts = [.. new[] { kind, candidate }.Select(part => Clean(part, asciiOnly)).Where(part => part.Length > 0)];

        // The candidate's name gives way first, and the date and the number never do.
        int room = LongestStemBytes - Bytes(date + number);
        var kept = new List<string>();
        foreach (string part in parts)
        {
            string cut = Cut(part, room - Bytes(Separator));
            if (cut.Length == 0)
                continue;
            kept.Add(cut);
            room -= Bytes(cut + Separator);
        }

        // Windows keeps names such as CON and LPT1 for devices, whatever follows a dot; as the date follows the kind,
        // what comes before the first dot is never one of them.
        return string.Join(Separator, kept.Append(date)) + number + Extension;
    }

    /// <summary>Only the letters, marks, digits, blanks and punctuation that a name may hold, with single blanks.</summary>
    private static string Clean(string text, bool asciiOnly)
    {
        var clean = new StringBuilder();
        foreach (var letter in (asciiOnly ? WithoutAccents(text) : text).EnumerateRunes())
        {
            var kind = Rune.GetUnicodeCategory(letter);
            bool blank = Rune.IsWhiteSpace(letter) || (letter.IsAscii && Forbidden.Contains((char)letter.Value));
            bool dropped = letter == Rune.ReplacementChar
                || kind is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned
                    or UnicodeCategory.PrivateUse or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                || (asciiOnly && !letter.IsAscii);
            if (blank)
                clean.Append(' ');
            else if (!dropped)
                clean.Append(letter.ToString());
        }

        // Windows drops a name's trailing dots and blanks, so that "Ann." and "Ann" would be one file.
        return string.Join(' ', clean.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('.', ' ');
    }

    private static string WithoutAccents(string text)
    {
        var plain = new StringBuilder();
        foreach (char letter in text)
        {
            int at = Accented.IndexOf(letter, StringComparison.Ordinal);
            if (at >= 0)
                plain.Append(Plain[at]);
            else if (Ligatures.TryGetValue(letter, out string? letters))
                plain.Append(letters);
            else if (char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark)
                plain.Append(letter);
        }

        return plain.ToString();
    }

    /// <summary>As many whole letters of the text as fit in so many bytes of UTF-8.</summary>
    private static string Cut(string text, int bytes)
    {
        if (Bytes(text) <= bytes)
            return text;
        var cut = new StringBuilder();
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext() && Bytes(cut + letters.GetTextElement()) <= bytes)
            cut.Append(letters.GetTextElement());
        return cut.ToString().TrimEnd('.', ' ');
    }

    private static int Bytes(string text) => Encoding.UTF8.GetByteCount(text);
}
