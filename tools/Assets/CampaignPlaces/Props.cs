/*
 * Adds scenery to Drawing as extension methods that the places call with a position and often a
 * scale. Repeatable pieces go through Stamp with a name, a place and a painter that works around
 * 0, 0; wide ones such as Skyline, Rays, Stripes and Floor build their paths directly in the
 * caller's coordinates. Balloons and Garland are put together from smaller pieces. Inside a prop
 * the paint order matters, since later shapes hide earlier ones.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>Scenery that several places use. Things that stand are placed by the middle of their foot.</summary>
internal static class Props
{
    public const string HeartPath = "M0 34C-60-6-34-52 0-22C34-52 60-6 0 34Z";

    /// <summary>
    /// The colour is part of the stamp name because the painter captures it; without it, clouds of
    /// two colours would share one name.
    /// </summary>
    public static void Cloud(this Drawing d, double x, double y, double scale, string colour = Paper) =>
        d.Stamp($"cloud{colour}", x, y, scale, () =>
        {
            const string outline = "M-130 0a42 42 0 0 1 6-84a62 62 0 0 1 112-34a52 52 0 0 1 92 28a46 46 0 1 1 30 90Z";
            d.Tint(outline, colour);
            using var inside = d.Clipped(outline);
            d.Tint("M-180-30Q-110 0-60-26Q0-2 50-24Q110-4 170-34V0H-180Z", Sky, 0.35);
        });

    public static void Tree(this Drawing d, double x, double y, double scale, string colour = Leaf) =>
        d.Stamp($"tree{colour}", x, y, scale, () =>
        {
            d.Shape("M-24 0L-15-170H15L24 0Z", Walnut);
            d.Shape("M-70-125a62 62 0 0 1-50-105a66 66 0 0 1 52-98a76 76 0 0 1 136 0a66 66 0 0 1 52 98a62 62 0 0 1-50 105q-70 30-140 0Z", colour);
            d.Tint("M-68-128q68 28 137 0a58 58 0 0 0 50-96q-30 100-187 96Z", Darker(colour));
            d.Line("M-72-250q14 18 34 6M10-300q18 14 34-2M5-215q18 16 36 0", Darker(colour));
        });

    public static void Pine(this Drawing d, double x, double y, double scale) => d.Stamp("pine", x, y, scale, () =>
    {
        d.Box(-14, -50, 28, 50, Walnut);
        d.Shape("M0-340L62-230H36L88-135H58L112-40H-112L-58-135H-88L-36-230H-62Z", Green);
        d.Tint("M0-334L57-233H31L83-138H53L107-43H24Z", Ink, 0.2);
    });

    public static void Bush(this Drawing d, double x, double y, double scale) => d.Stamp("bush", x, y, scale, () =>
    {
        d.Shape("M-90 0a40 40 0 0 1 14-68a48 48 0 0 1 84-20a42 42 0 0 1 66 26a36 36 0 0 1 14 62Z", Leaf);
        using var flat = d.Flat();
        foreach (var (across, up) in new[] { (-62, 34), (-26, 74), (4, 32), (40, 66), (66, 28) })
            d.Star(across, -up, 13, up > 50 ? Paper : Gold, 6, 0.7);
    });

    public static void Plant(this Drawing d, double x, double y, double scale) => d.Stamp("plant", x, y, scale, () =>
    {
        // Leaves fan out from one point at -80, outer pair first and the upright one last, so it
        // lies on top. The pot and its rim, from -106 to -78, then hide the joint.
        foreach (int turn in new[] { -52, 52, -26, 26, 0 })
        {
            using var leaf = d.At(0, -80, 1, turn);
            d.Shape("M0 0Q-56-110 0-200Q56-110 0 0V-140", Math.Abs(turn) == 26 ? Green : Leaf);
        }

        d.Shape("M-54-90H54L40 0H-40Z", Orange);
        d.Box(-62, -106, 124, 28, Darker(Orange), 8);
    });

    /// <summary>A row of half-round bunting that hangs from y.</summary>
    public static void Bunting(
        this Drawing d, double x, double y, int count, double width, string outer = Red, string inner = Blue)
    {
        for (int i = 0; i < count; i++)
        {
            // The fan is drawn for a pitch of 256 and is 252 wide, which leaves a gap of 4 before
            // scaling. A width of 248 gives a scale of 0.96875.
            d.Stamp($"fan{outer}", x + (i + 0.5) * width, y, width / 256, () =>
            {
                d.Shape("M-126 0a126 112 0 0 0 252 0Z", outer);
                d.Shape("M-90 0a90 80 0 0 0 180 0Z", Paper);
                d.Shape("M-56 0a56 50 0 0 0 112 0Z", inner);
                d.Tint("M0 0L-104 62l14 16ZM0 0L-48 102l22 7ZM0 0L26 109l22-7ZM0 0L90 78l14-16Z", Ink, 0.12);
                d.FlatStar(0, 23, 18, Paper);
            });
        }
    }

    /// <summary>A sagging string hung with pennants, or with light bulbs.</summary>
    public static void Garland(this Drawing d, double x, double y, double width, double sag, bool bulbs = false)
    {
        string[] colours = [Red, Paper, Blue, Gold];
        // The cast truncates, so 1044 / 84 gives 12 pieces, and a width under 84 gives a bare
        // string.
        int count = (int)(width / 84);
        d.Line($"M{x} {y}q{width / 2} {sag * 2} {width} 0", Ink, 5);
        for (int i = 0; i < count; i++)
        {
            double along = (i + 0.5) / count;
            // The string is a quadratic curve with its control point at twice the sag, so its drop
            // is 4 * sag * along * (1 - along), and this is the angle of its slope there. For
            // width 1044, sag 70 and the first of 12 pieces, along is about 0.042, the drop about
            // 11 and the turn about 14 degrees; at the middle the turn is 0.
            double turn = Math.Atan(4 * sag * (1 - 2 * along) / width) * 180 / Math.PI;
            string colour = colours[i % 4];
            Action draw = bulbs ? d.Bulb : () => d.Shape("M-32 0H32L0 74Z", colour);
            d.Stamp(bulbs ? "bulb" : $"pennant{colour}", x + width * along, y + 4 * sag * along * (1 - along), 1, draw, turn);
        }
    }

    public static void Balloon(this Drawing d, double x, double y, string colour, double turn = 0) =>
        d.Stamp($"balloon{colour}", x, y, 1, () =>
        {
            d.Line("M0 70q-16 50 0 90t0 90", Ink, 4);
            d.Shape("M0 62l-11 17h22Z", colour);
            d.Shape("M0 66C-76 40-66-62 0-62S76 40 0 66Z", colour);
            // A Paper balloon needs another shade, or its highlight would vanish.
            d.Line("M-32-14q2-22 20-29", colour == Paper ? Sea : Paper, 8);
        }, turn);

    public static void Balloons(this Drawing d, double x, double y, string left = Red, string right = Blue)
    {
        d.Balloon(x - 70, y + 20, left, -16);
        d.Balloon(x + 70, y + 20, right, 16);
        d.Balloon(x, y - 40, Paper);
    }

    /// <summary>The national flag, 190 by 120, placed by its top left corner.</summary>
    public static void Flag(this Drawing d, double x, double y, double scale, double pole)
    {
        const string cloth = "M0 0q48-18 95 0t95 0v119q-48 18-95 0t-95 0Z";
        // The pole's length is taken as given, while its thickness, the cloth and the knob follow
        // scale.
        d.Tube($"M{x} {y - 8}v{pole}", Stone, 8 * scale);
        d.Stamp("flag", x, y, scale, () =>
        {
            d.Tint(cloth, Paper);
            // Seven stripes of 9.2 at a pitch of 18.3 end at 6 * 18.3 + 9.2 = 119, the height of
            // the cloth. The format keeps one decimal because the product can carry a rounding
            // tail.
            for (int stripe = 0; stripe < 7; stripe++)
                d.Tint($"M0 {stripe * 18.3:0.#}q48-18 95 0t95 0v9.2q-48 18-95 0t-95 0Z", Red);
            d.Tint("M0 0q48-18 95 0v64q-48-18-95 0Z", Navy);
            d.Line("M16 12h.1m21-5h.1m21 0h.1m21 4h.1M16 28h.1m21-5h.1m21 0h.1m21 4h.1M16 44h.1m21-5h.1m21 0h.1m21 4h.1", Paper, 7);
            d.Shape(cloth, "none");
        });
        d.Disc(x, y - 16 * scale, 12 * scale, Gold);
    }

    /// <summary>A blank plate for live lettering, with a star at each end.</summary>
    public static void Plate(this Drawing d, double x, double y, double width, double height)
    {
        d.Box(x, y + 12, width, height, Ink, 24);
        d.Box(x, y, width, height, Paper, 24);
        d.FlatStar(x + 56, y + height / 2, 30, Red);
        d.FlatStar(x + width - 56, y + height / 2, 30, Blue);
    }

    public static void Window(this Drawing d, double x, double y, double scale, string glass = Sea) =>
        d.Stamp($"window{glass}", x, y, scale, () =>
        {
            d.Shape("M-34 0V-76a34 30 0 0 1 68 0V0ZM0 0V-106M-34-52H34", glass);
            d.Box(-42, 0, 84, 13, Paper, 4);
        });

    public static void House(this Drawing d, double x, double y, double scale, string colour) =>
        d.Stamp($"house{colour}", x, y, scale, () =>
        {
            d.Box(56, -290, 38, 90, Wood);
            d.Box(-120, -180, 240, 180, colour);
            d.Shape("M-146-172L0-300L146-172Z", Walnut);
            d.Disc(0, -222, 20, Glow);
            d.Box(-84, -116, 62, 116, Green, 6);
            d.Shape("M18-126h70v70h-70ZM53-126v70M18-91h70", Glow);
        });

    /// <summary>A distant row of towers that stands on y.</summary>
    public static void Skyline(this Drawing d, int left, int right, int y, string colour, string lights)
    {
        int[] heights = [190, 290, 150, 350, 230, 170, 310, 210, 260];
        // Towers are 96 wide at a pitch of 104, and one may start just before right and run past
        // it. Heights repeat after nine, counted from left, so changing left moves the whole
        // pattern.
        for (int i = 0, x = left; x < right; i++, x += 104)
        {
            int height = heights[i % heights.Length];
            string spire = height > 300 ? "h30l18-60l18 60h30" : "h96";
            d.Tint($"M{x} {y}v-{height}{spire}v{height}Z", colour);
            // Integer division gives the rows, with two panes in each: 190 / 46 is 4, so 8 panes.
            // The filter leaves a fixed pattern dark, panes 0 and 5 in the first tower, so the
            // picture comes out the same on each run.
            var panes = Enumerable.Range(0, height / 46 * 2)
                .Where(pane => (pane * 3 + i) % 5 != 0)
                .Select(pane => $"M{x + 20 + pane % 2 * 36} {y - height + 20 + pane / 2 * 44}h20v22h-20Z");
            d.Tint(string.Concat(panes), lights);
        }
    }

    public static void Rays(this Drawing d, double x, double y, string colour, double opacity)
    {
        // A step is 11.25 degrees. Sixteen wedges fill alternate steps, so ray and gap are equally
        // wide, and the radius of 2600 exceeds the 2560 diagonal of a 2048 by 1536 stage.
        string Rim(int step) => $"{x + 2600 * Math.Cos(step * Math.PI / 16):0} {y + 2600 * Math.Sin(step * Math.PI / 16):0}";
        d.Tint(string.Concat(Enumerable.Range(0, 16).Select(i => $"M{x} {y}L{Rim(i * 2)}L{Rim(i * 2 + 1)}Z")), colour, opacity);
    }

    public static void Stripes(this Drawing d, int height, string colour) =>
        d.Tint(string.Concat(Enumerable.Range(0, 16).Select(i => $"M{i * 128 + 32} 0h64v{height}h-64Z")), colour);

    /// <summary>Boards or paving from y to the bottom of the stage.</summary>
    public static void Floor(this Drawing d, int y, string colour)
    {
        // The band runs to 1550, 14 past the stage's 1536, so its lower edge stays out of sight.
        d.Band(y, 1550 - y, colour);
        for (int row = 0, top = y + 6; top < 1536; row++, top += 84)
        {
            // Joints shift by 150 per row and repeat after three rows: the first stands at 60,
            // 210, 360, then 60 again.
            var joints = Enumerable.Range(0, 5).Select(i => $"M{i * 440 + row % 3 * 150 + 60} {top}v78");
            d.Line($"M0 {top + 80}H2048{string.Concat(joints)}", Darker(colour), 4);
        }
    }

    public static void Shadow(this Drawing d, double x, double y, double across)
    {
        using var flat = d.Flat(0.16);
        // The height is a fifth of the width up to a limit: 130 gives 26, while 320 is capped at
        // 30.
        d.Oval(x, y, across, Math.Min(across / 5, 30), Ink);
    }

    public static void Mug(this Drawing d, double x, double y, string colour)
    {
        using var place = d.At(x, y);
        d.Tube("M26-52c32-4 32 38 0 34", colour, 7);
        d.Box(-30, -68, 60, 68, colour, 10);
        d.FlatStar(0, -33, 17, colour == Paper ? Gold : Paper);
    }

    private static void Bulb(this Drawing d)
    {
        using (d.Flat(0.28))
            d.Disc(0, 20, 32, Glow);
        d.Oval(0, 20, 14, 18, Glow);
    }
}
