namespace TenWeeks.Playtest;

/// <summary>A command's "--name value" pairs.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> values = [];

    public Options(string[] args, string usage)
    {
        foreach (string[] pair in args.Chunk(2))
        {
            if (pair.Length < 2 || !pair[0].StartsWith("--") || !usage.Contains(pair[0] + " "))
                throw new UsageException($"'{pair[0]}' is not an option with a value. Options: {usage}");
            values[pair[0][2..]] = pair[1];
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public int Number(string name, int fallback) =>
        Text(name) is not { } text ? fallback
        : int.TryParse(text, out int number) && number >= 0 ? number
        : throw new UsageException($"--{name} takes a whole number.");

    /// <summary>A number that must lie between two bounds, such as the size of a picture.</summary>
    public int Number(string name, int fallback, int smallest, int largest) =>
        Number(name, fallback) is var number && number >= smallest && number <= largest ? number
        : throw new UsageException($"--{name} takes a whole number from {smallest} to {largest}.");

    /// <summary>The language of "--lang": en, the default, or es.</summary>
    public string Language()
    {
        string language = Text("lang") ?? "en";
        return language is "en" or "es" ? language : throw new UsageException("--lang is en or es.");
    }

    /// <summary>The folder of "--out", made now, so that a folder that cannot be is refused before any game is played.</summary>
    public string? Folder()
    {
        if (Text("out") is not { } folder)
            return null;
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"--out {folder} is not a folder that can be made and written to.");
        }
    }
}

internal sealed class UsageException(string message) : Exception(message);
