/// <summary>
/// Plays a signed-in campaign through to its result and checks that the player cannot leave the
/// game-over screen before the completion has been requested.
/// </summary>
public sealed class SlowUploadTests
{
    [Fact]
    public void The_exit_waits_for_the_statistics_so_that_the_game_is_completed()
    {
        using var service = new TestService();
        using var game = Play.Launch(configure: service.Configure + (Action<HeadlessHost>)ConsoleSteps.Allow);
        game.SignIn("ada").ToMenu().Click("NewGameButton").WaitUntilGone("TitleScreen").Run(2);
        game.Command("createplayer");
        game.ThroughConvention().WaitFor("MapScreen").Run(5).Command("endcampaign");
        game.Click("OkButton").WaitUntil(() => Scenes.FindAll<GameOverCtrl>().Any(), "the result");

        var exit = Scenes.FindAll<GameOverCtrl>().Single().Node["ExitButton"].Get<Button>();
        // Stepping single frames catches even one frame in which the exit is open too early; a
        // longer run would show the final state alone.
        for (int frame = 0; frame < 10; frame++)
        {
            game.Host.Step(1);
            Assert.True(!exit.Interactable || service.Methods.Contains("tracking.completeGame"));
        }

        Assert.True(exit.Interactable);
        game.LeaveGameOver().WaitUntilGone("GameOver").CheckClean();
        Assert.Single(service.Methods, "tracking.completeGame");
    }
}
