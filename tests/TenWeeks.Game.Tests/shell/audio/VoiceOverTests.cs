/*
 * Drives spoken lines from a speaker click or broadcast to the end of the clip, with a real mixer
 * attached to the test host. Two lists record the outcome: completed gets the key of each line
 * that finished, and fetched gets the name of each clip that was loaded. Comparing them tells a
 * line that was cut short from one that ended, and a cached clip from a new load. Say starts a
 * line by its key and runs the game briefly so that playback can begin.
 */
using Quorvel;

public sealed class VoiceOverTests : IDisposable
{
    /// <summary>
    /// These two form a pair: when the name has been read out, the description follows by itself.
    /// </summary>
    private const string Name = "IssueName_07";
    private const string Description = "IssueDescription_07";

    private readonly Driver game = Play.Core(configure: host => host.Audio = new AudioOutput());
    private readonly List<string> completed = [];
    private readonly List<string> fetched = [];

    public VoiceOverTests()
    {
        Events.Instance.ActionVOCompleted += completed.Add;
        VOManager.Instance.OnSuccess += clip => fetched.Add(clip.Name);
    }

    /// <summary>
    /// Single also requires exactly one such source to exist, including after a scene change.
    /// </summary>
    private static bool IsSpeaking => Scenes.FindAll<VOSourceExtended>().Single().isPlaying;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_speaker_reads_both_halves_of_a_line_and_a_second_click_does_not_restart_it()
    {
        Scenes.Add(Kit.Speaker("Speaker", key: Name));
        game.Click("Speaker").Run(0.5f).Click("Speaker");
        float length = new AudioClip(Resources.PathOf($"VO/{Name}.ogg")).Length;
        // Half a second has already played, so the rest fits into the length less 0.3 seconds. Had
        // the second click restarted the clip, it would need its full length and the wait would
        // run out.
        game.WaitUntil(() => completed.Count > 0, "the name", length - 0.3f).Run(20);
        Assert.Equal([Name, Description], completed);

        Say(Description).Run(20);
        Assert.Equal([Name, Description, Description], completed);
        // The description was played twice but loaded once.
        Assert.Equal([Name, Description], fetched);
    }

    [Theory]
    [InlineData("terminate")]
    [InlineData("stop")]
    [InlineData("scene change")]
    [InlineData("Spanish")]
    public void A_line_that_is_cut_short_reports_nothing_and_has_no_second_half(string how)
    {
        Scenes.Define("Empty", () => []);
        Say(Name);
        // Terminating a different key must leave the current line running.
        Events.Instance.BroadcastActionVOTerminate("another key");
        Assert.True(IsSpeaking);

        Action cut = how switch
        {
            "terminate" => () => Events.Instance.BroadcastActionVOTerminate(Name),
            "stop" => Events.Instance.BroadcastActionVOStop,
            "scene change" => () => Scenes.Load("Empty"),
            _ => () => Play.Speak("es"),
        };
        cut();
        // The long wait gives a second half ample time to start, which would make this true.
        Assert.False(game.Run(0.1f).Host.RunUntil(() => IsSpeaking, 10));
        Assert.Empty(completed);
    }

    [Fact]
    public void Speakers_show_and_speak_in_English_only_and_a_gendered_one_as_the_candidate()
    {
        Play.Speak("es");
        Scenes.Add(Kit.Speaker("Speaker", key: "IssuePositiveAd_01", gendered: true));
        Assert.False(Say(Name).IsShown("Speaker"));

        Play.Speak("en");
        game.Click("Speaker").Run(0.2f);
        // Without a candidate there is no gender to choose a clip by, so the click loads nothing.
        Assert.Empty(fetched);

        PlayerManager.Instance.selectCandidate(0);
        PlayerManager.Instance.setCandidateGradeLevel(0);
        foreach (bool isMale in (bool[])[false, true])
        {
            PlayerManager.Instance.currentCandidate!.avatar = new Avatar("anyone", isMale);
            game.Click("Speaker").Run(0.2f);
        }

        Assert.Equal(["F_IssuePositiveAd_01", "M_IssuePositiveAd_01"], fetched);
    }

    [Fact]
    public void Muting_silences_the_line_at_once_without_stopping_it()
    {
        // With two floats per frame, this buffer covers half a second of sound.
        var mix = new float[AudioOutput.SampleRate];
        Say(Description).Host.Audio!.Mix(mix);
        Assert.InRange(mix.Max(), 0.1f, 0.8f);

        Events.Instance.BroadcastActionSetVOVolume(0);
        // The first 256 frames after the change are discarded, so silence is required only from
        // there on.
        game.Run(0.05f).Host.Audio!.Mix(new float[512]);
        game.Host.Audio!.Mix(mix);
        Assert.Equal((0, true), (mix.Max(), IsSpeaking));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    [InlineData("../outside")]
    public void A_clip_that_cannot_be_had_opens_the_dialog_and_the_game_goes_on_without_voices(string key)
    {
        // The clip outside the folder really exists, so that case fails because of its key and not
        // for want of a file.
        UseOwnClips("good", "../outside");
        File.WriteAllText(Resources.PathOf("VO/broken.ogg"), "OggS and then nothing of use");
        Scenes.Add(Kit.Speaker("Speaker", key: "good"));
        Say(key);
        Assert.StartsWith($"[VOManager] Failed to load VO for '{key}'", Assert.Single(game.Host.Errors));

        game.Click("DisconnectedVO/RetryButton").WaitFor("FailedContent").Click("DisconnectedVO/ContinueButton");
        // The good clip is present, yet nothing is loaded: after the player continues, voices stay
        // off and the dialog does not return.
        Assert.False(Say("good").IsShown("DisconnectedVO"));
        Assert.Empty(fetched);

        // A speaker that could only stay silent is not offered, now or later, in either language.
        Scenes.Add(Kit.Speaker("Later", key: "good"));
        Play.Speak("es");
        Play.Speak("en");
        Assert.False(game.Run(0.1f).IsShown("Speaker") || game.IsShown("Later"));
    }

    [Fact]
    public void A_plain_source_stops_the_others_and_completes_when_it_ends_or_is_disabled_but_not_when_stopped()
    {
        int completions = 0;
        var source = new VOSource { key = Name };
        source.OnComplete += () => completions++;
        Say(Description);
        Scenes.Add(Kit.RoundButton("Plain", "speaker").With(new AudioSource()).With(source).With<VOButton>());
        game.Run(5);
        // The plain source starts on being added to the scene. It cuts off the description, whose
        // completion is therefore never broadcast.
        Assert.Equal((1, 0), (completions, completed.Count));

        game.Click("Plain");
        source.Stop();
        game.Run(5).Click("Plain");
        // Disabling during playback counts as completion, unlike the Stop above, so the total
        // rises from one to two.
        source.Enabled = false;
        Assert.Equal(2, completions);
        Assert.Equal([Description, Name], fetched);

        source.key = "";
        source.Play();
        Assert.Equal(["No key or LocalizedText assigned!"], game.Host.Errors);
    }

    private Driver Say(string key)
    {
        Events.Instance.BroadcastActionVOButtonClicked(key);
        return game.Run(0.1f);
    }

    private void UseOwnClips(params string[] keys)
    {
        // The path must be resolved before the content folder is redirected, or it would point
        // into the new, still empty folder.
        string clip = Resources.PathOf($"VO/{Name}.ogg");
        game.Host.ContentFolder = game.Host.DataFolder;
        Directory.CreateDirectory(Resources.PathOf("VO"));
        foreach (string key in keys)
            File.Copy(clip, Resources.PathOf($"VO/{key}.ogg"));
    }
}
