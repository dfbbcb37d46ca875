/*
 * Holds land as rings of points and measures, moves and combines it. Areas and distances are
 * worked out from the edges of the rings, while bounds, hit tests and cutting go through a
 * temporary Skia path. Trace writes the SVG path text for both uses: PathData rounds it to one
 * decimal for output, and ToPath keeps three for calculation. Transform, FitInto and Combine
 * return new shapes.
 */
using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>A piece of land: one closed ring of points for each island.</summary>
internal sealed record Shape(IReadOnlyList<SKPoint[]> Rings)
{
    /// <summary>
    /// Builds and parses a path at each read, so keep the result when it is needed more than once,
    /// as FitInto does.
    /// </summary>
    public SKRect Bounds
    {
        get
        {
            using var path = ToPath();
            return path.Bounds;
        }
    }

    public string PathData => Trace(point => $"{point.X:0.#},{point.Y:0.#}");

    public static float Area(SKPoint[] ring) => Math.Abs(ClockwiseArea(ring));

    /// <summary>Positive for a ring that runs clockwise on the screen, as every shore does.</summary>
    public static float ClockwiseArea(SKPoint[] ring) =>
        (float)Edges(ring).Sum(edge => (double)edge.From.X * edge.To.Y - (double)edge.To.X * edge.From.Y) / 2;

    public Shape Transform(SKMatrix matrix) => new([.. Rings.Select(ring => matrix.MapPoints(ring))]);

    /// <summary>The shape, as large as fits, in the middle of the box.</summary>
    public Shape FitInto(SKRect box)
    {
        var bounds = Bounds;
        // The tighter side decides: a shape of 100 by 50 in a box of 340 by 240 gets min(3.4, 4.8)
        // = 3.4. The shift uses the scaled middle because the matrix scales before it moves.
        float scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        var shift = new SKPoint(box.MidX - bounds.MidX * scale, box.MidY - bounds.MidY * scale);
        return Transform(SKMatrix.CreateScaleTranslation(scale, scale, shift.X, shift.Y));
    }

    public Shape Combine(Shape other, SKPathOp operation)
    {
        using var first = ToPath();
        using var second = other.ToPath();
        using var result = first.Op(second, operation) ?? throw new InvalidDataException("Two outlines could not be combined.");
        using var steps = result.CreateRawIterator();
        var rings = new List<List<SKPoint>>();
        var points = new SKPoint[4];
        // Rings have straight edges, so moves and lines are enough to rebuild them, and Edges
        // supplies the closing side. For a line, points[0] is where it starts and points[1] the
        // new corner.
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            if (verb == SKPathVerb.Move)
                rings.Add([points[0]]);
            else if (verb == SKPathVerb.Line)
                rings[^1].Add(points[1]);
        }

        // Cutting leaves slivers that would be drawn as blots of ink.
        return new Shape([.. rings.Select(ring => ring.ToArray()).Where(ring => Area(ring) > 20)]);
    }

    /// <summary>
    /// Measures to the nearest edge of any ring, whether the point is inside or out, and throws if
    /// there are no rings.
    /// </summary>
    public float DistanceToEdge(SKPoint point) => Rings.SelectMany(Edges).Min(edge => Distance(point, edge.From, edge.To));

    /// <summary>The point with the most room around it; in a long state, the one nearest the middle.</summary>
    public SKPoint RoomiestPoint()
    {
        using var path = ToPath();
        var box = path.Bounds;
        var middle = new SKPoint(box.MidX, box.MidY);
        var inside =
            from x in Enumerable.Range((int)box.Left, (int)box.Width)
            from y in Enumerable.Range((int)box.Top, (int)box.Height)
            where x % 2 == 0 && y % 2 == 0 && path.Contains(x, y)
            select new SKPoint(x, y);
        // Each unit away from the middle costs 0.2 of room: 30 of room at distance 100 scores 10
        // and loses to 20 of room at distance 40, which scores 12. Candidates lie on even whole
        // coordinates, and a shape that contains none of them makes MaxBy throw.
        return inside.MaxBy(point => DistanceToEdge(point) - 0.2f * SKPoint.Distance(point, middle));
    }

    private SKPath ToPath() => SKPath.ParseSvgPathData(Trace(point => $"{point.X:F3},{point.Y:F3}"));

    private string Trace(Func<SKPoint, string> format) =>
        string.Concat(Rings.Select(ring => $"M{string.Join(' ', ring.Select(format))}Z"));

    /// <summary>
    /// The remainder joins the last point to the first, so three points give 0-1, 1-2 and 2-0
    /// without repeating the first.
    /// </summary>
    private static IEnumerable<(SKPoint From, SKPoint To)> Edges(SKPoint[] ring) =>
        ring.Select((point, i) => (point, ring[(i + 1) % ring.Length]));

    private static float Distance(SKPoint point, SKPoint from, SKPoint to)
    {
        var edge = to - from;
        var offset = point - from;
        // Clamping keeps the nearest point on the edge: from (0, 0) to (10, 0), the point (13, 4)
        // gives 1.3, cut to 1, and a distance of 5. The lower limit avoids dividing by zero when
        // both ends coincide.
        float along = Math.Clamp((offset.X * edge.X + offset.Y * edge.Y) / Math.Max(edge.LengthSquared, 1e-6f), 0, 1);
        return SKPoint.Distance(offset, new SKPoint(edge.X * along, edge.Y * along));
    }
}
