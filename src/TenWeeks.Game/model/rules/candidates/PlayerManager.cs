/// <summary>Owns the player's candidate, the opponent and the session document.</summary>
public sealed partial class PlayerManager : Component
{
    public static PlayerManager Instance => Singleton<PlayerManager>.Instance;

    /// <summary>The player's candidate, for screens that cannot be reached without one.</summary>
    public static Candidate Player =>
        Instance.currentCandidate ?? throw new InvalidOperationException("The player has no candidate yet.");

    /// <summary>The opponent, for screens that cannot be reached without one.</summary>
    public static Candidate Opponent =>
        Instance.currentOpponent ?? throw new InvalidOperationException("There is no opponent yet.");

    public Candidate?[] playerCandidates { get; } = new Candidate?[3];

    public int selectedCandidate { get; set; } = -1;

    public GameSession session { get; set; } = new();

    public Candidate? currentOpponent { get; set; }

    /// <summary>The candidate in the selected slot. Without a selected slot there is none, and writing does nothing.</summary>
    public Candidate? currentCandidate
    {
        get => getCandidate(selectedCandidate);
        set
        {
            if (IsSlot(selectedCandidate))
                playerCandidates[selectedCandidate] = value;
        }
    }

    public Candidate? getCandidate(int index) => IsSlot(index) ? playerCandidates[index] : null;

    public void selectCandidate(int index) => selectedCandidate = index;

    /// <summary>Creates the candidate if the selected slot is still empty.</summary>
    public void setCandidateGradeLevel(int level)
    {
        if (!IsSlot(selectedCandidate))
            return;
        if (currentCandidate == null)
        {
            currentCandidate = new Candidate();
            session.startTime = GameSession.FormatTime(currentCandidate.startTime);
        }

        currentCandidate.gradeLevel = (GradeLevel)level;
        session.gradeLevel = level;
    }

    public void setCandidateName(string first, string last)
    {
        currentCandidate?.firstName = first;
        currentCandidate?.lastName = last;
    }

    public void setCandidatePortraitID(Avatar a) => currentCandidate?.avatar = a;

    public void setCandidateHomeState(string stateAbbrev) =>
        currentCandidate?.homeState = UnitedStatesManager.Instance.getStateByAbbrev(stateAbbrev);

    public void setCandidateSlogan(string slogan) => currentCandidate?.slogan = slogan;

    public void setCandidateParty(Party? p) => currentCandidate?.candidateParty = p;

    public void ResetIssueProgress()
    {
        session.ResetIssueProgress();
        currentCandidate?.ResetIssueProgress();
        Globals.SHOWED_PROFILE_COMPLETE = false;
    }

    public void ClearData()
    {
        currentCandidate = null;
        currentOpponent = null;
        selectedCandidate = -1;
    }

    protected override void Awake() => Singleton<PlayerManager>.Register(this);

    private bool IsSlot(int index) => index >= 0 && index < playerCandidates.Length;
}
