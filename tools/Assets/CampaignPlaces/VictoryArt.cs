/*
 * Makes the artwork of the two winning endings: a backdrop for each, a foreground strip and a
 * balloon for each party, a gold balloon and the confetti. Draw is the entry point and hands each
 * scene method to Drawing as a callback. The scenes paint from back to front, so the order of
 * calls decides what covers what. Whatever takes the party's colour is saved once per party, apart
 * from the backdrops, which are drawn once.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The two winning endings: election night and inauguration morning.</summary>
internal static class VictoryArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Endings/win-1", Navy, ElectionNight);
        Drawing.Backdrop("Endings/win-2", Sky, Inauguration);
        foreach (var (party, colour) in Parties)
        {
            Drawing.Save($"Endings/win-1-front-{party}", 2048, 576, d => StageRail(d, colour));
            Drawing.Save($"Endings/win-2-front-{party}", 2048, 576, d => Balustrade(d, colour));
            Drawing.Save($"Endings/balloon-{party}", 120, 330, d => d.Balloon(60, 68, colour));
        }

        Drawing.Save("Endings/balloon-gold", 120, 330, d => d.Balloon(60, 68, Gold));
        Action<Drawing>[] confetti =
        [
            d => d.Tint("M8 16L40 10L42 30L10 36Z", Red),
            d => d.Tint("M8 16L40 10L42 30L10 36Z", "#4C8BF0"),
            d => d.FlatStar(24, 26, 22, Gold),
            d => d.Tint("M24 11a13 13 0 1 0 .1 0Z", Paper),
            d => d.Line("M8 8q24-2 16 16t16 16", Gold, 8),
            d => d.FlatStar(24, 26, 20, Paper),
        ];
        // Index counts from 0 and the file names from 1, so the six pieces become confetti-1 to
        // confetti-6. Inserting a piece in the middle renumbers those after it.
        foreach (var (index, piece) in confetti.Index())
            Drawing.Save($"Endings/confetti-{index + 1}", 48, 48, piece);
    }

    private static void ElectionNight(Drawing d)
    {
        d.Rays(1024, 900, "#2E4679", 1);
        Firework(d, 270, 380, 1.1, Gold);
        Firework(d, 1790, 370, 1.15, Rose);
        Firework(d, 1024, 330, 0.55, Sky);
        Firework(d, 430, 130, 0.5, Sky);
        Firework(d, 1630, 120, 0.45, Gold);
        // Comes after the fireworks so that the buildings stand in front of them.
        d.Skyline(-20, 2048, 900, "#415C9A", Glow);
        d.Band(900, 650, Navy);
        // The second beam mirrors the first about x = 1024, for example 2048 - 470 = 1578, so
        // change both together.
        d.Tint("M600 1000L470 0H900L860 1000ZM1448 1000L1578 0H1148L1188 1000Z", Glow, 0.12);
        d.Balloons(130, 590);
        d.Balloons(1918, 590);
        Supporters(d, 0);
        // Drawn last so that nothing in the scene covers it; its middle is 524 + 500 = 1024, the
        // centre of the picture.
        d.Plate(524, 50, 1000, 160);
    }

    private static void Supporters(Drawing d, int first)
    {
        // The first four stand in pairs mirrored about x = 1024. Integer division gives each pair
        // one height: 810 for i = 0 and 1, 826 for 2 and 3. The fifth stands in the middle, lower
        // and smaller. The people are numbered in steps of three from first, so 0 gives 0, 3, 6, 9
        // and 12.
        foreach (var (i, x) in new[] { 80, 1968, 290, 1758, 1024 }.Index())
            d.Person(first + i * 3, x, i < 4 ? 810 + i / 2 * 16 : 850, i < 4 ? 0.8 : 0.66, Mood.Cheer,
                i < 2 ? Pose.Clap : Pose.Hooray);
    }

    private static void Firework(Drawing d, int x, int y, double scale, string colour)
    {
        // Holds the position and scale until the method returns, so all twelve sparks, 30 degrees
        // apart, are drawn around (0, 0).
        using var place = d.At(x, y, scale);
        for (int turn = 0; turn < 360; turn += 30)
        {
            // The name includes the colour because the spark's drawing depends on it; the turn is
            // passed separately.
            d.Stamp($"spark{colour}", 0, 0, 1, () =>
            {
                d.Tint("M0-30L-9-126a9 9 0 0 1 18 0Z", colour);
                d.Line("M0-162h.1", colour, 14);
                // Lies about 15 degrees off the spark's axis, halfway to the next one, and so
                // fills the gap between them.
                d.Line("M22-82L28-104", Paper, 7);
            }, turn);
        }
    }

    private static void Inauguration(Drawing d)
    {
        d.Rays(1024, 760, Paper, 0.28);
        d.Cloud(240, 330, 1.1);
        d.Cloud(1830, 300, 1);
        Capitol(d);
        d.Band(930, 620, Stone);
        d.Flag(50, 400, 0.95, 600);
        d.Flag(1810, 400, 0.95, 600);
        Supporters(d, 4);
        d.Plate(524, 50, 1000, 160);
    }

    private static void Capitol(Drawing d)
    {
        // Puts x = 0 on the building's axis and leaves y in picture coordinates, so the parts
        // below can be written symmetrically.
        using var centre = d.At(1024, 0);
        d.Box(-1040, 620, 2080, 320, Cream);
        d.Box(-1040, 590, 2080, 40, Paper);
        d.Box(-22, 244, 44, 60, Paper);
        d.Shape("M-30 246q30-40 60 0Z", Gold);
        d.Shape("M-180 460C-176 240 176 240 180 460Z", Paper);
        d.Line("M-30 302Q-116 340-120 456M-12 300Q-46 350-44 456M30 302Q116 340 120 456M12 300Q46 350 44 456", Stone);
        d.Box(-204, 470, 408, 130, Cream);
        for (int i = -3; i <= 3; i++)
            d.Box(i * 56 - 12, 500, 24, 70, Steel, 12);
        d.Box(-220, 452, 440, 28, Paper, 8);
        d.Box(-400, 670, 800, 270, Darker(Stone));
        // The columns run from -388 to 7 * 104 - 388 + 48 = 388, which leaves 12 free at each end
        // of the dark wall behind them.
        for (int i = 0; i < 8; i++)
            d.Box(i * 104 - 388, 690, 48, 250, Paper);
        d.Shape("M-430 670L0 566L430 670V698H-430ZM-430 670H430", Paper);
        d.Star(0, 628, 28, Gold);
        d.BothSides(() =>
        {
            for (int i = 0; i < 5; i++)
                d.Window(500 + i * 120, 780, 0.95);
        });
    }

    private static void StageRail(Drawing d, string colour)
    {
        // Reaches to 20 + 566 = 586, past the picture's height of 576, so its lower edge stays out
        // of sight.
        d.Band(20, 566, Darker(colour));
        d.Line(string.Concat(Enumerable.Range(0, 16).Select(i => $"M{i * 128 + 64} 40V576")), colour, 30);
        d.Bunting(0, 36, 8, 256, colour, colour);
        // Comes last to cover the top edge of the bunting.
        d.Band(4, 34, Gold);
    }

    private static void Balustrade(Drawing d, string colour)
    {
        d.Band(20, 170, Darker(Stone));
        // The 32 balusters stand 64 apart and fill the width of 2048. They run from y = 36 to 166,
        // so the bands at 160 and 4, drawn later, cover their ends.
        for (int i = 0; i < 32; i++)
            d.Stamp("baluster", i * 64 + 32, 36, 1,
                () => d.Shape("M-16 0Q-4 30-22 76Q-26 100-12 130H12Q26 100 22 76Q4 30 16 0Z", Paper));
        d.Band(160, 426, Cream);
        d.Line("M0 260H2048M0 364H2048M0 468H2048", Stone);
        // Five swags of 280, the last ending at 4 * 416 + 52 + 280 = 1996, leave the same margin
        // of 52 on both sides.
        for (int i = 0; i < 5; i++)
            d.Bunting(i * 416 + 52, 36, 1, 280, colour, colour);
        d.Band(4, 36, Paper);
    }
}
