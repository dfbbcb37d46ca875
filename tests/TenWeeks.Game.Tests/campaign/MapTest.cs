/// <summary>A test on a new campaign's map. It fails on any error in the log or broken text on the screen.</summary>
public abstract class MapTest : IDisposable
{
    protected Driver Game { get; private set; } = null!;

    protected static MapScreen Map => MapSteps.Map;

    protected static State Ohio => MapSteps.StateOf("OH");

    protected static GameSession Session => PlayerManager.Instance.session;

    public virtual void Dispose()
    {
        var problems = Game.Problems().ToList();
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(problems);
    }

    protected void Begin(bool republican = false, Action<HeadlessHost>? configure = null) =>
        Begin(Play.Core(seed: 3, configure: configure), republican);

    protected void Begin(Driver game, bool republican = false) =>
        Game = game.OpenCampaign(republican ? Party.Republican : Party.Democratic, GradeLevel.HIGH);

    protected static AlertCtrl ShowAlert(AlertCtrl.Reason reason, State? state = null)
    {
        Map.ShowAlert(reason, state);
        return Map.Node["Alert"].Get<AlertCtrl>();
    }

    protected static GameOverCtrl ShowGameOver()
    {
        Map.ShowGameOver();
        return Map.Node.Parent!["GameOver"].Get<GameOverCtrl>();
    }

    /// <summary>The names of the object's children that are switched on.</summary>
    protected static string Showing(Node node) => string.Join(' ', node.Where(child => child.Active).Select(child => child.Name));
}
