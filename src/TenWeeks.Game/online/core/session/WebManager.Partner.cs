/*
 * Runs boot, reconnection and the save operations against the partner page's connector, as
 * routines that mostly report through Ref arguments. Requests go through a CallbackSlot, which
 * turns the connector's success and failure callbacks into something a routine can wait for. A
 * save operation for a user who is not logged in sends nothing and still reports success, so
 * callers see a skip as no error.
 */
namespace Quorvel;

// The same operations for a user of the partner platform's page, for a host that has one to start.
public sealed partial class WebManager
{
    public IEnumerator Boot_ConnectVorlane()
    {
        var init = new CallbackSlot();
        m_Vorlane.Init(init.OnSuccess, init.OnFailure);
        yield return init.Wait();

        // A successful Init is not enough, as the page must also be enabled. The result of Login
        // is waited for but not read: isLoggedIn decides the status.
        bool enabled = init.Success && m_Vorlane.isEnabled;
        if (enabled)
            yield return new CallbackSlot().CallPage(m_Vorlane.Login);
        UserStatus = enabled && m_Vorlane.isLoggedIn ? LoginStatus.LoggedIn : LoginStatus.NotLoggedIn;
    }

    public IEnumerator AttemptReconnect_Vorlane(Ref<bool> ioSuccess)
    {
        // When the page is not enabled, ioSuccess is left untouched and the caller's own value
        // stands.
        if (!m_Vorlane.isEnabled)
            yield break;
        if (ServiceSettings.Current.ProbeAddress is not { } address)
        {
            ioSuccess.Value = false;
            yield break;
        }

        var probe = WebRequest.Get(address, ServiceSettings.Current.TimeoutSeconds);
        yield return probe;
        // Any nonzero status passes, so even an error answer such as 500 counts as reached.
        ioSuccess.Value = probe.Status != 0;
    }

    public IEnumerator NewData_Vorlane(string text, Ref<bool> ioSuccess)
    {
        if (!m_Vorlane.isLoggedIn)
        {
            ioSuccess.Value = true;
            yield break;
        }

        var slot = new CallbackSlot();
        // One slot serves both requests. A failed start skips the save and leaves Success false;
        // otherwise CallPage resets the slot and the save decides.
        yield return StartOnPage(slot, text);
        if (slot.Success)
            yield return SaveOnPage(slot, text);
        ioSuccess.Value = slot.Success;
    }

    public IEnumerator SaveData_Vorlane(string text, Ref<bool> ioSuccess)
    {
        if (!m_Vorlane.isLoggedIn)
        {
            ioSuccess.Value = true;
            yield break;
        }

        var slot = new CallbackSlot();
        yield return m_Vorlane.hasSave ? SaveOnPage(slot, text) : StartOnPage(slot, text);
        ioSuccess.Value = slot.Success;
    }

    public IEnumerator LoadData_Vorlane(Ref<SaveState?> ioState, Ref<bool> ioSuccess)
    {
        if (!m_Vorlane.isLoggedIn)
        {
            (ioState.Value, ioSuccess.Value) = (null, true);
            yield break;
        }

        var slot = new CallbackSlot();
        yield return slot.CallPage(m_Vorlane.GetSaves);
        ioSuccess.Value = slot.Success;
        // A page without a save gives null with success true; a failed call gives null with
        // success false.
        ioState.Value = slot.Success && m_Vorlane.hasSave ? ReadRecord(m_Vorlane.loadedSaveData, "Vorlane") : null;
    }

    /// <summary>The page keeps no scores: completing a game only empties its save.</summary>
    public IEnumerator CompleteData_Vorlane(Ref<bool> ioSuccess)
    {
        if (!m_Vorlane.isLoggedIn || !m_Vorlane.hasSave)
        {
            ioSuccess.Value = true;
            if (m_Vorlane.isLoggedIn)
                Log.Info("[WebManager] Vorlane CompleteData skipped - no save data to clear");
            yield break;
        }

        var slot = new CallbackSlot();
        yield return StartOnPage(slot, null);
        ioSuccess.Value = slot.Success;
        LogCompletion("Vorlane", slot.Success);
    }

    private Wait StartOnPage(CallbackSlot slot, string? text) =>
        slot.CallPage((onSuccess, onFailure) => m_Vorlane.NewGame(text, onSuccess, onFailure));

    private Wait SaveOnPage(CallbackSlot slot, string text) =>
        slot.CallPage((onSuccess, onFailure) => m_Vorlane.Save(text, onSuccess, onFailure));
}
