namespace TenWeeks.Assets.Sounds;

/// <summary>General MIDI program numbers.</summary>
internal enum Instrument
{
    Piano = 0,
    Celesta = 8,
    Glockenspiel = 9,
    Vibraphone = 11,
    Marimba = 12,
    Xylophone = 13,
    Guitar = 24,
    Bass = 32,
    Pizzicato = 45,
    Harp = 46,
    Timpani = 47,
    Strings = 48,
    Trumpet = 56,
    Trombone = 57,
    Tuba = 58,
    Horn = 60,
    Brass = 61,
    Bassoon = 70,
    Clarinet = 71,
    Flute = 73,
    Whistle = 78,
    Ocarina = 79,
    Kalimba = 108,
    Woodblock = 115,
    Telephone = 124,
    Applause = 126,

    /// <summary>The drum kit, whose notes are written by name: kick, snare, stick, hat, crash, shaker, triangle.</summary>
    Drums = 128,
}
