using Look = StateButton.StateState;

// The states' colours, and the pointer over them.
public sealed partial class MapScreen : IMapScreen
{
    private const string ShuffleState = "ProfileComplete";

    /// <summary>The button that was last pressed.</summary>
    private StateButton? currState;

    /// <summary>The shuffle that plays before a new map is coloured.</summary>
    public required Node randomizeStates { get; init; }

    public bool canClick { get; private set; }

    public StateButton? curr { get; private set; }

    /// <summary>The player has the move, and nothing is under way.</summary>
    public bool AwaitsPlayer => canClick
        && !roundTransitioning
        && _turnManager.state == TurnManager.Turn.PLAYER
        && actionControl.whosTurn == TurnManager.Turn.PLAYER
        && actionControl.Node.IsActiveInHierarchy
        && endTurnBtn.Interactable
        && !jetCtrl.flying
        && !jetCtrl.orbiting
        && !IsBlocked;

    /// <summary>
    /// Something has happened since the start of the week was saved: a coin spent, a move made, or the week's end under
    /// way. Closing now would lose it, and the game would go on from the start of <see cref="SavedWeek"/>.
    /// </summary>
    public bool WeekUnderWay => !Flow.isTutorialActive && !gameOver && (
        _turnManager.turn > 1
        || roundTransitioning
        || playerDoneWithTurns
        || travelling != null
        || actionControl.UsedAny
        || candidateToFund != null
        || Player.money != Session.playerFunds);

    /// <summary>The week whose start is saved: the one being played, until the next one starts.</summary>
    public int SavedWeek => _turnManager.round;

    private bool IsBlocked => Flow.help.isOpen || _alertCtrl != null || confirmDialogOnScreen;

    public void ColorStates()
    {
        foreach (var button in StateButtons)
            button.setInitialColor(button.State);
    }

    public void ColorState(State state, StateButton? btn)
    {
        btn ??= StateButtons.First(button => button.State == state);
        btn.UpColor = StateButton.ColorOf(state);
        btn.IsStriped = !state.polled;
        btn.SetState(btn == currState ? Look.RegionHighlighted : Look.Normal);
    }

    public void DeselectState()
    {
        curr?.SetState(Look.Normal);
        currState?.SetState(Look.Normal);
        curr = currState = null;
    }

    public void MouseEnterState(StateButton? s)
    {
        if (!canClick || IsBlocked)
            return;
        MouseExitState(curr);
        curr = s;
        curr?.SetState(Look.Highlighted);
    }

    public void MouseExitState(StateButton? s)
    {
        curr?.SetState(Look.Normal);
        curr = null;
    }

    public void MouseDownOnState(StateButton? s)
    {
        if (IsBlocked)
            return;
        currState?.SetState(Look.Normal);
        currState = s;

        // A press that cannot count must not leave the state gold.
        if (s != null && MaySelect(s))
            s.SetState(Look.Pressed);
    }

    public void MouseUp(StateButton? s)
    {
        if (s == null || s != currState || !MaySelect(s))
            return;
        if (curr != s)
            curr?.SetState(Look.Normal);
        s.SetState(Look.RegionHighlighted);
        SelectState();
    }

    private bool MaySelect(StateButton button) => AwaitsPlayer && (Tutorial == null || Tutorial.WantedState == button.Node.Name);

    private IEnumerator randomizingStates_CR()
    {
        bool shuffles = Globals.isNewGame && !Flow.isTutorialPrimaries;
        if (!Flow.isTutorialActive)
            Log.Info(shuffles ? "new game" : "loaded game");

        randomizeStates.Active = shuffles;
        if (shuffles)
            yield return Wait.Until(() =>
                randomizeStates.Get<Animator>().CurrentState() is { Name: ShuffleState, NormalizedTime: >= 1 });
        randomizeStates.Active = false;
        ColorStates();
        if (shuffles)
            yield return Wait.Seconds(1);
        canClick = true;
    }
}
