using static TurnManager;

/// <summary>
/// Chooses the opponent's next move. It changes nothing and remembers nothing: whoever asks carries the move out.
/// The divisions are whole-number ones on purpose, so each term of a score is all or nothing.
/// </summary>
/// <param name="walk">The states in the order they are looked at, which breaks ties.</param>
/// <param name="usedThisWeek">Whether the opponent has already used an action this week.</param>
public sealed class ComputerOpponent(IReadOnlyList<State> walk, Func<ActionCtrl.Action, bool> usedThisWeek)
{
    private static AIConfig Tuning => AIConfigManager.Instance.Lookup;

    private static Candidate Self => PlayerManager.Opponent;

    /// <summary>The move with the best score. Of equal moves the earlier wins, so a real move must score above 0.</summary>
    public ElectionAction ChooseAction()
    {
        Move?[] moves =
            [doFinishEarly(), GetBestPollingMove(), GetBestFundraisingMove(), GetBestMediaMove(), GetBestAppearanceMove()];
        return moves.OfType<Move>().Min()!.action;
    }

    public Move doFinishEarly() => new(new ElectionAction(ActionCtrl.Action.FinishEarly, null), 0);

    public Move? GetBestPollingMove()
    {
        if (!CanPayFor(ActionCtrl.Action.Poll))
            return null;
        if (walk.Where(state => !state.polled).MaxBy(state => state.electoralVotes) is not { } target)
            return null;

        int value = target.electoralVotes / walk.Max(state => state.electoralVotes);
        return new Move(new ElectionAction(ActionCtrl.Action.Poll, target), Fuzz(value) * Tuning.pollAffinity);
    }

    public Move? GetBestFundraisingMove()
    {
        if (usedThisWeek(ActionCtrl.Action.Fundraise))
            return null;
        var held = walk.Where(state => state.polled && state.majorityParty == Self.candidateParty);
        if (held.MaxBy(state => state.money) is not { money: > 0 } target)
            return null;

        int value = target.money / State.MAX_MONEY;
        return new Move(new ElectionAction(ActionCtrl.Action.Fundraise, target), Fuzz(value) * Tuning.fundsAffinity);
    }

    public Move? GetBestMediaMove() => GetBestPersuadeMove(ActionCtrl.Action.MediaBroadcast);

    public Move? GetBestAppearanceMove() => GetBestPersuadeMove(ActionCtrl.Action.Appearance);

    public Move? GetBestPersuadeMove(ActionCtrl.Action type)
    {
        if (!CanPayFor(type) || WeighPolledStates().Min() is not { } target)
            return null;

        bool canPromote = target.matchingSupportIssues.Count > 0;
        bool canAttack = target.matchingOpposeIssues.Count > 0;
        bool negative = canPromote == canAttack ? MathUtils.TossCoin(0.5f) : canAttack;
        bool supported = MathUtils.TossCoin(1 - Tuning.irrelevantIssueProbability);
        bool correct = MathUtils.TossCoin(1 - Tuning.incorrectStatementProbability);

        var all = (negative ? PlayerManager.Player : Self).HeldIssues;
        var matching = negative ? target.matchingOpposeIssues : target.matchingSupportIssues;
        var pool = supported && matching.Count > 0 ? matching : [.. all.Except(matching)];

        // A candidate whose every issue fits has none that strays; one without issues has nothing to say.
        if (pool.Count == 0)
            pool = matching.Count > 0 ? matching : all;
        if (pool.Count == 0)
            return null;

        var action = new PersuadeAction(type, target.state)
        {
            issue = Rng.Pick(pool),
            negative = negative,
            correct = correct,
            supported = supported,
        };
        float affinity = type == ActionCtrl.Action.Appearance ? Tuning.appearAffinity : Tuning.mediaAffinity;
        return new Move(action, target.utility * affinity);
    }

    private static float Fuzz(float value) => MathUtils.FuzzNumber(value, 1 - Tuning.judgementAccuracy, new Vector2(0, 1));

    private static float PersuasionValue(State state, bool hasMatch, int mostVotesSoFar)
    {
        if (state.GetMomentum(Self.candidateParty) == State.MAX_MOMENTUM)
            return 0;

        var tuning = Tuning;
        int largestSoFar = state.electoralVotes / mostVotesSoFar;
        int tied = (State.MAX_SUPPORT - Math.Abs(state.balance)) / State.MAX_SUPPORT;
        int atRest = (State.MAX_MOMENTUM - Math.Abs(state.repMomentum)) / State.MAX_MOMENTUM;
        return (hasMatch ? tuning.matchingWeight : 0)
            + tuning.evoteWeight * largestSoFar
            + tuning.balanceWeight * tied
            + tuning.momentumWeight * atRest;
    }

    private bool CanPayFor(ActionCtrl.Action action) => !usedThisWeek(action) && Self.money > 0;

    private IEnumerable<WeightedStateEntry> WeighPolledStates()
    {
        var own = Self.HeldIssues;
        var players = PlayerManager.Player.HeldIssues;
        int mostVotesSoFar = 0;
        foreach (var state in walk.Where(state => state.polled))
        {
            mostVotesSoFar = Math.Max(mostVotesSoFar, state.electoralVotes);
            var toPromote = own.FindAll(state.SupportsIssue);
            var toAttack = players.FindAll(state.OpposesIssue);
            float value = PersuasionValue(state, toPromote.Count + toAttack.Count > 0, mostVotesSoFar);
            yield return new WeightedStateEntry(Fuzz(value), state, toPromote, toAttack);
        }
    }
}
