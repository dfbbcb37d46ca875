/// <summary>
/// Plays, stops and levels one source as the event hub asks, and follows the first half of a line with its second.
/// </summary>
public class VOEventHandler : Component
{
    public VOSourceExtended? source { get; init; }

    public virtual void PlayVO(string key)
    {
        Log.Info("Handling VO key: " + key);
        source?.SetLocalizationThenPlay(null, key);
    }

    public virtual void StopUniqueVO(string key)
    {
        Log.Info("Stopping playback of key: " + key);
        source?.StopIfKey(key);
    }

    public virtual void SequenceVO(string key)
    {
        if (Globals.GetNextVOKey(key) is { Length: > 0 } next)
            Events.Instance.BroadcastActionVOButtonClicked(next);
    }

    public virtual void StopVO()
    {
        Log.Info("Stopping All Playing VO");
        source?.Stop();
    }

    public virtual void VolumeVO(float newVolume) => source?.SetVolume(newVolume);

    protected override void Awake()
    {
        var hub = Events.Instance;
        hub.ActionVOButtonClicked += PlayVO;
        hub.ActionVOTerminate += StopUniqueVO;
        hub.ActionVOCompleted += SequenceVO;
        hub.ActionVOStop += StopVO;
        hub.ActionSetVOVolume += VolumeVO;
        Scenes.SceneUnloaded += HandleSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        var hub = Events.Instance;
        hub.ActionVOButtonClicked -= PlayVO;
        hub.ActionVOTerminate -= StopUniqueVO;
        hub.ActionVOCompleted -= SequenceVO;
        hub.ActionVOStop -= StopVO;
        hub.ActionSetVOVolume -= VolumeVO;
        Scenes.SceneUnloaded -= HandleSceneUnloaded;
    }

    // The source outlives the scenes, but a line must not outlive its speaker.
    private void HandleSceneUnloaded(Scene scene) => source?.Stop();
}
