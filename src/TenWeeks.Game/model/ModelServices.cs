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
        var content = new GameContent();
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
}
