using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>Mixes everything that plays into one stereo stream, for the host's audio thread to pull.</summary>
public sealed class AudioOutput
{
    public const int SampleRate = 44100;

    private const float Knee = 0.8f;

    private readonly ConcurrentQueue<Voice> arriving = [];
    private readonly List<Voice> voices = [];

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        while (arriving.TryDequeue(out var voice))
            voices.Add(voice);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (TryMix(voices[i], MemoryMarshal.Cast<float, Vector2>(samples)))
                continue;
            voices[i].Close();
            voices.RemoveAt(i);
        }

        // Loud moments are rounded off instead of clipping.
        foreach (ref float sample in samples)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + 0.19f * MathF.Tanh((Math.Abs(sample) - Knee) / 0.19f), sample);
        }
    }

    internal void Add(Voice voice) => arriving.Enqueue(voice);

    private static bool TryMix(Voice voice, Span<Vector2> mix)
    {
        try
        {
            return voice.MixInto(mix);
        }
        catch (Exception)
        {
            // A file that breaks off in the middle falls silent; the rest goes on.
            return false;
        }
    }
}
