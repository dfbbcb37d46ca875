using Quorvel;

/// <summary>
/// The game's voice-over source: it is handed its keys as it goes, and tells the event hub when a line has ended.
/// </summary>
public sealed class VOSourceExtended : VOSourceBase
{
    /// <summary>Plays the line, unless it is the one that is playing already.</summary>
    public void SetLocalizationThenPlay(LocalizedText? text, string newKey)
    {
        if (isPlaying && text == localizedText && newKey == key)
            return;
        (localizedText, key) = (text, newKey);
        Play();
    }

    public void StopIfKey(string otherKey)
    {
        if ((otherKey.Length > 0 && otherKey == key) || localizedText?.Key.ToString() == otherKey)
            Stop();
    }

    public void SetVolume(float newVolume) => source.Volume = newVolume;

    protected override void HandleEnded()
    {
        string ended = EffectiveKey;
        base.HandleEnded();
        Events.Instance.BroadcastActionVOCompleted(ended);
    }
}
