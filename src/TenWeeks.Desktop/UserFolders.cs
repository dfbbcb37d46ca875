using static System.Environment;

namespace TenWeeks.Desktop;

/// <summary>The player's own folders: the platform's usual ones, unless a data folder was chosen.</summary>
internal sealed class UserFolders
{
    private const string LockName = "running.lock";

    public UserFolders(string? chosen)
    {
        try
        {
            Data = Path.GetFullPath(chosen ?? Path.Combine(Usual(SpecialFolder.LocalApplicationData), "TenWeeksToNovember"));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchException("The setting data-dir is not a folder's path that this system can use.");
        }

        if (File.Exists(Data))
            throw new LaunchException($"The setting data-dir must be a folder, and {Data} is a file.");
        Pictures = chosen == null && Usual(SpecialFolder.MyPictures) is { Length: > 0 } pictures
            ? Path.Combine(pictures, GameWindow.Title)
            : Path.Combine(Data, "Pictures");
    }

    public string Data { get; }

    public string Pictures { get; }

    /// <summary>
    /// Keeps other copies of the game, which would write over this one's saves, out of the data folder until the result
    /// is disposed or the process ends. Null for a folder that cannot be written to, where no copy can save.
    /// </summary>
    public IDisposable? Claim()
    {
        string path = Path.Combine(Data, LockName);
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(Data);
            else
                Directory.CreateDirectory(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // Opening a pipe there would wait for ever: what is not a file is no claim of another copy.
            if (Path.Exists(path) && !PlainFile.IsPlain(path))
                return null;
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"The game is already running with the data folder {Data}.");
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return null;
        }
    }

    private static string Usual(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
