/*
 * Carries one ActionInfo from a choice on the map to the end of the action. SelectState refuses
 * the player's choice or sends it on: a poll or fundraiser sets off at once, while an appearance
 * or media ad first passes through the issue and statement screens. Travel starts the trip for
 * either side, and JetOnFinished or SatelliteOnFinished then opens the scene, whose onEnd callback
 * applies the result. Messages go on to a news report, and a poll to the state card. The turn
 * moves on through ActionTakenSwitchControl only when the last of these screens has closed.
 */
using Move = ActionCtrl.Action;
using Reason = AlertCtrl.Reason;

// An action's chain: the checks, the issue and the statement, the flight, the scene, the effect and the news.
public sealed partial class MapScreen
{
    private const string IdleState = "GameScreen_Idle";

    /// <summary>
    /// Set from Travel until Arrive. While it holds a player's action, ShowStatus describes the
    /// trip in the bottom bar.
    /// </summary>
    private ActionInfo? travelling;

    /// <summary>Sends the jet or the satellite on its way, for either side.</summary>
    public void Travel(ActionInfo info)
    {
        jetCtrl.TakeAction(info);
        SoundManager.I.Play(info.action == Move.MediaBroadcast ? "beep" : "plane");
        travelling = info;
    }

    /// <summary>
    /// The old figures are passed in because the state already holds the new ones by the time the
    /// report opens.
    /// </summary>
    public void ShowNewsReport(ActionInfo info, int oldRepMomentum, int oldDemMomentum, int newRepMomentum, int newDemMomentum)
    {
        var news = Node.Add(NewsReportCtrl.Template()).Get<NewsReportCtrl>();
        news.onEnd = Closing(news, NewsReport_OnEnded).Invoke;
        news.On(info, oldRepMomentum, oldDemMomentum, newRepMomentum, newDemMomentum);
        currHelpState = Help.NEWS_REPORT;
        GameController.Instance.ToggleHelpButtons(true);
    }

    private static Candidate ActorOf(ActionInfo info) => info.isPlayer ? Player : Opponent;

    /// <summary>
    /// Serves both the momentum really added and the most that could have been, so the two stay
    /// comparable.
    /// </summary>
    private static int MomentumOf(Move action) => action == Move.Appearance ? 2 : 1;

    /// <summary>
    /// Returns null when the action may go ahead. The order matters: the first two arms settle
    /// polling, so the later ones see either a poll of an unpolled state or another action in a
    /// polled one. Fundraising never looks at the player's coins, so a player with 0 coins is
    /// refused a poll but can still raise funds in a polled state that their party holds and that
    /// has some.
    /// </summary>
    private static Reason? RefusalOf(Move action, State state) => action switch
    {
        Move.Poll when state.polled => Reason.ALREADYPOLLED,
        not Move.Poll when !state.polled => Reason.NOTPOLLED,
        Move.Fundraise when state.majorityParty != Player.candidateParty => Reason.NOCONTROL,
        Move.Fundraise => state.funds == 0 ? Reason.NOFUNDS : null,
        _ => Player.money <= 0 ? Reason.NOFUNDS : null,
    };

    private void SelectState()
    {
        var state = currState!.State;
        var info = ActionInfo.Fresh(isPlayer: true, currState, state, actionControl.selectedAction);

        // Remembered as on, so that closing a refusal brings it back.
        SetActionMode(false);
        isActionModeEnabled = true;
        if (info.action == Move.None)
        {
            OpenStateCard(state);
            return;
        }

        // A refusal returns before any coin is charged and before the tutorial hears of the
        // action.
        if (RefusalOf(info.action, state) is { } reason)
        {
            SoundManager.I.Play("error");
            ShowAlert(reason, state);
            return;
        }

        // A poll is paid for here because it has no further choice to make. Appearances and media
        // ads are paid for when the statement is confirmed, and fundraising costs nothing.
        if (info.action == Move.Poll)
            ScheduleCandidateFundsUpdate(Player, -1);
        if (info.action is Move.Poll or Move.Fundraise)
            SetOff(info);
        else
            AskForIssue(info);

        if (Tutorial is not { } tutorial)
            return;
        actionControl.MarkUsedInTutorial(info.action);
        tutorial.ActionRequestedOnState(info.action, state);
    }

    private void SetOff(ActionInfo info)
    {
        Travel(info);
        // Only the action controls go, so the coin counters and the map stay in sight during the
        // trip.
        ToggleActionUI(false);
        GameController.Instance.ToggleHelpButtons(false);
    }

    private void OpenStateCard(State state)
    {
        Tutorial?.InfoScreenOpened(false);
        infoScreen.selectedState = state;
        infoScreen.show(false);
        SoundManager.I.Play("stateup");
        ToggleUIVisibility(false);
        Enter(MapScreenState.StateInfo, Help.STATE_INFO);
    }

    private void CloseStateCard()
    {
        // The map's controls return only when the animator reaches its idle state, so the handler
        // is registered before hiding starts.
        Get<AnimatorEventHandler>().RegisterOnStateBegin(StateInfo_OnClosed, IdleState);
        infoScreen.hide();
        SoundManager.I.Play("statedown");
        currentScreenState = MapScreenState.Map;
        Tutorial?.InfoScreenClosed(infoScreen.justPolled);
    }

    private void StateInfo_OnClosed()
    {
        // The handler serves one closing. Left registered, it would run again whenever the idle
        // state began.
        Get<AnimatorEventHandler>().UnRegisterOnStateBegin(StateInfo_OnClosed, IdleState);
        ToggleUIVisibility(true);
        Enter(MapScreenState.Map, Help.MAP);

        // Without this, a state that was only looked at would keep its pressed colour.
        DeselectState();
        // A poll's turn ends here and not after its cutscene, because the player reads the result
        // on the card first.
        if (infoScreen is { justPolled: true, info: { } poll })
        {
            // The card moves the bar too, but only if it stays open long enough.
            votesBar.UpdateVotes(snapTo: false);
            roundEndMgr.NotePoll(poll.state!);
            ColorState(poll.state!, null);
            detailViewCtrl.DisplayActionPin(poll.state!, ActorOf(poll));
            ActionTakenSwitchControl(poll);
        }

        RefreshMapDetail();
    }

    private void AskForIssue(ActionInfo info)
    {
        Enter(info.action == Move.MediaBroadcast ? MapScreenState.MediaBroadcast : MapScreenState.Appearance, Help.SELECT_ISSUE);
        issueSelectionCtrl.On(info);
        ToggleUIVisibility(false);
    }

    private void MediaAppearance_OnIssueSelected(ActionInfo info)
    {
        Enter(MapScreenState.StatementSelection, Help.SELECT_STATEMENT);
        statementSelectionCtrl.On(info);
        Tutorial?.StatementSelectionOpened();
    }

    private void MediaAppearance_OnStatementConfirmed(ActionInfo info)
    {
        ScheduleCandidateFundsUpdate(Player, -1);
        if (info.issueSide == Opponent)
            Session.negativeMsgs++;
        // A neutral statement counts as an error even when it is marked correct.
        if (!info.isCorrect || info.issueSupport == Support.NEUTRAL)
            Session.incorrectSoundBytes++;
        // Added whether or not the statement is right: a wrong appearance adds 2 here and nothing
        // to momentumGained.
        Session.maxPotentialMomentum += MomentumOf(info.action);

        Tutorial?.StatementSelectionClosed();
        // This shows the action controls too, so it must come before SetOff, which hides them
        // again for the trip.
        ToggleUIVisibility(true);
        SetOff(info);
    }

    public void JetOnFinished(ActionInfo info)
    {
        Arrive();
        // A media ad has no case here, as it arrives through SatelliteOnFinished.
        switch (info.action)
        {
            case Move.Poll:
                ShowPollingCutscene(info);
                break;
            case Move.Fundraise:
                ShowFundraiseCutscene(info);
                break;
            case Move.Appearance:
                ShowAppearanceCutscene(info);
                break;
        }
    }

    public void SatelliteOnFinished(ActionInfo info)
    {
        Arrive();
        ShowBroadcastCutscene(info);
    }

    private void Arrive()
    {
        travelling = null;
        ToggleUIVisibility(false);
        GameController.Instance.ToggleHelpButtons(false);
    }

    /// <summary>The handler for a screen that reports once: it destroys the screen, and goes on.</summary>
    private static Action<ActionInfo> Closing(Component screen, Action<ActionInfo> next) => info =>
    {
        screen.Node.Destroy();
        next(info);
    };

    private void ShowPollingCutscene(ActionInfo info)
    {
        // From here on RefusalOf turns down another poll of this state and lets the other actions
        // past its polling check.
        info.state!.polled = true;
        info.stateBtn!.SetColor(info.state);
        var scene = Node.Add(PollingCutsceneCtrl.Template()).Get<PollingCutsceneCtrl>();
        scene.onEnd = Closing(scene, PollingCutscene_OnEnded).Invoke;
        scene.On(info);
    }

    private void ShowFundraiseCutscene(ActionInfo info)
    {
        var scene = Node.Add(FundraiseCtrl.Template()).Get<FundraiseCtrl>();
        scene.onEnd = Closing(scene, FundraiseCutscene_OnEnded).Invoke;
        scene.On(info);
        SoundManager.I.Play("menu_slide");
    }

    private void ShowAppearanceCutscene(ActionInfo info)
    {
        var scene = Node.Add(AppearanceCutsceneCtrl.Template()).Get<AppearanceCutsceneCtrl>();
        scene.onEnd = Closing(scene, Message_OnEnded).Invoke;
        scene.On(info);
    }

    private void ShowBroadcastCutscene(ActionInfo info)
    {
        // Judged from the acting side, so an opponent's ad about the opponent's own issue is
        // positive too.
        bool positive = info.issueSide == ActorOf(info);
        var template = positive ? BroadcastCutsceneCtrl.PositiveTemplate() : BroadcastCutsceneCtrl.NegativeTemplate();
        var scene = Node.Add(template).Get<BroadcastCutsceneCtrl>();
        scene.onEnd = Closing(scene, Message_OnEnded).Invoke;
        scene.On(info, positive);
    }

    private void PollingCutscene_OnEnded(ActionInfo info)
    {
        infoScreen.Poll(info, votesBar);
        Enter(MapScreenState.StateInfo, Help.STATE_INFO);
        GameController.Instance.ToggleHelpButtons(true);
        DeselectState();
    }

    private void FundraiseCutscene_OnEnded(ActionInfo info)
    {
        var state = info.state!;
        // The amount is read before the state is emptied, since the coins themselves are added
        // only at the end of the frame. The potential grows by maxMoney instead: a state with 2
        // coins left of 3 pays 2 and adds 3.
        ScheduleCandidateFundsUpdate(ActorOf(info), state.money);
        state.money = 0;
        if (info.isPlayer)
            Session.maxPotentialFunds += state.maxMoney;
        FinishAction(info);
        Tutorial?.FundraisingScreenClosed();
    }

    /// <summary>The end of an appearance's or a media ad's scene.</summary>
    private void Message_OnEnded(ActionInfo info)
    {
        var (state, party) = (info.state!, ActorOf(info).candidateParty);
        // Taken before AddMomentum, for the report and for measuring the gain. Session counts the
        // difference, so only what the state's momentum really changed by is credited to the
        // player.
        var (oldRep, oldDem, oldOwn) = (state.repMomentum, state.demMomentum, state.GetMomentum(party));
        if (info.isCorrect && info.issueSupport != Support.NEUTRAL)
            state.AddMomentum(party, MomentumOf(info.action));
        if (info.isPlayer)
            Session.momentumGained += state.GetMomentum(party) - oldOwn;

        ShowNewsReport(info, oldRep, oldDem, state.repMomentum, state.demMomentum);
        DeselectState();
    }

    private void NewsReport_OnEnded(ActionInfo info)
    {
        Enter(MapScreenState.Map, Help.MAP);
        FinishAction(info);
        Tutorial?.NewsReportClosed();
    }

    /// <summary>
    /// Closes fundraisers and messages; StateInfo_OnClosed takes the matching steps for polls.
    /// </summary>
    private void FinishAction(ActionInfo info)
    {
        ActionTakenSwitchControl(info);
        detailViewCtrl.DisplayActionPin(info.state!, ActorOf(info));
        DeselectState();
    }
}
