using Move = ActionCtrl.Action;

namespace TenWeeks.Playtest;

/// <summary>
/// Screens that open under a pointer that rests on one of their issues, as after the click that opened them: what the
/// player has not read yet must show.
/// </summary>
internal sealed class RestingPointerLeg : ITourLeg
{
    public int Order => 64;

    public void Walk(Tour tour)
    {
        using var game = Play.Campaign(seed: 3, Party.Democratic, GradeLevel.HIGH, money: 3);
        foreach (var state in UnitedStatesManager.Instance.states)
            state.polled = true;

        var discs = IssuesOf(game.ClickState("OH").Run(1), "StateInfoScreen");
        game.Click("BackButton");
        tour.Stop(ClickAStateAt(game, discs), "state-card-pointer-resting", after: 1);
        game.Click("BackButton");

        var tiles = IssuesOf(game.Choose(Move.Appearance).ClickState("OH").Run(1), "IssueSelection");
        game.Click("BackButton").WaitForMove();
        if (!MapSteps.Map.actionControl.ToggleOf(Move.Appearance).IsOn)
            game.Choose(Move.Appearance);
        tour.Stop(ClickAStateAt(game, tiles), "issues-pointer-resting", after: 1);
        tour.Stop(game.MoveTo(Input.Pointer + new Vector2(4)), "issues-pointer-moved");
    }

    /// <summary>The middle of each issue of the screen that opens a tooltip.</summary>
    private static List<Vector2> IssuesOf(Driver game, string screen) =>
    [
        .. game.Find(screen).Tree(includeInactive: false)
            .Where(node => node.TryGet<PointerEvents>() is { OnEnter: not null } && Driver.PointOn(node) != null)
            .Select(node => node.StageRect.Center),
    ];

    // The first of the points that lies on a state of the map, which opens the screen there.
    private static Driver ClickAStateAt(Driver game, List<Vector2> points)
    {
        game.WaitForMove().Run(0.5f);
        var point = points.Find(point => Input.HitTest(point)?.GetInParents<StateButton>() != null);
        return point == default ? throw new PlayException("No issue of the screen lies over a state.") : game.ClickAt(point);
    }
}
