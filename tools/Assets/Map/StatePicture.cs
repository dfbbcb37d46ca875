using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>A state on its own, north up, in white for the game to tint.</summary>
internal static class StatePicture
{
    private static readonly SKRect Box = new(16, 12, 496, 484);

    /// <summary>Where the meridians of the atlas's conic projection meet.</summary>
    private static readonly SKPoint Pole = new(498, -1362);

    public static string Draw(Atlas atlas, string abbrev, string name)
    {
        // The same amount of detail in every picture, however much the state is enlarged.
        var bounds = atlas.Outline(name, 0, 0, 0).Bounds;
        float pixelArea = MathF.Pow(Math.Max(bounds.Width, bounds.Height) / Box.Width, 2);
        var outline = atlas.Outline(name, 24 * pixelArea, 60 * pixelArea, 200 * pixelArea);

        // The two insets have projections of their own and are upright already.
        if (abbrev is not ("AK" or "HI"))
            outline = outline.Transform(SKMatrix.CreateRotation(MathF.Atan2(bounds.MidX - Pole.X, bounds.MidY - Pole.Y)));

        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="512" height="512" viewBox="0 0 512 512">
              <defs>
                <path id="land" d="{outline.FitInto(Box).PathData}"/>
              </defs>
              <g fill="#17233F" stroke="#17233F" stroke-width="6" stroke-linejoin="round">
                <use xlink:href="#land" y="12"/>
                <use xlink:href="#land" y="8"/>
                <use xlink:href="#land" y="4"/>
                <use xlink:href="#land" fill="#FFFFFF"/>
              </g>
            </svg>
            """;
    }
}
