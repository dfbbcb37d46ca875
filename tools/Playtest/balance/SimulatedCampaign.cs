using Move = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>Plays the ten weeks of a campaign that has been set up, taking turns as the map does.</summary>
public sealed class SimulatedCampaign(Strategy strategy)
{
    private readonly HashSet<Move> playerUsed = [];
    private readonly HashSet<Move> opponentUsed = [];

    private static List<State> States => UnitedStatesManager.Instance.states;

    /// <summary>True when the player wins. A tie loses.</summary>
    public bool Play()
    {
        var opponent = new ComputerOpponent(States, opponentUsed.Contains);
        for (int weeksLeft = TurnManager.INITIAL_WEEKS_LEFT; weeksLeft > 0; weeksLeft--)
        {
            PlayWeek(opponent, weeksLeft);
            States.FindAll(state => state.polled).ForEach(state => state.UpdateMoneyAndSupport());
        }

        States.ForEach(state => state.polled = true);
        var map = UnitedStatesManager.Instance;
        var party = PlayerManager.Player.candidateParty!;
        return map.GetElectoralVoteCount(party) > map.GetElectoralVoteCount(party.Other);
    }

    private static void Carry(Candidate actor, PlannedMove move)
    {
        if (move.Action == Move.Fundraise)
        {
            actor.money += move.State.money;
            move.State.money = 0;
            return;
        }

        actor.money--;
        if (move.Action == Move.Poll)
            move.State.polled = true;
        else if (move.Persuades)
            move.State.AddMomentum(actor.candidateParty, Strategy.MomentumOf(move.Action));
    }

    private void PlayWeek(ComputerOpponent opponent, int weeksLeft)
    {
        playerUsed.Clear();
        opponentUsed.Clear();

        bool opponentHasMoved = false;
        while (strategy.Choose(playerUsed, weeksLeft) is { } move)
        {
            playerUsed.Add(move.Action);
            Carry(PlayerManager.Player, move);
            MoveOpponent();
        }

        // Once the player has ended the week, the opponent goes on until its money is spent or it passes.
        while (MoveOpponent())
        {
        }

        bool MoveOpponent()
        {
            // Without money it still gets its first move of the week, since fundraising is free.
            if (PlayerManager.Opponent.money <= 0 && opponentHasMoved)
                return false;
            opponentHasMoved = true;

            var action = opponent.ChooseAction();
            if (action.state == null)
                return false;
            opponentUsed.Add(action.type);
            bool persuades = action is TurnManager.PersuadeAction { correct: true };
            Carry(PlayerManager.Opponent, new PlannedMove(action.type, action.state, persuades));
            return true;
        }
    }
}
