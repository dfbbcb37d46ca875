/// <summary>Sign-in, the splash and the title menu.</summary>
public static class TitleScene
{
    public const string Name = "TitleScene";

    public static IReadOnlyList<Node> Build() => [TitleScreenController.Template(targetSceneName: "CandidateCreatorScene")];
}
