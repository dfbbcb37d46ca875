/*
 * Runs the service or adds an account, as the command line asks, and gives the process its exit
 * code. Main matches the arguments and hands over to Serve or AddAccount, which open the database
 * in the same folder, so an account added by one run is there for the service. Results end in Say,
 * which returns 0, or Complain, which writes to standard error and returns 2.
 */
using Microsoft.Data.Sqlite;

namespace TenWeeks.Service;

/// <summary>The command line of the stand-in tracking service.</summary>
internal static class ServiceProgram
{
    private const string Usage = """
        The stand-in tracking service of Ten Weeks to November.

          [--urls http://127.0.0.1:5270]     serve; an address other than loopback needs https://
          add-account NAME [--unverified]    add an account; its password is read from standard input

          TENWEEKS_API_KEY     the game's key: 32 lower-case hexadecimal characters
          TENWEEKS_DATA_DIR    the folder that holds service.db
        """;

    /// <summary>
    /// An empty variable counts as unset. DoNotVerify gives the path even when the folder does not
    /// exist yet; without it the result would be empty and the data would land under the working
    /// directory.
    /// </summary>
    private static string DataFolder => Environment.GetEnvironmentVariable("TENWEEKS_DATA_DIR") is { Length: > 0 } folder
        ? folder
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "TenWeeksService");

    private static int Main(string[] args)
    {
        try
        {
            // The first match wins. No arguments at all, or a first one such as --urls, falls
            // through to Serve, while add-account without a name reaches the usage text.
            return args switch
            {
                ["--help" or "-h"] => Say(Usage),
                ["add-account", var name] when !name.StartsWith('-') => AddAccount(name, verified: true),
                ["add-account", var name, "--unverified"] => AddAccount(name, verified: false),
                [var first, ..] when !first.StartsWith("--") => Complain(Usage),
                _ => Serve(args),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or UnsafeAddressException
            or DamagedDatabaseException)
        {
            // These failures are shown as a bare message; other exceptions pass through and end
            // the process.
            return Complain(e.Message);
        }
    }

    private static int Serve(string[] args)
    {
        string key = Environment.GetEnvironmentVariable("TENWEEKS_API_KEY") ?? "";
        if (key.Length != 32 || !key.All(char.IsAsciiHexDigitLower))
            return Complain("TENWEEKS_API_KEY must be set to 32 lower-case hexadecimal characters.");

        using var database = new Database(DataFolder);
        // Blocks until the host shuts down, and only then is the database disposed. The arguments
        // go along because --urls is read from them.
        ServiceHost.Build(args, key, database).Run();
        return 0;
    }

    private static int AddAccount(string name, bool verified)
    {
        string password = ReadPassword();
        if (string.IsNullOrWhiteSpace(name) || password.Length == 0)
            return Complain("An account needs a name and a password.");

        using var database = new Database(DataFolder);
        return new Accounts(database).Add(name, password, verified)
            ? Say($"Added {name}.")
            : Complain($"There is already an account named {name}.");
    }

    // Never an argument, which the shell's history and the process list would show.
    private static string ReadPassword()
    {
        // ReadKey throws when input is redirected, so a piped password is read as one line. No
        // line at all gives an empty password, which AddAccount refuses.
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Write("Password: ");
        string password = "";
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            // Typing a, b, Backspace, c gives "ac". Backspace on an empty password falls to the
            // next test, which ignores it as a control character.
            if (key.Key == ConsoleKey.Backspace && password.Length > 0)
                password = password[..^1];
            else if (!char.IsControl(key.KeyChar))
                password += key.KeyChar;
        }

        // The Enter key was intercepted too, so the line must be ended here.
        Console.WriteLine();
        return password;
    }

    private static int Say(string message)
    {
        Console.WriteLine(message);
        return 0;
    }

    private static int Complain(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
