public sealed partial class MapScreen
{
    private Candidate? candidateToFund;
    private int candidateFundChange;
    private bool reenableActionMode;
    private bool isActionModeEnabled;

    // The game was continued, and the week that it goes on from has not yet moved.
    private bool resumed;

    /// <summary>The change is made at the end of the frame. It replaces one that is still pending.</summary>
    public void ScheduleCandidateFundsUpdate(Candidate candidate, int change) =>
        (candidateToFund, candidateFundChange) = (candidate, change);

    public void UpdateFundsDisplay()
    {
        Node["Funds/Text"].Saying($"{Player.money}");
        Node["OpponentFunds/Text"].Saying($"{Opponent.money}");
        actionControl.ShowCoins();
    }

    public void SetActionMode(bool enabled)
    {
        animator.SetBool("ActionMode", enabled);
        isActionModeEnabled = enabled;
    }

    public void RefreshMapDetail() => detailViewCtrl.setInfoDisplay(null);

    private void ApplyPendingFunds()
    {
        if (candidateToFund is { } candidate)
            UpdateCandidateFunds(candidate, candidateFundChange);
        candidateToFund = null;
    }

    private void UpdateCandidateFunds(Candidate candidate, int change)
    {
        candidate.money += change;
        if (change > 0 && candidate == Player)
            Session.fundsRaised += change;
        Get<Animator>(candidate == Player ? "Funds" : "OpponentFunds").SetTrigger("Up");
        UpdateFundsDisplay();
        SoundManager.I.Play("money_lost");
    }

    private void ToggleUIVisibility(bool visible)
    {
        Node["Funds"].Active = visible;
        Node["OpponentFunds"].Active = visible && !Flow.isTutorialPrimaries;
        ToggleActionUI(visible);

        // The land stays in sight behind an alert, which is about it; it only stops answering.
        statesContainer.Get<CanvasGroup>().BlocksRaycasts = visible;
        statesInfoContainer.Active = visible;
    }

    private void ToggleActionUI(bool visible)
    {
        endTurnBtn.Node.Active = Node["WeeksLeft"].Active = visible && !Flow.isTutorialPrimaries;
        actionControl.Node.Active = visible;
    }

    private void ToggleMapViews(bool visible) => detailViewCtrl.ShowToggles(visible);

    /// <summary>One line that always says whose move it is and what to do next.</summary>
    private string? HintKey()
    {
        if (Flow.isTutorialActive || _alertCtrl != null || !canClick)
            return null;
        if (roundTransitioning)
            return _turnManager.weeksLeft == 1 ? "UI_Hint_ElectionNight" : "UI_Hint_Recap";
        if (actionControl.whosTurn != TurnManager.Turn.PLAYER || !actionControl.Node.Active)
            return null;
        return actionControl.selectedAction switch
        {
            ActionCtrl.Action.Poll => "UI_Hint_Poll",
            ActionCtrl.Action.Fundraise => "UI_Hint_Fundraise",
            ActionCtrl.Action.MediaBroadcast or ActionCtrl.Action.Appearance => "UI_Hint_Message",
            _ when resumed && !WeekUnderWay => "UI_Hint_Resumed",
            _ when Player.money > 0 => "UI_Hint_PickAction",
            _ => actionControl.fundraisingUsed ? "UI_Hint_EndWeek" : "UI_Hint_NeedCoins",
        };
    }
}
