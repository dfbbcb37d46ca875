/// <summary>Shows the player's party emblem on the card under the debate's stage.</summary>
public sealed class BottomUICtrl : Component
{
    private const string Parameter = "IconHolder";
    private const int Democratic = 1;
    private const int Republican = 2;

    private Animator? animator;

    /// <summary>The object "BottomUI", holding a card that has an image for the emblem at that path.</summary>
    public static Node Around(Node card, string iconPath)
    {
        var emblems = new AnimatorLayer().State("None");
        foreach (var (value, party) in new[] { (Democratic, Party.Democratic), (Republican, Party.Republican) })
        {
            emblems.State(party.name, (root, _) => root[iconPath].Get<Image>().Sprite = Kit.Emblem(party))
                .When(AnimatorLayer.Any, party.name, bar => bar.GetInteger(Parameter) == value);
        }

        return new Node("BottomUI") { card }.With(new Animator(emblems)).With<BottomUICtrl>();
    }

    public void init()
    {
        animator = Get<Animator>();
        animator.SetInteger(Parameter, PlayerManager.Player.candidateParty == Party.Republican ? Republican : Democratic);
    }
}
