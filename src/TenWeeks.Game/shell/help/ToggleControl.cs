/// <summary>Shows one of two objects.</summary>
public sealed class ToggleControl(Node onState, Node offState) : Component
{
    /// <summary>
    /// Both nodes are set in each call, so it doesn't matter which one showed before.
    /// </summary>
    public void onToggleOn() => (onState.Active, offState.Active) = (true, false);

    public void onToggleOff() => (onState.Active, offState.Active) = (false, true);
}
