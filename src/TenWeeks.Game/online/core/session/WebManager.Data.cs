namespace Quorvel;

// Without a service user every data operation succeeds at once: the record then lives in its local slot only.
// A user whom the service has dropped is not the same as none: nothing can reach their account, so nothing succeeds.
public sealed partial class WebManager
{
    public Routine NewData(SaveState inState, Ref<bool> ioSuccess) =>
        ReplaceRoutine(ref m_SaveRoutine, NewData_Quorvel(RecordText.Write(inState), ioSuccess));

    public Routine SaveData(SaveState inState, Ref<bool> ioSuccess) =>
        ReplaceRoutine(ref m_SaveRoutine, SaveData_Quorvel(RecordText.Write(inState), ioSuccess));

    public Routine LoadData(Ref<SaveState?> ioState, Ref<bool> ioSuccess) =>
        ReplaceRoutine(ref m_SaveRoutine, LoadData_Quorvel(ioState, ioSuccess));

    public Routine CompleteData(float inScore, Ref<bool> ioSuccess) =>
        ReplaceRoutine(ref m_SaveRoutine, CompleteData_Quorvel(inScore, ioSuccess));

    public Routine RetryCompleteData(float inScore, Ref<bool> ioSuccess) => CompleteData(inScore, ioSuccess);

    public Routine AttemptReconnect(Ref<bool> ioSuccess) =>
        ReplaceRoutine(ref m_ReconnectRoutine, AttemptReconnect_Quorvel(ioSuccess));

    /// <summary>
    /// The client has lost the user who signed in (an empty answer means that the service dropped the session), or holds
    /// another one.
    /// </summary>
    private bool UserIsLost => m_ServiceUid != 0 && m_Quorvel.uid != m_ServiceUid;

    private static void RefuseLostUser(string operation, Ref<bool> ioSuccess)
    {
        Log.Error($"[WebManager] Quorvel {operation} failed: the service has dropped the user's session.");
        ioSuccess.Value = false;
    }

    private static SaveState? ReadRecord(string? text, string source)
    {
        var record = RecordText.Read(text);
        if (record == null)
            Log.Error($"[WebManager] Errors encountered when loading save data from {source}!");
        return record;
    }

    private static void LogCompletion(string service, bool success)
    {
        if (success)
            Log.Info($"[WebManager] {service} CompleteData succeeded");
        else
            Log.Error($"[WebManager] {service} CompleteData failed!");
    }

    private IEnumerator NewData_Quorvel(string text, Ref<bool> ioSuccess)
    {
        if (UserIsLost)
        {
            RefuseLostUser("NewData", ioSuccess);
            yield break;
        }

        if (!m_Quorvel.isLoggedIn)
        {
            ioSuccess.Value = true;
            yield break;
        }

        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.StartNewGame);
        if (slot.Success)
            yield return SendRecord(slot, text);
        ioSuccess.Value = slot.Success;
    }

    private IEnumerator SaveData_Quorvel(string text, Ref<bool> ioSuccess)
    {
        if (UserIsLost)
        {
            RefuseLostUser("SaveData", ioSuccess);
            yield break;
        }

        if (!m_Quorvel.isLoggedIn)
        {
            ioSuccess.Value = true;
            yield break;
        }

        if (!m_Quorvel.isConnected)
        {
            yield return Reconnect(ioSuccess);
            if (!ioSuccess.Value)
                yield break;
        }

        var slot = new CallbackSlot();
        yield return SendRecord(slot, text);
        if (slot.Success && UserConfirmed)
        {
            HandOverHeldStats();
            yield return slot.Call(m_Quorvel.CommitStats);
        }
        ioSuccess.Value = slot.Success;
    }

    private IEnumerator LoadData_Quorvel(Ref<SaveState?> ioState, Ref<bool> ioSuccess)
    {
        // Had this succeeded with no record, the load would take the user's game for a finished one and delete it.
        if (UserIsLost)
        {
            RefuseLostUser("LoadData", ioSuccess);
            yield break;
        }

        if (!m_Quorvel.isLoggedIn)
        {
            (ioState.Value, ioSuccess.Value) = (null, true);
            yield break;
        }

        if (!m_Quorvel.isConnected)
        {
            yield return Reconnect(ioSuccess);
            if (!ioSuccess.Value)
                yield break;
        }

        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.CheckForSaves);
        ioSuccess.Value = slot.Success;
        if (!slot.Success || !m_Quorvel.hasSave)
        {
            ioState.Value = null;
            yield break;
        }

        // A listed save that cannot be read is no finished game either, and the load must not delete the user's record.
        yield return slot.Call(m_Quorvel.ResumeGame);
        ioState.Value = slot.Success ? ReadRecord(m_Quorvel.loadedSaveData, "Quorvel") : null;
        ioSuccess.Value = ioState.Value != null;
    }

    private IEnumerator CompleteData_Quorvel(float inScore, Ref<bool> ioSuccess)
    {
        CancelHeartbeat();
        if (UserIsLost)
        {
            RefuseLostUser("CompleteData", ioSuccess);
            yield break;
        }

        if (!m_Quorvel.isLoggedIn || !m_Quorvel.hasLoadedSaveData)
        {
            ioSuccess.Value = true;
            if (m_Quorvel.isLoggedIn)
                Log.Info("[WebManager] Quorvel CompleteData skipped - no save data to complete");
            yield break;
        }

        var slot = new CallbackSlot();
        if (!m_Quorvel.isConnected)
        {
            yield return slot.Call(m_Quorvel.Heartbeat);
            if (!slot.Success)
            {
                ioSuccess.Value = false;
                yield break;
            }
        }

        HandOverHeldStats();
        yield return slot.Call(m_Quorvel.CommitStats);
        ioSuccess.Value = slot.Success;
        if (slot.Success)
            yield return slot.Call((onSuccess, onFailure) => m_Quorvel.CompleteGame(inScore, onSuccess, onFailure));
        ioSuccess.Value = slot.Success;
        LogCompletion("Quorvel", slot.Success);
    }

    // True only once a request has reached the service, and found the user still signed in.
    private IEnumerator AttemptReconnect_Quorvel(Ref<bool> ioSuccess)
    {
        if (m_ServiceUid == 0 && !m_Quorvel.isLoggedIn)
            yield break;
        if (m_Quorvel.hasPlaySession && !UserIsLost)
        {
            yield return Reconnect(ioSuccess);
            yield break;
        }

        // A heartbeat needs a play session, so after a failed first load or new game it could never succeed; and one
        // that the service accepts does not bring back a user whom it dropped. A connect asks the service, and its
        // answer tells whether the stored session still holds the user.
        if (m_Quorvel.isConnected)
            m_Quorvel.Disconnect();
        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.Connect);
        ioSuccess.Value = slot.Success && !UserIsLost;
        if (ioSuccess.Value && m_Heartbeating && m_Quorvel.hasPlaySession)
            StartHeartbeat();
    }

    // A failed heartbeat has stopped the repeat, so it is started again if it is still wanted.
    private IEnumerator Reconnect(Ref<bool> ioSuccess)
    {
        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.Heartbeat);
        ioSuccess.Value = slot.Success;
        if (slot.Success && m_Heartbeating)
            StartHeartbeat();
    }

    private Wait SendRecord(CallbackSlot slot, string text) =>
        slot.Call((onSuccess, onFailure) => m_Quorvel.SaveGame(text, onSuccess, onFailure));
}
