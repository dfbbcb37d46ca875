using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace TenWeeks.Service;

/// <summary>Puts the service's eleven methods on the web.</summary>
public static class ServiceHost
{
    private const string MethodPath = "/services/rest/service_";
    private const string DefaultAddress = "http://127.0.0.1:5270";
    private const int LargestRequest = 1 << 20;
    private const string LogName = "TenWeeks.Service";

    /// <summary>
    /// What one address may do without a signature, by method: a burst, and then so many a second. A class behind one
    /// school router connects and signs in twice a player; the buckets hold two such classes at once.
    /// </summary>
    public static IReadOnlyList<(string Method, int Burst, int PerSecond)> Limits { get; } =
        [("system.connect", 240, 4), ("user.login", 120, 2)];

    public static WebApplication Build(string[] args, string apiKey, Database database)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(server => server.Limits.MaxRequestBodySize = LargestRequest);
        builder.Configuration["urls"] ??= DefaultAddress;
        RefuseUnsafeAddresses(builder.Configuration);
        builder.Services.AddRateLimiter(options =>
        {
            foreach (var (name, burst, perSecond) in Limits)
            {
                options.AddPolicy(name, context => RateLimitPartition.GetTokenBucketLimiter(Caller(context), _ => new()
                {
                    TokenLimit = burst,
                    TokensPerPeriod = perSecond,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                }));
            }

            options.OnRejected = (rejection, _) =>
            {
                var wait = rejection.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : default;
                var refusal = Refusal.TooMany("Too many requests from this address.", wait);
                return new ValueTask(Refuse(rejection.HttpContext, refusal));
            };
        });
        var app = builder.Build();
        app.UseRateLimiter();

        var sessions = new Sessions(database);
        var nonces = new Nonces(database);
        var users = new UserMethods(database, new Accounts(database), sessions);
        var tracking = new TrackingMethods(database);

        Map("system.connect", (request, _) => users.Connect(request.Cookies[Sessions.CookieName]))
            .RequireRateLimiting("system.connect");
        MapSigned("user.login", users.Login, anySession: true).RequireRateLimiting("user.login");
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

        RouteHandlerBuilder MapSigned(string method, Func<SignedRequest, object> handle, bool anySession = false) =>
            Map(method, (_, body) => handle(SignedRequest.Verify(body, method, apiKey, sessions, nonces, anySession)));

        RouteHandlerBuilder Map(string method, Func<HttpRequest, byte[], object> handle) =>
            app.MapPost(MethodPath + method.Replace('.', '/'), (HttpRequest request) => Answer(request, handle));
    }

    private static async Task<IResult> Answer(HttpRequest request, Func<HttpRequest, byte[], object> handle)
    {
        try
        {
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            return Results.Json(handle(request, body.ToArray()), JsonSerializerOptions.Default);
        }
        catch (Refusal refusal)
        {
            await Refuse(request.HttpContext, refusal);
            return Results.Empty;
        }
        catch (BadHttpRequestException e)
        {
            Note(request.HttpContext, e.StatusCode, e.Message);
            return Results.StatusCode(e.StatusCode);
        }
    }

    private static Task Refuse(HttpContext context, Refusal refusal)
    {
        Note(context, (int)refusal.Status, refusal.Message);
        if (refusal.RetryAfter is { } wait)
        {
            context.Response.Headers.RetryAfter =
                Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        }

        context.Response.StatusCode = (int)refusal.Status;
        return context.Response.WriteAsJsonAsync(new { error = refusal.Message });
    }

    // One line for each refusal, so that a teacher can see an attack. Its reason never holds a value that was sent.
    private static void Note(HttpContext context, int status, string reason) =>
        context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(LogName).LogWarning(
            "Refused {Method} from {Address} with {Status}: {Reason}",
            context.Request.Path.Value?.Replace(MethodPath, "").Replace('/', '.'), Address(context), status, reason);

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
}
