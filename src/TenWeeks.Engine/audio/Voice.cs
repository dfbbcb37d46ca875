namespace TenWeeks.Engine;

/// <summary>One playing of a clip. The main thread sets its controls; the audio thread decodes it.</summary>
internal sealed class Voice(AudioClip clip)
{
    private readonly float[] buffer = new float[2048];
    private Decoder? decoder;
    private int buffered;
    private int next;

    // The output lies between two frames of the clip, whose rate may be another.
    private Vector2 from;
    private Vector2 to;
    private double between = 1;
    private float? heardGain;

    public AudioClip Clip => clip;

    public float Gain { get; set; }

    /// <summary>The share of its source's volume that this playing gets.</summary>
    public float OwnVolume { get; init; } = 1;

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>By the game's clock, so that a clip ends on time whether or not anything is heard.</summary>
    public float SecondsLeft { get; set; } = clip.Length;

    /// <summary>Adds the next stretch to the mix; false when there is no more.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        bool stopping = IsStopped;
        if (IsPaused)
            return !stopping;
        decoder ??= clip.Open();
        double step = decoder.SampleRate / (double)AudioOutput.SampleRate;

        // The gain glides across the stretch, so that a stop or a moved slider does not click.
        float endGain = stopping ? 0 : Gain;
        float startGain = heardGain ?? endGain;
        heardGain = endGain;
        for (int i = 0; i < mix.Length; i++, between += step)
        {
            for (; between >= 1; between--)
            {
                if (!NextFrame())
                    return false;
            }

            mix[i] += Vector2.Lerp(from, to, (float)between) * float.Lerp(startGain, endGain, i / (float)mix.Length);
        }

        return !stopping;
    }

    public void Close() => decoder?.Dispose();

    private bool NextFrame()
    {
        if (next >= buffered && !Refill())
            return false;
        from = to;
        to = new Vector2(buffer[next], buffer[next + Math.Min(decoder!.Channels - 1, 1)]);
        next += decoder.Channels;
        return true;
    }

    private bool Refill()
    {
        (next, buffered) = (0, decoder!.Read(buffer));
        if (buffered == 0 && Loop)
        {
            decoder.Dispose();
            decoder = clip.Open();
            buffered = decoder.Read(buffer);
        }

        return buffered > 0;
    }
}
