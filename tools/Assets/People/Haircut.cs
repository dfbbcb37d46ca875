/*
 * Describes hairstyles as SVG path data, with properties for what the paths cannot tell a painter.
 * Symmetrical lines give only the right half, from the centre outwards, and Across or Both adds
 * the mirrored left; lopsided ones are written in full. Several styles are copies of Sleek or
 * Pixie with a few members replaced. Static initialisers run from top to bottom, so Sleek and
 * Pixie must stay above the styles that read them, or the copy would be made from null and the
 * type would fail to initialise.
 */
using static TenWeeks.Assets.People.Outline;

namespace TenWeeks.Assets.People;

/// <summary>Hair that is gathered or plaited, and drawn apart from the main mass.</summary>
internal enum Gathering { None, Bun, Ponytail, Puffs, TwoBraids, SideBraid, CrownBraid, BoxBraids, Locs, Knot }

/// <summary>
/// A hairstyle. <paramref name="Crown"/> is its silhouette and <paramref name="Hairline"/> its edge on the face;
/// both run from left to right. The skull is 256 wide and its top is at y = 125.
/// </summary>
internal sealed record Haircut(string Crown, string Hairline, string Strands = "")
{
    /// <summary>
    /// Peaks at y = 112, 13 above the skull, and reaches x = 137, 9 beyond the skull's half-width
    /// of 128, so the hair lies close to the head.
    /// </summary>
    private const string CloseHalf = "M0,112 C84,112 138,165 137,240 L130,288";
    private const string EvenHairline = "M0,178 C40,178 72,180 92,190 C100,215 104,235 116,248 L119,288";
    private const string RoundHairline = "M0,176 C62,176 108,205 122,286";
    private const string PartedHairline = "M0,168 C22,208 92,214 122,288";
    /// <summary>
    /// A full line rather than a half, because its peak is off centre at x = 48. It must not go
    /// through Across.
    /// </summary>
    private const string SweptHairline = "M-126,322 C-126,290 -120,262 -106,244 C-50,238 16,214 48,172 C72,214 124,232 126,322";
    private const string Smoothed = "M14,150 C50,170 96,180 120,226 M30,130 C66,136 96,152 114,180";

    /// <summary>For hair that hangs beside the face: how far down it shows behind the neck.</summary>
    public int Length { get; init; }

    /// <summary>
    /// Not derived from the paths: it has to be set by hand on a style whose outline goes through
    /// Curly.
    /// </summary>
    public bool IsCurly { get; init; }

    /// <summary>The sides are clipped so short that the skin shows through.</summary>
    public bool IsFaded { get; init; }

    /// <summary>
    /// Defaults to None, the first enum value, for which the gathering methods of HeadPainter draw
    /// nothing.
    /// </summary>
    public Gathering Gathering { get; init; }

    /// <summary>
    /// Both paths are empty, so code that reads Crown or Hairline has to cope with an empty string.
    /// </summary>
    public static Haircut Bald { get; } = new("", "");

    public static Haircut Buzz { get; } =
        new(Across("M0,118 C80,118 133,168 133,245 L129,288"), Across(EvenHairline)) { IsFaded = true };

    /// <summary>
    /// The text from Curly starts with an M, and [1..] drops it so that the curls carry on from the
    /// L. The result is one line from (-130,288) through the curls to (130,288), with straight
    /// sides. With the M left in, the L would have no coordinates and the path would be invalid.
    /// </summary>
    public static Haircut FlatTop { get; } = new(
        "M-130,288 L" + Curly(Across("M0,78 C50,78 100,80 118,100 C134,130 136,170 135,215"), 20, 0.2f)[1..] + " L130,288",
        Across(EvenHairline))
    { IsFaded = true, IsCurly = true };

    /// <summary>
    /// The crown dips to y = 250 in the middle and climbs only to y = 182 at x = 108, so it leaves
    /// the top of the skull, at y = 125, bare. That is why there is no hairline, and why the
    /// strands sit only at the sides.
    /// </summary>
    public static Haircut Receding { get; } = new(
        Across("M0,250 C50,250 96,230 108,182 C152,196 156,250 132,290"),
        "",
        Both("M124,208 Q134,230 130,256"));

    /// <summary>
    /// The notch in the crown at (-92,126) and the corner in the hairline at (-76,176) form the
    /// parting together, and the first strand starts between them, so move all three at once.
    /// </summary>
    public static Haircut SidePart { get; } = new(
        "M-131,290 C-152,220 -146,150 -92,126 C-70,84 30,74 92,110 C150,134 152,220 131,290",
        "M-119,290 C-116,250 -104,236 -98,200 L-76,176 C-30,212 50,210 96,190 C104,230 116,244 119,290",
        "M-76,160 C-30,122 40,122 92,150 M-44,172 C-4,160 44,164 80,172 M-58,122 C-24,100 20,100 50,108");

    public static Haircut Quiff { get; } = new(
        "M-131,290 C-146,230 -146,170 -116,138 C-126,110 -104,84 -70,80 C-10,56 70,66 104,118 C148,144 146,230 131,290",
        "M-119,290 C-116,250 -102,236 -96,188 C-50,196 -10,192 20,180 C46,172 74,176 94,190 C102,232 116,246 119,290",
        "M-80,160 C-60,120 -10,96 40,100 M-30,168 C-6,136 34,122 76,130 M-102,140 Q-96,112 -66,100");

    public static Haircut Spiky { get; } = new(
        "M-131,290 C-146,240 -148,190 -134,160 L-146,134 L-110,128 L-108,94 L-72,104 L-52,70 L-22,92 L10,62 L32,92 L72,76 L80,108 L118,106 L118,138 C150,170 146,240 131,290",
        "M-119,290 C-116,250 -106,234 -100,198 L-74,212 L-58,188 L-26,210 L-10,186 L24,206 L40,184 L72,202 L96,190 C104,232 116,246 119,290",
        "M-76,166 L-62,130 M-26,162 L-12,120 M24,160 L42,122 M70,166 L88,142");

    public static Haircut Tousled { get; } = new(
        "M-131,296 C-160,270 -150,240 -160,222 C-146,210 -160,150 -104,118 C-84,90 -40,82 -10,90 Q4,70 30,70 Q22,80 28,90 C110,88 150,140 148,196 Q152,216 162,226 C148,240 156,272 131,296",
        "M-120,296 C-118,260 -112,240 -100,222 Q-72,224 -52,202 L-54,224 Q0,222 30,188 Q40,212 66,220 L66,200 C104,216 118,250 120,296",
        "M-112,190 Q-96,140 -44,122 M-46,176 Q0,164 18,124 M62,126 Q108,146 120,200");

    /// <summary>
    /// Only the fringe between x = -112 and x = 112 is curled. Straight pieces join it to
    /// (-119,288) and (119,288), using the same dropped M as FlatTop.
    /// </summary>
    public static Haircut CurlyTop { get; } = new(
        Curly(Across("M0,88 C90,88 150,140 146,220 L131,288"), 15),
        "M-119,288 L" + Curly("M-112,240 C-100,176 -50,186 0,186 C50,186 100,176 112,240", 7, -0.42f)[1..] + " L119,288")
    { IsCurly = true };

    /// <summary>
    /// Where Curly is given a third argument, crowns use a positive one and hairlines a negative
    /// one. Keep the sign when changing the size of the curls.
    /// </summary>
    public static Haircut ShortCurls { get; } = new(
        Curly(Across("M0,84 C100,84 160,150 156,230 Q152,270 131,290"), 19, 0.36f), Curly(Across(RoundHairline), 12, -0.3f))
    { IsCurly = true };

    public static Haircut Pixie { get; } = new(
        "M-131,296 C-166,230 -158,140 -92,108 C-40,76 50,82 84,114 C150,126 160,220 131,296",
        "M-121,310 C-120,280 -116,258 -108,242 Q-70,240 -40,222 L-44,236 C4,230 46,206 66,180 C84,220 118,236 121,310",
        "M56,142 C10,190 -50,204 -112,208 M36,118 C-20,120 -84,142 -116,176 M90,150 Q124,180 130,230");

    /// <summary>
    /// The base for Bun, TwoBraids, CrownBraid and BoxBraids. Its crown also serves Ponytail and
    /// Knot, so a change here reaches all of them.
    /// </summary>
    public static Haircut Sleek { get; } =
        new(Across("M0,104 C90,104 146,160 143,240 L131,290"), Across(PartedHairline), Both(Smoothed));

    public static Haircut Bun { get; } = Sleek with { Gathering = Gathering.Bun };

    /// <summary>
    /// Takes the crown from Sleek but keeps the lopsided hairline and strands of Pixie.
    /// </summary>
    public static Haircut Ponytail { get; } = Pixie with { Crown = Sleek.Crown, Gathering = Gathering.Ponytail };

    public static Haircut TwoBraids { get; } = Sleek with { Gathering = Gathering.TwoBraids };

    public static Haircut SideBraid { get; } = Pixie with { Hairline = SweptHairline, Gathering = Gathering.SideBraid };

    public static Haircut CrownBraid { get; } = Sleek with { Gathering = Gathering.CrownBraid };

    public static Haircut Puffs { get; } = new(
        Across(CloseHalf), Across(RoundHairline), Both("M20,156 Q40,132 70,134 M70,172 Q90,160 108,170"))
    {
        Gathering = Gathering.Puffs,
    };

    public static Haircut Knot { get; } = new(Sleek.Crown, Across("M0,184 C30,172 70,170 92,186 C100,220 116,240 120,290"),
        Both("M22,160 Q20,136 12,120 M62,158 Q60,138 48,124 M108,196 Q108,166 90,144"))
    { Gathering = Gathering.Knot };

    public static Haircut Locs { get; } = new(Across(CloseHalf), Across(EvenHairline)) { Gathering = Gathering.Locs };

    /// <summary>
    /// The strands are cleared because HeadPainter lays separate braids over the crown.
    /// </summary>
    public static Haircut BoxBraids { get; } = Sleek with { Strands = "", Gathering = Gathering.BoxBraids };

    /// <summary>
    /// Length is a y value in the same coordinates as the paths. Here 380 stops 16 short of the
    /// crown's lower ends at y = 396; Long likewise has 520 against 550.
    /// </summary>
    public static Haircut Afro { get; } = new(
        Curly(Across("M0,48 C120,48 204,130 204,240 C204,320 170,380 104,396"), 21, 0.3f),
        Curly(Across(RoundHairline), 10, -0.25f))
    { Length = 380, IsCurly = true };

    public static Haircut Ringlets { get; } = new(
        Curly(Across("M0,86 C110,86 160,160 176,260 C196,350 216,470 104,506"), 23),
        Curly("M-128,330 C-126,240 -70,216 -30,172 C20,200 124,196 128,330", 10, -0.36f))
    { Length = 500, IsCurly = true };

    public static Haircut Bob { get; } = new(
        Across("M0,96 C104,96 160,160 166,270 C170,330 180,400 152,436 Q128,456 96,450"),
        Across("M0,228 L34,228 L42,206 L50,228 Q84,230 108,234 C120,260 124,290 126,330"),
        Both("M24,122 Q64,140 74,200 M112,160 C146,220 146,300 148,390"))
    { Length = 446 };

    public static Haircut SweptBob { get; } = new(
        "M-96,446 C-150,466 -196,420 -176,350 C-164,310 -184,250 -160,190 C-130,96 -10,74 54,106 C130,104 168,180 166,260 C166,300 176,330 178,360 C186,424 146,462 96,446",
        SweptHairline,
        "M32,140 C-6,190 -70,202 -124,214 M8,118 C-50,122 -104,146 -130,180 M76,138 C126,170 140,230 142,290 M-148,290 C-146,340 -166,390 -134,420 M148,340 Q160,394 132,420")
    { Length = 440 };

    public static Haircut Long { get; } = new(
        Across("M0,98 C104,96 156,160 160,270 C162,360 182,440 166,496 Q150,538 104,550"),
        Across("M0,164 C24,216 122,216 127,340"),
        Both("M20,132 C70,150 130,190 142,290 M144,350 C146,410 156,460 136,508 M112,440 Q118,480 112,510"))
    { Length = 520 };

    /// <summary>
    /// The first strand starts at (32,138), close to the peak of SweptHairline at x = 48, so the
    /// hair seems to fall from one parting. Changing that shared hairline means checking SweptBob
    /// and SideBraid as well.
    /// </summary>
    public static Haircut Waves { get; } = new(
        "M-100,548 C-156,540 -194,500 -180,462 C-168,436 -206,400 -182,346 C-166,310 -184,250 -160,190 C-130,96 -10,74 54,104 C130,104 166,170 166,250 C166,300 196,330 184,390 C176,426 196,450 184,484 C170,520 136,544 100,548",
        SweptHairline,
        "M32,138 C-6,190 -70,202 -126,216 M6,116 C-50,122 -104,146 -130,180 M78,138 C130,170 140,230 144,290 M-150,300 C-170,380 -138,410 -150,460 Q-156,494 -126,516 M154,340 C166,390 144,420 156,460 Q160,494 128,516")
    { Length = 520 };
}
