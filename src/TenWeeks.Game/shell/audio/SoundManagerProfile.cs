/// <summary>Sounds that can be played for as long as this object lives.</summary>
public sealed class SoundManagerProfile(IReadOnlyList<SoundManager.Sound> sounds) : Component
{
    /// <summary>
    /// Empty until Awake fills it. It keeps the order of the list, so a search by test finds the
    /// earliest match.
    /// </summary>
    private readonly OrderedDictionary<string, SoundManager.Sound> soundsDict = [];

    public SoundManager.Sound? this[string name] => soundsDict.GetValueOrDefault(name);

    public SoundManager.Sound? this[Predicate<SoundManager.Sound> test] => soundsDict.Values.FirstOrDefault(sound => test(sound));

    /// <summary>Every clip in the game's sound folders. The folder decides the channel.</summary>
    public static SoundManagerProfile FromContent()
    {
        return new SoundManagerProfile(
        [
            .. In("sounds/effects", SoundManager.Channel.SoundEffects),
            .. In("sounds/music", SoundManager.Channel.Music),
            .. In("sounds/voice", SoundManager.Channel.VO),
            .. In("sounds/misc", SoundManager.Channel.Misc),
        ]);

        static IEnumerable<SoundManager.Sound> In(string folder, SoundManager.Channel channel) =>
            Resources.List(folder, "*.ogg")
                .Select(path => new SoundManager.Sound(new AudioClip(Resources.PathOf(path)), channel));
    }

    /// <summary>
    /// The manager searches its profiles in the order they were added, so the sound may come from
    /// another profile.
    /// </summary>
    public void Play(string key) => SoundManager.I.Play(key);

    /// <summary>
    /// The number is the channel's place in the enum, so 1 stops Music. A number outside 0 to 3
    /// throws, as no such key exists.
    /// </summary>
    public void Stop(int channel) => SoundManager.I.Stop((SoundManager.Channel)channel);

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            if (soundsDict.TryAdd(sound.clip.Name, sound))
                continue;
            Log.Error($"The sound profile on {Node.Path} has two sounds named '{sound.clip.Name}'.");
            // One repeated name, even across two folders, leaves the whole profile empty and
            // unknown to the manager.
            soundsDict.Clear();
            return;
        }

        SoundManager.I.Add(this);
    }

    protected override void OnDestroy() => Singleton<SoundManager>.Live?.Remove(this);
}
