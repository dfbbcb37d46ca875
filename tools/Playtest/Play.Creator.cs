namespace TenWeeks.Playtest;

public static partial class Play
{
    /// <summary>A new game, at the grade choice.</summary>
    public static Driver Creator(int seed = 1, string? dataFolder = null, Action<HeadlessHost>? configure = null) =>
        Core(seed, dataFolder, configure).OpenCreator();

    /// <summary>The creator's hub, with a look, a name and a home state, and with the debate won unless told otherwise.</summary>
    public static Driver CreatorHub(
        CandidateChoices? choices = null, bool debateWon = true, Action<HeadlessHost>? configure = null)
    {
        choices ??= new CandidateChoices();
        var game = Creator(configure: configure)
            .ChooseGrade(choices.Grade)
            .MeetManager()
            .ChooseLookAndName(choices.Look, choices.FirstName, choices.LastName)
            .ChooseHomeState(choices.Home);
        return debateWon ? game.SkipDebate(choices.Party) : game;
    }

    /// <summary>Loads the creator scene for the current session, as the title does.</summary>
    public static Driver OpenCreator(this Driver game)
    {
        var before = Singleton<CandidateCreatorController>.Live;
        GameFlowController.Instance.LoadScene(CandidateCreatorScene.Name, false);
        return game.WaitUntil(
            () => Singleton<CandidateCreatorController>.Live is { currPanel: not null } now && now != before, "the creator");
    }
}
