public sealed partial class PlayerManager
{
    /// <summary>Makes the document current, and rebuilds both candidates as far as it says the player had got.</summary>
    /// <exception cref="FormatException">The document cannot be played. The current game is left as it was.</exception>
    public void LoadSaveData(GameSession session)
    {
        var candidate = RestoreCandidate(0, session);
        currentOpponent = null;
        if (session.completedVPSelect)
        {
            candidate.vicePresident = DataManager.Instance.vpData[session.vicePresidentIndex];
            RestoreOpponent();
        }

        Events.Instance.BroadcastActionActionSaveLoaded();
    }

    /// <summary>Makes the document current, and rebuilds its candidate, up to the slogan, in a slot that it selects.</summary>
    /// <exception cref="FormatException">The document cannot be played. Nothing has changed.</exception>
    public Candidate RestoreCandidate(int slot, GameSession session)
    {
        SaveCheck.Require(session);
        this.session = session;
        var candidate = new Candidate { startTime = GameSession.ParseTime(session.startTime) ?? Clock.Now };
        selectCandidate(slot);
        currentCandidate = candidate;

        RestoreIdentity(candidate);
        RestoreIssues(candidate);
        if (session.completedSloganSelect)
        {
            candidate.slogan = session.candidateSlogan;
            candidate.campaignCreationProgress = 1;
        }

        return candidate;
    }

    private void RestoreIdentity(Candidate candidate)
    {
        if (session.completedGradeSelect)
            candidate.gradeLevel = (GradeLevel)session.gradeLevel;

        if (session.completedAvatarSelect)
        {
            candidate.avatar = NewGameUtils.Instance.avatars[session.candidateAvatarIndex];
            candidate.firstName = session.candidateNameFirst;
            candidate.lastName = session.candidateNameLast;
            candidate.avatarCreationProgress = 0.5f;
            MacroManager.Instance.SetPlayerGender(candidate.Gender);
            MacroManager.Instance.SetGlobalGender(candidate.Gender);
        }

        if (session.completedStateSelect)
        {
            candidate.homeState = UnitedStatesManager.Instance.getStateByAbbrev(session.candidateHomeState);
            candidate.avatarCreationProgress = 1;
        }
    }

    private void RestoreIssues(Candidate candidate)
    {
        var content = DataManager.Instance;
        var hotIds = session.GetHotIssueIDs();
        if (session.completedPartySelect)
        {
            candidate.candidateParty = session.candidatePartyIndex == 0 ? Party.Democratic : Party.Republican;
            candidate.clearIssues();
            candidate.hotIssues = new Issue?[Candidate.HotIssueCount];
            foreach (var (slot, id) in hotIds.Take(Candidate.HotIssueCount).Index())
                candidate.hotIssues[slot] = content.GetIssueByID(id);
            candidate.issueChoiceProgress = 0.5f;
        }

        foreach (int id in session.GetAcquiredIssueIDs())
            candidate.TryAddIssue(content.GetIssueByID(id));
        if (!session.completedIssueSelect)
            return;

        candidate.issueChoiceProgress = 1;

        // The game was left after the fifth answer, before the debate's end drew the last hot issue.
        if (session.completedPartySelect && hotIds.Count < Candidate.HotIssueCount)
            NewGameUtils.Instance.CompleteHotIssues();
    }

    private void RestoreOpponent()
    {
        // The running mate is saved before the opponent is drawn, so the stored opponent may have lost its issues by then.
        var issueIds = session.GetOpponentIssueIDs();
        NewGameUtils.Instance.generateOpponentCandidate(
            DataManager.Instance.opponentData[session.opponentPairingIndex],
            UnitedStatesManager.Instance.getStateByAbbrev(session.opponentHomeState),
            issueIds.Count > 0 || !session.completedIssueSelect ? issueIds : null,
            session.opponentSlogan);
    }
}
