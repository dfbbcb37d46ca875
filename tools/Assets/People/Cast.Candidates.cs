/*
 * Holds the twenty looks as plain data, built once when the class is initialized and handed out as
 * the same array each time. The painters turn an entry into a picture: BodyPainter, for instance,
 * takes the arms from the pose, the proportions from the build and the clothes from the outfit.
 * The numbers beside the entries start at 01 while the array starts at 0, so look 07 is at index
 * 6. Inserting or removing an entry shifts all later ones and breaks the alternation of women and
 * men, so keep the order when changing a look.
 */
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal static partial class Cast
{
    /// <summary>The looks a player chooses from. Odd numbers are women, even numbers men.</summary>
    public static Person[] Candidates { get; } =
    [
        new() // 01
        {
            // The outfit lists the garment, the outer cloth, the inner cloth, the neckwear and the
            // accent, so this is a mustard blazer with teal beads. The accent also colours a
            // pocket square, which is why look 12 writes out Neckwear.None: it has to get past
            // that place to give the square its gold. Looks without neckwear or accent can stop
            // after the two cloths, as 07 does. Iris, Lipstick, Beard, Glasses and Hat are set
            // only where a look departs from the default, and Extras are flags joined with a bar,
            // which the painters test one by one.
            Skin = Sienna,
            Face = new(Jaw.Oval, Eyes.Almond, Brows.Arched, Nose.Broad, Mouth.Beam),
            Hair = (Haircut.Afro, Espresso),
            Outfit = new(Garment.Blazer, Mustard, Paper, Neckwear.Beads, Teal),
            Figure = (Build.Medium, Pose.HandsOnHips),
            Lipstick = Wine,
            Extras = Extras.Lashes | Extras.Hoops,
        },
        new() // 02
        {
            Skin = Honey,
            Face = new(Jaw.Square, Eyes.Soft, Brows.Straight, Nose.Long, Mouth.Grin),
            Hair = (Haircut.Quiff, Black),
            Outfit = new(Garment.Suit, Teal, Paper, Neckwear.Tie, Gold),
            Figure = (Build.Broad, Pose.Wave),
            Beard = Beard.Short,
            Extras = Extras.Pin,
        },
        new() // 03
        {
            Skin = Porcelain,
            Face = new(Jaw.Heart, Eyes.Round, Brows.Fine, Nose.Button, Mouth.Grin),
            Hair = (Haircut.Waves, Ginger),
            Outfit = new(Garment.Blazer, Forest, Cream, Neckwear.Pendant, Gold),
            Figure = (Build.Slim, Pose.HandOnHeart),
            Iris = GreenEyes,
            Lipstick = Rose,
            Extras = Extras.Lashes | Extras.Freckles,
        },
        new() // 04
        {
            Skin = Ebony,
            Face = new(Jaw.Oval, Eyes.Round, Brows.Straight, Nose.Broad, Mouth.Beam),
            Hair = (Haircut.FlatTop, Black),
            Outfit = new(Garment.Suit, Stone, Paper, Neckwear.BowTie, Plum),
            Figure = (Build.Medium, Pose.ThumbsUp),
            Glasses = (Glasses.Square, Gold),
            Extras = Extras.PocketSquare,
        },
        new() // 05
        {
            Skin = Sand,
            Face = new(Jaw.Round, Eyes.Tapered, Brows.Fine, Nose.Button, Mouth.Smile),
            Hair = (Haircut.Bob, Black),
            Outfit = new(Garment.Collarless, Violet, Paper, Neckwear.Beads, Paper),
            Figure = (Build.Slim, Pose.MakingAPoint),
            Lipstick = Rose,
            Extras = Extras.Lashes,
        },
        new() // 06
        {
            Skin = Peach,
            Face = new(Jaw.Long, Eyes.Soft, Brows.Straight, Nose.Pointed, Mouth.Sideways),
            Hair = (Haircut.Tousled, Sandy),
            Outfit = new(Garment.Waistcoat, Forest, Paper, Neckwear.StripedTie, Orange),
            Figure = (Build.Slim, Pose.Folded),
            Iris = BlueEyes,
            Extras = Extras.Dimples,
        },
        new() // 07
        {
            Skin = Amber,
            Face = new(Jaw.Oval, Eyes.Almond, Brows.Arched, Nose.Long, Mouth.Grin),
            Hair = (Haircut.Bald, Espresso),
            Outfit = new(Garment.Collarless, Plum, Cream),
            Figure = (Build.Medium, Pose.Wave),
            Iris = HazelEyes,
            Lipstick = Berry,
            Hat = (Hat.Hijab, Turquoise),
            Extras = Extras.Lashes,
        },
        new() // 08
        {
            Skin = Bronze,
            Face = new(Jaw.Oval, Eyes.Almond, Brows.Bushy, Nose.Long, Mouth.Grin),
            Hair = (Haircut.Bald, Black),
            Outfit = new(Garment.Suit, Charcoal, Paper, Neckwear.StripedTie, Teal),
            Figure = (Build.Broad, Pose.HandOnHeart),
            Beard = Beard.Full,
            Hat = (Hat.Turban, Mustard),
        },
        new() // 09
        {
            Skin = Umber,
            Face = new(Jaw.Heart, Eyes.Round, Brows.Arched, Nose.Broad, Mouth.Grin),
            Hair = (Haircut.BoxBraids, Black),
            Outfit = new(Garment.Blazer, Cream, Teal, Neckwear.Pendant, Gold),
            Figure = (Build.Slim, Pose.Folded),
            Lipstick = Wine,
            Extras = Extras.Lashes,
        },
        new() // 10
        {
            Skin = Sand,
            Face = new(Jaw.Oval, Eyes.Tapered, Brows.Straight, Nose.Round, Mouth.Beam),
            Hair = (Haircut.Spiky, Black),
            Outfit = new(Garment.RollNeck, Camel, Forest),
            Figure = (Build.Slim, Pose.Victory),
            Extras = Extras.HearingAid,
        },
        new() // 11
        {
            Skin = Peach,
            Face = new(Jaw.Oval, Eyes.Smiling, Brows.Fine, Nose.Pointed, Mouth.Grin),
            Hair = (Haircut.Pixie, White),
            Outfit = new(Garment.Blazer, Lilac, Paper, Neckwear.Scarf, Teal),
            Figure = (Build.Medium, Pose.Welcoming),
            Iris = BlueEyes,
            Lipstick = Rose,
            Glasses = (Glasses.CatEye, Plum),
            Extras = Extras.Lashes | Extras.Wrinkles | Extras.Studs,
        },
        new() // 12
        {
            Skin = Sienna,
            Face = new(Jaw.Long, Eyes.Almond, Brows.Straight, Nose.Broad, Mouth.Beam),
            Hair = (Haircut.Locs, Espresso),
            Outfit = new(Garment.Suit, Plum, Lilac, Neckwear.None, Gold),
            Figure = (Build.Medium, Pose.Clasped),
            Beard = Beard.Goatee,
            Extras = Extras.PocketSquare,
        },
        new() // 13
        {
            Skin = Amber,
            Face = new(Jaw.Full, Eyes.Round, Brows.Arched, Nose.Round, Mouth.Laugh),
            Hair = (Haircut.Ringlets, Brown),
            Outfit = new(Garment.Dress, Orchid, Plum, Neckwear.Beads, Gold),
            Figure = (Build.Large, Pose.ThumbsUp),
            Lipstick = Berry,
            Extras = Extras.Lashes | Extras.Dimples,
        },
        new() // 14
        {
            Skin = Porcelain,
            Face = new(Jaw.Oval, Eyes.Round, Brows.Bushy, Nose.Long, Mouth.Smile),
            Hair = (Haircut.CurlyTop, Brown),
            Outfit = new(Garment.Sweater, Olive, Paper, Neckwear.Tie, Mustard),
            Figure = (Build.Medium, Pose.MakingAPoint),
            Iris = HazelEyes,
            Glasses = (Glasses.Round, Cocoa),
            Hat = (Hat.Kippah, Violet),
        },
        new() // 15
        {
            Skin = Bronze,
            Face = new(Jaw.Round, Eyes.Almond, Brows.Straight, Nose.Long, Mouth.Smile),
            Hair = (Haircut.TwoBraids, Black),
            Outfit = new(Garment.Blazer, Orange, Cream, Neckwear.Pendant, Turquoise),
            Figure = (Build.Medium, Pose.Victory),
            Lipstick = Berry,
            Extras = Extras.Lashes | Extras.Drops,
        },
        new() // 16
        {
            Skin = Peach,
            Face = new(Jaw.Full, Eyes.Smiling, Brows.Bushy, Nose.Round, Mouth.Laugh),
            Hair = (Haircut.SidePart, Auburn),
            Outfit = new(Garment.Suit, Cocoa, Cream, Neckwear.Tie, Leaf),
            Figure = (Build.Large, Pose.HandsOnHips),
            Iris = GreenEyes,
            Beard = Beard.Full,
            Extras = Extras.Freckles,
        },
        new() // 17
        {
            Skin = Peach,
            Face = new(Jaw.Heart, Eyes.Round, Brows.Arched, Nose.Pointed, Mouth.Beam),
            Hair = (Haircut.Ponytail, Blond),
            Outfit = new(Garment.RollNeck, Teal, Lemon),
            Figure = (Build.Slim, Pose.Clasped),
            Iris = BlueEyes,
            Lipstick = Rose,
            Extras = Extras.Lashes | Extras.HearingAid | Extras.Wheelchair | Extras.Pin,
        },
        new() // 18
        {
            Skin = Umber,
            Face = new(Jaw.Square, Eyes.Smiling, Brows.Straight, Nose.Broad, Mouth.Beam),
            Hair = (Haircut.Bald, Grey),
            Outfit = new(Garment.Suit, Forest, Paper, Neckwear.StripedTie, Mustard),
            Figure = (Build.Large, Pose.Folded),
            Beard = Beard.Short,
            Extras = Extras.Wrinkles,
        },
        new() // 19
        {
            Skin = Bronze,
            Face = new(Jaw.Oval, Eyes.Almond, Brows.Arched, Nose.Button, Mouth.Sideways),
            Hair = (Haircut.Bun, Espresso),
            Outfit = new(Garment.BandCollar, Leaf, Cream, Neckwear.None, Gold),
            Figure = (Build.Medium, Pose.Wave),
            Lipstick = Wine,
            Extras = Extras.Lashes | Extras.Vitiligo | Extras.Drops,
        },
        new() // 20
        {
            Skin = Amber,
            Face = new(Jaw.Round, Eyes.Round, Brows.Bushy, Nose.Round, Mouth.Sideways),
            Hair = (Haircut.SidePart, Black),
            Outfit = new(Garment.Suit, Slate, Mint, Neckwear.Tie, Plum),
            Figure = (Build.Medium, Pose.ThumbsUp),
            Extras = Extras.Dimples | Extras.Pin,
        },
    ];
}
