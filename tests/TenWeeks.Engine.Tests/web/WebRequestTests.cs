/*
 * Runs WebRequest against a loopback TCP listener, with the test itself playing the server. Listen
 * opens the port, and Answer reads one request on a background task and writes a raw reply. A
 * request shows its outcome only once Host.Step has run a frame, so each test steps the host
 * before it reads the result.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TenWeeks.Engine.Tests;

public sealed class WebRequestTests : EngineTest
{
    [Theory]
    [InlineData(200, false)]
    [InlineData(503, true)]
    public async Task A_post_carries_its_headers_and_reports_inside_a_frame(int status, bool failed)
    {
        using var server = Listen(out string url);
        var received = Task.Run(() => Answer(server, status));
        var headers = new Dictionary<string, string> { ["Content-Type"] = "text/plain", ["X-Signature"] = "a b=" };
        var request = WebRequest.Post(url, "ballot"u8.ToArray(), headers, 30);
        Assert.Superset(new HashSet<string> { "Content-Type: text/plain", "X-Signature: a b=", "ballot" }, await received);
        // Answer returns only after writing its reply, yet the request must stay unfinished until
        // the next frame.
        Assert.False(request.IsDone);

        Host.Step();
        Assert.Equal((true, status, "sí", failed), (request.IsDone, request.Status, request.Text, request.Error != null));
    }

    [Fact]
    public void Silence_a_bad_address_and_a_forged_header_each_end_in_an_error()
    {
        // This listener never accepts or replies, so only the 0.1 second timeout can end the first
        // request.
        using var silent = Listen(out string url);
        WebRequest[] requests =
        [
            WebRequest.Get(url, 0.1f),
            WebRequest.Get("not an address", 30),
            WebRequest.Post(url, [], new Dictionary<string, string> { ["X-Name"] = "a\r\nX-Admin: yes" }, 30),
        ];
        Host.Step();

        Assert.All(requests, request => Assert.True(request is { IsDone: true, Status: 0, Error: not null }));
        Assert.Contains("line break", requests[2].Error);
    }

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports only after Start.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/";
        return server;
    }

    /// <summary>Answers one request, and returns its lines.</summary>
    private static HashSet<string> Answer(TcpListener server, int status)
    {
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var lines = new HashSet<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
            lines.Add(line);
        // The body ends without a line break, so it is read by its length; ReadLine would wait for
        // more.
        var body = new char["ballot".Length];
        reader.ReadBlock(body);
        // The length is 3 because í takes two bytes in UTF-8.
        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} Whatever\r\nContent-Length: 3\r\n\r\nsí"));
        return [.. lines, new string(body)];
    }
}
