public sealed partial class TitleScreenController
{
    private Action? _exitAction;
    private Action? _reconnectCallback;
    private bool _isTryingReconnect;
    private bool _hasTriedReconnection;

    private static PlayerManager Players => PlayerManager.Instance;

    private Animator titleAnimator => title.Get<Animator>();

    public void NewGameButton_OnClick()
    {
        PlayClick();
        if (!Saves.hasSave)
        {
            LeaveFor(StartGame);
            return;
        }

        EnableMenu(false);
        Ask("UI_StartNewGame", "UI_StartNewGame_Prompt", "UI_GradeChange_Cancel", "UI_YesNewGame",
            NewGamePrompt_OnCancel, NewGamePrompt_OnConfirm);
    }

    public void ContinueButton_OnClick()
    {
        PlayClick();
        EnableMenu(false);

        // A candidate left behind by someone who has signed out must not replace this player's save.
        bool restart = Players.currentCandidate != null && (!Saves.hasSave || Players.session.uid == Saves.ownerUid);
        LeaveFor(restart ? RestartGame : ResumeGame);
    }

    public void PlayTitleAnimation()
    {
        titleAnimator.SetTrigger("ExitTitle");
        title.Get<CanvasGroup>().Interactable = false;
        SoundManager.I.Play("eleintro");
    }

    public void StartGame() => Saves.NewGame(StartGame_OnComplete, StartGame_OnError);

    /// <summary>Starts a new game on the service with the candidate that is still held.</summary>
    public void RestartGame() => Saves.NewGame(RestartGame_OnComplete, RestartGame_OnError);

    public void ResumeGame() => Saves.LoadGame(ResumeGame_OnComplete, ResumeGame_OnError);

    protected override void Update()
    {
        // A save that is still on its way would have the save manager refuse, and nothing would follow.
        if (_exitAction is not { } exit || Saves.isBusy || !title.Active)
            return;
        if (titleAnimator.CurrentState() is not { Name: "Title_Exit", NormalizedTime: >= 1 })
            return;
        _exitAction = null;
        exit();
    }

    private static void Ask(
        string header, string message, string cancel, string confirm,
        ConfirmPanel.DialogDelegate onCancel, ConfirmPanel.DialogDelegate onConfirm, Func<string, string>? fill = null) =>
        Flow.ShowConfirmDialog(
            LanguageManager.Text(header), (fill ?? (text => text))(LanguageManager.Text(message)),
            LanguageManager.Text(cancel), LanguageManager.Text(confirm), onCancel, onConfirm);

    private void ShowMenu()
    {
        // Switching the title off and on takes its animator back to the entrance.
        title.Active = false;
        title.Active = true;
        title.Get<CanvasGroup>().Interactable = true;
        EnableMenu(true);
        OfferContinue(Saves.hasSave || Players.currentCandidate != null);
        ShowSavesNotice();
    }

    private void EnableMenu(bool enabled) => resumeGameButton.Interactable = newGameButton.Interactable = enabled;

    private void LeaveFor(Action exit)
    {
        RunState.Of<SavesNoticeRead>().Value |= title["SavesNotice"].Active;
        _exitAction = exit;
        PlayTitleAnimation();
    }

    private void NewGamePrompt_OnCancel() => EnableMenu(true);

    private void NewGamePrompt_OnConfirm()
    {
        Players.currentCandidate?.clearDataOnGradeSelect();
        Players.ClearData();
        LeaveFor(StartGame);
    }

    private void StartGame_OnComplete()
    {
        Players.ClearData();
        Players.session.ClearData();
        Flow.LoadScene(targetSceneName, delay: true);
    }

    private void RestartGame_OnComplete()
    {
        // The weeks of the tutorial's primaries, left for the title, cannot be resumed, and a save may not hold them.
        var session = Players.session;
        if (session.campaignInProgress && !session.completedVPSelect)
            (session.campaignRound, session.weeksRemaining) = (0, -1);

        // The new game emptied the slot; without this, closing the window now would lose the candidate.
        Flow.Save();
        Flow.LoadScene(targetSceneName, delay: true);
    }

    private void ResumeGame_OnComplete() =>
        Flow.LoadScene(Players.session.completedVPSelect ? "GameMapScene" : "CandidateCreatorScene", delay: true);

    private void StartGame_OnError() => ReportFailure(StartGame, "UI_Title_NewGameFailed");

    private void RestartGame_OnError() => ReportFailure(RestartGame, "UI_Title_NewGameFailed");

    // A saved game that cannot be read is no connection problem, and no reconnection would open it.
    private void ResumeGame_OnError() =>
        ReportFailure(ResumeGame, "UI_Title_LoadFailed", missedService: !Saves.lastLoadFoundDamage);

    private void ReportFailure(Action retry, string localMessage, bool missedService = true)
    {
        if (Saves.wasLoggedIn && missedService)
            ShowDisconnectionPopup(retry);
        else
            Ask("UI_Title_FailedHeader", localMessage, "UI_Title_BackToMenu", "UI_Connection_Error_Retry",
                ShowMenu, () => Retry(retry));
    }

    // As the first exit does, a retry waits for a save still on its way, which the save manager would refuse.
    private void Retry(Action retry) => _exitAction = retry;

    private void ShowDisconnectionPopup(Action retry)
    {
        _reconnectCallback = retry;
        string prompt = _hasTriedReconnection ? "UI_Connection_Error_Prompt2" : "UI_Connection_Error_Prompt1";
        Ask("UI_Connection_Error_Header", prompt, "UI_MobileApp_LogIn_Logout", "UI_Connection_Error_Retry",
            ShowDisconnectionPopup_Cancel, ShowDisconnectionPopup_Confirm);
        // Its cancel button signs the player out: a stray Escape must not.
        Flow.confirmPanelObject.cancelOnEscape = false;
        _hasTriedReconnection = true;
    }

    private void ShowDisconnectionPopup_Confirm()
    {
        if (!_isTryingReconnect)
            StartRoutine(Reconnect_CR());
    }

    private IEnumerator Reconnect_CR()
    {
        _isTryingReconnect = connectionTxt.Active = true;
        yield return Web.Connect_CR();
        _isTryingReconnect = connectionTxt.Active = false;
        if (_reconnectCallback is { } retry)
            Retry(retry);
    }

    private void ShowDisconnectionPopup_Cancel()
    {
        Saves.wasLoggedIn = false;
        Quorvel.WebManager.Instance.LogOut();
        Web.Logout(
            Logged("Logout Success, going to title scene", () => Reload(behindWipe: true)),
            Logged("Logout Failed, going to title scene", () => Reload(behindWipe: true)));
    }
}
