namespace TenWeeks.Playtest;

public static partial class Play
{
    /// <summary>A random candidate on a new map, with the first move to make. The states named are polled.</summary>
    public static Driver Campaign(
        int seed = 1,
        Party? party = null,
        GradeLevel grade = GradeLevel.ELEMENTARY,
        int money = 0,
        string polled = "",
        Action<HeadlessHost>? configure = null)
    {
        var game = Core(seed, configure: configure);
        ModelOnly.Nominate(grade, party ?? Party.Democratic);
        Globals.isNewGame = true;
        GameFlowController.Instance.LoadScene(GameMapScene.Name, delay: false);
        game.WaitForMove();

        PlayerManager.Player.money = money;
        foreach (string abbrev in polled.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            MapSteps.StateOf(abbrev).polled = true;
        MapSteps.Map.UpdateFundsDisplay();
        MapSteps.Map.ColorStates();
        return game;
    }
}
