namespace TenWeeks.Engine;

/// <summary>Reports what the pointer does over an object's rectangle, for an object that is not a control.</summary>
public sealed class PointerEvents : Component, IHitTarget, IPointerHandler
{
    public Action? OnEnter { get; set; }

    public Action? OnExit { get; set; }

    public Action? OnDown { get; set; }

    public Action? OnUp { get; set; }

    bool IPointerHandler.TakesPresses => OnDown != null || OnUp != null;

    bool IHitTarget.Hits(Vector2 point, Vector2 size) => new Rect(Vector2.Zero, size).Contains(point);

    void IPointerHandler.OnPointerEnter() => OnEnter?.Invoke();

    void IPointerHandler.OnPointerExit() => OnExit?.Invoke();

    void IPointerHandler.OnPointerDown() => OnDown?.Invoke();

    void IPointerHandler.OnPointerUp(bool clicked) => OnUp?.Invoke();
}
