/*
 * Derives darker and lighter tones by moving each channel towards a fixed tint.
 */
namespace TenWeeks.Assets.People;

/// <summary>A flat colour and the tones that go with it.</summary>
internal readonly record struct Colour(int Rgb)
{
    public Colour Shade => Mix(new(0x2A1230), 0.2f);

    public Colour Deep => Mix(new(0x24101E), 0.45f);

    public Colour Light => Mix(new(0xFFF3E0), 0.24f);

    /// <summary>
    /// Judges by the green channel alone: 150 is not pale, 151 is.
    /// </summary>
    public bool IsPale => (Rgb >> 8 & 255) > 150;

    public Colour Mix(Colour other, float share)
    {
        // Channels are blended apart and truncated: the Shade of white has red 255 * 0.8 + 42 *
        // 0.2 = 212.4, kept as 212.
        int mixed = 0;
        for (int shift = 0; shift <= 16; shift += 8)
            mixed |= (int)float.Lerp(Rgb >> shift & 255, other.Rgb >> shift & 255, share) << shift;
        return new(mixed);
    }

    public override string ToString() => $"#{Rgb:X6}";
}
