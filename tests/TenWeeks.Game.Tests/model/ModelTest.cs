/*
 * Gives the model tests a running headless game and short ways to reach its services. The test
 * framework creates a new instance of the class for each test case, so each gets its own launch,
 * which Dispose ends. The shortcuts look up the current instance at each use, so after a load or a
 * second launch they show the new objects.
 */
using TenWeeks.Playtest;

/// <summary>A test that runs on the model's services and the real content, without a screen.</summary>
public abstract class ModelTest : IDisposable
{
    protected HeadlessHost Host { get; } = ModelOnly.Launch();

    protected static GameSession Session => PlayerManager.Instance.session;

    protected static Candidate Player => PlayerManager.Player;

    protected static Candidate Opponent => PlayerManager.Opponent;

    protected static DataManager Content => DataManager.Instance;

    protected static List<State> States => UnitedStatesManager.Instance.states;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static State StateOf(string abbrev) => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)!;

    protected static Issue IssueOf(int id) => Content.GetIssueByID(id)!;

    /// <summary>
    /// Single throws unless exactly one available language has this code.
    /// </summary>
    protected static void Speak(string code) =>
        LanguageManager.Instance.ChangeLanguage(
            LanguageManager.Instance.GetAvailableLanguages().Single(language => language.LanguageCode.ToString() == code));

    /// <summary>The document as it comes back from storage.</summary>
    protected static GameSession Stored(GameSession session)
    {
        // Going through text means the copy shares no nodes with the session it came from, so
        // tests can damage it freely.
        var read = new GameSession();
        read.ReadJSON(session.GetJSON());
        return read;
    }
}
