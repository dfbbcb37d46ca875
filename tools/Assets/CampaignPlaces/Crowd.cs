using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>Rows of townspeople.</summary>
internal static class Crowd
{
    public static void Person(this Drawing d, int number, double x, double y, double scale, Mood mood, Pose pose, int gaze = 0)
    {
        using var place = d.At(x, y, scale);
        Townsperson.Number(number).Draw(d, mood, pose, gaze: gaze);
    }

    /// <summary>The pose that somebody takes in a mood; neighbours differ.</summary>
    public static Pose PoseFor(Mood mood, int number) => mood switch
    {
        Mood.Cheer => new[] { Pose.Hooray, Pose.Clap, Pose.Wave }[number % 3],
        Mood.Frown => number % 3 == 1 ? Pose.Rest : Pose.Folded,
        _ => Pose.Rest,
    };

    /// <summary>Heads and shoulders far away, from one side of the stage to the other.</summary>
    public static void FarRow(this Drawing d, double y, double scale, int first)
    {
        double step = 165 * scale;
        for (int i = 0; i * step < 2048 + step; i++)
        {
            int number = (first + i * 5) % 13;
            var person = Townsperson.Number(number);
            d.Stamp($"far{number}", (i + first % 2 * 0.5) * step, y + i * 7 % 3 * 14 * scale, scale, () =>
            {
                person.DrawHairBehind(d);
                d.Shape("M-92 330V150Q-92 70 0 62Q92 70 92 150V330Z", person.Shirt);
                person.DrawHead(d, mood: null);
            });
        }
    }

    /// <summary>A placard on a stick, placed by the hand that holds it.</summary>
    public static void Placard(this Drawing d, double x, double y, string colour, bool heart = false) =>
        d.Stamp($"placard{colour}", x, y, 1, () =>
        {
            d.Tube("M0 30V-80", Wood, 9);
            d.Box(-78, -180, 156, 112, colour, 12);
            using var emblem = d.At(0, -122);
            if (heart)
            {
                d.Shape(Props.HeartPath, Rose);
            }
            else
            {
                d.Disc(0, -2, 42, Paper);
                d.Line("M-20-1l14 15l27-31", colour, 12);
            }
        }, 5);
}
