/*
 * Holds the palette that the art classes import with using static, so that a shared shade is
 * changed in one place. Parties drives the loops that save a picture per party, and Darker derives
 * shadow and line shades from a colour.
 */
namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The colours that the campaign's places share.</summary>
internal static class Paints
{
    public const string Ink = "#17233F";
    public const string Navy = "#22345C";
    public const string Paper = "#FFFDF7";
    public const string Cream = "#F7EEDB";
    public const string Gold = "#F6B93B";
    public const string Amber = "#D9952A";
    public const string Glow = "#FFE7A3";
    public const string Green = "#1F7A55";
    public const string Leaf = "#5FAE6E";
    public const string Grass = "#93C977";
    public const string Sea = "#CFE6EE";
    public const string Sky = "#A9DBF2";
    public const string Blue = "#2563C9";
    public const string Red = "#C9372F";
    public const string Wood = "#B9794A";
    public const string Walnut = "#87552F";
    public const string Stone = "#D9D2C1";
    public const string Steel = "#8E9BB3";
    public const string Teal = "#3B8F8A";
    public const string Plum = "#7558A6";
    public const string Rose = "#E2778B";
    public const string Orange = "#E8853A";

    /// <summary>
    /// Name becomes part of a file name, so renaming an entry renames the pictures.
    /// </summary>
    public static readonly (string Name, string Colour)[] Parties = [("democratic", Blue), ("republican", Red)];

    /// <summary>The one darker shade of a colour.</summary>
    public static string Darker(string colour)
    {
        // Expects # and an even count of hex digits; "none" would throw. Each channel is
        // multiplied by 0.82 and truncated: 246, 185, 59 becomes 201, 151, 48, so #F6B93B gives
        // #C99730.
        var channels = Convert.FromHexString(colour[1..]).Select(channel => (byte)(channel * 0.82));
        return "#" + Convert.ToHexString([.. channels]);
    }
}
