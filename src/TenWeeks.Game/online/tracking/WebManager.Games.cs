public sealed partial class WebManager
{
    /// <summary>
    /// The value -1 stands for no known save. CheckForSaves_Success stores the number that the
    /// listing gave, and StartNewGame_Success puts -1 back. Resuming leaves it alone, so hasSave
    /// stays true afterwards.
    /// </summary>
    private int _gsid = -1;
    /// <summary>
    /// Comes from the answer to StartGame or ResumeGame. SaveGame, CompleteGame, Heartbeat and
    /// CommitStats send it as it stands, which is -1 until the first such answer.
    /// </summary>
    private int _psid = -1;

    /// <summary>The last listing found a remote save, and no game has been started since.</summary>
    public bool hasSave => _gsid != -1;

    /// <summary>The service may hold a save that <see cref="hasSave"/> does not know of.</summary>
    public bool lastListingFailed { get; private set; }

    /// <summary>The text of the game resumed last.</summary>
    public string? loadedSaveData { get; private set; }

    public bool hasLoadedSaveData => loadedSaveData != null;

    public void CheckForSaves(Action? onSuccess = null, Action? onFailure = null)
    {
        // Set ahead of the refusal, because a refused listing sends nothing and so does not reach
        // CheckForSaves_Failure. While connected, this clears the flag until an answer fails.
        lastListingFailed = !isConnected;
        if (!RefuseIfDisconnected(onFailure))
            CallMethod(ServiceCall.ListSaves(uid), new(onSuccess, onFailure), CheckForSaves_Success, CheckForSaves_Failure);
    }

    public void StartNewGame(Action? onSuccess = null, Action? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        var request = ServiceCall.StartGame(GAME_VERSION);
        CallMethod(request, new(onSuccess, onFailure), StartNewGame_Success, StartNewGame_Failure);
    }

    public void ResumeGame(Action? onSuccess = null, Action? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        // Needs hasSave to be true, since _gsid goes out as it stands.
        var request = ServiceCall.ResumeGame(_gsid, GAME_VERSION);
        CallMethod(request, new(onSuccess, onFailure), ResumeGame_Success, ResumeGame_Failure);
    }

    public void SaveGame(string data, Action? onSuccess = null, Action? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        CallMethod(
            ServiceCall.SaveState(_psid, data, SERIAL_VERSION),
            new(onSuccess, onFailure),
            (call, _) => Finish(call, success: true),
            (call, error) => Fail(call, "SaveGame failed: " + error));
    }

    public void CompleteGame(float score, Action? onSuccess = null, Action? onFailure = null)
    {
        // Also turns away a connected player who is not signed in. FailIfWasLoggedIn may then run
        // neither action, so a caller must not wait for one of them.
        if (!isLoggedIn || !isConnected)
        {
            FailIfWasLoggedIn(onFailure);
            return;
        }

        CallMethod(
            ServiceCall.CompleteGame(_psid, score, Clock.Now, withStats: true),
            new(onSuccess, onFailure),
            CompleteGame_Success,
            CompleteGame_Failure);
    }

    private void CheckForSaves_Success(PendingCall call, string text)
    {
        // An unreadable listing counts as a failed one and leaves _gsid as it was: hasSave can
        // still be true from an earlier listing while lastListingFailed is true.
        if (!ServiceAnswer.TryFindNewestSave(text, out int newest))
        {
            CheckForSaves_Failure(call, ServiceTransport.UnreadableAnswer);
            return;
        }

        _gsid = newest;
        Finish(call, success: true);
    }

    private void CheckForSaves_Failure(PendingCall call, string error)
    {
        lastListingFailed = true;
        Log.Warning("CheckForSaves failed: the saves on the service could not be listed: " + error);
        Finish(call, success: false);
    }

    private void StartNewGame_Success(PendingCall call, string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
        {
            StartNewGame_Failure(call, ServiceAnswer.Complaint(text));
            return;
        }

        // The new game's state is complete before Finish, because the caller's action runs inside
        // Finish and may read hasSave or loadedSaveData.
        _psid = answer["psid"].Int;
        _gsid = -1;
        loadedSaveData = null;
        StartHeartbeat();
        Finish(call, success: true);
    }

    private void StartNewGame_Failure(PendingCall call, string error) => Fail(call, "StartNewGame failed: " + error);

    private void ResumeGame_Success(PendingCall call, string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
        {
            ResumeGame_Failure(call, ServiceAnswer.Complaint(text));
            return;
        }

        _psid = answer["psid"].Int;
        // Stored before the broadcast and before Finish, so that listeners and the caller's action
        // both find the new text.
        loadedSaveData = answer.SavedData;
        StartHeartbeat();
        Singleton<Events>.Live?.BroadcastActionActionSaveLoaded();
        Finish(call, success: true);
    }

    private void ResumeGame_Failure(PendingCall call, string error)
    {
        // Drops the text of an earlier resume too, so hasLoadedSaveData cannot be true after a
        // failed one. _psid keeps its value.
        loadedSaveData = null;
        Fail(call, "ResumeGame failed: " + error);
    }

    private void CompleteGame_Success(PendingCall call, string text)
    {
        Log.Info("CompleteGame success.");
        Finish(call, success: true);
    }

    // A score is written once. When the answer to the first completion was lost, the retry finds the game complete.
    private void CompleteGame_Failure(PendingCall call, string error)
    {
        // The empty text does no harm here, since CompleteGame_Success does not read it.
        if (ServiceTransport.StatusOf(error) == ServiceTransport.AlreadyComplete)
            CompleteGame_Success(call, "");
        else
            Fail(call, "CompleteGame failed: " + error);
    }

    /// <summary>
    /// Logs even when the call was already ended by NotifyMethodSuccess or NotifyMethodFailure;
    /// Finish then finds it no longer pending and runs nothing.
    /// </summary>
    private void Fail(PendingCall call, string message)
    {
        Log.Error(message);
        Finish(call, success: false);
    }
}
