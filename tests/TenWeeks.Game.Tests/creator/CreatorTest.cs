/// <summary>Shorthand for the creator's tests.</summary>
public abstract class CreatorTest
{
    protected static CandidateCreatorController Creator => CandidateCreatorController.instance;

    protected static Candidate Player => PlayerManager.Player;

    protected static GameSession Session => PlayerManager.Instance.session;

    protected static int Logged(Driver game, string text) => game.Host.Logged.Count(line => line.Message.Contains(text));

    /// <summary>Closes the game, launches it again with the same data folder, and presses Continue.</summary>
    protected static Driver CloseAndContinue(Driver game)
    {
        game.CheckClean();

        // As a closing window does, the game waits for its last save to reach the disk.
        Prefs.Settle();
        string copy = Directory.CreateTempSubdirectory("tenweeks-").FullName;
        foreach (string file in Directory.GetFiles(game.Host.DataFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        game.Dispose();

        var next = Play.Launch(configure: host =>
        {
            foreach (string file in Directory.GetFiles(copy))
                File.Move(file, Path.Combine(host.DataFolder, Path.GetFileName(file)));
        });
        Directory.Delete(copy);
        return FromTitle(next, "ContinueButton");
    }

    protected static Driver FromTitle(Driver game, string button) => WaitForCreator(game.ToMenu().Click(button));

    protected static Driver WaitForCreator(Driver game) =>
        game.WaitUntil(() => Singleton<CandidateCreatorController>.Live?.currPanel != null, "the creator").WaitUntilGone("Wipe");
}
