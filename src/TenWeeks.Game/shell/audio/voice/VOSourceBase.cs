namespace Quorvel;

/// <summary>
/// Plays the clip of one key on the audio source of its object, and keeps that clip while the key stays the same.
/// </summary>
public abstract class VOSourceBase : Component, IVOSource
{
    private Routine? loadCR;
    private string lastKey = "";

    public enum EnableBehavior
    {
        None,
        PlayOnEnable,
        PreloadOnEnable,
    }

    /// <summary>Raised when the clip ends by itself, or the source is disabled while it plays.</summary>
    public event Action? OnComplete;

    public event Action? OnFailure;

    public EnableBehavior enableBehavior { get; init; } = EnableBehavior.PlayOnEnable;

    /// <summary>Whether playing first stops every other source.</summary>
    public bool stopAllVO { get; init; } = true;

    /// <summary>Supplies the key while <see cref="key"/> is empty.</summary>
    public LocalizedText? localizedText { get; set; }

    public string key { get; set; } = "";

    public bool isPlaying { get; private set; }

    protected AudioSource source => Get<AudioSource>();

    protected string EffectiveKey => key.Length > 0 ? key : localizedText?.Key.ToString() ?? "";

    private static VOManager? Manager => Singleton<VOManager>.Live;

    public void Play()
    {
        if (localizedText?.Key.IsEmpty ?? key.Length == 0)
        {
            HandleMissingKey();
            return;
        }

        if (Manager is not { IsVOEnabled: true } manager)
            return;
        if (stopAllVO)
            manager.StopAll();
        Load(_ => StartPlaying(), OnFailure);
    }

    public void Stop()
    {
        loadCR?.Stop();
        loadCR = null;
        source.Stop();
        isPlaying = false;
    }

    /// <summary>Makes sure that the audio source holds the clip of the key, and then reports it.</summary>
    public void Load(Action<AudioClip>? onSuccess = null, Action? onFailure = null)
    {
        string wanted = EffectiveKey;
        if (wanted == lastKey && source.Clip is { } held)
        {
            onSuccess?.Invoke(held);
            return;
        }

        Unload();
        lastKey = wanted;
        if (Manager is { } manager)
            loadCR = StartRoutine(manager.LoadVoiceOver(wanted, Loaded, onFailure));

        void Loaded(AudioClip clip)
        {
            // A retry outlives its request. Its clip must not pass for that of a key asked for since.
            if (wanted != lastKey || !IsRunning)
                return;
            source.Clip = clip;
            onSuccess?.Invoke(clip);
        }
    }

    public void Unload()
    {
        Stop();
        source.Clip = null;
    }

    public void SetKeyPrefix(string prefix) => key = prefix + (localizedText?.Key.ToString() ?? key);

    protected virtual void HandleMissingKey()
    {
    }

    /// <summary>The clip has played to its end.</summary>
    protected virtual void HandleEnded() => OnComplete?.Invoke();

    protected override void OnEnable()
    {
        Manager?.Register(this);
        if (enableBehavior == EnableBehavior.PlayOnEnable)
            Play();
        else if (enableBehavior == EnableBehavior.PreloadOnEnable)
            Load();
    }

    protected override void Update()
    {
        if (!isPlaying || source.IsPlaying)
            return;
        isPlaying = false;
        HandleEnded();
    }

    protected override void OnDisable()
    {
        Manager?.Unregister(this);
        bool wasPlaying = isPlaying;
        Unload();
        if (wasPlaying)
            OnComplete?.Invoke();
    }

    private void StartPlaying()
    {
        source.Play();
        isPlaying = true;
    }
}
