/// <summary>Plays the sounds of the loaded profiles by name, each on one of four channels.</summary>
public sealed class SoundManager : Component
{
    private readonly List<SoundManagerProfile> profiles = [];
    private bool muted;

    public enum Channel
    {
        SoundEffects,
        Music,
        VO,
        Misc,
    }

    public static SoundManager I
    {
        get
        {
            if (Singleton<SoundManager>.Live == null)
                Scenes.FindAll<SoundManager>().FirstOrDefault()?.Initialize();
            return Singleton<SoundManager>.Instance;
        }
    }

    public Dictionary<Channel, AudioSource> getchannels { get; } = [];

    /// <summary>Muting sets every channel to 0; unmuting sets every channel to 1, whatever it was.</summary>
    public bool Mute
    {
        get => muted;
        set
        {
            if (!value || !muted)
            {
                foreach (var source in getchannels.Values)
                    source.Volume = value ? 0 : 1;
            }

            Log.Info("Turning sound " + (value ? "Off" : "On"));
            muted = value;
        }
    }

    /// <summary>The sound of the first profile that has the name.</summary>
    public Sound? this[string name] => profiles.Select(profile => profile[name]).FirstOrDefault(sound => sound != null);

    public Sound? this[Predicate<Sound> test] => profiles.Select(profile => profile[test]).FirstOrDefault(sound => sound != null);

    public void Initialize()
    {
        if (Singleton<SoundManager>.Live != null)
            return;
        Singleton<SoundManager>.Register(this);
        foreach (var channel in Enum.GetValues<Channel>())
            getchannels[channel] = Node.Attach(
                new AudioSource { Loop = channel == Channel.Music, MixerGroup = MixerGroupOf(channel) });
    }

    public void Add(SoundManagerProfile profile) => profiles.Add(profile);

    public void Remove(SoundManagerProfile profile) => profiles.Remove(profile);

    /// <summary>Effects overlap unless they loop; on any other channel the sound replaces what was playing.</summary>
    public AudioClip? Play(string name, bool loop = false)
    {
        if (this[name] is not { } sound)
        {
            Log.Error(name + " is not a valid sound.");
            return null;
        }

        var source = getchannels[sound.channel];
        if (sound.channel == Channel.SoundEffects && !loop)
        {
            source.PlayOneShot(sound.clip);
            return sound.clip;
        }

        if (sound.channel == Channel.SoundEffects)
            source.Loop = true;
        source.Clip = sound.clip;
        source.Play();
        return sound.clip;
    }

    /// <summary>Returns what resumes the channel, or null when it was not playing.</summary>
    public Action? Pause(Channel channel)
    {
        bool wasPlaying = Playing(channel);
        getchannels[channel].Pause();
        return wasPlaying ? getchannels[channel].Play : null;
    }

    public void Unpause(Channel channel) => getchannels[channel].Play();

    public void Stop(Channel channel)
    {
        getchannels[channel].Stop();
        getchannels[channel].Clip = null;
    }

    public void Stop()
    {
        foreach (var channel in Enum.GetValues<Channel>())
            Stop(channel);
    }

    public bool Playing(Channel channel) => getchannels[channel].IsPlaying;

    public float Volume(Channel channel) => getchannels[channel].Volume;

    public void Volume(Channel channel, float volume) => getchannels[channel].Volume = volume;

    public void toggleMute() => Mute = !muted;

    protected override void Awake() => Initialize();

    private static string MixerGroupOf(Channel channel) => channel switch
    {
        Channel.Music => "BGMVolume",
        Channel.VO => "VoiceVolume",
        _ => "SoundEffectsVolume",
    };

    /// <summary>A clip and its channel. The clip's name is the sound's name.</summary>
    public sealed record Sound(AudioClip clip, Channel channel);
}
