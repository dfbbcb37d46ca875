/*
 * Plays two whole campaigns in one game, stopping for pictures on the way. Win follows the
 * tutorial and then plays by the "careful" strategy; Lose ends its weeks without making moves.
 * Both hand over to Finish, which goes from election night to the certificate, checks the result
 * and leaves the game-over screen, so that Lose can start again from the menu.
 */
using Move = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>
/// From first launch to the certificate: a Democrat who takes the tutorial and wins, then a Republican who loses.
/// </summary>
internal sealed class WholeGameLeg : ITourLeg
{
    public int Order => 60;

    public void Walk(Tour tour)
    {
        using var game = Play.Launch(seed: 5);
        Win(tour, game);
        Lose(tour, game);
    }

    private static void Win(Tour tour, Driver game)
    {
        var choices = new CandidateChoices { Look = 0, Tutorial = true };
        game.ToMenu().Click("NewGameButton").CreateUpToDebate(choices).PlayDebate().FinishAndLaunch(choices);
        tour.Stop(game.WaitFor("Tutorial/Banner"), "tutorial-banner");
        game.FollowTutorial(20, StopAtFrame).ThroughConvention();
        tour.Stop(game, "map-shuffle", after: 0.5f);
        game.FollowTutorial(24, StopAtFrame);

        tour.Stop(game.WaitForMove(), "map-week-1");
        tour.Stop(game.Click("Hud/HelpButton"), "map-help");
        tour.Stop(game.Click("BackButton").Click("EndTurnBtn"), "map-end-week-question");
        game.Click("ConfirmPanel/CancelButton").Choose(Move.Fundraise);
        // Only polled states of the player's own party count. MaxBy gives null when there are
        // none, and the next line would then throw.
        var richest = UnitedStatesManager.Instance.states
            .Where(state => state.polled && state.majorityParty == choices.Party)
            .MaxBy(state => state.money)!;
        tour.Stop(game.MoveTo(StateLayout.Of(richest.abbrev).Target), "map-fundraise");
        tour.Stop(game.ClickState(richest.abbrev), "map-flight", after: 1.3f);
        tour.Stop(game.SkipActionScene(), "map-opponents-turn");
        game.PlayOn().Host.App.RequestClose();
        tour.Stop(game, "map-close-question", after: 0.5f);
        // This state was chosen from the polled ones, so asking to poll it again brings up the
        // refusal.
        tour.Stop(game.Click("ConfirmPanel/CancelButton").Choose(Move.Poll).ClickState(richest.abbrev), "map-refusal");
        game.DismissAlert().Choose(Move.Poll);
        var unpolled = UnitedStatesManager.Instance.states.First(state => !state.polled);
        tour.Stop(game.Act(Move.Poll, unpolled.abbrev).SkipActionScene(), "map-poll-results", 1.6f);
        game.PlayOn().EndWeek();

        var careful = Strategy.Named("careful");
        game.PlayUntilWeek(6, careful).MakeMoves(careful);
        // Stops at whichever shows first, a won mount or the alert, to catch the recap; the next
        // call plays on to the alert itself.
        game.PlayOn(until: () => game.IsShown("Won/Mount_0") || game.IsShown("Alert"));
        tour.Stop(game, "map-recap", after: 0.5f);
        tour.Stop(game.PlayOn(until: () => game.IsShown("Alert")), "map-week-feedback");
        Finish(tour, game.PlayUntilWeek(10, careful).MakeMoves(careful), "win");

        // Frame 20 gets 1.2 seconds to settle and the others none; the number is padded, so frame
        // 7 would be tutorial-07.
        void StopAtFrame(int frame) => tour.Stop(game, $"tutorial-{frame:00}", after: frame == 20 ? 1.2f : 0);
    }

    private static void Lose(Tour tour, Driver game)
    {
        var choices = new CandidateChoices
        {
            Grade = GradeLevel.HIGH,
            Look = 17,
            FirstName = "Maximiliano José",
            LastName = "Wolfeschlegelmow",
            Party = Party.Republican,
        };
        // Unlike in the first campaign, New Game now asks for confirmation, hence the extra click.
        game.ToMenu().Click("NewGameButton").Click("ConfirmPanel/ContinueButton");
        game.CreateUpToDebate(choices).PlayDebate(well: false).FinishAndLaunch(choices).ThroughConvention();
        tour.Stop(game.WaitForMove(), "map-republican");
        for (int week = 1; week <= TurnManager.INITIAL_WEEKS_LEFT; week++)
            game.PlayOn().EndWeek();
        Finish(tour, game, "loss");
    }

    private static void Finish(Tour tour, Driver game, string result)
    {
        game.PlayOn(until: () => game.IsShown("Hint") && !game.IsShown("ActionBar"));
        tour.Stop(game, $"election-night-{result}", after: 8);
        tour.Stop(game.PlayOn(until: () => game.IsShown("Alert")), $"campaign-verdict-{result}");
        tour.Stop(game.PlayOn(), $"campaign-{result}", after: 2.8f);
        // For "loss" the right side is false, so a won game throws. Tour.Walk records the
        // exception and the rest of the leg is skipped: a first campaign that is not won means the
        // second is not played.
        if (game.Find("GameOver").Get<GameOverCtrl>().won != (result == "win"))
            throw new PlayException($"The campaign was meant to be a {result}.");
        tour.Stop(game.OpenCertificate(), $"campaign-certificate-{result}");
        game.CloseCertificate().LeaveGameOver();
    }
}
