using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using TenWeeks.Service;

namespace TenWeeks.Playtest;

/// <summary>
/// The real stand-in service on a free loopback port, with the accounts "ada", "ben" and (unverified) "new".
/// Pass <see cref="Configure"/> when launching the game. It records each request and the service's log, and can be told
/// to misbehave.
/// </summary>
public sealed class TestService : IStandIn
{
    public const string Key = "0123456789abcdef0123456789abcdef";
    public const string Password = "correct horse";

    private readonly string folder = Directory.CreateTempSubdirectory("tenweeks-service-").FullName;
    private readonly ConcurrentDictionary<string, Func<HttpContext, Func<Task>, Task>> faults = [];
    private readonly WebApplication app;

    /// <summary>
    /// Starts the service; with a certificate it speaks HTTPS. The service tells the time by the clock given, and sets a
    /// computer that must pay for a password check the <paramref name="work"/> given, or its own.
    /// </summary>
    public TestService(X509Certificate2? certificate = null, TimeProvider? clock = null, (int Bits, int Count)? work = null)
    {
        Database = new Database(folder, clock);
        foreach (string name in (string[])["ada", "ben", "new"])
            new Accounts(Database).Add(name, Password, verified: name != "new");

        List<string> args =
        [
            "--urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=None", "--Logging:LogLevel:TenWeeks.Service=Warning",
            "--Logging:Console:LogLevel:Default=None", "--hostBuilder:reloadConfigOnChange=false",
        ];
        if (certificate != null)
        {
            string path = Path.Combine(folder, "certificate.pfx");
            File.WriteAllBytes(path, certificate.Export(X509ContentType.Pfx));
            args.AddRange(["--urls=https://127.0.0.1:0", $"--Kestrel:Certificates:Default:Path={path}"]);
        }

        var paid = work is { } set ? new PaidChecks(Database.Clock, set.Bits, set.Count) : null;
        app = ServiceHost.Build([.. args], Key, Database, paid);
        app.Services.GetRequiredService<ILoggerFactory>().AddProvider(new LogCopy(Log));
        app.Use(Intercept);
        Task.Run(() => app.StartAsync()).Wait();
        Url = app.Urls.Single();
    }

    public string Url { get; }

    public Database Database { get; }

    /// <summary>Where the service keeps its file.</summary>
    public string Folder => folder;

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>The lines the service has logged.</summary>
    public ConcurrentQueue<string> Log { get; } = [];

    /// <summary>The dotted names of the methods called so far, in order.</summary>
    public IEnumerable<string> Methods => Requests.Select(request => request.Method);

    public void Configure(HeadlessHost host)
    {
        host.Settings["service-url"] = Url;
        host.Settings["api-key"] = Key;
    }

    public Request Last(string method) => Requests.Last(request => request.Method == method);

    /// <summary>Answers a method ("*" for all) with this in place of the service, until <see cref="Mend"/>.</summary>
    public void Answer(string method, string text, int status = 200) => Answer(method, text, status, null);

    /// <summary>As <see cref="Answer(string, string, int)"/>, telling the game when to try again.</summary>
    public void Answer(string method, string text, int status, TimeSpan? retryAfter) => faults[method] = (context, _) =>
    {
        context.Response.StatusCode = status;
        if (retryAfter is { } wait)
            context.Response.Headers.RetryAfter = $"{(long)wait.TotalSeconds}";
        return context.Response.WriteAsync(text);
    };

    /// <summary>Cuts every connection without an answer, until <see cref="Mend"/>.</summary>
    public void Unplug() => faults["*"] = (context, _) =>
    {
        context.Abort();
        return Task.CompletedTask;
    };

    /// <summary>Keeps a method's requests waiting until the returned action is called.</summary>
    public Action Hold(string method)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        faults[method] = async (context, next) =>
        {
            await released.Task.WaitAsync(context.RequestAborted);
            await next();
        };
        return released.SetResult;
    }

    public void Mend() => faults.Clear();

    public void Stop() => Task.Run(() => app.StopAsync(new CancellationToken(canceled: true))).Wait();

    public void Dispose()
    {
        Stop();
        ((IDisposable)app).Dispose();
        Database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private async Task Intercept(HttpContext context, Func<Task> next)
    {
        context.Request.EnableBuffering(bufferThreshold: int.MaxValue);
        using var body = new StreamReader(context.Request.Body, Encoding.UTF8, leaveOpen: true);
        string method = context.Request.Path.Value!.Replace("/services/rest/service_", "").Replace('/', '.');
        Requests.Enqueue(new Request(method, await body.ReadToEndAsync(), context.Request.Headers.Cookie));
        context.Request.Body.Position = 0;

        if (faults.TryGetValue(method, out var fault) || faults.TryGetValue("*", out fault))
            await fault(context, next);
        else
            await next();
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Request(string Method, string Body, string? Cookie);

    private sealed class LogCopy(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => true;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Log<TState>(
            Microsoft.Extensions.Logging.LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));

        public void Dispose()
        {
        }
    }
}
