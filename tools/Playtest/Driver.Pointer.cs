namespace TenWeeks.Playtest;

public sealed partial class Driver
{
    /// <summary>Waits until a control of that name is usable, uncovered and at rest, and clicks it.</summary>
    public Driver Click(string name, float seconds = Patience) => ClickAt(Reach(() => FindAll(name), $"'{name}'", seconds));

    public Driver Click(Node node, float seconds = Patience) => ClickAt(Reach(() => [node], node.Path, seconds));

    public Driver Hover(string name) => MoveTo(Reach(() => FindAll(name), $"'{name}'", Patience));

    /// <summary>Whether a control of that name could be clicked right now.</summary>
    public bool CanClick(string name) => FindAll(name).Any(CanClick);

    public bool CanClick(Node node) => Obstacle(node, out _) == null;

    /// <summary>A point at which the object can be clicked right now, if there is one.</summary>
    public static Vector2? PointOn(Node node) => Obstacle(node, out var point) == null ? point : null;

    /// <summary>Every control that could be clicked right now.</summary>
    public List<Node> Clickable() => [.. Visible().Where(node => node.TryGet<Selectable>() != null && CanClick(node))];

    /// <summary>What the pointer was last moved onto. Whatever opens under it afterwards came to a pointer at rest.</summary>
    public Node? MovedOnto { get; private set; }

    public Driver MoveTo(Vector2 point)
    {
        Input.QueuePointerMove(point);
        Host.Step();
        MovedOnto = Input.HitTest(point);
        return this;
    }

    public Driver PointerDown() => PointerButton(down: true);

    public Driver PointerUp() => PointerButton(down: false);

    /// <summary>
    /// Clicks a point of the stage, whatever is there. Like a person, it first lets a screen that the last click opened
    /// there settle, or the press would be dropped as the rest of that click.
    /// </summary>
    public Driver ClickAt(Vector2 point)
    {
        Host.RunUntil(() => !Input.IsRestOfClick(point), 1);
        return MoveTo(point).PointerDown().PointerUp();
    }

    /// <summary>Two clicks at one point as quickly as a hand makes them, the second on whatever the first opened.</summary>
    public Driver DoubleClickAt(Vector2 point, float gap = 0.1f) => MoveTo(point).PointerDown().PointerUp().Run(gap).PointerDown().PointerUp();

    public Driver Drag(Vector2 from, Vector2 to) => MoveTo(from).PointerDown().MoveTo(to).PointerUp();

    /// <summary>Clicks the first glossary link that can be reached.</summary>
    public Driver ClickLink()
    {
        Vector2? point = null;
        WaitUntil(() => (point = LinkPoints().Cast<Vector2?>().FirstOrDefault()) != null, "a glossary link");
        return ClickAt(point!.Value);
    }

    /// <summary>The middle of each letter of a link that nothing covers.</summary>
    public IEnumerable<Vector2> LinkPoints() =>
        from node in Visible()
        from link in node.TryGet<Label>()?.LinkBoxes ?? []
        let point = Vector2.Transform(link.Box.Center, node.ToStage)
        where Input.HitTest(point) == node
        select point;

    /// <summary>Why the object cannot be clicked, or null with a point where it can.</summary>
    private static string? Obstacle(Node node, out Vector2 point)
    {
        point = default;
        if (!node.IsActiveInHierarchy || node.StageAlpha <= 0)
            return "is hidden";
        if (node.TryGet<Selectable>() is { IsUsable: false })
            return "is switched off";
        var box = node.StageRect;
        if (!Stage.Rect.Contains(box.Center))
            return "is off the stage";

        // The middle may hold a link or a control of its own; a player would press beside it.
        ReadOnlySpan<Vector2> spots = [new(0.5f), new(0.06f, 0.5f), new(0.3f), new(0.7f), new(0.3f, 0.7f), new(0.7f, 0.3f)];
        foreach (var spot in spots)
        {
            point = box.Position + box.Size * spot;
            var hit = Input.HitTest(point);
            if (hit == node || (hit != null && hit.IsWithin(node) && PassesPressesUpTo(hit, node)))
                return Input.IsRestOfClick(point) ? "lies where the last click changed the screen a moment ago" : null;
            if (hit != null && !hit.IsWithin(node) && node.TryGet<Collider>() == null)
                break;
        }

        return $"is covered by {Input.HitTest(box.Center)?.Path ?? "nothing that answers"}";
    }

    private static bool PassesPressesUpTo(Node hit, Node target) =>
        hit == target || (hit.TryGet<IPointerHandler>() is not { TakesPresses: true } && PassesPressesUpTo(hit.Parent!, target));

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what, float seconds)
    {
        for (float waited = 0; ; waited += Host.FrameSeconds)
        {
            var node = candidates().LastOrDefault(CanClick);
            var before = node?.StageRect;
            Host.Step();
            if (node != null && Obstacle(node, out var point) == null
                && Vector2.Distance(before!.Value.Center, node.StageRect.Center) < 3)
                return point;
            if (waited >= seconds)
            {
                string why = candidates().LastOrDefault() is { } last
                    ? Obstacle(last, out _) ?? "never comes to rest"
                    : "is not shown";
                throw Failure($"Cannot click {what}: it {why}.");
            }
        }
    }

    private Driver PointerButton(bool down)
    {
        Input.QueuePointerButton(down);
        Host.Step();
        return this;
    }
}
