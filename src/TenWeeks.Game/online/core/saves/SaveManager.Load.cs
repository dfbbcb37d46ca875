/*
 * Loads a user's game by settling which of two copies to keep, the one in the local slot or the
 * one from the service. LoadGame puts the local record in CachedSave, waits for the remote one,
 * and lets Reconcile choose only when that fetch succeeded. Reconcile then drops the game as
 * completed, pushes the local record out, or adopts the remote one. HasError is settled before
 * Reconcile runs, and OnLoadEnd is raised after a failure as well as a success.
 */
namespace Quorvel;

public sealed partial class SaveManager
{
    private static bool IsLoggedIn => Web.UserStatus == WebManager.LoginStatus.LoggedIn;

    /// <summary>Reads the local and the remote record, keeps the newer, and brings the other up to date.</summary>
    public IEnumerator LoadGame(Ref<bool> success)
    {
        Log.Info("[SaveManager] Loading game...");
        var remote = new Ref<SaveState?>();
        HasError = false;
        CachedSave = ReadLocal();
        // ReadLocal gives null both for an empty slot and for text it cannot read. The key's
        // presence tells them apart, so that unreadable text is neither overwritten nor cleared by
        // this load.
        bool slotIsUnreadable = CachedSave == null && Prefs.Has(SlotKey);
        // Settings made in this run replace the stored ones, but the time stamp stays, so they do
        // not make the local record look newer.
        if (tempSettings.IsCustom)
            CachedSave?.Settings = tempSettings;

        yield return Web.LoadData(remote, success);

        // A save that exists but cannot be read is not the same as no save.
        if (slotIsUnreadable && remote.Value == null)
            success.Value = false;
        HasError = !success.Value;
        if (!HasError)
            yield return Reconcile(remote.Value, mayWriteSlot: !slotIsUnreadable);

        if (HasError)
            Log.Error("[SaveManager] Load failed!");
        else if (CachedSave != null)
            Log.Info($"[SaveManager] Successfully loaded save with id: {CachedSave.Id}");
        else
            Log.Info("[SaveManager] Load success, but there are no saves.");
        OnLoadEnd?.Invoke();
    }

    private static SaveState? ReadLocal()
    {
        if (!Prefs.Has(SlotKey))
            return null;
        var record = RecordText.Read(Prefs.Get(SlotKey));
        if (record == null)
            Log.Error("[SaveManaager] Unable to read local save!");
        return record;
    }

    /// <summary>Whether the local record is the one to keep. A tie goes to the remote one.</summary>
    private static bool CompareTimestamps(SaveState? remote, SaveState? local)
    {
        if (remote != null && local != null && remote.Id != local.Id)
            Log.Info("[SaveManager] Local save has different id from remote save.");

        // The first three arms deal with a missing record, so the time comparisons can read both.
        // A remote stamp of 100 against a local one of 120 gives true, and Reconcile pushes the
        // local record.
        var (localWins, reason) = (remote, local) switch
        {
            (null, null) => (false, "No remote or local saves found!"),
            (null, _) => (true, "No remote save found, using local save."),
            (_, null) => (false, "No local save found, using remote save."),
            _ when remote.Timestamp < local.Timestamp => (true, "Local save is more recent."),
            _ when remote.Timestamp > local.Timestamp => (false, "Remote save is more recent."),
            _ => (false, "Remote and local saves have same timestamp. Using remote."),
        };
        Log.Info("[SaveManager] " + reason);
        return localWins;
    }

    private static IEnumerator SaveRemoteOnly(SaveState record)
    {
        if (!IsLoggedIn)
            yield break;
        Log.Info("[SaveManager] Updating remote save with local save...");
        var pushed = new Ref<bool>();
        yield return Web.SaveData(record, pushed);
        // A failed push is only logged: the local record stays in use and HasError is left alone.
        if (pushed.Value)
            Log.Info("[SaveManager] Remote save updated.");
        else
            Log.Error("[SaveManager] Failed to update remote save!");
    }

    private IEnumerator Reconcile(SaveState? remote, bool mayWriteSlot)
    {
        // An offline load also succeeds with no remote record, so only a logged-in user's missing
        // record may count as a finished game.
        if (remote == null && IsLoggedIn)
        {
            DropCompletedGame();
        }
        else if (CompareTimestamps(remote, CachedSave))
        {
            yield return SaveRemoteOnly(CachedSave!);
        }
        else if (remote != null)
        {
            CachedSave = remote;
            if (mayWriteSlot)
                WriteLocal(remote);
        }
    }

    private void DropCompletedGame()
    {
        if (CachedSave == null)
        {
            Log.Info("[SaveManager] No remote or local saves.");
            return;
        }

        Log.Info("[SaveManager] Local save but no remote save. User has completed game, so local save is no longer valid.");
        CachedSave = null;
        ClearLocal();
    }
}
