/*
 * Acts on groups of playing sounds, chosen by channel, name or persistence, and keeps the
 * channels' volumes. The group methods filter ActiveSounds and pass each handle to Each. Stopped
 * sounds stay in the sequence until LateUpdate returns their containers to the pool.
 */
namespace Tesmer.Audio;

public sealed partial class SoundManager
{
    public static float GetVolume(SoundChannel channel) => Live.channelVolumes[(int)channel];

    /// <summary>Takes effect in the next after-frame step, and cuts the channel's fades short.</summary>
    public static void SetVolume(SoundChannel channel, float volume)
    {
        // Stored as given; the clamp to 0 to 1 comes when the sounds are updated. Steady sounds
        // move too, even those faded out but alive or held by an override.
        Live.channelVolumes[(int)channel] = volume;
        Each(On(channel), sound => sound.CompleteFade());
    }

    /// <summary>
    /// Reaches only sounds active now; one started later on the channel plays.
    /// </summary>
    public static void SetPausedByChannel(SoundChannel channel, bool paused) =>
        Each(On(channel), sound => sound.SetPaused(paused));

    public static void StopSoundsByChannel(SoundChannel channel) => Each(On(channel), sound => sound.Stop());

    public static void FadeOutStopSoundsByChannel(SoundChannel channel, float fadeSpeed) =>
        Each(On(channel), sound => sound.FadeOutStop(fadeSpeed));

    public static void StopTransientSounds() => Each(TransientSounds(), sound => sound.Stop());

    public static void FadeOutStopTransientSounds(float fadeSpeed) =>
        Each(TransientSounds(), sound => sound.FadeOutStop(fadeSpeed));

    /// <summary>
    /// One-shots have no container, so pausing a channel does not touch them.
    /// </summary>
    public static void SetPausedOneShotPlayer(bool paused)
    {
        if (paused)
            Live.oneShotPlayer.Pause();
        else
            Live.oneShotPlayer.UnPause();
    }

    /// <summary>Oldest first, as they are when the sequence is walked. Sounds may be stopped or started on the way.</summary>
    public static IEnumerable<SoundInterface> ActiveSounds()
    {
        // The next link is read after the caller has handled this one, so a sound started
        // meanwhile at the end of the list is met too.
        for (var link = Live.activePool.First; link != null; link = link.Next)
            yield return new SoundInterface(link.Value);
    }

    public static IEnumerable<SoundInterface> ActiveSounds(Func<SoundInterface, bool> filter) => ActiveSounds().Where(filter);

    public static IEnumerable<SoundInterface> TransientSounds() => ActiveSounds(static sound => !sound.persistent);

    public static IEnumerable<SoundInterface> PersistentSounds() => ActiveSounds(static sound => sound.persistent);

    public static IEnumerable<SoundInterface> GetActiveSoundsByName(string name) => ActiveSounds(sound => sound.name == name);

    private static IEnumerable<SoundInterface> On(SoundChannel channel) => ActiveSounds(sound => sound.channel == channel);

    private static void Each(IEnumerable<SoundInterface> sounds, Action<SoundInterface> action)
    {
        foreach (var sound in sounds)
            action(sound);
    }
}
