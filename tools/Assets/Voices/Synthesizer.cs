using TenWeeks.Assets.Sounds;

namespace TenWeeks.Assets.Voices;

/// <summary>The one place that knows the speech programs. A better one is another case here, named in data/voices.json.</summary>
internal static class Synthesizer
{
    /// <summary>
    /// Writes the words as a WAV file of any rate and level, and returns the speaker's pitch and tempo that are still to
    /// apply.
    /// </summary>
    public static (int Pitch, double Tempo) Speak(string words, Speaker speaker, string wavFile)
    {
        using var text = new ScratchFile(".txt");
        File.WriteAllText(text.Path, words + "\n");
        switch (speaker.Synthesizer)
        {
            // A voice that is raised afterwards is harder to understand than one that speaks higher itself.
            case "festival" when speaker.Pitch > 0:
                string manner = FormattableString.Invariant($"""("-fm" {speaker.Pitch / 100.0}) ("-r" {speaker.Tempo})""");
                string setUp = $"(begin (voice_{speaker.Voice}) (set! hts_engine_params (append hts_engine_params '({manner}))))";
                External.Run("text2wave", "-eval", setUp, "-o", wavFile, text.Path);
                return (0, 1);
            case "festival":
                External.Run("text2wave", "-eval", $"(voice_{speaker.Voice})", "-o", wavFile, text.Path);
                return (speaker.Pitch, speaker.Tempo);
            case "flite":
                External.Run("flite", "-voice", speaker.Voice, "-f", text.Path, "-o", wavFile);
                return (speaker.Pitch, speaker.Tempo);
            default:
                throw new InvalidDataException($"There is no synthesizer '{speaker.Synthesizer}'.");
        }
    }
}
