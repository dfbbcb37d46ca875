/*
 * Keeps named commands with their help texts, and turns a typed line into a call and its reply.
 * ParseCommand records the line, splits it into a name and arguments, and runs the delegate stored
 * under that name. Unknown names and failing commands throw, so the caller has to catch. The
 * built-in commands and the macros can call ParseCommand again; the lines they run then enter the
 * history too, and macroDepth limits how deeply macros nest.
 */
using System.Text.RegularExpressions;

namespace Tesmer.Console;

/// <summary>A console command: it takes the line's arguments and returns its reply.</summary>
public delegate string StringCommand(string[] args);

/// <summary>The console's commands by name, its line syntax and its history.</summary>
public sealed partial class CommandParserUtility
{
    private const int DeepestMacro = 16;

    /// <summary>
    /// SetCommand refuses these names, so the constructor registers them through
    /// SetCommandInternal.
    /// </summary>
    private static readonly HashSet<string> RESERVED_COMMANDS = ["help", "list", "macro"];

    /// <summary>
    /// Zero or less keeps no history.
    /// </summary>
    private readonly int _historyLength;
    private readonly bool _ignoreCase;
    private readonly OrderedDictionary<string, StringCommand> _commands = [];
    private readonly Dictionary<string, string> _commandHelp = [];
    /// <summary>
    /// How many macros are running inside one another at this moment.
    /// </summary>
    private int macroDepth;

    public CommandParserUtility(int historyLength, bool ignoreCase)
    {
        (_historyLength, _ignoreCase) = (historyLength, ignoreCase);
        SetCommandInternal("help", "help [command]: Get help with a command.", Help);
        SetCommandInternal("list", "list: List all commands.", _ => string.Concat(Commands.Select(name => name + "\n")));
        SetCommandInternal("macro", "macro [name] [command] {params...}: Map one command to another.", Macro);
    }

    /// <summary>The parsed lines, newest first.</summary>
    public LinkedList<string> history { get; } = [];

    /// <summary>The names in the order they were first registered.</summary>
    public IEnumerable<string> Commands => _commands.Keys;

    public void SetCommand(string name, string helpText, StringCommand command)
    {
        if (RESERVED_COMMANDS.Contains(name))
            throw new InvalidOperationException($"The command {name} is reserved!");
        SetCommandInternal(name, helpText, command);
    }

    public void RemoveCommand(string name)
    {
        _commands.Remove(name);
        _commandHelp.Remove(name);
    }

    /// <summary>
    /// The comparison is case-sensitive and covers the whole text. An empty text matches every
    /// name.
    /// </summary>
    public List<string> FindCommandsStartWith(string text) =>
        [.. Commands.Where(name => name.StartsWith(text, StringComparison.Ordinal))];

    /// <summary>Runs a line and returns the reply. Double quotes group words into one argument.</summary>
    public string ParseCommand(string command)
    {
        // Recorded before it is parsed, so a line that fails can still be recalled and corrected.
        if (_historyLength > 0)
            history.AddFirst(command);
        if (history.Count > System.Math.Max(0, _historyLength))
            history.RemoveLast();

        // The line say "a b" c gives the name say and the arguments a b and c. Each space outside
        // quotes splits, so two in a row after the first argument give an empty argument.
        string[] line = command.Trim().Split(' ', 2);
        string[] args = line.Length == 1 ? [] : [.. SpaceOutsideQuotes().Split(line[1]).Select(piece => piece.Replace("\"", ""))];
        string name = Stored(line[0]);
        return _commands.TryGetValue(name, out var run) ? run(args) : throw new KeyNotFoundException(Unknown(name));
    }

    /// <summary>
    /// Registering a name again replaces its command and help text, but keeps its place in the
    /// order.
    /// </summary>
    internal void SetCommandInternal(string funcName, string helpText, StringCommand command)
    {
        _commands[Stored(funcName)] = command;
        _commandHelp[Stored(funcName)] = helpText;
    }

    internal string GetHelp(string name) => _commandHelp.GetValueOrDefault(name) ?? throw new KeyNotFoundException(Unknown(name));

    private static string Unknown(string name) => name + " is not a valid command.";

    /// <summary>
    /// Matches a space that has an even number of quotes between it and the end. Inside a closed
    /// pair that number is odd.
    /// </summary>
    [GeneratedRegex(""" (?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex SpaceOutsideQuotes();

    private string Stored(string name) => _ignoreCase ? name.ToLowerInvariant() : name;

    /// <summary>
    /// Without arguments the reply is the help text of help itself. An unknown name gives an
    /// ordinary reply here, where ParseCommand would throw.
    /// </summary>
    private string Help(string[] args) => args switch
    {
        [] => ParseCommand("help help"),
        [var name, ..] => _commandHelp.ContainsKey(name) ? GetHelp(name) : Unknown(name),
    };

    /// <summary>
    /// The line macro ls list replies ls =&gt; list, and ls then runs list. The target is looked up
    /// only when the macro runs, so it may be registered later. Arguments typed after the macro's
    /// own name are not passed on.
    /// </summary>
    private string Macro(string[] args)
    {
        if (args.Length < 2)
            return ParseCommand("help macro");
        string line = string.Join(' ', args[1..]);
        string helpText = $"{args[0]} => {line}";
        SetCommand(args[0], helpText, _ => RunMacro(args[0], line));
        return helpText;
    }

    private string RunMacro(string name, string line)
    {
        // A stack overflow cannot be caught, so a macro that runs itself has to be stopped before it.
        if (macroDepth == DeepestMacro)
            throw new InvalidOperationException($"The macro {name} runs itself, or is nested too deeply.");
        // Sixteen macros can be running inside one another; the seventeenth is refused.
        macroDepth++;
        try
        {
            return ParseCommand(line);
        }
        finally
        {
            // Also done when the line throws; otherwise failed runs would add up until every macro
            // was refused.
            macroDepth--;
        }
    }
}
