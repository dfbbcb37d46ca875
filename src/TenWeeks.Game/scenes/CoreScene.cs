using Quorvel;

/// <summary>The services and the dialogs that outlive every other scene, in wake order.</summary>
public static class CoreScene
{
    public const string Name = "Core";

    public static IReadOnlyList<Node> Build() =>
    [
        new Node("Core")
        {
            new Node("Sound").With<SoundManager>().With(SoundManagerProfile.FromContent()),
            new Node("Textures").With<TextureResolutionManager>(),
            new Node("Screens").With<UIDirectory>(),
        }.With<Kept>(),
    ];

    private sealed class Kept : Component
    {
        protected override void Awake() => Scenes.Keep(Node);
    }
}
