namespace TenWeeks.Engine;

/// <summary>Curves from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    /// <summary>The smooth step, with <paramref name="t"/> kept within 0 to 1.</summary>
    public static float InOut(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Overshoots a little and settles.</summary>
    public static float Back(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);

    /// <summary>Falls, and bounces once.</summary>
    public static float Bounce(float t) => t < 0.7f ? t * t / 0.49f : 1 - 0.12f * ThereAndBack((t - 0.7f) / 0.3f);

    /// <summary>From 0 up to 1 and down to 0 again.</summary>
    public static float ThereAndBack(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI);
}
