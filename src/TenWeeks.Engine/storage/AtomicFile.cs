using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>Replaces a file so that a kill or a power cut at any moment leaves the old one or the new one.</summary>
public static class AtomicFile
{
    private static int drafts;

    /// <summary>
    /// Whether a file operation failed for a reason of the disk's or of the system's, which the game reports and lives
    /// with. A write beyond the system's limit on the size of a file is told by the framework as a value out of range.
    /// </summary>
    public static bool IsDiskFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException { ParamName: "value" };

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
        string draft = unique ? UniqueDraft(path) : $"{path}.new";
        var stream = CreateDraft(ref draft, path);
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

    // A draft is always a new file: made there, it never writes through a link, waits on a pipe or fills a device. What a
    // stopped run left at its name is removed, but a folder, which may hold anything, is left where it is.
    private static FileStream CreateDraft(ref string draft, string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(draft, options);
            }
            catch (IOException) when (attempt < 3 && PlainFile.IsTaken(draft))
            {
                if (!TryDelete(draft))
                    draft = UniqueDraft(path);
            }
        }
    }

    private static bool TryDelete(string draft)
    {
        if (Directory.Exists(draft) && !PlainFile.IsLink(draft))
            return false;
        try
        {
            File.Delete(draft);
            return true;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            return false;
        }
    }

    private static string UniqueDraft(string path) => $"{path}.{Interlocked.Increment(ref drafts)}.new";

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
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (string draft in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*new"))
                TryDelete(draft);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            // They are in nobody's way: a write makes a new draft of its own.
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

    /// <summary>
    /// Makes a write beyond the limit that the system sets on the size of a file fail as one to a full disk does, instead
    /// of ending the process in the middle of it, which is what the system's signal for it does unless it is ignored.
    /// </summary>
    public static void FailWritesBeyondSizeLimit()
    {
        const int FileSizeSignal = 25;
        if (!OperatingSystem.IsWindows())
            _ = Signal(FileSizeSignal, Ignore);
    }

    private static readonly IntPtr Ignore = 1;

    [DllImport("libc", EntryPoint = "signal")]
    private static extern IntPtr Signal(int signal, IntPtr handler);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
