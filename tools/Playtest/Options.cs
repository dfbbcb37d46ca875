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
}

internal sealed class UsageException(string message) : Exception(message);
