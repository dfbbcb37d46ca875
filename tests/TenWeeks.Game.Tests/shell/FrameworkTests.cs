/*
 * Checks the framework beneath the screens: the directory of screens by id, the sound channels,
 * the animator's callbacks and the screenshot camera. Each test runs frames through a driver and
 * then compares state, callbacks or logged lines, because much of the work happens only as time
 * passes. Errors that a test provokes are read back through UnexpectedErrors.
 */
using Quorvel;
using SkiaSharp;
using Tesmer.Util;
using Channel = SoundManager.Channel;

public sealed class FrameworkTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each test, so each gets its own game, and Dispose
    /// ends it.
    /// </summary>
    private readonly Driver game = Play.Core();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scenes_screens_are_hidden_and_filed_while_it_is_loaded_and_the_first_keeps_a_shared_id()
    {
        var (first, second) = (new UIRoot { Id = "Same" }, new UIRoot { Id = "Same" });
        Scenes.Define("Screens", () => [new Node("A").With(first), new Node("B").With(second)]);
        Scenes.Load("Screens");
        game.Run(0.1f);
        Assert.False(first.Node.Active || second.Node.Active);
        Assert.Contains("UI with id Same was already registered!", game.UnexpectedErrors());

        // Removing the refused duplicate must not take the entry of the first screen with it.
        second.Node.Destroy();
        game.Run(0.1f);
        Assert.Same(first, UIDirectory.Instance.Get("Same"));
        // Asking for the wrong type gives null, whereas asking for an id that is not registered
        // throws, as shown below.
        Assert.Null(UIDirectory.Instance.Get<DisconnectionUI>("Same"));

        Scenes.Unload(Scenes.Find("Screens")!);
        game.Run(0.1f);
        var refusal = Assert.ThrowsAny<Exception>(() => UIDirectory.Instance.Get("Same"));
        Assert.Equal("UI with id 'Same' is not registered!", refusal.Message);
    }

    [Fact]
    public void Music_replaces_music_and_loops_while_effects_end_by_themselves()
    {
        var sound = SoundManager.I;
        sound.Play("musicMenu");
        var map = sound.Play("musicMap")!;
        sound.Play("genclick");
        // Running one second past the end of the track tells looping from playing once: the music
        // is still there, while the effect is over.
        game.Run(map.Length + 1);
        Assert.Same(map, sound.getchannels[Channel.Music].Clip);
        // Pause returns null when the channel has nothing playing, and otherwise the action that
        // resumes it.
        Assert.Null(sound.Pause(Channel.SoundEffects));

        var resume = sound.Pause(Channel.Music)!;
        Assert.False(sound.Playing(Channel.Music));
        resume();
        Assert.True(sound.Playing(Channel.Music));
        Assert.Null(sound.Play("nothing"));
        Assert.Equal(["nothing is not a valid sound."], game.UnexpectedErrors());
    }

    [Fact]
    public void Animator_callbacks_come_in_order_and_a_state_reports_its_end_once()
    {
        var heard = new List<string>();
        var listener = new StateListener("ear") { onStateEnd = _ => heard.Add("listener") };
        var animator = new Animator(new AnimatorLayer()
            .State("Idle")
            .State(new AnimatorState("Wave", 0.5f) { Behaviours = { listener } })
            .OnTrigger("Idle", "Wave", "go"));
        var node = Scenes.Add(
            new Node("Actor").With(animator).With<AnimatorEventHandler>().With(new AnimationFinishedCallback("Wave")));
        var handler = node.Get<AnimatorEventHandler>();
        // A state can be named by the hash of its full path, including the layer, or by its short
        // name as in the next lines.
        handler.RegisterOnStateBegin(() => heard.Add("begin"), Animator.Hash("Base Layer.Wave"));
        handler.RegisterOnStateEnd(() => heard.Add("end"), "Idle");
        handler.RegisterOnTransitionBegin(() => heard.Add("transition"), "Idle", "Wave", Animator.BaseLayer);
        node.Get<AnimationFinishedCallback>().whenFinishedDelegate = () => heard.Add("finished");

        animator.SetTrigger("go");
        game.Run(2);
        // The transition is announced first, then Idle ends and Wave begins. Wave lasts half a
        // second of the two that run, so single entries for its end show that it is not reported
        // again each frame.
        Assert.Equal(["transition", "end", "begin", "listener", "finished"], heard);
    }

    [Fact]
    public void The_screenshot_camera_logs_a_picture_of_its_own_size()
    {
        var camera = Scenes.Add(Kit.Fill("Page", Theme.Green).With<ScreenshotCamera>()).Get<ScreenshotCamera>();
        camera.PrintScreen();
        game.Run(0.2f);

        // A PNG file in Base64 begins with these letters, and Single also fails if more than one
        // picture was logged.
        string encoded = game.Host.Logged.Single(line => line.Message.StartsWith("iVBOR")).Message;
        using var picture = SKBitmap.Decode(Convert.FromBase64String(encoded));
        Assert.Equal((1024, 768), (picture.Width, picture.Height));
        // The pixel lies near the far corner of the 1024 by 768 picture, so the page must fill all
        // of it and not just a part.
        Assert.Equal(SKColor.Parse(Theme.Green.ToHex()), picture.GetPixel(1000, 700));
    }
}
