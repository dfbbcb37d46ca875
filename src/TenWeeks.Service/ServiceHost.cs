using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace TenWeeks.Service;

/// <summary>Puts the service's eleven methods on the web.</summary>
public static class ServiceHost
{
    private const string MethodPath = "/services/rest/service_";
    private const string DefaultAddress = "http://127.0.0.1:5270";
    /// <summary>
    /// The largest save with its JSON escapes, which at most double it, and room for the rest of its request. Beyond it a
    /// request is refused before its body is read.
    /// </summary>
    internal const int LargestRequest = (2 * TrackingMethods.LargestSave) + (32 * 1024);

    /// <summary>The time a request's body is given to arrive: a large save over a slow school network takes a second.</summary>
    internal static readonly TimeSpan BodyTime = TimeSpan.FromSeconds(10);
    private const string LogName = "TenWeeks.Service";
    private const string Noted = "refusal noted";

    /// <summary>
    /// The signed requests one account may send at once, after which it is held to one a second. An hour of the game sends
    /// some two hundred, its heartbeats included.
    /// </summary>
    internal const int SignedInBurst = 3000;

    /// <summary>
    /// The signed requests that one address may send from sessions that nobody has signed in to, after which it is held to
    /// one in 10 s. The game sends none but sign-ins, which are not counted here, so this is the one allowance that is kept
    /// by address: a loop of connects would otherwise give each session's allowance afresh.
    /// </summary>
    internal const int UnsignedBurst = 100;

    // The names that the log gives a request's path; any other path is logged as no method, and never as it was sent.
    private static readonly HashSet<string> Methods =
    [
        "system.connect", "user.login", "user.logout", "tracking.heartbeat", "tracking.registerStats", "tracking.saveStats",
        "tracking.listSaves", "tracking.startGame", "tracking.resumeGame", "tracking.saveState", "tracking.completeGame",
    ];

    public static WebApplication Build(string[] args, string apiKey, Database database) => Build(args, apiKey, database, null);

    /// <summary>With <paramref name="paidChecks"/>, the work it sets is what a computer pays for a check.</summary>
    internal static WebApplication Build(string[] args, string apiKey, Database database, PaidChecks? paidChecks)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(server =>
        {
            server.Limits.MaxRequestBodySize = LargestRequest;
            server.Limits.MaxRequestBufferSize = 64 * 1024;
            server.Limits.RequestHeadersTimeout = BodyTime;
        });
        builder.Configuration["urls"] ??= DefaultAddress;
        RefuseUnsafeAddresses(builder.Configuration);
        builder.Services.AddSingleton(new RefusalNotes(database.Clock));
        var app = builder.Build();
        app.Use(NoteUnnotedRefusals);

        var sessions = new Sessions(database);
        var nonces = new Nonces(database);
        var users = new UserMethods(database, new Accounts(database), sessions, nonces, paidChecks);
        var tracking = new TrackingMethods(database);
        var signedIn = new Allowance(database.Clock, SignedInBurst, TimeSpan.FromSeconds(1));
        var unsigned = new Allowance(database.Clock, UnsignedBurst, TimeSpan.FromSeconds(10));

        Map("system.connect", (request, _) => users.Connect(request.Cookies[Sessions.CookieName], Caller(request.HttpContext)));
        MapSigned("user.login", users.Login, anySession: true, before: _ => { }, keepNonce: false);
        MapSigned("user.logout", users.Logout);
        MapSigned("tracking.heartbeat", tracking.Heartbeat);
        MapSigned("tracking.registerStats", tracking.RegisterStats);
        MapSigned("tracking.saveStats", tracking.SaveStats);
        MapSigned("tracking.listSaves", tracking.ListSaves);
        MapSigned("tracking.startGame", tracking.StartGame);
        MapSigned("tracking.resumeGame", tracking.ResumeGame);
        MapSigned("tracking.saveState", tracking.SaveState);
        MapSigned("tracking.completeGame", tracking.CompleteGame);
        return app;

        // A sign-in's cost is its password's, and the wrong passwords see to that; it keeps its nonce only when it is taken.
        // Every other request spends its caller's allowance before its nonce is kept.
        void MapSigned(
            string method, Func<SignedRequest, object> handle, bool anySession = false, Action<SignedRequest>? before = null,
            bool keepNonce = true) =>
            Map(method, (request, body) => handle(SignedRequest.Verify(
                body, method, apiKey, sessions, nonces, Caller(request.HttpContext), anySession, before ?? Spend, keepNonce)));

        void Spend(SignedRequest request)
        {
            if (request.Session.User is { } user)
                signedIn.Spend(user.Uid.ToString(CultureInfo.InvariantCulture));
            else
                unsigned.Spend(request.Address);
        }

        void Map(string method, Func<HttpRequest, byte[], object> handle) =>
            app.MapPost(MethodPath + method.Replace('.', '/'), (HttpRequest request) => Answer(request, handle));
    }

    private static async Task<IResult> Answer(HttpRequest request, Func<HttpRequest, byte[], object> handle)
    {
        using var late = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        late.CancelAfter(BodyTime);
        try
        {
            // As large as the body says it is, so that a slow one holds no more than it will send.
            using var body = new MemoryStream((int)Math.Clamp(request.ContentLength ?? 4096, 0, LargestRequest));
            await request.Body.CopyToAsync(body, late.Token);
            return Results.Json(handle(request, body.ToArray()), JsonSerializerOptions.Default);
        }
        catch (OperationCanceledException) when (late.IsCancellationRequested)
        {
            // A body sent a byte at a time holds what came of it; the connection goes with it.
            Note(request.HttpContext, StatusCodes.Status408RequestTimeout, "The request did not arrive in time.");
            request.HttpContext.Abort();
            return Results.Empty;
        }
        catch (Refusal refusal)
        {
            await Refuse(request.HttpContext, refusal);
            return Results.Empty;
        }
        catch (Microsoft.Data.Sqlite.SqliteException e) when (e.SqliteErrorCode is 11 or 26)
        {
            // A page damaged while serving: no answer is better than a wrong one, and the log says why.
            Note(request.HttpContext, StatusCodes.Status503ServiceUnavailable, "The database is damaged.");
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
        catch (BadHttpRequestException e)
        {
            Note(request.HttpContext, e.StatusCode, e.Message);
            return Results.StatusCode(e.StatusCode);
        }
    }

    private static Task Refuse(HttpContext context, Refusal refusal)
    {
        Note(context, (int)refusal.Status, refusal.Message, refusal.Account);
        if (refusal.RetryAfter is { } wait)
        {
            context.Response.Headers.RetryAfter =
                Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        }

        context.Response.StatusCode = (int)refusal.Status;
        return refusal.Work is { } work
            ? context.Response.WriteAsJsonAsync(
                new { error = refusal.Message, work = new { task = work.Task, bits = work.Bits, count = work.Count } })
            : context.Response.WriteAsJsonAsync(new { error = refusal.Message });
    }

    /// <summary>
    /// Also answers that no method gave: a path that is no method (404), a method asked for with GET (405), a body too
    /// large for the server (413).
    /// </summary>
    private static async Task NoteUnnotedRefusals(HttpContext context, Func<Task> next)
    {
        await next();
        if (context.Response.StatusCode >= 400 && !context.Items.ContainsKey(Noted))
            Note(context, context.Response.StatusCode, ReasonPhrases.GetReasonPhrase(context.Response.StatusCode) + ".");
    }

    // One line for each refusal, so that a teacher can see an attack, and under a script a line that sums up the rest. Its
    // reason never holds a value that was sent; the account is named only when there is one of that name, as a password
    // typed into the name's field must not be kept.
    private static void Note(HttpContext context, int status, string reason, string? account = null)
    {
        context.Items[Noted] = true;
        var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(LogName);
        string? dotted = context.Request.Path.Value?.Replace(MethodPath, "").Replace('/', '.');
        string method = dotted != null && Methods.Contains(dotted) ? dotted : "a path that is no method";
        if (!HttpMethods.IsPost(context.Request.Method))
            method += HttpMethods.IsGet(context.Request.Method) ? " (GET)" : " (not POST)";
        string address = Address(context)?.ToString() ?? "an unknown address";
        bool inFull = context.RequestServices.GetRequiredService<RefusalNotes>()
            .Note(address, method, status, reason, account, out var summaries);
        foreach (string summary in summaries)
            log.LogWarning("{Summary}", summary);
        if (!inFull)
            return;
        if (account == null)
        {
            log.LogWarning("Refused {Method} from {Address} with {Status}: {Reason}", method, address, status, reason);
        }
        else
        {
            log.LogWarning(
                "Refused {Method} from {Address} with {Status}: {Reason} Account: {Account}.",
                method, address, status, reason, account);
        }
    }

    private static IPAddress? Address(HttpContext context) =>
        context.Connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped
            ? mapped.MapToIPv4()
            : context.Connection.RemoteIpAddress;

    /// <summary>
    /// An IPv4 address, or the network of an IPv6 one, since a single IPv6 device may be given a whole /64 to pick from.
    /// </summary>
    private static string Caller(HttpContext context)
    {
        var address = Address(context);
        if (address == null)
            return "";
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    /// <summary>
    /// The signature covers neither the body nor the session id, so on a network either could be changed in passing.
    /// Plain HTTP is therefore only for the machine itself.
    /// </summary>
    private static void RefuseUnsafeAddresses(IConfiguration configuration)
    {
        var addresses = configuration["urls"]!.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Concat(configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(endpoint => endpoint["Url"] ?? ""));
        foreach (string address in addresses)
        {
            var binding = BindingAddress.Parse(address);
            bool local = binding.IsUnixPipe || binding.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                || (IPAddress.TryParse(binding.Host, out var ip) && IPAddress.IsLoopback(ip));
            if (!local && !binding.Scheme.Equals("https", StringComparison.OrdinalIgnoreCase))
            {
                throw new UnsafeAddressException(
                    $"Will not serve {address} without HTTPS: requests are signed, but their bodies and session ids are not, "
                    + "so plain HTTP is only for 127.0.0.1, [::1] or localhost.");
            }
        }
    }
}

/// <summary>The service was asked to listen where it must not.</summary>
public sealed class UnsafeAddressException(string message) : Exception(message);

/// <summary>Ends a request with a 4xx status. Whatever the request had changed is rolled back.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason, TimeSpan? retryAfter = null) : Exception(reason)
{
    public HttpStatusCode Status => status;

    public TimeSpan? RetryAfter => retryAfter;

    public static Refusal Malformed(string reason) => new(HttpStatusCode.BadRequest, reason);

    // Not 403, which the game reads as an account that awaits verification.
    public static Refusal Unauthorized(string reason) => new(HttpStatusCode.Unauthorized, reason);

    // Also for what is somebody else's, so that ids cannot be probed.
    public static Refusal NotFound(string what) => new(HttpStatusCode.NotFound, $"No such {what}.");

    public static Refusal TooMany(string reason, TimeSpan wait) => new(HttpStatusCode.TooManyRequests, reason, wait);

    public static Refusal TooLarge(string reason) => new(HttpStatusCode.RequestEntityTooLarge, reason);

    /// <summary>The account that the request aimed at, for the log only: the answer never tells it.</summary>
    public string? Account { get; private init; }

    /// <summary>Whether the computer may pay for what was refused with work, which the answer then sets it.</summary>
    public bool IsPayable { get; private init; }

    /// <summary>The work the answer sets, when it sets any.</summary>
    public (string Task, int Bits, int Count)? Work { get; private init; }

    public Refusal About(string? account) => new(status, Message, retryAfter) { Account = account, IsPayable = IsPayable, Work = Work };

    public Refusal Payable() => new(status, Message, retryAfter) { Account = Account, IsPayable = true };

    public Refusal Setting((string Task, int Bits, int Count) work) =>
        new(status, Message, retryAfter) { Account = Account, IsPayable = true, Work = work };
}
