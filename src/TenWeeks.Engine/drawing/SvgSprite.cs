using System.Xml;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A picture file. Its size is known without parsing it, so a game that is not drawn never pays for that.</summary>
internal sealed class SvgSprite(string file) : Sprite
{
    private Vector2? size;

    public override Vector2 Size => size ??= ReadSize();

    internal override void Paint(SKCanvas canvas, Vector2 size)
    {
        var picture = SvgLibrary.Get(file);
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private Vector2 ReadSize()
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            string[]? viewBox = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return viewBox is [_, _, var width, var height]
                ? new Vector2(XmlConvert.ToSingle(width), XmlConvert.ToSingle(height))
                : throw new FormatException("It has no viewBox.");
        }
        catch (Exception e) when (e is XmlException or FormatException || AtomicFile.IsDiskFailure(e))
        {
            // This is asked for in the middle of drawing, which one bad file must not end.
            Log.Error($"The picture '{Path.GetFileNameWithoutExtension(file)}' cannot be read: {e.Message}");
            return Vector2.Zero;
        }
    }
}
