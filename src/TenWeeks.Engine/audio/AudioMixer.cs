namespace TenWeeks.Engine;

/// <summary>Levels in decibels, by parameter name. Every source passes through <see cref="Master"/> and its own group.</summary>
public static class AudioMixer
{
    public const string Master = "MasterVolume";

    /// <summary>At this level and below, nothing is heard.</summary>
    public const float Silence = -80;

    public static float GetDecibels(string parameter) => RunState.Of<Levels>().GetValueOrDefault(parameter);

    public static void SetDecibels(string parameter, float decibels) => RunState.Of<Levels>()[parameter] = decibels;

    internal static float GainOf(string? group) => Gain(Master) * (group == null ? 1 : Gain(group));

    private static float Gain(string parameter) =>
        GetDecibels(parameter) is > Silence and var level ? MathF.Pow(10, level / 20) : 0;

    private sealed class Levels : Dictionary<string, float>;
}
