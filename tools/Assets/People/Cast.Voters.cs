/*
 * Supplies a fixed group of eight people as ready-made Person objects, so that code drawing a
 * crowd or a poll only has to pick from an array. The array is built once by the static
 * initialiser and the getter returns that same array each time, so a write to one of its slots is
 * seen by later readers. The entries hold choices only: HeadPainter turns the face, hair, glasses
 * and extras into shapes on a Drawing. No entry refers to another member of Cast, so it does not
 * matter in which order the parts of the class are initialised.
 */
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal static partial class Cast
{
    /// <summary>Everyday people, for crowds and polls.</summary>
    public static Person[] Voters { get; } =
    [
        new() // A nurse
        {
            // Skin, Face, Hair, Outfit and Figure are given for all eight people; the other
            // members keep the defaults of Person where they are left out. Extras are flags joined
            // with |, and HeadPainter tests them one at a time. Here Lashes widens the upper lid
            // line from 5.5 to 7 and adds a lash, Studs puts a dot at each ear, and Lipstick adds
            // a lip shape beneath the open Grin mouth.
            Skin = Umber,
            Face = new(Jaw.Round, Eyes.Almond, Brows.Arched, Nose.Broad, Mouth.Grin),
            Hair = (Haircut.Bun, Black),
            Outfit = new(Garment.Scrubs, Turquoise, Paper),
            Figure = (Build.Medium, Pose.Rest),
            Lipstick = Wine,
            Extras = Extras.Lashes | Extras.Studs,
        },
        new() // A builder
        {
            Skin = Amber,
            Face = new(Jaw.Square, Eyes.Soft, Brows.Bushy, Nose.Round, Mouth.Beam),
            Hair = (Haircut.Buzz, Espresso),
            Outfit = new(Garment.SafetyVest, Slate, Orange),
            Figure = (Build.Broad, Pose.ThumbsUp),
            Beard = Beard.Moustache,
            Hat = (Hat.HardHat, Gold),
        },
        new() // A student
        {
            Skin = Sand,
            Face = new(Jaw.Heart, Eyes.Tapered, Brows.Fine, Nose.Button, Mouth.Laugh),
            Hair = (Haircut.Long, Plum),
            Outfit = new(Garment.Hoodie, Lemon, Paper),
            Figure = (Build.Slim, Pose.Rest),
            Extras = Extras.Lashes,
        },
        new() // A farmer
        {
            Skin = Peach,
            Face = new(Jaw.Long, Eyes.Smiling, Brows.Bushy, Nose.Long, Mouth.Smile),
            Hair = (Haircut.SidePart, Grey),
            Outfit = new(Garment.Overalls, Mustard, Forest),
            Figure = (Build.Medium, Pose.Rest),
            Iris = BlueEyes,
            Beard = Beard.Short,
            Hat = (Hat.Straw, Lemon),
            Extras = Extras.Wrinkles | Extras.Checks,
        },
        new() // A grandmother
        {
            Skin = Porcelain,
            Face = new(Jaw.Full, Eyes.Smiling, Brows.Fine, Nose.Round, Mouth.Smile),
            Hair = (Haircut.ShortCurls, White),
            Outfit = new(Garment.Collarless, Lilac, Paper, Neckwear.Beads, Teal),
            Figure = (Build.Broad, Pose.Clasped),
            Iris = GreenEyes,
            Lipstick = Rose,
            Glasses = (Glasses.Round, Orchid),
            Extras = Extras.Lashes | Extras.Wrinkles,
        },
        new() // A cook
        {
            Skin = Ebony,
            Face = new(Jaw.Full, Eyes.Round, Brows.Straight, Nose.Broad, Mouth.Laugh),
            Hair = (Haircut.Bald, Black),
            Outfit = new(Garment.Apron, Paper, Teal),
            Figure = (Build.Large, Pose.HandsOnHips),
            Beard = Beard.Goatee,
        },
        new() // A teacher
        {
            Skin = Honey,
            Face = new(Jaw.Oval, Eyes.Round, Brows.Arched, Nose.Pointed, Mouth.Grin),
            Hair = (Haircut.Waves, Espresso),
            Outfit = new(Garment.Shirt, Pink, Paper),
            Figure = (Build.Medium, Pose.Rest),
            Lipstick = Berry,
            Extras = Extras.Lashes | Extras.Dimples,
        },
        new() // A delivery driver
        {
            Skin = Sienna,
            Face = new(Jaw.Oval, Eyes.Almond, Brows.Straight, Nose.Button, Mouth.Sideways),
            Hair = (Haircut.Buzz, Black),
            Outfit = new(Garment.Tee, Mustard, Paper),
            Figure = (Build.Slim, Pose.Wave),
            Beard = Beard.Stubble,
            Hat = (Hat.Cap, Teal),
        },
    ];
}
