/// <summary>The hub through which parts of the game that do not know each other pass notices.</summary>
public sealed class Events : Component
{
    /// <summary>Play the voice-over line with this key.</summary>
    public event Action<string>? ActionVOButtonClicked;

    /// <summary>End the voice-over line with this key, if it is playing.</summary>
    public event Action<string>? ActionVOTerminate;

    public event Action<string>? ActionVOCompleted;

    /// <summary>Stop any voice-over.</summary>
    public event Action? ActionVOStop;

    public event Action<float>? ActionSetVOVolume;

    public event Action? ActionSettingsButtonClicked;

    public event Action? ActionSaveLoaded;

    public static Events Instance => Singleton<Events>.Instance;

    public void BroadcastActionVOButtonClicked(string key) => ActionVOButtonClicked?.Invoke(key);

    public void BroadcastActionVOTerminate(string key) => ActionVOTerminate?.Invoke(key);

    public void BroadcastActionVOCompleted(string key) => ActionVOCompleted?.Invoke(key);

    public void BroadcastActionVOStop() => ActionVOStop?.Invoke();

    public void BroadcastActionSetVOVolume(float newVolume) => ActionSetVOVolume?.Invoke(newVolume);

    public void BroadcastActionSettingsButtonClicked() => ActionSettingsButtonClicked?.Invoke();

    public void BroadcastActionActionSaveLoaded() => ActionSaveLoaded?.Invoke();

    protected override void Awake() => Singleton<Events>.Register(this);
}
