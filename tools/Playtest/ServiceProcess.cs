using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace TenWeeks.Playtest;

/// <summary>
/// The stand-in service in a process of its own, run by the "serve" command. The tour uses it, so that what the bench
/// measures is the game's memory, and not that of a web server the game never hosts.
/// </summary>
internal sealed class ServiceProcess : IStandIn
{
    private readonly Process process;
    private readonly string url;

    public ServiceProcess()
    {
        string tool = Assembly.GetEntryAssembly()!.Location;
        bool isHost = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        if (isHost)
            start.ArgumentList.Add(tool);
        start.ArgumentList.Add("serve");
        process = Process.Start(start) ?? throw new InvalidOperationException("The stand-in service did not start.");
        url = Reply();
    }

    public void Configure(HeadlessHost host)
    {
        host.Settings["service-url"] = url;
        host.Settings["api-key"] = TestService.Key;
    }

    public void Answer(string method, string text, int status = 200) =>
        Send($"answer {method} {status} {Convert.ToBase64String(Encoding.UTF8.GetBytes(text))}");

    public void Mend() => Send("mend");

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(10_000))
            process.Kill();
        process.Dispose();
    }

    // Each order is carried out before the next request of the game is made.
    private void Send(string order)
    {
        process.StandardInput.WriteLine(order);
        process.StandardInput.Flush();
        if (Reply() != "done")
            throw new InvalidOperationException($"The stand-in service did not take '{order}'.");
    }

    private string Reply() =>
        process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The stand-in service has stopped.");
}

/// <summary>Runs the stand-in service until its input ends, taking orders from it, one a line.</summary>
internal sealed class ServeCommand : ICommand
{
    public string Name => "serve";

    public string Usage => "   runs the stand-in service for the tour, which sends it its orders";

    public int Run(Options options)
    {
        using var service = new TestService();
        Console.WriteLine(service.Url);
        while (Console.ReadLine() is { } line)
        {
            string[] words = line.Split(' ');
            if (words is ["answer", var method, var status, var text])
                service.Answer(method, Encoding.UTF8.GetString(Convert.FromBase64String(text)), int.Parse(status));
            else if (words is ["mend"])
                service.Mend();
            else
                return 2;
            Console.WriteLine("done");
        }

        return 0;
    }
}
