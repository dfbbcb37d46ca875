/// <summary>Everything from the grade choice to the launch of the campaign.</summary>
public static class CandidateCreatorScene
{
    public const string Name = "CandidateCreatorScene";

    public static IReadOnlyList<Node> Build() => [CandidateCreatorController.Template()];
}
