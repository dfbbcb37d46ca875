public sealed partial class NewGameUtils
{
    private const int MaxPasses = 64;

    /// <summary>Gives every state a lean, each one against whichever party is ahead so far, and stores the supports.</summary>
    public void assignPopularVote()
    {
        // Both balances run on across passes: a state that is leaned again stays counted for its earlier lean too.
        int voteBalance = 0;
        int bigStateBalance = 0;
        int passes = 0;
        var states = States.ToList();
        do
        {
            shuffleList(states);
            foreach (var state in states)
            {
                if (passes > 0 && IsBalanced())
                {
                    Log.Info($"Theoretically, breaking out of the state foreach loop {passes}");
                    break;
                }

                state.balance = LeanAgainst(voteBalance);
                voteBalance += SignedVotes(state);
                if (state.electoralVotes > BIG_STATE_VOTES)
                    bigStateBalance += Math.Sign(SignedVotes(state));
            }

            passes++;
        }
        while (passes < MaxPasses && !IsBalanced());

        Log.Info($"Popular votes assigned!\nNumber of passes: {passes}"
            + $"\nBig state balance: {bigStateBalance}\nPopular vote balance: {voteBalance}");
        States.ForEach(state => Session.SetStateSupport(state.abbrev, state.repSupport));

        bool IsBalanced() => Math.Abs(voteBalance) <= BALANCE_VARIANCE && Math.Abs(bigStateBalance) <= BIG_STATE_BALANCE_VARIANCE;
    }

    /// <summary>Polls a random set of states whose votes are about evenly split, and stores every polled flag.</summary>
    public void assignPolling()
    {
        List<State> chosen;
        int voteSum;
        int passes = 0;
        do
        {
            chosen = [.. Shuffled(States).Take(MIN_INIT_POLLED_STATES)];
            voteSum = chosen.Sum(SignedVotes);
            passes++;
        }
        while (passes < MaxPasses && Math.Abs(voteSum) > BALANCE_VARIANCE);

        Log.Info($"Made {passes} passes to find pre-polled states, {voteSum}");
        chosen.ForEach(state => state.polled = true);
        States.ForEach(state => Session.SetStatePolled(state.abbrev, state.polled));
    }

    /// <summary>Leaves each party exactly one polled state of the richest kind. The set-up does not use it.</summary>
    public void Handle3FundStates()
    {
        var richest = States.FindAll(state => state.funds == State.MAX_MONEY);
        richest.ForEach(state => state.polled = false);
        foreach (var party in new[] { Player.candidateParty, PlayerManager.Opponent.candidateParty })
            richest.Find(state => !state.polled && state.majorityParty == party)?.polled = true;
    }

    private static int SignedVotes(State state) =>
        state.majorityParty == Party.Republican ? state.electoralVotes : -state.electoralVotes;

    private int LeanAgainst(int voteBalance)
    {
        if (voteBalance != 0)
            return -Math.Sign(voteBalance) * (int)Rng.Range(1f, MAX_STATE_IMBALANCE);

        int lean = (int)MathF.Floor(Rng.Range(-MAX_STATE_IMBALANCE, MAX_STATE_IMBALANCE));
        return lean != 0 ? lean : Rng.Value > 0.5f ? -1 : 1;
    }
}
