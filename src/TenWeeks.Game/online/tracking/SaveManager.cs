/// <summary>Keeps the game in progress: in a local slot and, for a signed-in player, on the tracking service.</summary>
public sealed partial class SaveManager : Component
{
    public const string ANONYMOUS_USER_KEY = "anon";
    public const string LOGGED_IN_USER_KEY = "user";

    // Present while the service has not confirmed the save in the signed-in player's slot.
    private const string UnsentKey = "user_unsent";

    private bool _isBusy;

    // Counts the operations begun, so that the end of a write is not taken for the end of a later operation.
    private int operations;
    private Action? _callbackOnSuccess;
    private Action? _callbackOnFailure;

    public static SaveManager Instance => Singleton<SaveManager>.Instance;

    /// <summary>The player signed in during this run, whatever has become of the connection since.</summary>
    public bool wasLoggedIn { get; set; }

    /// <summary>
    /// A signed-in player's local copy counts when the service cannot speak for it. One that the service has had
    /// and no longer lists belongs to a finished game.
    /// </summary>
    public bool hasSave => Web.isLoggedIn
        ? Web.hasSave || ((Prefs.Has(UnsentKey) || Web.lastListingFailed) && OwnCopy() != null)
        : wasLoggedIn ? OwnCopy() != null : Prefs.Has(ANONYMOUS_USER_KEY);

    /// <summary>An operation is running, and another would be refused.</summary>
    public bool isBusy => _isBusy;

    /// <summary>Whether the last save reached this device's disk, whatever became of its copy for the service.</summary>
    public bool lastSaveIsOnDevice { get; private set; }

    /// <summary>
    /// Whether the last save was a signed-in player's that stayed on this device without reaching the service, which the
    /// player is told of each time.
    /// </summary>
    public bool lastSaveMissedService { get; private set; }

    /// <summary>Whose game is being played: 0 for nobody's. It stays the player's when the service drops the session.</summary>
    public int ownerUid => wasLoggedIn ? Web.lastUid : Web.uid;

    private static WebManager Web => WebManager.Instance;

    public void SaveGame(Action? onSuccess = null, Action? onFailure = null)
    {
        if (!Begin(nameof(SaveGame), onSuccess, onFailure))
            return;

        Singleton<GameFlowController>.Live?.UpdatePlaytime();
        var session = PlayerManager.Instance.session;
        session.timeStamp = GameSession.FormatTime(Clock.Now);
        session.uid = ownerUid;
        string text = session.GetJSON();

        lastSaveMissedService = wasLoggedIn && !(Web.isLoggedIn && Web.isConnected);
        if (Web.isLoggedIn && Web.isConnected)
            SaveRemote(text, WriteSlot(LOGGED_IN_USER_KEY, text, "User is logged in, saved to local slot 2 (logged in user)"));
        else if (wasLoggedIn)
        {
            Log.Warning("SaveManager.SaveGame: The service cannot be reached, so this save stays on this computer.");
            SaveLocal(LOGGED_IN_USER_KEY, text, "User was PREVIOUSLY logged in, saving to local slot 2 (logged in user).");
        }
        else
            SaveLocal(ANONYMOUS_USER_KEY, text, "User is NOT logged in, saving to local slot 1 (anonymous user).");
    }

    public void NewGame(Action? onSuccess = null, Action? onFailure = null)
    {
        if (!Begin(nameof(NewGame), onSuccess, onFailure))
            return;
        Globals.isNewGame = true;

        // A disk that cannot be written must not keep anyone from playing: the first save reports it.
        Prefs.Delete(Web.isLoggedIn || wasLoggedIn ? LOGGED_IN_USER_KEY : ANONYMOUS_USER_KEY);
        Prefs.Flush();

        if (!Web.isLoggedIn)
        {
            Complete(true, "SaveManager.NewGame: Started new local game.");
            return;
        }

        Web.StartNewGame(
            () => Complete(true, "SaveManager.NewGame: Started new remote game."),
            () =>
            {
                Log.Warning("SaveManager.NewGame: Failed to start new remote game: the service did not open one.");
                Complete(false);
            });
        Log.Info("SaveManager.NewGame: Starting new remote Quorvel game...");
    }

    protected override void Awake()
    {
        Singleton<SaveManager>.Register(this);

        // No answer will reach an operation whose actions were dropped.
        Web.onCallbacksCleared += () =>
        {
            _isBusy = false;
            operations++;
        };
    }

    // The write reaches the disk on a thread of its own, and the save is reported once it has: one that failed there must
    // not be reported as saved.
    private SlotWrite WriteSlot(string slot, string text, string report)
    {
        Prefs.Set(slot, text);
        if (slot == LOGGED_IN_USER_KEY)
            Prefs.Set(UnsentKey, "true");
        return new SlotWrite(Prefs.Flush(), slot, report);
    }

    // Free again at once: the writes of the file are finished in the order in which they were begun, so a save asked for
    // meanwhile need not wait. Each is reported once its own write is over.
    private void SaveLocal(string slot, string text, string report)
    {
        var (onSuccess, onFailure) = (_callbackOnSuccess, _callbackOnFailure);
        _isBusy = false;
        WhenWritten(WriteSlot(slot, text, report), saved => (saved ? onSuccess : onFailure)?.Invoke());
    }

    /// <summary>Goes on once the write is on the disk, or has failed; at once if it is over already.</summary>
    private void WhenWritten(SlotWrite write, Action<bool> then) => Prefs.WhenWritten(write.Written, saved =>
    {
        lastSaveIsOnDevice = saved;
        if (saved)
            Log.Info("SaveManager.SaveGame: " + write.Report);
        else
            Log.Error($"SaveManager.SaveGame: Could not write local slot '{write.Slot}'!");
        then(saved);
    });

    // Sent even when the disk has failed, because the service then holds the only copy. It is reported once both are over.
    private void SaveRemote(string text, SlotWrite written)
    {
        int operation = operations;
        Web.SaveGame(text, OnStored, () => WhenWritten(written, savedLocally =>
        {
            lastSaveMissedService = true;
            Log.Warning(savedLocally
                ? "SaveManager.Save: Saving to the service failed, so the game is saved on this computer only."
                : "SaveManager.Save: Saving to the service failed, and so did saving on this computer.");
            CompleteOperation(operation, false);
        }));
        Log.Info("SaveManager.SaveGame: Attempting to send save to server...");

        void OnStored() => WhenWritten(written, savedLocally =>
        {
            Prefs.Delete(UnsentKey);
            if (savedLocally)
                Prefs.Flush();
            CompleteOperation(operation, savedLocally, "SaveManager.Save: Quorvel game saved.");
        });
    }

    // An operation whose actions were dropped while its write was on its way hears nothing more.
    private void CompleteOperation(int operation, bool success, string? report = null)
    {
        if (operation == operations)
            Complete(success, report);
    }

    private bool Begin(string operation, Action? onSuccess, Action? onFailure)
    {
        if (_isBusy)
        {
            Log.Error($"SaveManager.{operation}: Busy!");
            return false;
        }

        _isBusy = true;
        operations++;
        _callbackOnSuccess = onSuccess;
        _callbackOnFailure = onFailure;
        return true;
    }

    private void Complete(bool success, string? report = null)
    {
        if (report != null)
            Log.Info(report);
        _isBusy = false;
        (success ? _callbackOnSuccess : _callbackOnFailure)?.Invoke();
    }

    private sealed record SlotWrite(Task<bool> Written, string Slot, string Report);
}
