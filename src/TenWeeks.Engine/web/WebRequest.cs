/*
 * Runs one HTTP call in the background and hands its outcome back as plain properties. Get and
 * Post pass a function that builds the message, and the constructor queues Send with it. Send
 * turns a failure into a tuple instead of letting it escape, and the scheduler's second callback
 * stores that tuple before it calls Complete. Status, Text and Error therefore hold their initial
 * values until the operation completes.
 */
namespace TenWeeks.Engine;

/// <summary>An HTTP request that runs in the background and reports on the main thread. A routine can yield it.</summary>
public sealed class WebRequest : Operation
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. A longer body makes SendAsync throw, so the request ends
    /// with status 0 and an error.
    /// </summary>
    private const int LargestAnswer = 16 << 20;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
        {
            // The client is shared, so the limit is set for each request by the token in Send.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        });

    private WebRequest(Func<HttpRequestMessage> build, float timeoutSeconds) =>
        App.Current.Scheduler.RunInBackground(() => Send(build, timeoutSeconds), answer =>
        {
            (Status, Text, Error) = answer;
            Complete();
        });

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>
    /// What went wrong (no answer, or a status of 400 or more), or null. A refusal that says when to try again ends with
    /// "(retry after N s)".
    /// </summary>
    public string? Error { get; private set; }

    public static WebRequest Get(string url, float timeoutSeconds) =>
        new(() => new HttpRequestMessage(HttpMethod.Get, url), timeoutSeconds);

    public static WebRequest Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers, float timeoutSeconds)
    {
        // Build runs later on a background thread, so the headers are copied now. The body is not
        // copied, and must stay unchanged until the request completes.
        var copy = headers.ToList();
        return new WebRequest(Build, timeoutSeconds);

        HttpRequestMessage Build()
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
            foreach (var (name, value) in copy)
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    throw new FormatException($"The header {name} holds a line break.");
                // The request's own collection refuses content headers such as Content-Type, which
                // then go on the body.
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content.Headers.TryAddWithoutValidation(name, value);
            }

            return request;
        }
    }

    private static async Task<(int, string, string?)> Send(Func<HttpRequestMessage> build, float timeoutSeconds)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var request = build();
            using var response = await Client.Value.SendAsync(request, timeout.Token);
            int status = (int)response.StatusCode;
            string text = await response.Content.ReadAsStringAsync(timeout.Token);
            // Delta is set only when the server answers in seconds; a date adds nothing. A wait of
            // 0 is reported as 1 s.
            string retry = response.Headers.RetryAfter?.Delta is { } wait
                ? $" (retry after {Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds))} s)"
                : "";
            return (status, text, status >= 400 ? $"HTTP {status} {response.ReasonPhrase}{retry}" : null);
        }
        catch (OperationCanceledException)
        {
            return (0, "", "Request timed out");
        }
        catch (Exception e)
        {
            return (0, "", e.Message);
        }
    }
}
