/*
 * Creates, saves and completes the current user's game, keeping one record in memory, in a local
 * slot and on the service. The public routines report through a Ref and HasError; the void
 * overloads start the same routines and return at once. CachedSave is the state they share:
 * NewGame and loading fill it, Save stamps and writes it, and CompleteGame empties it. A save or a
 * new game counts as successful only when both the service and any local write succeed.
 */
namespace Quorvel;

/// <summary>Keeps the current user's core record, in a local slot and on the tracking service, and holds the settings.</summary>
public sealed partial class SaveManager : Component
{
    public const string SAVE_PREFIX = "_SAVE";

    /// <summary>
    /// The type that NewGame creates, so it must be set before a game starts. Loading does not
    /// consult it, because the binary form names a derived type itself.
    /// </summary>
    private Type saveType = typeof(SaveState);

    public event Action? OnSaveStart;

    public event Action? OnSaveEnd;

    public event Action? OnLoadEnd;

    public static SaveManager Instance => Singleton<SaveManager>.Instance;

    /// <summary>The last finished operation failed.</summary>
    public bool HasError { get; private set; }

    public SaveState? CachedSave { get; private set; }

    /// <summary>The settings to use while no record is held.</summary>
    public SavedSettings tempSettings { get; private set; } = new();

    public SavedSettings Settings => CachedSave?.Settings ?? tempSettings;

    private static WebManager Web => WebManager.Instance;

    /// <summary>
    /// Worked out at each use, so the slot follows the current user: an id that reads 42 gives
    /// "_SAVE42".
    /// </summary>
    private static string SlotKey => SAVE_PREFIX + Web.UserID;

    public void SetSaveType<T>()
        where T : SaveState, new() => saveType = typeof(T);

    /// <summary>
    /// Kept in both places so that the held record changes now and a later NewGame still starts
    /// with these settings. Nothing is stored until the next save.
    /// </summary>
    public void SetSettings(SavedSettings value)
    {
        tempSettings = value;
        CachedSave?.Settings = value;
    }

    public IEnumerator NewGame(Ref<bool> success)
    {
        Log.Info("[SaveManager] Starting new game...");
        OnSaveStart?.Invoke();
        // The new record is held before the service answers and stays held if the call fails, but
        // the slot is written only after the service accepts.
        var record = CachedSave = (SaveState)Activator.CreateInstance(saveType)!;
        record.Id = Guid.NewGuid();
        record.MarkTimestamp();
        if (tempSettings.IsCustom)
            record.Settings = tempSettings;

        HasError = false;
        yield return Web.NewData(record, success);
        if (success.Value)
        {
            var written = WriteLocal(record);
            yield return Wait.Until(() => written.IsCompleted);
            success.Value = written.Result;
        }

        EndSave("Create", success);
    }

    public IEnumerator SaveGame(Ref<bool> success) => Save(success, alsoLocally: true);

    public IEnumerator SaveGameRemoteOnly(Ref<bool> success) => Save(success, alsoLocally: false);

    public IEnumerator CompleteGame(Ref<bool> success)
    {
        success.Value = false;
        // With no record held the call is skipped and success stays false, which ends as an error.
        // The local copy is deleted only after the service has accepted the completion, so a
        // failure leaves the game available for another try.
        if (CachedSave != null)
            yield return Web.CompleteData(CachedSave.Score, success);
        if (!success.Value)
        {
            HasError = true;
            yield break;
        }

        CachedSave = null;
        ClearLocal();
    }

    public void SaveGame() => StartRoutine(SaveGame(new Ref<bool>()));

    public void SaveGameRemoteOnly() => StartRoutine(SaveGameRemoteOnly(new Ref<bool>()));

    public void LoadGame() => StartRoutine(LoadGame(new Ref<bool>()));

    public void CompleteGame() => StartRoutine(CompleteGame(new Ref<bool>()));

    protected override void Awake() => Singleton<SaveManager>.RegisterFirst(this);

    private static Task<bool> WriteLocal(SaveState record)
    {
        Prefs.Set(SlotKey, RecordText.Write(record));
        return Prefs.Flush();
    }

    private static void ClearLocal()
    {
        Prefs.Delete(SlotKey);
        Prefs.Flush();
    }

    private IEnumerator Save(Ref<bool> success, bool alsoLocally)
    {
        Log.Info("[SaveManager] Saving game...");
        OnSaveStart?.Invoke();
        success.Value = false;
        if (CachedSave is { } record)
        {
            record.MarkTimestamp();
            /// <summary>
            /// The stamp is set first, so both copies carry the same time. A remote-only save uses
            /// a task that is already true, which leaves the outcome to the service alone.
            /// </summary>
            var written = alsoLocally ? WriteLocal(record) : Task.FromResult(true);
            yield return Web.SaveData(record, success);

            // The local write is reported by its own outcome, which the disk may take a while to give.
            yield return Wait.Until(() => written.IsCompleted);
            /// <summary>
            /// Both must hold: a remote success with a failed local write gives false.
            /// </summary>
            success.Value &= written.Result;
        }

        EndSave("Save", success);
    }

    private void EndSave(string operation, bool success)
    {
        HasError = !success;
        if (success)
            Log.Info($"[SaveManager] {operation} succeeded.");
        else
            Log.Error($"[SaveManager] {operation} failed!");
        OnSaveEnd?.Invoke();
    }
}
