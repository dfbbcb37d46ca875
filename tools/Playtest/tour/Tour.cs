/*
 * Finds the legs by reflection, walks them in order and collects problems from three sources:
 * screen checks at each stop, exceptions that end a leg, and errors a game did not expect.
 * Driver.Started hands over each launched game, so legs need not register theirs.
 */
namespace TenWeeks.Playtest;

/// <summary>Walks the game's screens in one language, and gathers what is wrong with them.</summary>
internal sealed class Tour(string language, Action<Driver, string> atStop)
{
    private readonly List<Driver> games = [];

    public string Language { get; } = language;

    public SortedSet<string> Problems { get; } = [];

    /// <summary>Lets the screen settle for some seconds, checks its texts, and takes its picture.</summary>
    public void Stop(Driver game, string name, float after = 0.6f)
    {
        game.Run(after);
        var found = game.TextProblems().Concat(game.SizeProblems()).Concat(game.VoiceProblems()).Concat(game.CornerProblems())
            .Concat(game.CoverProblems());
        Problems.UnionWith(found.Select(problem => $"{name}: {problem}"));
        atStop(game, name);
    }

    public void Walk(string? only)
    {
        // Legs need a parameterless constructor. A null filter becomes "", which every name
        // contains, so all legs run.
        var legs = typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITourLeg)))
            .Where(type => type.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase))
            .Select(type => (ITourLeg)Activator.CreateInstance(type)!)
            .OrderBy(leg => leg.Order)
            .ToList();
        if (legs.Count == 0)
            throw new UsageException($"No leg of the tour has '{only}' in its name.");

        Driver.Started += Join;
        legs.ForEach(Walk);
        Driver.Started -= Join;
    }

    private void Walk(ITourLeg leg)
    {
        try
        {
            leg.Walk(this);
        }
        catch (Exception e)
        {
            // A failed leg becomes a problem, so later legs still run and Join is still
            // unsubscribed.
            Problems.Add($"{leg.GetType().Name}: {e}");
        }

        Problems.UnionWith(games.SelectMany(game => game.UnexpectedErrors()).Select(error => $"{leg.GetType().Name}: {error}"));
        // Otherwise the next leg would report these games' errors again.
        games.Clear();
    }

    private void Join(Driver game)
    {
        games.Add(game);
        game.Host.FrameEnded += SetLanguage;

        void SetLanguage()
        {
            // Tries again at each frame's end until the manager exists, then unsubscribes, so the
            // language is set once per game.
            if (Singleton<LanguageManager>.Live == null)
                return;
            game.Host.FrameEnded -= SetLanguage;
            Play.Speak(Language);
        }
    }
}
