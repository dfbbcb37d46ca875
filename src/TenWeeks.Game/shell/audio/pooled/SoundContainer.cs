namespace Tesmer.Audio;

public enum SoundChannel
{
    SFX,
    BG,
    VOICE,
    TEST,
}

/// <summary>Where a sound's volume is heading, and whether the sound goes on once it is there.</summary>
public enum SoundMetaState
{
    FADE_IN_ALIVE,
    FADE_OUT_ALIVE,
    FADE_OUT_DEAD,
    ALIVE,
    DEAD,
}

/// <summary>A pooled player and the sound that has it now.</summary>
public sealed class SoundContainer(AudioSource player)
{
    public SoundChannel channel { get; private set; }

    public AudioSource audioSource { get; } = player;

    public string soundName { get; private set; } = "";

    public SoundMetaState state { get; set; }

    /// <summary>The object that the player follows.</summary>
    public Node? track { get; set; }

    public bool persistent { get; set; }

    /// <summary>The seconds that the running fade would take over the whole range of volume.</summary>
    public float fadeScalar { get; set; }

    public bool paused { get; set; }

    public float volumeOverride { get; set; }

    public bool overrideVolume { get; set; }

    public Action? onCompleted { get; set; }

    /// <summary>How positional the sound is. The stage is flat and has no listener, so every sound is heard alike.</summary>
    public float spatialBlend { get; set; }

    public bool canBePooled => audioSource.Volume == 0 && state == SoundMetaState.DEAD;

    internal void Begin(string name, SoundChannel newChannel, AudioClip? clip, float volume)
    {
        (channel, soundName, state) = (newChannel, name, SoundMetaState.FADE_IN_ALIVE);
        track = null;
        onCompleted = null;
        persistent = paused = overrideVolume = false;
        fadeScalar = spatialBlend = 0;

        audioSource.Node.Name = name;
        audioSource.Enabled = true;
        audioSource.Volume = volume;
        audioSource.Loop = false;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    internal void Update(float channelVolume)
    {
        if (track is { IsDestroyed: false })
            audioSource.Node.StagePosition = track.StagePosition;

        // A channel's volume may lie outside what a player can reach, and a fade toward it must still end.
        if (state == SoundMetaState.FADE_IN_ALIVE)
            Fade(float.Clamp(channelVolume, 0, 1), then: SoundMetaState.ALIVE);
        else if (state == SoundMetaState.FADE_OUT_ALIVE)
            Fade(0, then: SoundMetaState.ALIVE);
        else if (state == SoundMetaState.FADE_OUT_DEAD)
            Fade(0, then: SoundMetaState.DEAD);

        // A loop without a clip would otherwise hold its container for ever.
        if (!audioSource.IsPlaying && !paused && (!audioSource.Loop || audioSource.Clip == null))
        {
            audioSource.Volume = 0;
            state = SoundMetaState.DEAD;
        }
    }

    internal void PrepareForPool()
    {
        audioSource.Stop();
        audioSource.Enabled = false;
        audioSource.Clip = null;
        audioSource.Node.Name = "[ POOLED ]";
        var callbacks = onCompleted;
        onCompleted = null;
        callbacks?.Invoke();
    }

    private void Fade(float target, SoundMetaState then)
    {
        float step = fadeScalar == 0 ? 1 : Clock.Delta / fadeScalar;
        audioSource.Volume = float.Clamp(target, audioSource.Volume - step, audioSource.Volume + step);
        if (audioSource.Volume == target)
            (fadeScalar, state) = (0, then);
    }
}
