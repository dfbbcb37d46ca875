/*
 * Holds the named colours that the painters import with using static, so that a person is
 * described by names rather than numbers. The groups are no boundary: the drawing code also takes
 * skin and cloth colours for details of its own, so changing one value can alter pictures well
 * outside its group.
 */
namespace TenWeeks.Assets.People;

/// <summary>The colours of people. No cloth is a party's red or blue, because anyone may run for either.</summary>
internal static class Palette
{
    public static readonly Colour Ink = new(0x17233F), Paper = new(0xFFFDF7), Gold = new(0xF6B93B), Silver = new(0xCBD2DB);
    /// <summary>
    /// Blush colours the cheeks, and also the last sliver of charge on the helper's dead phone.
    /// </summary>
    public static readonly Colour Blush = new(0xF0605A), MouthInside = new(0x5C1A2E), Tongue = new(0xEE7F82);

    // Skin
    public static readonly Colour Porcelain = new(0xFCE0CC), Peach = new(0xF7CBA9), Sand = new(0xF1C997), Honey = new(0xE3AD79);
    public static readonly Colour Amber = new(0xD09562), Bronze = new(0xB97B4D), Sienna = new(0xA0643D),
        Umber = new(0x875234), Ebony = new(0x70432D);

    // Hair
    public static readonly Colour Black = new(0x372D36), Espresso = new(0x452C26), Brown = new(0x6F452B),
        Auburn = new(0x9A4425), Ginger = new(0xD9702E);
    /// <summary>
    /// Whether a hair colour counts as pale decides if its strands are drawn darker or lighter, so
    /// a changed value can flip the look of the texture.
    /// </summary>
    public static readonly Colour Blond = new(0xEBC266), Sandy = new(0xBC8F52), Steel = new(0x85858F),
        Grey = new(0xBDBFC7), White = new(0xEEEDEA);

    // Eyes and lips
    public static readonly Colour DarkEyes = new(0x56321E), HazelEyes = new(0x96692B),
        GreenEyes = new(0x4B8F5B), BlueEyes = new(0x4B92C4);
    public static readonly Colour Rose = new(0xD9626E), Berry = new(0xA8385A), Wine = new(0x77263F);

    // Cloth
    public static readonly Colour Teal = new(0x1F918B), Forest = new(0x2F7653), Mint = new(0xAEE0C8),
        Olive = new(0x7D8A45), Leaf = new(0x5DAE62);
    /// <summary>
    /// Violet, Plum and Lilac also make up the helper's phone: its case, side button and round
    /// button.
    /// </summary>
    public static readonly Colour Plum = new(0x7E4488), Violet = new(0x9167C0), Lilac = new(0xD3BDEA),
        Pink = new(0xF5B5C2), Orchid = new(0xC263AE);
    public static readonly Colour Mustard = new(0xE9A835), Orange = new(0xEE8A3C), Lemon = new(0xFBE28A),
        Camel = new(0xC79A62), Cocoa = new(0x84593F);
    /// <summary>
    /// Cream mixed with Stone fills the empty battery cells, and Turquoise is the cord of the
    /// hearing aid.
    /// </summary>
    public static readonly Colour Charcoal = new(0x50535E), Slate = new(0x7B818C), Stone = new(0xB8B5AE),
        Cream = new(0xF4E8CE), Turquoise = new(0x3CC4BC);
}
