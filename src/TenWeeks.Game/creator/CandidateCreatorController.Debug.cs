public sealed partial class CandidateCreatorController
{
    /// <summary>Gives the candidate a party ("D", or else Republican), three hot issues and five won ones.</summary>
    public void populateCandidateForDebug(string partyLetter)
    {
        var players = PlayerManager.Instance;
        var (candidate, session) = (players.currentCandidate!, players.session);

        // Issues from an earlier debate may belong to the other party, and would leave no room.
        candidate.clearDataOnGradeSelect();
        players.setCandidateParty(partyLetter == "D" ? Party.Democratic : Party.Republican);
        session.candidatePartyIndex = partyLetter == "D" ? 0 : 1;

        var own = DataManager.Instance.getIssues(candidate);
        var other = DataManager.Instance.getOpposingPartyIssues(candidate)!;
        Issue[] hotIssues = [.. Draw(own, 2), Rng.Pick(other)];
        candidate.hotIssues = hotIssues;
        foreach (var issue in hotIssues)
            session.AddHotIssue(issue.id);

        foreach (var issue in Draw(own, GameSettingsManager.CANDIDATE_ISSUE_COUNT))
        {
            candidate.TryAddIssue(issue);
            session.AddSelectedIssue(issue.id, true);
        }

        candidate.issueChoiceProgress = 1;
    }

    /// <summary>That many different issues, or all of them when there are fewer.</summary>
    private static IEnumerable<Issue> Draw(IEnumerable<Issue> issues, int count) => issues.OrderBy(_ => Rng.Value).Take(count);
}
