namespace Quorvel;

/// <summary>Finds the shell's screens in every loaded scene, hides them, and hands them out by id.</summary>
public sealed class UIDirectory : Component
{
    private readonly Dictionary<string, UIRoot> list = [];

    public static UIDirectory Instance => Singleton<UIDirectory>.Instance;

    public bool autoRegisterOnAwake { get; init; } = true;

    public bool autoRegisterOnSceneLoad { get; init; } = true;

    public IReadOnlyList<UIRoot> RegisteredUI => [.. list.Values];

    public void Register(UIRoot ui)
    {
        if (list.TryGetValue(ui.Id, out var holder) && holder != ui && !holder.IsDestroyed)
            Log.Warning($"UI with id {ui.Id} was already registered!");
        else
            list[ui.Id] = ui;
        if (!ui.IsInitialized)
            ui.Initialize();
    }

    public void Unregister(UIRoot ui) => list.Remove(ui.Id);

    public bool Exists(string id) => list.ContainsKey(id);

    public UIRoot Get(string id) =>
        list.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"UI with id '{id}' is not registered!");

    /// <summary>Null when the screen with that id is of another type.</summary>
    public new T? Get<T>(string id)
        where T : UIRoot => Get(id) as T;

    public void CloseAll()
    {
        foreach (var ui in RegisteredUI)
            ui.Close();
    }

    protected override void Awake()
    {
        if (!Singleton<UIDirectory>.RegisterFirst(this))
            return;
        if (autoRegisterOnSceneLoad)
        {
            Scenes.SceneLoaded += RegisterScreensOf;
            Scenes.SceneUnloaded += Sweep;
        }

        // Kept objects belong to no loaded scene, and their screens count too.
        if (autoRegisterOnAwake)
            RegisterAll(Scenes.Roots);
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= RegisterScreensOf;
        Scenes.SceneUnloaded -= Sweep;
    }

    private void RegisterScreensOf(Scene scene) => RegisterAll(scene.Roots);

    private void RegisterAll(IEnumerable<Node> roots)
    {
        foreach (var ui in roots.SelectMany(root => root.GetAll<UIRoot>(includeInactive: true)).ToList())
        {
            // A duplicate that was turned away must not take the holder's entry with it.
            ui.OnUnload += () =>
            {
                if (list.GetValueOrDefault(ui.Id) == ui)
                    Unregister(ui);
            };
            Register(ui);
        }
    }

    private void Sweep(Scene unloaded)
    {
        foreach (var gone in RegisteredUI.Where(ui => ui.IsDestroyed))
            Unregister(gone);
    }
}
