/// <summary>
/// Types console commands into a running game and checks the reply, and for several commands the
/// state left behind. Game.Command gives the immediate reply. Work that finishes later is awaited
/// with WaitUntil or WaitFor and then read from ConsoleLines. The tests share PlayerManager, Prefs
/// and other global state, so a game is started first and disposed at the end.
/// </summary>
public sealed class GameCommandsTests
{
    [Fact]
    public void Commands_answer_where_they_have_nothing_to_act_on()
    {
        using var game = Play.Core(configure: ConsoleSteps.Allow);
        Prefs.Set("anything", "kept");
        (string Line, string Reply)[] exchanges =
        [
            ("list", "help\nlist\nmacro\nenddebate\nendcampaign\nlogin\nachieve\nstats\nclearsave\nglimnote\n"
                + "createplayer\ntogglelocale\n"),
            ("enddebate", "Error executing command! The player has no candidate yet."),
            ("endcampaign", "There is no active campaign to end!"),
            ("login", "Command only works on title screen!"),
            ("achieve", "Offline: no statistics were sent."),
            ("stats", "Offline: no statistics were sent."),
            ("glimnote", "Image captured!"),
            ("clearsave", "Not logged in, only cleared local save!"),
            ("toggleLocale", "Spanish"),
            ("togglelocale", "English"),
        ];
        // The order matters for the last two lines: the first toggle switches to Spanish and the
        // second back to English. Their different capitals also show that case is ignored.
        Assert.All(exchanges, exchange => Assert.Equal(exchange.Reply, game.Command(exchange.Line)));
        // The key was set before clearsave ran, so its absence shows that unrelated preferences
        // are cleared too.
        Assert.False(Prefs.Has("anything"));
    }

    [Fact]
    public void A_debate_can_be_ended_with_a_full_platform()
    {
        using var game = Play.CreatorHub(debateWon: false, configure: ConsoleSteps.Allow);
        game.Click("IssuesButton").Click("Parties/Republican").Click("IssuesScreen/ContinueButton").Listen();
        Assert.Equal("Debate ended", game.Command("enddebate"));
        game.Listen().WaitUntilGone("DebateScreen").CheckClean();
        // Compares order as well as content: the held issues must be the first five that getIssues
        // returns.
        Assert.Equal(DataManager.Instance.getIssues(PlayerManager.Player)[..5], PlayerManager.Player.HeldIssues);
        Assert.True(PlayerManager.Instance.session.completedIssueSelect);
    }

    [Fact]
    public void The_test_candidate_gets_through_the_convention_to_the_end_of_a_campaign()
    {
        using var game = Play.Launch(configure: ConsoleSteps.Allow).ToMenu();
        Assert.Equal("Done", game.Command("createplayer"));
        var player = PlayerManager.Player;
        Assert.Equal((5, 3), (player.HeldIssues.Count, player.hotIssues!.OfType<Issue>().Count()));
        Assert.NotEqual(player.slogan, player.SloganText);

        game.ThroughConvention().WaitFor("MapScreen").Run(5);
        Assert.Equal("Campaign ended", game.Command("endcampaign"));
        game.Click("OkButton").WaitUntil(() => Scenes.FindAll<GameOverCtrl>().Any(), "the result").Run(2).CheckClean();
    }

    [Fact]
    public void Statistics_and_a_cleared_save_reach_the_service()
    {
        using var service = new TestService();
        // The cast gives the method group a delegate type so that + can join the two; the service
        // is configured first, then the console is allowed.
        using var game = Play.Launch(configure: service.Configure + (Action<HeadlessHost>)ConsoleSteps.Allow);
        game.SignIn("ada").ToMenu().Click("NewGameButton").WaitUntilGone("TitleScreen").Run(2);

        Assert.Equal("Sending statistics...", game.Command("stats"));
        game.WaitUntil(() => service.Requests.Any(request => request.Body.Contains("Vermont")), "the statistics").Run(1);
        // The immediate reply only announces the sending; the outcome is appended later as the
        // last console line.
        Assert.Equal("Achievements committed!", game.ToggleConsole().ConsoleLines()[^1]);
        game.ToggleConsole();

        GameFlowController.Instance.Save();
        game.Run(2);
        WebManager.Instance.CheckForSaves();
        // Without a known save here, the final check that hasSave is false could pass although
        // nothing was deleted.
        game.WaitUntil(() => WebManager.Instance.hasSave, "a save").Run(1);
        game.ToggleConsole().Enter("clearsave").WaitFor("TitleScreen");
        // The typed line and its immediate reply form one entry; the outcome is the next.
        Assert.Equal([">clearsave\nClearing remote save...", "Local and remote saves cleared!"], game.ConsoleLines()[^2..]);
        Assert.False(WebManager.Instance.hasSave);
    }
}
