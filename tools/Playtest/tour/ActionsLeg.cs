using Action = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>Each of the four actions, from its choice of issue to its news.</summary>
internal sealed class ActionsLeg : ITourLeg
{
    public int Order => 62;

    public void Walk(Tour tour)
    {
        var game = Play.Core(seed: 3);
        var staged = new StagedActions(game, Party.Republican);
        var state = UnitedStatesManager.Instance.getStateByAbbrev("NC")!;
        (state.color, state.money, state.repMomentum) = (Theme.Swing, 2, -1);

        var poll = StagedActions.Record(Action.Poll, state, isPlayer: false);
        Travel(poll, "jet", 1.5f);
        Watch(poll, "poll", 2.2f);
        Watch(StagedActions.Record(Action.Fundraise, state), "fundraiser", 3);

        var speech = StagedActions.Record(Action.Appearance, state);
        staged.Issues.On(speech);
        tour.Stop(game.MoveTo(Vector2.One), "issues");
        tour.Stop(game.ChooseBestIssue(state), "quiz");
        tour.Stop(game.Click("LearnerTool/HelpButton"), "quiz-phone");
        tour.Stop(game.PickStatement(right: false), "quiz-phone-wrong");
        tour.Stop(game.PickStatement(right: false), "quiz-phone-hint");
        game.Click("Bubble/ContinueButton").AnswerQuiz();
        Watch(speech, "rally", 3.2f);
        var news = staged.ShowNews(speech, before: -1, after: 1);
        tour.Stop(game, "news", after: 2);
        game.CloseNews();
        news.Node.Destroy();

        PlayerManager.Instance.session.phoneBatteryLevel = 0;
        var attack = StagedActions.Record(Action.MediaBroadcast, state);
        staged.Issues.On(attack);
        game.PickIssue(own: false).ConfirmIssue().PickStatement(right: false).Click("ConfirmButton");
        tour.Stop(game, "quiz-wrong-no-battery");
        game.WaitUntilGone("StatementSelection");
        Travel(attack, "satellite", 1.4f);
        Watch(attack, "attack-ad", 6);

        void Travel(MapScreen.ActionInfo info, string stop, float after)
        {
            staged.Flights.TakeAction(info);
            tour.Stop(game, stop, after);
            game.WaitUntil(() => staged.Flights is { flying: false, orbiting: false }, "the flight's end");
        }

        void Watch(MapScreen.ActionInfo info, string stop, float after)
        {
            var scene = staged.Show(info);
            tour.Stop(game, stop, after);
            game.SkipActionScene();
            scene.Destroy();
        }
    }
}
