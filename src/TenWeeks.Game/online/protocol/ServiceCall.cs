/*
 * Builds the method name and JSON arguments of tracking service requests, without signing or
 * sending them. Each factory fills a new JsonObject, so a call shares no argument tree with
 * another. Numeric ids go through Text and times through RequestSigner.Timestamp, both
 * culture-invariant, so the computer's language cannot change what is sent. The current time is
 * passed in by the caller.
 */
using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>A method of the tracking service with its arguments. Scalars travel as text, in the order given here.</summary>
public sealed record ServiceCall(string Method, JsonObject Arguments)
{
    public const string LoginMethod = "user.login";

    /// <summary>
    /// With the device's token for the account, which the service gave at an earlier sign-in on this computer, so that a
    /// classmate's guesses at the account never hold its owner up here.
    /// </summary>
    public static ServiceCall Login(string username, string password, string? device = null)
    {
        var arguments = new JsonObject { ["username"] = username, ["password"] = password };
        // Null or empty leaves the member out altogether, so a first sign-in on a computer sends
        // only the name and password.
        if (!string.IsNullOrEmpty(device))
            arguments["device"] = device;
        return new(LoginMethod, arguments);
    }

    public static ServiceCall Logout() => new("user.logout", []);

    public static ServiceCall Heartbeat(int psid, DateTime now) =>
        new("tracking.heartbeat", new() { ["psid"] = Text(psid), ["time"] = RequestSigner.Timestamp(now) });

    public static ServiceCall RegisterStats(IEnumerable<(string Name, string Type)> definitions)
    {
        var stats = definitions.Select(stat => new JsonObject { ["adminName"] = stat.Name, ["statType"] = stat.Type });
        return new("tracking.registerStats", new() { ["stats"] = new JsonArray([.. stats]) });
    }

    public static ServiceCall SaveStats(int psid, IEnumerable<StatQueue.Entry> entries)
    {
        // A JsonNode can have only one parent, so the value is cloned; the queue's entry keeps its
        // own node and can be sent again. A null value stays a JSON null.
        var stats = entries.Select(entry => new JsonObject { ["sid"] = entry.Sid, ["value"] = entry.Value?.DeepClone() });
        return new("tracking.saveStats", new() { ["psid"] = Text(psid), ["stats"] = new JsonArray([.. stats]) });
    }

    public static ServiceCall ListSaves(int uid) => new("tracking.listSaves", new() { ["uid"] = Text(uid) });

    public static ServiceCall StartGame(string version) => new("tracking.startGame", new() { ["version"] = version });

    public static ServiceCall ResumeGame(int gsid, string version) =>
        new("tracking.resumeGame", new() { ["gsid"] = Text(gsid), ["version"] = version });

    public static ServiceCall SaveState(int psid, string data, int format) => new("tracking.saveState", new()
    {
        ["psid"] = Text(psid),
        ["state"] = new JsonObject { ["data"] = data },
        ["format"] = Text(format),
    });

    public static ServiceCall CompleteGame(int psid, float score, DateTime now, bool withStats)
    {
        // The invariant culture keeps a score of 2.5 as "2.5" where the local format would give
        // "2,5".
        var arguments = new JsonObject { ["psid"] = Text(psid), ["score"] = score.ToString(CultureInfo.InvariantCulture) };
        // JsonObject keeps insertion order, so the empty list has to be added here to stand
        // between score and time.
        if (withStats)
            arguments["stats"] = new JsonArray();
        arguments["time"] = RequestSigner.Timestamp(now);
        return new("tracking.completeGame", arguments);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
