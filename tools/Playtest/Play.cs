namespace TenWeeks.Playtest;

/// <summary>Ways to start the game at some point of play.</summary>
public static partial class Play
{
    /// <summary>Launches the game as a player does. Give the same data folder again to come back to a save.</summary>
    public static Driver Launch(int seed = 1, string? dataFolder = null, Action<HeadlessHost>? configure = null)
    {
        var host = new HeadlessHost(seed, dataFolder);
        configure?.Invoke(host);
        var game = new Driver(host);
        Game.Launch();
        host.Step();
        return game;
    }

    /// <summary>The core scene alone, with all its services, for showing one screen or loading one scene.</summary>
    public static Driver Core(int seed = 1, string? dataFolder = null, Action<HeadlessHost>? configure = null)
    {
        var game = Launch(seed, dataFolder, host =>
        {
            host.Settings["scenes"] = "";
            configure?.Invoke(host);
        });
        return game.WaitUntil(() => Scenes.Find(StartupScene.Name) == null, "the start-up to end");
    }

    /// <summary>Changes the language by its code, without going through the settings.</summary>
    public static void Speak(string code) => LanguageManager.Instance.ChangeLanguage(
        LanguageManager.Instance.GetAvailableLanguages().First(language => language.LanguageCode == new LanguageCode(code)));
}
