/*
 * Lists the sound effects as data: a name, a length, and the notes or the air that make the sound.
 * The groups are joined by All, and the recipes are written with Play and Jingle, which build a
 * Score, and with Whoosh and Murmur from Air. Air is given as a function, so its noise is not
 * computed until someone calls it. Recipes without notes have to name the Air argument, because
 * Notes comes before it.
 */
using static TenWeeks.Assets.Sounds.Air;
using static TenWeeks.Assets.Sounds.Instrument;

namespace TenWeeks.Assets.Sounds;

/// <summary>A sound effect: notes, air or both. <c>Softer</c> is in decibels below the common level.</summary>
internal sealed record Effect(string Name, double Seconds, Score? Notes = null, Func<Wave>? Air = null, int Softer = 0);

/// <summary>
/// The recipes of the sound effects, timed in seconds. Their notes keep to C major so that they sit well on the
/// music, and whatever is heard again and again is softer than the rest.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// The groups are properties that build new arrays whenever they are read, so going through All
    /// twice creates the recipes twice. A new group has to be added here to be included.
    /// </summary>
    public static IEnumerable<Effect> All => [.. Controls, .. Transitions, .. Answers, .. Helper, .. Campaign, .. Crowds];

    /// <summary>
    /// In the notes a plus joins pitches into a chord, a hyphen is a rest, and the number after the
    /// colon is a length that holds until the next one is given. Softer grows with how often a
    /// sound is heard, up to 13 for the rollover. Seconds is longer than the notes or air, as with
    /// a whoosh of 0.22 in the 0.25 of avatar_page_flip, which leaves time for the sound to die
    /// away.
    /// </summary>
    private static Effect[] Controls =>
    [
        new("genclick", 0.14, Play(Marimba, "G5:.06"), Softer: 5),
        new("tooltip", 0.12, Play(Marimba, "D6:.05", 55), Softer: 11),
        new("tooltip_expand", 0.25, Play(Marimba, "A5:.05 D6", 55), Softer: 9),
        new("playrollover", 0.1, Play(Woodblock, "G5:.05", 50), Softer: 13),
        new("playtoggle", 0.25, Play(Marimba, "C5:.06 G5"), Softer: 4),
        new("avatar_select", 0.5, Play(Marimba, "E5:.06 G5 C6:.2"), Softer: 2),
        new("avatar_page_flip", 0.25, Air: () => Whoosh(0.22, 900, 2600), Softer: 8),
        new("folder_change", 0.35, Play(Woodblock, "-:.2 C4:.1", 50), () => Whoosh(0.24, 2000, 700), Softer: 6),
        new("issues_populate", 0.7, Play(Marimba, "C5:.07 D5 E5 G5 A5", 65), Softer: 3),
        new("error", 0.45, Play(Marimba, "A3+A4:.14 A3+A4:.2"), Softer: 1),
    ];

    /// <summary>
    /// Opposite movements mirror each other: stateup and statedown swap both their two notes and
    /// the ends of their whoosh, so change them as a pair. A whoosh glides by ratio rather than by
    /// difference, so the one from 300 to 1600 hertz passes about 693 halfway, where it is also
    /// loudest.
    /// </summary>
    private static Effect[] Transitions =>
    [
        new("QLPR_enlarge", 0.6, Air: () => Whoosh(0.6, 300, 1600), Softer: 5),
        new("QLPR_minimize ", 0.6, Air: () => Whoosh(0.6, 1600, 300), Softer: 5),
        new("menu_slide", 0.3, Air: () => Whoosh(0.3, 500, 1200), Softer: 9),
        new("stateup", 0.4, Play(Pizzicato, "C4:.08 G4"), () => Whoosh(0.3, 450, 1400), Softer: 5),
        new("statedown", 0.4, Play(Pizzicato, "G4:.08 C4"), () => Whoosh(0.3, 1400, 450), Softer: 5),
        new("female_intro", 0.9, Play(Harp, "C5:.06 E5 G5 C6:.4", 60), Softer: 6),
        new("eleintro", 0.8, Air: () => Whoosh(0.8, 220, 900), Softer: 6),
        new("start_game_impact", 1.3, Play(Timpani, "C3:1", 100).Play(Drums, "crash", 50)),
        new("party_screen_wipe", 1.0, Play(Harp, "G4:.05 A4 C5 D5 E5 G5:.4", 65), () => Whoosh(0.6, 350, 1500), Softer: 2),
        new("party_impact", 1.5, Play(Timpani, "G2:1", 105).Play(Brass, "G3+D4+G4:.35").Play(Drums, "crash", 55)),
        new("newcharactertoggle", 0.7, Play(Pizzicato, "E4:.1 G4 D5"), () => Whoosh(0.5, 1200, 500), Softer: 3),
        new("versusin", 1.1, Play(Timpani, "G2:.07 G2 G2 G2 G2 G2 G2 G2", 60), () => Whoosh(0.8, 250, 1400), Softer: 2),
        new("versusout", 0.8, Air: () => Whoosh(0.8, 1300, 220), Softer: 4),
    ];

    // A wrong answer sounds like "not quite", never like a buzzer that the next desk would hear.
    private static Effect[] Answers =>
    [
        new("correct", 1.0, Play(Vibraphone, "E5:.09 G5 C6:.6").Play(Celesta, "-:.18 C6+E6:.5", 60)),
        new("wrong", 0.7, Play(Marimba, "E4:.18 C4:.4").Play(Bassoon, "E3:.18 C3:.25", 50), Softer: 1),
        new("goodstatement", 1.1, Play(Celesta, "G5:.08 C6 D6 E6:.6").Play(Pizzicato, "C4:.24 C4+G4")),
        new("wrongstatement", 0.8, Play(Clarinet, "F4:.18 D4:.35", 60).Play(Pizzicato, "F3:.18 D3"), Softer: 2),
        new("profile", 1.8, Play(Harp, "C4:.07 E4 G4 C5 E5 G5").Play(Celesta, "-:.42 C6+E6+G6:1", 70)),
        new("debate_complete", 0.8, Play(Vibraphone, "C5+G5:.6").Play(Timpani, "C3:.4", 60), Softer: 2),
    ];

    /// <summary>
    /// Good news rises and bad news falls: ELL_Expression_Pos goes from G5 up to C6 and
    /// ELL_Expression_Neg from E5 down to D5, and the two phone answers follow the same rule. Keep
    /// that direction when changing notes, since the instrument is the same within each pair.
    /// </summary>
    private static Effect[] Helper =>
    [
        new("ELL_Activation", 0.9, Play(Kalimba, "C5:.09 G5 E5 A5:.4"), Softer: 1),
        new("ELL_Expression_Pos", 0.5, Play(Ocarina, "G5:.1 C6:.2", 65), Softer: 6),
        new("ELL_Expression_Neg", 0.55, Play(Ocarina, "E5:.14 D5:.25", 60), Softer: 6),
        new("ELL_Correct", 1.0, Play(Celesta, "-:.1 C6:.08 E6 G6:.5"), Softer: 2),
        new("ELL_Bloop", 0.2, Play(Kalimba, "D5:.04 A5:.1", 60), Softer: 8),
        new("phone_Ring", 1.1, Play(Telephone, "C4:.4 -:.12 C4:.4"), Softer: 6),
        new("phone_Pos", 0.5, Play(Vibraphone, "G5:.1 C6:.3"), Softer: 4),
        new("phone_Neg", 0.55, Play(Vibraphone, "E5:.14 C5:.3"), Softer: 4),
        new("phone_Charge", 1.1, Play(Vibraphone, "C5:.12 D5 E5 G5 C6:.5", 65), Softer: 3),
    ];

    /// <summary>
    /// Parts of one effect start together and are lined up by rests and lengths. In polling_hops
    /// the notes come every 0.28 seconds, and the woodblock waits 0.14 and then strikes every 0.56,
    /// so it falls midway between two notes. In good2 the tune lasts 3 × 0.2 + 0.6 + 2 × 0.3 + 1 =
    /// 2.8 seconds and the chords 3 × 0.6 + 1 = 2.8, so both end together within the 3.4 allowed.
    /// The G# in bad1 and bad2 lies outside C major and darkens them.
    /// </summary>
    private static Effect[] Campaign =>
    [
        new("plane", 1.6, Air: () => Whoosh(1.6, 1100, 380), Softer: 5),
        new("beep", 1.0, Play(Ocarina, "A5:.09 - A5 - A5 -:.18 E6:.14", 55), Softer: 8),
        new("cash", 0.6, Play(Glockenspiel, "G5:.06 E6:.4", 70).Play(Drums, "shaker:.05 shaker", 70), Softer: 3),
        new("money_lost", 0.4, Play(Glockenspiel, "D6:.05 A5:.2", 55), Softer: 7),
        new("maenter", 0.5, Play(Xylophone, "C5:.06 E5 A5", 65), Softer: 4),
        new("maexit", 0.5, Play(Marimba, "A4:.07 E4 C4", 70), Softer: 4),
        new("polling_hops", 2.7, Play(Pizzicato, "C4:.28 G4 D4 A4 E4 C5 G4 D5 E5")
            .Play(Woodblock, "-:.14 G4:.56 G4 G4 G4", 40), Softer: 3),
        new("polling_post_screen", 1.0, Play(Vibraphone, "D5:.1 G5 D5+A5:.6"), Softer: 2),
        new("good1", 3.4, Jingle(Flute, "E5:.3 G5 A5 G5 D5 E5 C5:1", Guitar, "C3+G3+E4:.6 F3+A3+C4 G3+B3+D4 C3+G3+E4:1.2")),
        new("good2", 3.4, Jingle(Piano, "G4:.2 C5 E5 A5:.6 G5:.3 D5 E5:1", Strings, "C4+E4:.6 C4+F4 B3+G4 C4+G4:1")),
        new("good3", 3.4, Jingle(Horn, "C4:.45 F4:.15 A4:.6 B4:.45 G4:.15 C5:1", Harp, "F3+A3:.6 F3+C4 G3+D4 C3+G3+E4:1.2")),
        new("bad1", 3.4, Jingle(Bassoon, "A2:.3 - C3 - E3 D3 B2 A2:.8", Pizzicato, "A3:.6 E3 E3+G#3:.9 A3+C4")),
        new("bad2", 3.4, Jingle(Piano, "E4:.4 F4 E4 B3 C4:1.2", Strings, "A2+E3:.8 G#2+E3 A2+E3:1.2")),
        new("bad3", 3.4, Jingle(Clarinet, "D4:.45 F4:.15 A4:.6 G4:.3 E4 D4:1", Timpani, "D3:1.2 A2:.6 D3:1")),
        new("endround", 3.2, Play(Horn, "E4+G4:.16 -:.06 E4+G4:.4")
            .Play(Bass, "-:.7 C2:.25 G2 A2 G2 C2 G2 C3:.5"), () => Whoosh(3.2, 110, 260)),
        new("whistle", 3.8, Play(Whistle, "G5:.5 E5:.25 F5 D5:.7 -:.2 E5:.3 D5 C5:.9", 60)
            .Play(Guitar, "C3+G3+E4:1 G2+G3+B3:1.5 C3+G3+E4:1"), Softer: 4),
    ];

    /// <summary>
    /// A murmur is made for the length it is given, so that number has to follow Seconds: 6 in
    /// crowd_murmur and 3.2 in negappear. Its random seeds are fixed, which gives the same crowd on
    /// every run. In balloons the celesta rests for 0.6 seconds, the time of three brass chords of
    /// 0.2, and enters with the fourth.
    /// </summary>
    private static Effect[] Crowds =>
    [
        new("crowd_murmur", 6, Air: () => Murmur(6), Softer: 8),
        new("applause", 3.6, Play(Applause, "C4+G3:2.8", 95), Softer: 2),
        new("balloons", 4.5, Play(Applause, "C4:3.6", 75)
            .Play(Brass, "G3+C4+E4:.2 A3+C4+F4 B3+D4+G4 C4+G4+C5:1")
            .Play(Celesta, "-:.6 C6:.12 G5 E6 C6 G6:.6")),
        new("posappear", 3.6, Play(Applause, "C4+E4:2.8", 85).Play(Trumpet, "E4+G4:.18 F4+A4 E4+C5:.7", 75)),
        new("negappear", 3.2, Play(Trombone, "E3+A3:.4 D3+G#3 C3+A3:.9", 70), () => Murmur(3.2), Softer: 2),
    ];

    /// <summary>
    /// Starts a score with its first part; further parts are chained onto the result with the Play
    /// of Score. The default of 80 is the usual strength, and recipes pass another one to balance
    /// their parts.
    /// </summary>
    private static Score Play(Instrument instrument, string notes, int velocity = 80) =>
        new Score().Play(instrument, notes, velocity);

    /// <summary>
    /// Lays a tune over chords, which play at 62 against the tune's 80 so that the melody stays in
    /// front. Nothing here matches the two lengths, so the recipe has to.
    /// </summary>
    private static Score Jingle(Instrument lead, string tune, Instrument backing, string chords) =>
        Play(lead, tune).Play(backing, chords, 62);
}
