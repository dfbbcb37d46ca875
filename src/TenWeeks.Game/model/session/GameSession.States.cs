public sealed partial class GameSession
{
    /// <summary>
    /// Like the other setters here, changes one field of the state's entry and leaves the rest of
    /// the entry as it is.
    /// </summary>
    public void SetStatePolled(string abbrev, bool polled) => StateEntry(abbrev)["polled"] = polled;

    public bool IsStatePolled(string abbrev) => StateEntry(abbrev)["polled"].AsBool();

    /// <summary>Support and momentum are stored from the Republican side.</summary>
    public void SetStateSupport(string abbrev, int support) => StateEntry(abbrev)["support"] = support;

    public int GetStateSupport(string abbrev) => StateEntry(abbrev)["support"].AsInt();

    public void SetStateMomentum(string abbrev, int momentum) => StateEntry(abbrev)["momentum"] = momentum;

    public int GetStateMomentum(string abbrev) => StateEntry(abbrev)["momentum"].AsInt();

    public void SetStateFunds(string abbrev, int funds) => StateEntry(abbrev)["funds"] = funds;

    public int GetStateFunds(string abbrev) => StateEntry(abbrev)["funds"].AsInt();

    /// <summary>
    /// Replaces the whole list. The ids are stored as one comma-separated text, not as a JSON
    /// array, so reading them has to go through Split.
    /// </summary>
    public void SetStateSupportedIssueIDs(string abbrev, IEnumerable<int> ids) =>
        StateEntry(abbrev)["supportedIssues"] = Joined(ids);

    public List<int> GetStateSupportedIssueIDs(string abbrev) => Split(StateEntry(abbrev)["supportedIssues"]);

    public void SetStateOpposedIssueIDs(string abbrev, IEnumerable<int> ids) => StateEntry(abbrev)["opposedIssues"] = Joined(ids);

    public List<int> GetStateOpposedIssueIDs(string abbrev) => Split(StateEntry(abbrev)["opposedIssues"]);

    /// <summary>
    /// The ids 3 and 8 become "3,8". No ids give an empty text, which Split sees as one empty
    /// piece, not as no pieces.
    /// </summary>
    private static string Joined(IEnumerable<int> ids) => string.Join(',', ids.Select(id => ((DataNode)id).Text));

    // A piece that is no number is left out.
    private static List<int> Split(DataNode joined)
    {
        var ids = new List<int>();
        foreach (string piece in joined.Text.Split(','))
        {
            if (DataNode.TryInt(piece, out int id))
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// The abbreviation is used as the key unchecked, so callers must spell it the same way for
    /// reading and writing. ClearData creates no state entries; the setters count on the indexer to
    /// make them on the first write.
    /// </summary>
    private DataNode StateEntry(string abbrev) => data["states"][abbrev];
}
