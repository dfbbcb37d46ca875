/// <summary>
/// The figures of the campaign as it stands, from the player's side, for the verdict, the statistics and the
/// certificate.
/// </summary>
public static class ElectionResult
{
    private const int PointsPerVote = 10;

    public static int Votes => UnitedStatesManager.Instance.GetElectoralVoteCount(PlayerParty);

    public static int OpponentVotes => UnitedStatesManager.Instance.GetElectoralVoteCount(PlayerParty.Other);

    /// <summary>A tie loses.</summary>
    public static bool Won => Votes > OpponentVotes;

    /// <summary>Both sides have the same votes, and they have some.</summary>
    public static bool Tied => Votes == OpponentVotes && Votes > 0;

    public static int Score => PointsPerVote * Votes;

    public static int PersuasionPercent => Percent(PlayerManager.Instance.session.getPersuasionEffectiveness());

    public static int FundraisingPercent => Percent(PlayerManager.Instance.session.getFundraisingEfficiency());

    private static Party PlayerParty =>
        PlayerManager.Player.candidateParty == Party.Republican ? Party.Republican : Party.Democratic;

    private static int Percent(float share) => (int)MathF.Floor(100 * share);
}
