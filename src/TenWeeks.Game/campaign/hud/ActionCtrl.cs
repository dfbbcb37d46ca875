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

    // What the week and the tutorial leave to choose; of these, a toggle can be pressed when it can be paid for.
    private readonly HashSet<Action> open = [];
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

    public bool UsedAny => used.Count > 0;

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
            Open(action, enabled);
            ToggleOf(action).IsOn = false;
            ShowUsed(action);
        }
    }

    public void DisableAction(Action action)
    {
        if (ToggleNames.ContainsKey(action))
        {
            ToggleOf(action).IsOn = false;
            Open(action, false);
            used.Add(action);
            ShowUsed(action);
        }

        selectedAction = Action.None;
    }

    /// <summary>Whether an action is left this week, paid for or not: with no coins, ending the week is the player's.</summary>
    public bool ActionsAvailable() => open.Count > 0;

    public void EnableForTutorial(Action action)
    {
        foreach (var each in ToggleNames.Keys)
            Open(each, each == action);
    }

    /// <summary>
    /// An action that costs a coin cannot be pressed while the player has none, as it would only be refused. The map
    /// calls this whenever it shows new coins, and the bar itself in every frame.
    /// </summary>
    public void ShowCoins()
    {
        foreach (var action in ToggleNames.Keys)
            ToggleOf(action).Interactable = open.Contains(action) && CanPay(action);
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
        ShowCoins();
        if (!unlockPlayerActions || !timer.AccumulateFireOnce(Clock.Delta))
            return;
        unlockPlayerActions = false;
        onEnableActionCtrl?.Invoke();
    }

    // The tutorial hands out each action itself, with the coins for it.
    private static bool CanPay(Action action) =>
        action == Action.Fundraise || PlayerManager.Player.money > 0 || GameFlowController.Instance.isTutorialActive;

    private void Open(Action action, bool isOpen)
    {
        if (isOpen)
            open.Add(action);
        else
            open.Remove(action);
        ToggleOf(action).Interactable = isOpen && CanPay(action);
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
