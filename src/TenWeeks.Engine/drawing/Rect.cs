/*
 * Keeps a rectangle as corner and size and derives its edges from them. Intersect, Union and
 * RoundedOut work on two opposite corners, which Between turns back into a size without checking
 * their order, so a result can have a negative size, which IsEmpty catches.
 */
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>A rectangle by its top left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Position + Size / 2;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>
    /// Negated so that a NaN size counts as empty, like zero and negative ones.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Bottom <= Bottom;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.X < Right && X < other.Right && other.Y < Bottom && Y < other.Bottom;

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>
    /// Where the two lie apart the size is negative: spans 0 to 2 and 5 to 9 give X 5, Width -3.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Position, other.Position), Vector2.Min(Far, other.Far));

    public Rect Union(Rect other) => Between(Vector2.Min(Position, other.Position), Vector2.Max(Far, other.Far));

    /// <summary>The box around the four corners after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Half the box's size, from the absolute reach of both sides: 4 x 2 turned by 90 degrees
        // gives (1, 2).
        var reach = (Vector2.Abs(matrix.X) * Width + Vector2.Abs(matrix.Y) * Height) / 2;
        return new Rect(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";

    internal Rect RoundedOut() =>
        Between(new(MathF.Floor(X), MathF.Floor(Y)), new(MathF.Ceiling(Right), MathF.Ceiling(Bottom)));

    internal SKRect ToSkia() => new(X, Y, Right, Bottom);

    private Vector2 Far => new(Right, Bottom);

    private static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);
}
