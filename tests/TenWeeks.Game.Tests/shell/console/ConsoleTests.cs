/*
 * Runs the in-game command console as a player would, by typing lines, pressing keys and clicking
 * its buttons, then reads back the lines it shows. Most tests first allow the console through
 * ConsoleSteps.Allow, while the release test sets the build kind and the setting itself. The last
 * test signs in against a test service to see what the echoed log reveals.
 */
using Tesmer.Console;

public sealed class ConsoleTests
{
    private const string Failed = "Error executing command! ";

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_release_has_the_console_only_on_request(bool debugBuild, bool asked, bool opens)
    {
        using var game = Play.Core(configure: host =>
            (host.IsDebugBuild, host.Settings["console"]) = (debugBuild, asked ? "true" : "false"));
        Assert.Equal(opens, game.ToggleConsole().IsShown("CommandLine"));
        // Inactive objects are included, so a refused console must be absent and not merely
        // hidden.
        Assert.Equal(opens, Scenes.FindAll<Commands>(includeInactive: true).Any());
    }

    [Fact]
    public void Lines_are_parsed_and_every_failure_is_one_error_line()
    {
        using var game = Play.Core(configure: ConsoleSteps.Allow);
        game.Find("Console").Attach(new Tesmer.Examples.Commands());
        (string Line, string Reply)[] exchanges =
        [
            (" HELP ", "help [command]: Get help with a command."),
            ("help LIST", "LIST is not a valid command."),
            ("Nope 1", Failed + "nope is not a valid command."),
            ("add \"2147483647\" \" 1\"", "Result: -2147483648"),
            ("add 1  2", "Command requires 2 parameters!"),
            ("add 1 x", "Invalid parameters!"),
            ("macro list add", Failed + "The command list is reserved!"),
            ("macro ping pong", "ping => pong"),
            ("macro pong ping", "pong => ping"),
            ("ping", Failed + "The macro ping runs itself, or is nested too deeply."),
            ("macro Go \"add 2\" 3", "Go => add 2 3"),
            ("go 9", "Result: 5"),
        ];
        Assert.All(exchanges, exchange => Assert.Equal(exchange.Reply, game.Command(exchange.Line)));
    }

    [Fact]
    public void The_keys_walk_the_history_and_complete_names()
    {
        using var game = Play.Core(configure: ConsoleSteps.Allow).ToggleConsole();
        var line = game.Enter("list").Enter("  ").Enter("help").Find("CommandLine").Get<TextField>();
        // The fourth Up stays on the oldest entry, and Down past the newest gives an empty line.
        // The blank entry leaves no blank line in the history.
        Key[] keys = [Key.Down, Key.Up, Key.Up, Key.Up, Key.Up, Key.Down, Key.Down, Key.Down];
        Assert.Equal(["", "help help", "help", "list", "list", "help", "help help", ""], Array.ConvertAll(keys, TextAfter));

        Assert.Equal("Matching commands:\nenddebate\nendcampaign", game.Type("end").Press(Key.Tab).ConsoleLines()[^1]);
        // Typing c narrows the two matches to one. Home moves the caret to the front, so the final
        // mark proves that completion puts it back at the end.
        game.Type("c").Press(Key.Home).Press(Key.Tab).Type("!");
        Assert.Equal("endcampaign!", line.Text);
        game.Click("Console/CloseButton");
        Assert.Equal(("", null), (line.Text, Input.Focus as TextField));

        string TextAfter(Key key)
        {
            game.Press(key);
            return line.Text;
        }
    }

    [Fact]
    public void Long_messages_are_split_and_scrolled_to_until_they_are_cleared()
    {
        using var game = Play.Core(configure: ConsoleSteps.Allow).ToggleConsole();
        var console = game.Find("Console").Get<CommandConsole>();
        // Eight characters repeated a quarter of the limit times make twice the limit, hence two
        // full lines.
        console.AddMessage(string.Concat(Enumerable.Repeat("one two ", CommandConsole.MAX_TEXT_CHARS / 4)));
        Assert.Equal([16000, 16000], game.Run(0.1f).ConsoleLines().Select(line => line.Length));
        // Zero is the bottom of the scroll range, where the newest text is.
        Assert.Equal(0, console._scrollRect.VerticalNormalizedPosition, 0.001f);
        Assert.Empty(game.Click("ClearButton").Run(0.1f).ConsoleLines());
        Assert.Equal(0, console._scrollRect.Scrolled);
    }

    [Fact]
    public void The_log_is_echoed_by_level_without_pictures_or_passwords()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure + (Action<HeadlessHost>)ConsoleSteps.Allow)
            .WaitFor("LoginMobile/Prompt");
        game.ToggleConsole().Click("LogsFilter");
        Log.Warning("unwanted");
        // Encoding 30000 bytes gives 40000 characters without padding; the echo keeps 24 of them
        // and states the full length.
        Log.Info(Convert.ToBase64String(new byte[30000]));
        Assert.Matches(@"^\[\d+:\d+:\d+\] Log: A{24}… \(40000 characters\)\nConsoleTests::", Assert.Single(game.ConsoleLines()));

        game.ToggleConsole().SignIn("ada").ToMenu();
        string echoed = string.Concat(game.ToggleConsole().ConsoleLines());
        // Finding the login message first shows that the sign-in was echoed, so the missing
        // password below means something.
        Assert.Contains("Login Succeeded", echoed);
        Assert.DoesNotContain(TestService.Password, echoed);
    }
}
