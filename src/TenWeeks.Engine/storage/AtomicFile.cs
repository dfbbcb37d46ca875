using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>Replaces a file so that a kill or a power cut at any moment leaves the old one or the new one.</summary>
public static class AtomicFile
{
    public static bool IsDiskFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Writes the file, readable by its owner only.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);

        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
        if (!OperatingSystem.IsWindows())
            FlushFolder(folder);
    }

    // The rename lives in the folder, which the framework cannot open for flushing.
    private static void FlushFolder(string folder)
    {
        int handle = Open(folder, 0);
        if (handle < 0)
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
