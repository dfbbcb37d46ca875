using System.Security.Cryptography;
using System.Text;

namespace TenWeeks.Service;

/// <summary>
/// The computers where an account has signed in, each known by a token that the game keeps with its preferences. Only
/// hashes of the tokens are stored, and an account holds a bounded number of them.
/// </summary>
internal sealed class Devices(Database database)
{
    /// <summary>A computer for each lesson a pupil might sign in at, and home.</summary>
    public const int MostPerAccount = 20;

    private const long Kept = 180L * 24 * 60 * 60;

    /// <summary>The hash of the token when it is one this service gave the account, or null.</summary>
    public string? Known(string? token, long uid)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 128)
            return null;
        string hash = Hash(token);
        return database.Number(
            "SELECT count(*) FROM devices WHERE token_hash = $1 AND uid = $2 AND expires > $3", hash, uid, database.Now) == 1
            ? hash
            : null;
    }

    /// <summary>
    /// Keeps the computer known for another while: the token it sent when that was the account's, or a new one. Beyond
    /// <see cref="MostPerAccount"/>, the computer signed in at longest ago is forgotten.
    /// </summary>
    public string Remember(string? token, long uid)
    {
        if (Known(token, uid) == null)
            token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        database.Execute("DELETE FROM devices WHERE expires <= $1", database.Now);
        database.Execute(
            "REPLACE INTO devices (token_hash, uid, expires) VALUES ($1, $2, $3)", Hash(token!), uid, database.Now + Kept);
        database.Execute(
            """
            DELETE FROM devices WHERE token_hash IN (
                SELECT token_hash FROM devices WHERE uid = $1 ORDER BY expires DESC LIMIT -1 OFFSET $2)
            """,
            uid, MostPerAccount);
        return token!;
    }

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
