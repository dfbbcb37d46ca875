/*
 * Paints what tells one garment from another on top of the plain torso: openings, collars, lapels,
 * trims and buttons. Front calls Clothes after the torso and neck and before NeckwearAndPins; Back
 * calls ClothesFromBehind instead. Every shape is laid over the earlier ones, so the order of
 * calls within a case decides what stays visible. Most widths follow neck, while heights are fixed
 * numbers that several helpers have to share.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class BodyPainter
{
    private const float Seam = 5.5f;

    private void Clothes()
    {
        // The opening comes first, then the collar or bare neck, then the lapels, whose tips at y
        // 708 cover the opening's point at 704. Lapels drawn earlier would be painted over.
        switch (Outfit.Garment)
        {
            case Garment.Suit:
                Opening(704);
                ShirtCollar(Outfit.Inner);
                Lapels();
                break;
            case Garment.Blazer:
                Opening(704);
                Scoop(546);
                Lapels();
                break;
            case Garment.RollNeck:
                Opening(704);
                StandingCollar(Outfit.Inner, 462);
                Lapels();
                break;
            case Garment.Collarless:
                art.Shape(Whole($"M0,490 L{neck + 4},488 Q{neck + 6},600 34,820 L0,820"), Outfit.Inner, Seam);
                Scoop(536);
                art.Cord(Both($"M{neck + 10},496 Q{neck + 12},600 42,820"), Outfit.Outer.Light, 13, 4.5f);
                break;
            case Garment.Waistcoat:
                Opening(650);
                ShirtCollar(Outfit.Inner);
                Buttons(676, 3);
                break;
            case Garment.Sweater:
                // The trim's point at 640 lies just below the opening's at 632, so the shirt fills
                // the V and the band stays visible around it.
                art.Cord(Across($"M0,640 L{neck + 12},500"), Outfit.Outer.Shade, 18, 4.5f);
                Opening(632);
                ShirtCollar(Outfit.Inner);
                break;
            case Garment.BandCollar:
                StandingCollar(Outfit.Outer, 470);
                art.Line("M0,486 L0,820", Seam);
                Buttons(556, 5);
                break;
            case Garment.Dress:
                // The scoop follows the dots so that its skin covers those at the neck.
                art.Inside(Torso, PolkaDots);
                Scoop(560);
                // The belt is drawn from -200 to 200, wider than needed, and Inside cuts it to the
                // torso.
                art.Inside(Torso, () => art.Cord("M-200,764 L200,764", Outfit.Inner, 26));
                art.Shape(Box(-20, 746, 40, 36, 8), Gold, 5);
                break;
            case Garment.Hoodie:
                Scoop(520);
                art.Shape(Both($"M0,536 Q{neck},510 {neck + 2},470 C110,480 104,560 0,556 Z"), Outfit.Outer.Light, Seam);
                art.Cord(Both("M28,556 L32,636"), Outfit.Inner, 6, 3.5f);
                break;
        }
    }

    private void ClothesFromBehind()
    {
        if (Outfit.Garment is Garment.Dress or Garment.Collarless)
        {
            Scoop(508);
        }
        else
        {
            // A band collar is part of the garment itself, so it shows the outer cloth; for the
            // other garments here the inner layer shows above the collar.
            var band = Outfit.Garment == Garment.BandCollar ? Outfit.Outer : Outfit.Inner;
            art.Shape(Whole($"M0,474 Q{neck / 2},474 {neck + 3},468 L{neck + 8},496 L0,500"), band, Seam);
            art.Shape(Whole($"M0,490 Q{neck / 2},490 {neck + 8},484 L{neck + 26},512 Q{neck},526 0,526"), Outfit.Outer.Shade, Seam);
        }

        art.Line("M0,540 L0,820 " + Both($"M{chest - 52},600 Q{chest - 46},640 {chest - 60},676"), Outfit.Outer.Shade, 5);
    }

    private void PolkaDots()
    {
        for (int row = 0; row < 6; row++)
        {
            // Odd rows shift by 28, half the spacing of 56, which staggers the dots.
            for (int column = -3; column <= 3; column++)
                art.Dot(column * 56 + row % 2 * 28, 540 + row * 44, 7, Outfit.Outer.Light.Light);
        }
    }

    private void Opening(int depth) => art.Shape(Whole($"M0,492 L{neck + 5},488 Q{neck},580 0,{depth}"), Outfit.Inner, Seam);

    /// <summary>
    /// The curve's side handles sit halfway between the depth and 490: a depth of 546 puts them at
    /// 518.
    /// </summary>
    private void Scoop(int depth) =>
        BareNeck(Across($"M0,{depth} C{neck * 0.7f},{depth} {neck + 4},{(depth + 490) / 2} {neck},486"));

    private void BareNeck(string neckline)
    {
        // The skin stops 3 short of the neck's edge on both sides, so the outlines drawn by Neck
        // survive.
        art.Fill(Between($"M{3 - neck},480 L{neck - 3},480", neckline), person.Skin);
        art.Line(neckline, Seam);
    }

    private void ShirtCollar(Colour cloth)
    {
        // Neckwear that sits at the throat closes the collar: the skin ends at 514 instead of 552
        // and the wings meet at x 0. Otherwise the wings start 16 from the middle on each side,
        // leaving the collar open.
        bool buttoned = Outfit.Neckwear is Neckwear.Tie or Neckwear.StripedTie or Neckwear.BowTie or Neckwear.Bolo;
        int point = buttoned ? 514 : 552;
        BareNeck(Across($"M0,{point} L{neck},484"));
        // The tie has to come before the collar wings, which cover the top of its knot.
        if (Outfit.Neckwear is Neckwear.Tie or Neckwear.StripedTie)
            Tie();
        var (x, y) = buttoned ? (0, 514) : (16, 530);
        art.Shape(Both($"M{neck + 2},472 Q{neck - 10},498 {x},{y} L{neck - 10},552 L{neck + 14},496 Z"), cloth, 5);
    }

    private void StandingCollar(Colour cloth, int top) =>
        art.Shape(Whole($"M0,{top + 16} Q{neck / 2},{top + 16} {neck + 4},{top} L{neck + 8},504 Q{neck / 2},524 0,524"), cloth, Seam);

    private void Lapels()
    {
        art.Line("M0,704 L0,820", Seam);
        string lapel = $"M{neck + 7},486 L{neck + 42},546 L{neck + 24},560 L{neck + 46},576 Q{neck + 10},650 0,708 Q{neck - 2},590 {neck + 7},486 Z";
        // The mirrored lapel goes first, so the other one overlaps it where they meet.
        art.Shape(Flip(lapel), Outfit.Outer.Mix(Outfit.Outer.Light, 0.6f), Seam);
        art.Shape(lapel, Outfit.Outer.Shade, Seam);
        Buttons(738, 2);
    }

    private void Buttons(int top, int count)
    {
        // Waistcoat buttons run down the middle, the others 16 to one side. Buttons are 48 apart,
        // so three from 676 end at 772, above the torso's end at 820.
        int x = Outfit.Garment == Garment.Waistcoat ? 0 : 16;
        var colour = Outfit.Garment == Garment.Suit ? Outfit.Outer.Deep : Gold;
        for (int i = 0; i < count; i++)
            art.Dot(x, top + i * 48, 7, colour, 3.5f);
    }
}
