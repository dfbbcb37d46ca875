/*
 * Paints the fundraising dinner as separate pictures: the ballroom behind, a row of guests in two
 * moods, a head table per party, a full and an empty bag, and a coin. Draw is the entry point and
 * hands each picture's name, size and painter to Drawing. Painters work back to front, because a
 * later shape covers an earlier one. The class keeps no state, so a picture depends only on the
 * arguments its painter gets.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>A dinner in a ballroom, seen over the candidate's shoulder.</summary>
internal static class FundraisingArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Fundraising/backdrop", "#5B3F78", Ballroom);
        Drawing.Save("Fundraising/guests-calm", 2048, 520, d => Guests(d, Mood.Calm));
        Drawing.Save("Fundraising/guests-cheer", 2048, 520, d => Guests(d, Mood.Cheer));
        foreach (var (party, colour) in Parties)
            Drawing.Save($"Fundraising/table-{party}", 1280, 246, d => HeadTable(d, colour));
        Drawing.Save("Fundraising/bag-full", 320, 360, FullBag);
        Drawing.Save("Fundraising/bag-empty", 320, 360, EmptyBag);
        Drawing.Save("Fundraising/coin", 80, 80, d =>
        {
            d.Disc(40, 40, 36, Gold);
            d.FlatStar(40, 41, 23, Ink);
        });
    }

    private static void Ballroom(Drawing d)
    {
        d.Stripes(800, "#664886");
        // The window centres are also the x values that Guests works out for its tables, 340 +
        // table * 684, so the two line up.
        foreach (int x in new[] { 340, 1024, 1708 })
        {
            using var window = d.At(x, 0);
            d.Shape("M-190 700V330a190 170 0 0 1 380 0V700Z", Navy);
            d.Skyline(-152, 150, 696, "#37508A", Glow);
            d.FlatStar(-60, 260, 13, Glow);
            d.FlatStar(70, 230, 10, Glow);
            d.Tube("M0 164V700M-188 380H188M-190 700V330a190 170 0 0 1 380 0V700", Cream, 10);
            d.BothSides(() =>
            {
                d.Shape("M90 140H236V720H160Q176 600 200 520Q100 380 90 140Z", Gold);
                d.Line("M140 160Q150 380 212 500M190 160Q190 360 220 480M212 560L200 704", Amber);
            });
            d.Box(-254, 122, 508, 26, Walnut, 13);
        }

        d.Band(700, 150, Cream);
        // Eight panels of 200 start at 28 + i * 256, so the last ends at 2020 and both edges of
        // the 2048 stage keep a margin of 28.
        d.Line(string.Concat(Enumerable.Range(0, 8).Select(i => $"M{28 + i * 256} 732h200v86h-200Z")), Stone);
        d.Floor(850, Wood);
        d.Bunting(0, 0, 8, 256);
        // 682 and 1366 are the midpoints between neighbouring windows: (340 + 1024) / 2 and (1024
        // + 1708) / 2.
        Chandelier(d, 682);
        Chandelier(d, 1366);
        d.Balloons(682, 540);
        d.Balloons(1366, 540);
    }

    private static void Chandelier(Drawing d, int x)
    {
        using var place = d.At(x, 270);
        using (d.Flat(0.16))
            d.Disc(0, 0, 130, Glow);
        d.Tube("M0-190V60M-86 0Q-80 74 0 40Q80 74 86 0M-40-10Q-40 40 0 40Q40 40 40-10", Gold, 8);
        // Integer division sets the height: 86 / 4 - 38 is -17 and 40 / 4 - 38 is -28, so the
        // outer lamps hang 11 lower than the inner ones.
        foreach (int across in new[] { -86, -40, 40, 86 })
            d.Oval(across, Math.Abs(across) / 4 - 38, 14, 23, Glow);
        d.Shape("M0 60l15 24l-15 26l-15-26Z", Sea);
    }

    private static void Guests(Drawing d, Mood mood)
    {
        for (int table = 0; table < 3; table++)
        {
            using var place = d.At(340 + table * 684, 0);
            d.Shadow(0, 484, 320);
            for (int seat = 0; seat < 3; seat++)
            {
                int x = (seat - 1) * 186;
                d.Box(x - 80, 170, 160, 180, Walnut, 30);
                var pose = mood == Mood.Cheer ? (seat == 1 ? Pose.Hooray : Pose.Clap) : Pose.Hold;
                // Numbers run from 1 to 9 across the three tables and do not depend on mood, so a
                // townsperson keeps the same seat in both pictures.
                d.Person(table * 3 + seat + 1, x, seat == 1 ? 100 : 124, 0.8, mood, pose, -table * 3);
            }

            // The table comes after its guests so that it hides their laps. Its painting depends
            // on neither the table number nor the mood, so one stamp name serves.
            d.Stamp("table", 0, 340, 1, () => DinnerTable(d));
        }
    }

    private static void DinnerTable(Drawing d)
    {
        d.Shape("M-296 0L-306 130q50 34 102 12q50 26 102 8q102 26 204 0q52 18 102-8q52 22 102-12L296 0Z", Paper);
        d.Line("M-200 56l-4 80M-100 66l-2 76M100 66l2 76M200 56l4 80", Stone);
        d.Oval(0, 0, 296, 46, Paper);
        foreach (int x in new[] { -186, 0, 186 })
        {
            d.Oval(x, -2, 52, 16, Sea);
            d.Shape($"M{x - 26} -4a26 20 0 0 1 52 0Z", Orange);
        }

        d.BothSides(() => d.Shape("M78-46h34l-5 54h-24Z", Sea));
    }

    private static void HeadTable(Drawing d, string colour)
    {
        d.Box(20, 70, 1240, 190, Darker(colour));
        // Five fans of 248 fill the 1240 of the table front exactly. The tabletop follows because
        // it reaches down to 96 and covers the fans' upper edge at 92.
        d.Bunting(20, 92, 5, 248, colour, colour);
        d.Shape("M60 4H1220L1276 70V96H4V70Z", Paper);
        d.Line("M10 70H1270", Stone);
    }

    private static void FullBag(Drawing d)
    {
        d.Shape("M124 96L90 22Q126 32 140 10Q164 34 186 10Q200 32 232 22L196 96Z", Leaf);
        d.Shape("M124 92C50 140 8 220 16 290Q24 354 100 354H220Q296 354 304 290C312 220 270 140 196 92Z", Leaf);
        d.Tint("M206 104C272 150 308 222 301 290Q294 351 220 351H170Q300 320 206 104Z", Darker(Leaf));
        d.Box(110, 80, 100, 26, Gold, 13);
        d.Disc(156, 236, 78, Cream);
        d.Line("M184 208C170 186 126 192 128 216S186 232 186 258S138 284 126 262M156 180V292", Green, 14);
    }

    private static void EmptyBag(Drawing d)
    {
        d.Shape("M122 190Q104 236 62 256Q64 290 28 318Q10 354 70 354H250Q310 354 292 318Q256 296 256 258Q214 236 198 190Z", Stone);
        d.Shape("M122 194L92 140H228L198 194Z", Stone);
        d.Oval(160, 140, 68, 19, "#59637C");
        d.Tube("M120 194H200q34 6 44 34", Cream, 9);
        d.Line("M62 328q16-8 26-36M256 330q-18-10-26-36", Darker(Stone));
        d.Line("M180 258C170 242 138 246 140 264S182 276 182 294S146 313 138 297M160 236V318", "#8A8474", 10);
    }
}
