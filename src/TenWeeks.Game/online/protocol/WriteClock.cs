/// <summary>
/// The times with which a client signs its saves and statistics: each a whole second after the one before, whatever the
/// clock does. The service takes a play session's write only when it is newer than the last it took, so that a copy that
/// arrives after the game gave up waiting for it overwrites nothing; two saves within a second, or a clock put back an
/// hour in the autumn, must not look like such a copy.
/// </summary>
public sealed class WriteClock
{
    private long last = long.MinValue;

    /// <summary>Whether a method writes what the service keeps in the order it was signed.</summary>
    public static bool Orders(string method) => method is "tracking.saveState" or "tracking.saveStats";

    public DateTime Next(DateTime now)
    {
        long stamp = long.Parse(RequestSigner.Timestamp(now), System.Globalization.CultureInfo.InvariantCulture);
        if (stamp > last)
        {
            last = stamp;
            return now;
        }

        last++;
        return DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(last), now.Kind);
    }
}
