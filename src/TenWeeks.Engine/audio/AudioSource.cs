namespace TenWeeks.Engine;

/// <summary>Plays one clip of its own, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];
    private Voice? own;

    /// <summary>Changing the clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopOwn();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The <see cref="AudioMixer"/> parameter that also sets this source's level.</summary>
    public string? MixerGroup { get; set; }

    public bool IsPlaying => voices.Exists(voice => !voice.IsPaused && !voice.IsStopped);

    /// <summary>The names of the clips that are playing now, its own and the one-shots.</summary>
    public IEnumerable<string> Sounding =>
        voices.Where(voice => !voice.IsPaused && !voice.IsStopped).Select(voice => voice.Clip.Name);

    /// <summary>Goes on after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        bool resumes = own is { IsPaused: true, IsStopped: false };
        UnPause();
        if (resumes || Clip == null)
            return;
        StopOwn();
        own = Begin(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => Begin(clip, loop: false, Math.Clamp(volume, 0, 1));

    public void Pause() => voices.ForEach(voice => voice.IsPaused = true);

    public void UnPause() => voices.ForEach(voice => voice.IsPaused = false);

    public void Stop()
    {
        voices.ForEach(voice => voice.IsStopped = true);
        voices.Clear();
    }

    protected override void Update()
    {
        if (voices.Count == 0)
            return;
        own?.Loop = Loop;
        foreach (var voice in voices)
        {
            voice.Gain = Gain * voice.OwnVolume;
            if (!voice.IsPaused)
                voice.SecondsLeft -= Clock.Delta;
            if (voice is { SecondsLeft: <= 0, Loop: true, IsStopped: false })
                voice.SecondsLeft += Clip!.Length;
        }

        voices.RemoveAll(voice => voice.IsStopped || voice is { SecondsLeft: <= 0, Loop: false });
    }

    protected override void OnDisable() => Stop();

    private float Gain => Volume * AudioMixer.GainOf(MixerGroup);

    private void StopOwn() => own?.IsStopped = true;

    private Voice? Begin(AudioClip clip, bool loop, float volume = 1)
    {
        if (!Node.IsActiveInHierarchy)
            return null;
        try
        {
            var voice = new Voice(clip) { Gain = Gain * volume, OwnVolume = volume, Loop = loop };
            voices.Add(voice);
            App.Current.Host.Audio?.Add(voice);
            return voice;
        }
        catch (Exception e)
        {
            // Whoever asked for a sound has more to do, and must not be stopped by a bad file.
            Log.Error($"The sound '{clip.Name}' cannot be played: {e.Message}");
            return null;
        }
    }
}
