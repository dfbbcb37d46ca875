using Quorvel;

/// <summary>The voice-over services of the whole game.</summary>
public static class VoiceOver
{
    /// <summary>The only language that is recorded.</summary>
    public const string Language = "en";

    /// <summary>The manager, the one source and its handler. They wake after the event hub and the languages.</summary>
    public static Node Services()
    {
        var source = new VOSourceExtended { enableBehavior = VOSourceBase.EnableBehavior.None };
        return new Node("VoiceOver")
            .With(new VOManager { audioType = AudioType.OggVorbis, ValidVOLanguageCodes = [Language] })
            .With(new AudioSource { MixerGroup = "VoiceVolume" })
            .With(source)
            .With(new VOEventHandler { source = source });
    }
}
