/*
 * Builds the named characters once, in static initialisers, and returns the same Person objects on
 * each read. They don't refer to one another, which matters because C# leaves the order of static
 * initialisers open across the parts of a partial class.
 */
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

/// <summary>Everyone who appears in the game.</summary>
internal static partial class Cast
{
    /// <summary>
    /// Neither Lipstick nor Beard is set, so HeadPainter draws the open Sideways mouth without a
    /// lip shape.
    /// </summary>
    public static Person TutorialOpponent { get; } = new()
    {
        Skin = Peach,
        Face = new(Jaw.Square, Eyes.Smiling, Brows.Straight, Nose.Pointed, Mouth.Sideways),
        Hair = (Haircut.Quiff, Brown),
        Outfit = new(Garment.Suit, Mustard, Paper, Neckwear.BowTie, Teal),
        Figure = (Build.Medium, Pose.HandsOnHips),
        Iris = HazelEyes,
        Extras = Extras.Checks | Extras.Dimples,
    };

    /// <summary>
    /// The Headset flag alone brings the microphone arm, the band and both ear cups.
    /// </summary>
    public static Person Manager { get; } = new()
    {
        Skin = Amber,
        Face = new(Jaw.Heart, Eyes.Round, Brows.Arched, Nose.Button, Mouth.Beam),
        Hair = (Haircut.SweptBob, Auburn),
        Outfit = new(Garment.Blazer, Teal, Paper, Neckwear.Lanyard, Gold),
        Figure = (Build.Medium, Pose.Clipboard),
        Lipstick = Berry,
        Extras = Extras.Lashes | Extras.Headset | Extras.Freckles,
    };

    /// <summary>
    /// Smile is a closed mouth, so the lipstick fills the lips, mixed a quarter towards the skin.
    /// </summary>
    public static Person FemaleAnchor { get; } = new()
    {
        Skin = Sienna,
        Face = new(Jaw.Oval, Eyes.Almond, Brows.Arched, Nose.Broad, Mouth.Smile),
        Hair = (Haircut.Waves, Black),
        Outfit = new(Garment.Collarless, Orchid, Cream, Neckwear.Pendant, Gold),
        Figure = (Build.Medium, Pose.Papers),
        Lipstick = Wine,
        Extras = Extras.Lashes,
    };

    /// <summary>
    /// Without Lipstick, the same Smile gets a shadow line under the lip instead.
    /// </summary>
    public static Person MaleAnchor { get; } = new()
    {
        Skin = Sand,
        Face = new(Jaw.Square, Eyes.Soft, Brows.Straight, Nose.Long, Mouth.Smile),
        Hair = (Haircut.SidePart, Espresso),
        Outfit = new(Garment.Suit, Charcoal, Paper, Neckwear.StripedTie, Mustard),
        Figure = (Build.Broad, Pose.Papers),
        Extras = Extras.PocketSquare,
    };

    /// <summary>
    /// Puffs are drawn apart from the crown, by HeadPainter.
    /// </summary>
    public static Person Helper { get; } = new()
    {
        Skin = Bronze,
        Face = new(Jaw.Round, Eyes.Round, Brows.Arched, Nose.Button, Mouth.Smile),
        Hair = (Haircut.Puffs, Espresso),
        Outfit = new(Garment.Hoodie, Leaf, Paper),
        Figure = (Build.Slim, Pose.Clasped),
        Glasses = (Glasses.Round, Violet),
        Extras = Extras.Lashes | Extras.Freckles | Extras.Pin,
    };
}
