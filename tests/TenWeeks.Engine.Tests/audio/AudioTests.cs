/*
 * Plays short clips through one AudioSource and checks the result by its samples or its playing
 * state. Where the host is given an AudioOutput, the tests pull the sound out themselves through
 * Listen. Without one, playback keeps time with the host's frames.
 */
namespace TenWeeks.Engine.Tests;

/// <summary>The fixtures hold a quarter of a second of 440 Hz at half volume, each at another sample rate.</summary>
public sealed class AudioTests : EngineTest
{
    private readonly AudioSource source = new() { Clip = new AudioClip(Fixture("tone.ogg")) };

    public AudioTests() => Scenes.Add(new Node("Speaker").With(source));

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    [InlineData("tone.wav")]
    public void A_clip_is_heard_at_its_pitch_for_its_length(string file)
    {
        Host.Audio = new AudioOutput();
        var request = AudioClip.Fetch(Fixture(file));
        Host.Step();
        Assert.InRange(request.Clip!.Length, 0.24f, 0.35f);

        source.PlayOneShot(request.Clip);
        Listen(0.1f);
        // The stretch from 0.1 s to 0.2 s lies wholly inside the quarter-second tone, clear of its
        // start and end.
        float[] middle = Listen(0.1f);
        Assert.InRange(middle.Max(), 0.4f, 0.6f);
        // Counts the rises through zero, one a cycle: 440 Hz for 0.1 s gives 44, give or take one
        // for where the stretch begins.
        Assert.InRange(middle.Zip(middle.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 43, 45);

        // This brings the total to 0.4 s, past the longest length accepted above.
        Listen(0.2f);
        Assert.Equal(0, Listen(0.1f).Max());
    }

    [Fact]
    public void Without_a_device_a_clip_ends_on_time_and_a_pause_holds_it()
    {
        source.Play();
        Host.Step();
        source.Pause();
        Host.Run(1);
        Assert.False(source.IsPlaying);

        // One frame was played before the pause. The second reaches 0.2 s of 0.25 s and the third
        // passes the end.
        source.Play();
        Host.Step();
        Assert.True(source.IsPlaying);
        Host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_at_the_mixers_level_until_its_object_is_switched_off()
    {
        Host.Audio = new AudioOutput();
        (source.Loop, source.MixerGroup) = (true, "Music");
        source.Play();
        AudioMixer.SetDecibels("Music", -20);
        Host.Run(2);
        Listen(2);
        Assert.True(source.IsPlaying);
        // A level of -20 dB is a tenth of the amplitude, so 0.5 becomes 0.05.
        Assert.InRange(Listen(0.1f).Max(), 0.04f, 0.06f);

        source.Node.Active = false;
        Listen(0.01f);
        Assert.Equal(0, Listen(0.1f).Max());
    }

    [Theory]
    [InlineData("noise.ogg")]
    [InlineData("noise.mp3")]
    [InlineData("noise.wav")]
    public void A_file_that_is_no_sound_is_reported(string name)
    {
        string file = Path.Combine(Host.DataFolder, name);
        File.WriteAllText(file, "This is not a sound.");
        var request = AudioClip.Fetch(file);
        source.PlayOneShot(new AudioClip(file));
        Host.Step();

        Assert.NotNull(request.Error);
        Assert.False(source.IsPlaying);
        // The file is used twice, by the fetch and by the source, yet may leave only one error.
        Assert.Contains("noise", Assert.Single(TakeErrors()));
    }

    /// <summary>The left channel of the next stretch of sound.</summary>
    private float[] Listen(float seconds)
    {
        // Left and right samples alternate, so the buffer holds two for each moment and the even
        // ones are the left channel. A call whose result is dropped skips that stretch.
        var samples = new float[2 * (int)(seconds * AudioOutput.SampleRate)];
        Host.Audio!.Mix(samples);
        return [.. samples.Where((_, index) => index % 2 == 0)];
    }
}
