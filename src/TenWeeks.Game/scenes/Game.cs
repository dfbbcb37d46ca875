/// <summary>The way in for a host: which scenes there are, and what happens at launch and at the end.</summary>
public static class Game
{
    private static readonly Dictionary<string, Func<IReadOnlyList<Node>>> SceneBuilders = new()
    {
        [StartupScene.Name] = StartupScene.Build,
        [CoreScene.Name] = CoreScene.Build,
    };

    /// <summary>The scenes that follow the start-up: the setting "scenes", a list with commas.</summary>
    public static string[] FirstScenes =>
        (Device.Setting("scenes") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static void Launch()
    {
        foreach (var (name, build) in SceneBuilders)
            Scenes.Define(name, build);
        Scenes.Load(StartupScene.Name);
    }

    /// <summary>The window is about to close.</summary>
    public static void Closing()
    {
    }
}
