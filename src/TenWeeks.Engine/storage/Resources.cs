namespace TenWeeks.Engine;

/// <summary>
/// What ships with the game, by its path under the content folder, and templates by the path they were filed under.
/// </summary>
public static class Resources
{
    public static string Folder => App.Current.Host.ContentFolder;

    public static string PathOf(string path) => Path.Combine(Folder, path);

    /// <summary>The text of a file (the path has its ending), or null when there is no such file.</summary>
    public static string? LoadText(string path) => File.Exists(PathOf(path)) ? File.ReadAllText(PathOf(path)) : null;

    /// <summary>The paths of a folder's files that match, in the same order on every machine.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") => !Directory.Exists(PathOf(folder))
        ? []
        : Directory.EnumerateFiles(PathOf(folder), pattern)
            .Select(file => $"{folder}/{Path.GetFileName(file)}")
            .Order(StringComparer.Ordinal);

    /// <summary>The picture at a path such as "Images/Icons/coin", or null when there is none.</summary>
    public static Sprite? FindSprite(string path)
    {
        var sprites = RunState.Of<Loaded>().Sprites;
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = File.Exists(PathOf(path + ".svg")) ? new SvgSprite(PathOf(path + ".svg")) : null;
        return sprite;
    }

    /// <summary>A picture that must exist: a missing one is logged as an error and shows as nothing.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var sprite = FindSprite(path);
        if (sprite == null)
            Log.Error($"Missing picture '{path}'.");
        return sprite;
    }

    public static void AddTemplate(string path, Func<Node> template) => RunState.Of<Loaded>().Templates[path] = template;

    /// <summary>A new object from the template filed under that path. It wakes when it is added to a scene's tree.</summary>
    public static Node Create(string path) => RunState.Of<Loaded>().Templates[path]();

    /// <summary>Frees the pixels of every picture that is not on the screen.</summary>
    public static void ReleaseUnused() => RunState.Of<RasterCache>().ReleaseUnused();

    /// <summary>The content folder beside the program, or that of the checkout it was built in.</summary>
    public static string FindContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "fonts")))
                return content;
        }

        throw new DirectoryNotFoundException("The content folder is not beside the program.");
    }

    private sealed class Loaded
    {
        public Dictionary<string, Sprite?> Sprites { get; } = [];

        public Dictionary<string, Func<Node>> Templates { get; } = [];
    }
}
