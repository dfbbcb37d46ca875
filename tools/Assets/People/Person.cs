/*
 * Describes a person as plain data, from which the painters choose shapes and colours. The enums
 * name the variants, and the records group them into a face, an outfit and the whole person. Since
 * the records are immutable, other looks are made with with expressions, as the helper's moods and
 * the talking anchors are. Properties that are not required fall back to their defaults, which is
 * why the order of some enums matters.
 */
namespace TenWeeks.Assets.People;

/// <summary>
/// Oval has no case of its own in FaceShape and takes the default branch, as any new jaw would
/// until it is given one.
/// </summary>
internal enum Jaw { Oval, Round, Square, Heart, Long, Full }

internal enum Eyes { Round, Almond, Tapered, Soft, Smiling }

internal enum Brows { Arched, Fine, Straight, Bushy, Worried }

internal enum Nose { Button, Broad, Long, Round, Pointed }

internal enum Mouth { Grin, Beam, Smile, Sideways, Laugh, Talking, Unsure }

/// <summary>
/// None has to stay first: a person without a stated beard gets the value zero.
/// </summary>
internal enum Beard { None, Stubble, Moustache, Goatee, Short, Full }

internal enum Glasses { None, Round, Square, CatEye }

/// <summary>
/// As with glasses, None is zero, so an unset pair of kind and colour means bare-headed.
/// </summary>
internal enum Hat { None, Hijab, Turban, Kippah }

internal enum Build { Slim = 122, Medium = 136, Broad = 152, Large = 166 }

internal enum Garment { Suit, Blazer, Collarless, RollNeck, Waistcoat, Sweater, BandCollar, Dress, Hoodie }

internal enum Neckwear { None, Tie, StripedTie, BowTie, Bolo, Beads, Pendant, Scarf, Lanyard }

internal enum Pose
{
    Rest, Wave, ThumbsUp, Folded, HandOnHeart, HandsOnHips, MakingAPoint, Victory, Clasped, Welcoming, Clipboard, Papers,
}

/// <summary>
/// Each value is a separate bit, so that extras can be combined: Lashes with Studs is 1 + 16 = 17.
/// A new one needs the next free power of two, 32768.
/// </summary>
[Flags]
internal enum Extras
{
    None = 0,
    Lashes = 1,
    Freckles = 2,
    Wrinkles = 4,
    Dimples = 8,
    Studs = 16,
    Hoops = 32,
    Drops = 64,
    HearingAid = 128,
    Headset = 256,
    BeautySpot = 512,
    Vitiligo = 1024,
    Pin = 2048,
    PocketSquare = 4096,
    Checks = 8192,
    Wheelchair = 16384,
}

/// <summary>The features of one face.</summary>
internal sealed record Face(Jaw Jaw, Eyes Eyes, Brows Brows, Nose Nose, Mouth Mouth);

/// <summary>What someone wears: the outer garment, what is under it, and the colour of the tie or trimmings.</summary>
internal sealed record Outfit(
    Garment Garment, Colour Outer, Colour Inner, Neckwear Neckwear = Neckwear.None, Colour Accent = default);

/// <summary>Everything that makes one person look like nobody else.</summary>
internal sealed record Person
{
    public required Colour Skin { get; init; }

    public required Face Face { get; init; }

    /// <summary>
    /// The colour is also used for beard and stubble, so it matters even when the cut is bald.
    /// </summary>
    public required (Haircut Cut, Colour Colour) Hair { get; init; }

    public required Outfit Outfit { get; init; }

    public required (Build Build, Pose Pose) Figure { get; init; }

    public Colour Iris { get; init; } = Palette.DarkEyes;

    public Colour? Lipstick { get; init; }

    public Beard Beard { get; init; }

    public (Glasses Kind, Colour Colour) Glasses { get; init; }

    public (Hat Kind, Colour Colour) Hat { get; init; }

    public Extras Extras { get; init; }

    /// <summary>A warmer shade than cloth gets, so that skin never looks grey.</summary>
    public Colour SkinShade => Skin.Mix(new(0x7A2A1E), Skin.IsPale ? 0.17f : 0.2f).Mix(Palette.Ink, Skin.IsPale ? 0 : 0.1f);

    /// <summary>
    /// For a combination of extras this is true only if all of them are present, and for None it is
    /// always true.
    /// </summary>
    public bool Has(Extras extra) => Extras.HasFlag(extra);
}
