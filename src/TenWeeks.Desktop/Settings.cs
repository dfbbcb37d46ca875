/*
 * Gathers the launch options from four sources into one table of texts, checks them, and turns
 * each failure it expects into a LaunchException, which Program prints before it exits with code
 * 2. The constructor does all the work, in an order that matters: command line, environment, the
 * file beside the program, then the file in the data folder, whose place the first three decide.
 * Flags are settled and values checked once all the sources are in. Afterwards callers read
 * Folders, WindowSize or the indexer.
 */
using System.Text.Json;

namespace TenWeeks.Desktop;

/// <summary>The launch settings. The command line wins over the environment, and that over the settings files.</summary>
internal sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>
    /// One table drives the command line, the variables, the files and the help text, so an entry
    /// added here is accepted by all of them. A null argument makes the option a flag.
    /// </summary>
    private static readonly Option[] Options =
    [
        new("data-dir", "FOLDER", "where saved games, preferences, pictures and the log go"),
        new("service-url", "URL", "the address of the tracking service"),
        new("api-key", "KEY", "the key that signs requests to the tracking service"),
        new("probe-url", "URL", "a web page that is fetched to see whether the network is back"),
        new("scenes", "A,B", "the scenes to begin with: TitleScene (default), Frontend, CandidateCreatorScene"),
        new("console", null, "allow the developer console"),
        new("window", "WIDTHxHEIGHT", "the window's size, such as 1024x768 (default: to fit the display)"),
    ];

    // A settings file is a few lines; anything else in its place is not read to its end.
    private const int LargestFile = 1 << 20;

    // A value that is refused is shown, cut down to what a line can hold.
    private const int LongestShown = 60;

    private const StringSplitOptions SplitOptions = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// Keyed by option name without dashes. A key that is present shuts out weaker sources even
    /// when its value is an empty text, which the indexer reports as null.
    /// </summary>
    private readonly Dictionary<string, string> values = [];

    /// <summary>Reads the sources from the strongest down; the first value that a setting gets is kept.</summary>
    public Settings(string[] args, Func<string, string?> environment, string programFolder)
    {
        ReadCommandLine(args);
        foreach (var option in Options)
        {
            if (environment(option.Variable) is not { } value)
                continue;
            // Checked even when the command line has already set the option, so a blank variable
            // stops the launch either way.
            if (IsBlank(value))
                throw new LaunchException($"The variable {option.Variable} is empty or blank; unset it to use the default.");
            values.TryAdd(option.Name, value);
        }

        ReadFile(Path.Combine(programFolder, FileName), inDataFolder: false);
        // Has to stand between the two files: the one beside the program may still name the data
        // folder, and the next one is read from it.
        Folders = new UserFolders(this["data-dir"]);
        ReadFile(Path.Combine(Folders.Data, FileName), inDataFolder: true);

        SettleFlags();
        if (this["scenes"] is { } scenes && scenes.Split(',', SplitOptions) is var named)
        {
            // A text such as "," is not blank and so gets this far, but splits into no names at
            // all.
            if (named.Length == 0)
                throw new LaunchException("The setting scenes names no scene; leave it out to start on the title.");
            if (Array.Find(named, scene => !Game.Openings.Contains(scene)) is { } other)
            {
                throw new LaunchException(
                    $"The setting scenes names '{Shown(other)}', and the game cannot begin there; it can begin at "
                    + $"{string.Join(", ", Game.Openings)}.");
            }
        }
        // Null leaves the choice to GameWindow, which fits a window to the display; an asked size
        // is cut down there too.
        WindowSize = this["window"] is { } size ? ParseSize(size) : null;
        if (ServiceSettings.Check(this["service-url"], this["api-key"]) is { } problem)
            throw new LaunchException(problem);
        if (this["probe-url"] is { } url
            && !(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            throw new LaunchException("The setting probe-url must be an http or https address.");
    }

    /// <summary>
    /// Two dollar signs make holes of doubled braces, so the single braces of the JSON sample print
    /// as they stand.
    /// </summary>
    public static string Help => $$"""
        {{GameWindow.Title}}

        Options:
        {{string.Join('\n', Options.Select(option => $"  {$"--{option.Name} {option.Argument}",-23} {option.Purpose}"))}}
          --help                  show this text

        Each option can also be an environment variable, such as TENWEEKS_DATA_DIR, or an entry
        such as { "window": "1024x768" } in {{FileName}}, beside the program or in the data folder
        (data-dir only beside the program). The first of these that sets it counts.
        """;

    public UserFolders Folders { get; }

    public (int Width, int Height)? WindowSize { get; }

    /// <summary>Null when the setting is not set or is empty. A flag is "true" or null.</summary>
    public string? this[string name] => values.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    /// <summary>
    /// True for an empty text too, as All holds for a sequence without elements.
    /// </summary>
    private static bool IsBlank(string value) => value.All(char.IsWhiteSpace);

    /// <summary>
    /// Control characters become spaces, so a refused value cannot break the message into several
    /// lines.
    /// </summary>
    private static string Shown(string value)
    {
        string line = string.Concat(value.Select(letter => char.IsControl(letter) ? ' ' : letter));
        return line.Length <= LongestShown ? line : line[..LongestShown] + "…";
    }

    private static Option? Find(string name) => Array.Find(Options, option => option.Name == name);

    /// <summary>
    /// "1024x768" splits into exactly two parts and gives (1024, 768). "800x600x1" has three parts
    /// and "799x600" is too narrow, so both are refused, as is a number too large for an int. The
    /// limits themselves are allowed.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out int width) && width is >= GameWindow.SmallestWidth and <= GameWindow.LongestSide
        && int.TryParse(down, out int height) && height is >= GameWindow.SmallestHeight and <= GameWindow.LongestSide
            ? (width, height)
            : throw new LaunchException(
                "The setting window must be a size such as 1024x768, "
                + $"from {GameWindow.SmallestWidth}x{GameWindow.SmallestHeight} "
                + $"to {GameWindow.LongestSide}x{GameWindow.LongestSide}.");

    private void ReadCommandLine(string[] args)
    {
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out string? word))
        {
            // Splits at the first equals sign only, so a URL that holds more of them stays whole.
            string[] parts = word.Split('=', 2);
            var option = (word.StartsWith("--") ? Find(parts[0][2..]) : null)
                ?? throw new LaunchException($"Unknown option '{Shown(parts[0])}'. --help lists the options.");
            // Assigns where the other sources use TryAdd, so the last of a repeated option counts.
            // A flag never takes the next word: "--console false" fails on "false" as an unknown
            // option, and "--console=false" works. A value that itself begins with two dashes
            // needs the equals sign.
            values[option.Name] =
                parts.Length == 2 ? parts[1]
                : option.IsFlag ? "true"
                : rest.TryDequeue(out string? value) && !value.StartsWith("--") ? value
                : throw new LaunchException($"The option {Shown(word)} needs a value: --{option.Name} {option.Argument}");

            // An empty value would hide the environment's and the files' without a word, and one of blanks names a
            // folder or a scene that nobody meant.
            if (IsBlank(values[option.Name]))
            {
                throw new LaunchException(option.IsFlag
                    ? $"The option --{option.Name} takes true or false, or no value."
                    : $"The option --{option.Name} needs a value: --{option.Name} {option.Argument}");
            }
        }
    }

    private void ReadFile(string path, bool inDataFolder)
    {
        if (!Path.Exists(path))
            return;
        try
        {
            // The reader takes off a byte order mark, which the parser would refuse at the start
            // of a text.
            using var text = new StreamReader(new MemoryStream(PlainFile.Read(path, LargestFile)));
            var leniency = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(text.ReadToEnd(), leniency);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It must hold one JSON object.");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var option = Find(entry.Name) ?? throw new JsonException($"There is no setting '{Shown(entry.Name)}'.");

                // A number or true or false would be read as its text, and name a folder "True".
                bool fits = option.IsFlag
                    ? entry.Value.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.String
                    : entry.Value.ValueKind == JsonValueKind.String;
                if (!fits)
                {
                    string kind = option.IsFlag ? "true or false" : "a text in quotes";
                    throw new JsonException($"The setting {entry.Name} must be {kind}.");
                }

                if (inDataFolder && entry.Name == "data-dir")
                    throw new JsonException("The setting data-dir cannot move the folder that it is read from.");
                // JSON true comes out as "True", which SettleFlags puts into lower case.
                string value = entry.Value.ToString();
                if (IsBlank(value) && !option.IsFlag)
                    throw new JsonException($"The setting {entry.Name} is empty; leave it out to use the default.");

                // A folder named in the file beside the program is where it says from there, wherever the game is started.
                if (entry.Name == "data-dir" && !values.ContainsKey("data-dir"))
                    value = Beside(path, value);
                values.TryAdd(entry.Name, value);
            }
        }
        catch (Exception e) when (e is JsonException || AtomicFile.IsDiskFailure(e))
        {
            // The JsonExceptions thrown above, and the one from Beside, end here and gain the
            // file's path.
            throw new LaunchException($"The settings in {path} cannot be used: {e.Message}");
        }
    }

    private static string Beside(string file, string folder)
    {
        try
        {
            // "saves" in /games/ten/settings.json becomes /games/ten/saves; an absolute path stays
            // where it points.
            return Path.GetFullPath(folder, Path.GetDirectoryName(Path.GetFullPath(file))!);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new JsonException("The setting data-dir is not a folder's path that this system can use.");
        }
    }

    private void SettleFlags()
    {
        foreach (var flag in Options.Where(option => option.IsFlag))
        {
            // Runs after all the sources because an early "false" must keep its place in the
            // table: "--console=false" then still beats TENWEEKS_CONSOLE=1. Only here does it
            // become the empty text that reads as null.
            values[flag.Name] = this[flag.Name]?.ToLowerInvariant() switch
            {
                "true" or "1" => "true",
                "false" or "0" or null => "",
                _ => throw new LaunchException($"The setting {flag.Name} must be true or false."),
            };
        }
    }

    private sealed record Option(string Name, string? Argument, string Purpose)
    {
        public bool IsFlag => Argument == null;

        /// <summary>
        /// "data-dir" gives TENWEEKS_DATA_DIR.
        /// </summary>
        public string Variable => "TENWEEKS_" + Name.ToUpperInvariant().Replace('-', '_');
    }
}
