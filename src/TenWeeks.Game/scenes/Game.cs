/// <summary>The way in for a host: which scenes there are, and which come first.</summary>
public static class Game
{
    public const string Title = "Ten Weeks to November";

    private static readonly Dictionary<string, Func<IReadOnlyList<Node>>> SceneBuilders = new()
    {
        [StartupScene.Name] = StartupScene.Build,
        [CoreScene.Name] = CoreScene.Build,
        [FrontendScene.Name] = FrontendScene.Build,
        [TitleScene.Name] = TitleScene.Build,
        [CandidateCreatorScene.Name] = CandidateCreatorScene.Build,
        [ConventionScene.Name] = ConventionScene.Build,
        [GameMapScene.Name] = GameMapScene.Build,
    };

    /// <summary>
    /// The scenes that a run can begin with. The start-up and the core are loaded by the game itself, and the convention
    /// and the map need a candidate, which only the title or the creator can give them.
    /// </summary>
    public static readonly IReadOnlyList<string> Openings = [TitleScene.Name, FrontendScene.Name, CandidateCreatorScene.Name];

    /// <summary>The scenes that follow the start-up: the setting "scenes", a list with commas.</summary>
    public static string[] FirstScenes =>
        (Device.Setting("scenes") ?? TitleScene.Name)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// What to tell the player as the game closes: null when everything saved is on the disk, and otherwise that the last
    /// save, which may still have been on its way as the window closed, did not get there. It waits for that write.
    /// </summary>
    public static string? ClosingWarning() =>
        Prefs.Settle() ? null : Markup.Strip(LanguageManager.Text("UI_Save_FailedOnClose"));

    public static void Launch()
    {
        foreach (var (name, build) in SceneBuilders)
            Scenes.Define(name, build);
        Scenes.Load(StartupScene.Name);
    }
}
