/*
 * Carries a float between ranges through MathUtils.remap, unclamped: 15f.Map(0, 10, 0, 1) gives
 * 1.5.
 */
namespace Quorvel;

/// <summary>Shorthands on numbers.</summary>
public static class Extensions
{
    public static float Map(this float value, float inMin, float inMax, float outMin, float outMax) =>
        MathUtils.remap(value, inMin, inMax, outMin, outMax);
}
