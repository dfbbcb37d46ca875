namespace TenWeeks.Engine;

public enum ControlLook
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>A control's sprites for the looks other than its normal one.</summary>
public sealed record SpriteSet(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null);

/// <summary>The base of all controls: it is hit by its rectangle, and knows how it should look.</summary>
public abstract class Selectable : Component, IHitTarget, IPointerHandler
{
    private bool hovered;
    private bool held;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, running, and not gated by a canvas group.</summary>
    public bool IsUsable => Interactable && IsRunning && CanvasGroup.AllAbove(Node, static group => group.Interactable);

    /// <summary>Shown in place of the sprite of the image on the same object, by <see cref="Look"/>.</summary>
    public SpriteSet Sprites { get; set; } = new();

    public ControlLook Look =>
        !Interactable ? ControlLook.Disabled
        : !hovered || !IsUsable ? ControlLook.Normal
        : held ? ControlLook.Pressed
        : ControlLook.Highlighted;

    internal Sprite? SpriteForLook => Look switch
    {
        ControlLook.Highlighted => Sprites.Highlighted,
        ControlLook.Pressed => Sprites.Pressed,
        ControlLook.Disabled => Sprites.Disabled,
        _ => null,
    };

    /// <summary>Gives the control the keyboard focus.</summary>
    public void Select() => Input.Focus = this;

    bool IHitTarget.Hits(Vector2 point, Vector2 size) => new Rect(Vector2.Zero, size).Contains(point);

    void IPointerHandler.OnPointerEnter() => hovered = true;

    void IPointerHandler.OnPointerExit() => hovered = false;

    void IPointerHandler.OnPointerDown()
    {
        // A press that began while the control was off must not count because it came on meanwhile.
        held = IsUsable;
        if (!held)
            return;
        Select();
        Pressed();
    }

    void IPointerHandler.OnPointerDrag()
    {
        if (held && IsUsable)
            Dragged();
    }

    void IPointerHandler.OnPointerUp(bool clicked)
    {
        bool counts = held && clicked && IsUsable;
        held = false;
        if (counts)
            Clicked();
    }

    protected internal virtual void FocusChanged(bool focused)
    {
    }

    protected virtual void Pressed()
    {
    }

    protected virtual void Dragged()
    {
    }

    protected virtual void Clicked()
    {
    }

    protected override void OnDisable()
    {
        held = false;
        if (Input.Focus == this)
            Input.Focus = null;
    }
}
