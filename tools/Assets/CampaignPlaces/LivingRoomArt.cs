/*
 * Paints the living room, the family on the sofa in each mood, the pictures for the television,
 * and the dog asleep or awake. Draw names and sizes the pictures; Room paints the backdrop and
 * calls Television, while Family builds its three sitters through Seated. The ads are separate
 * pictures that fit the blank screen Television leaves, so a change to one size needs a change to
 * the other. Shapes are laid back to front, and the order of calls decides what hides what.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>A family watches a campaign ad on television.</summary>
internal static class LivingRoomArt
{
    /// <summary>
    /// Moves the whole set to the right at once. With 70 the blank opening starts at x 187 on the
    /// backdrop instead of 117.
    /// </summary>
    private const int TelevisionShift = 70;

    public static void Draw()
    {
        Drawing.Backdrop("LivingRoom/backdrop", "#F2D9A9", Room);
        // One picture is saved per Mood value, so a new value adds a file. The invariant lower
        // case keeps the file names independent of the machine's culture.
        foreach (var mood in Enum.GetValues<Mood>())
            Drawing.Save($"LivingRoom/family-{mood.ToString().ToLowerInvariant()}", 800, 720, d => Family(d, mood));
        foreach (var (party, colour) in Parties)
            Drawing.Save($"LivingRoom/screen-positive-{party}", 1080, 560, d => ProudAd(d, colour));
        Drawing.Save("LivingRoom/screen-negative", 1080, 560, StormyAd);
        Drawing.Save("LivingRoom/dog-asleep", 400, 240, d => Dog(d, awake: false));
        Drawing.Save("LivingRoom/dog-awake", 400, 240, d => Dog(d, awake: true));
    }

    private static void Room(Drawing d)
    {
        d.Stripes(1140, "#EDCF98");
        d.Band(-10, 60, Cream);
        d.Band(1090, 60, Cream);
        d.Floor(1150, Wood);
        d.Oval(1240, 1400, 740, 112, Plum);
        // The arc ends 0.1 above its start, since an SVG arc whose ends coincide draws nothing.
        d.Line("M560 1400a680 84 0 1 0 0-.1", Glow, 8);
        d.Box(1400, 190, 400, 400, Navy);
        d.Tint("M1690 240a50 50 0 1 0 44 74a44 44 0 0 1-44-74Z", Glow);
        d.FlatStar(1520, 260, 13, Glow);
        d.House(1540, 588, 0.55, Steel);
        d.Pine(1690, 588, 0.5);
        d.Tube("M1400 190h400v400h-400ZM1600 190V590M1400 390H1800", Paper, 12);
        using (d.At(1600, 0))
        {
            d.BothSides(() => d.Shape("M130 160H256V650H176Q180 540 214 470Q140 360 130 160ZM194 170Q196 340 230 450", Teal));
            d.Box(-280, 146, 560, 22, Walnut, 11);
        }

        d.Tube("M1960 600V1170", Walnut, 12);
        d.Shape("M1914 470h92l34 140h-160Z", Glow);
        d.Box(1890, 250, 130, 160, Paper, 4);
        d.Tree(1940, 396, 0.3);
        d.Disc(1992, 280, 14, Gold);

        // Clear of the corner buttons at the left of the map's screens; the sofa stands in front of its right end.
        using (d.At(TelevisionShift, 0))
            Television(d);
    }

    private static void Television(Drawing d)
    {
        d.Shadow(660, 1330, 600);
        d.Tube("M190 1260l-16 64M1130 1260l16 64M560 1010l-30 60M760 1010l30 60", Navy, 20);
        d.Box(110, 1090, 1100, 190, Walnut, 12);
        d.Box(86, 1070, 1148, 34, Wood, 12);
        foreach (int x in new[] { 136, 904 })
        {
            d.Box(x, 1126, 280, 130, Wood, 8);
            d.Disc(x + 140, 1190, 13, Gold);
        }

        d.Box(440, 1126, 440, 130, "#5C3A22", 8);
        string[] books = [Teal, Gold, Rose, Paper, Plum, Leaf];
        // Top and height change together, so books of uneven height share one foot: 1152 + 104 and
        // 1172 + 84 both give 1256, the bottom of the shelf box.
        foreach (var (i, colour) in books.Index())
            d.Box(460 + i * 36, 1152 + i % 3 * 10, 36, 104 - i % 3 * 10, colour, 4);
        d.Box(708, 1208, 150, 48, Steel, 8);
        d.Line("M730 1232h60m40 0h.1", Ink, 9);
        d.Box(86, 176, 1148, 858, Navy, 34);
        // An ad of 1080 by 560 fits here with 3 to spare at the left, top and right: from 120, 210
        // to 1200, 770, just above the line at 773.
        d.Box(117, 207, 1086, 786, Paper);
        d.Line("M120 773H1200");
        d.Disc(1170, 1014, 9, Leaf);
    }

    private static void Family(Drawing d, Mood mood)
    {
        d.Box(50, 230, 700, 300, Teal, 70);
        d.Line("M284 240V480M516 240V480", Darker(Teal));
        d.Tube("M90 620v50M710 620v50", Walnut, 24);
        d.Box(50, 450, 700, 170, Darker(Teal), 26);
        d.Box(70, 430, 660, 90, Teal, 30);
        d.Box(6, 370, 96, 256, Teal, 44);
        d.Box(698, 370, 96, 256, Teal, 44);
        Seated(d, 12, 200, 160, 1.05, mood, mood == Mood.Cheer ? Pose.Clap : Crowd.PoseFor(mood, 0));
        Seated(d, 11, 600, 170, 1.02, mood, Crowd.PoseFor(mood, 2));
        // The smaller middle figure is painted after the two beside it, and the bowl after that,
        // so the bowl lies in front of its lap.
        Seated(d, 8, 400, 250, 0.78, mood, mood == Mood.Calm ? Pose.Hold : Crowd.PoseFor(mood, 0));
        d.Shape("M346 440a16 16 0 0 1 16-24a20 20 0 0 1 36-8a20 20 0 0 1 38 8a16 16 0 0 1 18 24Z", Glow);
        d.Shape("M336 436H464Q458 502 400 502T336 436Z", Paper);
        d.FlatStar(400, 468, 19, Orange);
    }

    private static void Seated(Drawing d, int number, int x, int y, double scale, Mood mood, Pose pose)
    {
        // Legs are painted here because Draw is called without its legs argument; they go first so
        // that the figure overlaps them. Coordinates are relative to the sitter, which lets one
        // set of paths serve three scales.
        using var place = d.At(x, y, scale);
        d.BothSides(() =>
        {
            d.Tube("M38 280L48 330L42 460", "#3D5487", 58);
            d.Shape("M8 500V470Q44 452 76 470Q100 480 98 500Z", Cream);
        });
        Townsperson.Number(number).Draw(d, mood, pose, gaze: -11);
    }

    private static void ProudAd(Drawing d, string colour)
    {
        using var screen = d.Clipped("M0 0H1080V560H0Z");
        d.Tint("M0 0H1080V560H0Z", Glow);
        d.Rays(540, 400, Paper, 0.6);
        d.Shape("M-10 470Q200 380 540 480T1090 440V570H-10Z", Grass);
        d.House(150, 520, 0.6, Paper);
        d.Flag(860, 260, 0.9, 310);
        d.Star(170, 230, 46, colour);
        d.Star(270, 160, 26, colour);
        d.Bunting(0, 0, 6, 180, colour, colour);
    }

    private static void StormyAd(Drawing d)
    {
        using var screen = d.Clipped("M0 0H1080V560H0Z");
        d.Tint("M0 0H1080V560H0Z", "#66728F");
        d.Tint("M440 0H640L860 560H220Z", Paper, 0.25);
        // The towers stand on 640, below the clip's 560, so the lowest 80 units are cut away and
        // the shortest tower, at 150, shows 70.
        d.Skyline(-10, 1080, 640, "#4B5674", Steel);
        foreach (int x in new[] { 170, 910 })
        {
            d.Cloud(x, 170, 0.95, "#B6BFD1");
            d.Line($"M{x - 90} 200l-14 40M{x - 40} 236l-14 40M{x + 110} 200l-14 40", Sea, 7);
            d.Shape($"M{x + 10} 160h56l-26 56h32l-70 96l16-70h-32Z", Gold);
        }
    }

    private static void Dog(Drawing d, bool awake)
    {
        const string fur = "#E0A860";
        d.Tube(awake ? "M326 170Q380 140 372 70" : "M326 200Q370 226 382 190", fur, 18);
        d.Shape("M100 230C90 90 350 70 346 200Q346 230 310 230Z", fur);
        d.Shape("M310 230H236q-6-26 26-28q-6-50 44-46", fur);
        d.Box(30, 200, 130, 32, fur, 16);
        // From here on coordinates are relative to the head, which sits 70 higher when awake. The
        // body, painted before, does not depend on awake.
        using var head = d.At(110, awake ? 86 : 156, 1, awake ? 8 : -6);
        d.Oval(0, 0, 62, 56, fur);
        d.BothSides(() => d.Shape("M38-48Q92-44 84 26Q56 40 48-4Z", Walnut));
        // The tongue goes before the muzzle, which covers it down to 45 and leaves the part to 66
        // in view.
        if (awake)
            d.Box(-12, 30, 24, 36, Rose, 12);
        d.Oval(0, 22, 32, 23, Cream);
        d.Oval(0, 12, 10, 6, Ink);
        d.Line(awake ? "M-23-16v5M23-16v5" : "M-32-12q9 9 18 0M14-12q9 9 18 0", Ink, awake ? 12 : 5);
        d.Line("M-13 31q13 6 13-12q0 18 13 12", Ink, 4);
    }
}
