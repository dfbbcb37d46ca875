namespace TenWeeks.Playtest;

/// <summary>What a developer does with the console.</summary>
public static class ConsoleSteps
{
    /// <summary>Pass this when launching the game.</summary>
    public static void Allow(HeadlessHost host) => host.Settings["console"] = "true";

    public static Driver ToggleConsole(this Driver game) => game.Press(Key.Backquote).Run(0.1f);

    /// <summary>Types a line into the open console and runs it.</summary>
    public static Driver Enter(this Driver game, string line) => game.Type(line).Press(Key.Return);

    /// <summary>The messages of the open console, oldest first.</summary>
    public static List<string> ConsoleLines(this Driver game) =>
        [.. game.Find("Console/Results").GetAll<Label>().Select(label => label.Text)];

    /// <summary>Opens the console, runs a line, closes it again, and returns the last message without the line's echo.</summary>
    public static string Command(this Driver game, string line)
    {
        string reply = game.ToggleConsole().Enter(line).ConsoleLines()[^1].Replace($">{line}\n", "");
        game.ToggleConsole();
        return reply;
    }
}
