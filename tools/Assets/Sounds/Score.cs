using System.Globalization;

namespace TenWeeks.Assets.Sounds;

/// <summary>One note of a score; times are in beats.</summary>
internal readonly record struct Note(Instrument Instrument, int Pitch, double Start, double Length, int Velocity);

/// <summary>
/// Music in a small notation. "C5:1.5" is a note and its beats, which hold for the notes after it; "C4+E4" sounds
/// together; "-" rests; "|" is a bar line, and must fall after a whole bar of four beats.
/// </summary>
internal sealed class Score(int beatsPerMinute = 60)
{
    private const int Bar = 4;

    private static readonly Dictionary<string, int> DrumKeys = new()
    {
        ["kick"] = 36,
        ["stick"] = 37,
        ["snare"] = 38,
        ["hat"] = 42,
        ["crash"] = 49,
        ["triangle"] = 81,
        ["shaker"] = 82,
    };

    public int BeatsPerMinute => beatsPerMinute;

    public List<Note> Notes { get; } = [];

    /// <summary>To the end of the longest part, rests included.</summary>
    public double Beats { get; private set; }

    public double Seconds => Beats * 60 / beatsPerMinute;

    /// <summary>Adds a part that starts on a beat, some octaves up or down.</summary>
    public Score Play(Instrument instrument, string notes, int velocity = 80, double at = 0, int octaves = 0) =>
        Write(instrument, notes, velocity, at, (name, _) => PitchOf(name) + 12 * octaves);

    /// <summary>
    /// Repeats a one-bar pattern under chords such as "C | Dm G". In the pattern "root" and "fifth" follow the chord,
    /// and 1, 2, 3, 4 and so on count its notes upwards from the lowest allowed.
    /// </summary>
    public Score Accompany(Instrument instrument, string chords, string pattern, string lowest, int velocity, double at = 0)
    {
        string[][] bars = [.. chords.Split('|').Select(Words)];
        int floor = PitchOf(lowest);
        return Write(instrument, Times(bars.Length, pattern), velocity, at, (name, beat) =>
        {
            string[] bar = bars[(int)(beat / Bar)];
            int[] triad = Triad(bar[(int)(beat % Bar * bar.Length / Bar)]);
            int[] classes = name switch { "root" => [triad[0]], "fifth" => [triad[2]], _ => triad };
            return Enumerable.Range(floor, 48).Where(pitch => classes.Contains(pitch % 12))
                .ElementAt(int.TryParse(name, out int place) ? place - 1 : 0);
        });
    }

    public static string Times(int bars, string bar) => string.Join(" | ", Enumerable.Repeat(bar, bars));

    private static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static int[] Triad(string chord)
    {
        int root = ClassOf(chord.TrimEnd('m'));
        return [root, (root + (chord.EndsWith('m') ? 3 : 4)) % 12, (root + 7) % 12];
    }

    private static int ClassOf(string name) => "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    private static int PitchOf(string name) =>
        DrumKeys.TryGetValue(name, out int key) ? key : ClassOf(name[..^1]) + 12 * (name[^1] - '0' + 1);

    private Score Write(Instrument instrument, string notes, int velocity, double at, Func<string, double, int> pitchOf)
    {
        double beat = 0;
        double length = 1;
        foreach (string word in Words(notes))
        {
            if (word == "|")
            {
                if (beat % Bar != 0)
                    throw new FormatException($"A bar line falls on beat {beat} in: {notes}");
                continue;
            }

            string[] halves = word.Split(':');
            if (halves.Length > 1)
                length = double.Parse(halves[1], CultureInfo.InvariantCulture);

            // Leaning on the strong beats keeps a part from sounding like a machine.
            int accent = beat % 2 == 0 ? 4 : beat % 1 == 0 ? 0 : -5;
            foreach (string name in halves[0].Split('+').Where(name => name != "-"))
                Notes.Add(new Note(instrument, pitchOf(name, beat), at + beat, length * 0.92, velocity + accent));
            beat += length;
        }

        Beats = Math.Max(Beats, at + beat);
        return this;
    }
}
