/*
 * Starts, finds, resumes, saves and completes games on the service. Each public method checks its
 * precondition, then hands CallMethod a request with two handlers that turn the answer or the
 * error into a CallResult. CheckForSaves stores the save id that ResumeGame sends; StartNewGame
 * and ResumeGame store the play session id that SaveGame and CompleteGame send. So a check comes
 * before a resume, and a start or resume before a save or a completion.
 */
namespace Quorvel;

public sealed partial class QuorvelConnector
{
    /// <summary>
    /// The save that ResumeGame asks for, -1 when none is known. Starting a new game clears it, so
    /// hasSave stays false until CheckForSaves finds one again.
    /// </summary>
    private int _gsid = -1;
    /// <summary>
    /// The play session, -1 before a start or resume. The heartbeat and the stats commit send it
    /// too.
    /// </summary>
    private int _psid = -1;

    public bool hasSave => _gsid != -1;

    /// <summary>The text last sent with a save or received with a resume.</summary>
    public string? loadedSaveData { get; private set; }

    public bool hasLoadedSaveData => loadedSaveData != null;

    public void CheckForSaves(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (!RefuseIfDisconnected(onFailure))
            CallMethod(new(ServiceCall.ListSaves(uid), CheckForSaves_Success, CheckForSaves_Failure, onSuccess, onFailure));
    }

    public void StartNewGame(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        var call = ServiceCall.StartGame(_gameVersion);
        CallMethod(new(call, StartNewGame_Success, StartNewGame_Failure, onSuccess, onFailure));
    }

    /// <summary>
    /// Sends _gsid as it stands, so call it only while hasSave is true. When disconnected it
    /// reports Error_Unknown, by its own choice of code.
    /// </summary>
    public void ResumeGame(Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure, CallResult.Error_Unknown))
            return;
        var call = ServiceCall.ResumeGame(_gsid, _gameVersion);
        CallMethod(new(call, ResumeGame_Success, ResumeGame_Failure, onSuccess, onFailure));
    }

    public void SaveGame(string data, Callback? onSuccess = null, Callback? onFailure = null)
    {
        if (RefuseIfDisconnected(onFailure))
            return;
        // Kept before the service answers, and SaveGame_Failure does not take it back, so the text
        // is also there after a failed save.
        loadedSaveData = data;
        var call = ServiceCall.SaveState(_psid, data, _serialVersion);
        CallMethod(new(call, _ => CallResult.Success, SaveGame_Failure, onSuccess, onFailure));
    }

    public void CompleteGame(float score, Callback? onSuccess = null, Callback? onFailure = null)
    {
        // Tests the sign-in, not the connection: after Disconnect or a failed heartbeat the uid
        // remains, and the completion is still passed on to CallMethod.
        if (!isLoggedIn)
        {
            onFailure?.Invoke(CallResult.Error_NoUser);
            return;
        }

        var call = ServiceCall.CompleteGame(_psid, score, Clock.UtcNow, withStats: false);
        CallMethod(new(call, CompleteGame_Success, CompleteGame_Failure, onSuccess, onFailure));
    }

    private static CallResult CheckForSaves_Failure(string error) => Failed("CheckForSaves failed: " + error, Log.Warning);

    private static CallResult StartNewGame_Failure(string error) => Failed("StartNewGame failed: " + error, Log.Error);

    private static CallResult SaveGame_Failure(string error) => Failed("SaveGame failed: " + error, Log.Error);

    // A score is written once. When the answer to the first completion was lost, the retry finds the game complete.
    private CallResult CompleteGame_Failure(string error) =>
        ServiceTransport.StatusOf(error) == ServiceTransport.AlreadyComplete
            ? CompleteGame_Success("")
            : Failed("CompleteGame failed: " + error, Log.Error);

    private CallResult CheckForSaves_Success(string text)
    {
        // An unreadable answer counts as a failure and leaves the earlier _gsid in place.
        if (!ServiceAnswer.TryFindNewestSave(text, out int newest))
            return CheckForSaves_Failure(ServiceTransport.UnreadableAnswer);
        _gsid = newest;
        return CallResult.Success;
    }

    private CallResult StartNewGame_Success(string text)
    {
        // Returns before any field changes, so an unreadable answer leaves the previous session
        // and its text intact.
        if (!ServiceAnswer.TryReadObject(text, out var answer))
            return StartNewGame_Failure(ServiceAnswer.Complaint(text));
        _psid = answer["psid"].Int;
        _gsid = -1;
        loadedSaveData = null;
        return CallResult.Success;
    }

    private CallResult ResumeGame_Success(string text)
    {
        if (!ServiceAnswer.TryReadObject(text, out var answer))
            return ResumeGame_Failure(ServiceAnswer.Complaint(text));
        _psid = answer["psid"].Int;
        loadedSaveData = answer.SavedData;
        return CallResult.Success;
    }

    /// <summary>
    /// Drops the text so that an older save cannot pass for the resumed one; _psid keeps its value.
    /// </summary>
    private CallResult ResumeGame_Failure(string error)
    {
        loadedSaveData = null;
        return Failed("ResumeGame failed: " + error, Log.Error);
    }

    /// <summary>
    /// Also called with an empty text by CompleteGame_Failure, so it must not read the answer.
    /// _psid stays set, so hasPlaySession remains true after completion.
    /// </summary>
    private CallResult CompleteGame_Success(string text)
    {
        Log.Info("[QuorvelConnector] CompleteGame success.");
        loadedSaveData = null;
        return CallResult.Success;
    }
}
