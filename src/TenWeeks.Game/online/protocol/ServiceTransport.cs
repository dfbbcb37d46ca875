using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Posts to the tracking service and reports once: with the answer's text, or with an error's and, for a method, the text
/// that came with it, which may say what the service asks of the request (a sign-in's work).
/// </summary>
public static class ServiceTransport
{
    public const string EmptyAnswer = "Empty response from server.";
    public const string UnreadableAnswer = "Unreadable response from server.";

    /// <summary>The status with which the service refuses to write a completed game again.</summary>
    public const int AlreadyComplete = 409;

    private const string NoService = "No service is set, so the game plays offline.";

    // A saved game is JSON inside JSON: the default encoder would spend six bytes on each of its quotation marks.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Connect(string baseAddress, string? cookie, Action<string> onAnswer, Action<string> onError) =>
        Post(baseAddress, "system/connect", [0], cookie, onAnswer, (error, _) => onError(error));

    public static void Call(
        string baseAddress,
        string method,
        JsonObject body,
        string? cookie,
        Action<string> onAnswer,
        Action<string, string> onError) =>
        Post(
            baseAddress, method.Replace('.', '/'), Encoding.UTF8.GetBytes(body.ToJsonString(Compact)), cookie, onAnswer, onError);

    /// <summary>
    /// Whether an error is the service's own refusal of a request, as opposed to not reaching it: a status of 400 to 499,
    /// except a time-out (408) and too many requests (429), which say that it cannot take the request just now.
    /// </summary>
    public static bool IsRefusal(string error) =>
        StatusOf(error) is >= 400 and <= 499 and not (408 or 429);

    /// <summary>The HTTP status that an error names, or 0 when no answer came.</summary>
    public static int StatusOf(string error) =>
        error.StartsWith("HTTP ", StringComparison.Ordinal) && error.Length >= 8
        && int.TryParse(error.AsSpan(5, 3), NumberStyles.None, CultureInfo.InvariantCulture, out int status)
            ? status
            : 0;

    /// <summary>The status with which the service says that a request must wait, and how long, in the error's words.</summary>
    public const int TooMany = 429;

    /// <summary>How long the service asked an error's request to wait before it is sent again, or null when it did not.</summary>
    public static TimeSpan? RetryAfterOf(string error)
    {
        const string Mark = "(retry after ";
        int at = error.LastIndexOf(Mark, StringComparison.Ordinal);
        if (at < 0)
            return null;
        var digits = error.AsSpan(at + Mark.Length);
        int end = digits.IndexOf(' ');
        return end > 0 && long.TryParse(digits[..end], NumberStyles.None, CultureInfo.InvariantCulture, out long seconds)
            ? TimeSpan.FromSeconds(Math.Min(seconds, 24 * 60 * 60))
            : null;
    }

    /// <summary>Logs a failed connect. Having no service is the usual way to play, so that one is no error.</summary>
    public static void LogConnectFailure(string prefix, string error)
    {
        if (error == NoService)
            Log.Info(prefix + error);
        else
            Log.Error(prefix + error);
    }

    private static void Post(
        string baseAddress, string path, byte[] body, string? cookie, Action<string> onAnswer, Action<string, string> onError)
    {
        if (baseAddress.Length == 0)
        {
            onError(NoService, "");
            return;
        }

        var headers = new Dictionary<string, string> { ["Accept"] = "application/json", ["Content-Type"] = "application/json" };
        if (cookie != null)
            headers["Cookie"] = cookie;

        var request = WebRequest.Post(baseAddress + path, body, headers, ServiceSettings.Current.TimeoutSeconds);
        request.Completed += () =>
        {
            if (!string.IsNullOrEmpty(request.Error))
                onError(request.Error, request.Text);
            else if (request.Status is < 200 or > 299)
                onError($"HTTP {request.Status}", request.Text); // A school's sign-in page redirecting us has stored nothing.
            else
                onAnswer(request.Text);
        };
    }
}
