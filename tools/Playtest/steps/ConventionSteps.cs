namespace TenWeeks.Playtest;

/// <summary>The way through the conventions, by pointer. Each step starts where the one before ends.</summary>
public static class ConventionSteps
{
    private const int Speeches = 4;

    /// <summary>From the wipe that leads to the convention until the wipe has opened on the map.</summary>
    public static Driver ThroughConvention(this Driver game, string? runningMate = null) =>
        game.ChooseRunningMate(runningMate).HearSpeeches().LeaveVersus().WaitForMapScene();

    /// <summary>Leafs to the running mate with that last name, or takes whoever is shown, and confirms.</summary>
    public static Driver ChooseRunningMate(this Driver game, string? lastName = null) =>
        game.LeafTo(lastName).Click("VPSelectScreen/ConfirmButton");

    public static Driver LeafTo(this Driver game, string? lastName)
    {
        for (int turns = 0; turns <= DataManager.Instance.vpData.Count; turns++)
        {
            game.WaitUntil(() => game.CanClick("VPSelectScreen/NextButton"), "the folder of running mates");
            if (lastName == null || game.TextOf("Folder/Name").EndsWith(" " + lastName, StringComparison.Ordinal))
                return game;
            game.Click("VPSelectScreen/NextButton");
        }

        throw new PlayException($"No running mate is called {lastName}.");
    }

    public static Driver WaitForSpeaker(this Driver game) =>
        game.WaitUntil(() => game.CanClick("Bubble/ContinueButton"), "a speech");

    /// <summary>Closes that many speeches. The player gives two, and then the opponent.</summary>
    public static Driver HearSpeeches(this Driver game, int count = Speeches)
    {
        for (int i = 0; i < count; i++)
            game.Click("ConventionScreen/Bubble/ContinueButton");
        return game;
    }

    public static Driver WaitForVersus(this Driver game) =>
        game.WaitUntil(() => game.CanClick("VersusScreen/ContinueButton"), "the versus screen");

    /// <summary>From the versus screen to the bus.</summary>
    public static Driver LeaveVersus(this Driver game) => game.Click("VersusScreen/ContinueButton");

    public static Driver WaitForMapScene(this Driver game) =>
        game.WaitUntil(() => Scenes.Find("GameMapScene") != null, "the map").WaitUntilGone("Wipe");
}
