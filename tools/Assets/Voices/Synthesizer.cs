using TenWeeks.Assets.Sounds;

namespace TenWeeks.Assets.Voices;

/// <summary>The one place that knows the speech programs. A better one is another case here, named in data/voices.json.</summary>
internal static class Synthesizer
{
    /// <summary>Writes the words as a WAV file of any rate and level.</summary>
    public static void Speak(string words, Speaker speaker, string wavFile)
    {
        using var text = new ScratchFile(".txt");
        File.WriteAllText(text.Path, words + "\n");
        switch (speaker.Synthesizer)
        {
            case "festival":
                External.Run("text2wave", "-eval", $"(voice_{speaker.Voice})", "-o", wavFile, text.Path);
                break;
            case "flite":
                External.Run("flite", "-voice", speaker.Voice, "-f", text.Path, "-o", wavFile);
                break;
            default:
                throw new InvalidDataException($"There is no synthesizer '{speaker.Synthesizer}'.");
        }
    }
}
