using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TenWeeks.Desktop;

/// <summary>Starts the game in a window.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        // First of all, as loading the rest of the program takes files too.
        if (FileHandles.Shortage() is { } shortage)
        {
            Console.Error.WriteLine(shortage);
            return 2;
        }

        return Start(args);
    }

    private static int Start(string[] args)
    {
        // A windowed program has no console on Windows unless it asks for that of whoever started it.
        if (OperatingSystem.IsWindows())
            _ = AttachConsole(-1);
        AtomicFile.FailWritesBeyondSizeLimit();
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Settings.Help);
            return 0;
        }

        try
        {
            return Launch(args);
        }
        catch (LaunchException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static int Launch(string[] args)
    {
        string content = FindContent();
        var icon = AppIcon.DrawInBackground(content);
        var settings = new Settings(args, Environment.GetEnvironmentVariable, AppContext.BaseDirectory);
        using var claim = settings.Folders.Claim();
        using var window = new GameWindow(settings.WindowSize);
        using var speaker = new Speaker();
        var host = new DesktopHost(settings, content, window, speaker);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var app = new App(host);
        var log = new LogFile(host.DataFolder);
        Log.Written += log.Write;
        Log.Info(window.SizeNote);

        try
        {
            var frames = new FrameLoop(app, window);
            _ = Warmup.CompileAhead(typeof(Game).Assembly, typeof(App).Assembly);
            _ = Font.LoadAhead(content);
            Game.Launch();
            frames.RunFrame();
            Log.Info($"The first frame took {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s.");

            _ = SvgLibrary.ParseAhead(content);
            _ = StateLayout.ReadAhead(content);
            speaker.Open();
            while (!host.HasQuit)
            {
                frames.RunFrame();
                if (icon is { IsCompletedSuccessfully: true })
                {
                    window.SetIcon(icon.Result);
                    icon = null;
                }
            }

            Log.Info("The game was closed.");
            WarnOfLostLastSave(window, host.WasEndedBySystem);
            return 0;
        }
        catch (Exception e) when (e is not LaunchException)
        {
            log.Write(LogLevel.Error, $"The game stopped: {e}");
            Console.Error.WriteLine($"The game stopped: {e.Message} There is more in {log.Path}.");
            return 1;
        }
    }

    /// <summary>
    /// The last save may still have been on its way to the disk as the window closed: if it failed, says so. The system
    /// that ends the game does not wait for a message to be closed, so then it is only logged and written out.
    /// </summary>
    private static void WarnOfLostLastSave(GameWindow window, bool endedBySystem)
    {
        if (Game.ClosingWarning() is not { } warning)
            return;
        Log.Error("The last save did not reach the disk before the game closed.");
        Console.Error.WriteLine(warning);
        if (!endedBySystem)
            window.ShowWarning(warning);
    }

    private static string FindContent()
    {
        try
        {
            return Resources.FindContentFolder();
        }
        catch (DirectoryNotFoundException e)
        {
            throw new LaunchException(e.Message);
        }
    }

    /// <summary>Makes a logout or Ctrl+C end the game as closing its window does, but for the message of a lost save.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Asked twice, the game is not answering, and the system may end it.
            context.Cancel = !host.HasQuit;
            host.EndBySystem();
        });

    [DllImport("kernel32")]
    private static extern int AttachConsole(int process);
}
