/*
 * Holds the ten running mates as plain data in the same form as the candidates, built once and
 * shared through one array. An entry carries no name or key, only a remark beside it, so its
 * position alone ties it to its record. Adding, removing or moving an entry here without the same
 * change to the records would give people the wrong faces.
 */
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal static partial class Cast
{
    /// <summary>In the order of their records.</summary>
    public static Person[] RunningMates { get; } =
    [
        new() // Diane Clarkson
        {
            // With no neckwear or accent given, this outfit is just a roll neck collar inside a
            // violet jacket; the pin needs no accent because BodyPainter paints it gold. The
            // second entry does name Neckwear.None, since its pocket square takes the accent that
            // follows. Garment and neckwear have to suit each other: a tie is drawn only by
            // garments that call ShirtCollar, which are Suit, Waistcoat and Sweater, so a tie
            // given to a blazer would not appear. The last entry's Pose.Rest has no case of its
            // own in BodyPainter and gets two hanging arms.
            Skin = Porcelain,
            Face = new(Jaw.Square, Eyes.Soft, Brows.Arched, Nose.Pointed, Mouth.Grin),
            Hair = (Haircut.SweptBob, Steel),
            Outfit = new(Garment.RollNeck, Violet, Paper),
            Figure = (Build.Medium, Pose.Clasped),
            Iris = GreenEyes,
            Lipstick = Rose,
            Glasses = (Glasses.Square, Forest),
            Extras = Extras.Lashes | Extras.Wrinkles | Extras.Pin,
        },
        new() // Mateo Flores
        {
            Skin = Amber,
            Face = new(Jaw.Heart, Eyes.Round, Brows.Bushy, Nose.Long, Mouth.Beam),
            Hair = (Haircut.Tousled, Espresso),
            Outfit = new(Garment.Suit, Olive, Paper, Neckwear.None, Gold),
            Figure = (Build.Slim, Pose.Wave),
            Beard = Beard.Stubble,
            Extras = Extras.PocketSquare,
        },
        new() // Yvonne Raymond
        {
            Skin = Ebony,
            Face = new(Jaw.Full, Eyes.Smiling, Brows.Arched, Nose.Broad, Mouth.Beam),
            Hair = (Haircut.ShortCurls, Grey),
            Outfit = new(Garment.Collarless, Orange, Cream, Neckwear.Beads, Gold),
            Figure = (Build.Large, Pose.HandOnHeart),
            Lipstick = Berry,
            Extras = Extras.Lashes | Extras.Hoops | Extras.Wrinkles,
        },
        new() // Andre Jackson
        {
            Skin = Sienna,
            Face = new(Jaw.Square, Eyes.Almond, Brows.Straight, Nose.Broad, Mouth.Grin),
            Hair = (Haircut.Buzz, Black),
            Outfit = new(Garment.Suit, Charcoal, Lilac, Neckwear.Tie, Violet),
            Figure = (Build.Broad, Pose.Folded),
            Beard = Beard.Goatee,
            Extras = Extras.Pin,
        },
        new() // Priya Kumar
        {
            Skin = Bronze,
            Face = new(Jaw.Heart, Eyes.Almond, Brows.Arched, Nose.Long, Mouth.Grin),
            Hair = (Haircut.Long, Black),
            Outfit = new(Garment.Blazer, Teal, Lemon, Neckwear.Pendant, Orchid),
            Figure = (Build.Slim, Pose.Welcoming),
            Lipstick = Berry,
            Extras = Extras.Lashes | Extras.BeautySpot,
        },
        new() // Russell Wade
        {
            Skin = Peach,
            Face = new(Jaw.Full, Eyes.Soft, Brows.Bushy, Nose.Round, Mouth.Beam),
            Hair = (Haircut.Receding, White),
            Outfit = new(Garment.Suit, Camel, Paper, Neckwear.StripedTie, Forest),
            Figure = (Build.Large, Pose.ThumbsUp),
            Iris = BlueEyes,
            Beard = Beard.Moustache,
            Extras = Extras.Wrinkles,
        },
        new() // Grace Chang
        {
            Skin = Sand,
            Face = new(Jaw.Oval, Eyes.Tapered, Brows.Arched, Nose.Button, Mouth.Beam),
            Hair = (Haircut.SideBraid, Black),
            Outfit = new(Garment.RollNeck, Pink, Plum),
            Figure = (Build.Slim, Pose.HandsOnHips),
            Lipstick = Rose,
            Glasses = (Glasses.Round, Cocoa),
            Extras = Extras.Lashes | Extras.Studs | Extras.Pin,
        },
        new() // Luis Pérez
        {
            Skin = Honey,
            Face = new(Jaw.Long, Eyes.Smiling, Brows.Straight, Nose.Long, Mouth.Grin),
            Hair = (Haircut.SidePart, Steel),
            Outfit = new(Garment.Waistcoat, Plum, Paper, Neckwear.Tie, Gold),
            Figure = (Build.Medium, Pose.MakingAPoint),
            Beard = Beard.Moustache,
            Glasses = (Glasses.Square, Charcoal),
            Extras = Extras.Wrinkles,
        },
        new() // Ingrid Hanson
        {
            Skin = Porcelain,
            Face = new(Jaw.Round, Eyes.Round, Brows.Fine, Nose.Button, Mouth.Laugh),
            Hair = (Haircut.CrownBraid, Ginger),
            Outfit = new(Garment.Blazer, Slate, Mint, Neckwear.Scarf, Teal),
            Figure = (Build.Broad, Pose.Victory),
            Iris = BlueEyes,
            Lipstick = Rose,
            Extras = Extras.Lashes | Extras.Freckles,
        },
        new() // Samuel Yazzie
        {
            Skin = Bronze,
            Face = new(Jaw.Square, Eyes.Tapered, Brows.Straight, Nose.Long, Mouth.Smile),
            Hair = (Haircut.Knot, Black),
            Outfit = new(Garment.Suit, Cocoa, Paper, Neckwear.Bolo, Turquoise),
            Figure = (Build.Broad, Pose.Rest),
            Extras = Extras.Wrinkles | Extras.PocketSquare,
        },
    ];
}
