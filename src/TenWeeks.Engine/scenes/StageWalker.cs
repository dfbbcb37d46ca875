namespace TenWeeks.Engine;

/// <summary>Where an object ends up on the stage.</summary>
internal readonly record struct Placement(Node Node, Matrix3x2 Matrix, Vector2 Size, float Alpha, Clip? Clip);

/// <summary>The rounded rectangle of a <see cref="Mask"/>, inside those of the masks above it.</summary>
internal sealed record Clip(Clip? Outer, Matrix3x2 Matrix, Vector2 Size, float Radius)
{
    public Rect Bounds
    {
        get
        {
            var own = new Rect(Vector2.Zero, Size).Transformed(Matrix);
            return Outer == null ? own : own.Intersect(Outer.Bounds);
        }
    }
}

/// <summary>Lists what is visible, from back to front. Drawing and hit testing share it, so they cannot disagree.</summary>
internal sealed class StageWalker
{
    private readonly SortedList<int, List<Placement>> layers = [];
    private readonly List<Placement> result = [];

    /// <summary>The list is reused by the next walk.</summary>
    public List<Placement> Walk(IEnumerable<Node> roots, Matrix3x2 view)
    {
        foreach (var root in roots)
        {
            if (root.Active)
                Visit(root, view, root.Parent?.Size ?? Stage.Size, 1, null, LayerAt(0));
        }

        result.Clear();
        for (int i = 0; i < layers.Count; i++)
        {
            result.AddRange(layers.GetValueAtIndex(i));
            layers.GetValueAtIndex(i).Clear();
        }

        return result;
    }

    private List<Placement> LayerAt(int order) => layers.TryGetValue(order, out var layer) ? layer : layers[order] = [];

    private void Visit(Node node, in Matrix3x2 parentMatrix, Vector2 parentSize, float alpha, Clip? clip, List<Placement> layer)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var rect = node.RectIn(parentSize);
        var matrix = node.MatrixFor(rect) * parentMatrix;
        if (node.Layer is { } order)
            layer = LayerAt(order);
        if (node.ComponentSpan.Length > 0)
            layer.Add(new Placement(node, matrix, rect.Size, alpha, clip));
        if (node.ChildSpan.Length == 0)
            return;

        foreach (var component in node.ComponentSpan)
        {
            if (component is Mask { Enabled: true } mask)
                clip = new Clip(clip, matrix, rect.Size, mask.Radius);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, matrix, rect.Size, alpha, clip, layer);
        }
    }
}
