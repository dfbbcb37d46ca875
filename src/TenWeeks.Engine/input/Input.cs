namespace TenWeeks.Engine;

/// <summary>The pointer and the keyboard. The host queues what happens; the next frame hands it out before its updates.</summary>
public static class Input
{
    /// <summary>Where the pointer is on the stage.</summary>
    public static Vector2 Pointer => Router.Pointer;

    public static bool IsPointerHeld => Router.IsHeld;

    /// <summary>True in the one frame in which the primary button went down.</summary>
    public static bool WasPointerPressed => Router.WasPressed;

    public static bool WasPointerReleased => Router.WasReleased;

    /// <summary>The topmost object under the pointer that catches it.</summary>
    public static Node? Hovered => Router.Hovered;

    /// <summary>Whether the pointer moved in this frame. What comes under a pointer at rest was not pointed at.</summary>
    public static bool PointerMoved => Router.HasMoved;

    /// <summary>The collider under the pointer, unless something covers it.</summary>
    public static Collider? ColliderUnderPointer => Hovered?.TryGet<Collider>();

    /// <summary>The control that has the keyboard.</summary>
    public static Selectable? Focus
    {
        get => Router.Focus;
        set => Router.Focus = value;
    }

    private static InputRouter Router => RunState.Of<InputRouter>();

    public static bool WasKeyPressed(Key key) => Router.PressedKey == key;

    /// <summary>The topmost object that would catch the pointer at a point of the stage.</summary>
    public static Node? HitTest(Vector2 point) => Router.HitTest(point);

    /// <summary>Whether a press there now would be dropped as the second half of a click that changed what lies there.</summary>
    public static bool IsRestOfClick(Vector2 point) => Router.IsRestOfClick(point);

    public static void QueuePointerMove(Vector2 stagePoint) => Router.QueueMove(stagePoint);

    public static void QueuePointerButton(bool down) => Router.QueueButton(down);

    public static void QueueWheel(float notches) => Router.QueueWheel(notches);

    public static void QueueKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Router.QueueKey(key, modifiers);

    public static void QueueText(string text) => Router.QueueText(text);

    internal static void Dispatch() => Router.Dispatch();
}
