namespace TenWeeks.Engine;

// Stage units, x to the right and y down. An object fills its parent until it is told otherwise.
public sealed partial class Node
{
    // Each edge is a fraction of the parent's size plus an offset.
    private Vector2 anchorMin;
    private Vector2 anchorMax = Vector2.One;
    private Vector2 offsetMin;
    private Vector2 offsetMax;

    /// <summary>A shift from the laid-out place. This and the three below are what animations change.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Opacity of the object and all under it. At 0 they are not drawn and cannot be hit.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The point that scaling and rotation keep still, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Lifts the object out of tree order: higher layers are drawn, and hit, above lower ones. Null inherits.</summary>
    public int? Layer { get; set; }

    /// <summary>The layer that the node is drawn on: its own, or that of the nearest parent that has one.</summary>
    public int DrawnLayer
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
            {
                if (node.Layer is { } layer)
                    return layer;
            }

            return 0;
        }
    }

    /// <summary>The laid-out rectangle in the parent.</summary>
    public Rect Rect => RectIn(Parent?.Size ?? Stage.Size);

    public Vector2 Size => Rect.Size;

    /// <summary>From the object's own space (origin at its top left corner) to the stage.</summary>
    public Matrix3x2 ToStage => MatrixFor(Rect) * (Parent?.ToStage ?? Matrix3x2.Identity);

    /// <summary>The box around the object as it is drawn on the stage.</summary>
    public Rect StageRect => new Rect(Vector2.Zero, Size).Transformed(ToStage);

    /// <summary>Where the pivot is on the stage. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 StagePosition
    {
        get => Vector2.Transform(Size * Pivot, ToStage);
        set => Offset = (Parent?.ToLocal(value) ?? value) - Rect.Position - Size * Pivot;
    }

    /// <summary>The object's opacity with that of its ancestors.</summary>
    public float StageAlpha => Alpha * (Parent?.StageAlpha ?? 1);

    public Vector2 ToLocal(Vector2 stagePoint) =>
        Matrix3x2.Invert(ToStage, out var inverse) ? Vector2.Transform(stagePoint, inverse) : new Vector2(float.NaN);

    /// <summary>A fixed rectangle, from the parent's top left corner.</summary>
    public Node At(float x, float y, float width, float height) =>
        Place(Vector2.Zero, Vector2.Zero, new(x, y), new(x + width, y + height));

    public Node At(Rect rect) => At(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>A fixed size around a point of the parent.</summary>
    public Node Around(float x, float y, float width, float height) => At(x - width / 2, y - height / 2, width, height);

    /// <summary>A fixed size in the middle of the parent. One of the <c>At…</c> methods can then move it to an edge.</summary>
    public Node Sized(float width, float height) =>
        Place(new(0.5f), new(0.5f), new Vector2(width, height) / -2, new Vector2(width, height) / 2);

    /// <summary>Fills the parent but for a margin; a side that is given overrides <paramref name="all"/>.</summary>
    public Node Inset(float all = 0, float? left = null, float? top = null, float? right = null, float? bottom = null) =>
        Place(Vector2.Zero, Vector2.One, new(left ?? all, top ?? all), new(-(right ?? all), -(bottom ?? all)));

    /// <summary>Covers a share of the parent, each edge from 0 to 1.</summary>
    public Node Span(float left, float top, float right, float bottom) =>
        Place(new(left, top), new(right, bottom), Vector2.Zero, Vector2.Zero);

    /// <summary>Keeps the height, or takes a new one, and hangs the object below the parent's top edge.</summary>
    public Node AtTop(float margin, float? height = null) => Dock(axis: 1, edge: 0, margin, height);

    public Node AtBottom(float margin, float? height = null) => Dock(axis: 1, edge: 1, margin, height);

    public Node AtLeft(float margin, float? width = null) => Dock(axis: 0, edge: 0, margin, width);

    public Node AtRight(float margin, float? width = null) => Dock(axis: 0, edge: 1, margin, width);

    public Node Pivoted(float x, float y)
    {
        Pivot = new Vector2(x, y);
        return this;
    }

    public Node Rotated(float degrees)
    {
        Rotation = degrees;
        return this;
    }

    public Node Mirrored()
    {
        Scale *= new Vector2(-1, 1);
        return this;
    }

    public Node Faded(float alpha)
    {
        Alpha = alpha;
        return this;
    }

    public Node OnLayer(int layer)
    {
        Layer = layer;
        return this;
    }

    internal Rect RectIn(Vector2 parentSize)
    {
        var min = parentSize * anchorMin + offsetMin;
        return new Rect(min, parentSize * anchorMax + offsetMax - min);
    }

    internal Matrix3x2 MatrixFor(Rect rect)
    {
        var move = Matrix3x2.CreateTranslation(rect.Position + Offset);
        if (Scale == Vector2.One && Rotation == 0)
            return move;
        var pivot = rect.Size * Pivot;
        return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot) * move;
    }

    private Node Place(Vector2 minAnchor, Vector2 maxAnchor, Vector2 minOffset, Vector2 maxOffset)
    {
        (anchorMin, anchorMax, offsetMin, offsetMax) = (minAnchor, maxAnchor, minOffset, maxOffset);
        return this;
    }

    private Node Dock(int axis, int edge, float margin, float? newLength)
    {
        if (newLength == null && anchorMin[axis] != anchorMax[axis])
            throw new InvalidOperationException($"{Path} needs a size before it can be moved to an edge.");
        float length = newLength ?? offsetMax[axis] - offsetMin[axis];
        anchorMin[axis] = anchorMax[axis] = edge;
        offsetMin[axis] = edge == 0 ? margin : -margin - length;
        offsetMax[axis] = offsetMin[axis] + length;
        return this;
    }
}
