using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace TenWeeks.Engine;

/// <summary>A picture file. It is parsed only when it is first drawn.</summary>
internal sealed class SvgSprite(string file) : Sprite
{
    private Vector2? size;
    private SKPicture? picture;

    public override string Name { get; } = Path.GetFileNameWithoutExtension(file);

    public override Vector2 Size => size ??= ReadSize();

    internal override void Paint(SKCanvas canvas, Vector2 size)
    {
        picture ??= new SKSvg().Load(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private Vector2 ReadSize()
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        string[] box = reader.GetAttribute("viewBox")?.Split(' ') ?? throw new InvalidDataException($"{file} has no viewBox.");
        return new Vector2(XmlConvert.ToSingle(box[2]), XmlConvert.ToSingle(box[3]));
    }
}
