/*
 * Draws the certificate's border as a full backdrop and its seal, ribbon, laurel and divider as
 * separate pictures. Painters usually move the origin to an ornament's middle, so symmetrical
 * parts can be drawn once and mirrored with BothSides. Repeated stars, rosettes and leaves go
 * through Stamp, which stores the first drawing under an id and reuses it afterwards.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>The certificate's frame and ornaments, on white so that they print with little ink.</summary>
internal static class CertificateArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Certificate/frame", "#FFFFFF", Frame);
        Drawing.Save("Certificate/seal", 300, 380, Seal);
        Drawing.Save("Certificate/ribbon", 1300, 170, Ribbon);
        Drawing.Save("Certificate/laurel", 520, 150, d =>
        {
            using var foot = d.At(260, 126);
            d.BothSides(() => Laurel(d));
            // Drawn last to cover the place where the two stems, starting 20 either side of the
            // middle, come together.
            d.Star(0, -8, 30, Gold);
        });
        Drawing.Save("Certificate/divider", 800, 48, d =>
        {
            d.Line("M6 26H330M470 26H794", Amber, 4);
            d.FlatStar(358, 26, 14, Red);
            d.FlatStar(400, 26, 23, Gold);
            d.FlatStar(442, 26, 14, Blue);
        });
    }

    private static void Frame(Drawing d)
    {
        d.Line("M40 40H2008V1496H40Z", Navy, 12);
        d.Line("M104 104H1944V1432H104Z", Navy, 5);
        d.Line("M118 118H1930V1418H118Z", Gold, 5);
        // Centres run from 192 to 1856, symmetrical about 1024. The 19 stars at the sides run from
        // 192 to 1344, symmetrical about 768.
        for (int i = 0; i < 27; i++)
        {
            BorderStar(d, 192 + i * 64, 75, i);
            BorderStar(d, 192 + i * 64, 1463, i);
        }

        for (int i = 0; i < 19; i++)
        {
            BorderStar(d, 75, 192 + i * 64, i);
            BorderStar(d, 1973, 192 + i * 64, i);
        }

        foreach (var (x, y) in new[] { (88, 88), (1960, 88), (88, 1448), (1960, 1448) })
        {
            d.Stamp("rosette", x, y, 1, () =>
            {
                d.Star(0, 0, 70, Gold, 16, 0.84);
                d.Disc(0, 0, 42, Navy);
                d.FlatStar(0, 1, 30, Paper);
            });
        }
    }

    private static void BorderStar(Drawing d, int x, int y, int place)
    {
        string colour = new[] { Red, Gold, Blue, Gold }[place % 4];
        // The colour belongs in the id: under a shared id Stamp would repeat the first star's
        // colour and size.
        d.Stamp($"star{colour}", x, y, 1, () => d.FlatStar(0, 0, colour == Gold ? 12 : 19, colour));
    }

    private static void Seal(Drawing d)
    {
        using var centre = d.At(150, 150);
        d.Shape("M-70 70L-116 204L-68 192L-36 224L4 96Z", Blue);
        d.Shape("M70 70L116 204L68 192L36 224L-4 96Z", Red);
        d.Star(0, 0, 144, Gold, 28, 0.9);
        d.Disc(0, 0, 112, Glow);
        // Fifteen stars, 24 degrees apart, sit 96 from the centre, between the navy disc's edge at
        // 80 and the pale disc's at 112.
        for (int turn = 0; turn < 360; turn += 24)
            d.Stamp("star", 0, 0, 1, () => d.FlatStar(0, -96, 9, Navy), turn);
        d.Disc(0, 0, 80, Navy);

        // A ballot going into its box.
        d.Box(-25, -58, 50, 64, Paper, 4);
        d.Line("M-12-32l9 10l16-20", Green, 7);
        // Box and lid come after the ballot, so that they hide its lower end.
        d.Box(-44, 4, 88, 50, Gold, 6);
        d.Box(-54, -8, 108, 18, Glow, 6);
        d.FlatStar(0, 33, 16, Navy);
    }

    private static void Ribbon(Drawing d)
    {
        using var centre = d.At(650, 0);
        d.BothSides(() =>
        {
            d.Shape("M490 44H644L604 104L644 164H490Z", Gold);
            // The fold shows just below the banner, whose lower edge is at 131.
            d.Shape("M490 130H550L490 164Z", Amber);
        });
        d.Box(-550, 5, 1100, 126, Paper, 8);
        d.Line("M-534 19H534M-534 117H534", Gold, 4);
    }

    private static void Laurel(Drawing d)
    {
        d.Line("M20 0Q150 0 226-76", Green, 5);
        // Turn roughly follows the stem at that point; the offsets of -36 and +26 put one leaf on
        // either side of it.
        foreach (var (x, y, turn) in new[] { (50, -1, 84), (96, -8, 76), (140, -22, 66), (182, -43, 56) })
        {
            Sprig(d, x, y, turn - 36);
            Sprig(d, x, y, turn + 26);
        }

        Sprig(d, 216, -68, 40);
    }

    private static void Sprig(Drawing d, int x, int y, int turn) =>
        d.Stamp("leaf", x, y, 0.5, () => d.Shape("M0 0Q-40-50 0-104Q40-50 0 0Z", Leaf), turn);
}
