using System.Runtime.InteropServices;

namespace TenWeeks.Assets.Sounds;

/// <summary>Sound being worked on: interleaved samples from -1 to 1.</summary>
internal sealed class Wave(float[] samples, int rate = Wave.FullRate, int channels = 2)
{
    public const int FullRate = 44100;

    public float[] Samples { get; } = samples;

    public double Seconds => Samples.Length / (double)channels / rate;

    public float Peak => Samples.Max(Math.Abs);

    public static Wave Silence(double seconds) => new(new float[2 * (int)Math.Round(seconds * FullRate)]);

    /// <summary>Reads a file of raw 32-bit floats.</summary>
    public static Wave ReadRaw(string file, int rate = FullRate, int channels = 2) =>
        new(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file).AsSpan()).ToArray(), rate, channels);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Mixes another wave in. What runs past the end is dropped, or comes round to the start of a loop.</summary>
    public void Add(Wave other, bool wrap = false)
    {
        int count = wrap ? other.Samples.Length : Math.Min(other.Samples.Length, Samples.Length);
        for (int i = 0; i < count; i++)
            Samples[i % Samples.Length] += other.Samples[i];
    }

    /// <summary>Brings the loudest stretch of that many seconds to a level, or as near as the ceiling for peaks allows.</summary>
    public Wave Level(double decibels, double over, double ceiling)
    {
        if (Peak < 1e-4)
            throw new InvalidDataException("The clip is silent.");
        float gain = (float)Math.Min(Gain(decibels) / LoudestRms(over), Gain(ceiling) / Peak);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
        return this;
    }

    public Wave Fade(double inSeconds, double outSeconds)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            double time = i / channels / (double)rate;
            Samples[i] *= (float)(Math.Min(1, time / inSeconds) * Math.Pow(Math.Min(1, (Seconds - time) / outSeconds), 2));
        }

        return this;
    }

    public void WriteOgg(string file, int quality)
    {
        using var raw = new ScratchFile(".raw");
        short[] pcm = [.. Samples.Select(sample => (short)Math.Round(sample * short.MaxValue))];
        File.WriteAllBytes(raw.Path, MemoryMarshal.AsBytes(pcm.AsSpan()));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        // A fixed serial number gives the same bytes for the same sound, so a rerun changes nothing in the history.
        External.Run(
            "oggenc", "--quiet", "--raw", $"--raw-rate={rate}", $"--raw-chan={channels}", $"--quality={quality}", "--serial=1",
            $"--output={file}", raw.Path);
    }

    private double LoudestRms(double seconds)
    {
        int window = (int)(seconds * rate) * channels;
        double sum = 0;
        double loudest = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i];
            if (i >= window)
                sum -= Samples[i - window] * Samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(loudest / window);
    }
}
