/*
 * Paints the face from the choices in person, in layers that run from skin markings up to the
 * nose. Brows and most markings are written for one side and mirrored, while the eyes are placed
 * one at a time so that their highlights can agree. Lips picks a mouth shape and passes it to
 * ClosedMouth or OpenMouth, which add the lipstick. Comparisons such as Beard > Beard.Stubble rely
 * on the order in which the Beard values are declared, so reordering that enum changes what is
 * drawn.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class HeadPainter
{
    /// <summary>
    /// Skin that is not pale gets a larger share of the dark tint, 0.6 against 0.36, so that lines
    /// still stand out on it.
    /// </summary>
    private Colour Crease => person.SkinShade.Mix(new(0x3A1410), person.Skin.IsPale ? 0.36f : 0.6f);

    private void Features()
    {
        Markings();
        Eye(side: 1);
        Eye(side: -1);
        art.BothSides(Brow);
        // Mouth paths are written around their own origin, and this moves them into place, 5 units
        // lower for a long jaw.
        art.Moved($"translate(0 {(person.Face.Jaw == Jaw.Long ? 381 : 376)})", Lips);
        // Covers the top of the lips. A moustache on its own gets an outline; with other beards
        // the pen is 0, so no edge shows against the hair.
        if (person.Beard > Beard.Stubble)
            art.Shape(Whole("M0,355 C20,346 50,350 62,376 C44,379 18,378 0,372"), HairColour,
                person.Beard == Beard.Moustache ? 5 : 0);
        // Last, because the nose reaches below the top of the moustache at y = 355 and has to lie
        // over it.
        NoseShape();
    }

    private void Eye(int side)
    {
        // In each pair both lids share their start and end points, so Between can join them into
        // one closed eye. Smiling takes the last arm.
        var (upper, lower) = person.Face.Eyes switch
        {
            Eyes.Round => ("M-23,6 C-23,-26 23,-26 23,6", "M-23,6 C-16,21 16,21 23,6"),
            Eyes.Almond => ("M-25,7 C-18,-22 16,-24 27,0", "M-25,7 C-10,20 18,20 27,0"),
            Eyes.Tapered => ("M-25,7 C-17,-19 14,-20 27,2", "M-25,7 C-8,17 16,17 27,2"),
            Eyes.Soft => ("M-24,3 C-18,-22 18,-21 25,7", "M-24,3 C-16,19 14,20 25,7"),
            _ => ("M-24,9 C-22,-24 22,-24 25,9", "M-24,9 C-10,13 10,13 25,9"),
        };
        string white = Between(upper, lower);
        art.Moved($"translate({side * 55} 293) scale({side} 1)", () =>
        {
            art.Fill(white, Paper);
            art.Inside(white, () =>
            {
                art.Dot(-2, 0, 17.5f, person.Iris);
                art.Dot(-2, 0, 11, Ink);
                // The side term cancels the mirroring. The pupils sit at x = 53 and x = -53 and
                // the highlights at 47 and -59, so both are 6 to the left, as if lit from one
                // lamp.
                art.Dot(-2 - side * 6, -5, 4.6f, Paper);
            });
            // The lids are drawn outside the clip, after the iris, so they cover its cut edge.
            art.Line(lower, Crease, 2.5f);
            art.Line(upper, person.Has(Extras.Lashes) ? 7 : 5.5f);
            if (person.Has(Extras.Lashes))
                art.Line("M22,-2 Q29,-2 34,-9", 5);
            if (person.Face.Eyes == Eyes.Smiling)
                art.Line("M-14,23 Q2,18 19,22", person.SkinShade, 4);
            if (person.Has(Extras.Wrinkles))
                art.Line("M36,6 L45,4 M34,15 L42,19 M-10,28 Q6,32 19,25", Crease, 3, 0.55f);
        });
    }

    private void Brow()
    {
        string brow = person.Face.Brows switch
        {
            Brows.Arched => "M30,252 C44,239 70,234 86,255 C68,245 48,250 32,258 Z",
            Brows.Fine => "M33,251 Q60,236 82,253 Q58,242 33,254 Z",
            Brows.Straight => "M29,247 Q60,238 84,252 L83,256 Q58,250 29,257 Z",
            Brows.Bushy => "M27,245 C46,232 76,236 89,258 Q60,250 28,259 Z",
            _ => "M27,236 Q52,254 84,256 Q50,262 25,243 Z",
        };
        // Pale hair on pale skin would hardly show as brows, so that pair takes the much darker
        // Deep tone.
        var colour = HairColour.IsPale && person.Skin.IsPale ? HairColour.Deep : HairColour.Shade;
        art.Fill(brow, colour);
        art.Line(brow, colour, 4);
    }

    private void NoseShape()
    {
        string nose = person.Face.Nose switch
        {
            Nose.Broad => "M-20,326 C-34,336 -26,348 -14,346 Q0,356 14,346 C26,348 34,336 20,326",
            Nose.Long => "M9,296 C12,314 24,330 22,340 C20,352 0,354 -12,347",
            Nose.Round => "M-17,326 C-30,356 30,356 17,326",
            Nose.Pointed => "M6,308 L18,336 Q14,346 -6,346",
            _ => "M-14,336 Q0,352 14,336",
        };
        // The added Z closes the path for the fill only; the line below stays open at the top.
        // Over a moustache the fill is opaque, since at 0.6 the hair would show through.
        art.Fill(nose + " Z", person.SkinShade, person.Beard > Beard.Stubble ? 1 : 0.6f);
        art.Line(nose, Crease, 5);
        art.Fill(Oval(-3, 328, 7, 5), person.Skin.Light);
    }

    private void Lips()
    {
        switch (person.Face.Mouth)
        {
            case Mouth.Smile:
                ClosedMouth("M-40,2 Q0,32 40,2", "M-38,3 Q-14,4 -7,4 L0,7 L7,4 Q14,4 38,3 C22,36 -22,36 -38,3 Z");
                break;
            case Mouth.Unsure:
                ClosedMouth("M-22,18 Q0,10 24,12", "M-24,18 Q-2,-4 26,14 Q2,28 -24,18 Z");
                break;
            case Mouth.Sideways:
                OpenMouth("M-36,4 Q6,10 44,-5 C38,32 -18,38 -36,4 Z", teeth: 19);
                break;
            case Mouth.Beam:
                OpenMouth(Whole("M0,3 Q28,3 50,-5 C46,24 24,36 0,36"), teeth: 22);
                break;
            case Mouth.Laugh:
                OpenMouth(Whole("M0,1 Q26,1 44,-4 C44,26 24,44 0,44"), teeth: 13);
                break;
            case Mouth.Talking:
                OpenMouth(Whole("M0,-1 Q20,-1 32,0 C36,26 20,42 0,42"), teeth: 11);
                break;
            default:
                OpenMouth(Whole("M0,4 Q22,4 39,-1 C34,22 18,31 0,31"), teeth: 18);
                break;
        }
    }

    private void ClosedMouth(string line, string lips)
    {
        // Lipstick is mixed a quarter towards the skin; without it, a soft shadow below suggests
        // the lower lip.
        if (person.Lipstick is { } lipstick)
            art.Fill(lips, lipstick.Mix(person.Skin, 0.25f));
        else
            art.Line("M-11,32 Q0,35 11,32", person.SkinShade, 6);
        art.Line(line, 5.5f);
    }

    private void OpenMouth(string mouth, int teeth)
    {
        // The lip is the mouth shape lowered by 10 and narrowed to 92%, so a half-width of 50
        // becomes 46. It is painted first, and only its lower rim stays visible.
        if (person.Lipstick is { } lipstick)
            art.Moved("scale(0.92 1)", () => art.Fill(Shift(mouth, 0, 10), lipstick.Mix(person.Skin, 0.25f)));
        art.Fill(mouth, MouthInside);
        art.Inside(mouth, () =>
        {
            art.Fill(Oval(0, 41, 25, 15), Tongue);
            // The value of teeth is the y of their lower edge at the centre. For 19 the corners
            // are at 7 and the control point at 31, which puts the middle of the curve at (7 + 31)
            // / 2 = 19. A smaller value shows more of the tongue, whose top is at y = 26.
            art.Fill($"M-54,-10 L54,-10 L54,{teeth - 12} Q0,{teeth + 12} -54,{teeth - 12} Z", Paper);
        });
        art.Line(mouth, 4.5f);
    }

    private void Markings()
    {
        if (person.Has(Extras.Freckles))
        {
            foreach (var (x, y) in new[] { (50, 332), (66, 326), (82, 331), (62, 342), (78, 346), (95, 340) })
                art.BothSides(() => art.Dot(x, y, 2.8f, person.SkinShade.Mix(Auburn, 0.55f)));
        }

        // The folds beside the mouth are left out from Goatee upwards in the enum, while the
        // forehead line below depends on Wrinkles alone.
        if (person.Has(Extras.Wrinkles) && person.Beard < Beard.Goatee)
            art.Line(Both("M38,342 Q58,354 63,378"), Crease, 3.5f, 0.5f);
        if (person.Has(Extras.Wrinkles))
            art.Line("M-40,216 Q0,207 40,216", Crease, 3.5f, 0.4f);
        if (person.Has(Extras.Dimples))
            art.Line(Both("M60,366 Q67,374 63,385"), Crease, 4, 0.7f);
        if (person.Has(Extras.BeautySpot))
            art.Dot(-62, 364, 4, Espresso);
    }
}
