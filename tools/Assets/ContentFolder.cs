/*
 * Finds the content folder by walking up from the program's own directory, once for the process,
 * and resolves relative paths against it.
 */
namespace TenWeeks.Assets;

/// <summary>The content folder of the checkout that the tool was built in.</summary>
internal static class ContentFolder
{
    public static string Root { get; } = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static void Write(string relative, string text)
    {
        string path = PathOf(relative);
        // WriteAllText does not create folders, so the missing ones are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.TrimEnd() + "\n");
    }

    /// <summary>
    /// The nearest ancestor with a content folder wins. Because this runs in a static initialiser,
    /// its exception reaches callers inside a TypeInitializationException.
    /// </summary>
    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }

        throw new DirectoryNotFoundException("Run this tool from a checkout that has a content folder.");
    }
}
