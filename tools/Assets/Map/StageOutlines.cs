using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>Lays the states out on the stage, between the vote bar and the action bar.</summary>
internal static class StageOutlines
{
    /// <summary>The water that counts as Hawaii for the pointer: the islands alone are hard to hit.</summary>
    public static readonly Shape HawaiiWaters =
        new([[new(566, 1078), new(700, 1078), new(826, 1190), new(826, 1262), new(566, 1262)]]);

    private static readonly SKMatrix MainlandToStage = SKMatrix.CreateScaleTranslation(1.665f, 1.665f, 172, 232);
    private static readonly SKRect AlaskaBox = new(200, 1006, 540, 1246);
    private static readonly SKRect HawaiiBox = new(584, 1096, 812, 1246);
    private const float CapitalRadius = 15;

    public static Dictionary<string, Shape> Build(Atlas atlas)
    {
        var outlines = StateNames.All.ToDictionary(state => state.Abbrev, state => state.Abbrev switch
        {
            "AK" => atlas.Outline(state.Name, 0, coastBend: 3, smallestIsland: 40).FitInto(AlaskaBox),
            "HI" => Plump(atlas.Outline(state.Name, 0, coastBend: 0.4f, smallestIsland: 14)).FitInto(HawaiiBox),
            "DC" => Diamond(atlas.Outline(state.Name, 0, 0, 0).Transform(MainlandToStage).Bounds),
            _ => atlas.Outline(state.Name, borderBend: 3.5f, coastBend: 9, smallestIsland: 70).Transform(MainlandToStage),
        });

        // With the capital cut out of its neighbours no outlines overlap, so they can be drawn and hit in any order.
        outlines["MD"] = outlines["MD"].Combine(outlines["DC"], SKPathOp.Difference);
        outlines["VA"] = outlines["VA"].Combine(outlines["DC"], SKPathOp.Difference);
        return outlines;
    }

    /// <summary>At its true size the District would vanish under its own outline.</summary>
    private static Shape Diamond(SKRect place)
    {
        var corners = new Shape([[new(0, -1), new(1, 0), new(0, 1), new(-1, 0)]]);
        return corners.Transform(SKMatrix.CreateScaleTranslation(CapitalRadius, CapitalRadius, place.MidX - 3, place.MidY + 3));
    }

    /// <summary>Grows each island about its own middle, so that its colour shows inside the ink.</summary>
    private static Shape Plump(Shape islands) => new([.. islands.Rings.Select(ring =>
    {
        var bounds = new Shape([ring]).Bounds;
        return SKMatrix.CreateScale(1.3f, 1.3f, bounds.MidX, bounds.MidY).MapPoints(ring);
    })]);
}
