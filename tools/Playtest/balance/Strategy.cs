using Move = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>A move, and for an ad or an appearance whether both its issue and its statement are right.</summary>
public sealed record PlannedMove(Move Action, State State, bool Persuades = false);

/// <summary>A kind of student at the map.</summary>
public abstract class Strategy
{
    public static IReadOnlyList<Strategy> All { get; } = [new Guesser(), new Learner(), new Careful()];

    public string Name => GetType().Name.ToLowerInvariant();

    private static Party? Side => PlayerManager.Player.candidateParty;

    public static Strategy Named(string name) => All.Single(strategy => strategy.Name == name);

    public static int MomentumOf(Move action) => action == Move.Appearance ? 2 : 1;

    /// <summary>The next move, or null to end the week.</summary>
    public abstract PlannedMove? Choose(IReadOnlySet<Move> used, int weeksLeft);

    /// <summary>The states in which the map would accept the action now.</summary>
    private static List<State> Targets(Move action, IReadOnlySet<Move> used)
    {
        if (used.Contains(action) || (action != Move.Fundraise && PlayerManager.Player.money <= 0))
            return [];
        return UnitedStatesManager.Instance.states.FindAll(state => action switch
        {
            Move.Poll => !state.polled,
            Move.Fundraise => state.polled && state.majorityParty == Side,
            _ => state.polled,
        });
    }

    /// <summary>How many of the ten issues on offer would move the state.</summary>
    private static int FittingIssues(State state) =>
        PlayerManager.Player.issues.Count(state.SupportsIssue) + PlayerManager.Opponent.issues.Count(state.OpposesIssue);

    /// <summary>
    /// Whether the player holds the state on election day, if this much momentum is added and nobody acts again.
    /// </summary>
    private static bool WouldWin(State state, int weeksLeft, int added = 0)
    {
        int momentum = Math.Min(state.GetMomentum(Side) + added, State.MAX_MOMENTUM);
        int lead = state.GetSupport(Side) + momentum * State.MOMENTUM_SUPPORT_RATIO * weeksLeft - State.MAX_SUPPORT / 2;
        return lead > 0 || (lead == 0 && momentum > 0);
    }

    private static PlannedMove? RaiseMoney(IReadOnlySet<Move> used) =>
        Targets(Move.Fundraise, used).MaxBy(state => state.money) is { } richest ? new(Move.Fundraise, richest) : null;

    private static List<State> LosingTargets(Move action, IReadOnlySet<Move> used, int weeksLeft) =>
        Targets(action, used).FindAll(state => !WouldWin(state, weeksLeft) && FittingIssues(state) > 0);

    /// <summary>Makes any legal move, on any issue, with any of the three statements.</summary>
    private sealed class Guesser : Strategy
    {
        private static readonly Move[] Actions = [Move.Poll, Move.Fundraise, Move.MediaBroadcast, Move.Appearance];

        public override PlannedMove? Choose(IReadOnlySet<Move> used, int weeksLeft)
        {
            var legal = Array.FindAll(Actions, action => Targets(action, used).Count > 0);
            if (legal.Length == 0)
                return null;

            var chosen = Rng.Pick(legal);
            var state = Rng.Pick(Targets(chosen, used));
            bool issueFits = Rng.Range(0, 2 * GameSettingsManager.CANDIDATE_ISSUE_COUNT) < FittingIssues(state);
            return new(chosen, state, issueFits && Rng.Range(0, 3) == 0);
        }
    }

    /// <summary>Has understood the rules but not the sizes of the states, and is right four times in five.</summary>
    private sealed class Learner : Strategy
    {
        public override PlannedMove? Choose(IReadOnlySet<Move> used, int weeksLeft)
        {
            return RaiseMoney(used) ?? Persuade(Move.Appearance) ?? Persuade(Move.MediaBroadcast)
                ?? Anywhere(Move.Poll, Targets(Move.Poll, used));

            PlannedMove? Persuade(Move action) => Anywhere(action, LosingTargets(action, used, weeksLeft));

            static PlannedMove? Anywhere(Move action, List<State> states) =>
                states.Count > 0 ? new(action, Rng.Pick(states), MathUtils.TossCoin(0.8f)) : null;
        }
    }

    /// <summary>Goes for the largest state that can still be turned, and is always right.</summary>
    private sealed class Careful : Strategy
    {
        public override PlannedMove? Choose(IReadOnlySet<Move> used, int weeksLeft)
        {
            return RaiseMoney(used) ?? Turn(Move.Appearance) ?? Turn(Move.MediaBroadcast)
                ?? Largest(Move.Poll, Targets(Move.Poll, used));

            PlannedMove? Turn(Move action) =>
                Largest(action, LosingTargets(action, used, weeksLeft)
                    .FindAll(state => WouldWin(state, weeksLeft, MomentumOf(action))));

            static PlannedMove? Largest(Move action, List<State> states) =>
                states.MaxBy(state => state.electoralVotes) is { } largest ? new(action, largest, Persuades: true) : null;
        }
    }
}
