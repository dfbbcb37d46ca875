/*
 * Draws tied, braided and locked hair as shapes apart from the main mass. GatheredBehind and
 * GatheredInFront each hold one layer, and BoxBraids and Locs have strands in both, so both must
 * run for those styles to be complete. GatheredFromBehind has its own shapes for some styles and
 * hands the rest to one of the other two. Plait and Ropes do the detailed work by sampling points
 * along a path, which must run from the root to the tip.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class HeadPainter
{
    private void GatheredBehind()
    {
        switch (Cut.Gathering)
        {
            case Gathering.Bun:
                // The oval is 48 high on each side of its centre, so it spans y = 36 to 132 and
                // overlaps the top of the skull, at y = 125, by 7. From behind it sits 16 lower.
                Bun(84);
                break;
            case Gathering.Ponytail:
                art.Solid("M70,124 C110,50 206,84 206,190 C206,270 226,330 176,420 C176,380 140,350 140,280 Z", HairColour);
                art.Line("M140,112 C190,140 170,240 186,330", StrandColour, 5.5f);
                art.Cord("M92,110 Q116,116 126,142", Gold, 12);
                break;
            case Gathering.Puffs:
                art.BothSides(Puff);
                break;
            case Gathering.TwoBraids:
                art.BothSides(() => Plait("M120,310 C124,380 104,420 106,478", 6));
                break;
            case Gathering.SideBraid:
                Plait("M-108,320 C-116,400 -88,430 -86,488", 6);
                break;
            case Gathering.Knot:
                art.BothSides(() => art.Shape(Oval(88, 396, 32, 44), HairColour));
                break;
            case Gathering.BoxBraids:
                art.BothSides(() => Ropes(19, "M96,330 Q90,460 88,530", "M110,300 Q114,460 112,540"));
                break;
            case Gathering.Locs:
                art.BothSides(() =>
                    Ropes(22, "M100,330 Q104,400 94,462", "M116,260 Q136,370 124,476", "M110,190 C170,240 160,360 154,452"));
                break;
        }
    }

    private void GatheredInFront()
    {
        switch (Cut.Gathering)
        {
            case Gathering.CrownBraid:
                // Runs from one side of the head to the other, so it has no loose tip and needs
                // neither tuft nor band.
                Plait(Across("M0,116 C76,116 128,166 132,244"), 13, tied: false);
                break;
            case Gathering.BoxBraids:
                art.BothSides(() => Ropes(19, "M10,106 C130,96 176,210 170,340 Q166,440 164,496",
                    "M10,132 C110,130 152,210 148,330 Q140,460 139,522",
                    "M10,160 C60,176 118,200 126,300 Q128,400 116,490"));
                break;
            case Gathering.Locs:
                art.BothSides(() => Ropes(22, "M14,112 C90,70 168,150 174,330", "M14,138 C80,104 146,170 148,262",
                    "M14,166 C60,142 112,176 120,236"));
                break;
        }
    }

    private void GatheredFromBehind()
    {
        switch (Cut.Gathering)
        {
            case Gathering.Bun:
                Bun(100);
                break;
            case Gathering.Knot:
                art.Solid(Whole("M0,316 C60,316 62,362 26,390 C66,420 60,470 0,470"), HairColour);
                art.Cord("M-26,380 L26,380 M-26,398 L26,398", Paper, 12, 4);
                break;
            case Gathering.BoxBraids or Gathering.Locs:
                // The length at the centre; strands further out end higher, as worked out below.
                int end = Cut.Gathering == Gathering.Locs ? 470 : 560;
                // Goes from the outside in, so inner strands overlap outer ones. With Locs, x =
                // 156 starts at (31,104) and ends at y = 470 - 64 = 406, while x = 14 starts at
                // (2,127) and ends at y = 470. The integer division is harmless, as it moves a
                // point by less than one unit.
                foreach (int x in new[] { 156, 128, 100, 72, 43, 14 })
                    art.BothSides(() =>
                        Ropes(22, $"M{x / 5},{104 + (156 - x) / 6} C{x},110 {x + 12},240 {x},{end - x * x / 380}"));
                break;
            case Gathering.CrownBraid:
                GatheredInFront();
                break;
            default:
                GatheredBehind();
                break;
        }
    }

    private void Bun(int y)
    {
        art.Solid(Oval(0, y, 60, 48), HairColour);
        // The strands are written around the origin, so they follow the oval to whatever y is
        // passed.
        art.Line(Shift("M-36,4 C-34,-30 20,-36 36,-8 M-14,10 Q-4,-14 18,-2", 0, y), StrandColour, 5);
    }

    private void Puff()
    {
        // Written for the right side only; callers use BothSides to get the pair.
        art.Solid(Curly(Oval(122, 138, 62, 60), 11, 0.34f) + " Z", HairColour, depth: 8);
        art.Line("M104,104 Q114,92 126,102 M146,124 Q160,124 160,138 M146,162 Q154,170 164,162", StrandColour, 4.5f);
    }

    /// <summary>A thick braid of interlocking lobes, drawn from its tip upwards.</summary>
    private void Plait(string path, int links, bool tied = true)
    {
        // The loop reads points[links], so Along has to return at least links + 1 points.
        var points = Along(path, links);
        var tip = points[^1];
        if (tied)
            art.Shape(Shift("M-12,10 C-28,36 -14,56 0,66 C14,56 28,36 12,10 Z", tip.X, tip.Y), HairColour, 6);
        // Starts at the tip so that each lobe covers the top of the one below it.
        for (int i = links; i > 0; i--)
        {
            var step = points[i] - points[i - 1];
            // The lobe is drawn pointing down, so a step straight down gives 0 degrees and a step
            // to the right gives -90, which turns the lobe to the right.
            float angle = float.RadiansToDegrees(MathF.Atan2(-step.X, step.Y));
            art.Moved($"translate({At(points[i - 1])}) rotate({angle:0})", () =>
            {
                art.Shape(Both("M0,6 C4,-12 26,-16 27,6 C27,26 14,38 0,44 Z"), HairColour, 5);
                art.Line(Both("M17,12 Q15,22 9,28"), StrandColour, 4);
            });
        }

        // Comes after the lobes so that the band covers the join between the last lobe and the
        // tuft.
        if (tied)
            art.Cord(Shift("M-12,16 L12,16", tip.X, tip.Y), Turquoise, 10, 4.5f);
    }

    /// <summary>Locs or fine braids, one for each path; fine braids end in a bead.</summary>
    private void Ropes(float thickness, params string[] paths)
    {
        foreach (string path in paths)
        {
            art.Cord(path, HairColour, thickness, 5);
            var points = Along(path, 11);
            // The first and last points are skipped, which keeps twist marks off the ends and
            // leaves the last point free for the bead.
            var twists = points[1..^1].Select(point => Shift("M-5,-3 L5,3", point.X, point.Y));
            art.Line(string.Join(' ', twists), StrandColour, 4);
            // Decided by the hairstyle and not by an argument, so Ropes gives beads in each view
            // of BoxBraids and none for Locs.
            if (Cut.Gathering == Gathering.BoxBraids)
                art.Dot(points[^1].X, points[^1].Y, 12, Gold, 5);
        }
    }
}
