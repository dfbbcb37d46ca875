/*
 * Checks when nodes wake, start, update and go, how scenes replace each other, and where nested
 * nodes land on the stage. Tracer reports every lifecycle step it gets, and Traced turns those
 * into lines in Heard, so the order can be compared as text. Loads and destruction are only asked
 * for by the calls; they are carried out while the host steps.
 */
namespace TenWeeks.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_tree_takes_each_step_together_and_parents_first()
    {
        var root = Traced("a").Holding(Traced("b"));
        AssertHeard();

        Scenes.Add(root);
        AssertHeard("a wake", "b wake", "a enable", "b enable");

        // Destruction waits for the end of the frame, so the tree still starts and updates once.
        // The second frame shows that nothing follows it.
        root.Destroy();
        Host.Step(2);
        AssertHeard(
            "a start", "b start", "a update", "b update", "a late", "b late", "a disable", "b disable", "a destroy", "b destroy");
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_hidden_object_wakes_and_starts_only_once_when_it_is_shown()
    {
        var node = Scenes.Add(Traced("a").Hidden());
        Host.Step();
        // A hidden node has not even woken; waking and starting happen on its first showing, while
        // enabling is repeated on every later one.
        AssertHeard();

        node.Active = true;
        Host.Step();
        node.Active = false;
        Host.Step();
        AssertHeard("a wake", "a enable", "a start", "a update", "a late", "a disable");

        node.Active = true;
        Host.Step();
        AssertHeard("a enable", "a update", "a late");
    }

    [Theory]
    [InlineData("wake")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("destroy")]
    public void An_exception_is_logged_with_the_path_and_costs_only_that_step(string step)
    {
        // A throw may stand in a conditional but not alone as a lambda's value here, so the result
        // is discarded. This tracer is silent unless it throws.
        var tracer = new Tracer(name => _ = name == step ? throw new InvalidOperationException("oops") : 0);
        var faulty = new Node("Faulty").With(tracer);
        // Destroying the tree at once lets a single frame take it through all the steps, the last
        // one included.
        Scenes.Add(new Node("Root") { faulty, Traced("b") }).Destroy();
        Host.Step();

        AssertHeard("b wake", "b enable", "b start", "b update", "b late", "b disable", "b destroy");
        Assert.Matches("Root/Faulty.*oops", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_replacing_load_destroys_the_old_scenes_but_not_kept_objects()
    {
        Scenes.Define("First", () => [new Node("Old"), new Node("Kept").With(new Keeper())]);
        Scenes.Define("Beside", () => [new Node("Extra")]);
        Scenes.Define("Second", () => [new Node("New")]);
        Scenes.Load("First");
        var beside = Scenes.Load("Beside", additive: true);
        Assert.False(beside.IsDone);
        Host.Step();
        Assert.True(beside.IsDone);
        // The additive scene joins the first without becoming the active one. Kept has left its
        // scene, so it is listed after the roots of both and outlives the replacing load, which
        // takes Extra away as well as Old.
        Assert.Equal(["Old", "Extra", "Kept"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal("First", Scenes.Active.Name);

        var old = Scenes.Roots.First();
        Scenes.Load("Second");
        Host.Step();
        Assert.Equal(["New", "Kept"], Scenes.Roots.Select(root => root.Name));
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_leaves_the_loaded_one()
    {
        Scenes.Define("First", () => []);
        // Both loads are asked for before the one frame that handles them; the failed one must not
        // undo the first.
        Scenes.Load("First");
        Scenes.Load("Nowhere");
        Host.Step();
        Assert.Equal("First", Scenes.Active.Name);
        Assert.Null(Scenes.Find("Nowhere"));
        Assert.Contains("Nowhere", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Layout_nests_through_docking_and_scaling()
    {
        var card = new Node("Card") { new Node("Ok").Sized(200, 100).AtBottom(50) }.Sized(1000, 600);
        // The card is centred on 1024, 768, so its bottom is at 1068; less the margin of 50 and
        // the height of 100, the button's top is at 918.
        Assert.Equal(new Rect(924, 918, 200, 100), card["Ok"].StageRect);

        // Scaling is about the card's centre and halves the margin too: the bottom moves to 918,
        // and 918 - 25 - 50 gives 843.
        card.Scale = new Vector2(0.5f);
        Assert.Equal(new Rect(974, 843, 100, 50), card["Ok"].StageRect);

        // Sets the centre in stage units, so the setter has to undo the card's scale and position.
        card["Ok"].StagePosition = new Vector2(100, 200);
        Assert.Equal(new Vector2(100, 200), card["Ok"].StageRect.Center);
    }

    private Node Traced(string name) => new Node(name).With(new Tracer(step => Heard.Add($"{name} {step}")));

    private sealed class Keeper : Component
    {
        /// <summary>
        /// Keeps the node from within its own waking, while the load that made it is still under
        /// way.
        /// </summary>
        protected override void Awake() => Scenes.Keep(Node);
    }

    private sealed class Tracer(Action<string> report) : Component
    {
        protected override void Awake() => report("wake");

        protected override void OnEnable() => report("enable");

        protected override void Start() => report("start");

        protected override void Update() => report("update");

        protected override void LateUpdate() => report("late");

        protected override void OnDisable() => report("disable");

        protected override void OnDestroy() => report("destroy");
    }
}
