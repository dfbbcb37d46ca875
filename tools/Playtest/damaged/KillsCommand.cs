using System.Diagnostics;

namespace TenWeeks.Playtest;

/// <summary>
/// Kills a game at a random moment while it saves, again and again, and checks what it leaves: a file that reads, with
/// every save that had reported done, and a last good copy that is never ahead of it.
/// </summary>
internal sealed class KillsCommand : ICommand
{
    private const string Slot = SaveManager.ANONYMOUS_USER_KEY;
    private const string Counter = "savesSoFar";

    public string Name => "kills";

    public string Usage => "[--times N] [--seed S] [--saving-in DIR]   kills a game N times while it saves, and checks "
        + "what each kill leaves; with --saving-in, is the game that saves";

    public int Run(Options options)
    {
        if (options.Text("saving-in") is { } folder)
            return KeepSaving(folder);

        int times = options.Number("times", 50);
        var random = new Random(options.Number("seed", 1));
        int bad = 0, betweenTheTwo = 0;
        for (int kill = 1; kill <= times; kill++)
        {
            string data = Directory.CreateTempSubdirectory("tenweeks-kills-").FullName;
            try
            {
                var (reported, problem, behind) = KillOnce(data, random.Next(1, 400));
                betweenTheTwo += behind ? 1 : 0;
                if (problem != null)
                    bad++;
                Console.WriteLine($"kill {kill}: {reported} saves reported, {problem ?? "whole"}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        Console.WriteLine($"{{\"kills\":{times},\"bad\":{bad},\"copyOneBehind\":{betweenTheTwo}}}");
        return bad == 0 ? 0 : 1;
    }

    // A campaign that saves as fast as it can, with the number of each save in its document.
    private static int KeepSaving(string folder)
    {
        using var game = Play.Core(dataFolder: folder).OpenCampaign(Party.Democratic, GradeLevel.ELEMENTARY);
        var session = PlayerManager.Instance.session;
        for (int count = 1; ; count++)
        {
            session.data[Counter] = count;
            GameFlowController.Instance.Save();

            // The file is replaced on a thread of its own: a save counts as done once it is on the disk.
            if (!SaveManager.Instance.lastSaveIsOnDevice || !Prefs.Settle())
                return 1;
            Console.WriteLine($"saved {count}");
        }
    }

    private static (int Reported, string? Problem, bool CopyBehind) KillOnce(string data, int afterMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(KillsCommand).Assembly.Location);
        foreach (string arg in (string[])["kills", "--saving-in", data])
            start.ArgumentList.Add(arg);

        int reported = 0;
        using (var saver = Process.Start(start)!)
        {
            var firstSave = new TaskCompletionSource();
            saver.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.StartsWith("saved ") != true)
                    return;
                reported = int.Parse(line.Data[6..]);
                firstSave.TrySetResult();
            };
            saver.BeginOutputReadLine();
            if (!firstSave.Task.Wait(TimeSpan.FromSeconds(120)))
                return (0, "the game never saved", false);
            Thread.Sleep(afterMilliseconds);
            saver.Kill();
            saver.WaitForExit();
        }

        return Check(data, reported);
    }

    private static (int, string?, bool) Check(string data, int reported)
    {
        int saved, copied;
        try
        {
            saved = CounterIn(Path.Combine(data, Prefs.FileName));
            copied = CounterIn(Path.Combine(data, Prefs.CopyName));
        }
        catch (FormatException e)
        {
            return (reported, "unreadable: " + e.Message, false);
        }

        if (saved < reported)
            return (reported, $"lost: save {reported} had reported done, and the file holds save {saved}", false);
        if (copied > saved || copied < saved - 1)
            return (reported, $"the copy holds save {copied} and the file save {saved}", false);

        // And the game goes on from it, with nothing to repair.
        using var game = Play.Launch(dataFolder: data).ToMenu();
        if (Prefs.Repair != PrefsRepair.None)
            return (reported, "the next run had to repair the file", false);
        game.Click("Menu/ContinueButton").WaitUntil(
            () => Singleton<GameController>.Live?.mainMap.AwaitsPlayer == true, "the campaign to go on");
        return (reported, null, copied < saved);
    }

    private static int CounterIn(string file)
    {
        var session = new GameSession();
        session.ReadJSON(Prefs.Parse(File.ReadAllBytes(file))[Slot]);
        return int.Parse(session.data[Counter].Text);
    }
}
