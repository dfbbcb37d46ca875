// The end of a campaign is saved, then its statistics are committed, and then it is reported as complete.
// Each step that fails asks the player to reconnect, and is then tried again.
public sealed partial class GameOverCtrl
{
    private const float LongestExitWait = 10;

    private bool commitIsOut;

    /// <summary>The seconds for which the exit still waits for the service. None once it has answered, or failed.</summary>
    private float exitWait;

    /// <summary>The step that waits for the connection-lost popup, while that is open.</summary>
    private Action? retry;

    private static GameFlowController Flow => GameFlowController.Instance;

    private static WebManager Web => WebManager.Instance;

    private static IEnumerable<string> NamesOf(List<string> abbrevs) =>
        abbrevs.Select(abbrev => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)!.name);

    // Leaving drops the answers that are still to come, and the game would never be completed.
    private void HoldExitWhileUploading()
    {
        exitWait -= Clock.Delta;
        bool expectsAnswer = Web is { isLoggedIn: true, isConnected: true, areStatsRegistered: true };
        backBtn.Get<Button>().Interactable = exitWait <= 0 || !expectsAnswer;
    }

    private void CompleteGameState()
    {
        var session = PlayerManager.Instance.session;
        session.playerFunds = PlayerManager.Player.money;
        session.opponentFunds = PlayerManager.Opponent.money;
        session.CompleteGame();
        UnitedStatesManager.Instance.WriteTo(session);
        exitWait = LongestExitWait;
        SaveEnd();
    }

    private void SaveEnd() => Flow.Save(Session_OnSaved);

    private void Session_OnSaved(bool success)
    {
        if (hasClosed)
            return;

        // No reconnection can mend a disk. The save point has warned of it, and the result can still be sent.
        if (!success && SaveManager.Instance.lastSaveIsOnDevice)
        {
            AskToReconnect(SaveEnd);
            return;
        }

        RecordStats();
    }

    // Also the retry: values handed over while the client was disconnected were never queued.
    private void RecordStats()
    {
        var session = PlayerManager.Instance.session;
        Web.SetStat("Won", won ? "Yes" : "No");
        if (flipped.Count > 0)
            Web.SetStat("States Flipped", NamesOf(flipped));
        if (battle.Count > 0)
            Web.SetStat("Battleground States", NamesOf(battle));
        SetCount("Electoral Votes", ElectionResult.Votes);
        SetCount("Effectiveness of Persuasive Actions", ElectionResult.PersuasionPercent);
        SetCount("Fundraising Efficiency", ElectionResult.FundraisingPercent);
        SetCount("Incorrect Sound Bytes", session.incorrectSoundBytes);
        SetCount("Funds Raised", session.fundsRaised);
        SetCount("Negative Messages", session.negativeMsgs);

        commitIsOut = true;
        Web.onStatsCommitted = CommitStats_OnCommitted;
        Web.CommitStats(onFailure: () => CommitStats_OnCommitted(false));

        static void SetCount(string name, int count) => Web.SetStat(name, FormattableString.Invariant($"{count}"));
    }

    private void CommitStats_OnCommitted(bool success)
    {
        // A refused commit is reported both ways, and only the first report counts.
        if (!commitIsOut)
            return;
        commitIsOut = false;
        Web.onStatsCommitted = null;
        if (!success)
        {
            AskToReconnect(RecordStats);
            return;
        }

        ReportCompletion();
        Web.KillHeartbeat();
    }

    private void ReportCompletion() =>
        Web.CompleteGame(totalScore, () => exitWait = 0, () => AskToReconnect(ReportCompletion));

    private void AskToReconnect(Action step)
    {
        if (hasClosed)
            return;
        exitWait = 0;
        Flow.HideConfirmDialog();
        ForgetPopup();
        retry = step;

        var popup = Flow.disconnectedUploadUIObject;
        popup.OnReconnected += Popup_OnReconnected;
        popup.OnLogout += ForgetPopup;
        popup.Open();
    }

    private void Popup_OnReconnected()
    {
        var step = retry;
        ForgetPopup();
        exitWait = LongestExitWait;
        step?.Invoke();
    }

    private void ForgetPopup()
    {
        retry = null;
        Flow.disconnectedUploadUIObject.OnReconnected -= Popup_OnReconnected;
        Flow.disconnectedUploadUIObject.OnLogout -= ForgetPopup;
    }

    /// <summary>Drops every report that is still to come. The game is over, whether the service knows or not.</summary>
    private void StopListening()
    {
        if (hasClosed)
            return;
        hasClosed = true;
        commitIsOut = false;
        Web.onStatsCommitted = null;
        Web.KillHeartbeat();
        ForgetPopup();
    }
}
