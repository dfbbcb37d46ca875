public static partial class Theme
{
    public static Color ColorOf(Party? party) => party == Party.Republican ? Republican : Democratic;

    /// <summary>A pale wash of the party's colour, to put ink or a face on.</summary>
    public static Color TintOf(Party? party) => Color.Lerp(ColorOf(party), Paper, 0.72f);

    /// <summary>The word for the party in the names of pictures.</summary>
    public static string PaintOf(Party? party) => party == Party.Republican ? "republican" : "democratic";
}
