namespace Quorvel;

/// <summary>The comings and goings of the core sign-in screens' cards.</summary>
internal static class LoginCard
{
    /// <summary>The card pops in whenever it is switched on.</summary>
    public static Node Animated(Node card) => card.With<CanvasGroup>().With(Motion.Arrive(Motion.Pop()));

    /// <summary>Plays the card's way out, deaf to the pointer meanwhile.</summary>
    public static IEnumerator Leave(Node card, Action then)
    {
        card.Get<CanvasGroup>().Interactable = false;
        card.Get<Timeline>().Stop();
        yield return Motion.Pop().Reversed().Play(card, Motion.Quick);
        card.Get<CanvasGroup>().Interactable = true;
        then();
    }
}
