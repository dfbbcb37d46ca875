/*
 * Checks what the desktop program does as it starts: how it reads its settings, fits its window,
 * keeps a second copy out of the data folder, and writes its log. Each test works on real files in
 * a temporary folder of its own, which stands for the folder beside the program, with a dictionary
 * in place of the process's environment. Most settings tests set these up first and then call
 * Read, which builds a Settings from them, so a refusal has to come while it is being built. Tests
 * of pipes and devices call into libc and need a Unix-like system.
 */
namespace TenWeeks.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files or
    /// variables of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tenweeks-").FullName;
    private readonly Dictionary<string, string> environment = [];

    /// <summary>
    /// Points the data folder into the temporary one, so that no test reads or writes the data of
    /// whoever runs it. A test that wants the data folder to come from a file must clear this
    /// first, as the environment wins over files.
    /// </summary>
    public LaunchTests() => environment["TENWEEKS_DATA_DIR"] = Data;

    private string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_command_line_wins_over_the_environment_and_that_over_the_files()
    {
        Directory.CreateDirectory(Data);
        // The two files disagree on the window, and the one beside the program must win with
        // 800x600. Only this one has a probe-url, which must still come through, so the files are
        // merged key by key.
        File.WriteAllText(Path.Combine(Data, Settings.FileName), """{ "window": "640x480", "probe-url": "http://user/" }""");
        string file = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(file, """{ "window": "800x600", "scenes": "Frontend", "console": true }""");
        environment["TENWEEKS_SCENES"] = "CandidateCreatorScene";
        environment["TENWEEKS_API_KEY"] = "environment";

        // The key's value has an equals sign of its own and must arrive whole as a=b, in place of
        // the environment's value.
        var settings = Read("--api-key a=b --console=false");
        Assert.Equal(("a=b", "CandidateCreatorScene", "http://user/"), (settings["api-key"], settings["scenes"], settings["probe-url"]));
        Assert.Equal((800, 600), settings.WindowSize);
        // A switch turned off reads as null, just like one never set, although the file beside the
        // program turns it on.
        Assert.Null(settings["console"]);
        Assert.Equal("true", Read("")["console"]);
        Assert.StartsWith(Data, settings.Folders.Pictures);
    }

    /// <summary>
    /// Each row gives a command line, the text of the file beside the program, and a piece of text
    /// that the message must contain. The service-url row looks for "key", as the address there
    /// comes without an api-key.
    /// </summary>
    [Theory]
    [InlineData("--colour red", "{}", "--colour")]
    [InlineData("--scenes --console", "{}", "needs a value")]
    [InlineData("--window 10x10", "{}", "window")]
    [InlineData("--console=maybe", "{}", "console")]
    [InlineData("--service-url https://school.example", "{}", "key")]
    [InlineData("--probe-url file:///etc/passwd", "{}", "probe-url")]
    [InlineData("", """{ "windwo": "800x600" }""", "windwo")]
    [InlineData("", """{ "scenes": ["A"] }""", "scenes")]
    [InlineData("", "{ cut", Settings.FileName)]
    [InlineData("--scenes ,,,", "{}", "scenes")]
    [InlineData("--scenes NoSuchScene", "{}", "NoSuchScene")]
    [InlineData("--scenes TitleScene,GameMapScene", "{}", "GameMapScene")]
    [InlineData("", """{ "scenes": "ConventionScene" }""", "ConventionScene")]
    [InlineData("--scenes Startup", "{}", "Startup")]
    [InlineData("--scenes= , ", "{}", "scenes")]
    [InlineData("--data-dir=", "{}", "--data-dir")]
    [InlineData("", """{ "service-url": "" }""", "service-url")]
    [InlineData("", """{ "data-dir": true }""", "data-dir")]
    [InlineData("", """{ "data-dir": 7 }""", "data-dir")]
    [InlineData("", """{ "window": 1024 }""", "window")]
    [InlineData("", """{ "scenes": null }""", "scenes")]
    [InlineData("", """{ "console": 1 }""", "console")]
    public void A_bad_setting_is_named_in_one_line(string commandLine, string file, string named)
    {
        File.WriteAllText(Path.Combine(folder, Settings.FileName), file);
        string message = Assert.Throws<LaunchException>(() => Read(commandLine)).Message;
        Assert.Contains(named, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_refused_value_is_shown_cut_to_a_line()
    {
        string endless = new('x', 5000);
        // The endless text stands in turn as an option's name, as an option's value, and as a name
        // with a value after it, since each could be quoted in a message.
        foreach (string commandLine in (string[])[$"--{endless}", $"--scenes {endless}", $"--{endless}=1"])
        {
            string message = Assert.Throws<LaunchException>(() => Read(commandLine)).Message;
            Assert.InRange(message.Length, 1, 300);
        }

        File.WriteAllText(Path.Combine(folder, Settings.FileName), $"{{ \"{endless}\": \"1\" }}");
        // The folder's length is added because it differs between machines and the message may
        // give the file's path.
        Assert.InRange(Assert.Throws<LaunchException>(() => Read("")).Message.Length, 1, 300 + folder.Length);
    }

    /// <summary>
    /// Opening a pipe that nobody writes to waits for ever, and /dev/zero never comes to an end, so
    /// a reader that did not look first would hang this test instead of failing it.
    /// </summary>
    [Theory]
    [InlineData("a folder", false)]
    [InlineData("a pipe", false)]
    [InlineData("a link to /dev/zero", false)]
    [InlineData("a pipe", true)]
    public void Whatever_is_in_the_place_of_a_settings_file_is_refused_in_one_line(string thing, bool inDataFolder)
    {
        string file = Path.Combine(inDataFolder ? Directory.CreateDirectory(Data).FullName : folder, Settings.FileName);
        switch (thing)
        {
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a pipe":
                // C# has no octal numbers: 384 is 600 in octal, which lets the owner read and
                // write. A failed call returns a number and throws nothing, hence the check for
                // zero.
                Assert.Equal(0, MakePipe(file, 384));
                break;
            default:
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
        }

        string message = Assert.Throws<LaunchException>(() => Read("")).Message;
        Assert.Contains(file, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_data_folder_named_in_the_file_beside_the_program_is_found_from_there()
    {
        // Without this the variable set in the constructor would win over the file's data-dir.
        environment.Clear();
        File.WriteAllText(Path.Combine(folder, Settings.FileName), """{ "data-dir": "saves" }""");
        Assert.Equal(Path.Combine(folder, "saves"), Read("").Folders.Data);

        // Given anywhere else, it is taken from the folder that the game was started in, as a path always is.
        Assert.Equal(Path.GetFullPath("elsewhere"), Read("--data-dir elsewhere").Folders.Data);
    }

    [Fact]
    public void The_data_folder_cannot_be_moved_from_its_own_settings_nor_be_a_path_with_no_folder()
    {
        Directory.CreateDirectory(Data);
        string file = Path.Combine(Data, Settings.FileName);
        File.WriteAllText(file, """{ "data-dir": "elsewhere" }""");
        // The data folder is still named by the environment here, which is how its own settings
        // file comes to be read at all.
        string message = Assert.Throws<LaunchException>(() => Read("")).Message;
        Assert.Contains(file, message);
        Assert.Contains("data-dir", message);
        Assert.Contains("data-dir only beside the program", Settings.Help);

        environment.Clear();
        // In a raw string the escape stays as six characters, and only the JSON reader turns it
        // into a null character. The message must name the setting without repeating that
        // character.
        File.WriteAllText(Path.Combine(folder, Settings.FileName), """{ "data-dir": "saves\u0000here" }""");
        message = Assert.Throws<LaunchException>(() => Read("")).Message;
        Assert.Contains("data-dir", message);
        Assert.DoesNotContain('\0', message);
    }

    [Fact]
    public void A_value_of_blanks_is_refused_wherever_it_is_set()
    {
        // Taken as it stands, blanks would name a folder of blanks in whatever folder the game was started from.
        string[][] commandLines = [["--data-dir", "  "], ["--scenes=\t"], ["--window", " "], ["--console="]];
        // Built without Read, which splits at spaces and drops empty pieces: "--window" followed
        // by a blank would arrive as "--window" alone.
        foreach (string[] args in commandLines)
            Refused(() => new Settings(args, environment.GetValueOrDefault, folder), args[0].Split('=')[0]);

        environment["TENWEEKS_DATA_DIR"] = " ";
        Refused(() => Read(""), "TENWEEKS_DATA_DIR");
        // An empty variable is refused too, and does not count as one that is not set.
        environment["TENWEEKS_DATA_DIR"] = "";
        Refused(() => Read(""), "TENWEEKS_DATA_DIR");
        environment.Remove("TENWEEKS_DATA_DIR");
        File.WriteAllText(Path.Combine(folder, Settings.FileName), """{ "data-dir": "   " }""");
        Refused(() => Read(""), "data-dir");
        // The refusals must come before any folder is made, be it one of blanks or the usual data
        // folder.
        Assert.Empty(Directory.GetDirectories(folder));

        static void Refused(Func<Settings> read, string named)
        {
            string message = Assert.Throws<LaunchException>(read).Message;
            Assert.Contains(named, message);
            Assert.DoesNotContain('\n', message);
        }
    }

    /// <summary>
    /// Width and height are cut separately, so the asked shape may be lost: 2000x600 in a room of
    /// 1366x740 becomes 1366x600.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, 1366, 740, 1366, 740)]
    [InlineData(1024, 768, 1366, 740, 1024, 740)]
    [InlineData(1024, 768, 1920, 1050, 1024, 768)]
    [InlineData(2000, 600, 1366, 740, 1366, 600)]
    public void An_asked_window_is_cut_down_to_the_display(
        int width, int height, int roomWidth, int roomHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), GameWindow.Fit((width, height), (roomWidth, roomHeight)));
        // With no display size known, the asked size is kept as it is.
        Assert.Equal((width, height), GameWindow.Fit((width, height), null));
        var (defaultWidth, defaultHeight) = GameWindow.SizeToFit((roomWidth, roomHeight));
        Assert.True(defaultWidth <= roomWidth && defaultHeight <= roomHeight);
        // The default window is four to three, give or take rounding: at 740 high the exact width
        // is 986.67, and with 986 the two sides are 2960 and 2958.
        Assert.Equal(4 * defaultHeight, 3 * defaultWidth, tolerance: 4);
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_ended()
    {
        // The first claim is held until this statement ends, so the second must be refused even
        // within one process.
        using (new UserFolders(Data).Claim())
            Assert.Throws<LaunchException>(() => new UserFolders(Data).Claim());
        using var later = new UserFolders(Data).Claim();
        Assert.NotNull(later);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_does_not_stop_the_game()
    {
        // A plain file where the data folder should be means that nothing can be made below it.
        File.WriteAllText(Data, "in the way");
        var folders = new UserFolders(Path.Combine(Data, "inside"));
        // Null means that the game runs without a claim, whereas a LaunchException means that
        // another copy holds it.
        Assert.Null(folders.Claim());
        // There is nothing to assert: an exception from the log would fail the test.
        new LogFile(folders.Data).Write(LogLevel.Error, "lost");
    }

    // A pipe would be waited on for ever, and what is not a plain file cannot be held: each is set aside, kept as it was.
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a dangling link")]
    [InlineData("a link to a folder")]
    [InlineData("a link to /dev/zero")]
    public async Task Whatever_is_in_the_place_of_the_lock_is_set_aside_and_one_copy_runs(string thing)
    {
        string lockFile = Path.Combine(Directory.CreateDirectory(Data).FullName, "running.lock");
        switch (thing)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
                break;
            case "a pipe":
                Assert.Equal(0, MakePipe(lockFile, 384));
                break;
            case "a dangling link":
                // The link's target lies in a folder that does not exist, so opening the link
                // cannot simply create the target.
                File.CreateSymbolicLink(lockFile, Path.Combine(folder, "gone", "running.lock"));
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(lockFile, Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName);
                break;
            default:
                File.CreateSymbolicLink(lockFile, "/dev/zero");
                break;
        }

        // Opening a pipe would wait for ever.
        using (var first = await Task.Run(() => new UserFolders(Data).Claim()).WaitAsync(TimeSpan.FromSeconds(30)))
        {
            // A null here would mean that the game went on without a lock, and a second copy would
            // not be kept out.
            Assert.NotNull(first);
            Assert.Throws<LaunchException>(() => new UserFolders(Data).Claim());
        }

        string aside = lockFile + ".unreadable-1";
        Assert.True(thing == "a folder" ? Directory.Exists(Path.Combine(aside, "inside")) : Path.Exists(aside) || new FileInfo(aside).LinkTarget != null);
        // What was set aside must be a link exactly when a link was there, which shows that the
        // link itself was moved and not what it points to.
        Assert.Equal(thing.Contains("link"), new FileInfo(aside).LinkTarget != null);
        using var later = new UserFolders(Data).Claim();
        Assert.NotNull(later);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void A_log_that_is_not_a_file_costs_the_log_and_is_never_waited_on(string thing)
    {
        string log = Path.Combine(folder, "game.log");
        if (thing == "a pipe")
            Assert.Equal(0, MakePipe(log, 384));
        else
            Directory.CreateDirectory(log);
        new LogFile(folder).Write(LogLevel.Error, "lost");
        // Unlike the lock, the thing in the log's place is not set aside, and no other file is
        // made for the lost line.
        Assert.Equal([log], Directory.GetFileSystemEntries(folder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_stays_small_keeps_the_newest_lines_and_leaves_out_printed_pictures(bool folderForTheOldLog)
    {
        // A folder with something in it, under the old log's name, stands in the way of putting
        // the full log there. The size limit must hold all the same.
        if (folderForTheOldLog)
            Directory.CreateDirectory(Path.Combine(folder, "game.log.old", "inside"));
        var log = new LogFile(folder);
        // Some four million characters in all, to push the log past its limit.
        for (int i = 0; i < 200; i++)
            log.Write(LogLevel.Info, $"line {i} {new string('x', 20000)}");
        log.Write(LogLevel.Info, "iVBORw0KGgoAAAANSUhEUg==");

        // Allows for two files, the current log and the old one. GetFiles leaves out folders, so
        // the one in the way adds nothing.
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 0, 2 * LogFile.LargestFile);
        Assert.Contains("line 199", File.ReadAllText(log.Path));
        Assert.DoesNotContain("iVBOR", File.ReadAllText(log.Path));

        // Each line of a message of several has its time.
        File.Delete(log.Path);
        // Both kinds of line ending are used, and the log has to make its file again after the
        // deletion above.
        log.Write(LogLevel.Info, "Boot completed\nLogin: NotLoggedIn (userid anon)\r\nLogin page: shown");
        Assert.All(File.ReadAllLines(log.Path), line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} Info: \S", line));
        Assert.Equal(3, File.ReadAllLines(log.Path).Length);
    }

    /// <summary>
    /// Splits at spaces only and knows no quotes, so a value with a space in it cannot be given
    /// this way. A variable missing from the dictionary is looked up as null.
    /// </summary>
    private Settings Read(string commandLine) =>
        new(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), environment.GetValueOrDefault, folder);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);
}
