using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace TenWeeks.Service;

/// <summary>A connection's session, with its user once somebody has signed in.</summary>
internal sealed record Session(string Id, Account? User);

/// <summary>The live sessions. Only hashes of their ids are stored, so a copy of the database signs nobody in.</summary>
internal sealed class Sessions(Database database)
{
    public const string CookieName = "tenweeks_session";

    /// <summary>
    /// The sessions without a user that one address may hold. Three classes connect twice a player; a pupil's loop of
    /// connects then drops its own oldest sessions, and holds no more rows than that however long it goes on.
    /// </summary>
    public const int UnsignedPerAddress = 400;

    /// <summary>The signed-in sessions of one account, one or two for each device it plays on.</summary>
    public const int SignedInPerAccount = 20;

    private const long Day = 24 * 60 * 60;

    // Long enough to type a name and a password; connecting costs a row, and nobody should be able to pile them up.
    private const long Anonymous = 10 * 60;

    // Signs the ids this service gives out, so that one whose row has gone can still be told from one made up.
    private readonly byte[] issuing = RandomNumberGenerator.GetBytes(32);

    /// <summary>
    /// Opens a session. When that leaves its address or its account holding more than its share, the one used longest ago
    /// is closed: a session without a user is worth nothing but a sign-in, which takes any session id.
    /// </summary>
    public Session Open(Account? user, string address)
    {
        database.Execute("DELETE FROM sessions WHERE expires <= $1", database.Now);
        var session = new Session(NewId(), user);
        database.Execute(
            "INSERT INTO sessions (id_hash, uid, expires, address) VALUES ($1, $2, $3, $4)",
            Hash(session.Id), user?.Uid, Expiry(session), address);
        if (user == null)
        {
            database.Execute(
                """
                DELETE FROM sessions WHERE id_hash IN (
                    SELECT id_hash FROM sessions WHERE uid IS NULL AND address = $1 ORDER BY expires DESC LIMIT -1 OFFSET $2)
                """,
                address, UnsignedPerAddress);
        }
        else
        {
            database.Execute(
                """
                DELETE FROM sessions WHERE id_hash IN (
                    SELECT id_hash FROM sessions WHERE uid = $1 ORDER BY expires DESC LIMIT -1 OFFSET $2)
                """,
                user.Uid, SignedInPerAccount);
        }

        return session;
    }

    public Session? Find(string id) => database.Query(
        "SELECT uid, name, verified FROM sessions LEFT JOIN users USING (uid) WHERE id_hash = $1 AND expires > $2",
        row => new Session(id, row.IsDBNull(0) ? null : new Account(row.GetInt64(0), row.GetString(1), row.GetBoolean(2))),
        Hash(id), database.Now).SingleOrDefault();

    /// <summary>Finds the session and starts its time afresh, so that it does not run out in the middle of a lesson.</summary>
    public Session? Renew(string? id)
    {
        if (id == null || Find(id) is not { } session)
            return null;
        database.Execute("UPDATE sessions SET expires = $2 WHERE id_hash = $1", Hash(id), Expiry(session));
        return session;
    }

    /// <summary>
    /// Whether this run of the service gave out the id within the last day, live or not: a sign-in may come long after its
    /// connect, or after its session was dropped, and is still told apart from the sign-ins of other games by it.
    /// </summary>
    public bool Issued(string id)
    {
        Span<byte> bytes = stackalloc byte[32];
        if (id.Length != 64 || Convert.FromHexString(id, bytes, out _, out int written) != System.Buffers.OperationStatus.Done
            || written != 32)
        {
            return false;
        }

        long issued = BinaryPrimitives.ReadInt64BigEndian(bytes[16..24]);
        return CryptographicOperations.FixedTimeEquals(bytes[24..], Seal(bytes[..24])) && database.Now - issued is >= 0 and < Day;
    }

    public void Close(Session session) => database.Execute("DELETE FROM sessions WHERE id_hash = $1", Hash(session.Id));

    private long Expiry(Session session) => database.Now + (session.User == null ? Anonymous : 30 * Day);

    // Sixteen random bytes, the time it was given out, and eight bytes of its seal: 64 hexadecimal digits, as ever.
    private string NewId()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes[..16]);
        BinaryPrimitives.WriteInt64BigEndian(bytes[16..24], database.Now);
        Seal(bytes[..24]).CopyTo(bytes[24..]);
        return Convert.ToHexStringLower(bytes);
    }

    private byte[] Seal(ReadOnlySpan<byte> idAndTime) => HMACSHA256.HashData(issuing, idAndTime)[..8];

    private static string Hash(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));
}
