/*
 * Checks what the service settles before it answers any request: who may read its files, whether
 * its database is sound, and which addresses it agrees to serve. The tests work on a data folder
 * that does not exist until Database, or the test itself, creates it. They open Database and build
 * the host within the test process, except the last one, which runs the service as a command to
 * see its exit code and output.
 */
using System.Diagnostics;
using TenWeeks.Service;
using static System.IO.UnixFileMode;

/// <summary>Where the service keeps its file and where it listens.</summary>
public sealed class ServiceSetupTests : IDisposable
{
    /// <summary>
    /// Mode 644: the owner may write and everybody may read. The folder gets the execute bits as
    /// well, without which nobody could enter it.
    /// </summary>
    private const UnixFileMode Open = UserRead | UserWrite | GroupRead | OtherRead;

    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("tenweeks-service-").FullName, "data");

    /// <summary>
    /// Deletes the temporary folder above "data", and so works even when a test never created
    /// "data".
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_owner_may_read_the_file_and_its_journals(bool leftOpenBefore)
    {
        // Windows has no Unix file modes to check.
        if (OperatingSystem.IsWindows())
            return;
        if (leftOpenBefore)
        {
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, Open | UserExecute | GroupExecute | OtherExecute);
            using (var older = new Database(folder))
                new Accounts(older).Add("ada", "an old password", verified: true);
            // Writes the existing files back with the same bytes and adds an empty journal, so
            // that opening the database has to tighten the rights of files it did not create.
            foreach (string file in Directory.GetFiles(folder).Append(Path.Combine(folder, "service.db-journal")))
                File.WriteAllBytes(file, File.Exists(file) ? File.ReadAllBytes(file) : []);
            foreach (string file in Directory.GetFiles(folder))
                File.SetUnixFileMode(file, Open);
        }

        using var database = new Database(folder);
        new Accounts(database).Add("ben", "a password", verified: true);

        string[] files = Directory.GetFiles(folder);
        // The write above makes SQLite keep a write-ahead log beside the database while it is
        // open. Requiring it here makes sure that the loop below checks a journal too.
        Assert.Contains(Path.Combine(folder, "service.db-wal"), files);
        foreach (string file in files)
        {
            var mode = File.GetUnixFileMode(file);
            Assert.True(mode == (UserRead | UserWrite), $"{Path.GetFileName(file)} is {mode}.");
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("a page damaged")]
    [InlineData("no database")]
    public void A_damaged_file_is_refused_at_start_and_a_missing_one_starts_afresh(string damage)
    {
        using (var database = new Database(folder))
        {
            // The password hashes alone come to 500 × 84 = 42,000 bytes, so the 4,096 bytes
            // overwritten from the middle on lie well inside the file.
            for (int i = 0; i < 500; i++)
            {
                database.Execute(
                    "INSERT INTO users (name, password_hash, verified) VALUES ($1, $2, 1)", $"pupil{i}", new string('h', 84));
            }
            // Moves everything from the write-ahead log into service.db and empties the log;
            // otherwise the damage done below could be hidden by rows still in the log.
            database.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }

        string path = Path.Combine(folder, "service.db");
        byte[] bytes = File.ReadAllBytes(path);
        if (damage == "empty")
            bytes = [];
        else if (damage == "no database")
            bytes.AsSpan(0, 16).Fill((byte)'x');
        else
            bytes.AsSpan(bytes.Length / 2, 4096).Fill(0x5a);
        File.WriteAllBytes(path, bytes);

        Assert.Contains("will not start", Assert.Throws<DamagedDatabaseException>(() => new Database(folder)).Message);
        // The refused file must stay byte for byte as it was, so that it can still be examined or
        // rescued.
        Assert.Equal(bytes, File.ReadAllBytes(path));

        File.Delete(path);
        using var fresh = new Database(folder);
        Assert.Equal(0, fresh.Number("SELECT count(*) FROM users"));
    }

    /// <summary>
    /// Plain HTTP passes for loopback, whether named or numbered, and HTTPS passes on any address.
    /// One plain network address in a list is enough for a refusal, and so is one that comes from
    /// Kestrel's own settings and not from --urls.
    /// </summary>
    [Theory]
    [InlineData("--urls=http://127.0.0.1:5270", true)]
    [InlineData("--urls=http://localhost:5270", true)]
    [InlineData("--urls=http://[::1]:5270", true)]
    [InlineData("--urls=https://0.0.0.0:5270", true)]
    [InlineData("--urls=http://0.0.0.0:5270", false)]
    [InlineData("--urls=http://[::]:5270", false)]
    [InlineData("--urls=http://*:5270", false)]
    [InlineData("--urls=http://192.168.1.20:5270", false)]
    [InlineData("--urls=https://127.0.0.1:5271;http://school.example:5270", false)]
    [InlineData("--Kestrel:Endpoints:Lan:Url=http://10.0.0.2:5270", false)]
    public void Plain_http_is_served_on_loopback_only(string address, bool served)
    {
        using var database = new Database(folder);
        // The host is built and disposed but not started, so the refusal must come while building,
        // before a port is opened.
        var refusal =
            Record.Exception(() => ((IDisposable)ServiceHost.Build([address], new string('a', 32), database)).Dispose());
        if (served)
            Assert.Null(refusal);
        else
            Assert.Contains("HTTPS", Assert.IsType<UnsafeAddressException>(refusal).Message);
    }

    [Fact]
    public void The_command_stops_with_one_line_when_asked_to_serve_plain_http_to_the_network()
    {
        // The dotnet command sets this variable to its own path for the processes it starts;
        // without it, the one on the search path is used.
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "TenWeeks.Service.dll"), "--urls", "http://0.0.0.0:5270"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TENWEEKS_API_KEY"] = new string('a', 32), ["TENWEEKS_DATA_DIR"] = folder },
        };
        using var service = Process.Start(start)!;
        string said = service.StandardError.ReadToEnd() + service.StandardOutput.ReadToEnd();
        Assert.True(service.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.NotEqual(0, service.ExitCode);
        // The pattern spans both output streams joined, so a stack trace or a second line would
        // fail it.
        Assert.Matches(@"^Will not serve http://0\.0\.0\.0:5270 without HTTPS[^\n]*\n$", said);
    }
}
