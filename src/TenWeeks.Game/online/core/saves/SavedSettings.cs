/*
 * Holds the settings stored inside a save record and lists them once, in Serialize, for both
 * writing and reading. The two constructors mark where an object came from: the one with arguments
 * sets IsCustom, the empty one does not. SaveManager relies on that mark to decide whether its
 * temporary settings replace those of a record.
 */
namespace Quorvel;

/// <summary>A user's settings; volumes run from 0 to 100. They never change: new settings replace the whole object.</summary>
public class SavedSettings : ISerializedObject
{
    /// <summary>
    /// These defaults remain when a reader finds no value: a JSON record without "bgmVolume" gives
    /// 75.
    /// </summary>
    private bool masterAudio = true;
    private float voiceVolume = 75;
    private float soundEffectsVolume = 75;
    private float bgmVolume = 75;
    private string languageCode = "en";
    private bool glossaryLinksEnabled = true;
    private bool screenReaderEnabled;

    /// <summary>
    /// The serializers need this constructor to build the object before filling it, so settings
    /// that were read back are not custom.
    /// </summary>
    public SavedSettings()
    {
    }

    public SavedSettings(
        bool masterAudio,
        float voiceVolume,
        float soundEffectsVolume,
        float bgmVolume,
        string languageCode,
        bool glossaryLinksEnabled,
        bool screenReaderEnabled)
    {
        this.masterAudio = masterAudio;
        this.voiceVolume = voiceVolume;
        this.soundEffectsVolume = soundEffectsVolume;
        this.bgmVolume = bgmVolume;
        this.languageCode = languageCode;
        this.glossaryLinksEnabled = glossaryLinksEnabled;
        this.screenReaderEnabled = screenReaderEnabled;
        IsCustom = true;
    }

    public bool MasterAudio => masterAudio;

    public float VoiceVolume => voiceVolume;

    public float SoundEffectsVolume => soundEffectsVolume;

    public float BgmVolume => bgmVolume;

    public string LanguageCode => languageCode;

    public bool GlossaryLinksEnabled => glossaryLinksEnabled;

    public bool ScreenReaderEnabled => screenReaderEnabled;

    /// <summary>The user made these settings in this run. It is not stored.</summary>
    public bool IsCustom { get; }

    public virtual void Serialize(ISerializer serializer)
    {
        // The binary form depends on this order and the keyed forms on these names. A field added
        // even at the end would, in an older binary record, take whatever follows the settings or
        // run past the end.
        serializer.Value("masterAudio", ref masterAudio);
        serializer.Value("voiceVolume", ref voiceVolume);
        serializer.Value("soundEffectsVolume", ref soundEffectsVolume);
        serializer.Value("bgmVolume", ref bgmVolume);
        serializer.Value("languageCode", ref languageCode);
        serializer.Value("glossaryLinksEnabled", ref glossaryLinksEnabled);
        serializer.Value("screenReaderEnabled", ref screenReaderEnabled);
    }
}
