namespace TenWeeks.Engine;

/// <summary>Fades an object and all under it, and gates their controls.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    /// <summary>
    /// When false, the controls under it do not answer. They keep their look, and still shield what they cover.
    /// </summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllAbove(Node? node, Func<CanvasGroup, bool> test)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.TryGet<CanvasGroup>() is { } group && !test(group))
                return false;
        }

        return true;
    }
}
