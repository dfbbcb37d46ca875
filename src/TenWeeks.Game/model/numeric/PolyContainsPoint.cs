/// <summary>The even-odd test of a point against a polygon.</summary>
public static class PolyContainsPoint
{
    public static bool ContainsPoint(IReadOnlyList<Vector2> points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0; i < points.Count; i++)
        {
            var to = points[i];
            // For i = 0 this wraps round to the last point, which closes the polygon.
            var from = points[(i + points.Count - 1) % points.Count];
            // A level edge fails this test, so the division below never has from.Y - to.Y equal to
            // 0.
            bool crossesHeight = (to.Y <= p.Y) != (from.Y <= p.Y);
            if (crossesHeight && p.X < to.X + (from.X - to.X) * (p.Y - to.Y) / (from.Y - to.Y))
                inside = !inside;
        }

        return inside;
    }
}
