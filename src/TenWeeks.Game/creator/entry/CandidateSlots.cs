namespace CandidateCreator;

/// <summary>
/// Switches between the three candidate slots. A session document describes one candidate, so each candidate who is
/// set aside takes theirs along; otherwise a new candidate would inherit the last one's name, party and issues.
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
        if (Players.currentCandidate is { } leaving)
            SetAside[leaving] = previous;

        Players.selectCandidate(slot);
        var arriving = Players.currentCandidate;
        Players.session = arriving != null && SetAside.Remove(arriving, out var own) ? own : new GameSession();
        if (previous.settings.Exists)
            Players.session.settings = previous.settings;
        if (arriving?.avatar is { } avatar)
            AvatarScreen.SpeakAs(avatar);
    }

    /// <summary>Selects slot 0, and sees to it that whoever the current document describes (nobody, in a new game) is in it.</summary>
    public static void SelectFirst()
    {
        var (slots, current) = (Players.playerCandidates, Players.currentCandidate);
        var waiting = slots.OfType<Candidate>().Where(SetAside.ContainsKey).ToList();
        for (int slot = 0; slot < slots.Length; slot++)
            slots[slot] = slot == 0 ? current : waiting.ElementAtOrDefault(slot - 1);
        Players.selectCandidate(0);
    }

    private sealed class Documents
    {
        public Dictionary<Candidate, GameSession> ByCandidate { get; } = [];
    }
}
