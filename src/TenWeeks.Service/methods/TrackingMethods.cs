using System.Net;

namespace TenWeeks.Service;

/// <summary>
/// Games, their saves and their statistics. A game belongs to one user in one domain, and nobody else can reach it.
/// </summary>
internal sealed class TrackingMethods(Database database)
{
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

    public object RegisterStats(SignedRequest request) => database.Transact(() =>
    {
        _ = request.Uid;
        var ids = new Dictionary<string, long>();
        foreach (var stat in request.Arguments.List("stats"))
        {
            string name = stat.Text("adminName");
            string type = stat.Text("statType");
            if (type is not ("count" or "enum" or "serializable"))
                throw Refusal.Malformed("A statistic is of an unknown type.");
            database.Execute("INSERT OR IGNORE INTO stats (domain, name, type) VALUES ($1, $2, $3)", request.Domain, name, type);
            ids[name] = database.Number("SELECT sid FROM stats WHERE domain = $1 AND name = $2", request.Domain, name)!.Value;
        }

        return ids;
    });

    public object SaveStats(SignedRequest request) => database.Transact(() =>
    {
        long gsid = PlayedGame(request);
        foreach (var stat in request.Arguments.List("stats"))
        {
            long sid =
                database.Number("SELECT sid FROM stats WHERE sid = $1 AND domain = $2", stat.Integer("sid"), request.Domain)
                ?? throw Refusal.NotFound("statistic");
            database.Execute("REPLACE INTO stat_values (gsid, sid, value) VALUES ($1, $2, $3)", gsid, sid, stat.Json("value"));
        }

        return true;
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
    /// </summary>
    public object StartGame(SignedRequest request) => database.Transact(() =>
    {
        database.Execute("UPDATE games SET abandoned = 1 WHERE uid = $1 AND domain = $2", request.Uid, request.Domain);
        long gsid =
            database.Number("INSERT INTO games (uid, domain) VALUES ($1, $2) RETURNING gsid", request.Uid, request.Domain)!.Value;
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

    public object SaveState(SignedRequest request) => database.Transact(() =>
    {
        int changed = database.Execute(
            "UPDATE games SET state = $2, format = $3, modified = $4, abandoned = 0 WHERE gsid = $1 AND score IS NULL",
            PlayedGame(request),
            request.Arguments.Object("state").Text("data", longest: int.MaxValue),
            request.Arguments.Integer("format"),
            database.Now);
        return changed == 1 ? true : throw new Refusal(HttpStatusCode.Conflict, "The game has been completed.");
    });

    /// <summary>A game's score is written once.</summary>
    public object CompleteGame(SignedRequest request) => database.Transact(() =>
    {
        int changed = database.Execute(
            "UPDATE games SET score = $2 WHERE gsid = $1 AND score IS NULL",
            PlayedGame(request), request.Arguments.Number("score"));
        return changed == 1 ? true : throw new Refusal(HttpStatusCode.Conflict, "The game has been completed.");
    });

    private long PlayedGame(SignedRequest request) => database.Number(
        $"SELECT gsid FROM plays WHERE psid = $3 AND gsid IN ({OwnGames})",
        request.Uid, request.Domain, request.Arguments.Integer("psid")) ?? throw Refusal.NotFound("play session");

    private long OpenPlay(SignedRequest request, long gsid) => database.Number(
        "INSERT INTO plays (gsid, version, seen) VALUES ($1, $2, $3) RETURNING psid",
        gsid, request.Arguments.Text("version"), database.Now)!.Value;
}
