public sealed partial class GameSession
{
    /// <summary>
    /// ClearData writes -1 here as the mark for "not chosen", and completedGradeSelect tests for
    /// exactly that number.
    /// </summary>
    public int gradeLevel
    {
        get => data["candidate"]["gradeLevel"].AsInt();
        set => data["candidate"]["gradeLevel"] = value;
    }

    public string candidateNameFirst
    {
        get => data["candidate"]["nameFirst"].Text;
        set => data["candidate"]["nameFirst"] = value;
    }

    public string candidateNameLast
    {
        get => data["candidate"]["nameLast"].Text;
        set => data["candidate"]["nameLast"] = value;
    }

    public string candidateHomeState
    {
        get => data["candidate"]["home"].Text;
        set => data["candidate"]["home"] = value;
    }

    public int candidateAvatarIndex
    {
        get => data["candidate"]["avatar"].AsInt();
        set => data["candidate"]["avatar"] = value;
    }

    public string candidateSlogan
    {
        get => data["candidate"]["slogan"].Text;
        set => data["candidate"]["slogan"] = value;
    }

    /// <summary>-1 until chosen; 0 is Democratic and any other number Republican.</summary>
    public int candidatePartyIndex
    {
        get => data["candidate"]["party"].AsInt();
        set => data["candidate"]["party"] = value;
    }

    /// <summary>
    /// Goes back to -1 in CompleteGame as well as in ClearData, so completedVPSelect turns false
    /// again after a campaign and a new running mate has to be picked.
    /// </summary>
    public int vicePresidentIndex
    {
        get => data["candidate"]["vp"].AsInt();
        set => data["candidate"]["vp"] = value;
    }

    public int playerFunds
    {
        get => data["candidate"]["funds"].AsInt();
        set => data["candidate"]["funds"] = value;
    }

    /// <summary>
    /// -1 until an opponent is picked. CompleteGame leaves it alone, so the old pairing survives
    /// into another run unless a caller changes it.
    /// </summary>
    public int opponentPairingIndex
    {
        get => data["opponent"]["pairing"].AsInt();
        set => data["opponent"]["pairing"] = value;
    }

    public string opponentHomeState
    {
        get => data["opponent"]["home"].Text;
        set => data["opponent"]["home"] = value;
    }

    public string opponentSlogan
    {
        get => data["opponent"]["slogan"].Text;
        set => data["opponent"]["slogan"] = value;
    }

    public int opponentFunds
    {
        get => data["opponent"]["funds"].AsInt();
        set => data["opponent"]["funds"] = value;
    }

    /// <summary>The debate's issues in answer order, each an object with "id" and "success".</summary>
    public DataNode selectedIssues => data["candidate"]["selectedIssues"].AsArray();

    /// <summary>
    /// This test and its neighbours derive progress from the stored values and keep no flags. They
    /// hold only while ClearData and ResetIssueProgress write the same "unset" marks: -1 for
    /// numbers, an empty text for strings.
    /// </summary>
    public bool completedGradeSelect => gradeLevel != -1;

    public bool completedAvatarSelect => candidateAvatarIndex != -1;

    public bool completedStateSelect => candidateHomeState.Length > 0;

    public bool completedPartySelect => candidatePartyIndex != -1;

    /// <summary>
    /// Counts the successful answers only. A failed issue adds nothing, while an id answered
    /// successfully twice counts twice, because DebatedIds keeps duplicates.
    /// </summary>
    public bool completedIssueSelect => GetAcquiredIssueIDs().Count >= GameSettingsManager.CANDIDATE_ISSUE_COUNT;

    public bool completedSloganSelect => candidateSlogan.Length > 0;

    /// <summary>
    /// Needs both picks: a running mate without an opponent pairing still counts as incomplete.
    /// </summary>
    public bool completedVPSelect => vicePresidentIndex != -1 && opponentPairingIndex != -1;

    /// <summary>
    /// AddOnce appends to the node returned here, so it must be the one inside the document and not
    /// a detached list.
    /// </summary>
    private DataNode HotIssues => data["candidate"]["hotIssues"].AsArray();

    private DataNode OpponentIssues => data["opponent"]["selectedIssues"].AsArray();

    private DataNode RivalLooks => data["candidate"]["rivalLooks"].AsArray();

    /// <summary>
    /// Takes back the party together with the player's answers, the hot issues and the opponent's
    /// issues. The rival looks stay. ClearData relies on this call for the party's -1, which it
    /// does not write itself.
    /// </summary>
    public void ResetIssueProgress()
    {
        candidatePartyIndex = -1;
        data["candidate"]["selectedIssues"] = DataNode.NewArray();
        data["candidate"]["hotIssues"] = DataNode.NewArray();
        ClearOpponentIssues();
    }

    /// <summary>
    /// Appends without looking for an earlier answer to the same id, so the array keeps the full
    /// answer order.
    /// </summary>
    public void AddSelectedIssue(int id, bool success)
    {
        var answer = DataNode.NewObject();
        answer["id"] = id;
        answer["success"] = success;
        selectedIssues.Add(answer);
    }

    public List<int> GetAcquiredIssueIDs() => DebatedIds(success: true);

    public List<int> GetFailedIssueIDs() => DebatedIds(success: false);

    public void AddHotIssue(int id) => AddOnce(HotIssues, id);

    public List<int> GetHotIssueIDs() => DistinctIds(HotIssues);

    public void AddOpponentIssue(int id) => AddOnce(OpponentIssues, id);

    public List<int> GetOpponentIssueIDs() => DistinctIds(OpponentIssues);

    /// <summary>Records that a look was seen on a rival in the primary debate; the latest sighting comes last.</summary>
    public void AddRivalLook(int avatarIndex)
    {
        // DistinctIds returns a new list, in which an id occurs at most once, so a single Remove
        // is enough; it does nothing for a look not seen before. With 3, 5, 7 stored, seeing 5
        // again gives 3, 7, 5.
        var looks = DistinctIds(RivalLooks);
        looks.Remove(avatarIndex);
        looks.Add(avatarIndex);
        // The edited list is a copy, so the sighting is lost unless the whole array is written
        // back.
        data["candidate"]["rivalLooks"] = DataNode.NewArray(looks.Select(id => (DataNode)id));
    }

    /// <summary>The looks that the player met among the debate's rivals, the one seen longest ago first.</summary>
    public List<int> GetRivalLooks() => DistinctIds(RivalLooks);

    public void ClearOpponentIssues() => data["opponent"]["selectedIssues"] = DataNode.NewArray();

    /// <summary>
    /// Keeps the first occurrence of each id, in stored order: 4, 2, 4 gives 4, 2.
    /// </summary>
    private static List<int> DistinctIds(DataNode array) => [.. array.Items.Select(id => id.AsInt()).Distinct()];

    private static void AddOnce(DataNode array, int id)
    {
        // A repeated id keeps its old place, unlike in AddRivalLook, where it moves to the end.
        if (!DistinctIds(array).Contains(id))
            array.Add(id);
    }

    /// <summary>
    /// Splits the one answer list by outcome and keeps its order. Answers 2 (success), 5 (failure)
    /// and 7 (success) give 2, 7 for true and 5 for false.
    /// </summary>
    private List<int> DebatedIds(bool success) =>
        [.. selectedIssues.Items.Where(answer => answer["success"].AsBool() == success).Select(answer => answer["id"].AsInt())];
}
