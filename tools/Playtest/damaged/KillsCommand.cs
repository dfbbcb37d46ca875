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

    public string Usage => "[--times N] [--repairs N] [--seed S] [--saving-in DIR] [--repairing-in DIR]   kills a game N "
        + "times while it saves and N times while it sets a damaged file aside, and checks what each kill leaves; with "
        + "--saving-in or --repairing-in, is the game that is killed";

    public int Run(Options options)
    {
        if (options.Text("saving-in") is { } folder)
            return KeepSaving(folder);
        if (options.Text("repairing-in") is { } damagedFolder)
            return StopWhenSetAside(damagedFolder);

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

        int repairs = options.Number("repairs", times);
        int badRepairs = KillRepairs(repairs, random);
        Console.WriteLine($"{{\"kills\":{times},\"bad\":{bad},\"copyOneBehind\":{betweenTheTwo},"
            + $"\"killsWhileRepairing\":{repairs},\"badRepairs\":{badRepairs}}}");
        return bad + badRepairs == 0 ? 0 : 1;
    }

    // Between setting a damaged file aside and putting the last good copy in its place, for a file that is copied aside
    // and for things that are moved: a folder and a pipe.
    private static int KillRepairs(int repairs, Random random)
    {
        if (repairs == 0)
            return 0;
        var (good, text) = GoodFile();
        int bad = 0;
        for (int kill = 1; kill <= repairs; kill++)
        {
            string data = Directory.CreateTempSubdirectory("tenweeks-kills-").FullName;
            string thing = ((string[])["a damaged file", "a folder", "a pipe"])[random.Next(3)];
            try
            {
                string? problem = KillRepair(data, thing, good, text);
                bad += problem == null ? 0 : 1;
                Console.WriteLine($"repair kill {kill} ({thing}): {problem ?? "whole"}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        return bad;
    }

    private static (byte[] File, string Save) GoodFile()
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-kills-").FullName;
        try
        {
            using (Play.Core(dataFolder: folder).OpenCampaign(Party.Republican, GradeLevel.MIDDLE))
            {
                GameFlowController.Instance.Save();
                Prefs.Settle();
            }

            byte[] file = File.ReadAllBytes(Path.Combine(folder, Prefs.FileName));
            return (file, Prefs.Parse(file)[Slot]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? KillRepair(string data, string thing, byte[] good, string save)
    {
        string file = Path.Combine(data, Prefs.FileName);
        File.WriteAllBytes(Path.Combine(data, Prefs.CopyName), good);
        if (thing == "a damaged file")
            File.WriteAllBytes(file, good[..(good.Length / 2)]);
        else if (thing == "a folder")
            Directory.CreateDirectory(file);
        else if (Placement.MakePipe(file, 384) != 0)
            return "no pipe could be made";

        if (!RunUntilKilled(["kills", "--repairing-in", data], "aside"))
            return "the game never set the damaged file aside";
        if (!Path.Exists(file) && Directory.GetFiles(data, Prefs.FileName + ".unreadable-*.restoring").Length == 0)
            return "the kill left neither a file nor the text to put in its place";

        using var game = Play.Launch(dataFolder: data).ToMenu();
        if (Prefs.Repair != PrefsRepair.RestoredCopy || Prefs.Get(Slot) != save)
            return $"the next run did not go back to the last good copy ({Prefs.Repair})";
        if (!game.IsShown("SavesNotice"))
            return "the next run said nothing of the damaged file";
        game.Click("Menu/ContinueButton").WaitUntil(
            () => Singleton<GameController>.Live?.mainMap.AwaitsPlayer == true, "the campaign to go on");
        return null;
    }

    // The game that is killed: it stops for good as soon as it has set the damaged file aside.
    private static int StopWhenSetAside(string folder)
    {
        using var game = Play.Launch(dataFolder: folder, configure: _ => Log.Written += (_, message) =>
        {
            if (!message.Contains("was set aside as"))
                return;
            Console.WriteLine("aside");
            Thread.Sleep(Timeout.Infinite);
        });
        return 1;
    }

    // A campaign that saves as fast as it can, with the number of each save in its document.
    private static int KeepSaving(string folder)
    {
        using var game = Play.Core(dataFolder: folder).OpenCampaign(Party.Democratic, GradeLevel.ELEMENTARY);
        var session = PlayerManager.Instance.session;
        for (int count = 1; ; count++)
        {
            session.data[Counter] = count;
            bool? saved = null;
            GameFlowController.Instance.Save(outcome => saved = outcome);

            // The file is replaced on a thread of its own, and the game hears of it in a later frame: a save counts as done
            // once the game has been told that it is on the disk.
            game.WaitUntil(() => saved != null, "the save to be reported");
            if (saved != true)
                return 1;
            Console.WriteLine($"saved {count}");
        }
    }

    private static (int Reported, string? Problem, bool CopyBehind) KillOnce(string data, int afterMilliseconds)
    {
        int reported = 0;
        using (var saver = Process.Start(ThisCommand(["kills", "--saving-in", data]))!)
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

    /// <summary>Starts this command in a process of its own, and kills it once it has written the line.</summary>
    private static bool RunUntilKilled(string[] args, string line)
    {
        using var child = Process.Start(ThisCommand(args))!;
        var heard = new TaskCompletionSource();
        child.OutputDataReceived += (_, output) =>
        {
            if (output.Data == line)
                heard.TrySetResult();
        };
        child.BeginOutputReadLine();
        bool killed = heard.Task.Wait(TimeSpan.FromSeconds(120));
        child.Kill();
        child.WaitForExit();
        return killed;
    }

    private static ProcessStartInfo ThisCommand(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(KillsCommand).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        return start;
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
