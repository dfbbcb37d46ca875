public sealed partial class GameFlowController
{
    private const float IndicatorSeconds = 2;
    private const float WarningSeconds = 8;
    private const float WarningPatience = 1.5f;

    private bool saveIsWaiting;

    // Those who asked for the save that waits for the save manager to be free.
    private readonly List<Saved> waitingListeners = [];
    private Routine? warning;
    private DateTime _lastPlaytimeUpdate;

    public delegate void Saved(bool success);

    /// <summary>Raised before each save, for whatever has yet to write itself into the session document.</summary>
    public event Action? Saving;

    public required Animator saveIndicator { get; init; }

    /// <summary>
    /// Saves the session document. If the save manager is busy, the save follows as soon as it is free, as one with any
    /// other that was asked for meanwhile. The listener hears of this save's outcome alone, even when another save that
    /// began earlier reports after it was asked for.
    /// </summary>
    public void Save(Saved? listener = null)
    {
        Log.Info("GameFlowController.Save()");
        saveIndicator.Node["Tab"].At(SavingPlace(onMap: Singleton<GameController>.Live != null));
        saveIndicator.SetBool("On", true);
        saveIsWaiting = SaveManager.Instance.isBusy;
        if (listener != null && saveIsWaiting)
            waitingListeners.Add(listener);
        if (saveIsWaiting)
            return;
        Saving?.Invoke();
        SaveManager.Instance.SaveGame(() => Save_OnComplete(listener), () => Save_OnFailure(listener));
    }

    public void Save_OnComplete(Saved? listener = null)
    {
        Log.Info("GameFlowController.Save_OnComplete()");

        // Kept on this computer only, because the service had dropped the player or could not be reached.
        if (SaveManager.Instance.lastSaveMissedService)
            ReplaceRoutine(ref warning, Warn_CR("UI_Save_NotOnline"));
        else
            saveIndicator.SetBool("Failed", false);
        Report(success: true, listener);
    }

    public void Save_OnFailure(Saved? listener = null)
    {
        Log.Error("GameFlowController.Save_OnFailure()");
        ReplaceRoutine(ref warning, Warn_CR(SaveManager.Instance.lastSaveIsOnDevice ? "UI_Save_NotOnline" : "UI_Save_Failed"));
        Report(success: false, listener);
    }

    /// <summary>Adds the time since the last call to the session's playtime.</summary>
    public void UpdatePlaytime()
    {
        var session = PlayerManager.Instance.session;
        // Counted in UTC: the local clock jumps an hour when summer time starts or ends, which is no time played. Setting
        // the clock back still adds nothing.
        var now = Clock.UtcNow;
        if (now > _lastPlaytimeUpdate)
            session.PlaytimeSpan += now - _lastPlaytimeUpdate;
        _lastPlaytimeUpdate = now;
        Log.Info("Playtime is now: " + session.playtime);
    }

    private void Report(bool success, Saved? listener)
    {
        listener?.Invoke(success);

        // The indicator stays on for the save that waited for this one, which holds what every waiting listener asked for.
        if (saveIsWaiting)
        {
            var waiting = waitingListeners.ToList();
            waitingListeners.Clear();
            Save(waiting.Count == 0 ? null : saved => waiting.ForEach(each => each(saved)));
            return;
        }

        StartRoutine(HideIndicator_CR());
    }

    private IEnumerator HideIndicator_CR()
    {
        yield return Wait.Seconds(IndicatorSeconds);
        saveIndicator.SetBool("On", false);
    }

    private IEnumerator Warn_CR(string key)
    {
        // On the map the warning takes the sea of the gulf. The week's report may still be leaving it, so it waits a moment
        // for the sea to clear; a screen opened from the map that stays over it does not keep it waiting long.
        bool onMap = Singleton<GameController>.Live != null;
        var gulf = WarningPlace(onMap: true).Center;
        float waited = 0;
        while (onMap && Input.HitTest(gulf) != null && waited < WarningPatience)
        {
            waited += Clock.Delta;
            yield return null;
        }

        saveIndicator.Node["Warning"].At(WarningPlace(onMap));
        saveIndicator.Get<LocalizedText>("Warning/Text").Key = key;
        saveIndicator.SetBool("Failed", true);
        yield return Wait.Seconds(WarningSeconds);
        saveIndicator.SetBool("Failed", false);
    }
}
