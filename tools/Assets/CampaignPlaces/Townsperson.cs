/*
 * Keeps a fixed cast of townspeople and draws any one of them in a given mood and pose. Number
 * picks a person, and Draw paints from back to front: legs, hair behind, shirt, neck, collar or
 * star, head, arms. Glasses and Beard also decide the clothes, so changing either flag alters more
 * than the face. DrawArms turns a pose into elbow and hand positions, which DrawArm renders for
 * one side at a time.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

internal enum Hairdo { Short, Curls, Long, Bun, Bald, Scarf, Cap, Bunches, Turban, Bob }

internal enum Mood { Calm, Cheer, Frown }

internal enum Pose { Rest, Wave, Hooray, Clap, Folded, Hold }

/// <summary>Somebody in a crowd, drawn around the middle of the head: the waist is at y = 290, the soles at 470.</summary>
internal sealed partial record Townsperson(
    string Skin, Hairdo Hairdo, string Hair, string Shirt, bool Glasses = false, bool Beard = false)
{
    /// <summary>
    /// The position in this list is the person's number, so inserting or reordering entries changes
    /// who turns up in existing pictures.
    /// </summary>
    private static readonly Townsperson[] Town =
    [
        new("#9C6240", Hairdo.Curls, "#2B1B17", Gold),
        new("#F3CFB0", Hairdo.Short, "#B5562B", Teal, Beard: true),
        new("#D9A273", Hairdo.Scarf, Plum, Rose),
        new("#825236", Hairdo.Bald, "#D8D8DC", Orange, Glasses: true, Beard: true),
        new("#EDC398", Hairdo.Bob, "#221C2A", Leaf),
        new("#C68A5C", Hairdo.Cap, "#3A2820", Paper),
        new("#F6D8C0", Hairdo.Bun, "#D8D8DC", Plum, Glasses: true),
        new("#B87A4E", Hairdo.Turban, "#2B1B17", Sky, Beard: true),
        new("#8A5436", Hairdo.Bunches, "#2B1B17", Rose),
        new("#F3CFB0", Hairdo.Long, "#E3B24F", Green),
        new("#E5B88A", Hairdo.Short, "#221C2A", Steel, Glasses: true),
        new("#C68A5C", Hairdo.Long, "#4A2C1E", Orange),
        new("#825236", Hairdo.Short, "#1F1715", Leaf),
    ];

    /// <summary>
    /// Wraps round the 13 entries: 13 gives the first person again and 14 the second. A negative
    /// number leaves a negative remainder and throws.
    /// </summary>
    public static Townsperson Number(int number) => Town[number % Town.Length];

    public void Draw(Drawing d, Mood mood, Pose pose, bool legs = false, int gaze = 0)
    {
        // The legs start at y = 280 and the shirt ends at 290, so drawing them first hides their
        // tops under the hem.
        if (legs)
            d.BothSides(() => DrawLeg(d));
        DrawHairBehind(d);
        d.Shape("M-78 290V150Q-78 90-24 82H24Q78 90 78 150V290Z", Shirt);
        d.Tint("M75 156V287H40Q60 230 58 156Z", Ink, 0.14);
        d.Shape("M-22 50V84Q0 112 22 84V50Z", Darker(Skin));
        // A collar goes with glasses or a beard; the others wear a star, whose colour changes on
        // Gold and Paper shirts. The pattern needs both colours to be constants.
        if (Glasses || Beard)
            d.Shape("M-24 80L0 104L-20 122L-40 88ZM24 80L0 104L20 122L40 88Z", Paper);
        else
            d.FlatStar(-32, 148, 16, Shirt is Gold or Paper ? Teal : Glow);
        DrawHead(d, mood, gaze);
        DrawArms(d, pose);
    }

    private void DrawLeg(Drawing d)
    {
        d.Shape("M0 280H74L64 446H14Z", Glasses ? Walnut : "#3D5487");
        d.Shape("M10 470V442H62Q96 446 96 470Z", Beard ? Ink : Paper);
    }

    private void DrawArms(Drawing d, Pose pose)
    {
        // Each tuple is elbow x, y, then hand x, y, for the arm on the positive side. Mirroring
        // lets the same numbers serve the other arm, and a negative hand x, as in Folded, reaches
        // across the chest.
        var down = (102, 190, 96, 262);
        var up = (128, 70, 132, -26);
        var (left, right) = pose switch
        {
            Pose.Wave => (down, up),
            Pose.Hooray => (up, up),
            Pose.Clap => ((96, 206, 18, 156), (96, 206, 18, 156)),
            Pose.Folded => ((92, 212, -44, 214), (92, 200, -44, 184)),
            Pose.Hold => ((100, 200, 62, 226), (100, 200, 62, 226)),
            _ => (down, down),
        };
        // The mirroring covers this one call and ends before the right arm is drawn. The right arm
        // comes second, so it lies on top when the arms are folded.
        using (d.Mirrored())
            DrawArm(d, left);
        DrawArm(d, right);
    }

    private void DrawArm(Drawing d, (int ElbowX, int ElbowY, int HandX, int HandY) arm)
    {
        d.Tube($"M68 124L{arm.ElbowX} {arm.ElbowY}L{arm.HandX} {arm.HandY}", Shirt, 34);

        // Joins the sleeve to the shirt by covering the outline at the shoulder.
        d.Line("M54 130L68 124", Shirt, 34);
        // A hand above the middle of the head, as in the raised arm at y = -26, is drawn open with
        // fingers; lower hands are plain discs.
        if (arm.HandY < 0)
            d.Shape($"M{arm.HandX - 18} {arm.HandY + 4}l-16-20q2-14 16-4v-18q4-16 13-4q8-12 14 2q12-6 14 8v26q-2 16-20 18q-14 0-21-8Z", Skin);
        else
            d.Disc(arm.HandX, arm.HandY, 21, Skin);
    }
}
