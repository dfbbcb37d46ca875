using Move = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>Playing the map by pointer.</summary>
public static class MapSteps
{
    private const float LongestWeekEnd = 300;

    public static MapScreen Map => GameController.Instance.mainMap;

    private static bool IsPlayersMove => Singleton<GameController>.Live?.mainMap.AwaitsPlayer == true;

    public static State StateOf(string abbrev) => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)!;

    /// <summary>Fails if anything covers the state.</summary>
    public static Driver ClickState(this Driver game, string abbrev)
    {
        var point = StateLayout.Of(abbrev).Target;
        return game.WaitForMove()
            .WaitUntil(
                () => Input.HitTest(point)?.GetInParents<StateButton>()?.Node.Name == abbrev, $"{abbrev} to be uncovered", 5)
            .ClickAt(point);
    }

    public static Driver Choose(this Driver game, Move action) =>
        game.WaitForMove().Click(Map.actionControl.ToggleOf(action).Node);

    public static Driver WaitForMove(this Driver game) => game.WaitUntil(() => IsPlayersMove, "the player's move");

    /// <summary>
    /// Sits through scenes, cards, news, the bus and alerts, until the player has the move or something else holds.
    /// </summary>
    public static Driver PlayOn(this Driver game, Func<bool>? until = null)
    {
        for (double start = Clock.Elapsed; !(until?.Invoke() ?? (IsPlayersMove || game.IsShown("GameOver"))); game.Run(0.1f))
        {
            if (Clock.Elapsed - start > LongestWeekEnd)
                throw new PlayException("The map does not go on.");
            if (game.IsShown("SkipHint") || GameFlowController.Instance.campaignBusObject.Active)
                game.ClickAt(new Vector2(1024, 200));
            else if (game.CanClick("NewsReport/ContinueButton"))
                game.CloseNews();
            else if (game.CanClick("Alert/OkButton"))
                game.DismissAlert();
            else if (Map.infoScreen.Node.IsActiveInHierarchy)
                game.Click("BackButton");
        }

        return game;
    }

    /// <summary>From the player's move to the start of the flight.</summary>
    public static Driver Act(this Driver game, Move action, string abbrev, bool right = true)
    {
        game.Choose(action).ClickState(abbrev);
        return action is Move.Poll or Move.Fundraise ? game : game.ChooseBestIssue(StateOf(abbrev)).AnswerQuiz(right);
    }

    public static Driver EndWeek(this Driver game)
    {
        game.WaitForMove().Click("EndTurnBtn");
        return game.IsShown("ConfirmPanel") ? game.Click("ConfirmPanel/ContinueButton") : game;
    }

    /// <summary>Makes the strategy's moves, and ends the week unless it has ended by itself.</summary>
    public static Driver MakeMoves(this Driver game, Strategy strategy)
    {
        var used = new HashSet<Move>();
        while (strategy.Choose(used, PlayerManager.Instance.session.weeksRemaining) is { } move)
        {
            used.Add(move.Action);
            game.Act(move.Action, move.State.abbrev, move.Persuades);
            if (used.Count == 4)
                return game;
            game.PlayOn();
        }

        return game.EndWeek();
    }

    /// <summary>Plays until the session is in that week, or to the game-over screen.</summary>
    public static Driver PlayUntilWeek(this Driver game, int week, Strategy strategy)
    {
        while (!game.PlayOn().IsShown("GameOver") && PlayerManager.Instance.session.campaignRound < week)
            game.MakeMoves(strategy);
        return game;
    }

    /// <summary>
    /// Presses whatever the tutorial's arrow or ring points at, or does what its box says. It reports each frame first.
    /// </summary>
    public static Driver FollowTutorial(this Driver game, int lastFrame, Action<int>? atFrame = null)
    {
        var tutorial = GameFlowController.Instance.tutorialCtrl;
        for (int frame = 0; frame < lastFrame;)
        {
            game.PlayOn(until: () => tutorial.currFrame > frame && game.IsShown("Tutorial/Box")).Run(0.7f);
            frame = tutorial.currFrame;
            atFrame?.Invoke(frame);
            if (game.IsShown("Tutorial/ContinueButton"))
                game.Click("Tutorial/ContinueButton");
            else if (game.IsShown("Tutorial/Arrow"))
                game.ClickAt(PointedAtBy(game.Find("Tutorial/Arrow")));
            else if (game.IsShown("Tutorial/Ring"))
                game.ClickAt(game.Find("Tutorial/Ring").StageRect.Center);
            else
                game.AnswerQuiz();
        }

        return game;
    }

    private static Vector2 PointedAtBy(Node arrow) => Vector2.Transform(arrow.Size * new Vector2(0.5f, 1.25f), arrow.ToStage);
}
