/*
 * Plays Poll, Fundraise, Appearance and MediaBroadcast in turn on North Carolina, in a single
 * game, and stops the tour at the flights, the issue and quiz screens and the action scenes. Each
 * action after the first starts with PlayOn, which sits through the news and cards the last one
 * left behind. The local Watch waits for the jet to land, stops, and skips the scene.
 */
using Action = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>Each of the four actions, from its choice of issue to its news.</summary>
internal sealed class ActionsLeg : ITourLeg
{
    public int Order => 62;

    public void Walk(Tour tour)
    {
        using var game = Play.Campaign(seed: 3, Party.Republican, GradeLevel.HIGH, money: 3);
        var state = MapSteps.StateOf("NC");
        (state.polled, state.repSupport, state.money, state.repMomentum) = (false, 52, 2, -1);

        // Act returns right after the click on the state for a poll, with no issue or quiz, so
        // this stop falls during the flight.
        tour.Stop(game.Act(Action.Poll, "NC"), "jet", 1.5f);
        Watch("poll", 2.2f);
        game.PlayOn().Act(Action.Fundraise, "NC");
        Watch("fundraiser", 3);

        // The pointer would otherwise rest where it clicked the state, and an issue opening under
        // it could show its tooltip.
        tour.Stop(game.PlayOn().Choose(Action.Appearance).ClickState("NC").MoveTo(Vector2.One), "issues");
        tour.Stop(game.ChooseBestIssue(state), "quiz");
        tour.Stop(game.Click("LearnerTool/HelpButton"), "quiz-phone");
        tour.Stop(game.PickStatement(right: false), "quiz-phone-wrong");
        tour.Stop(game.PickStatement(right: false), "quiz-phone-hint");
        game.Click("Bubble/ContinueButton").AnswerQuiz();
        Watch("rally", 3.2f);
        tour.Stop(game, "news", after: 2);

        // Emptied before the quiz opens, so that the wrong statement is met without the phone.
        PlayerManager.Instance.session.phoneBatteryLevel = 0;
        game.PlayOn().Choose(Action.MediaBroadcast).ClickState("NC");
        game.PickIssue(own: false).ConfirmIssue().PickStatement(right: false).Click("ConfirmButton");
        tour.Stop(game, "quiz-wrong-no-battery");
        tour.Stop(game.WaitUntilGone("StatementSelection"), "satellite", 1.4f);
        Watch("attack-ad", 6);

        void Watch(string stop, float after)
        {
            // A null jetCtrl does not match the pattern either, so the wait goes on until there is
            // a jet and it is at rest.
            game.WaitUntil(() => MapSteps.Map.jetCtrl is { flying: false, orbiting: false }, "the flight's end");
            tour.Stop(game, stop, after);
            game.SkipActionScene();
        }
    }
}
