/// <summary>Decides whether a stored document can be played, before anything of the current game is replaced.</summary>
public static class SaveCheck
{
    /// <exception cref="FormatException">The document cannot be played; the message says why.</exception>
    public static void Require(GameSession session)
    {
        var content = DataManager.Instance;
        Need(session.data["candidate"].IsObject, "it holds no candidate");
        NeedIndex(session.gradeLevel, Enum.GetValues<GradeLevel>().Length, "grade level");
        NeedIndex(session.candidateAvatarIndex, NewGameUtils.Instance.avatars.Length, "avatar");
        NeedIndex(session.vicePresidentIndex, content.vpData.Count, "running mate");
        NeedIndex(session.opponentPairingIndex, content.opponentData.Length, "opponent");
        if (session.completedStateSelect)
            NeedState(session.candidateHomeState);

        // Read as 0, a damaged week would pass for "no campaign", and the next save would end the one under way.
        NeedWhole(session.data["round"], 0, TurnManager.INITIAL_WEEKS_LEFT, "week");
        NeedWhole(session.data["weeksRemaining"], -1, TurnManager.INITIAL_WEEKS_LEFT, "number of weeks left");

        // The creator opens each step only after the one before, and its screens count on that.
        if (session.completedPartySelect)
            Need(session.completedAvatarSelect && session.completedStateSelect, "it has a party but no look or home state");
        if (session.completedSloganSelect || session.completedVPSelect)
            Need(session.completedPartySelect, "it has a slogan or a running mate but no party");

        // The tutorial's primaries, the only weeks played without a running mate, are never saved.
        if (session.campaignInProgress)
            Need(session.completedVPSelect, $"it is in week {session.campaignRound} without a running mate or an opponent");
        if (session.completedVPSelect)
            RequireOpponent(session);
        if (session.campaignInProgress)
            RequireCampaign(session);

        // Read as no campaign, a damaged week would start the one under way again, and its first save would replace it.
        // Every way out of a campaign writes no weeks left.
        if (session.campaignRound == 0 && session.completedVPSelect && session.data["states"].Members.Any())
            Need(session.weeksRemaining == -1, $"its week is 0 with {session.weeksRemaining} weeks left");
    }

    // An opponent is drawn against a whole candidate, and its stored issues are taken as they are.
    private static void RequireOpponent(GameSession session)
    {
        NeedIssues(session.GetAcquiredIssueIDs(), GameSettingsManager.CANDIDATE_ISSUE_COUNT, "the candidate");
        var opponentIds = session.GetOpponentIssueIDs();
        NeedIssues(opponentIds, 0, "the opponent");

        // None is an opponent still to be drawn.
        Need(opponentIds.Count is 0 or >= GameSettingsManager.CANDIDATE_ISSUE_COUNT, "the opponent has too few issues");
    }

    private static void RequireCampaign(GameSession session)
    {
        Need(session.campaignRound is >= 1 and <= TurnManager.INITIAL_WEEKS_LEFT, $"there is no week {session.campaignRound}");
        Need(session.weeksRemaining is -1 or (>= 1 and <= TurnManager.INITIAL_WEEKS_LEFT), "the weeks left are out of range");

        // The two are counted apart, and one damaged digit would carry the campaign past its last week. None is left only
        // by a campaign that has not yet begun its first week.
        int weeksLeft = TurnManager.INITIAL_WEEKS_LEFT + 1 - session.campaignRound;
        Need(
            session.weeksRemaining == weeksLeft || (session.weeksRemaining == -1 && session.campaignRound == 1),
            $"it is in week {session.campaignRound} with {session.weeksRemaining} weeks left");
        Need(session.completedGradeSelect, "its campaign has no grade level");

        // Money not yet stored reads as none; money that is stored must be a sum of money.
        foreach (string side in (string[])["candidate", "opponent"])
        {
            if (session.data[side]["funds"] is { Exists: true } funds)
                NeedWhole(funds, 0, int.MaxValue, $"{side}'s money");
        }

        NeedIssues(session.GetHotIssueIDs(), 0, "the candidate");
        NeedIssues(session.GetOpponentIssueIDs(), GameSettingsManager.CANDIDATE_ISSUE_COUNT, "the opponent");

        var stored = session.data["states"];
        foreach (var (abbrev, _) in stored.Members)
            NeedState(abbrev);
        foreach (string abbrev in UnitedStatesManager.Instance.states.Select(state => state.abbrev))
        {
            bool hasSupport = DataNode.TryInt(stored[abbrev]["support"].Text, out int support);
            Need(hasSupport && support is >= 0 and <= State.MAX_SUPPORT, $"{abbrev} has no support from 0 to 100");
            NeedIssues(session.GetStateSupportedIssueIDs(abbrev), State.MAX_SUPPORT_ISSUES, abbrev);
            NeedIssues(session.GetStateOpposedIssueIDs(abbrev), State.MAN_OPPOSE_ISSUES, abbrev);
        }
    }

    private static void NeedIssues(List<int> ids, int atLeast, string owner)
    {
        foreach (int id in ids)
            Need(DataManager.Instance.GetIssueByID(id) != null, $"{owner} has the unknown issue {id}");
        Need(ids.Distinct().Count() >= atLeast, $"{owner} has too few issues");
    }

    private static void NeedWhole(DataNode stored, int least, int most, string what) =>
        Need(stored.IsScalar && DataNode.TryInt(stored.Text, out int number) && number >= least && number <= most,
            $"its {what} is '{stored.Text}'");

    private static void NeedState(string abbrev) =>
        Need(UnitedStatesManager.Instance.getStateByAbbrev(abbrev) != null, $"there is no state '{abbrev}'");

    // -1 is a choice that has not been made yet.
    private static void NeedIndex(int index, int count, string what) =>
        Need(index >= -1 && index < count, $"there is no {what} {index}");

    private static void Need(bool holds, string problem)
    {
        if (!holds)
            throw new FormatException($"The saved game cannot be used: {problem}.");
    }
}
