using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace TenWeeks.Engine;

/// <summary>
/// The parsed picture files, shared by every run of the process. Parsing is what makes a new screen stutter, while all
/// the game's pictures together take a few megabytes, so a host that draws has them parsed ahead.
/// </summary>
public static class SvgLibrary
{
    private static readonly ConcurrentDictionary<string, SKPicture> Parsed = [];
    private static readonly Lock Parsing = new();

    /// <summary>Parses every picture under the folder on a thread of its own.</summary>
    public static Task ParseAhead(string folder) => Task.Factory.StartNew(
        () =>
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            {
                SvgSprite.ReadSizeAhead(file);
                try
                {
                    Get(file);
                }
                catch (Exception)
                {
                    // Whoever draws it meets the same failure, and reports it.
                }

                // Lets a frame that needs a picture now go first.
                Thread.Sleep(1);
            }
        },
        TaskCreationOptions.LongRunning);

    public static SKPicture Get(string file)
    {
        file = Path.GetFullPath(file);
        if (Parsed.TryGetValue(file, out var known))
            return known;
        lock (Parsing)
            return Parsed.GetOrAdd(file, Read);
    }

    private static SKPicture Read(string file) =>
        new SKSvg().Load(file) ?? throw new InvalidDataException($"{file} is not a picture.");
}
