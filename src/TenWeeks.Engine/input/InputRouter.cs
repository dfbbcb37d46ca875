namespace TenWeeks.Engine;

/// <summary>Turns queued input into this frame's state and into calls on the objects under the pointer.</summary>
internal sealed class InputRouter
{
    // How many frames the target under a resting pointer may lag behind what moves under it: a tenth of a second.
    private const int RestingRecheck = 6;

    // A second press this soon and this near a click belongs to a double-click.
    private const double DoubleClickSeconds = 0.5;
    private const float DoubleClickReach = 40;

    private readonly Queue<Action> queue = [];
    private readonly StageWalker walker = new();
    private List<Node> hoverChain = [];
    private Node? pressed;
    private Vector2 hoverPointer = new(float.NaN);
    private int restingFrames;
    private (Node Target, Vector2 Point, double Time)? lastClick;

    public Vector2 Pointer { get; private set; } = new(-1);

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Whether the pointer moved in this frame, rather than resting while things moved under it.</summary>
    public bool HasMoved { get; private set; }

    public Key? PressedKey { get; private set; }

    public Node? Hovered { get; private set; }

    public Selectable? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var before = field;
            field = value;
            before?.FocusChanged(false);
            value?.FocusChanged(true);
        }
    }

    // A dialog that covers a field keeps the keyboard from it too.
    private TextField? TypingIn =>
        Focus is TextField { IsUsable: true } focus && HitTest(focus.Node.StageRect.Center)?.IsWithin(focus.Node) != false
            ? focus
            : null;

    public void QueueMove(Vector2 point) => queue.Enqueue(() =>
    {
        Pointer = point;
        Tell(pressed, handler => handler.OnPointerDrag());
    });

    public void QueueButton(bool down) => queue.Enqueue(down ? Press : Release);

    public void QueueWheel(float notches) => queue.Enqueue(() => HitTest(Pointer)?.GetInParents<ScrollView>()?.Wheel(notches));

    public void QueueText(string text) => queue.Enqueue(() => TypingIn?.Run(field => ((TextField)field).Insert(text)));

    public void QueueKey(Key key, KeyModifiers modifiers) => queue.Enqueue(() =>
    {
        PressedKey = key;
        TypingIn?.Run(field => ((TextField)field).Press(key, modifiers));
    });

    public void Dispatch()
    {
        (WasPressed, WasReleased, PressedKey) = (false, false, null);
        var from = Pointer;

        // One press, release or key a frame: whoever polls sees each, and the game reacts between two quick clicks.
        while (!WasPressed && !WasReleased && PressedKey == null && queue.TryDequeue(out var next))
            next();
        HasMoved = Pointer != from;
        // Finding what lies under the pointer walks the whole stage, which costs more than the rest of a step. It is
        // found at once when the pointer moves, or presses, and a few times a second while the pointer rests.
        if (!WasPressed && !WasReleased && (Pointer != hoverPointer || ++restingFrames >= RestingRecheck))
            UpdateHover();
    }

    /// <summary>
    /// Whether a press at the point now would be the second half of a double-click on something that the first half
    /// replaced. A click that opens a screen must not go on to act in it, so such a press is dropped.
    /// </summary>
    public bool IsRestOfClick(Vector2 point) => IsRestOfClick(point, HitTest(point));

    public Node? HitTest(Vector2 point)
    {
        if (!Stage.Rect.Contains(point))
            return null;
        var places = walker.Walk(Scenes.Roots, Matrix3x2.Identity);
        for (int i = places.Count - 1; i >= 0; i--)
        {
            var place = places[i];
            foreach (var component in place.Node.ComponentSpan)
            {
                if (component is IHitTarget target
                    && component.IsRunning
                    && Matrix3x2.Invert(place.Matrix, out var inverse)
                    && target.Hits(Vector2.Transform(point, inverse), place.Size)
                    && place.Clip?.Bounds.Contains(point) != false
                    && CanvasGroup.AllAbove(place.Node, static group => group.BlocksRaycasts))
                    return place.Node;
            }
        }

        return null;
    }

    private static void Tell(Node? node, Action<IPointerHandler> message)
    {
        foreach (var component in node?.Components.Where(c => c is IPointerHandler && c.Enabled && !c.IsDestroyed).ToList() ?? [])
            component.Run(c => message((IPointerHandler)c));
    }

    private Node? PressTarget() =>
        hoverChain.Find(node => node.Components.Any(c => c is IPointerHandler { TakesPresses: true } && c.IsRunning));

    private bool IsRestOfClick(Vector2 point, Node? hit) =>
        lastClick is var (target, at, time)
        && Clock.Elapsed - time < DoubleClickSeconds
        && Vector2.Distance(point, at) < DoubleClickReach
        && hit?.IsWithin(target) != true;

    private void Press()
    {
        if (IsHeld)
            return;
        UpdateHover();
        if (IsRestOfClick(Pointer, Hovered))
            return;

        (IsHeld, WasPressed, pressed) = (true, true, PressTarget());
        if (Focus != null && Focus.Node != pressed)
            Focus = null;
        Tell(pressed, handler => handler.OnPointerDown());
    }

    private void Release()
    {
        if (!IsHeld)
            return;
        UpdateHover();
        var target = pressed;
        bool clicked = target != null && hoverChain.Contains(target);
        (IsHeld, WasReleased, pressed) = (false, true, null);
        if (clicked)
            lastClick = (target!, Pointer, Clock.Elapsed);
        Tell(target, handler => handler.OnPointerUp(clicked));
    }

    private void UpdateHover()
    {
        (hoverPointer, restingFrames) = (Pointer, 0);
        var hit = HitTest(Pointer);
        if (hit == Hovered)
            return;
        Hovered = hit;
        var before = hoverChain;
        hoverChain = [];
        for (var node = hit; node != null; node = node.Parent)
            hoverChain.Add(node);
        foreach (var node in before.Except(hoverChain))
            Tell(node, handler => handler.OnPointerExit());
        foreach (var node in hoverChain.Except(before))
            Tell(node, handler => handler.OnPointerEnter());
    }
}
