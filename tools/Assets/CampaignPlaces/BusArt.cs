/*
 * Draws the scenery, vehicle parts and sign of the bus scene as separate SVG pictures. Draw hands
 * a painter method or lambda to Drawing for each picture, and the painter adds shapes from back to
 * front, so later calls cover earlier ones. The strips are 2048 wide and must meet themselves at
 * the seam, which fixes their end heights and the spacing of their loops. The bus is drawn once
 * per party, with the party colour as its only difference.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The campaign bus and its highway. Every strip repeats after 2048 units.</summary>
internal static class BusArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Bus/backdrop", Sky, Highway);
        Drawing.Save("Bus/strip-clouds", 2048, 260, Clouds);
        Drawing.Save("Bus/strip-hills", 2048, 300, Hills);
        Drawing.Save("Bus/strip-farms", 2048, 400, Farms);
        Drawing.Save("Bus/strip-road", 2048, 24, d =>
        {
            // Eight dashes at steps of 256 fill 2048 exactly. The last ends at 1988 and the next
            // copy's first starts at 2108, the same 120 gap as between the others.
            for (int i = 0; i < 8; i++)
                d.Line($"M{i * 256 + 60} 12h136", Gold, 16);
        });
        Drawing.Save("Bus/strip-verge", 2048, 150, Verge);
        foreach (var (party, colour) in Parties)
            Drawing.Save($"Bus/bus-{party}", 1640, 680, d => Bus(d, colour));
        Drawing.Save("Bus/wheel", 200, 200, Wheel);
        Drawing.Save("Bus/puff", 130, 90, d =>
            d.Shape("M32 84a26 26 0 0 1-4-52a32 32 0 0 1 60-8a30 30 0 1 1 12 60Z", Paper));
        Drawing.Save("Bus/sign", 720, 720, Sign);
    }

    private static void Highway(Drawing d)
    {
        d.Tint("M0 300H2048V1000H0Z", "#BFE4F3");
        d.Tint("M0 430H2048V1000H0Z", "#DDF0F2");
        using (d.Flat(0.45))
            d.Disc(1650, 260, 150, Glow);
        d.Disc(1650, 260, 96, Gold);
        d.Tint("M0 660H2048V1536H0Z", Grass);
        d.Tint("M0 960Q512 900 1024 960T2048 960V1060H0Z", "#82BB6A");
        d.Band(1060, 340, "#59637C");
        // The edge lines lie 24 inside the road band, which runs from 1060 to 1400.
        d.Line("M0 1084H2048M0 1376H2048", Paper, 8);
    }

    private static void Clouds(Drawing d)
    {
        d.Cloud(240, 190, 1.1);
        d.Cloud(800, 120, 0.7);
        d.Cloud(1300, 250, 1.2);
        d.Cloud(1850, 140, 0.8);
        d.Line("M520 210q16-18 30 0q14-18 30 0M590 170q12-14 24 0q12-14 24 0", Navy, 5);
    }

    private static void Hills(Drawing d)
    {
        // Starts and ends at height 200, so that the ridge continues across the seam.
        d.Tint("M0 200L220 30L400 170L560 70L800 220L1080 10L1320 190L1500 90L1680 180L1840 60L2048 200V300H0Z", "#9DB1D8");
        // The snowcaps start at the peaks (220, 30), (1080, 10) and (1840, 60) of the ridge above;
        // if a peak moves, its cap must move too.
        d.Tint("M220 30l70 54l-44-6l-26 26l-24-28l-46 8ZM1080 10l84 63l-52-6l-30 30l-30-32l-56 8ZM1840 60l66 44l-42-2l-24 20l-20-22l-38 4Z", Paper);
        d.Tint("M0 240Q256 150 512 240T1024 240T1536 240T2048 240V300H0Z", "#A8D2A4");
    }

    private static void Farms(Drawing d)
    {
        // Runs 512 past both edges to keep the side outlines out of the picture. The wave repeats
        // after 1024, so it has the same height and slope at 0 and 2048.
        d.Shape("M-512 200Q-256 260 0 200T512 200T1024 200T1536 200T2048 200T2560 200V420H-512Z", Grass);
        d.Shape("M560 250H980L1040 330H500Z", "#EFCB6B");
        d.Line("M630 256l-36 68M700 256l-16 68M770 256v68M840 256l16 68M910 256l36 68", Amber, 5);
        d.House(1340, 270, 0.65, Paper);
        d.Tree(1160, 290, 0.6, Orange);
        d.Tree(1520, 280, 0.7);
        d.Pine(1660, 290, 0.6);
        d.Tree(1930, 300, 0.55, Gold);
        d.Pine(80, 290, 0.55);
        using (d.At(290, 290))
        {
            d.Shape("M96 0V-190a38 38 0 0 1 76 0V0ZM96-190h76M96-126h76M96-62h76", Stone);
            d.Shape("M-100 0V-120L-70-180L0-214L70-180L100-120V0Z", "#C8664E");
            d.Line("M-46-6V-100H46V-6L-46-100M-46-6L46-100M-14-160h28v24h-28Z", Paper, 7);
        }

        using (d.At(1800, 90))
        {
            d.Shape("M-5 0H5L11 190H-11Z", Paper);
            // Gives blades at 20, 140 and 260 degrees. The blade is stored once and turned about
            // the hub at the local origin.
            for (int turn = 20; turn < 360; turn += 120)
                d.Stamp("blade", 0, 0, 1, () => d.Shape("M0 0Q-18-24 0-86Q10-30 0 0Z", Paper), turn);
        }

        d.Tube("M-10 352H2058M-10 376H2058", Paper, 6);
        // Posts stand 128 apart from 56 to 1976; the next copy's first falls at 2104, so the
        // spacing holds over the seam.
        for (int i = 0; i < 16; i++)
            d.Box(i * 128 + 56, 332, 16, 64, Paper, 5);
    }

    private static void Verge(Drawing d)
    {
        // An even number of groups keeps the alternation of sizes and colours going where the
        // strip repeats.
        for (int i = 0; i < 4; i++)
        {
            int x = i * 512;
            d.Bush(x + 120, 130 + i % 2 * 16, 0.9 + i % 2 * 0.2);
            d.Line($"M{x + 290} 100l-12-26m24 26v-36m12 36l12-26", Green);
            d.Line($"M{x + 420} 130v-50", Green);
            d.Star(x + 420, 70, 26, i % 2 == 0 ? Gold : Paper, 8, 0.7);
            d.Disc(x + 420, 70, 7, Walnut);
        }
    }

    private static void Bus(Drawing d, string colour)
    {
        const string body = "M70 70H1480Q1570 70 1592 160L1622 340V580q0 30-30 30H46q-30 0-30-30V124q0-54 54-54Z";
        d.Shadow(820, 650, 800);
        d.Box(300, 38, 300, 50, Stone, 16);
        d.Tube("M1300 70V40", Steel, 8);
        d.Shape("M1296 24Q1336 22 1366 6V62Q1336 46 1296 44Z", Paper);
        d.Box(1270, 18, 40, 32, Gold, 10);
        d.Oval(1366, 34, 10, 28, Gold);
        d.Shape(body, colour);
        // Inset by 3, half the outline's width, so that the darker skirt meets the body's outline
        // without covering it.
        d.Tint("M19 520H1619V580q0 27-27 27H46q-27 0-27-27Z", Darker(colour));
        d.Line("M24 518H1614", Gold, 12);
        // Panes are 156 wide at steps of 172, leaving gaps of 16. The last ends at 1080, before
        // the door at 1120.
        for (int i = 0; i < 6; i++)
            StaffWindow(d, 64 + i * 172, i);
        d.Box(60, 250, 1028, 236, Paper, 24);
        d.Box(1120, 104, 280, 290, Sea, 24);
        d.Tint("M1140 390L1300 108h50L1190 390Z", Paper, 0.6);
        d.Bunting(1120, 396, 2, 140, colour, colour);
        const string windscreen = "M1450 104H1490Q1548 108 1562 170L1592 350H1450q-20 0-20-20V124q0-20 20-20Z";
        d.Shape(windscreen, Sea);
        using (d.Clipped(windscreen))
            d.Person(5, 1496, 236, 0.68, Mood.Calm, Pose.Rest, 12);
        d.Tube("M1540 344l26-44", Navy, 7);
        // The driver covers the inner half of the windscreen's outline, so the outline is drawn
        // again with no fill.
        d.Shape(windscreen, "none");
        d.Box(1584, 440, 42, 56, Glow, 14);
        d.Box(10, 420, 26, 70, Orange, 9);
        d.Box(1520, 566, 114, 46, Stone, 16);
        d.Box(5, 566, 100, 46, Stone, 16);
        for (int i = 0; i < 5; i++)
            d.FlatStar(680 + i * 110, 566, 26, Paper);
        // The arches end at 610, the body's lower edge, and are 212 wide to leave room around the
        // separate 200-unit wheel picture.
        foreach (int x in new[] { 250, 470, 1350 })
            d.Shape($"M{x - 106} 610V604a106 102 0 0 1 212 0V610Z", Ink);
    }

    private static void StaffWindow(Drawing d, int x, int seat)
    {
        string pane = $"M{x + 16} 104h124q16 0 16 16v88q0 16-16 16h-124q-16 0-16-16v-88q0-16 16-16Z";
        d.Tint(pane, Sea);
        // Seats use even townsperson numbers, 0 to 10, while the driver is number 5. Clipping
        // keeps the figure inside the pane, whose outline is then redrawn over it.
        using (d.Clipped(pane))
            d.Person(seat * 2, x + 78, 168, 0.54, seat % 2 == 0 ? Mood.Cheer : Mood.Calm, seat % 2 == 0 ? Pose.Hold : Pose.Rest);
        d.Shape(pane, "none");
    }

    private static void Wheel(Drawing d)
    {
        // With its outline the tyre reaches 97 from the centre, so it stays inside the picture at
        // any angle.
        d.Disc(100, 100, 94, "#39425A");
        d.Disc(100, 100, 58, Paper);
        d.Star(100, 100, 46, Gold);
        d.Line("M100 24a76 76 0 0 1 54 22M100 176a76 76 0 0 1-54-22", Steel);
    }

    private static void Sign(Drawing d)
    {
        d.Tube("M150 280V700M570 280V700", Steel, 20);
        // Painted after the posts to hide their tops, which start at 280, above the board's lower
        // edge at 294.
        d.Box(4, 4, 712, 290, Green, 34);
        d.Line("M46 24H674q22 0 22 22V252q0 22-22 22H46q-22 0-22-22V46q0-22 22-22Z", Paper, 7);
    }
}
