/// <summary>
/// Marks a close or cancel button that the Escape key presses, as a desktop player expects. A button counts only
/// while it can be pressed, nothing covers it, and its condition (when it has one) holds.
/// </summary>
public sealed class ClosesOnEscape : Component
{
    /// <summary>When the button closes something: a back button, for instance, closes the help screen only while it is open.</summary>
    public Func<bool>? when { get; init; }

    /// <summary>The layer that the button is drawn on, which is its own or that of the nearest parent that has one.</summary>
    public int Layer => Node.DrawnLayer;

    public bool IsReady => Node.TryGet<Button>() is { IsUsable: true } && when?.Invoke() != false && !IsCovered;

    private bool IsCovered => Input.HitTest(Node.StageRect.Center)?.IsWithin(Node) != true;

    /// <summary>Does what a click does, sound included, since each button's own listeners play it.</summary>
    public void Press() => Node.Get<Button>().OnClick?.Invoke();
}

/// <summary>Presses the uppermost button that closes on Escape, once for each press of the key.</summary>
public sealed class EscapeKey : Component
{
    protected override void Update()
    {
        if (!Input.WasKeyPressed(Key.Escape))
            return;
        var target = Scenes.FindAll<ClosesOnEscape>().Where(button => button.IsRunning && button.IsReady)
            .MaxBy(button => button.Layer);
        target?.Press();
    }
}
