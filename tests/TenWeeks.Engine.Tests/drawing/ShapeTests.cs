using SkiaSharp;

namespace TenWeeks.Engine.Tests;

public sealed class ShapeTests
{
    [Fact]
    public void Stripes_lie_inside_the_path_where_they_would_meet_those_of_a_neighbour()
    {
        // A square at 37, 11 of its own units, striped where x + y is a multiple of 20 there.
        var red = new Color(1, 0, 0);
        var square = new Shape("M37,11h60v60h-60Z", Color.White, hatching: new Shape.Hatching(red, 4, 20));
        using var bitmap = new SKBitmap(80, 80, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            square.Paint(canvas, square.Size);

        // A pixel's centre at px + 0.5 is the square's x of px + 37.5.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(36, 35));
        Assert.Equal(SKColors.White, bitmap.GetPixel(41, 40));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(10, 1));
        Assert.Equal(0, bitmap.GetPixel(70, 70).Alpha);
    }
}
