using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A picture file. Its size is known without parsing it, so a game that is not drawn never pays for that.</summary>
internal sealed class SvgSprite(string file) : Sprite
{
    // Screens are built again each time they open, each with its pictures, and a file's size does not change while the
    // game runs, so each is read once.
    private static readonly ConcurrentDictionary<string, Vector2> Sizes = new();

    private Vector2? size;

    public override Vector2 Size => size ??= ReadSize();

    /// <summary>Reads the file's size for the sprites to come, where it can be read; called off the main thread.</summary>
    internal static void ReadSizeAhead(string file)
    {
        try
        {
            Sizes.TryAdd(Path.GetFullPath(file), ViewBoxOf(file));
        }
        catch (Exception e) when (e is XmlException or FormatException || AtomicFile.IsDiskFailure(e))
        {
            // The sprite that shows it reads it again, and reports what is wrong.
        }
    }

    internal override void Paint(SKCanvas canvas, Vector2 size)
    {
        var picture = SvgLibrary.Get(file);
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private Vector2 ReadSize()
    {
        string key = Path.GetFullPath(file);
        if (Sizes.TryGetValue(key, out var known))
            return known;
        try
        {
            return Sizes.GetOrAdd(key, ViewBoxOf(file));
        }
        catch (Exception e) when (e is XmlException or FormatException || AtomicFile.IsDiskFailure(e))
        {
            // This is asked for in the middle of drawing, which one bad file must not end.
            Log.Error($"The picture '{Path.GetFileNameWithoutExtension(file)}' cannot be read: {e.Message}");
            return Vector2.Zero;
        }
    }

    private static Vector2 ViewBoxOf(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        string[]? viewBox = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return viewBox is [_, _, var width, var height]
            ? new Vector2(XmlConvert.ToSingle(width), XmlConvert.ToSingle(height))
            : throw new FormatException("It has no viewBox.");
    }
}
