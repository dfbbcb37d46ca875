/// <summary>The action bar: which action is chosen, which are used up this week, and whose move it shows.</summary>
public sealed partial class ActionCtrl : Component
{
    private static readonly Dictionary<Action, string> ToggleNames = new()
    {
        [Action.Poll] = "PollingBtn",
        [Action.Fundraise] = "FundraisingBtn",
        [Action.MediaBroadcast] = "MediaBtn",
        [Action.Appearance] = "AppearanceBtn",
    };

    private readonly HashSet<Action> used = [];
    private readonly HashSet<Action> usedInTutorial = [];
    private readonly CooldownTimer timer = new(0.5f);
    private bool unlockPlayerActions;

    public delegate void EnableActionCtrl();

    public delegate void ActionToggled(Action action);

    /// <summary>Told half a second after the bar is back with the player.</summary>
    public EnableActionCtrl? onEnableActionCtrl { get; set; }

    public ActionToggled? onActionToggled { get; set; }

    public Action selectedAction { get; private set; }

    public TurnManager.Turn whosTurn { get; private set; }

    public bool pollingUsed => used.Contains(Action.Poll);

    public bool fundraisingUsed => used.Contains(Action.Fundraise);

    public bool mediaUsed => used.Contains(Action.MediaBroadcast);

    public bool appearanceUsed => used.Contains(Action.Appearance);

    private MapScreen Map => Node.Parent!.Get<MapScreen>();

    public Toggle ToggleOf(Action action) => Get<Toggle>(ToggleNames[action]);

    public void SetTurn(TurnManager.Turn who)
    {
        if (who == whosTurn)
            return;
        whosTurn = who;

        // A countdown left over from the last hand-over must not unlock anything in the opponent's move.
        unlockPlayerActions = who == TurnManager.Turn.PLAYER;
        timer.Reset();
        if (who == TurnManager.Turn.AI)
            Get<Animator>().SetTrigger("OpponentEnter");
        // Only a banner that is in sight slides away: after the week's end the bar comes back without it, and sliding it
        // out then would name the opponent under a line that says it is the player's turn.
        else if (who == TurnManager.Turn.PLAYER && Get<Animator>().CurrentState().IsName(OpponentState))
            Get<Animator>().Play("Base Layer.ActionButtons_OpponentExit");
    }

    /// <summary>Switching them off keeps the record of what was used this week.</summary>
    public void EnableAllActions(bool enabled)
    {
        if (enabled)
            used.Clear();
        foreach (var action in ToggleNames.Keys)
        {
            ToggleOf(action).Interactable = enabled;
            ToggleOf(action).IsOn = false;
            ShowUsed(action);
        }
    }

    public void DisableAction(Action action)
    {
        if (ToggleNames.ContainsKey(action))
        {
            ToggleOf(action).IsOn = false;
            ToggleOf(action).Interactable = false;
            used.Add(action);
            ShowUsed(action);
        }

        selectedAction = Action.None;
    }

    public bool ActionsAvailable() => ToggleNames.Keys.Any(action => ToggleOf(action).Interactable);

    public void EnableForTutorial(Action action)
    {
        foreach (var each in ToggleNames.Keys)
            ToggleOf(each).Interactable = each == action;
    }

    /// <summary>Until this is called for an action, the tutorial does not let its toggle be switched off.</summary>
    public void MarkUsedInTutorial(Action action) => usedInTutorial.Add(action);

    protected override void Awake()
    {
        foreach (var action in ToggleNames.Keys)
            ToggleOf(action).OnValueChanged += on => Toggled(action, on);
        ShowOpponent(PlayerManager.Opponent);
    }

    // The bar is hidden during every scene, which rewinds its animator.
    protected override void OnEnable()
    {
        if (whosTurn == TurnManager.Turn.AI)
            Get<Animator>().Play(OpponentState, normalizedTime: 1);
    }

    protected override void Update()
    {
        if (!unlockPlayerActions || !timer.AccumulateFireOnce(Clock.Delta))
            return;
        unlockPlayerActions = false;
        onEnableActionCtrl?.Invoke();
    }

    private void Toggled(Action action, bool on)
    {
        SoundManager.I.Play("playtoggle");
        if (on)
        {
            Choose(action);
        }
        else if (GameFlowController.Instance.isTutorialActive && !usedInTutorial.Contains(action))
        {
            if (action == Action.Poll)
                Log.Info($"pollingToggled {on}");
            ToggleOf(action).IsOn = true;
        }
        else if (selectedAction == action)
        {
            selectedAction = Action.None;
            Map.SetActionMode(false);
        }
    }

    private void Choose(Action action)
    {
        selectedAction = action;
        Map.SetActionMode(true);
        if (action == Action.Poll)
            Map.detailViewCtrl.handleElectoralVotesToggled(true);
        else if (action == Action.Fundraise)
            Map.detailViewCtrl.handleStateFundsToggled(true);
        onActionToggled?.Invoke(action);
    }
}

/// <summary>The sound of the pointer coming over an action that can be chosen.</summary>
public sealed class ActionToggle : Component, IPointerHandler
{
    public void OnPointerEnter()
    {
        if (!Device.IsMobile && Get<Toggle>().Interactable)
            SoundManager.I.Play("playrollover");
    }
}
