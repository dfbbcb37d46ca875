/*
 * Draws two ending scenes, each split into a shared backdrop and a foreground made once per party
 * in its colour, plus a small heart. Lake pairs with Bench, and Party with CakeTable. Painters
 * work from back to front and often let later shapes hide joins. Both backdrops put a plate of the
 * same size at the same place, centred on 1024, so a change to one should be matched in the other.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The two losing endings, both kind: sunrise by a lake, and the volunteers' thank-you party.</summary>
internal static class ConcessionArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Endings/lose-1", "#9FB4E0", Lake);
        Drawing.Backdrop("Endings/lose-2", "#F2D9A9", Party);
        foreach (var (party, colour) in Parties)
        {
            Drawing.Save($"Endings/lose-1-front-{party}", 1360, 440, d => Bench(d, colour));
            Drawing.Save($"Endings/lose-2-front-{party}", 2048, 676, d => CakeTable(d, colour));
        }

        Drawing.Save("Endings/heart", 88, 80, d =>
        {
            using var centre = d.At(44, 40);
            d.Shape(Props.HeartPath, Rose);
        });
    }

    private static void Lake(Drawing d)
    {
        // The sky tints overlap down to 700, so the visible stripes start at 240, 380 and 510. The
        // water at 690 covers their common lower edge.
        d.Tint("M0 240H2048V700H0Z", "#D5BFDD");
        d.Tint("M0 380H2048V700H0Z", "#F8CDBE");
        d.Tint("M0 510H2048V700H0Z", Glow);
        d.Rays(1024, 620, Paper, 0.16);
        d.Disc(1024, 570, 140, Gold);
        d.Cloud(420, 390, 0.9);
        d.Cloud(1620, 350, 1);
        d.Line("M900 330q16-18 30 0q14-18 30 0M1080 290q14-16 26 0q12-16 26 0M1130 370q12-14 22 0q10-14 22 0", Navy, 5);
        // Painted over the sun, which reaches down to 710; the hills dip to 660 in the middle, so
        // that only its lowest part is hidden.
        d.Shape("M-10 520Q300 420 620 580Q800 650 1024 660Q1260 650 1440 570Q1760 430 2058 530V720H-10Z", "#86B59A");
        d.House(330, 690, 0.42, Paper);
        d.House(1700, 690, 0.42, Rose);
        foreach (int x in new[] { 200, 450, 1580, 1820 })
            d.Pine(x, 692, 0.42);
        d.Band(690, 320, "#8CC4DE");
        d.Line("M930 720h188M960 760h128M940 804h168M984 848h80M970 894h108", Glow, 14);
        d.Line("M240 760h110M300 900h90M1640 760h120M1800 900h90", Sea);
        d.Shape("M-10 950Q500 900 1024 970T2058 940V1546H-10Z", Grass);
        d.Tint("M0 1330Q1024 1200 2048 1330V1460Q1024 1330 0 1460Z", "#E6DCC6");
        Duck(d, 1700, 850, 1);
        Duck(d, 1790, 860, 0.55);
        d.Tree(10, 1060, 1.7, Orange);
        d.Tree(2050, 1060, 1.7, Gold);
        d.Bush(230, 1090, 1.1);
        d.Bush(1830, 1090, 1.1);
        d.Plate(524, 50, 1000, 160);
    }

    private static void Duck(Drawing d, int x, int y, double scale) => d.Stamp("duck", x, y, scale, () =>
    {
        d.Shape("M-40-56l-26 8l26 8Z", Orange);
        d.Shape("M-34 0Q-52-20-34-34C-62-76 4-84-6-34Q24-28 48-42Q52-6 26 0Z", Paper);
        // A line of almost no length with round caps makes a dot as wide as its stroke, here the
        // eye.
        d.Line("M-26-54h.1", Ink, 8);
    });

    private static void Bench(Drawing d, string colour)
    {
        d.Shadow(680, 408, 660);
        d.Tube("M110 30V404M1250 30V404", Navy, 30);
        // Four slats of 68 stack without gaps from 4 to 276.
        for (int slat = 0; slat < 4; slat++)
        {
            d.Box(6, 4 + slat * 68, 1348, 68, slat == 3 ? Walnut : Wood, 14);
            // The grain shifts 170 to the right with each slat so that the marks don't line up; on
            // the last it ends at 1230, still on the wood.
            d.Line($"M{240 + slat * 170} {36 + slat * 68}h130m260 8h90", Darker(Wood), 4);
            // Bolts, at the same x as the two legs.
            d.Line($"M110 {38 + slat * 68}h.1M1250 {38 + slat * 68}h.1", Ink, 12);
        }

        d.Shape("M656 80l-26 80l30-10l20-56l20 56l30 10l-26-80Z", colour);
        // Covers the upper ends of the ribbon tails drawn before it.
        d.Star(680, 62, 54, colour, 14, 0.84);
        d.Disc(680, 62, 30, Paper);
        d.FlatStar(680, 63, 22, colour);
    }

    private static void Party(Drawing d)
    {
        d.Stripes(800, "#EDCF98");
        foreach (int x in new[] { 230, 1818 })
            d.Window(x, 520, 2.6, "#52679A");
        // Photographs 120 wide at steps of 160 run from 544 to 1504, centred on 1024.
        for (int i = 0; i < 7; i++)
            Snapshot(d, 544 + i * 160, 306 + i % 2 * 10, i);
        d.Band(660, 160, "#7FB3A6");
        // The rail, from 644 to 670, hides the upper outline of the band that starts at 660 and
        // ends at the floor.
        d.Band(644, 26, Paper);
        d.Floor(820, Wood);
        d.Balloons(500, 560);
        d.Balloons(1560, 560);
        d.Garland(-20, 20, 600, 80, bulbs: true);
        d.Garland(1468, 20, 600, 80, bulbs: true);
        // The order of the positions matters: the first two, 100 and 1748, get placards, and the
        // index also sets mood and townsperson, giving numbers 3, 5, 7, 9 and 11.
        foreach (var (i, x) in new[] { 100, 1748, 300, 1948, 1024 }.Index())
        {
            using var place = d.At(x, 640, 0.85);
            bool placard = i < 2;
            // Drawn before the person, so that the figure overlaps the stick.
            if (placard)
                d.Placard(132, -36, Paper, heart: true);
            var mood = i % 2 == 0 ? Mood.Calm : Mood.Cheer;
            Townsperson.Number(i * 2 + 3).Draw(d, mood, placard ? Pose.Wave : Pose.Clap, legs: true);
        }

        d.Plate(524, 50, 1000, 160);
    }

    /// <summary>A photograph from the campaign trail, pinned to the wall.</summary>
    private static void Snapshot(Drawing d, int x, int y, int number)
    {
        // Tilts by -6, 0 or 6 degrees. The subject also follows the remainder by 3 and the sky the
        // remainder by 2, so number 5 is a pine against a glow tilted by 6, and number 6 repeats
        // number 0.
        using var place = d.At(x, y, 1, number % 3 * 6 - 6);
        d.Box(-60, -64, 120, 132, Paper, 4);
        d.Tint("M-48-52H48V20H-48Z", number % 2 == 0 ? Sky : Glow);
        d.Tint("M-48 20H48V44H-48Z", Grass);
        if (number % 3 == 0)
            d.House(0, 34, 0.26, Paper);
        else if (number % 3 == 1)
            d.Tree(0, 36, 0.22, Orange);
        else
            d.Pine(0, 36, 0.24);
        d.Disc(0, -64, 8, Rose);
    }

    private static void CakeTable(Drawing d, string colour)
    {
        // Reaches 686, past the picture's height of 676, to lose the lower outline.
        d.Band(104, 582, Darker(colour));
        d.Band(104, 76, Paper);
        // Sixteen scallops of 128 span the 2048 width; the arcs hang down from just above the
        // cloth's edge at 180.
        for (int i = 0; i < 16; i++)
            d.Shape($"M{i * 128} 178a64 46 0 0 0 128 0", i % 2 == 0 ? Paper : Cream);
        d.Oval(1024, 150, 130, 18, Sea);
        d.Box(924, 70, 200, 80, Walnut, 12);
        // The icing is 208 wide, exactly four drips of 52, and overhangs the cake by 4 on both
        // sides.
        d.Shape("M920 96V76q0-16 16-16h176q16 0 16 16v20a26 18 0 0 1-52 0a26 18 0 0 1-52 0a26 18 0 0 1-52 0a26 18 0 0 1-52 0Z", Cream);
        d.Star(1024, 38, 32, Gold);
        d.Mug(130, 156, colour);
        d.Mug(250, 150, Gold);
        d.Mug(1910, 156, colour);
        d.Oval(1740, 146, 92, 18, Sea);
        // The upper one comes last, so that it rests on the other two.
        foreach (var (x, y) in new[] { (1700, 134), (1776, 134), (1738, 116) })
        {
            d.Oval(x, y, 34, 16, "#E0A860");
            d.Line($"M{x - 14} {y}h.1m14-4h.1m13 6h.1", Walnut, 7);
        }
    }
}
