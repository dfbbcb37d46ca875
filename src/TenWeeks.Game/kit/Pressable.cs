/// <summary>
/// Keeps a control's child "Face" on its plate as it sinks, fades it when the control is off, and skins a toggle.
/// </summary>
public sealed class Pressable(Skin? off = null, Skin? on = null) : Component
{
    private Selectable control = null!;
    private Node face = null!;

    protected override void Awake()
    {
        control = Get<Selectable>();
        face = Node["Face"];
    }

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var look = control.Look;
        face.Offset = new Vector2(0, look is ControlLook.Pressed or ControlLook.Disabled ? Skin.Sink : 0);
        face.Alpha = look == ControlLook.Disabled ? 0.55f : 1;
        (control is Toggle { IsOn: true } ? on : off)?.ApplyTo(Node);
    }
}
