/*
 * Finds the file for a sound's name and keeps its clip in a cache, which the play methods read
 * through ClipOf. Clips can be loaded ahead, at once or in a routine, and forgotten again.
 */
namespace Tesmer.Audio;

public sealed partial class SoundManager
{
    private static readonly string[] Endings = [".ogg", ".mp3", ".wav"];

    // A name without a file is kept too, so that it is reported once.
    private readonly Dictionary<string, AudioClip?> clipCache = [];

    public static void PreLoad(string soundName) => Live.ClipOf(soundName);

    public static void PreLoadAsync(string soundName, Action? onComplete = null)
    {
        // A cached name, even one without a file, calls back before this method returns.
        if (Live.clipCache.ContainsKey(soundName))
            onComplete?.Invoke();
        else
            PreLoadAsync([soundName], onComplete);
    }

    /// <summary>Loads the clips one after the other, cached or not.</summary>
    public static void PreLoadAsync(string[] soundNames, Action? onComplete) =>
        Live.StartRoutine(Live.Load_CR(soundNames, onComplete));

    public static void UnloadClip(string soundName) => Live.clipCache.Remove(soundName);

    /// <summary>Forgets the clips that no active sound names, now or in the next after-frame step.</summary>
    public static void UnloadAllInactiveClips(bool immediate)
    {
        var manager = Live;
        // One-shots are not among the active sounds, so their clips are forgotten too. The list is
        // made first because UnloadClip changes the dictionary.
        if (immediate)
            manager.clipCache.Keys.Except(ActiveSounds().Select(sound => sound.name)).ToList().ForEach(UnloadClip);
        else
            manager.unloadInactiveNextCycle = true;
    }

    /// <summary>
    /// The first ending with a file wins, so "tap.ogg" hides "tap.wav". The directory is joined
    /// without a separator and must bring its own.
    /// </summary>
    private static string? FileOf(string soundName) =>
        Endings.Select(ending => Resources.PathOf(configuration.directory + soundName + ending)).FirstOrDefault(File.Exists);

    private AudioClip? ClipOf(string soundName) => clipCache.TryGetValue(soundName, out var clip)
        ? clip
        : Cache(soundName, FileOf(soundName) is { } file ? new AudioClip(file) : null);

    private AudioClip? Cache(string soundName, AudioClip? clip)
    {
        if (clip == null)
            Log.Error("SoundManager Missing Asset: " + configuration.directory + soundName);
        return clipCache[soundName] = clip;
    }

    private IEnumerator Load_CR(string[] soundNames, Action? onComplete)
    {
        foreach (string soundName in soundNames)
        {
            // A missing file is logged and cached as null, and the callback still comes after the
            // last name.
            var request = FileOf(soundName) is { } file ? AudioClip.Fetch(file) : null;
            yield return request;
            Cache(soundName, request?.Clip);
        }

        onComplete?.Invoke();
    }
}
