/*
 * Paints neckwear, the pin and the pocket square in the outfit's accent colour or in fixed metals.
 * Ties are the exception in timing: ShirtCollar calls Tie midway, so that the collar lies over it,
 * while NeckwearAndPins runs after all the clothes and lies on top of them.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class BodyPainter
{
    private void Tie()
    {
        // Each tip follows the depth that Clothes passes to Opening: 632 for the sweater, 650 for
        // the waistcoat, and 700 just inside the suit's 704. Change them together, or the tie ends
        // in the wrong place.
        int tip = Outfit.Garment switch
        {
            Garment.Sweater => 632,
            Garment.Waistcoat => 650,
            _ => 700,
        };
        string blade = Whole($"M0,540 L10,540 L20,{tip - 46} L0,{tip}");
        art.Fill(blade, Outfit.Accent);
        if (Outfit.Neckwear == Neckwear.StripedTie)
            art.Inside(blade, () => art.Line("M-24,584 L24,560 M-24,616 L24,592 M-24,648 L24,624 M-24,680 L24,656", Paper, 7, 0.75f));
        // The outline follows the stripes, which would otherwise cover its inner half, and the
        // knot then hides the top of the blade.
        art.Line(blade, 5);
        art.Shape(Whole("M0,512 L19,518 L11,546 L0,546"), Outfit.Accent, 5);
    }

    private void NeckwearAndPins()
    {
        var accent = Outfit.Accent;
        string chain = $"M{-neck},496 C{-neck},588 {neck},588 {neck},496";
        // Tie and StripedTie have no case because ShirtCollar has already drawn them.
        switch (Outfit.Neckwear)
        {
            case Neckwear.BowTie:
                art.Shape(Both("M0,526 L44,504 Q54,526 44,550 Z"), accent, 5);
                art.Shape(Box(-11, 514, 22, 26, 7), accent.Shade, 5);
                break;
            case Neckwear.Bolo:
                art.Line(Both("M4,540 L11,630"), 5);
                art.Cord(Both("M11,626 L12,642"), Silver, 5, 3);
                art.Shape(Oval(0, 540, 21, 25), Silver, 4.5f);
                art.Shape(Oval(0, 540, 12, 16), accent, 3);
                break;
            case Neckwear.Beads:
                // The curve hangs to three quarters of the way from 496 to its handles at 588, so
                // the lowest beads sit near y 565.
                foreach (var bead in Along(chain, 10))
                    art.Dot(bead.X, bead.Y, 9, accent, 3.5f);
                break;
            case Neckwear.Pendant:
                art.Cord($"M{3 - neck},492 Q-24,560 0,578 Q24,560 {neck - 3},492", Gold, 3, 1.5f);
                art.Dot(0, 586, 13, accent, 4.5f);
                break;
            case Neckwear.Scarf:
                art.Shape("M18,526 C-4,560 -6,600 8,630 C36,600 40,560 28,526 Z M28,524 C70,530 92,560 94,596 C56,590 32,562 24,530 Z", accent.Shade, 5);
                // The wrap covers the top of the hanging ends, and the knot covers where they
                // meet.
                StandingCollar(accent, 478);
                art.Dot(26, 522, 16, accent, 5);
                break;
            case Neckwear.Lanyard:
                art.Cord(Across($"M0,640 L{neck + 6},500"), accent, 8, 3.5f);
                art.Shape(Box(-30, 636, 60, 74, 9), Paper, 5);
                art.Shape(Star(0, 674, 20), Gold, 3.5f);
                break;
        }

        // Pin and pocket square are independent of the neckwear, so a person can have all three.
        if (person.Has(Extras.Pin))
            art.Shape(Star(neck + 40, 606, 18), Gold, 4);
        if (person.Has(Extras.PocketSquare))
        {
            art.Shape(Shift("M0,0 L10,-22 L20,-10 L30,-20 L38,-2 Z", chest - 66, 656), accent, 4);
            art.Line(Shift("M-4,1 L42,-2", chest - 66, 656), Seam);
        }
    }
}
