namespace Tesmer.Util;

/// <summary>Switches its object, its descendants or both on or off when it wakes.</summary>
public sealed class ActivateOnAwake(ActivateOnAwake.Mode mode = ActivateOnAwake.Mode.Both, bool active = true) : Component
{
    public enum Mode
    {
        Both,
        Self,
        Children,
    }

    protected override void Awake()
    {
        if (mode != Mode.Children)
            Node.Active = active;
        if (mode != Mode.Self)
            SetChildren(Node);
    }

    // A descendant with a component of this kind keeps control of its own subtree.
    private void SetChildren(Node parent)
    {
        foreach (var child in parent.Children.Where(child => child.TryGet<ActivateOnAwake>() == null).ToList())
        {
            child.Active = active;
            SetChildren(child);
        }
    }
}
