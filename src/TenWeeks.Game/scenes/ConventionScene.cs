/// <summary>The running mate, both parties' conventions and the two tickets face to face. It starts by itself.</summary>
public static class ConventionScene
{
    public const string Name = "ConventionScene";

    public static IReadOnlyList<Node> Build() =>
        [new Node("Convention") { ConventionScreen.Template(), Kit.SettingsButton().InCorner() }];
}
