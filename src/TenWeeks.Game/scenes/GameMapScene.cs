/// <summary>The campaign, and before it the tutorial's primaries.</summary>
public static class GameMapScene
{
    public const string Name = "GameMapScene";

    public static IReadOnlyList<Node> Build() => [GameController.Template()];
}
