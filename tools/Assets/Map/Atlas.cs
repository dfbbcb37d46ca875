using System.Text.Json;
using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>The Census outlines, as TopoJSON: rings made of arcs, each border stored once for both its states.</summary>
internal sealed class Atlas
{
    private readonly List<SKPoint[]> _arcs;
    private readonly Dictionary<string, List<int[]>> _rings = [];
    private readonly int[] _statesOnArc;

    public Atlas(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var root = document.RootElement;
        var scale = ReadPoint(root.GetProperty("transform").GetProperty("scale"));
        var origin = ReadPoint(root.GetProperty("transform").GetProperty("translate"));
        _arcs = [.. root.GetProperty("arcs").EnumerateArray().Select(arc => ReadArc(arc, scale, origin))];

        foreach (var state in root.GetProperty("objects").GetProperty("states").GetProperty("geometries").EnumerateArray())
        {
            var arcs = state.GetProperty("arcs");
            JsonElement[] polygons = state.GetProperty("type").GetString() == "Polygon" ? [arcs] : [.. arcs.EnumerateArray()];
            string name = state.GetProperty("properties").GetProperty("name").GetString()!;

            // A polygon's first ring is its shore; the holes after it are too small to show.
            _rings[name] = [.. polygons.Select(polygon => polygon[0].Deserialize<int[]>()!)];
        }

        _statesOnArc = new int[_arcs.Count];
        foreach (int arc in _rings.Values.SelectMany(rings => rings).SelectMany(ring => ring))
            _statesOnArc[arc < 0 ? ~arc : arc]++;
    }

    /// <summary>
    /// A state without bends or islands under the given areas. Arcs are simplified one by one, so neighbours still meet exactly.
    /// </summary>
    public Shape Outline(string name, float borderBend, float coastBend, float smallestIsland)
    {
        var rings = _rings[name].Select(ring => ring.SelectMany(Points).ToArray());
        return new Shape([.. rings.Where(ring => Shape.Area(ring) >= smallestIsland)]);

        IEnumerable<SKPoint> Points(int arc)
        {
            int index = arc < 0 ? ~arc : arc;
            var points = Simplify(_arcs[index], _statesOnArc[index] > 1 ? borderBend : coastBend);
            if (arc < 0)
                points.Reverse();
            if (_statesOnArc[index] == 1)
                CloseInlets(points, mouth: 2.2f * MathF.Sqrt(coastBend));
            return points.Skip(1);
        }
    }

    /// <summary>Drops the point that makes the smallest triangle with its neighbours, until none is under the limit.</summary>
    private static List<SKPoint> Simplify(SKPoint[] arc, float smallestBend)
    {
        var points = arc.ToList();
        while (points.Count > 2)
        {
            int flattest = Enumerable.Range(1, points.Count - 2).MinBy(Bend);
            if (Bend(flattest) >= smallestBend)
                break;
            points.RemoveAt(flattest);
        }

        return points;

        float Bend(int i) => Shape.Area([points[i - 1], points[i], points[i + 1]]);
    }

    /// <summary>Cuts across short bays with a narrow mouth, which the outline would fill with ink. Capes stay.</summary>
    private static void CloseInlets(List<SKPoint> coast, float mouth)
    {
        for (int i = 0; i < coast.Count; i++)
        {
            for (int skipped = Math.Min(3, coast.Count - i - 2); skipped > 0; skipped--)
            {
                bool narrow = SKPoint.Distance(coast[i], coast[i + skipped + 1]) < mouth;
                float water = -Shape.ClockwiseArea([.. coast.GetRange(i, skipped + 2)]);
                if (narrow && water > 0 && water < 2 * mouth * mouth)
                {
                    coast.RemoveRange(i + 1, skipped);
                    break;
                }
            }
        }
    }

    private static SKPoint[] ReadArc(JsonElement steps, SKPoint scale, SKPoint origin)
    {
        var points = new List<SKPoint>();
        var at = SKPoint.Empty;
        foreach (var step in steps.EnumerateArray())
        {
            at += ReadPoint(step);
            points.Add(new SKPoint(origin.X + at.X * scale.X, origin.Y + at.Y * scale.Y));
        }

        return [.. points];
    }

    private static SKPoint ReadPoint(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
}
