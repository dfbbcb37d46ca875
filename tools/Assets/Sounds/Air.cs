namespace TenWeeks.Assets.Sounds;

/// <summary>Sounds made of filtered noise, which no instrument plays.</summary>
internal static class Air
{
    /// <summary>A rush of air that swells and falls while its pitch glides between two frequencies.</summary>
    public static Wave Whoosh(double seconds, double fromHertz, double toHertz) =>
        Noise(seconds, seed: 1, width: 0.5, part => fromHertz * Math.Pow(toHertz / fromHertz, part), Swell);

    /// <summary>A hall full of people talking: many voices, each in syllables of its own.</summary>
    public static Wave Murmur(double seconds)
    {
        var hall = Wave.Silence(seconds);
        var random = new Random(7);
        for (int person = 0; person < 24; person++)
        {
            double vowel = 280 + 900 * Math.Pow(random.NextDouble(), 2);
            double syllables = seconds * (2.5 + 2 * random.NextDouble());
            double offset = 10 * random.NextDouble();
            hall.Add(Noise(
                seconds,
                seed: person,
                width: 0.08,
                part => vowel * (1 + 0.2 * Math.Sin(offset + 4.1 * part * syllables)),
                part => Swell((offset + part * syllables) % 1) * Swell((offset + part * syllables / 7) % 1)));
        }

        return hall.Fade(0.8, 2);
    }

    private static double Swell(double part) => Math.Pow(Math.Sin(Math.PI * part), 2);

    // Two band-pass filters in a row: one alone leaves too much hiss.
    private static Wave Noise(double seconds, int seed, double width, Func<double, double> hertz, Func<double, double> loudness)
    {
        var wave = Wave.Silence(seconds);
        var random = new Random(seed);
        var low = new double[2];
        var band = new double[2];
        for (int i = 0; i < wave.Samples.Length; i += 2)
        {
            double part = i / (double)wave.Samples.Length;
            double step = 2 * Math.Sin(Math.PI * hertz(part) / Wave.FullRate);
            double value = 2 * random.NextDouble() - 1;
            for (int stage = 0; stage < 2; stage++)
            {
                low[stage] += step * band[stage];
                band[stage] += step * (value - low[stage] - width * band[stage]);
                value = band[stage] * width;
            }

            wave.Samples[i] = wave.Samples[i + 1] = (float)(value * loudness(part) / Math.Sqrt(step) / 20);
        }

        return wave;
    }
}
