namespace CandidateCreator;

/// <summary>
/// Switches between the three candidate slots. A session document describes one candidate, so each candidate who is
/// set aside takes theirs along; otherwise a new candidate would inherit the last one's name, party and issues. There is
/// one save, so the current document carries the others' texts.
/// </summary>
public static class CandidateSlots
{
    private static PlayerManager Players => PlayerManager.Instance;

    private static Dictionary<Candidate, GameSession> SetAside => RunState.Of<Documents>().ByCandidate;

    /// <summary>Selects a slot and makes its candidate's document the current one; an empty slot gets a fresh document.</summary>
    public static void Select(int slot)
    {
        if (slot == Players.selectedCandidate)
            return;
        var previous = Players.session;
        previous.otherCandidates = [];
        if (Players.currentCandidate is { } leaving)
            SetAside[leaving] = previous;

        var arriving = Players.getCandidate(slot);
        var document = arriving != null && SetAside.Remove(arriving, out var own) ? own : new GameSession();
        document.otherCandidates = [.. SetAside.Values.Select(other => other.GetJSON())];
        if (previous.settings.Exists)
            document.settings = previous.settings;
        MakeCurrent(slot, document);
    }

    /// <summary>Fills the slots from the document: its own candidate (none in a new game) first, and selected.</summary>
    public static void SelectFirst()
    {
        var (current, document) = (Players.currentCandidate, Players.session);
        SetAside.Clear();
        Array.Clear(Players.playerCandidates);
        foreach (string text in document.otherCandidates.Take(Players.playerCandidates.Length - 1))
            Restore(text, slot: SetAside.Count + 1);

        Players.playerCandidates[0] = current;
        MakeCurrent(0, document);
    }

    private static void MakeCurrent(int slot, GameSession document)
    {
        Players.selectCandidate(slot);
        Players.session = document;
        if (Players.currentCandidate?.avatar is { } avatar)
            AvatarScreen.SpeakAs(avatar);
    }

    private static void Restore(string text, int slot)
    {
        try
        {
            var document = new GameSession();
            document.ReadJSON(text);
            SetAside[Players.RestoreCandidate(slot, document)] = document;
        }
        catch (FormatException e)
        {
            Log.Warning("A candidate who was set aside is left out. " + e.Message);
        }
    }

    private sealed class Documents
    {
        public Dictionary<Candidate, GameSession> ByCandidate { get; } = [];
    }
}
