/*
 * Plays the end of a campaign against a fake service and checks what is sent, in which order, and
 * what the player sees when a step fails. Tests that need the service start with BeginSignedIn,
 * which signs in, registers a game and then clears the recorded requests, so that service.Methods
 * afterwards tells what the test itself caused. They show the game-over screen, let frames pass
 * and read service.Methods, CommittedValues or popups. The popups count comes from a handler that
 * BeginSignedIn attaches, so it says nothing in a test that uses plain Begin.
 */
using System.Text.Json.Nodes;

public sealed class GameEndTests : MapTest
{
    private const string Save = "tracking.saveState";
    private const string Commit = "tracking.saveStats";
    private const string Complete = "tracking.completeGame";

    private readonly TestService service = new();
    private int popups;

    private static WebManager Web => WebManager.Instance;

    public override void Dispose()
    {
        service.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_end_is_saved_then_its_statistics_are_sent_and_then_its_score()
    {
        BeginSignedIn();
        (Session.momentumGained, Session.maxPotentialMomentum, Session.fundsRaised, Session.maxPotentialFunds) = (2, 3, 7, 28);
        (Session.incorrectSoundBytes, Session.negativeMsgs) = (4, 5);
        GameStats.Instance.wonStates.AddRange(["OH", "NY"]);
        GameStats.Instance.lostStates.Add("NY");
        Play.Speak("es");
        ShowGameOver();
        // Two heartbeat intervals pass so that a repeated or extra request has time to turn up in
        // the list, which is compared whole.
        Game.Run(2 * WebManager.HEARTBEAT_INTERVAL);

        Assert.Equal([Save, Commit, Complete], service.Methods);
        // The names are the English ones although the game speaks Spanish. 66 is 2 of 3 and 25 is
        // 7 of 28, as whole percentages with the fraction cut off; then come 4 incorrect sound
        // bytes, 7 raised and 5 negative messages.
        Assert.Equal("""["Yes",["Ohio","New York"],["New York"],300,66,25,4,7,5]""", CommittedValues());
        Assert.Equal("3000", (string?)JsonNode.Parse(service.Last(Complete).Body)!["score"]);
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Commit)]
    [InlineData(Complete)]
    public void A_step_that_fails_gives_one_popup_and_its_retry_completes_the_game_once(string method)
    {
        BeginSignedIn();
        service.Answer(method, "Out of order", status: 500);
        ShowGameOver();
        Game.ExpectError("fail").ExpectError("Save_OnFailure").WaitFor("DisconnectionUI");
        service.Mend();
        Game.Click("DisconnectionUI/RetryButton").WaitUntilGone("DisconnectionUI").Run(3);

        Assert.Equal(1, popups);
        // The retry resumes at the step that failed: if the commit fails, the save is sent once,
        // the commit twice and the completion once.
        Assert.All([Save, Commit, Complete], step => Assert.Equal(step == method ? 2 : 1, service.Methods.Count(step.Equals)));
    }

    [Fact]
    public void A_retry_records_the_statistics_that_were_dropped_while_disconnected()
    {
        BeginSignedIn();
        service.Unplug();
        // The heartbeat makes the client notice the unplugged service before the game ends, so the
        // statistics arise while isConnected is already false.
        Web.Heartbeat();
        Game.WaitUntil(() => !Web.isConnected, "the connection to drop");
        Game.ExpectError("this save stays on this computer");
        ShowGameOver();
        service.Mend();
        Game.Click("DisconnectionUI/RetryButton").WaitUntil(() => service.Methods.Contains(Complete), "the report");
        // No state was won or lost here, so the two lists are absent and seven values remain of
        // nine. A maximum of zero gives 0 percent.
        Assert.Equal("""["Yes",300,0,0,0,0,0]""", CommittedValues());
    }

    [Theory]
    [InlineData(Commit, 200)]
    [InlineData(Commit, 500)]
    [InlineData(Complete, 500)]
    public void A_report_that_comes_after_the_player_has_left_is_dropped(string method, int status)
    {
        BeginSignedIn();
        service.Answer(method, "[true]", status);
        var screen = ShowGameOver();

        // An answer is handed over a frame after its request, so the player leaves in between.
        Game.ExpectError("fail").Host.Step(method == Commit ? 1 : 2);
        // The handler is called directly, so leaving does not depend on whether the button can be
        // clicked at this moment.
        screen.ExitButton_OnClick();
        Game.Run(3);
        // The last step sent is still the one that was pending. Even a commit that succeeds, the
        // row with 200, must not lead on to the completion.
        Assert.Equal((0, method), (popups, service.Methods.Last(sent => sent is Save or Commit or Complete)));
    }

    [Fact]
    public void The_week_that_has_ended_is_recorded_as_a_statistic()
    {
        BeginSignedIn();
        Game.EndWeek().PlayOn();
        // This commit sends what the week's end left pending: 1, the week that ended, and not 2,
        // the one that has begun.
        Await(Web.CommitStats);
        Assert.Equal("[1]", CommittedValues());
    }

    [Fact]
    public void A_failing_disk_does_not_keep_the_result_from_the_service()
    {
        BeginSignedIn();
        BreakDisk();
        ShowGameOver();
        Game.Run(3);
        Assert.Equal([Save, Commit, Complete], service.Methods);
        Assert.Equal(0, popups);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_game_ends_without_a_word_about_connections(bool diskFails)
    {
        Begin();
        if (diskFails)
            BreakDisk();
        ShowGameOver();
        Game.Run(3);
        Assert.False(Game.IsShown("DisconnectionUI"));
        Assert.Equal(diskFails, Game.IsShown("SaveIndicator/Warning"));

        var saved = new GameSession();
        // Read through Prefs and not from the file, which BreakDisk has replaced by a directory,
        // so the ended game must be found there in both cases.
        saved.ReadJSON(Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
        Assert.Equal((-1, -1), (saved.weeksRemaining, saved.vicePresidentIndex));
        Game.LeaveGameOver().WaitUntilGone("GameOver");
    }

    private void BeginSignedIn()
    {
        var game = Play.Launch(configure: host =>
        {
            host.Settings["scenes"] = "";
            service.Configure(host);
        });
        Begin(game.SignIn("ada").WaitUntil(() => Scenes.Find(StartupScene.Name) == null, "the start-up to end"));
        Await(Web.Connect);
        // The order matters: connect, log in, register the statistics, start a game, each awaited
        // before the next. The login bypasses the game's own screens, which is why wasLoggedIn is
        // set by hand.
        Await((done, failed) => Web.Login("ada", TestService.Password, done, failed));
        SaveManager.Instance.wasLoggedIn = true;
        Await(Web.RegisterStats);
        Await(Web.StartNewGame);
        // Cleared after the set-up, so that its requests do not count as part of the ending.
        service.Requests.Clear();
        EndingSteps.Decide(300);
        GameFlowController.Instance.disconnectedUploadUIObject.OnOpen += () => popups++;
    }

    private void Await(Action<Action, Action> operation)
    {
        bool done = false;
        // A failure is swallowed here: done stays false, and the trouble shows as a wait for "the
        // service" that is not met.
        operation(() => done = true, () => { });
        Game.WaitUntil(() => done, "the service");
    }

    private void BreakDisk()
    {
        Prefs.Settle();
        string file = Path.Combine(Device.DataFolder, Prefs.FileName);
        File.Delete(file);
        // A directory now bears the file's name, and it is not empty, so a write can neither open
        // it as a file nor simply delete it.
        Directory.CreateDirectory(Path.Combine(file, "in the way"));
        Game.ExpectError("could not be written").ExpectError("Could not write").ExpectError("Save_OnFailure");
    }

    private string CommittedValues()
    {
        var stats = JsonNode.Parse(service.Last(Commit).Body)!["stats"]!.AsArray();
        // A JsonNode can have one parent only, so each value is cloned before it goes into the new
        // array.
        return new JsonArray([.. stats.Select(stat => stat!["value"]!.DeepClone())]).ToJsonString();
    }
}
