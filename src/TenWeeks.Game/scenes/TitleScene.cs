/// <summary>Sign-in, the splash and the title menu.</summary>
public static class TitleScene
{
    public const string Name = "TitleScene";

    // The map's pins are placed on another thread while the title shows, long before a campaign opens.
    public static IReadOnlyList<Node> Build()
    {
        StateDetailViewCtrl.PlacePinsAhead();
        return [TitleScreenController.Template(targetSceneName: "CandidateCreatorScene")];
    }
}
