// The commands that make things up: statistics and a candidate.
public sealed partial class Commands
{
    /// <summary>
    /// Sets five statistics and then shares Commit with SendStats. The values are handed to
    /// Web.SetStat before Commit checks the connection, so they are set even when the reply says
    /// that nothing was sent.
    /// </summary>
    private string SendAchievements()
    {
        Web.SetStat("Electoral Votes", "320");
        Web.SetStat("Funds Raised", "50");
        Web.SetStat("Negative Messages", "0");
        Web.SetStat("Incorrect Sound Bytes", "0");
        Web.SetStat("Primary Debate Errors", "0");
        return Commit();
    }

    /// <summary>
    /// Sets a wider list, including arrays of names for the states and issues. An abbreviation that
    /// StateNames does not know throws before Commit is reached: the statistics above it are
    /// already set by then, but this call commits none of them.
    /// </summary>
    private string SendStats()
    {
        Web.SetStat("Won", "Yes");
        Web.SetStat("States Flipped", StateNames("AK", "VT", "WA", "WI"));
        Web.SetStat("Battleground States", StateNames("IL", "MN", "ID"));
        Web.SetStat("Electoral Votes", "320");
        Web.SetStat("Effectiveness of Persuasive Actions", "100");
        Web.SetStat("Fundraising Efficiency", "100");
        Web.SetStat("Funds Raised", "50");
        Web.SetStat("Negative Messages", "0");
        Web.SetStat("Incorrect Sound Bytes", "0");
        Web.SetStat(
            "Supported Issues",
            [
                "Limited Government Spending", "Family Values", "Government Transparency",
                "Energy Independence", "Pollution Standards",
            ]);
        Web.SetStat("Primary Debate Errors", "0");
        Web.SetStat("Grade Level", "middle");
        Web.SetStat("Party", "Democratic");
        return Commit();
    }

    // The statistics go nowhere without the service, and the reply says so rather than that they were kept.
    private string Commit()
    {
        // The connection is checked before the registration, so an offline player gets the offline
        // reply whatever the state of the statistics.
        if (!Web.isConnected)
            return "Offline: no statistics were sent.";
        if (!Web.areStatsRegistered)
            return "The service has not registered the statistics, so none were sent.";
        // The returned text only says that sending has begun. The outcome reaches the console
        // later, through whichever of the two callbacks is run.
        Web.CommitStats(
            () => _console.AddMessage("Achievements committed!"),
            () => _console.AddMessage("The service did not keep the statistics."));
        return "Sending statistics...";
    }

    /// <summary>
    /// Keeps the order and number of the abbreviations. An unknown state and a state without a name
    /// both end as null here, so both throw rather than put a gap in the statistics.
    /// </summary>
    private static string[] StateNames(params string[] abbrevs) => Array.ConvertAll(
        abbrevs,
        abbrev => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)?.name
            ?? throw new KeyNotFoundException($"There is no state '{abbrev}'."));

    /// <summary>
    /// Builds a session from fixed choices, gives it issues, loads it as the player's save and goes
    /// to the convention. Only the start time differs from run to run while the content stays the
    /// same.
    /// </summary>
    private static string CreatePlayer()
    {
        var content = DataManager.Instance;
        // The candidate takes the first state and slogan and the opponent the second, so the
        // content needs at least two state abbreviations. The grade level is the one GiveIssues
        // uses to pick issues, so change both together.
        var session = new GameSession
        {
            startTime = GameSession.FormatTime(Clock.Now),
            gradeLevel = (int)GradeLevel.HIGH,
            candidateSlogan = content.GetSloganByIndex(0),
            candidateNameFirst = "test",
            candidateNameLast = "test",
            candidatePartyIndex = 0,
            candidateHomeState = content.stateAbbrevs[0],
            candidateAvatarIndex = 0,
            vicePresidentIndex = 0,
            opponentPairingIndex = 0,
            opponentHomeState = content.stateAbbrevs[1],
            opponentSlogan = content.GetSloganByIndex(1),
        };
        // The issues go in before LoadSaveData gets the session, and the scene is loaded last,
        // when the player is already in place.
        GiveIssues(session);
        PlayerManager.Instance.LoadSaveData(session);
        GameFlowController.Instance.LoadScene(ConventionScene.Name, delay: false);
        return "Done";
    }

    /// <summary>
    /// What the debate would have settled, taken from the top of each party's list so that it is the same every time.
    /// </summary>
    private static void GiveIssues(GameSession session)
    {
        // This candidate serves only to query the issue lists by party and grade level. It is not
        // the player's candidate and is dropped afterwards.
        var candidate = new Candidate { candidateParty = Party.Democratic, gradeLevel = GradeLevel.HIGH };
        var own = DataManager.Instance.getIssues(candidate);
        var other = DataManager.Instance.getOpposingPartyIssues(candidate)!;
        // Take gives fewer items without complaint when the list is short, so a party with few
        // issues yields a shorter selection, not an error.
        foreach (var issue in own.Take(GameSettingsManager.CANDIDATE_ISSUE_COUNT))
            session.AddSelectedIssue(issue.id, success: true);
        foreach (var issue in other.Take(GameSettingsManager.CANDIDATE_ISSUE_COUNT))
            session.AddOpponentIssue(issue.id);
        // The last hot issue comes from the opposing party and the rest from the top of the
        // candidate's own list. With a HotIssueCount of 3 that is own[0], own[1] and other[0], so
        // the opposing list must not be empty.
        foreach (var issue in own.Take(Candidate.HotIssueCount - 1).Append(other[0]))
            session.AddHotIssue(issue.id);
    }
}
