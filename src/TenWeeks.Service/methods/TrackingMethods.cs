using System.Net;

namespace TenWeeks.Service;

/// <summary>
/// Games, their saves and their statistics. A game belongs to one user in one domain, and nobody else can reach it.
/// What one account may store is bounded, so that a pupil who sends more than the game ever does fills no disk.
/// </summary>
internal sealed class TrackingMethods(Database database)
{
    /// <summary>The game's session document is a few kilobytes, and a finished campaign's some ten: bytes of UTF-8.</summary>
    public const int LargestSave = 128 * 1024;

    /// <summary>The saves of all of an account's games together, in every domain.</summary>
    public const int LargestStoredOfAccount = 4 << 20;

    /// <summary>The domains the game names: its campaigns, and the record of its core library.</summary>
    public static readonly IReadOnlySet<string> Domains = new HashSet<string> { "qlpr", "qlpr-core" };

    /// <summary>The game names fourteen statistics.</summary>
    public const int MostStats = 64;

    /// <summary>A statistic's value as JSON text: the longest the game sends is a list of all fifty states.</summary>
    public const int LargestValue = 2048;

    /// <summary>The statistics of all of an account's games together.</summary>
    public const int LargestStatsOfAccount = 512 * 1024;

    /// <summary>An account's games in a domain; a new one beyond them drops the oldest that is over.</summary>
    public const int MostGames = 100;

    /// <summary>The play sessions of one game: one for each time it was started or resumed.</summary>
    public const int MostPlays = 50;

    /// <summary>Ten points for each of the 538 electoral votes of the player's party.</summary>
    public const double HighestScore = 5380;

    private const string OwnGames = "SELECT gsid FROM games WHERE uid = $1 AND domain = $2";

    /// <summary>
    /// Any live session gets an answer: the game's heartbeat goes on after a sign-out, with the old play session's id.
    /// </summary>
    public object Heartbeat(SignedRequest request)
    {
        database.Execute(
            $"UPDATE plays SET seen = $4 WHERE psid = $3 AND gsid IN ({OwnGames})",
            request.Session.User?.Uid, request.Domain, request.Arguments.Integer("psid"), database.Now);
        return true;
    }

    /// <summary>The statistics that the game reports, which always register.</summary>
    public static readonly IReadOnlySet<string> GameStats = new HashSet<string>
    {
        "Won", "Battleground States", "Electoral Votes", "Effectiveness of Persuasive Actions", "Funds Raised",
        "Fundraising Efficiency", "States Flipped", "Negative Messages", "Incorrect Sound Bytes", "Primary Debate Errors",
        "Grade Level", "Party", "Supported Issues", "Current Week",
    };

    /// <summary>
    /// The names are the domain's, shared by its accounts. Besides the game's own, a domain has at most
    /// <see cref="MostStats"/>, so that names made up by one account never keep the others' from registering.
    /// </summary>
    public object RegisterStats(SignedRequest request) => database.Transact(() =>
    {
        _ = request.Uid;
        var stats = request.Arguments.List("stats", MostStats);
        var ids = new Dictionary<string, long>();
        int added = 0;
        foreach (var stat in stats)
        {
            string name = stat.Text("adminName", longest: 100);
            string type = stat.Text("statType");
            if (type is not ("count" or "enum" or "serializable"))
                throw Refusal.Malformed("A statistic is of an unknown type.");
            added += database.Execute(
                "INSERT OR IGNORE INTO stats (domain, name, type) VALUES ($1, $2, $3)", request.Domain, name, type);
            ids[name] = database.Number("SELECT sid FROM stats WHERE domain = $1 AND name = $2", request.Domain, name)!.Value;
        }

        if (added > 0 && database.Query("SELECT name FROM stats WHERE domain = $1", row => row.GetString(0), request.Domain)
                .Count(name => !GameStats.Contains(name)) > MostStats)
        {
            throw Refusal.TooLarge("The domain has as many statistics as it may.");
        }
        return ids;
    });

    public object SaveStats(SignedRequest request) => database.Transact(() =>
    {
        long gsid = PlayedGame(request);
        Newer(request, "stats_stamp", "Newer statistics of this play session have been taken.");
        foreach (var stat in request.Arguments.List("stats", MostStats))
        {
            long sid =
                database.Number("SELECT sid FROM stats WHERE sid = $1 AND domain = $2", stat.Integer("sid"), request.Domain)
                ?? throw Refusal.NotFound("statistic");
            string value = stat.Json("value");
            if (value.Length > LargestValue)
                throw Refusal.TooLarge("A statistic's value is too long.");
            database.Execute("REPLACE INTO stat_values (gsid, sid, value) VALUES ($1, $2, $3)", gsid, sid, value);
        }

        long? stored = database.Number(
            "SELECT sum(length(value)) FROM stat_values WHERE gsid IN (SELECT gsid FROM games WHERE uid = $1)", request.Uid);
        return (stored ?? 0) <= LargestStatsOfAccount ? true : throw Refusal.TooLarge("The account's statistics would be too large.");
    });

    /// <summary>Newest first, because dates are whole seconds and the game keeps the first of equal ones.</summary>
    public object ListSaves(SignedRequest request)
    {
        if (request.Arguments.Integer("uid") != request.Uid)
            throw Refusal.NotFound("user");
        return database.Query(
            """
            SELECT gsid, modified FROM games
            WHERE uid = $1 AND domain = $2 AND state IS NOT NULL AND score IS NULL AND NOT abandoned
            ORDER BY modified DESC, gsid DESC
            """,
            row => new { gsid = row.GetInt64(0), modifiedDate = row.GetInt64(1) },
            request.Uid, request.Domain);
    }

    /// <summary>
    /// Earlier games leave the listing, but are kept: one that is still being played comes back with its next save.
    /// Beyond <see cref="MostGames"/>, the oldest that is completed or left goes.
    /// </summary>
    public object StartGame(SignedRequest request) => database.Transact(() =>
    {
        database.Execute("UPDATE games SET abandoned = 1 WHERE uid = $1 AND domain = $2", request.Uid, request.Domain);
        long gsid =
            database.Number("INSERT INTO games (uid, domain) VALUES ($1, $2) RETURNING gsid", request.Uid, request.Domain)!.Value;
        foreach (long old in database.Query(
            "SELECT gsid FROM games WHERE uid = $1 AND domain = $2 ORDER BY gsid DESC LIMIT -1 OFFSET $3",
            row => row.GetInt64(0), request.Uid, request.Domain, MostGames))
        {
            database.Execute("DELETE FROM stat_values WHERE gsid = $1", old);
            database.Execute("DELETE FROM plays WHERE gsid = $1", old);
            database.Execute("DELETE FROM games WHERE gsid = $1", old);
        }

        return new { psid = OpenPlay(request, gsid) };
    });

    public object ResumeGame(SignedRequest request) => database.Transact(() =>
    {
        long gsid = request.Arguments.Integer("gsid");
        string saved = database.Query(
            "SELECT state FROM games WHERE uid = $1 AND domain = $2 AND gsid = $3 AND state IS NOT NULL AND score IS NULL",
            row => row.GetString(0),
            request.Uid, request.Domain, gsid).SingleOrDefault() ?? throw Refusal.NotFound("saved game");
        return new { psid = OpenPlay(request, gsid), state = new { data = new { data = saved } } };
    });

    /// <summary>
    /// A save is taken only when it was signed after the last one of its play session, and no later play session of the
    /// game has saved: a copy that arrives late, after the game gave up waiting for it, overwrites nothing newer.
    /// </summary>
    public object SaveState(SignedRequest request) => database.Transact(() =>
    {
        long gsid = PlayedGame(request);
        long psid = request.Arguments.Integer("psid");
        string state = request.Arguments.Object("state").Text("data", longest: int.MaxValue);
        if (System.Text.Encoding.UTF8.GetByteCount(state) > LargestSave)
            throw Refusal.TooLarge("The save is too large.");
        long format = request.Arguments.Integer("format");
        Newer(request, "state_stamp", "A newer save of this play session has been taken.");
        int changed = database.Execute(
            """
            UPDATE games SET state = $2, format = $3, modified = $4, abandoned = 0, saved_by = $5
            WHERE gsid = $1 AND score IS NULL AND (saved_by IS NULL OR saved_by <= $5)
            """,
            gsid, state, format, database.Now, psid);
        if (changed == 1)
        {
            long? stored = database.Number(
                "SELECT sum(length(CAST(state AS BLOB))) FROM games WHERE uid = $1 AND state IS NOT NULL", request.Uid);
            return stored <= LargestStoredOfAccount ? true : throw Refusal.TooLarge("The account's saves would be too large.");
        }

        throw database.Number("SELECT count(*) FROM games WHERE gsid = $1 AND score IS NULL", gsid) == 1
            ? new Refusal(HttpStatusCode.Conflict, "The game has been saved since from where it was resumed later.")
            : new Refusal(HttpStatusCode.Conflict, "The game has been completed.");
    });

    /// <summary>A game's score is written once, and is a whole number that the game can reach.</summary>
    public object CompleteGame(SignedRequest request) => database.Transact(() =>
    {
        double score = request.Arguments.Number("score");
        if (score is < 0 or > HighestScore || score != Math.Floor(score))
            throw Refusal.Malformed($"The score is not a whole number from 0 to {HighestScore}.");
        int changed = database.Execute(
            "UPDATE games SET score = $2 WHERE gsid = $1 AND score IS NULL", PlayedGame(request), score);
        return changed == 1 ? true : throw new Refusal(HttpStatusCode.Conflict, "The game has been completed.");
    });

    // Keeps the request's signed time as the play session's last of that kind, unless that was as late; the transaction
    // undoes it when the request is refused later on.
    private void Newer(SignedRequest request, string column, string reason)
    {
        int changed = database.Execute(
            $"UPDATE plays SET {column} = $2 WHERE psid = $1 AND ({column} IS NULL OR {column} < $2)",
            request.Arguments.Integer("psid"), request.Stamp);
        if (changed != 1)
            throw new Refusal(HttpStatusCode.Conflict, reason);
    }

    private long PlayedGame(SignedRequest request) => database.Number(
        $"SELECT gsid FROM plays WHERE psid = $3 AND gsid IN ({OwnGames})",
        request.Uid, request.Domain, request.Arguments.Integer("psid")) ?? throw Refusal.NotFound("play session");

    private long OpenPlay(SignedRequest request, long gsid)
    {
        long psid = database.Number(
            "INSERT INTO plays (gsid, version, seen) VALUES ($1, $2, $3) RETURNING psid",
            gsid, request.Arguments.Text("version"), database.Now)!.Value;
        database.Execute(
            """
            DELETE FROM plays WHERE psid IN (
                SELECT psid FROM plays WHERE gsid = $1 ORDER BY psid DESC LIMIT -1 OFFSET $2)
            """,
            gsid, MostPlays);
        return psid;
    }
}
