/// <summary>
/// Sets a campaign up: the states' issues, leans and first polls, and the opponent. It also holds everyone's looks.
/// </summary>
public sealed partial class NewGameUtils : Component
{
    /// <summary>The states of the tutorial's primaries, and the opponents' home states.</summary>
    public static readonly IReadOnlyList<string> NamedStates = ["IA", "MI", "NH", PrimaryOpponentHome, OpponentHome];

    public static NewGameUtils Instance => Singleton<NewGameUtils>.Instance;

    /// <summary>The largest accepted difference in electoral votes between the parties.</summary>
    public float BALANCE_VARIANCE { get; set; } = 10;

    /// <summary>The largest accepted difference in the number of big states that the parties hold.</summary>
    public float BIG_STATE_BALANCE_VARIANCE { get; set; } = 3;

    /// <summary>A state with more electoral votes than this is big.</summary>
    public float BIG_STATE_VOTES { get; set; } = 20;

    /// <summary>The bound of a state's lean, in points of support.</summary>
    public float MAX_STATE_IMBALANCE { get; set; } = 15;

    public int MIN_INIT_POLLED_STATES { get; set; } = 20;

    /// <summary>The candidates' looks. Saves refer to them by position, so the order must never change.</summary>
    public Avatar[] avatars { get; } = Avatar.Numbered("Candidates", 20);

    public Avatar primaryOpponentAvatar { get; } = new("TutorialOpponent", isMale: true);

    public Avatar[] vpAvatars { get; } = Avatar.Numbered("RunningMates", 10);

    private static List<State> States => UnitedStatesManager.Instance.states;

    private static GameSession Session => PlayerManager.Instance.session;

    private static Candidate Player => PlayerManager.Player;

    private static DataManager Content => DataManager.Instance;

    /// <summary>Swaps each entry with an earlier one, so that none keeps its place.</summary>
    public static void shuffleList<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public Avatar getVPAvatar(int index) => vpAvatars[index];

    public void ResetStates() => States.ForEach(state => state.Reset());

    /// <summary>Puts the saved campaign's values back into the states.</summary>
    public void LoadStateData()
    {
        foreach (var state in States)
        {
            state.repMomentum = Session.GetStateMomentum(state.abbrev);
            state.repSupport = Session.GetStateSupport(state.abbrev);
            state.polled = Session.IsStatePolled(state.abbrev);
            state.money = Session.GetStateFunds(state.abbrev);
            state.supportingIssues = IssuesWithIds(Session.GetStateSupportedIssueIDs(state.abbrev));
            state.opposingIssues = IssuesWithIds(Session.GetStateOpposedIssueIDs(state.abbrev));
        }
    }

    protected override void Awake() => Singleton<NewGameUtils>.Register(this);

    private static List<Issue> IssuesWithIds(IEnumerable<int> ids) => [.. ids.Select(Content.GetIssueByID).OfType<Issue>()];

    private static State StateCalled(string abbrev) => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)!;

    private static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var copy = items.ToList();
        shuffleList(copy);
        return copy;
    }

    /// <summary>
    /// Takes a random entry out of the pool. Every draw shrinks its pool, so no loop over draws can be endless.
    /// </summary>
    private static T Draw<T>(List<T> pool)
    {
        if (pool.Count == 0)
            throw new InvalidOperationException($"The set-up has run out of {typeof(T).Name} entries to draw from.");
        var drawn = Rng.Pick(pool);
        pool.Remove(drawn);
        return drawn;
    }
}
