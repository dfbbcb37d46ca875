/*
 * Passes the move between the player and the opponent within a week, and carries the map from one
 * week to the next. A finished action enters through ActionTakenSwitchControl, which either books
 * the next mover with ToNextTurn, for CountDownToNextTurn to start once the delay is spent, or
 * closes the week with TransitionToNewRound. From there callbacks lead on: the bus screen ends,
 * roundEndMgr finishes, and the alert's end starts the new week or shows the game over screen. The
 * flags playerDoneWithTurns, roundTransitioning and gameOver tell each step where the week stands.
 */
using Quorvel;
using Turn = TurnManager.Turn;

public sealed partial class MapScreen
{
    private const float FirstOpponentMoveDelay = 2;
    private const float NextOpponentMoveDelay = 1;
    private const float PlayerMoveDelay = 0.5f;

    /// <summary>
    /// Has a meaning only while transitioningTurn is true; ToNextTurn sets target, delay and flag
    /// together.
    /// </summary>
    private Turn transitioningTurnTo = Turn.SYSTEM;
    private bool transitioningTurn;
    private float turnDelayTime;
    private bool playerDoneWithTurns;
    private bool confirmDialogOnScreen;
    private bool roundTransitioning;
    private bool gameOver;
    private AlertCtrl? _alertCtrl;

    /// <summary>The end of every action, and of every pass by the opponent: it decides who moves next.</summary>
    public void ActionTakenSwitchControl(ActionInfo info)
    {
        ToggleUIVisibility(true);
        RefreshMapDetail();
        if (info.isPlayer || Flow.isTutorialActive)
            actionControl.DisableAction(actionControl.selectedAction);
        // In the tutorial no hand-over is booked and no week ends from here.
        if (Flow.isTutorialActive)
            return;

        // While the player is still in the week, moves alternate. Once the player is done, the
        // opponent moves again and again until OpponentGoesOn says no: with 1 coin and a pending
        // change of -1 it counts 0, and the week closes.
        if (info.isPlayer)
            AfterPlayerMove();
        else if (!playerDoneWithTurns)
            ToNextTurn(Turn.PLAYER, PlayerMoveDelay);
        else if (OpponentGoesOn(info))
            ToNextTurn(Turn.AI, NextOpponentMoveDelay);
        else
            TransitionToNewRound();
    }

    /// <summary>Ends the campaign where it stands.</summary>
    public void EndGame()
    {
        gameOver = true;
        // Drops a booked hand-over, which would otherwise start a move behind the alert.
        transitioningTurn = false;
        ShowAlert(AlertCtrl.Reason.ENDGAME, null);
    }

    // A pass ends the week too: an opponent with money that it cannot spend would otherwise be asked for ever.
    private bool OpponentGoesOn(ActionInfo last) =>
        last.action != ActionCtrl.Action.None && Opponent.money + (candidateToFund == Opponent ? candidateFundChange : 0) > 0;

    private void AfterPlayerMove()
    {
        if (!actionControl.ActionsAvailable() && Opponent.money == 0)
        {
            Log.Info("NO ACTIONS AVAILABLE FOR PLAYER OR AI - end early");
            EndTurn();
            return;
        }

        HandToOpponent();
    }

    private void HandToOpponent()
    {
        actionControl.SetTurn(Turn.AI);
        ToNextTurn(Turn.AI, FirstOpponentMoveDelay);
        endTurnBtn.Interactable = false;
    }

    private void ToNextTurn(Turn who, float delay)
    {
        (transitioningTurnTo, turnDelayTime, transitioningTurn) = (who, delay, true);
        if (who == Turn.AI)
            GameController.Instance.ToggleHelpButtons(false);
    }

    private void CountDownToNextTurn()
    {
        // The delay runs down only while a hand-over is booked: 0.5 with frames of 0.2 goes to
        // 0.3, 0.1 and -0.1, so the third frame starts the move.
        if (!transitioningTurn || (turnDelayTime -= Clock.Delta) > 0)
            return;
        // Cleared before the move starts, because BeginPlayerMove can reach EndTurn, which may
        // book a new hand-over that a later clearing would wipe out.
        transitioningTurn = false;
        if (transitioningTurnTo == Turn.PLAYER)
        {
            BeginPlayerMove();
            return;
        }

        Log.Info("- AI TAKING TURN -");
        _turnManager.AITurn();
    }

    private void BeginPlayerMove()
    {
        Log.Info("PLAYER TURN");
        actionControl.SetTurn(Turn.PLAYER);
        // Comes before the check below, because EndTurn goes by _turnManager.state and would
        // return without a hand-over if that still read AI.
        _turnManager.PlayerTurn();
        GameController.Instance.ToggleHelpButtons(true);
        if (!actionControl.ActionsAvailable())
        {
            Log.Info("NO ACTIONS AVAILABLE");
            EndTurn();
        }
        else if (actionControl.fundraisingUsed && Player.money == 0)
        {
            animator.SetBool("EndTurnPrompt", true);
        }
    }

    private void EndTurn_OnClick()
    {
        SoundManager.I.Play("genclick");
        if (Player.money <= 0 && actionControl.fundraisingUsed)
        {
            EndTurn();
            return;
        }

        // Coins are kept for next week, except in the last one, after which the election comes.
        string last = _turnManager.weeksLeft == 1 ? "_LastWeek" : "";
        // Feeds IsBlocked, so the states ignore the pointer until Answer lowers it, whichever
        // button is pressed.
        confirmDialogOnScreen = true;
        Flow.ShowConfirmDialog(
            LanguageManager.Text("UI_EndTurn_Header" + last),
            LanguageManager.Text((Player.money <= 0 ? "UI_EndTurn_Prompt_NoFunds" : "UI_EndTurn_Prompt_Funds") + last),
            LanguageManager.Text("UI_EndTurn_No"),
            LanguageManager.Text("UI_EndTurn_Yes"),
            () => Answer(ends: false),
            () => Answer(ends: true));

        void Answer(bool ends)
        {
            SoundManager.I.Play("genclick");
            confirmDialogOnScreen = false;
            if (ends)
                EndTurn();
        }
    }

    private void EndTurn()
    {
        animator.SetBool("EndTurnPrompt", false);
        actionControl.EnableAllActions(false);
        endTurnBtn.Interactable = false;
        playerDoneWithTurns = true;
        // The opponent is already moving, so the flag is enough: ActionTakenSwitchControl reads it
        // when that move ends. Booking a hand-over here would give a second move on top.
        if (_turnManager.state == Turn.AI)
            return;

        // The opponent always gets one move a week, even without money: it can still fundraise.
        if (Opponent.money == 0 && _turnManager.turn != 1)
            TransitionToNewRound();
        else
            HandToOpponent();
    }

    private void TransitionToNewRound()
    {
        Log.Info("MapScreen.TransitionToNewRound()");
        roundTransitioning = true;
        detailViewCtrl.SetRoundEndMomentum();
        actionControl.SetTurn(Turn.SYSTEM);
        ToggleActionUI(false);
        ToggleMapViews(false);

        Node.Active = false;
        var bus = Flow.campaignBusObject.Get<CampaignBusScreen>();
        bus.activate(_turnManager.weeksLeft, false);
        bus.onEnd = handleCampaignBusOff;
    }

    private void handleCampaignBusOff()
    {
        Node.Active = true;
        DeselectState();
        // The count goes down only in KickoffNewRound, so during the whole recap weeksLeft still
        // includes the week just played, and 1 means that it was the last.
        animator.SetBool("SupportChange", _turnManager.weeksLeft != 1);
        animator.SetBool("republican", Player.candidateParty == Party.Republican);
        roundEndMgr.Transition(_turnManager.weeksLeft, Node["SupportChanges"], votesBar, detailViewCtrl);
    }

    private void RoundEndMgr_OnFinished()
    {
        detailViewCtrl.ClearActionPins();
        RefreshMapDetail();
        GameStats.Instance.UpdateRoundFeedbackStats(
            _turnManager.round,
            actionControl.mediaUsed,
            actionControl.appearanceUsed,
            actionControl.pollingUsed,
            actionControl.fundraisingUsed);

        // Taken before the increment below, so after week 3 it reports 3 while the session moves
        // on to 4. The new number is saved by KickoffNewRound, once the alert has ended.
        string week = $"{Session.campaignRound}";
        WebManager.Instance.SetStat("Current Week", week);
        Analytics.Instance.LogEvent("QLPR19_CurrentWeek", "Week", week);
        if (_turnManager.weeksLeft == 1)
        {
            EndGame();
            return;
        }

        Session.campaignRound++;
        ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION, null);
    }

    public void ShowAlert(AlertCtrl.Reason reason, State? state)
    {
        // An alert still on screen is replaced, and its onEnd is not called from here. While the
        // field is set, IsBlocked holds the map.
        _alertCtrl?.Node.Destroy();
        _alertCtrl = Node.Add(AlertCtrl.Template()).Get<AlertCtrl>();
        _alertCtrl.onEnd = Alert_OnEnded;
        _alertCtrl.On(reason, state, _turnManager.round);
        SoundManager.I.Play("menu_slide");
        ToggleUIVisibility(false);
    }

    private void Alert_OnEnded()
    {
        _alertCtrl?.Node.Destroy();
        _alertCtrl = null;
        DeselectState();
        // Tested first, because after the last week roundTransitioning is still true as well, and
        // the other order would start one more week.
        if (gameOver)
        {
            ShowGameOver();
            return;
        }

        ToggleUIVisibility(true);
        if (roundTransitioning)
            KickoffNewRound();
        else
            reenableActionMode = true;
    }

    private void KickoffNewRound()
    {
        animator.SetBool("SupportChange", false);
        ToggleMapViews(true);
        roundTransitioning = false;
        detailViewCtrl.SetRoundEndElectoralVote();
        // Must come before the save, so that the stored weeksRemaining belongs to the week now
        // starting.
        _turnManager.NewRound(decrementWeeksLeft: true);
        ShowWeeksLeft();
        SaveGameState();

        // Cleared before the actions are enabled, because the onEnableActionCtrl handler from Init
        // derives the end-turn button from playerDoneWithTurns.
        playerDoneWithTurns = resumed = false;
        actionControl.EnableAllActions(true);
        actionControl.SetTurn(Turn.PLAYER);
        endTurnBtn.Interactable = true;

        // They went off for the opponent's last move, and no hand-over is coming to bring them back.
        GameController.Instance.ToggleHelpButtons(true);
    }

    private void SaveGameState()
    {
        UnitedStatesManager.Instance.WriteTo(Session);
        // WeekUnderWay compares Player.money with this copy, so the two must be equal at the start
        // of a week.
        Session.playerFunds = Player.money;
        Session.opponentFunds = Opponent.money;
        Session.weeksRemaining = _turnManager.weeksLeft;
        Flow.Save();
    }

    public void ShowGameOver()
    {
        GameController.Instance.ShowHudButtons(false);
        Node.Active = false;
        // Added to the parent, because the map's own node has just been switched off and would
        // hide it.
        var screen = Node.Parent!.Add(GameOverCtrl.Template()).Get<GameOverCtrl>();
        screen.onEnd = () =>
        {
            screen.Node.Destroy();
            Cleanup();
            Flow.LoadScene(TitleScene.Name, delay: true);
        };
        screen.On();
    }

    /// <summary>
    /// Takes back the handlers that Awake and Init attached; one added there needs its counterpart
    /// here.
    /// </summary>
    private void Cleanup()
    {
        Log.Info("Cleanup is happening");
        endTurnBtn.OnClick -= EndTurn_OnClick;
        actionControl.onEnableActionCtrl = null;
        actionControl.onActionToggled = null;
        detailViewCtrl.onViewToggled = null;
        roundEndMgr.onFinished = null;
        issueSelectionCtrl.onIssueSelected = null;
        statementSelectionCtrl.onStatementConfirmed = null;
        jetCtrl.onJetEnd = null;
        jetCtrl.onSatelliteEnd = null;
        foreach (var button in StateButtons)
            button.ResetColor(button.State);
    }
}
