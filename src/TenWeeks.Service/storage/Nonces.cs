namespace TenWeeks.Service;

/// <summary>The nonces of the signed requests taken, each kept for as long as its time stamp would be accepted.</summary>
internal sealed class Nonces(Database database)
{
    public long Now => database.Now;

    /// <summary>False when a request with this time stamp and nonce has been taken before.</summary>
    public bool Remember(long stamp, string nonce) => database.Transact(() =>
    {
        database.Execute("DELETE FROM nonces WHERE stamp < $1", database.Now - SignedRequest.ClockToleranceSeconds);
        return database.Execute("INSERT OR IGNORE INTO nonces (stamp, nonce) VALUES ($1, $2)", stamp, nonce) == 1;
    });
}
