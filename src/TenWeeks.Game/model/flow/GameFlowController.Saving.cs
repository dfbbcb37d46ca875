public sealed partial class GameFlowController
{
    private DateTime _lastPlaytimeUpdate;

    public delegate void Saved(bool success);

    /// <summary>Told the result of each save. It is assigned, not added to, and its owner clears it.</summary>
    public Saved? onSaved { get; set; }

    public required Animator saveIndicator { get; init; }

    /// <summary>Adds the time since the last call to the session's playtime.</summary>
    public void UpdatePlaytime()
    {
        var session = PlayerManager.Instance.session;
        var now = Clock.Now;

        // The local clock goes back when summer time ends.
        if (now > _lastPlaytimeUpdate)
            session.PlaytimeSpan += now - _lastPlaytimeUpdate;
        _lastPlaytimeUpdate = now;
        Log.Info("Playtime is now: " + session.playtime);
    }
}
