/// <summary>Counts the weeks and the moves, and carries out the opponent's moves. The map decides when each happens.</summary>
public sealed partial class TurnManager : Component
{
    private readonly HashSet<ActionCtrl.Action> usedThisWeek = [];
    private ComputerOpponent opponent = null!;

    /// <summary>Moves begun this week: the player's opening move is 1.</summary>
    public int turn { get; private set; }

    /// <summary>The current week is included.</summary>
    public int weeksLeft { get; set; } = INITIAL_WEEKS_LEFT;

    public int round => INITIAL_WEEKS_LEFT + 1 - weeksLeft;

    public Turn state { get; private set; }

    private MapScreen mapScreen => Get<MapScreen>();

    public void NewRound(bool decrementWeeksLeft)
    {
        usedThisWeek.Clear();
        if (decrementWeeksLeft)
            weeksLeft--;
        turn = 0;
        PlayerTurn();
    }

    public void PlayerTurn() => Begin(Turn.PLAYER, PlayerManager.Player);

    public void AITurn()
    {
        Begin(Turn.AI, PlayerManager.Opponent);

        // Without money it still gets its first move of the week, since fundraising is free.
        if (PlayerManager.Opponent.money <= 0 && turn > 2)
        {
            EndRound();
            return;
        }

        ElectionAction move;
        MapScreen.ActionInfo? info;
        try
        {
            move = opponent.ChooseAction();
            info = move.type == ActionCtrl.Action.FinishEarly ? null : Describe(move);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A move that cannot be worked out is a pass: otherwise nobody would move, and the week would never end.
            Log.Error($"TurnManager.AITurn: The opponent's move failed, so it passes: {e}");
            (move, info) = (opponent.doFinishEarly().action, null);
        }

        if (info == null)
            EndRound();
        else
            Play(move, info);
        mapScreen.UpdateFundsDisplay();
    }

    /// <summary>The opponent makes no move.</summary>
    public void EndRound()
    {
        Log.Info("TurnManager.EndRound()");
        mapScreen.ActionTakenSwitchControl(MapScreen.ActionInfo.Fresh(isPlayer: false, null, null, ActionCtrl.Action.None));
    }

    protected override void Awake()
    {
        new AIConfigManager().Init();
        opponent = new ComputerOpponent([.. mapScreen.StateButtons.Select(button => button.State)], usedThisWeek.Contains);
    }

    /// <summary>The text is worded for the candidate whose issue it is.</summary>
    private static void WordMessage(MapScreen.ActionInfo info, PersuadeAction message)
    {
        info.issue = message.issue;
        info.isCorrect = message.correct;
        info.issueSupport = !message.correct ? Support.NEUTRAL : message.negative ? Support.CON : Support.PRO;
        info.issueSide = message.negative ? PlayerManager.Player : PlayerManager.Opponent;

        MacroManager.Instance.SetGlobalGender(info.issueSide.Gender);
        string text = LanguageManager.Text(message.negative ? message.issue.attackAd : message.issue.positiveAd);
        info.statementMade = DataManager.PopulateStringWithDetails(text, swapRoles: false);
        MacroManager.Instance.SetGlobalGender(PlayerManager.Opponent.Gender);
    }

    private void Begin(Turn side, Candidate candidate)
    {
        state = side;
        turn++;
        MacroManager.Instance.SetGlobalGender(candidate.Gender);
    }

    private static MapScreen.ActionInfo Describe(ElectionAction move)
    {
        var info = MapScreen.ActionInfo.Fresh(isPlayer: false, null, move.state, move.type);
        if (move is PersuadeAction message)
            WordMessage(info, message);
        return info;
    }

    private void Play(ElectionAction move, MapScreen.ActionInfo info)
    {
        usedThisWeek.Add(move.type);
        if (move.type != ActionCtrl.Action.Fundraise)
            mapScreen.ScheduleCandidateFundsUpdate(PlayerManager.Opponent, -1);
        mapScreen.Travel(info);
    }
}
