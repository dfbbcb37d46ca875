/// <summary>Shows the objects of the player's party and hides the other's.</summary>
public sealed class DRElement(IReadOnlyList<Node> democratElements, IReadOnlyList<Node> republicanElements) : Component
{
    public void toggleElements()
    {
        bool republican = PlayerManager.Instance.currentCandidate?.candidateParty == Party.Republican;
        foreach (var element in democratElements)
            element.Active = !republican;
        foreach (var element in republicanElements)
            element.Active = republican;
    }

    protected override void Awake() => toggleElements();
}
