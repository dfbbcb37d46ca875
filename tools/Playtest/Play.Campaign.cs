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
        var game = Core(seed, configure: configure).OpenCampaign(party ?? Party.Democratic, grade);
        PlayerManager.Player.money = money;
        foreach (string abbrev in polled.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            MapSteps.StateOf(abbrev).polled = true;
        MapSteps.Map.UpdateFundsDisplay();
        MapSteps.Map.ColorStates();
        return game;
    }

    /// <summary>Nominates a random candidate in a game whose core scene is running, and waits for the first move.</summary>
    public static Driver OpenCampaign(this Driver game, Party party, GradeLevel grade)
    {
        ModelOnly.Nominate(grade, party);
        Globals.isNewGame = true;
        GameFlowController.Instance.LoadScene(GameMapScene.Name, delay: false);
        return game.WaitForMove();
    }
}
