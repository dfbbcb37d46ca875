/*
 * Brings the voice clips in line with the script. Clips in the ledger that no line uses are
 * deleted first, then outdated lines are recorded in parallel, each synthesized, shaped by sox,
 * levelled and written as Ogg. The ledger, which keeps a fingerprint per clip, is written back
 * last.
 */
using System.Globalization;
using System.Text.Json;
using TenWeeks.Assets.Sounds;

namespace TenWeeks.Assets.Voices;

/// <summary>
/// Records the voice-over clips that are missing or out of date, and removes those that nobody speaks any more.
/// </summary>
internal sealed class VoicesCommand : ICommand
{
    private const int Rate = 22050;
    private const double SpeechLevel = -19;
    private const double Ceiling = -4;

    public string Name => "voices";

    public string Usage => " records what has changed in content/VO, as content/data/voices.json casts it";

    public int Run(string[] args)
    {
        var lines = Script.Read();
        var outdated = Script.Outdated(lines);
        var ledger = Script.ReadLedger();
        // Copied to a list first, because the loop removes entries from the ledger whose keys are
        // being read.
        foreach (string clip in ledger.Keys.Except(lines.Select(line => line.Clip)).ToList())
        {
            File.Delete(Script.FileOf(clip));
            ledger.Remove(clip);
        }

        try
        {
            Parallel.ForEach(outdated, new ParallelOptions { MaxDegreeOfParallelism = 3 }, line =>
            {
                Record(line);
                // Entered only once Record has returned, so a clip that failed keeps its old entry
                // or none. The lock is needed because up to three recordings finish at once.
                lock (ledger)
                    ledger[line.Clip] = line.Fingerprint;
            });
        }
        finally
        {
            // Runs even when a recording throws, so that the clips already finished stay in the
            // ledger.
            var indented = new JsonSerializerOptions { WriteIndented = true };
            ContentFolder.Write(Script.Ledger, JsonSerializer.Serialize(ledger, indented));
        }

        Console.WriteLine($"Recorded {outdated.Count} of {lines.Count} clips.");
        return 0;
    }

    private static void Record(Line line)
    {
        using var wav = new ScratchFile(".wav");
        using var raw = new ScratchFile(".raw");
        var (pitch, tempo) = Synthesizer.Speak(line.Words, line.Speaker, wav.Path);

        // Silence is trimmed from both ends, so that a line in two clips runs on without a gap.
        string[] trim = ["silence", "1", "0.005", "0.2%", "reverse"];
        // Each trim cuts the leading silence and reverses the sound, so the second cuts the former
        // end and turns it forwards again.
        External.Run("sox",
        [
            "-R", wav.Path, "-t", "f32", raw.Path, "gain", "-6", "highpass", "70", "rate", $"{Rate}",
            .. pitch == 0 ? [] : (string[])["pitch", pitch.ToString(CultureInfo.InvariantCulture)],
            .. tempo == 1 ? [] : (string[])["tempo", "-s", tempo.ToString(CultureInfo.InvariantCulture)],
            "gain", "-n", "-3", .. trim, .. trim, "pad", "0.04", "0.12",
        ]);
        // Raw samples carry no header, so this rate must match the one given to sox.
        var wave = Wave.ReadRaw(raw.Path, Rate, channels: 1);
        wave.Level(SpeechLevel, over: wave.Seconds, Ceiling).WriteOgg(Script.FileOf(line.Clip), quality: 1);
    }
}
