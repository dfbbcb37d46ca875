using System.Net;
using System.Text.Json;

namespace TenWeeks.Service;

/// <summary>Puts the service's eleven methods on the web.</summary>
public static class ServiceHost
{
    private const string MethodPath = "/services/rest/service_";
    private const string DefaultAddress = "http://127.0.0.1:5270";
    private const int LargestRequest = 1 << 20;

    public static WebApplication Build(string[] args, string apiKey, Database database)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(server => server.Limits.MaxRequestBodySize = LargestRequest);
        builder.Configuration["urls"] ??= DefaultAddress;
        var app = builder.Build();

        var sessions = new Sessions(database);
        var users = new UserMethods(database, new Accounts(database), sessions);
        var tracking = new TrackingMethods(database);

        Map("system.connect", (request, _) => users.Connect(request.Cookies[Sessions.CookieName]));
        MapSigned("user.login", users.Login);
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

        void MapSigned(string method, Func<SignedRequest, object> handle) =>
            Map(method, (_, body) => handle(SignedRequest.Verify(body, method, apiKey, sessions)));

        void Map(string method, Func<HttpRequest, byte[], object> handle) =>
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
            return Results.Json(new { error = refusal.Message }, statusCode: (int)refusal.Status);
        }
        catch (BadHttpRequestException e)
        {
            return Results.StatusCode(e.StatusCode);
        }
    }
}

/// <summary>Ends a request with a 4xx status. Whatever the request had changed is rolled back.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status => status;

    public static Refusal Malformed(string reason) => new(HttpStatusCode.BadRequest, reason);

    // Not 403, which the game reads as an account that awaits verification.
    public static Refusal Unauthorized(string reason) => new(HttpStatusCode.Unauthorized, reason);

    // Also for what is somebody else's, so that ids cannot be probed.
    public static Refusal NotFound(string what) => new(HttpStatusCode.NotFound, $"No such {what}.");
}
