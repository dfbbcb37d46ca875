namespace CandidateCreator;

/// <summary>Finds the state under the pointer each frame, and reports hover, press and release to its screen.</summary>
public sealed class MapInputManager : Component
{
    private IMapScreen? screen;

    /// <summary>The object that carries the screen; this component's own unless it is set.</summary>
    public Node? screenGO { get; set; }

    protected override void Awake() => screen = (screenGO ?? Node).TryGet<IMapScreen>();

    protected override void Update()
    {
        if (screen == null)
            return;

        // Chips and Hawaii's hit area are children of their button.
        var collider = Input.ColliderUnderPointer;
        var button = collider?.Node.GetInParents<StateButton>();
        if (button != screen.curr)
        {
            if (screen.curr != null)
                screen.MouseExitState(screen.curr);
            if (button != null && (!Device.IsMobile || Input.IsPointerHeld))
                screen.MouseEnterState(button);
        }

        if (collider == null)
            return;
        if (Input.WasPointerReleased)
            screen.MouseUp(button);
        else if (Input.WasPointerPressed)
            screen.MouseDownOnState(button);
    }
}
