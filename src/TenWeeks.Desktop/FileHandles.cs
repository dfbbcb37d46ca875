using System.Runtime.InteropServices;

namespace TenWeeks.Desktop;

/// <summary>The number of files that the game may have open at once, which the system limits for each process.</summary>
internal static class FileHandles
{
    /// <summary>
    /// The fewest that a system gives a program by default. The game holds about 140 at the title, and below this the
    /// framework itself fails at random: to load its own code, to write to the console, or for want of memory.
    /// </summary>
    public const int Fewest = 256;

    private const int OpenFiles = 7;
    private const int OpenFilesOnMacOS = 8;

    /// <summary>
    /// Raises the limit as far as the system allows. What to say when it is still below the fewest that the game needs;
    /// null when it is not.
    /// </summary>
    public static string? Shortage()
    {
        if (OperatingSystem.IsWindows())
            return null;
        int resource = OperatingSystem.IsMacOS() ? OpenFilesOnMacOS : OpenFiles;
        if (GetLimit(resource, out var limit) != 0 || limit.Current >= Fewest)
            return null;
        var raised = limit with { Current = Math.Min(limit.Most, Fewest) };
        if (raised.Current > limit.Current && SetLimit(resource, raised) == 0)
            limit = raised;
        return limit.Current >= Fewest
            ? null
            : $"The system lets the game open only {limit.Current} files at a time, and it needs {Fewest} (ulimit -n).";
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    private readonly record struct Limit(ulong Current, ulong Most);
}
