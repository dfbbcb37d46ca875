using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>Replaces a file so that a kill or a power cut at any moment leaves the old one or the new one.</summary>
public static class AtomicFile
{
    private static int drafts;

    public static bool IsDiskFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Writes the file, readable by its owner only.</summary>
    public static void Write(string path, byte[] bytes) => Finish(Draft(path, bytes, unique: false), path);

    /// <summary>
    /// Writes the file's new text now, and replaces the file on a thread of its own once the text is safely on the disk,
    /// which on a busy disk can take a second. Writes of one file are finished in the order they were begun.
    /// </summary>
    /// <returns>What is left to do, which reports a failure as its exception.</returns>
    public static Task WriteInBackground(string path, byte[] bytes, Task before)
    {
        var draft = Draft(path, bytes, unique: !before.IsCompleted);
        return before.ContinueWith(_ => Finish(draft, path), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static (FileStream Stream, string Name) Draft(string path, byte[] bytes, bool unique)
    {
        string folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);

        // One that follows a write still on its way cannot have that one's name.
        string draft = unique ? $"{path}.{Interlocked.Increment(ref drafts)}.new" : $"{path}.new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(draft, options);
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: false);
            return (stream, draft);
        }
        catch
        {
            // On a full disk closing it fails too, as what it holds cannot be written either, and it must still go.
            try
            {
                stream.Dispose();
            }
            catch (Exception e) when (IsDiskFailure(e))
            {
            }

            File.Delete(draft);
            throw;
        }
    }

    private static void Finish((FileStream Stream, string Name) draft, string path)
    {
        try
        {
            using (draft.Stream)
                draft.Stream.Flush(flushToDisk: true);
            File.Move(draft.Name, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft.Name);
            throw;
        }

        if (!OperatingSystem.IsWindows())
            FlushFolder(Path.GetDirectoryName(path)!);
    }

    /// <summary>Puts a file that is whole on the disk in the place of another, or of nothing.</summary>
    public static void Replace(string whole, string path)
    {
        File.Move(whole, path, overwrite: true);
        if (!OperatingSystem.IsWindows())
            FlushFolder(Path.GetDirectoryName(path)!);
    }

    /// <summary>Removes the drafts that a run which was stopped while writing left behind.</summary>
    public static void RemoveDrafts(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
            return;
        foreach (string draft in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*new"))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception e) when (IsDiskFailure(e))
            {
                // It is in nobody's way.
            }
        }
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
