namespace TenWeeks.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
}

/// <summary>Loads and unloads scenes by name. A request is carried out at the start of the next frame.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene's objects have woken, before they start.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => All.SceneLoaded += value;
        remove => All.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => All.SceneUnloaded += value;
        remove => All.SceneUnloaded -= value;
    }

    /// <summary>The scene that <see cref="Add"/> adds to. A replacing load makes its scene the active one.</summary>
    public static Scene Active
    {
        get => All.Active;
        set => All.Active = value;
    }

    /// <summary>The roots of all loaded scenes, and then the kept objects.</summary>
    public static IEnumerable<Node> Roots => All.Loaded.Append(All.Kept).SelectMany(scene => scene.Roots);

    private static State All => RunState.Of<State>();

    /// <summary>Says which objects a scene holds, in wake order.</summary>
    public static void Define(string name, Func<IReadOnlyList<Node>> build) => All.Definitions[name] = build;

    public static bool IsDefined(string name) => All.Definitions.ContainsKey(name);

    public static Scene? Find(string name) => All.Loaded.Find(scene => scene.Name == name);

    /// <summary>Loads a scene in place of all loaded ones, or beside them.</summary>
    public static Operation Load(string name, bool additive = false) => Request(() =>
    {
        var build = All.Definitions.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene '{name}'.");
        if (!additive)
            All.Loaded.ToList().ForEach(Remove);

        var scene = new Scene(name);
        All.Loaded.Add(scene);
        if (!additive)
            Active = scene;
        Node.EnterScene(scene, build());
        All.SceneLoaded?.Invoke(scene);
    });

    public static Operation Unload(Scene scene) => Request(() => Remove(scene));

    /// <summary>Adds a root object to the active scene, which wakes it.</summary>
    public static Node Add(Node root)
    {
        Node.EnterScene(Active, [root]);
        return root;
    }

    /// <summary>Makes the object a root that outlives every scene.</summary>
    public static void Keep(Node root) => Node.EnterScene(All.Kept, [root]);

    /// <summary>Every such component on the active objects of all scenes.</summary>
    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        Roots.Where(root => includeInactive || root.Active).ToList().SelectMany(root => root.GetAll<T>(includeInactive));

    internal static void ApplyRequests()
    {
        var requests = All.Requests;
        for (int left = requests.Count; left > 0; left--)
        {
            var (change, operation) = requests.Dequeue();
            try
            {
                change();
                operation.Complete();
            }
            catch (Exception e)
            {
                operation.Failure = e;
                Log.Exception(e, "a scene change");
            }
        }
    }

    private static Operation Request(Action change)
    {
        var operation = new Operation();
        All.Requests.Enqueue((change, operation));
        return operation;
    }

    private static void Remove(Scene scene)
    {
        if (!All.Loaded.Remove(scene))
            return;

        // Last in, first out, so that services are still there for the objects that lean on them.
        while (scene.RootList.Count > 0)
            scene.RootList[^1].DestroyNow();
        if (Active == scene)
            Active = All.Loaded.LastOrDefault() ?? All.Kept;
        All.SceneUnloaded?.Invoke(scene);
    }

    private sealed class State
    {
        public readonly Dictionary<string, Func<IReadOnlyList<Node>>> Definitions = [];
        public readonly List<Scene> Loaded = [];
        public readonly Scene Kept = new("Kept");
        public readonly Queue<(Action, Operation)> Requests = [];
        public Scene Active;
        public Action<Scene>? SceneLoaded;
        public Action<Scene>? SceneUnloaded;

        public State() => Active = Kept;
    }
}
