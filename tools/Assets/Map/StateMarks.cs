using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>Where a state's lettering, overlay and jet go, and its chip when it is too small to hold them.</summary>
internal sealed record StateMarks(
    SKPoint Label, SKPoint Overlay, SKPoint Jet, float Room, SKRect? Chip = null, SKPoint[]? Leader = null)
{
    private const float ChipPitch = 95;
    private static readonly SKRect FirstChip = SKRect.Create(1838, 246, 194, 88);

    /// <summary>The chips from top to bottom, each with the bends of its leader line between the state and the chip.</summary>
    private static readonly (string Abbrev, SKPoint[] Bends)[] Chips =
    [
        ("VT", [new(1626, 330), new(1666, 290)]),
        ("NH", [new(1742, 484), new(1812, 385)]),
        ("MA", [new(1770, 514), new(1812, 480)]),
        ("RI", [new(1712, 575)]),
        ("CT", [new(1790, 670)]),
        ("NJ", [new(1790, 765)]),
        ("DE", [new(1790, 860)]),
        ("MD", [new(1790, 955)]),
        ("DC", [new(1790, 1050)]),
    ];

    /// <summary>Middles chosen by eye, where the roomiest point looks off centre or lies in the wrong part.</summary>
    private static readonly Dictionary<string, SKPoint> Middles = new()
    {
        ["CA"] = new(300, 742),
        ["FL"] = new(1488, 1110),
        ["HI"] = new(650, 1206),
        ["ID"] = new(496, 512),
        ["KY"] = new(1338, 763),
        ["LA"] = new(1112, 1014),
        ["MD"] = new(1560, 657),
        ["ME"] = new(1706, 380),
        ["MI"] = new(1306, 556),
        ["MN"] = new(1042, 440),
        ["NC"] = new(1520, 813),
        ["OK"] = new(962, 862),
        ["RI"] = new(1677, 537),
        ["TX"] = new(910, 1024),
        ["WV"] = new(1442, 712),
    };

    /// <summary>States too flat for two lines: the overlay goes beside the label.</summary>
    private static readonly HashSet<string> Flat = ["TN"];

    public static StateMarks For(string abbrev, Shape outline)
    {
        var middle = Middles.TryGetValue(abbrev, out var chosen) ? chosen : outline.RoomiestPoint();
        int row = Array.FindIndex(Chips, chip => chip.Abbrev == abbrev);
        if (row >= 0)
            return OnChip(row, middle);

        var label = middle + (Flat.Contains(abbrev) ? new SKPoint(-34, 3) : new SKPoint(0, -17));
        var overlay = middle + (Flat.Contains(abbrev) ? new SKPoint(28, -2) : new SKPoint(0, 15));
        var jet = abbrev == "HI" ? outline.RoomiestPoint() : middle;
        return new StateMarks(label, overlay, jet, outline.DistanceToEdge(middle));
    }

    private static StateMarks OnChip(int row, SKPoint middle)
    {
        var chip = FirstChip;
        chip.Offset(0, row * ChipPitch);
        SKPoint[] leader = [middle, .. Chips[row].Bends, new(chip.Left, chip.MidY)];
        var label = new SKPoint(chip.Left + 46, chip.MidY);
        var overlay = new SKPoint(chip.Right - 60, chip.MidY);
        return new StateMarks(label, overlay, middle, chip.Height / 2, chip, leader);
    }
}
