namespace TenWeeks.Engine;

/// <summary>The game's random numbers. They come from the host, so a seeded run can be replayed.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>A value from 0 to 1, both included.</summary>
    public static float Value => Range(0, Steps + 1) / (float)Steps;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : App.Current.Host.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
