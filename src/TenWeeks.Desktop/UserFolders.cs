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

            // Only a plain file of the folder's own can be held: a pipe would be waited on for ever, and a folder, a device
            // or a link that leads nowhere holds nothing. Whatever else is there is set aside, so that one copy holds it.
            if (PlainFile.IsLink(path) || (Path.Exists(path) && !PlainFile.IsPlain(path)))
                SetAside(path);
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path) && IsHeld(e))
        {
            throw new LaunchException($"The game is already running with the data folder {Data}.");
        }
        catch (IOException e) when (PlainFile.IsOutOfHandles(e))
        {
            throw new LaunchException($"The game cannot start, as this system lets it open no more files: {e.Message}");
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return null;
        }
    }

    // Another copy that started at the same moment may have set it aside first.
    private static void SetAside(string path)
    {
        try
        {
            PlainFile.MoveAside(path, PlainFile.FreeAsideName(path));
        }
        catch (IOException) when (!PlainFile.IsTaken(path) || (PlainFile.IsPlain(path) && !PlainFile.IsLink(path)))
        {
        }
    }

    // Another process holds the lock, as opposed to any other failure to open it.
    private static bool IsHeld(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    private static string Usual(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
