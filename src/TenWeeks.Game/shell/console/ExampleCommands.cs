/*
 * Adds three sample commands to the CommandConsole on the same node when it starts. Each handler
 * takes the typed arguments and returns the text to print, so bad input is answered with a message
 * instead of an exception.
 */
using System.Globalization;
using Tesmer.Console;

namespace Tesmer.Examples;

/// <summary>Shows how commands are added: put it on the console's object.</summary>
public sealed class Commands : Component
{
    private const string LoremIpsum =
        "Lorem ipsum dolor sit amet, consectetur adipiscing elit, "
        + "sed do eiusmod tempor incididunt ut labore et dolore magna aliqua. "
        + "Ut enim ad minim veniam, quis nostrud exercitation ullamco laboris nisi ut aliquip ex ea commodo consequat. "
        + "Duis aute irure dolor in reprehenderit in voluptate velit esse cillum dolore eu fugiat nulla pariatur. "
        + "Excepteur sint occaecat cupidatat non proident, sunt in culpa qui officia deserunt mollit anim id est laborum.";

    protected override void Start()
    {
        var commands = Get<CommandConsole>().commands;
        commands.SetCommand("helloworld", "Prints 'Hello World!' to the console.", _ => "Hello World!");
        commands.SetCommand("add", "Adds two integers together and prints the results.", Add);
        commands.SetCommand("loremipsum", "Prints Lorem Ipsum text.", _ => LoremIpsum);
    }

    private static string Add(string[] args)
    {
        if (args.Length != 2)
            return "Command requires 2 parameters!";
        // Parsing is the same in each culture. 3000000000 does not fit an int and gives "Invalid
        // parameters!", whereas a sum that overflows wraps round: 2147483647 plus 1 prints
        // -2147483648.
        return int.TryParse(args[0], CultureInfo.InvariantCulture, out int a)
            && int.TryParse(args[1], CultureInfo.InvariantCulture, out int b)
            ? FormattableString.Invariant($"Result: {unchecked(a + b)}")
            : "Invalid parameters!";
    }
}
