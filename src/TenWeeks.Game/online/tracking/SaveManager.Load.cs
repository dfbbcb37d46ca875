public sealed partial class SaveManager
{
    /// <summary>The last load failed because the saved game could not be read, not for want of the service.</summary>
    public bool lastLoadFoundDamage { get; private set; }

    public void LoadGame(Action? onSuccess = null, Action? onFailure = null)
    {
        if (!Begin(nameof(LoadGame), onSuccess, onFailure))
            return;
        Globals.isNewGame = false;
        lastLoadFoundDamage = false;

        if (!Web.isLoggedIn)
            LoadLocal(wasLoggedIn ? OwnCopy() : Read(Prefs.Get(ANONYMOUS_USER_KEY)));
        else if (Web.hasSave)
            Web.ResumeGame(LoadRemote_OnComplete, LoadRemote_OnFailure);
        else if (hasSave)
            Web.CheckForSaves(LoadAfterListing, LoadRemote_OnFailure);
        else
            FailLoad("SaveManager.Load: There is no remote Quorvel save to load!");
        BroadcastLoaded();
    }

    private static void BroadcastLoaded() => Singleton<Events>.Live?.BroadcastActionActionSaveLoaded();

    /// <summary>The document in a saved text, or null when the text is not one.</summary>
    private static GameSession? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var session = new GameSession();
            session.ReadJSON(text);
            return session;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The local copy, if it belongs to the player who signed in last.</summary>
    private static GameSession? OwnCopy() =>
        Read(Prefs.Get(LOGGED_IN_USER_KEY)) is { } local && local.uid == Web.lastUid ? local : null;

    private static bool Restore(GameSession? session)
    {
        if (session == null)
            return false;
        try
        {
            PlayerManager.Instance.LoadSaveData(session);
            return true;
        }
        catch (FormatException e)
        {
            Log.Error($"SaveManager.Load: The saved game is damaged: {e.Message}");
            return false;
        }
    }

    /// <summary>The local copy when it is this user's and newer, which it is after playing on without a connection.</summary>
    private static GameSession Newest(GameSession remote)
    {
        if (!Prefs.Has(LOGGED_IN_USER_KEY))
            return remote;
        if (Read(Prefs.Get(LOGGED_IN_USER_KEY)) is not { } local)
        {
            Log.Warning("SaveManager.LoadGame: The local copy cannot be read! Loaded remote game.");
            return remote;
        }

        Log.Info($"SaveManager.LoadGame: LOCAL-UID={local.uid} | CURRENT-UID={Web.uid}");
        if (local.uid != Web.uid)
        {
            Log.Info("SaveManager.LoadGame: uid of local game does not match current user! Loaded remote game.");
            return remote;
        }

        if (PlayedLonger(local, remote) is { } longer)
        {
            Log.Info($"SaveManager.LoadGame: LOCAL={local.playtime} | REMOTE={remote.playtime} played");
            return longer ? NewerLocal(local) : remote;
        }

        var localTime = GameSession.ParseTime(local.timeStamp);
        var remoteTime = GameSession.ParseTime(remote.timeStamp);
        if (localTime == null || remoteTime == null)
            return remote;

        Log.Info($"SaveManager.LoadGame: LOCAL={localTime:G} | REMOTE={remoteTime:G}");
        return localTime <= remoteTime ? remote : NewerLocal(local);

        static GameSession NewerLocal(GameSession local)
        {
            Log.Info("SaveManager.LoadGame: Local game is newer!");
            return local;
        }
    }

    /// <summary>
    /// Of two copies of one candidate's game, whether the local one has been played on longer; null when they are of
    /// different candidates or equally long. The play time only grows, so unlike the stamps (the local time of day,
    /// with no zone) it is not fooled when the clock goes back an hour at the end of summer time.
    /// </summary>
    private static bool? PlayedLonger(GameSession local, GameSession remote)
    {
        if (local.startTime == null || local.startTime != remote.startTime)
            return null;
        int order = local.PlaytimeSpan.CompareTo(remote.PlaytimeSpan);
        return order == 0 ? null : order > 0;
    }

    // The local copy needs a play session to be saved into. Opening one gives up any game on the service, hence the fresh
    // listing.
    private void LoadAfterListing()
    {
        if (Web.hasSave)
            Web.ResumeGame(LoadRemote_OnComplete, LoadRemote_OnFailure);
        else
            Web.StartNewGame(() => LoadLocal(OwnCopy()), LoadRemote_OnFailure);
    }

    private void LoadLocal(GameSession? session)
    {
        if (Restore(session))
            Complete(true, "SaveManager.Load: Local game loaded.");
        else // With no copy here at all, the service may still hold one that a reconnection reaches.
            FailLoad("SaveManager.Load: Failed to load local game!", damaged: session != null);
    }

    private void LoadRemote_OnComplete()
    {
        var remote = Read(Web.loadedSaveData);
        var chosen = remote == null ? null : Newest(remote);

        // A damaged local copy must not stand between the player and a sound remote one.
        bool restored = Restore(chosen);
        if (!restored && (chosen == remote || !Restore(remote)))
        {
            FailLoad("SaveManager.Load: The remote game cannot be read!", damaged: true);
            return;
        }

        Log.Info(restored && chosen != remote
            ? "SaveManager.Load: Local game loaded, in place of the older remote one."
            : "SaveManager.Load: Remote game loaded.");
        BroadcastLoaded();
        Complete(true);
    }

    private void LoadRemote_OnFailure() => FailLoad("SaveManager.Load: Failed to load remote game!");

    private void FailLoad(string message, bool damaged = false)
    {
        lastLoadFoundDamage = damaged;
        Log.Error(message);
        Complete(false);
    }
}
