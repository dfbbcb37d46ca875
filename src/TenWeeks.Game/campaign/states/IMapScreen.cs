/// <summary>A screen that hears what the pointer does over the state buttons.</summary>
public interface IMapScreen
{
    /// <summary>The button that the screen shows as hovered.</summary>
    StateButton? curr { get; }

    void MouseExitState(StateButton s);

    void MouseEnterState(StateButton s);

    /// <param name="s">Null over a collider that is no state.</param>
    void MouseUp(StateButton? s);

    /// <param name="s">Null over a collider that is no state.</param>
    void MouseDownOnState(StateButton? s);
}
