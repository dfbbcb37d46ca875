using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>
/// An object of a scene: a name, a rectangle, components and children. A tree built with <c>new</c> is only a
/// template; it comes alive when it is added to a scene or to an object of one.
/// </summary>
public sealed partial class Node(string name) : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private Scene? rootOf;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children lie on top.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Scene? Scene => rootOf ?? Parent?.Scene;

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch. Switching it off hides it, disables its components and stops their routines.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            FollowParent();
        }
    }

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    private List<Node> Siblings => Parent?.children ?? rootOf?.RootList ?? [this];

    /// <summary>The descendant at a path such as "Panel/Header"; the empty path is this object.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"{Path} has no '{path}'.");

    public Node? Find(string path)
    {
        if (path.Length == 0)
            return this;
        var node = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            node = node.Child(path.AsSpan(part));
            if (node == null)
                return null;
        }

        return node;
    }

    /// <summary>Makes the object this one's last child, and returns it. It wakes at once if this one is active.</summary>
    public Node Add(Node child)
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        child.FollowParent();
        return child;
    }

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToList())
            Add(node);
    }

    /// <summary>Adds children and returns this object, for building a tree in one expression.</summary>
    public Node Holding(params IEnumerable<Node> nodes)
    {
        Add(nodes);
        return this;
    }

    /// <summary>Without this overload a lone object would be taken for the list of its children.</summary>
    public Node Holding(Node child) => Holding([child]);

    /// <summary>Adds a component and returns it.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Wake();
        component.FollowNode();
        return component;
    }

    /// <summary>Adds a component and returns this object, for building a tree in one expression.</summary>
    public Node With(Component component)
    {
        Attach(component);
        return this;
    }

    public Node With<T>()
        where T : Component, new() => With(new T());

    public Node Named(string newName)
    {
        Name = newName;
        return this;
    }

    /// <summary>Starts the object switched off.</summary>
    public Node Hidden()
    {
        Active = false;
        return this;
    }

    /// <summary>Names the object in the middle of building a tree, to link it to a controller afterwards.</summary>
    public Node As(out Node node) => node = this;

    /// <summary>Names one of the object's components in the middle of building a tree.</summary>
    public Node As<T>(out T component)
        where T : class
    {
        component = Get<T>();
        return this;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The components of this object and of its descendants, parents first.</summary>
    public IEnumerable<T> GetAll<T>(bool includeInactive = false)
        where T : class => Tree(includeInactive).SelectMany(node => node.components).OfType<T>();

    /// <summary>The component on this object or on the nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => TryGet<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This object and its descendants, parents first.</summary>
    public List<Node> Tree(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.active)
                    Collect(child);
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void MoveToFront() => Reorder(Siblings.Count - 1);

    public void MoveToBack() => Reorder(0);

    /// <summary>Removes the object and its descendants at the end of this frame.</summary>
    public void Destroy() => App.Current.Scheduler.DestroyAtEndOfFrame(this);

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    /// <summary>Makes these objects roots of the scene, and wakes them together.</summary>
    internal static void EnterScene(Scene scene, IReadOnlyList<Node> roots)
    {
        var changed = new List<Node>();
        foreach (var root in roots.Where(root => !root.IsDestroyed))
        {
            root.Detach();
            root.rootOf = scene;
            scene.RootList.Add(root);
            root.Propagate(changed);
        }

        TellComponents(changed);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        var tree = Tree();
        foreach (var node in tree)
            node.IsDestroyed = true;
        foreach (var component in tree.SelectMany(node => node.components).ToList())
            component.Destroyed();
        Detach();
    }

    private static void TellComponents(List<Node> changed)
    {
        var all = changed.SelectMany(node => node.components).ToList();
        all.ForEach(component => component.Wake());
        all.ForEach(component => component.FollowNode());
    }

    private Node? Child(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
        {
            if (childName.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Reorder(int index)
    {
        Siblings.Remove(this);
        Siblings.Insert(index, this);
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        rootOf?.RootList.Remove(this);
        Parent = null;
        rootOf = null;
    }

    private bool ShouldBeActive() => active && !IsDestroyed && (rootOf != null || Parent?.IsActiveInHierarchy == true);

    private void FollowParent()
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;
        var changed = new List<Node>();
        Propagate(changed);
        if (!IsActiveInHierarchy)
            App.Current.Scheduler.StopInactiveRoutines();
        TellComponents(changed);
    }

    private void Propagate(List<Node> changed)
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        changed.Add(this);
        foreach (var child in children)
            child.Propagate(changed);
    }
}
