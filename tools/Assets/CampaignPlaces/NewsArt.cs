/*
 * Paints the television news studio and three pieces that go with it: the desk, the blank state
 * screen and the caption plate. Draw saves the four pictures, with no variants by mood or party.
 * Globe is the shared emblem for the window, the desk and the caption; it paints around the
 * origin, so a caller must first move there with At.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The evening news: a studio, a desk for two anchors and a screen for the state.</summary>
internal static class NewsArt
{
    public static void Draw()
    {
        Drawing.Backdrop("News/backdrop", Navy, Studio);
        Drawing.Save("News/desk", 1200, 370, Desk);
        Drawing.Save("News/screen", 780, 800, Screen);
        Drawing.Save("News/caption", 1540, 320, Caption);
    }

    private static void Studio(Drawing d)
    {
        d.Stripes(1040, "#293E6C");
        CityWindow(d);
        d.Band(900, 140, "#35508C");
        d.Line("M0 932H2048", Gold, 10);
        d.Band(1040, 510, "#52679A");
        d.Tint("M0 1180Q1024 1090 2048 1180V1536H0Z", "#46598A");
        d.Line("M0 1180Q1024 1090 2048 1180", Sea, 5);
        d.Shadow(1610, 1100, 260);
        d.Box(1550, 940, 120, 140, Steel);
        d.Box(1420, 1064, 380, 36, Stone, 14);
        // Thirty-two zigzags of 64 span the 2048 stage and run between the two rails at 12 and 60.
        d.Line("M0 14" + string.Concat(Enumerable.Repeat("l32 44l32-44", 32)), Steel, 5);
        d.Tube("M0 12H2048M0 60H2048", Steel, 8);
        foreach (var (x, turn) in new[] { (300, -14), (620, 0), (940, 14), (1300, -20), (1620, 0) })
        {
            d.Stamp("lamp", x, 70, 1, () =>
            {
                d.Tint("M-36 74H36L150 620H-150Z", Paper, 0.07);
                d.Shape("M-24 0H24L40 70H-40Z", "#52679A");
                d.Oval(0, 72, 40, 13, Glow);
            }, turn);
        }
    }

    private static void CityWindow(Drawing d)
    {
        // It starts clear of the corner buttons, which stand at the left of every screen on the map.
        const string pane = "M210 220H1130q40 0 40 40V900H170V260q0-40 40-40Z";
        // Tints overlap downwards, which leaves bands from 220, 480 and 620. The near skyline
        // starts 260 further left than the far one, two and a half tower steps of 104, so its
        // towers face the gaps.
        using (d.Clipped(pane))
        {
            d.Tint(pane, "#7FB5E0");
            d.Tint("M170 480H1170V900H170Z", "#A9CDE8");
            d.Tint("M170 620H1170V900H170Z", "#F8DDB0");
            d.Cloud(220, 380, 0.7);
            d.Cloud(990, 350, 0.6);
            d.Skyline(20, 1170, 800, "#8DA3CC", Sea);
            d.Skyline(-240, 1170, 930, "#5F77AC", Glow);
        }

        // The frame waits until the clip is closed, or the outer half of its stroke would be cut
        // off.
        d.Tube(pane, Stone, 14);
        using var emblem = d.At(615, 240, 1.1);
        Globe(d);
    }

    /// <summary>The channel's mark.</summary>
    private static void Globe(Drawing d)
    {
        d.Disc(0, 0, 66, Teal);
        d.Line("M0-62C-46-40-46 40 0 62C46 40 46-40 0-62M-57-22H57M-57 22H57", Sea, 4);
        // The empty disc draws the rim again over the ends of the grid lines.
        d.Disc(0, 0, 66, "none");
        d.Star(0, 2, 42, Gold);
    }

    private static void Desk(Drawing d)
    {
        d.Shadow(600, 338, 590);
        d.Shape("M40 140H1160L1120 330Q600 384 80 330Z", Paper);
        d.Tint("M44 144H1156L1149 178Q600 226 51 178Z", Stone);
        d.Shape("M62 236Q600 284 1138 236L1128 288Q600 338 72 288Z", Teal);
        // Stars follow the sag of the teal band: x 440 gives 288 - 25600 / 11600, about 286, and x
        // 180 gives about 273. The gap in the middle leaves room for the globe.
        foreach (int x in new[] { 180, 310, 440, 760, 890, 1020 })
            d.FlatStar(x, 288 - Math.Pow(x - 600, 2) / 11600, 17, Paper);
        d.Shape("M50 66H1150L1195 122V150Q600 200 5 150V122Z", Wood);
        d.Line("M8 122Q600 170 1192 122");
        using (d.At(600, 272))
            Globe(d);
        d.Mug(100, 112, Gold);
        d.Mug(1090, 112, Plum);
    }

    private static void Screen(Drawing d)
    {
        d.Box(4, 4, 772, 792, Steel, 34);
        d.Box(28, 28, 724, 744, Sea, 16);
        // Meridians stand at 120 to 660 in steps of 90 and stop 4 short of the header at 140 and
        // the panel at 560.
        string meridians = string.Concat(Enumerable.Range(1, 7).Select(i => $"M{30 + i * 90} 144V556"));
        d.Line(meridians + "M34 230H746M34 310H746M34 390H746M34 470H746", "#BEDAE5", 4);
        d.Shape("M28 140V44q0-16 16-16H736q16 0 16 16V140Z", Navy);
        d.Shape("M28 560V756q0 16 16 16H736q16 0 16-16V560Z", Paper);
    }

    private static void Caption(Drawing d)
    {
        d.Box(4, 18, 1532, 298, Ink, 30);
        d.Box(4, 4, 1532, 298, Paper, 30);
        d.Shape("M34 4H200V302H34q-30 0-30-30V34q0-30 30-30Z", Gold);
        using var emblem = d.At(102, 153);
        Globe(d);
    }
}
