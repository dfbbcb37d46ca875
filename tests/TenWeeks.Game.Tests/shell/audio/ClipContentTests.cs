/*
 * Checks the shipped sound and voice files against the code and content that refer to them. Names
 * come from scanning the game's source, from the voice script or from the content records, and
 * each must lead to a clip. The music test instead mixes a looping track offline and measures the
 * samples around the point where it starts again.
 */
using System.Text.RegularExpressions;
using TenWeeks.Assets.Voices;

public sealed class ClipContentTests
{
    [Fact]
    public void Every_sound_that_the_game_names_has_a_clip_on_a_channel_that_the_sliders_reach()
    {
        using var game = Play.Core();
        // The scan is textual: it takes the quoted literals inside each play call. The names good
        // and bad stand for three numbered variants, so good becomes good1, good2 and good3.
        // Interpolated names contain a brace and are skipped, because their final value is not in
        // the source.
        var names = Directory.GetFiles(Resources.PathOf("../src/TenWeeks.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"(?:SoundManager\.I\.Play|PlayInScene)\([^;]*?\)[;,)]"))
            .SelectMany(call => Regex.Matches(call.Value, "\"([^\"]+)\"").Select(text => text.Groups[1].Value))
            .SelectMany(name => name is "good" or "bad" ? [name + 1, name + 2, name + 3] : new[] { name })
            .Where(name => !name.Contains('{'))
            .ToHashSet();

        // The trailing space belongs to the name. This also proves that the scan found something,
        // as the check below would pass on an empty set.
        Assert.Contains("QLPR_minimize ", names);
        Assert.All(names, name => Assert.Equal(
            name.StartsWith("music") ? SoundManager.Channel.Music : SoundManager.Channel.SoundEffects,
            SoundManager.I[name]?.channel));
    }

    [Theory]
    [InlineData("musicMenu")]
    [InlineData("musicMap")]
    [InlineData("musicSetup")]
    public void Music_is_long_and_loops_without_a_click_or_a_gap(string name)
    {
        using var host = new HeadlessHost { Audio = new AudioOutput() };
        var clip = new AudioClip(Resources.PathOf($"sounds/music/{name}.ogg"));
        Scenes.Add(new Node("Music")).Attach(new AudioSource { Clip = clip, Loop = true }).Play();
        // The seam is the frame at which the loop restarts. The buffer holds two floats per frame
        // and runs 1000 frames past it.
        int seam = (int)Math.Round((double)clip.Length * AudioOutput.SampleRate);
        var mix = new float[2 * (seam + 1000)];
        host.Audio.Mix(mix);

        float LargestStep(int from, int count) => Enumerable.Range(from, count).Max(i => Math.Abs(mix[2 * i] - mix[2 * i - 2]));
        Assert.True(clip.Length >= 45);
        // The 20 frames around the seam are compared with 4980 frames shortly before it. A click
        // would exceed twice the usual largest step, and a silent gap would fall below the lower
        // bound.
        Assert.InRange(LargestStep(seam - 10, 20), 1e-5, 2 * LargestStep(seam - 5000, 4980));
    }

    [Fact]
    public void Every_clip_was_recorded_from_its_present_text()
    {
        var lines = Script.Read();
        var files = new DirectoryInfo(Path.GetDirectoryName(Script.FileOf("any"))!).GetFiles("*.ogg");

        var outdated = Script.Outdated(lines).Select(line => line.Clip).ToList();
        Assert.True(outdated is [], "Run `dotnet run --project tools/Assets -- voices`: " + string.Join(", ", outdated));
        // The check above finds lines whose clip is out of date; this one finds clips that no line
        // accounts for.
        Assert.Empty(files.Select(file => Path.GetFileNameWithoutExtension(file.Name)).Except(lines.Select(line => line.Clip)));
        Assert.InRange(files.Sum(file => file.Length), 1, 40_000_000);
    }

    [Fact]
    public void Every_key_that_the_records_can_have_spoken_has_a_clip()
    {
        using var host = new HeadlessHost();
        var content = new GameContent();
        string[] plain =
        [
            .. content.Issues.SelectMany(issue => (string[])
                [issue.title, issue.desc, issue.ellPositive, issue.ellNegative, issue.ellSecondary]),
            .. content.RivalLines.Select(line => line.text),
            .. content.Captions.Select(line => line.text),
            .. content.Feedback.Select(line => line.text),
            .. content.TutorialText.Select(entry => entry.Value),
            .. content.MiscText.Where(entry => !entry.Key.Contains("_acc")).Select(entry => entry.Value),
            .. Globals.HELP_TIPS,
            .. Globals.PART_2_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED,
        ];
        // Each of these keys needs two files, one per gender prefix, whereas a plain key is itself
        // the clip name.
        string[] gendered =
        [
            .. content.Issues.SelectMany(issue => (string[])
                [issue.standFor, issue.positiveAd, issue.attackAd,
                    issue.correctResponse, issue.incorrectResponse, issue.goodPolicy, issue.badPolicy]),
            .. Enumerable.Range(1, content.RunningMates.Count).Select(number => $"VP_{number:00}_LastName"),
            "PlayerNominationAccept",
            "OpponentNominationAccept",
            "AnnounceVP",
        ];

        var clips = plain.Concat(gendered.SelectMany(key => (string[])[Globals.MALE_PREFIX + key, Globals.FEMALE_PREFIX + key]));
        Assert.All(clips, clip => Assert.True(File.Exists(Script.FileOf(clip)), clip));
    }
}
