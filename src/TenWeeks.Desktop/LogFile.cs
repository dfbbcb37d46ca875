namespace TenWeeks.Desktop;

/// <summary>Keeps the log in two files of bounded size: the one being written, and the one before it.</summary>
internal sealed class LogFile
{
    public const int LargestFile = 512 << 10;

    private const int LongestMessage = 8000;

    // How every PNG file begins in Base64. A printed picture is huge, and shows a child's name.
    private const string PictureStart = "iVBORw0KGgo";

    // Appending to a pipe would wait for somebody to read it, and a folder or a device holds no log.
    private readonly bool usable;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, "game.log");
        usable = !System.IO.Path.Exists(Path) || PlainFile.IsPlain(Path);
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        if (!usable)
            return;
        if (message.StartsWith(PictureStart, StringComparison.Ordinal))
            message = "A picture was printed.";
        else if (message.Length > LongestMessage)
            message = message[..LongestMessage] + "...";

        // Every line of a message of several has the time, so that none reads as part of the one before.
        string stamp = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: ";
        byte[] line = System.Text.Encoding.UTF8.GetBytes(
            string.Concat(message.Split('\n').Select(part => stamp + part.TrimEnd('\r') + "\n")));
        try
        {
            if (new FileInfo(Path) is { Exists: true } file && file.Length + line.Length > LargestFile)
                Rotate();
            File.AppendAllBytes(Path, line);
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            // A read-only or full disk costs the log, not the game.
        }
    }

    // When anything else is in the place of the one before, the one before is lost rather than the newest lines.
    private void Rotate()
    {
        try
        {
            File.Move(Path, Path + ".old", overwrite: true);
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            File.Delete(Path);
        }
    }
}
