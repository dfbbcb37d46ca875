/// <summary>Moves the keyboard from the field beside it to another when Tab is pressed.</summary>
public sealed class SwitchWithTab : Component
{
    private long focusedOnFrame = -1;

    public SwitchWithTab? next { get; set; }

    protected override void Update()
    {
        // The field that has just been given the focus must not pass it straight on.
        if (next == null || !Input.WasKeyPressed(Key.Tab) || Input.Focus?.Node != Node || focusedOnFrame == Clock.Frame)
            return;
        next.focusedOnFrame = Clock.Frame;
        next.Get<Selectable>().Select();
    }
}
