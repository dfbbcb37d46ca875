/*
 * Layers a body from back to front around x 0, with y growing downwards. Front and Back are the
 * two entry points; each paints arms, torso, neck and clothes in an order of its own, and whatever
 * is painted later hides what came before. Most shapes are sized from chest, neck and Waist, which
 * are half-widths that depend only on the person's build.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

/// <summary>Draws a person from the neck to the waist, from the front or from behind.</summary>
internal sealed partial class BodyPainter(Person person, Drawing art)
{
    /// <summary>Half the width of the chest.</summary>
    private readonly int chest = (int)person.Figure.Build;

    /// <summary>
    /// Half the width of the neck, as shapes run from -neck to neck.
    /// </summary>
    private readonly float neck = NeckWidthOf(person);

    private Outfit Outfit => person.Outfit;

    /// <summary>
    /// Half the width at the waist, where Torso ends; it is narrower than the chest by 22, 2 or 16.
    /// </summary>
    private int Waist => person.Figure.Build switch
    {
        Build.Slim => chest - 22,
        Build.Large => chest - 2,
        _ => chest - 16,
    };

    /// <summary>
    /// Describes the right half, from the neck over the shoulder down to y 820; Whole adds the
    /// other half.
    /// </summary>
    private string Torso => Whole($"M0,486 L{neck},486 C{neck + 30},508 {chest - 30},514 {chest},530 "
        + $"C{chest + 4},580 {chest - 8},620 {chest - 8},660 Q{Waist},740 {Waist},820 L0,820");

    public static float NeckWidthOf(Person person) => person.Figure.Build switch
    {
        Build.Slim => 39,
        Build.Medium => 44,
        Build.Broad => 52,
        _ => 56,
    };

    public void Front()
    {
        // The chair's back is behind the person, so it is painted first here and last in Back.
        if (person.Has(Extras.Wheelchair))
            Wheelchair();
        HairBehindNeck();
        if (Outfit.Garment == Garment.Hoodie)
            art.Shape(Oval(0, 496, 104, 52), Outfit.Outer.Shade);
        UpperArms();
        art.Solid(Torso, Outfit.Outer, () => Weave(Outfit.Outer));
        Neck(person.SkinShade);
        Clothes();
        NeckwearAndPins();
        Forearms(fromBehind: false);
    }

    public void Back()
    {
        // Seen from behind, the arms change sides, so the whole pair is mirrored once more. The
        // forearms come first because they are farther from the viewer.
        art.Mirrored(() =>
        {
            Forearms(fromBehind: true);
            UpperArms();
        });
        art.Solid(Torso, Outfit.Outer, () => Weave(Outfit.Outer));
        Neck(person.Skin);
        ClothesFromBehind();
        if (person.Has(Extras.Wheelchair))
            Wheelchair();
    }

    /// <summary>Fills the gap that the head's hanging hair leaves around the neck.</summary>
    private void HairBehindNeck()
    {
        var (cut, colour) = person.Hair;
        // The box ends 10 below this length: 540 for box braids reaches y 550. A length of 400 or
        // less draws nothing.
        int length = cut.Gathering switch
        {
            Gathering.BoxBraids => 540,
            Gathering.Locs => 462,
            _ => cut.Length,
        };
        if (length > 400)
            art.Shape(Box(-106, 360, 212, length - 350, 20), colour.Deep);
    }

    private void Neck(Colour throat)
    {
        art.Fill(Whole($"M0,380 L{neck},380 L{neck},494 L0,500"), person.Skin);
        // Front passes the darker skin shade, which puts the throat in shadow under the chin; Back
        // passes the plain skin, so no shadow shows.
        art.Fill(Whole($"M0,380 L{neck},380 L{neck},452 Q{neck / 2},474 0,474"), throat);
        art.Line(Both($"M{neck},380 L{neck},486"));
    }

    private void Weave(Colour cloth)
    {
        if (!person.Has(Extras.Checks))
            return;

        // Lines are 52 apart, the upright ones from x -156 to 156, so they lie evenly about the
        // middle.
        var lines = Enumerable.Range(0, 7)
            .Select(i => $"M{i * 52 - 156},480 L{i * 52 - 156},820 M-180,{540 + i * 52} L180,{540 + i * 52}");
        foreach (string line in lines)
            art.Line(line, cloth.Deep, 14, 0.3f);
    }

    private void Wheelchair()
    {
        // Starting at -(chest + 40) with a width of 2 * chest + 80 keeps the chair's back centred
        // and 40 wider than the chest on each side.
        art.Shape(Box(-chest - 40, 600, 2 * chest + 80, 230, 30), Charcoal.Shade);
        art.BothSides(() =>
        {
            art.Cord($"M{chest + 58},820 L{chest + 58},584 Q{chest + 58},556 {chest + 84},552", Silver, 13);
            art.Cord($"M{chest + 84},552 L{chest + 116},548", Charcoal, 20);
            art.Shape(Box(chest + 82, 700, 36, 150, 18), Charcoal);
            art.Cord($"M{chest + 118},740 Q{chest + 138},750 {chest + 138},820", Silver, 7, 4.5f);
        });
    }
}
