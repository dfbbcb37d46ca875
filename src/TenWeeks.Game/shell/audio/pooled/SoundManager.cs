/*
 * Plays named clips on players that are reused, and creates its manager when first needed.
 * PlaySoundGeneric takes a container from the inactive pool or makes one, starts the sound and
 * adds it to the active pool. LateUpdate moves fades along and returns ended sounds to the
 * inactive pool. The other Play methods set properties on the handle they get back, except
 * PlayOneShot, which uses a player of its own.
 */
namespace Tesmer.Audio;

/// <summary>The settings of the pooled sound library.</summary>
public sealed class SoundManagerConfiguration
{
    /// <summary>Put before every sound's name to give its path under the content folder, such as "sounds/effects/".</summary>
    public string directory { get; set; } = "";

    public bool stopTransientsOnLevelLoad { get; set; }
}

/// <summary>A general sound service beside the game's own: named clips on pooled players, with channels and fades.</summary>
public sealed partial class SoundManager : Component
{
    private readonly LinkedList<SoundContainer> activePool = [];
    private readonly Queue<SoundContainer> inactivePool = [];
    /// <summary>
    /// Indexed by the value of SoundChannel, so a new channel needs an entry here.
    /// </summary>
    private readonly float[] channelVolumes = [1, 1, 1, 1];
    private readonly AudioSource oneShotPlayer = new();
    private bool unloadInactiveNextCycle;
    private bool wipeInactivePoolNextCycle;
    private bool destroying;

    public static SoundManager? I => Singleton<SoundManager>.Live is { destroying: false } live ? live : null;

    public static SoundManagerConfiguration configuration => RunState.Of<SoundManagerConfiguration>();

    private static SoundManager Live
    {
        get
        {
            // Relies on Awake having registered the new manager by the time TryCreate returns.
            TryCreate();
            return I!;
        }
    }

    public static void TryCreate()
    {
        if (I == null)
            Scenes.Keep(new Node("Sound Manager").With<SoundManager>());
    }

    /// <summary>Ends every sound and forgets every clip. The next call makes a fresh manager.</summary>
    public static void Destroy()
    {
        if (I is not { } manager)
            return;
        manager.destroying = true;
        manager.clipCache.Clear();
        manager.Node.Active = false;
        manager.Node.Destroy();
    }

    public static void ClearInactiveSoundPool(bool immediate)
    {
        var manager = Live;
        // A deferred request waits for the end of LateUpdate; an immediate one leaves a waiting
        // request as it is.
        manager.wipeInactivePoolNextCycle |= !immediate;
        while (immediate && manager.inactivePool.TryDequeue(out var container))
            container.audioSource.Node.Destroy();
    }

    public static SoundInterface PlaySoundGeneric(string soundName, SoundChannel channel)
    {
        var manager = Live;
        if (!manager.inactivePool.TryDequeue(out var container))
            container = new SoundContainer(manager.Node.Add(new Node(soundName)).Attach(new AudioSource()));
        // A name without a file still gets a container and a handle, with a null clip.
        container.Begin(soundName, channel, manager.ClipOf(soundName), GetVolume(channel));
        manager.activePool.AddLast(container);
        return new SoundInterface(container);
    }

    public static SoundInterface PlaySFX(string soundName) => PlaySoundGeneric(soundName, SoundChannel.SFX);

    /// <summary>
    /// The copy made by "with" shares the container, so the setters change the sound that has just
    /// started.
    /// </summary>
    public static SoundInterface PlaySFX(string soundName, Node location) =>
        PlaySFX(soundName) with { location = location, spatialBlend = 1 };

    public static SoundInterface PlaySFXLoop(string soundName) => PlaySFX(soundName) with { looping = true };

    public static SoundInterface PlaySFXLoop(string soundName, Node location) =>
        PlaySFXLoop(soundName) with { location = location };

    /// <summary>
    /// Earlier background sounds are not stopped, so a second call plays over the first. Being
    /// persistent, the sound is passed over by StopTransientSounds.
    /// </summary>
    public static SoundInterface PlayBG(string soundName) =>
        PlaySoundGeneric(soundName, SoundChannel.BG) with { persistent = true, looping = true };

    public static SoundInterface PlayVO(string soundName) => PlaySoundGeneric(soundName, SoundChannel.VOICE);

    /// <summary>
    /// The override makes the sound steady at once, so no fade draws it to the channel's volume.
    /// </summary>
    public static SoundInterface PlayTest(string soundName, float volume) =>
        PlaySoundGeneric(soundName, SoundChannel.TEST) with { volumeOverride = volume };

    /// <summary>Plays outside the channels; the sound cannot be stopped alone.</summary>
    public static void PlayOneShot(string soundName, float volume) => PlayOneShot(Live.ClipOf(soundName), volume);

    public static void PlayOneShot(AudioClip? clip, float volume)
    {
        var player = Live.oneShotPlayer;
        if (clip != null)
            player.PlayOneShot(clip, volume);
    }

    protected override void Awake()
    {
        Singleton<SoundManager>.Register(this);
        Node.Attach(oneShotPlayer);
    }

    protected override void OnEnable() => Scenes.SceneLoaded += HandleSceneLoaded;

    protected override void OnDisable() => Scenes.SceneLoaded -= HandleSceneLoaded;

    protected override void LateUpdate()
    {
        for (var link = activePool.First; link != null;)
        {
            var (current, container) = (link, link.Value);
            // Read before the removal, because a removed link loses its Next.
            link = link.Next;
            container.Update(channelVolumes[(int)container.channel]);
            if (!container.canBePooled)
                continue;
            // Completion callbacks run here, before the container joins the inactive pool, so a
            // sound that they start cannot be given this same container.
            container.PrepareForPool();
            activePool.Remove(current);
            inactivePool.Enqueue(container);
        }

        // Deferred clearing comes after the pass above, so sounds that ended in this very step
        // count as inactive.
        if (unloadInactiveNextCycle)
            UnloadAllInactiveClips(immediate: true);
        if (wipeInactivePoolNextCycle)
            ClearInactiveSoundPool(immediate: true);
        unloadInactiveNextCycle = wipeInactivePoolNextCycle = false;
    }

    private static void HandleSceneLoaded(Scene scene)
    {
        if (configuration.stopTransientsOnLevelLoad)
            StopTransientSounds();
    }
}
