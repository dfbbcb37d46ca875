/// <summary>A test on a <see cref="StagedCampaign"/>. It fails on any error in the log or broken text on the screen.</summary>
public abstract class StagedTest : IDisposable
{
    protected Driver Game { get; private set; } = null!;

    protected StagedCampaign Staged { get; private set; } = null!;

    protected static State Ohio => StagedCampaign.StateOf("OH");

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

    protected void Begin(Driver game, bool republican = false)
    {
        Game = game;
        Staged = new StagedCampaign(republican ? Party.Republican : Party.Democratic);
    }

    /// <summary>The names of the object's children that are switched on.</summary>
    protected static string Showing(Node node) => string.Join(' ', node.Where(child => child.Active).Select(child => child.Name));
}
