/*
 * Renders pictures into a grid of captioned cells and saves it as a PNG. Run expands folders into
 * files, has Compose turn each name into one recorded picture, and works out the grid from the
 * number and proportions of these before it draws. Recording first lets layered and single
 * pictures be measured, scaled and drawn alike.
 */
using SkiaSharp;
using Svg.Skia;

namespace TenWeeks.Assets;

/// <summary>Draws a contact sheet, to judge pictures side by side as the game will draw them.</summary>
internal sealed class SheetCommand : ICommand
{
    private const int SheetWidth = 2048;
    private const int Gap = 12;
    private const int Caption = 22;

    public string Name => "sheet";

    public string Usage => "OUT.png CELL PICTURE...   a contact sheet with cells CELL pixels wide; "
        + "a PICTURE is an SVG file, a folder, or layers joined by + (each FILE or FILE@X,Y)";

    public int Run(string[] args)
    {
        // Needs the output, a cell width of at least 1 and one picture or more; anything else
        // prints the usage and returns 2.
        if (args.Length < 3 || !int.TryParse(args[1], out int cell) || cell < 1)
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            return 2;
        }

        var cells = args[2..].SelectMany(Expand).Select(name => (Name: name, Picture: Compose(name))).ToList();
        // As many columns as fit, but no more than there are pictures. Cells of 200 take 212 with
        // their gap, so up to 9 fit into 2048.
        int columns = Math.Clamp(SheetWidth / (cell + Gap), 1, cells.Count);
        // Rounds up, so that a partly filled row counts: 10 pictures in 9 columns give (10 + 8) /
        // 9 = 2 rows.
        int rows = (cells.Count + columns - 1) / columns;
        // The tallest picture at full cell width sets the height of every row, limited to one and
        // a half times the width.
        int height = (int)Math.Min(cell * 1.5f, cells.Max(c => cell * c.Picture.CullRect.Height / c.Picture.CullRect.Width));

        var sheet = new SKImageInfo(columns * (cell + Gap) + Gap, rows * (height + Caption + Gap) + Gap);
        using var surface = SKSurface.Create(sheet);
        using var font = new SKFont(SKTypeface.FromFile(ContentFolder.PathOf("fonts/Lexend-Regular.ttf")), 14);
        using var ink = new SKPaint { Color = SKColor.Parse("#17233F"), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#CFE6EE"));
        foreach (var (index, (name, picture)) in cells.Index())
        {
            // Saved and restored around each cell, since its translation, scale and clips would
            // otherwise carry over into the next.
            canvas.Save();
            canvas.Translate(Gap + index % columns * (cell + Gap), Gap + index / columns * (height + Caption + Gap));
            canvas.ClipRect(SKRect.Create(cell, height + Caption));
            // The caption comes from the first layer and is drawn before scaling, so that its size
            // is the same in every cell.
            canvas.DrawText(Path.GetFileNameWithoutExtension(name.Split('+')[0]), 0, height + 16, SKTextAlign.Left, font, ink);
            // The smaller ratio wins, so a picture fits both ways and keeps its proportions.
            canvas.Scale(Math.Min(cell / picture.CullRect.Width, height / picture.CullRect.Height));
            canvas.ClipRect(picture.CullRect);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }

        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(args[0], png.ToArray());
        return 0;
    }

    /// <summary>
    /// Folder contents are sorted to keep the order of cells steady between runs. Anything that is
    /// not a folder passes through unchanged, including names joined by +.
    /// </summary>
    private static IEnumerable<string> Expand(string name) =>
        Directory.Exists(name) ? Directory.EnumerateFiles(name, "*.svg", SearchOption.AllDirectories).Order() : [name];

    /// <summary>Stacks the layers; the first one gives the size.</summary>
    private static SKPicture Compose(string layers)
    {
        using var recorder = new SKPictureRecorder();
        SKCanvas? canvas = null;
        foreach (string layer in layers.Split('+'))
        {
            // A layer such as hat.svg@10,20 splits into three parts and is drawn at 10,20; with
            // any other number of parts it goes to the origin. Paths therefore cannot contain a
            // plus, an at sign or a comma.
            string[] parts = layer.Split('@', ',');
            using var svg = new SKSvg();
            var picture = svg.Load(parts[0]) ?? throw new InvalidDataException($"{parts[0]} is not a picture.");
            // Recording starts with the first layer because its bounds become those of the whole
            // picture.
            canvas ??= recorder.BeginRecording(picture.CullRect);
            var at = parts.Length == 3 ? new SKPoint(float.Parse(parts[1]), float.Parse(parts[2])) : SKPoint.Empty;
            canvas.DrawPicture(picture, at);
        }

        return recorder.EndRecording();
    }
}
