using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace TenWeeks.Assets.People;

/// <summary>Builds SVG path data. Only absolute M, L, Q, C and Z are used, so that any path can be mirrored.</summary>
internal static partial class Outline
{
    public static string At(Vector2 point) => $"{Math.Round(point.X, 1) + 0},{Math.Round(point.Y, 1) + 0}";

    public static string Flip(string path) => Pair().Replace(path, pair => At(Parse(pair) * new Vector2(-1, 1)));

    public static string Shift(string path, float x, float y) =>
        Pair().Replace(path, pair => At(Parse(pair) + new Vector2(x, y)));

    /// <summary>The path and its mirror image.</summary>
    public static string Both(string path) => $"{path} {Flip(path)}";

    /// <summary>One line from left to right, made from its right half, which starts on the centre line.</summary>
    public static string Across(string half) => Join(Reverse(Flip(half)), half);

    /// <summary>A closed, symmetrical shape made from its right half.</summary>
    public static string Whole(string half) => Across(half) + " Z";

    public static string Join(string first, string second) => $"{first} L{second[1..]}";

    /// <summary>The shape between two lines that both run from left to right.</summary>
    public static string Between(string upper, string lower) => Join(upper, Reverse(lower)) + " Z";

    public static string Reverse(string path)
    {
        var points = new Stack<Vector2>(Pair().Matches(path).Select(Parse));
        var text = new StringBuilder("M" + At(points.Pop()));
        foreach (char command in path.Where(char.IsLetter).Skip(1).Reverse())
        {
            int count = "LQC".IndexOf(command) + 1;
            text.Append($" {command}").AppendJoin(' ', Enumerable.Range(0, count).Select(_ => At(points.Pop())));
        }

        return text.ToString();
    }

    public static string Oval(float x, float y, float width, float height)
    {
        const float Round = 0.5523f;
        string half = $"M0,{-height} C{width * Round},{-height} {width},{-height * Round} {width},0 "
            + $"C{width},{height * Round} {width * Round},{height} 0,{height}";
        return Shift(Whole(half), x, y);
    }

    public static string Box(float x, float y, float width, float height, float corner)
    {
        float side = width / 2;
        string half = $"M0,0 L{side - corner},0 Q{side},0 {side},{corner} L{side},{height - corner} Q{side},{height} {side - corner},{height} L0,{height}";
        return Shift(Whole(half), x + side, y);
    }

    public static string Star(float x, float y, float radius)
    {
        static Vector2 Ray(int i) => new(MathF.Sin(i * MathF.PI / 5), -MathF.Cos(i * MathF.PI / 5));
        var points = Enumerable.Range(0, 10).Select(i => new Vector2(x, y) + Ray(i) * radius * (i % 2 == 0 ? 1 : 0.48f));
        return "M" + string.Join(" L", points.Select(At)) + " Z";
    }

    /// <summary>A tapering tube with round ends.</summary>
    public static string Limb(Vector2 from, Vector2 to, float fromRadius, float toRadius, float endBulge = 1.33f)
    {
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X);
        Vector2 a = from + side * fromRadius, b = to + side * toRadius, c = to - side * toRadius, d = from - side * fromRadius;
        Vector2 end = along * toRadius * endBulge, start = -along * fromRadius * 1.33f;
        return $"M{At(a)} L{At(b)} C{At(b + end)} {At(c + end)} {At(c)} L{At(d)} C{At(d + start)} {At(a + start)} {At(a)} Z";
    }

    /// <summary>Evenly spaced points along a path, both ends included.</summary>
    public static Vector2[] Along(string path, int steps)
    {
        using var shape = SkiaSharp.SKPath.ParseSvgPathData(path);
        using var measure = new SkiaSharp.SKPathMeasure(shape);
        var points = Enumerable.Range(0, steps + 1).Select(i => measure.GetPosition(measure.Length * i / steps));
        return [.. points.Select(point => new Vector2(point.X, point.Y))];
    }

    /// <summary>The path redrawn as a row of curls, which swell to its left (or to its right, for a negative depth).</summary>
    public static string Curly(string path, int curls, float depth = 0.42f)
    {
        var points = Along(path, curls);
        var text = new StringBuilder("M" + At(points[0]));
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var step = to - from;
            var swell = new Vector2(step.Y, -step.X) * depth;
            text.Append($" C{At(from + swell + step * 0.08f)} {At(to + swell - step * 0.08f)} {At(to)}");
        }

        return text.ToString();
    }

    private static Vector2 Parse(Match pair) => new(float.Parse(pair.Groups[1].Value), float.Parse(pair.Groups[2].Value));

    [GeneratedRegex(@"(-?[\d.]+),(-?[\d.]+)")]
    private static partial Regex Pair();
}
