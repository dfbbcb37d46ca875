namespace TenWeeks.Playtest;

/// <summary>The game's model without a screen: its services, and the steps that the screens would take on them.</summary>
public static class ModelOnly
{
    /// <summary>Starts a run that holds only the model's services.</summary>
    public static HeadlessHost Launch(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        Scenes.Keep(ModelServices.Create());
        host.Step();
        return host;
    }

    /// <summary>The document of a random candidate who has just given the debate's fifth right answer.</summary>
    public static GameSession AfterDebate(GradeLevel grade, Party party)
    {
        var content = DataManager.Instance;
        var session = new GameSession
        {
            startTime = GameSession.FormatTime(Clock.Now),
            gradeLevel = (int)grade,
            candidateNameFirst = "Sam",
            candidateNameLast = "Rivera",
            candidateAvatarIndex = Rng.Range(0, NewGameUtils.Instance.avatars.Length),
            candidateHomeState = Rng.Pick(content.stateAbbrevs),
            candidatePartyIndex = party == Party.Democratic ? 0 : 1,
        };

        var candidate = new Candidate { gradeLevel = grade, candidateParty = party };
        foreach (var hot in RandomOwnIssues(2))
            session.AddHotIssue(hot.id);
        foreach (var issue in RandomOwnIssues(4))
            candidate.TryAddIssue(issue);
        candidate.TryAddIssue(Rng.Pick(content.getMaverikIssues(candidate)));
        candidate.HeldIssues.ForEach(issue => session.AddSelectedIssue(issue.id, success: true));
        return session;

        IEnumerable<Issue> RandomOwnIssues(int count) => content.getIssues(candidate).OrderBy(_ => Rng.Value).Take(count);
    }

    /// <summary>
    /// Takes a random candidate through the convention: there is a running mate and an opponent, but no map yet.
    /// </summary>
    public static void Nominate(GradeLevel grade, Party party)
    {
        var content = DataManager.Instance;
        var session = AfterDebate(grade, party);
        session.candidateSlogan = Rng.Pick(content.allSlogans);
        PlayerManager.Instance.LoadSaveData(session);

        session.vicePresidentIndex = Rng.Range(0, content.vpData.Count);
        PlayerManager.Player.vicePresident = content.vpData[session.vicePresidentIndex];
        NewGameUtils.Instance.generateOpponentCandidate();
    }

    /// <summary>Takes a random candidate to the first week, with everything written into the session.</summary>
    public static void BeginCampaign(GradeLevel grade, Party party)
    {
        Nominate(grade, party);
        var setUp = NewGameUtils.Instance;
        var session = PlayerManager.Instance.session;
        session.weeksRemaining = TurnManager.INITIAL_WEEKS_LEFT;
        session.campaignRound = 1;
        setUp.ResetStates();
        setUp.assignIssuesToStates();
        setUp.assignPopularVote();
        setUp.assignPolling();
        UnitedStatesManager.Instance.WriteTo(session);
        new AIConfigManager().Init();
    }
}
