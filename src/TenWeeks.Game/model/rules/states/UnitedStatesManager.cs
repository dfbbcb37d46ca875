/// <summary>The registry of the states, and the totals over them.</summary>
public sealed class UnitedStatesManager(List<State> records) : Component
{
    public static UnitedStatesManager Instance => Singleton<UnitedStatesManager>.Instance;

    public List<State> states { get; } = records;

    public int stateCount => states.Count;

    public State? getStateByAbbrev(string? abbrev) => states.Find(state => state.abbrev == abbrev);

    public State? getStateByName(string? name) => states.Find(state => state.name == name);

    public State getStateByNum(int num) => states[num];

    /// <summary>The registry's own list: take a copy before shuffling it.</summary>
    public List<State> getAllStates() => states;

    /// <summary>The votes of the polled states that the party leads.</summary>
    public int GetElectoralVoteCount(Party? party) =>
        party == null
            ? 0
            : states.Where(state => state.polled && state.majorityParty == party).Sum(state => state.electoralVotes);

    /// <summary>The party's momentum, summed over the polled states.</summary>
    public int GetMomentumCount(Party? party) => party == Party.Republican || party == Party.Democratic
        ? states.Where(state => state.polled).Sum(state => state.GetMomentum(party))
        : 0;

    /// <summary>Copies every state's polled flag, support, momentum and money into the document.</summary>
    public void WriteTo(GameSession session)
    {
        foreach (var state in states)
        {
            session.SetStatePolled(state.abbrev, state.polled);
            session.SetStateSupport(state.abbrev, state.repSupport);
            session.SetStateMomentum(state.abbrev, state.repMomentum);
            session.SetStateFunds(state.abbrev, state.money);
        }
    }

    protected override void Awake()
    {
        Singleton<UnitedStatesManager>.Register(this);
        states.ForEach(state => state.initializeMoney());
    }
}
