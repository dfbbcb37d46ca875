public static partial class Kit
{
    /// <summary>
    /// Momentum toward the player's party points forward, to the right, and toward the other party back, to the left.
    /// The art points to the right for the Republicans; for a Democratic player every momentum picture is turned round.
    /// </summary>
    public static bool MomentumTurnedRound =>
        (Singleton<PlayerManager>.Live?.currentCandidate?.candidateParty ?? Party.Republican) == Party.Democratic;

    /// <summary>
    /// A party's chevrons, pointing the way that its momentum goes for the player. They turn as they show, since help
    /// makes its pictures before there is a player.
    /// </summary>
    public static Node Chevrons(string name, Party party, int count) =>
        Picture(name, $"Icons/momentum-{Theme.PaintOf(party)}-{count}").With<FacingThePlayer>();

    /// <summary>
    /// A state's momentum as chevrons beside the party's emblem, three times as wide as high. Its children are all
    /// hidden: "RepublicanMomentum" and "DemocratMomentum" with 1 to 3, "NoMomentum" and "Unknown".
    /// </summary>
    public static Node MomentumMarkers(string name)
    {
        var markers = new Node(name);
        for (int n = 1; n <= State.MAX_MOMENTUM; n++)
        {
            markers.Add(Marker($"RepublicanMomentum{n}", Party.Republican, n));
            markers.Add(Marker($"DemocratMomentum{n}", Party.Democratic, n));
        }

        return markers.Holding(
            Picture("NoMomentum", "Icons/momentum-none").Hidden(),
            Picture("Unknown", "Icons/unknown").Hidden());
    }

    // Chevrons that point forward lead into the emblem on their right; those that point back come out of it on their left.
    private static Node Marker(string name, Party party, int count)
    {
        bool forward = (party == Party.Republican) != MomentumTurnedRound;
        var (chevrons, emblem) = (Chevrons("Chevrons", party, count), Picture("Emblem", Emblem(party)));
        return forward
            ? new Node(name) { chevrons.Span(0.05f, 0, 0.62f, 1), emblem.Span(0.62f, 0, 0.95f, 1) }.Hidden()
            : new Node(name) { emblem.Span(0.05f, 0, 0.38f, 1), chevrons.Span(0.38f, 0, 0.95f, 1) }.Hidden();
    }
}

/// <summary>Turns momentum art round, whenever it shows, for a player to whom it would point backward.</summary>
public sealed class FacingThePlayer : Component
{
    protected override void OnEnable() =>
        Node.Scale = new Vector2(MathF.Abs(Node.Scale.X) * (Kit.MomentumTurnedRound ? -1 : 1), Node.Scale.Y);
}
