public sealed partial class NewGameUtils
{
    private const string PrimaryOpponentHome = "AK";
    private const string OpponentHome = "IL";

    /// <summary>
    /// The tutorial's rival, of the other party: five issues of that party, as the general election's opponent has. Those
    /// that are the opposite of one of the player's come last, so that a state of the lessons does not support both an
    /// issue and its opposite. Nothing is stored.
    /// </summary>
    public void GeneratePrimaryOpponent()
    {
        var rival = new Candidate
        {
            firstName = "Dana",
            lastName = "Wexley",
            avatar = primaryOpponentAvatar,
            candidateParty = Player.candidateParty?.Other,
            homeState = StateCalled(PrimaryOpponentHome),
            slogan = "Vote for me!",
        };
        var pool = OtherPartysIssuesWithoutMaverick();
        var clashing = pool.FindAll(issue => Player.HeldIssues.Any(mine => Issue.OpposedIssues(mine, issue)));
        pool.RemoveAll(clashing.Contains);
        while (rival.issueCount < GameSettingsManager.CANDIDATE_ISSUE_COUNT && pool.Count + clashing.Count > 0)
        {
            var from = pool.Count > 0 ? pool : clashing;
            var issue = Draw(from);
            from.Remove(issue);
            rival.TryAddIssue(issue);
        }

        PlayerManager.Instance.currentOpponent = rival;
    }

    /// <summary>Builds the general election's opponent. Whatever is not given is chosen anew and stored.</summary>
    public void generateOpponentCandidate(
        OpponentPairing? opponentData = null, State? homeState = null, List<int>? issueIDs = null, string? slogan = null)
    {
        var pairing = opponentData ?? ChoosePairing();
        var opponent = new Candidate
        {
            firstName = pairing.pName,
            lastName = pairing.pName,
            avatar = avatars[pairing.pIdx - 1],
            vicePresident = Draw(Content.vpData.FindAll(mate => mate.avatarID != Player.vicePresident?.avatarID)),
            candidateParty = Player.candidateParty?.Other,
            homeState = homeState ?? StateCalled(Session.opponentHomeState = OpponentHome),
            slogan = slogan ?? ChooseSlogan(),
        };

        if (issueIDs != null)
        {
            IssuesWithIds(issueIDs).ForEach(issue => opponent.TryAddIssue(issue));
        }
        else
        {
            FillIssues(opponent, OtherPartysIssuesWithoutMaverick());

            // The document may still hold the issues of an earlier campaign's opponent.
            Session.ClearOpponentIssues();
            opponent.HeldIssues.ForEach(issue => Session.AddOpponentIssue(issue.id));
        }

        PlayerManager.Instance.currentOpponent = opponent;
    }

    private static void FillIssues(Candidate candidate, List<Issue> pool)
    {
        while (candidate.issueCount < GameSettingsManager.CANDIDATE_ISSUE_COUNT)
            candidate.TryAddIssue(Draw(pool));
    }

    private static string ChooseSlogan() =>
        Session.opponentSlogan = Draw(Content.getSlogans().FindAll(key => key != Session.candidateSlogan));

    private OpponentPairing ChoosePairing()
    {
        bool playerIsMale = Player.avatar?.isMale == true;

        // Nobody the player has met comes back as someone else: not a rival of the player's own party at the debate as
        // the other party's nominee, nor the player's own surname on the other side. Should every look that suits have
        // been met at the debate, the one met longest ago is the least likely to be remembered.
        var met = Session.GetRivalLooks();
        var chosen = Shuffled(Content.opponentData)
            .Where(pairing => pairing.Suits(Session.candidateAvatarIndex, playerIsMale, avatars))
            .OrderBy(pairing => string.Equals(pairing.pName, Player.lastName, StringComparison.OrdinalIgnoreCase))
            .ThenBy(pairing => met.IndexOf(pairing.pIdx - 1))
            .First();
        Session.opponentPairingIndex = Array.IndexOf(Content.opponentData, chosen);
        return chosen;
    }
}
