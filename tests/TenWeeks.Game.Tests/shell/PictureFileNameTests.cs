/*
 * Checks the file names that PictureFileName.For makes of a kind, a candidate's name, a day and a
 * copy number. The first test gives whole names to compare; the second gives names far too long
 * and checks the length and both ends of the result.
 */
using System.Text;

public sealed class PictureFileNameTests
{
    /// <summary>
    /// One minute before midnight, so a shift to a later time zone would show as the 30th.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 29, 23, 59, 0);

    /// <summary>
    /// The ASCII cases turn ß into ss and Æ into AE, drop 李, and treat an accent written as a
    /// separate mark like a composed one. A candidate of only spaces and dots leaves no empty part
    /// between the dashes. Copy 1 goes unnumbered.
    /// </summary>
    [Theory]
    [InlineData("Certificate", "José Núñez", 1, false, "Certificate - José Núñez - 2026-12-29.png")]
    [InlineData("Kit de campaña", "José Núñez", 1, true, "Kit de campana - Jose Nunez - 2026-12-29.png")]
    [InlineData("Certificate", "Jose\u0301 Łukasz Straße Ægir 李", 1, true,
        "Certificate - Jose Lukasz Strasse AEgir - 2026-12-29.png")]
    [InlineData("Certificate", "Zoë \"Z\" <3/4> a\\b|c?*d:e", 1, false, "Certificate - Zoë Z 3 4 a b c d e - 2026-12-29.png")]
    [InlineData("Certificate", " Ann\tLee\u0000\u200b\n Jr.. ", 1, false, "Certificate - Ann Lee Jr - 2026-12-29.png")]
    [InlineData("Certificate", " . ", 1, false, "Certificate - 2026-12-29.png")]
    [InlineData("Certificate", "NUL", 1, false, "Certificate - NUL - 2026-12-29.png")]
    [InlineData("Campaign kit", "Ada Lovelace", 2, false, "Campaign kit - Ada Lovelace - 2026-12-29 (2).png")]
    public void A_name_says_whose_picture_of_what_kind_and_holds_nothing_that_a_file_system_refuses(
        string kind, string candidate, int copy, bool asciiOnly, string expected)
    {
        string name = PictureFileName.For(kind, candidate, Day, copy, asciiOnly);

        Assert.Equal(expected, name);
    }

    /// <summary>
    /// In UTF-8 these letters take 2, 1 and 8 bytes, so 300 of them make 600, 300 and 2400. The
    /// last is two code points, and a cut between them would leave a thumb without its skin tone
    /// before the date.
    /// </summary>
    [Theory]
    [InlineData("é")]
    [InlineData("W")]
    [InlineData("👍🏽")]
    public void A_long_name_is_cut_between_whole_letters_and_keeps_its_date_and_number(string letter)
    {
        string name = PictureFileName.For("Certificate", string.Concat(Enumerable.Repeat(letter, 300)), Day, 12);

        // The limit counts bytes, not characters. The lower bound catches a name cut far shorter
        // than needed.
        Assert.InRange(Encoding.UTF8.GetByteCount(name), 100, 255);
        Assert.EndsWith($"{letter} - 2026-12-29 (12).png", name);
        Assert.StartsWith("Certificate - ", name);
    }
}
