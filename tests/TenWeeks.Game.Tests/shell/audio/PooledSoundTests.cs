/*
 * Exercises the pooled sound manager through its static interface while a HeadlessHost advances
 * time. Tests keep the handle that a play call returns and compare its audio source with the list
 * of active sounds. Volume changes and clean-up take effect as frames run, so a step usually
 * stands between a call and its check.
 */
using Tesmer.Audio;
using Pool = Tesmer.Audio.SoundManager;

public sealed class PooledSoundTests : IDisposable
{
    private const string Short = "genclick";
    private const string Long = "crowd_murmur";

    private readonly HeadlessHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the directory is set with a host
    /// already in place.
    /// </summary>
    public PooledSoundTests() => Pool.configuration.directory = "sounds/effects/";

    private static IEnumerable<string> Active => Pool.ActiveSounds().Select(sound => sound.name);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sound_completes_once_when_it_has_played_out_and_its_player_is_reused()
    {
        int completions = 0;
        var first = Pool.PlaySFX(Short).AddOnCompletedAction(() => completions++).Pause();
        host.Run(1);
        Assert.Equal([Short], Active);

        first.UnPause();
        host.Run(1);
        Assert.Equal((1, "[ POOLED ]"), (completions, first._audioSource.Node.Name));

        // The old handle now describes the new sound, because the pooled player is the same
        // object. The completion action must not carry over, which the unchanged count shows after
        // seven more seconds.
        Pool.PlayVO(Long);
        Assert.Equal((Long, true), (first.name, first._audioSource.IsPlaying));
        host.Run(7);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Fades_are_linear_and_only_a_stopping_one_ends_a_loop()
    {
        var music = Pool.PlayBG(Short).FadeOut(2);
        host.Run(1);
        Assert.Equal(0.5f, music._audioSource.Volume, 0.01f);
        host.Run(2);
        Assert.Equal((0, true, true), (music._audioSource.Volume, music._audioSource.IsPlaying, music.persistent));

        // A new channel volume replaces the level that the finished fade had left at zero.
        Pool.SetVolume(SoundChannel.BG, 0.5f);
        host.Step();
        Assert.Equal(0.5f, music._audioSource.Volume);

        // The duration is for a fade from full volume. Starting at 0.5 and falling by 0.5 a
        // second, this one ends after about one second, between the two checks.
        music.FadeOutStop(2);
        host.Run(0.9f);
        Assert.Equal([Short], Active);
        host.Run(0.2f);
        Assert.Empty(Active);
    }

    [Fact]
    public void An_override_holds_until_it_is_halted()
    {
        Pool.SetVolume(SoundChannel.TEST, 0.7f);
        var sound = Pool.PlayTest(Long, 0.2f);
        host.Run(1);
        Assert.Equal(0.2f, sound._audioSource.Volume);
        sound.HaltVolumeOverride();
        host.Step();
        Assert.Equal(0.7f, sound._audioSource.Volume);
    }

    [Fact]
    public void A_scene_load_can_stop_all_but_the_background_and_destroying_starts_afresh()
    {
        Pool.configuration.stopTransientsOnLevelLoad = true;
        var music = Pool.PlayBG(Long);
        Pool.PlaySFXLoop(Short);
        Pool.SetVolume(SoundChannel.SFX, 0.3f);
        Scenes.Define("Next", () => []);
        Scenes.Load("Next");
        host.Step();
        Assert.Equal([Long], Active);

        Pool.Destroy();
        Assert.Equal(1, Pool.GetVolume(SoundChannel.SFX));
        host.Step();
        // A handle kept past Destroy must accept calls without reviving the sound or logging an
        // error.
        music.UnPause().FadeIn(1).Stop();
        Assert.False(music.looping || music._audioSource.IsPlaying || Active.Any() || host.Errors.Any());
    }

    [Fact]
    public void A_missing_clip_is_reported_once_until_the_cache_is_cleared_and_holds_no_player()
    {
        bool loaded = false;
        Pool.PreLoadAsync([Short, "nothing"], () => loaded = true);
        Assert.False(loaded);
        Assert.True(host.RunUntil(() => loaded, 1));

        // The unload is deferred, so preloading and the loop below yield one error between them.
        // Once the cache has been cleared, the later one-shot reports the clip again.
        Pool.UnloadAllInactiveClips(immediate: false);
        Pool.PlaySFXLoop("nothing");
        host.Step();
        Assert.Empty(Active);
        Assert.Equal(["SoundManager Missing Asset: sounds/effects/nothing"], host.Errors);

        Pool.PlayOneShot("nothing", 1);
        Assert.Equal(2, host.Errors.Count());
    }
}
