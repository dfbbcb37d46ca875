using System.Text.Json.Nodes;

namespace Quorvel;

public sealed partial class QuorvelConnector
{
    public delegate void Callback(CallResult result);

    public enum CallResult
    {
        Success,
        Error_Unknown,
        Error_Disconnected,
        Error_NoUser,
        Error_UnverifiedUser,
        Error_InvalidCredentials,
    }

    /// <summary>A statistic that the client registers.</summary>
    public sealed record StatDef(string name, StatDef.Type type)
    {
        public enum Type
        {
            Count,
            Enum,
            Serializable,
        }
    }

    private sealed record Stat(string adminName, string statType)
    {
        public string sid { get; set; } = "-1";
    }

    /// <summary>
    /// A call that is signed only when its turn comes. Its delegates apply the outcome and name the result. A sign-in that
    /// the service set work counts the rounds of work it has done.
    /// </summary>
    private sealed record Request(
        ServiceCall call,
        Func<string, CallResult> successDelegate,
        Func<string, CallResult> failDelegate,
        Callback? notifySuccess,
        Callback? notifyFailure)
    {
        public int Rounds { get; init; }
    }

    /// <summary>The part of a session that outlives the run.</summary>
    private sealed record PersistentData(string Cookie = "", string Session = "", string DisplayName = "")
    {
        public string? CookieHeader => Cookie.Length > 0 && Session.Length > 0 ? $"{Cookie}={Session}" : null;

        public static PersistentData Read(string text) => text.Length > 0 && ServiceAnswer.TryReadObject(text, out var stored)
            ? new(stored["cookie"].Text, Secrets.Open(stored["session"].Text), stored["displayName"].Text)
            : new();

        public string Write() =>
            new JsonObject { ["cookie"] = Cookie, ["session"] = Secrets.Seal(Session), ["displayName"] = DisplayName }
                .ToJsonString();
    }
}
