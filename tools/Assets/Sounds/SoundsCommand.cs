namespace TenWeeks.Assets.Sounds;

/// <summary>Makes the sound effects and the music.</summary>
internal sealed class SoundsCommand : ICommand
{
    // In decibels below full scale. Speech is at about -20, and must stay on top of both.
    private const double EffectLevel = -23;
    private const double MusicLevel = -28;
    private const double Ceiling = -10;

    public string Name => "sounds";

    public string Usage => "[name ...]  makes the effects and the music in content/sounds, or only those named";

    public int Run(string[] args)
    {
        var clips = Effects.All.Select(effect => (effect.Name, Folder: "effects", Make: (Func<Wave>)(() => Make(effect))))
            .Concat(Music.All.Select(piece => (piece.Name, Folder: "music", Make: (Func<Wave>)(() => Make(piece)))))
            .Where(clip => args.Length == 0 || args.Contains(clip.Name))
            .ToList();
        Parallel.ForEach(
            clips,
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            clip => clip.Make().WriteOgg(ContentFolder.PathOf($"sounds/{clip.Folder}/{clip.Name}.ogg"), quality: 3));
        Console.WriteLine($"Made {clips.Count} sounds.");
        return clips.Count > 0 ? 0 : 1;
    }

    private static Wave Make(Effect effect)
    {
        var wave = Wave.Silence(effect.Seconds);
        if (effect.Notes != null)
            wave.Add(Orchestra.Perform(effect.Notes).Level(0, over: 0.2, ceiling: 20));
        if (effect.Air != null)
            wave.Add(effect.Air().Level(-7, over: 0.2, ceiling: 20));
        return wave.Fade(0.002, Math.Min(0.7, effect.Seconds / 3))
            .Level(EffectLevel - effect.Softer, over: 0.2, Ceiling - effect.Softer);
    }

    // The last chord dies away over the first bar, as it would if the band played on, so the loop has no seam.
    private static Wave Make(Piece piece)
    {
        var wave = Wave.Silence(piece.Score.Seconds);
        wave.Add(Orchestra.Perform(piece.Score), wrap: true);
        return wave.Level(MusicLevel - piece.Softer, over: 10, Ceiling);
    }
}
