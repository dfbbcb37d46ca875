/*
 * Drives the pointer through queued input and checks which control hears it. The tests put nodes
 * under root, which the constructor adds to the stage, then click, drag or turn the wheel while
 * the host steps; HitTest is asked directly, without a frame. Callbacks write to Heard, and
 * AssertHeard compares only what came since the previous check.
 */
namespace TenWeeks.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private readonly Node root = new("Root");

    public PointerTests() => Scenes.Add(root);

    [Theory]
    [InlineData("as it is", "top")]
    [InlineData("hidden", "under")]
    [InlineData("faded out", "under")]
    [InlineData("masked away", "under")]
    [InlineData("letting through", "under")]
    [InlineData("on a lower layer", "under")]
    [InlineData("not interactable", null)]
    [InlineData("gated", null)]
    [InlineData("covered", null)]
    public void A_click_goes_to_the_topmost_control_that_catches_it(string top, string? expected)
    {
        root.Add(NewButton("under"));
        // The panel is 20 by 20 but its button is 100 by 100, so the click at 50, 50 hits the
        // button outside the panel. Only a mask on the panel cuts that part off.
        var panel = root.Add(new Node("Panel") { NewButton("top") }.At(0, 0, 20, 20));
        _ = top switch
        {
            "hidden" => panel.Hidden(),
            "faded out" => panel.Faded(0),
            "masked away" => panel.With(new Mask()),
            "letting through" => panel.With(new CanvasGroup { BlocksRaycasts = false }),
            "on a lower layer" => panel.OnLayer(-1),
            "gated" => panel.With(new CanvasGroup { Interactable = false }),
            "covered" => root.Add(new Node("Scrim").With(new Image { RaycastTarget = true })),
            _ => panel,
        };
        panel["top"].Get<Button>().Interactable = top != "not interactable";

        Click(50, 50);
        // Throws if both buttons heard the click, and gives null if neither did: a disabled or
        // gated control still swallows the click instead of passing it to the one below.
        Assert.Equal(expected, Heard.SingleOrDefault());
    }

    [Fact]
    public void A_press_that_slides_off_is_no_click_and_two_quick_clicks_are_two()
    {
        root.Add(NewButton("ok"));
        // One press starts on the button and ends off it, the other the reverse; a click needs
        // both ends on the button.
        Drag(new(50, 50), new(500, 50));
        Drag(new(500, 50), new(50, 50));
        AssertHeard();

        // The pointer still rests on the button from the last drag. The four changes are queued
        // before any frame runs, so merging them would lose a click.
        foreach (bool down in new[] { true, false, true, false })
            Input.QueuePointerButton(down);
        Host.Step(4);
        AssertHeard("ok", "ok");
    }

    [Fact]
    public void A_child_that_only_watches_the_hover_leaves_the_click_to_its_button()
    {
        var watcher = new PointerEvents { OnEnter = () => Heard.Add("enter"), OnExit = () => Heard.Add("exit") };
        var button = root.Add(NewButton("ok").Holding(new Node("Icon").With(watcher))).Get<Button>();
        Click(50, 50);
        Assert.Equal(ControlLook.Highlighted, button.Look);

        Click(500, 50);
        Assert.Equal(ControlLook.Normal, button.Look);
        AssertHeard("enter", "ok", "exit");
    }

    // Under a resting pointer the stage is searched a few times a second, not in every frame.
    [Fact]
    public void The_hover_follows_the_pointer_at_once_and_what_moves_under_it_within_a_tenth_of_a_second()
    {
        var watcher = new PointerEvents { OnEnter = () => Heard.Add("enter"), OnExit = () => Heard.Add("exit") };
        var button = root.Add(NewButton("ok").With(watcher));
        Input.QueuePointerMove(new(50, 50));
        Host.Step();
        AssertHeard("enter");

        // The button leaves the pointer, not the reverse, so the exit may take some frames; the
        // pointer's own move below must be noticed in one.
        button.At(400, 0, 100, 100);
        Host.Step(6);
        AssertHeard("exit");

        Input.QueuePointerMove(new(450, 50));
        Host.Step();
        AssertHeard("enter");
    }

    [Fact]
    public void A_collider_is_hit_by_its_shape_wherever_it_is_turned()
    {
        var wedge = new Shape("M100 100H200L100 200Z", Color.White);
        var node = root.Add(new Node("Wedge").At(wedge.Bounds).With(new Collider(wedge)));
        Assert.Same(node, Input.HitTest(new(120, 120)));
        // The wedge's long side runs along x + y = 300, so 180, 180 is inside the bounds but
        // outside the shape. Half a turn about the centre, 150, 150, brings it in.
        Assert.Null(Input.HitTest(new(180, 180)));

        node.Rotated(180);
        Assert.Same(node, Input.HitTest(new(180, 180)));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var group = root.Attach(new ToggleGroup());
        foreach (int i in new[] { 0, 1 })
            root.Add(new Node("Toggle").At(i * 100, 0, 100, 100))
                .With(new Toggle { Group = group, OnValueChanged = on => Heard.Add($"{i} {on}") });

        Click(50, 50);
        Click(150, 50);
        Click(150, 50);
        // The old toggle goes off before the new one reports on, and clicking the one that is on
        // changes nothing.
        AssertHeard("0 True", "0 False", "1 True");
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_end()
    {
        var handle = new Node("Handle").At(0, 0, 100, 100);
        var slider = new Slider { Max = 8, Handle = handle, OnValueChanged = value => Heard.Add($"{value}") };
        root.Add(new Node("Slider") { handle }.At(100, 0, 500, 100).With(slider));

        // The handle's centre can travel 400 of the slider's 500 units, from 150 to 550. A press
        // at 250 is a quarter of the way, so 2 of 8; beyond the end the value stays at 8.
        Drag(new(250, 50), new(1500, 900));
        AssertHeard("2", "8");
        Assert.Equal(600, handle.StageRect.Right);
    }

    [Fact]
    public void A_scroll_view_moves_by_drag_and_wheel_and_stops_at_its_end()
    {
        var content = new Node("Content").AtTop(0, 1000);
        var view = root.Add(new Node("View") { content }.At(0, 0, 400, 400)).Attach(new ScrollView(content));
        Drag(new(50, 300), new(50, 150));
        // The content is 600 taller than the view. Dragging up by 150 scrolls a quarter of that,
        // and the position counts down from 1 at the top.
        Assert.Equal(0.75f, view.VerticalNormalizedPosition);

        Input.QueueWheel(-50);
        Host.Step();
        Assert.Equal(400, content.StageRect.Bottom);
    }

    private Node NewButton(string name) => new Node(name).At(0, 0, 100, 100).With(new Button { OnClick = () => Heard.Add(name) });
}
