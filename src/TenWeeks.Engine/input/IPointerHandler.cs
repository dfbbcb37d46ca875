namespace TenWeeks.Engine;

/// <summary>A component that makes its object catch the pointer.</summary>
public interface IHitTarget
{
    /// <param name="point">From the object's top left corner; it may lie outside the rectangle.</param>
    /// <param name="size">The size of the object's rectangle.</param>
    bool Hits(Vector2 point, Vector2 size);
}

/// <summary>
/// A component that hears from the pointer. Enter and exit reach the object that is hit and all its ancestors.
/// A press goes to the nearest of them that has a handler, and its drags and its release go to the same one.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False for a handler that only wants enter and exit, so that presses pass on to its ancestors.</summary>
    bool TakesPresses => true;

    void OnPointerEnter()
    {
    }

    void OnPointerExit()
    {
    }

    void OnPointerDown()
    {
    }

    void OnPointerDrag()
    {
    }

    /// <param name="clicked">The pointer is still over the object.</param>
    void OnPointerUp(bool clicked)
    {
    }
}
