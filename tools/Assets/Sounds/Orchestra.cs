/*
 * Renders a score to sound by way of a MIDI file. Events lists timed messages part by part,
 * MidiFile sorts them and packs them into a single track, and Perform has FluidSynth turn that
 * into raw samples, which Wave reads back.
 */
using System.Buffers.Binary;

namespace TenWeeks.Assets.Sounds;

/// <summary>Plays a score on General MIDI instruments, through FluidSynth.</summary>
internal static class Orchestra
{
    private const int TicksPerBeat = 960;
    private const int DrumChannel = 9;
    private const int TailSeconds = 4;

    private static string SoundFont =>
        Environment.GetEnvironmentVariable("TENWEEKS_SOUNDFONT") ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>The score and the seconds in which it dies away.</summary>
    public static Wave Perform(Score score)
    {
        using var midi = new ScratchFile(".mid");
        using var raw = new ScratchFile(".raw");
        File.WriteAllBytes(midi.Path, MidiFile(score));
        // The raw output has no header, so the rate and float format given here must agree with
        // what ReadRaw assumes.
        External.Run(
            "fluidsynth", "-niq", "-g", "0.4", "-C", "0", "-r", $"{Wave.FullRate}", "-o", "synth.dynamic-sample-loading=1",
            "-T", "raw", "-O", "float", "-F", raw.Path, SoundFont, midi.Path);
        return Wave.ReadRaw(raw.Path);
    }

    private static byte[] MidiFile(Score score)
    {
        var track = new List<byte>();
        int now = 0;
        // The sort is stable, so at beat 0 the tempo and instrument settings stay ahead of the
        // first notes.
        foreach (var (beat, message) in Events(score).OrderBy(item => item.Beat))
        {
            // Rounding the absolute beat, not the gap, keeps errors from adding up.
            int tick = (int)Math.Round(beat * TicksPerBeat);
            // Gaps are written seven bits at a time, high bits first, with 0x80 on all but the
            // last byte: 960 becomes 0x87 0x40.
            for (int shift = 21; shift > 0; shift -= 7)
            {
                if ((tick - now) >> shift > 0)
                    track.Add((byte)((tick - now) >> shift | 0x80));
            }

            track.Add((byte)((tick - now) & 0x7F));
            track.AddRange(message.Select(value => (byte)value));
            now = tick;
        }

        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        return [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, TicksPerBeat >> 8, TicksPerBeat & 0xFF, .. "MTrk"u8, .. length, .. track];
    }

    private static IEnumerable<(double Beat, int[] Message)> Events(Score score)
    {
        int microseconds = 60_000_000 / score.BeatsPerMinute;
        // The cast in MidiFile keeps the low eight bits of each value: 108 beats a minute gives
        // 555555, written as 08 7A 23.
        yield return (0, [0xFF, 0x51, 3, microseconds >> 16, microseconds >> 8, microseconds]);

        int[] seats = [64, 52, 76, 58, 70];
        foreach (var (index, part) in score.Notes.GroupBy(note => note.Instrument).Index())
        {
            // Later parts skip the drum channel. A channel must stay below 16 to fit its four
            // bits.
            int channel = part.Key == Instrument.Drums ? DrumChannel : index < DrumChannel ? index : index + 1;
            yield return (0, [0xC0 | channel, (int)part.Key % 128]);
            yield return (0, [0xB0 | channel, 10, seats[index % seats.Length]]);
            yield return (0, [0xB0 | channel, 91, 45]);
            foreach (var note in part)
            {
                yield return (note.Start, [0x90 | channel, note.Pitch, note.Velocity]);
                yield return (note.Start + note.Length, [0x80 | channel, note.Pitch, 0]);
            }
        }

        // The tail is converted to beats: at 108 a minute, four seconds are 7.2.
        yield return (score.Beats + TailSeconds * score.BeatsPerMinute / 60.0, [0xFF, 0x2F, 0]);
    }
}
