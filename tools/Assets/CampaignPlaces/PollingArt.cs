/*
 * Paints the street with its blank chart board, the pollster, four voters in two poses, and a bar
 * and an answer bubble for each choice. Draw saves them; Street sets the scene and calls Shop for
 * either side, while Voter, Bar and Answer run once per variant. The backdrop holds the voters'
 * shadows, whereas the pollster's picture carries its own.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>Main Street, where a pollster asks passers-by and a chart grows.</summary>
internal static class PollingArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Polling/backdrop", Sky, Street);
        Drawing.Save("Polling/pollster", 380, 740, Pollster);
        // Append yields a new sequence, so Parties itself stays at two entries and the third
        // exists only here.
        foreach (var (name, colour) in Parties.Append(("undecided", Plum)))
        {
            Drawing.Save($"Polling/bar-{name}", 170, 480, d => Bar(d, colour));
            Drawing.Save($"Polling/answer-{name}", 150, 160, d => Answer(d, colour));
        }

        // File names count from 1 while the townsperson comes from the list: voter-1 is number 3.
        // Both pictures of a voter share size and origin, so the figure stays in place between
        // them.
        foreach (var (index, number) in new[] { 3, 2, 5, 6 }.Index())
        {
            Drawing.Save($"Polling/voter-{index + 1}", 340, 600, d => Voter(d, number, Mood.Calm, Pose.Rest));
            Drawing.Save($"Polling/voter-{index + 1}-hop", 340, 600, d => Voter(d, number, Mood.Cheer, Pose.Wave));
        }
    }

    private static void Street(Drawing d)
    {
        d.Cloud(420, 190, 1.1);
        d.Cloud(1130, 130, 0.8);
        d.Cloud(1700, 220, 1.2);
        d.Skyline(500, 1560, 760, "#8FC3E0", Sea);
        d.Band(760, 300, Grass);
        Shop(d, -20, 330, "#D9826A", Green, Orange);
        Shop(d, 1538, 330, "#F0CF86", Plum, Rose);
        d.Tree(580, 1000, 1.3, Gold);
        d.Tree(1470, 1000, 1.3, Orange);
        d.Floor(1040, "#E6DCC6");
        // The first garland runs from -20 to 1024, where the second starts, and the outer ends lie
        // off the stage.
        d.Garland(-20, 40, 1044, 70);
        d.Garland(1024, 40, 1044, 70);
        d.Shadow(1024, 1150, 440);
        d.Tube("M760 900L720 1140M1288 900L1328 1140M740 1040H1308", Wood, 26);
        d.Box(624, 250, 800, 720, Wood, 30);
        d.Box(652, 278, 744, 664, Paper, 14);
        d.Box(914, 220, 220, 66, Steel, 18);
        d.Line("M700 420H1348M700 520H1348M700 620H1348M700 720H1348", Stone, 4);
        d.Line("M690 822H1358", Ink, 8);
        d.Plant(620, 1130, 0.8);
        for (int voter = 0; voter < 4; voter++)
            d.Shadow(940 + voter * 300, 1500, 130);
    }

    private static void Shop(Drawing d, int x, int y, string wall, string awning, string goods)
    {
        // The wall is 712 high, so at y 330 it ends at 1042; Street lays the floor from 1040
        // afterwards and covers the foot.
        using var place = d.At(x, y);
        d.Box(0, 0, 530, 712, wall);
        d.Box(-14, -24, 558, 46, Cream, 8);
        d.Line("M20 70h40m-20 22h40M440 250h44m-24 22h44M160 262h44M320 56h44", Darker(wall), 8);
        for (int i = 0; i < 3; i++)
            d.Window(115 + i * 150, 220, 1.25);
        d.Box(40, 400, 290, 230, Sea, 8);
        d.Tint("M60 626L200 404h50L110 626Z", Paper, 0.6);
        for (int i = 0; i < 4; i++)
            d.Disc(86 + i * 66, 600, 28, i % 2 == 0 ? goods : Gold);
        d.Box(28, 622, 314, 24, Cream, 6);
        d.Box(370, 420, 124, 292, awning, 8);
        d.Box(392, 460, 80, 110, Sea, 6);
        d.Disc(392, 604, 8, Gold);
        // A strip is 60 wide at the top and 68 at the bottom, so the eight flare from 25..505 to
        // -7..537, both centred on 265, the middle of the wall.
        for (int i = 0; i < 8; i++)
            d.Shape($"M{25 + i * 60} 310h60L{73 + i * 68 - 12} 400a34 30 0 0 1-68 0Z", i % 2 == 0 ? awning : Paper);
    }

    private static void Pollster(Drawing d)
    {
        d.Shadow(190, 706, 150);
        using var place = d.At(190, 144, 1.2);
        Townsperson.Number(0).Draw(d, Mood.Cheer, Pose.Hold, legs: true, gaze: 6);
        using var clipboard = d.At(0, 212, 1, 6);
        d.Box(-58, -76, 116, 152, Walnut, 10);
        d.Box(-45, -60, 90, 122, Paper, 4);
        d.Box(-24, -86, 48, 28, Steel, 8);
        d.Line("M-33-32l7 8l12-16M-33 2l7 8l12-16M-33 36l7 8l12-16", Green);
        d.Line("M0-30h32M0 4h32M0 38h32", Steel);
    }

    private static void Voter(Drawing d, int number, Mood mood, Pose pose)
    {
        using var place = d.At(170, 122);
        Townsperson.Number(number).Draw(d, mood, pose, legs: true, gaze: -6);
    }

    private static void Bar(Drawing d, string colour)
    {
        // The bar is 510 high on a canvas of 480, so its rounded foot falls off the picture.
        d.Box(4, 4, 162, 510, colour, 20);
        d.Tint("M134 8Q163 6 163 26V480H134Z", Darker(colour));
        d.Line("M28 34V90", Paper, 9);
    }

    private static void Answer(Drawing d, string colour)
    {
        d.Shape("M34 5H116Q145 5 145 34V92Q145 121 116 121H96L72 154L58 121H34Q5 121 5 92V34Q5 5 34 5Z", Paper);
        d.Disc(75, 63, 42, colour);
        // The mark is chosen by colour, not by name: Plum gets three dots, other colours a tick.
        d.Line(colour == Plum ? "M54 63h.1M75 63h.1M96 63h.1" : "M55 64l14 15l27-31", Paper, 12);
    }
}
