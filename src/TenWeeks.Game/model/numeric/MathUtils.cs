/// <summary>Small sums and random draws.</summary>
public static class MathUtils
{
    /// <summary>Carries a number from one range into another, without clamping.</summary>
    public static float remap(float n, float oldMin, float oldMax, float newMin, float newMax) =>
        (n - oldMin) / (oldMax - oldMin) * (newMax - newMin) + newMin;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The value at time t of a move that starts at b, changes by c and takes d.</summary>
    public static float EaseOutQuad(float t, float b, float c, float d) => b - c * (t / d) * (t / d - 2);

    public static bool TossCoin(float probability) => Rng.Value < probability;

    /// <summary>A random number from a window around the value. The window is pushed inside the range, from X to Y.</summary>
    public static float FuzzNumber(float trueValue, float error, Vector2 range)
    {
        float margin = Math.Abs(error * range.Length());
        float centre = Math.Max(Math.Min(trueValue, range.Y - margin), range.X + margin);
        return random(centre - margin, centre + margin);
    }

    public static float random(float min, float max) => Rng.Range(min, max);
}
