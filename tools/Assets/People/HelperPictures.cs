/*
 * Composes the pictures of the helper from the same painters as the other people. PeopleCommand
 * takes each look from Moods, draws it whole and also passes it to Phone, which puts the caller on
 * a screen. Battery and BatteryBar share one cell size, so that a separate bar fits the cells of
 * the drawn battery.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

/// <summary>The learner tool's helper in each mood, the phone she calls on, and its battery.</summary>
internal static class HelperPictures
{
    /// <summary>
    /// Sets the number of cells and also the highest charge that PeopleCommand draws. Raising it
    /// calls for another entry in the colours of Battery and for room in its case.
    /// </summary>
    public const int FullCharge = 3;

    private static readonly string Screen = Box(-146, 62, 292, 420, 18);

    public static IEnumerable<(string Name, Person Look)> Moods()
    {
        // The moods are copies made by with expressions, so the helper in the cast stays as it is
        // and keeps her build.
        var helper = Cast.Helper;
        yield return ("Neutral", helper);
        yield return ("Pleased", helper with
        {
            Face = helper.Face with { Eyes = Eyes.Smiling, Mouth = Mouth.Laugh },
            Figure = (helper.Figure.Build, Pose.ThumbsUp),
        });
        yield return ("Concerned", helper with
        {
            Face = helper.Face with { Brows = Brows.Worried, Mouth = Mouth.Unsure },
            Figure = (helper.Figure.Build, Pose.HandOnHeart),
        });
    }

    /// <summary>The phone with the caller on its screen, or flat when there is nobody.</summary>
    public static Drawing Phone(Person? caller)
    {
        var art = new Drawing(360, 560);
        art.Shape(Box(160, 130, 16, 70, 5), Plum, 5);
        art.Solid(Box(-168, 6, 336, 548, 48), Violet, depth: 10);
        // An empty screen is dark, and the battery symbol drawn below has one red sliver left at
        // its left end.
        art.Fill(Screen, caller is null ? Ink.Mix(Slate, 0.2f) : Lemon);
        if (caller is null)
        {
            art.Line(Box(-74, 232, 136, 80, 14) + " M76,258 L76,286", Silver, 9);
            art.Line("M-56,252 L-56,292", Blush, 12);
        }
        else
        {
            art.Inside(Screen, () =>
            {
                art.Dot(0, 240, 136, Paper.Mix(Lemon, 0.4f));
                // The pose goes back to rest, so that on the phone a mood shows in the face alone.
                var resting = caller with { Figure = (caller.Figure.Build, Pose.Rest) };
                art.Moved("translate(0 44) scale(0.64)", () => PeopleCommand.DrawWhole(resting, art));
            });
        }

        // Stroked after the contents, so that the frame covers the edge where they are clipped.
        art.Line(Screen, 6);
        art.Line("M-30,35 L30,35", 9);
        art.Dot(0, 518, 18, Lilac, 5);
        return art;
    }

    public static Drawing Battery(int charges)
    {
        // Indexed by the charge, so one charge gives orange bars, two gold and three green. Zero
        // fills no bar and never reads its entry, while more than three would run past the end and
        // throw.
        Colour[] colours = [Paper, Orange, Gold, Leaf];
        var art = new Drawing(180, 92);
        art.Shape(Box(62, 28, 24, 36, 8), Silver, 6);
        art.Shape(Box(-86, 4, 156, 84, 18), Paper, 6);
        for (int bar = 0; bar < FullCharge; bar++)
        {
            // Cells are 38 wide and 45 apart, so they start at -72, -27 and 18 with gaps of 7.
            string cell = Box(-72 + bar * 45, 18, 38, 56, 8);
            if (bar < charges)
                art.Shape(cell, colours[charges], 4);
            else
                art.Fill(cell, Cream.Mix(Stone, 0.35f));
        }

        return art;
    }

    /// <summary>One white bar, for the game to tint and lay over the empty battery.</summary>
    public static Drawing BatteryBar()
    {
        var art = new Drawing(38, 56);
        art.Fill(Box(-19, 0, 38, 56, 8), new(0xFFFFFF));
        return art;
    }
}
