using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TenWeeks.Engine;

/// <summary>What is in the place of a file is not a plain file: a folder, a pipe, a device, or one too large to read.</summary>
public sealed class NotAFileException(string message) : IOException(message);

/// <summary>A file could not be opened because the process or the system has no handles or memory left for it.</summary>
public sealed class OutOfHandlesException(string message) : IOException(message);

/// <summary>
/// Reads a file that anybody may have put something else in the place of. It reads no more than a bound, and only plain
/// files: a pipe is never waited on, and a device that never ends is never read to its end.
/// </summary>
public static class PlainFile
{
    /// <exception cref="NotAFileException">It is not a plain file, or it is larger than <paramref name="largest"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">This user may not read it.</exception>
    /// <exception cref="IOException">It cannot be read for another reason, such as that it is not there.</exception>
    public static byte[] Read(string path, int largest)
    {
        using var stream = Open(path);
        long length = stream.Length;
        if (length > largest)
            throw new NotAFileException($"it holds {length} bytes, and no more than {largest} are read");

        // A device says that it is empty, and then never ends.
        byte[] bytes = new byte[length + 1];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > length)
            throw new NotAFileException("it is a device, not a file");
        return bytes[..read];
    }

    /// <summary>
    /// Whether there is a plain file at the path, or a link to one; false for nothing at all. What cannot be opened for want
    /// of handles is taken to be plain, so that nothing is set aside on that account.
    /// </summary>
    public static bool IsPlain(string path)
    {
        try
        {
            using var stream = Open(path);
            stream.Position = stream.Length;
            return stream.ReadByte() < 0;
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return e is UnauthorizedAccessException || IsOutOfHandles(e);
        }
    }

    /// <summary>
    /// Whether an open failed for want of file handles or memory, which says nothing of the file: it is to be reported,
    /// and never taken for damage.
    /// </summary>
    public static bool IsOutOfHandles(Exception e) => e is OutOfHandlesException or OutOfMemoryException
        || (e is IOException && !OperatingSystem.IsWindows() && e.HResult is 12 or 23 or 24)
        || (e is IOException && OperatingSystem.IsWindows() && (e.HResult & 0xFFFF) is 4 or 8 or 14);

    /// <summary>Whether the path is a link, to anything or to nothing.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Whether anything is at the path, a link to nothing included.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || IsLink(path);

    /// <summary>The first name of the form FILE.unreadable-N at which nothing is, and of which no other name is taken.</summary>
    public static string FreeAsideName(string file, params string[] besides)
    {
        int number = 1;
        while (IsTaken($"{file}.unreadable-{number}") || besides.Any(end => IsTaken($"{file}.unreadable-{number}{end}")))
            number++;
        return $"{file}.unreadable-{number}";
    }

    /// <summary>Moves whatever is at the path, as it is: a folder whole, and a link as a link.</summary>
    public static void MoveAside(string path, string aside)
    {
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
    }

    private static FileStream Open(string path)
    {
        if (Directory.Exists(path))
            throw new NotAFileException("it is a folder");
        var stream = OperatingSystem.IsWindows()
            ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0)
            : new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotAFileException("it is a pipe, not a file");
        }

        return stream;
    }

    // Opening a pipe waits for somebody to write into it, unless it is opened without waiting, which changes nothing for a
    // plain file.
    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;
        int handle = OpenFile(path, flags);
        if (handle >= 0)
            return new SafeFileHandle(handle, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        throw error switch
        {
            1 or 13 => new UnauthorizedAccessException($"{Path.GetFileName(path)} may not be read by this user."),
            12 or 23 or 24 => new OutOfHandlesException(
                $"{Path.GetFileName(path)} cannot be opened now: {Marshal.GetPInvokeErrorMessage(error)}"),
            2 => new FileNotFoundException($"There is no {Path.GetFileName(path)}.", path),
            _ => new IOException($"{Path.GetFileName(path)} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
