namespace TenWeeks.Playtest;

/// <summary>Files that the user running the game may not read.</summary>
public static class Unreadable
{
    /// <summary>
    /// Puts such a file at the path. Permission bits do not stop root, but the kernel refuses root too the reading of an
    /// attribute file that is only for writing, with the error that a file without read permission gives anybody else:
    /// as root, the file is a link to one of those.
    /// </summary>
    public static void Make(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Files are made unreadable here on Linux and macOS only.");
        if (!Environment.IsPrivilegedProcess)
        {
            File.WriteAllText(path, "{}");
            File.SetUnixFileMode(path, UnixFileMode.None);
            return;
        }

        foreach (string attribute in Directory.GetDirectories("/sys/bus").Select(bus => Path.Combine(bus, "uevent")))
        {
            if (File.Exists(attribute) && File.GetUnixFileMode(attribute) == UnixFileMode.UserWrite)
            {
                File.CreateSymbolicLink(path, attribute);
                return;
            }
        }

        throw new InvalidOperationException("As root, a file is made unreadable by a link into /sys, and there is none here.");
    }
}
