using Quorvel;

/// <summary>The long-lived services of the game's model.</summary>
public static class ModelServices
{
    /// <summary>
    /// Reads and checks the content, and returns one object that holds the services in the order they must wake.
    /// </summary>
    /// <exception cref="ContentException">The content cannot be played.</exception>
    public static Node Create()
    {
        // What was read ahead is taken once, and a failure there is thrown here, as if it were read now.
        var ahead = RunState.Of<ContentAhead>();
        var content = ahead.Reading?.GetAwaiter().GetResult() ?? new GameContent();
        ahead.Reading = null;
        var setUp = new NewGameUtils();
        new ContentCheck(content, setUp).Run();

        return new Node("ModelServices")
            .With<Events>()
            .With(new LanguageManager(content.English, content.Spanish))
            .With(new MacroManager(content.English, content.Spanish))
            .With(new GlossaryManager(content.Glossaries))
            .With(new UnitedStatesManager(content.States))
            .With(new DataManager(content))
            .With(setUp)
            .With<PlayerManager>();
    }

    /// <summary>Whether the content is still being read ahead.</summary>
    public static bool IsReadingAhead => RunState.Of<ContentAhead>().Reading is { IsCompleted: false };

    /// <summary>
    /// Starts reading the content on another thread, for this run's <see cref="Create"/>: the first reading of it is
    /// what would hold up the first screen's frame.
    /// </summary>
    public static void ReadAhead() =>
        RunState.Of<ContentAhead>().Reading ??= App.Current.Host.InBackground(() => Task.FromResult(new GameContent()));

    private sealed class ContentAhead
    {
        public Task<GameContent>? Reading;
    }
}
