/*
 * Paints the rally: the town green behind, the crowd for each mood and party, the stage front per
 * party and the podium. Draw loops over Parties and, inside that, over Mood, since the crowd takes
 * both. TownGreen holds the scenery and the distant rows, whereas Audience paints the people who
 * react. Rows go from far to near, so nearer people hide those behind.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>A crowd on the town green, seen from the stage.</summary>
internal static class RallyArt
{
    public static void Draw()
    {
        Drawing.Backdrop("Rally/backdrop", Sky, TownGreen);
        foreach (var (party, colour) in Parties)
        {
            Drawing.Save($"Rally/stage-{party}", 2048, 246, d => Stage(d, colour));
            foreach (var mood in Enum.GetValues<Mood>())
                Drawing.Save(
                    $"Rally/crowd-{mood.ToString().ToLowerInvariant()}-{party}", 2048, 660, d => Audience(d, mood, colour));
        }

        Drawing.Save("Rally/podium", 720, 500, Podium);
    }

    private static void TownGreen(Drawing d)
    {
        d.Cloud(330, 280, 1.1);
        d.Cloud(1100, 250, 0.8);
        d.Cloud(1760, 330, 1.2);
        d.Tint("M0 640Q300 500 700 620T1400 590T2048 600V900H0Z", "#A8D2A4");
        d.Band(760, 790, Grass);
        TownHall(d);
        d.House(930, 770, 0.8, Rose);
        d.House(1400, 770, 0.85, Glow);
        d.House(1820, 770, 0.75, Sea);
        d.Tree(40, 790, 1.1, Orange);
        d.Tree(730, 790, 0.85);
        d.Tree(1160, 790, 0.8, Gold);
        d.Tree(1630, 790, 0.8, Orange);
        d.Tree(2010, 790, 1.05);
        d.FarRow(776, 0.42, 0);
        d.FarRow(850, 0.52, 3);
        // Thirty-three bumps of 64 run from -32 to 2080, past both edges of the stage.
        d.Shape($"M-32 990{string.Concat(Enumerable.Repeat("q32-36 64 0", 33))}V1080H-32Z", Leaf);

        // Haze pushes the town and the far crowd back, so that the people who react stand out.
        d.Tint("M0 0H2048V1084H0Z", Paper, 0.28);
        d.Garland(-20, 20, 1044, 50);
        d.Garland(1024, 20, 1044, 50);
    }

    private static void TownHall(Drawing d)
    {
        using var place = d.At(380, 770);
        d.Shape("M-62-400Q-60-470 0-490Q60-470 62-400Z", Teal);
        d.Box(-62, -400, 124, 150, Cream);
        d.Disc(0, -346, 38, Paper);
        d.Line("M0-370V-346L18-336");
        d.Box(-230, -210, 460, 210, "#D9826A");
        d.Shape("M-256-204L0-296L256-204Z", Cream);
        for (int i = -2; i <= 2; i++)
            d.Window(i * 88, -84, 0.8);
    }

    private static void Audience(Drawing d, Mood mood, string colour)
    {
        for (int i = 0; i < 9; i++)
        {
            using var place = d.At(20 + i * 250, 200 + i % 2 * 16, 0.7);
            // Signs go up only when the crowd cheers: a calm crowd has heard nothing that moves it.
            bool placard = i % 2 == 1 && mood == Mood.Cheer;
            // The sign goes before its holder, who overlaps it and waves. It is the one use of
            // colour here, so in other moods the crowds of both parties are painted alike.
            if (placard)
                d.Placard(132, -36, colour);
            Townsperson.Number(i + 7).Draw(d, mood, placard ? Pose.Wave : Crowd.PoseFor(mood, i), legs: true);
        }

        // The front row starts 125 to the right of the back row, half the spacing of 250, so its
        // people stand in the gaps. Numbers 12 to 15 occur in both rows, 1125 units apart.
        for (int i = 0; i < 8; i++)
            d.Person(i + 12, 145 + i * 250, 356 + i % 3 * 10, 0.98, mood, Crowd.PoseFor(mood, i), -i);
    }

    private static void Stage(Drawing d, string colour)
    {
        d.Band(20, 150, Navy);
        // Eight fans of 256 fill the 2048 width. The paper band, 4 to 36, follows and covers their
        // upper edge at 34.
        d.Bunting(0, 34, 8, 256, colour, colour);
        d.Band(4, 32, Paper);
        d.Band(166, 90, Wood);
        d.Line("M0 208H2048M900 170v36M1500 170v36M1200 210v36M1800 210v36", Darker(Wood), 4);
    }

    private static void Podium(Drawing d)
    {
        d.Tube("M600 230Q600 170 560 150", Steel, 7);
        d.Oval(548, 144, 22, 22, Navy);
        // The body ends at 510 on a canvas of 500, so its foot is cut off; the top comes later and
        // covers its upper edge at 320.
        d.Box(90, 320, 540, 190, Walnut);
        d.Shape("M70 216H650L694 320V350H26V320Z", Wood);
        d.Line("M30 320H690");
        d.Shape("M548 240h84l24 62h-96Z", Paper);
        d.Line("M570 260h50M576 282h52", Steel, 5);
    }
}
