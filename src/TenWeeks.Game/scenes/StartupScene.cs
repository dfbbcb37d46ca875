using Quorvel;

/// <summary>The first scene. It is on the screen only until the game's own scenes are.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static IReadOnlyList<Node> Build() =>
    [
        Kit.Fill("Startup", Theme.Navy).With(new Backdrop(Theme.Navy)).With(new Startup(CoreScene.Name, Game.FirstScenes)),
    ];
}
