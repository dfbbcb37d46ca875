/*
 * Draws the jet, its shadow, the satellite, its beam and a ripple as separate pictures. Jet,
 * JetShadow and Satellite move the origin to a centre point and draw paired parts for the right
 * side only, which BothSides mirrors. The central body follows the pairs and hides their inner
 * ends. The jet points up and comes in one version per party.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The jet and the satellite that travel over the map.</summary>
internal static class FlightArt
{
    /// <summary>
    /// Wing and Tail are right halves measured from the jet's centre. The wing's root at x = 20
    /// lies inside the fuselage, which is 32 wide on either side.
    /// </summary>
    private const string Wing = "M20-50L176 48Q184 54 184 64V82L20 36Z";
    private const string Tail = "M10 120L76 166V186L6 170Z";
    private const string Fuselage = "M0-190C24-182 32-130 32-96V70Q28 150 0 192Q-28 150-32 70V-96C-32-130-24-182 0-190Z";

    public static void Draw()
    {
        foreach (var (party, colour) in Parties)
            Drawing.Save($"Flight/jet-{party}", 400, 400, d => Jet(d, colour));
        Drawing.Save("Flight/jet-shadow", 400, 400, JetShadow);
        Drawing.Save("Flight/satellite", 520, 320, Satellite);
        Drawing.Save("Flight/beam", 280, 600, Beam);
        Drawing.Save("Flight/ripple", 280, 280, d =>
        {
            // An arc that ends exactly where it starts draws nothing, so this one stops 0.1 short
            // and Z closes the circle.
            d.Tube("M140 16a124 124 0 1 0 .1 0Z", Gold, 14);
        });
    }

    private static void Jet(Drawing d, string colour)
    {
        using var centre = d.At(200, 200);
        d.BothSides(() =>
        {
            // Drawn before the wing, so that only the engine's front shows ahead of it.
            d.Box(62, -48, 32, 70, Steel, 13);
            d.Line("M64-32H92");
            d.Shape(Wing, colour);
            d.Tint("M30 24L181 68V78L30 35Z", Darker(colour));
            d.Shape("M146 29L162 39V76L146 71Z", Paper);
            d.FlatStar(82, 21, 19, Paper);
            d.Shape(Tail, colour);
        });
        d.Shape(Fuselage, Paper);
        d.Tint("M16-160Q29-130 29-96V70Q26 130 10 168Q20 60 16-160Z", Stone);
        d.Shape("M0-190Q17-184 24-158Q0-168-24-158Q-17-184 0-190Z", colour);
        d.Shape("M-21-134Q0-156 21-134L18-118Q0-130-18-118Z", Sky);
        d.Line("M0-96V84", colour, 14);
        // Seven pairs of windows, from y = -88 to 56 at steps of 24, joined into one path.
        d.Line(string.Concat(Enumerable.Range(0, 7).Select(i => $"M-20 {i * 24 - 88}v6M20 {i * 24 - 88}v6")), Navy, 7);
        d.Shape("M0 104Q14 150 0 194Q-14 150 0 104Z", colour);
    }

    private static void JetShadow(Drawing d)
    {
        using var centre = d.At(200, 200);
        // A single half silhouette whose inner edge lies on x = 0. Overlapping parts, or halves
        // crossing the middle, would show darker because the fill is translucent.
        const string half = "M0-190C24-182 32-130 32-96V-42L184 54V82L32 40Q32 90 21 128L76 166V186L12 172L0 192Z";
        d.BothSides(() => d.Tint(half, Ink, 0.25));
    }

    private static void Satellite(Drawing d)
    {
        using var centre = d.At(260, 130);
        d.BothSides(() =>
        {
            d.Tube("M50 0H100", Steel, 12);
            d.Box(92, -58, 160, 116, Teal, 8);
            d.Tint("M96 54L180-54H214L130 54Z", Paper, 0.25);
            d.Line("M132-53V53M172-53V53M212-53V53M97 0H247", Sea, 4);
        });
        d.Line("M0-70V-106");
        d.Disc(0, -112, 12, Rose);
        d.Box(-36, -84, 72, 30, Steel, 8);
        d.Box(-24, 56, 48, 40, Steel);
        // Covers the inner ends of the panel arms, which start at 50, inside the body's edge at
        // 58.
        d.Box(-58, -64, 116, 130, Gold, 20);
        d.Tint("M34-60Q55-60 55-42V44Q55 62 34 62Z", Amber);
        d.Disc(0, 0, 32, Navy);
        d.FlatStar(0, 1, 23, Paper);
        d.Shape("M-84 140C-70 64 70 64 84 140Z", Paper);
        d.Oval(0, 140, 84, 16, Sea);
        d.Line("M-40 140L0 172L40 140", Ink, 5);
        d.Disc(0, 172, 11, Gold);
    }

    private static void Beam(Drawing d)
    {
        d.Tint("M134 0H146L276 560A136 38 0 0 1 4 560Z", Gold, 0.4);
        d.Tint("M138 0H142L204 570A64 18 0 0 1 76 570Z", Paper, 0.5);
        // Waves grow with distance but stay centred on 140: the first spans 116 to 164 at y = 112,
        // the fourth 44 to 236 at y = 448, still inside the beam.
        for (int wave = 1; wave < 5; wave++)
            d.Line($"M{140 - wave * 24} {wave * 112}q{wave * 24} {wave * 12} {wave * 48} 0", Paper, 9);
    }
}
