namespace Tesmer.Audio;

/// <summary>A handle on a sound. Kept after the sound has ended, it acts on whichever sound has its container next.</summary>
public readonly struct SoundInterface(SoundContainer container)
{
    public string name => container.soundName;

    public SoundChannel channel => container.channel;

    public AudioSource _audioSource => container.audioSource;

    public bool persistent
    {
        get => container.persistent;
        set => container.persistent = value;
    }

    public Node? location
    {
        get => container.track;
        set => container.track = value;
    }

    public bool looping
    {
        get => HasPlayer && _audioSource.Loop;
        set => _audioSource.Loop = value;
    }

    public float spatialBlend
    {
        get => HasPlayer ? container.spatialBlend : 0;
        set => container.spatialBlend = float.Clamp(value, 0, 1);
    }

    /// <summary>Holds the sound at a volume of its own, until its channel's is set again or the override is halted.</summary>
    public float volumeOverride
    {
        set
        {
            container.volumeOverride = _audioSource.Volume = value;
            container.overrideVolume = true;
            container.state = SoundMetaState.ALIVE;
        }
    }

    private bool HasPlayer => !_audioSource.IsDestroyed;

    public void Stop()
    {
        if (!HasPlayer)
            return;
        container.state = SoundMetaState.DEAD;
        persistent = false;
        _audioSource.Volume = 0;
        _audioSource.Stop();
    }

    /// <summary>Like every fade, it is given as the seconds that a change over the whole range would take.</summary>
    public void FadeOutStop(float fadeOutSpeed)
    {
        Fade(SoundMetaState.FADE_OUT_DEAD, fadeOutSpeed);
        persistent = false;
    }

    public SoundInterface FadeOut(float fadeOutSpeed) => Fade(SoundMetaState.FADE_OUT_ALIVE, fadeOutSpeed);

    public SoundInterface FadeIn(float fadeInSpeed)
    {
        if (!HasPlayer)
            return this;
        _audioSource.Volume = 0;
        return Fade(SoundMetaState.FADE_IN_ALIVE, fadeInSpeed);
    }

    public SoundInterface Pause() => SetPaused(true);

    public SoundInterface UnPause() => SetPaused(false);

    public SoundInterface HaltVolumeOverride()
    {
        container.overrideVolume = false;
        return Fade(SoundMetaState.FADE_IN_ALIVE, 0);
    }

    public SoundInterface AddOnCompletedAction(Action callback)
    {
        container.onCompleted += callback;
        return this;
    }

    /// <summary>In the next step a fade jumps to its end, and a steady sound to its channel's volume.</summary>
    public void CompleteFade() =>
        Fade(container.state == SoundMetaState.ALIVE ? SoundMetaState.FADE_IN_ALIVE : container.state, 0);

    internal SoundInterface SetPaused(bool paused)
    {
        if (!HasPlayer)
            return this;
        container.paused = paused;
        if (paused)
            _audioSource.Pause();
        else
            _audioSource.UnPause();
        return this;
    }

    private SoundInterface Fade(SoundMetaState state, float seconds)
    {
        (container.state, container.fadeScalar) = (state, float.Max(0, seconds));
        return this;
    }
}
