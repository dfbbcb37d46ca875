/*
 * Holds the looping music as note text and turns it into scores. Each method writes its melodies
 * and chords as eight-bar strings, then chains Play for written lines and Accompany for one-bar
 * patterns that follow the chords. The parts are placed on a shared grid of sections with "at", so
 * the order of the calls does not set when they sound. Score checks the bar lines as the text is
 * read, and SoundsCommand renders each piece as a loop as long as its longest part.
 */
using static TenWeeks.Assets.Sounds.Instrument;

namespace TenWeeks.Assets.Sounds;

/// <summary>A piece that loops. <c>Softer</c> is in decibels below the common level of the music.</summary>
internal sealed record Piece(string Name, Score Score, int Softer = 0);

/// <summary>The game's three pieces.</summary>
internal static class Music
{
    /// <summary>
    /// In beats: eight bars of four. A melody or chord string that fills a section must add up to
    /// this, or the next section overlaps it or leaves a gap.
    /// </summary>
    private const int Section = 32;

    /// <summary>
    /// All three scores are built on each access, so one misplaced bar line stops a run even for
    /// other clips. Name selects the clip and names its file.
    /// </summary>
    public static IEnumerable<Piece> All =>
        [new("musicMenu", Title(), Softer: 1), new("musicMap", Map(), Softer: 3), new("musicSetup", Victory())];

    /// <summary>A small-town march. It goes on behind the candidate creator, so the brass takes one turn in four.</summary>
    private static Score Title()
    {
        // Two chords in a bar split it evenly: in "Dm G", beats 0 and 1 take Dm, beats 2 and 3
        // take G.
        const string chords = "C | F | C | G | C | F | Dm G | C";
        // Lengths carry over, so the first bar is .75 + .25 + .5 + .5 + 1 + 1 = 4 beats. The
        // closing rest counts too and fills out the section.
        const string tune = """
            E5:.75 D5:.25 C5:.5 G4 C5:1 E5 | F5:1.5 E5:.5 F5 C5 A4:1 | G4:.75 C5:.25 E5:1 G5:.5 E5 C5:1 | D5:1.5 B4:.5 G4:1 - |
            E5:.75 D5:.25 C5:.5 G4 C5:1 E5 | A5:1.5 G5:.5 F5 C5 F5:1 | F5:.75 E5:.25 D5:1 B4:.75 C5:.25 D5:1 | C5:3 -:1 |
            """;
        const string trioChords = "Am | Em | F | C | Dm | Am | D | G";
        // The F# in the seventh bar is the third of the major D chord above it; change the two
        // together.
        const string trio = """
            A4:1.5 C5:.5 E5:2 | G5:1 E5 B4:2 | A4:1.5 C5:.5 F5:1 A5 | G5:3 -:1 |
            F5:1.5 D5:.5 A4:1 D5 | E5:1.5 C5:.5 A4:2 | F#5:1 D5:.5 E5 F#5:1 A5 | G5:2 D5:1 - |
            """;
        const string all = $"{chords} | {trioChords} | {chords} | {trioChords}";
        // Four sections make 128 beats, about 71 seconds at 108 beats a minute. Pattern numbers
        // count chord notes upwards from the lowest pitch, not from the root: above G3, "1+2+3"
        // gives G3 C4 E4 for C and A3 C4 E4 for Am.
        return new Score(108)
            .Play(Trumpet, tune, 66)
            .Play(Horn, tune, 62, octaves: -1)
            .Play(Flute, trio, 68, at: Section)
            .Play(Clarinet, tune, 70, at: 2 * Section)
            .Play(Celesta, tune, 48, at: 2 * Section, octaves: 1)
            .Play(Horn, trio, 72, at: 3 * Section, octaves: -1)
            .Accompany(Tuba, all, "root:.75 -:1.25 fifth:.75 -:1.25", "F1", 66)
            .Accompany(Pizzicato, all, "-:1 1+2+3 - 1+2+3", "G3", 54)
            .Accompany(Strings, trioChords, "1+2+3:4", "G3", 42, at: Section)
            .Accompany(Harp, trioChords, "1:.5 2 3 4 3 2 3 2", "G4", 50, at: 3 * Section)
            .Play(Drums, Score.Times(8, "kick:1 snare:.75 snare:.25 kick:1 snare"), 42)
            .Play(Drums, Score.Times(16, "kick:1 stick kick stick"), 36, at: 2 * Section);
    }

    /// <summary>Music to think and read by: a steady walk, with rests in the tune and a verse without it.</summary>
    private static Score Map()
    {
        const string chords = "C | Am | F | G | C | Em | F | G";
        const string tune = """
            -:1 E5:.5 G5 E5:1 D5:.5 C5 | E5:3 -:1 | -:1 A4:.5 C5 F5:1 E5:.5 C5 | D5:3 -:1 |
            -:1 E5:.5 G5 C6:1 G5:.5 E5 | G5:2 B4:1 - | A4:1 C5:.5 D5 F5:1 A5 | G5:3 -:1 |
            """;
        const string bridgeChords = "F | C | Dm | Am | F | C | Dm | G";
        const string bridge = """
            C5:2 A4:1 C5 | E5:3 -:1 | D5:2 F5:1 D5 | C5:3 -:1 | A4:2 C5:1 F5 | E5:2 G4:1 - | A4:1.5 D5:.5 F5:1 D5 | B4:3 -:1 |
            """;
        // Five sections, 40 bars, which the drum count below must match. The third has no melody,
        // only the marimba's pattern over the guitar, bass and shaker.
        const string all = $"{chords} | {bridgeChords} | {chords} | {chords} | {bridgeChords}";
        // The strings get just two sections of chords because they enter at the fourth; given all
        // five, they would run past the other parts and lengthen the loop.
        return new Score(96)
            .Play(Vibraphone, tune, 72)
            .Play(Clarinet, bridge, 54, at: Section)
            .Accompany(Marimba, chords, "-:1.5 3:.5 -:1 2:.5 1", "G4", 52, at: 2 * Section)
            .Play(Piano, tune, 68, at: 3 * Section)
            .Play(Flute, bridge, 54, at: 4 * Section)
            .Accompany(Guitar, all, "1:.5 2 3 2 4 2 3 2", "E3", 50)
            .Accompany(Bass, all, "root:1.5 root:.5 fifth:1.5 -:.5", "A1", 52)
            .Accompany(Strings, $"{chords} | {bridgeChords}", "1+2+3:4", "G3", 34, at: 3 * Section)
            .Play(Drums, Score.Times(40, "-:1 shaker - shaker:.5 shaker"), 30);
    }

    /// <summary>The winner's parade.</summary>
    private static Score Victory()
    {
        const string chords = "C | G | Am | F | C | F | G | C";
        const string tune = """
            C5:.5 C5:.25 D5 E5:.5 C5 G5:2 | G5:.75 F5:.25 D5:.5 B4 D5:2 |
            E5:.5 E5:.25 D5 C5:.5 E5 A5:2 | A5:.75 G5:.25 F5:.5 C5 F5:2 |
            E5:1 G5:.75 E5:.25 C5:1 E5 | F5:1 A5:.75 F5:.25 C5:1 F5 | G5:1.5 D5:.5 B4:1 D5 | C5:3 -:1 |
            """;
        const string middleChords = "F | G | Em | Am | Dm | C | F | G";
        const string middle = """
            A4:1 C5 F5:1.5 E5:.5 | D5:2 B4:1 G4 | G4:1 B4 E5:1.5 D5:.5 | C5:3 -:1 |
            D5:1 F5 A5:1.5 F5:.5 | G5:2 E5:1 C5 | F5:1 C5 A4 C5 | D5:3 -:1 |
            """;
        const string all = $"{chords} | {middleChords} | {chords}";
        // Three sections make 96 beats. The crash needs no bar lines: its length of 32 carries
        // over, so it strikes on beats 0, 32 and 64, at the head of each section.
        return new Score(116)
            .Play(Trumpet, tune, 74)
            .Play(Horn, middle, 80, at: Section, octaves: -1)
            .Play(Flute, middle, 66, at: Section)
            .Play(Trumpet, tune, 74, at: 2 * Section)
            .Play(Glockenspiel, tune, 44, at: 2 * Section)
            .Accompany(Strings, all, "1+2+3:4", "G3", 50)
            .Accompany(Trombone, all, "-:1 1+2:.5 - -:1 1+2:.5 1+2", "E3", 50)
            .Accompany(Tuba, all, "root:1 - fifth -", "F1", 70)
            .Accompany(Timpani, all, "root:2 -", "F2", 56)
            .Play(Drums, Score.Times(24, "kick:1 snare:.5 snare:.25 snare kick:1 snare"), 44)
            .Play(Drums, "crash:32 crash crash", 42);
    }
}
