namespace TenWeeks.Engine;

/// <summary>The 4:3 area that every scene is laid out on, whatever the size of the window.</summary>
public static class Stage
{
    public const int Width = 2048;
    public const int Height = 1536;

    public static Vector2 Size => new(Width, Height);

    public static Rect Rect => new(0, 0, Width, Height);

    /// <summary>Where the stage lies in a surface of that many pixels: centred, as large as fits.</summary>
    public static Rect FitIn(int width, int height)
    {
        float scale = Math.Min(width / (float)Width, height / (float)Height);
        var size = Vector2.Round(Size * scale);
        return new Rect(Vector2.Truncate((new Vector2(width, height) - size) / 2), size);
    }
}
