namespace TenWeeks.Engine;

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,

    /// <summary>Round the middle, starting at the top.</summary>
    Clockwise,
}

/// <summary>
/// Shows a sprite, multiplied by <see cref="Graphic.Color"/>. A picture keeps its proportions, centred in the rectangle.
/// Without a sprite it shows nothing.
/// </summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the sprite shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    internal override DrawItem? ToItem(in Placement place)
    {
        var sprite = Node.TryGet<Selectable>()?.SpriteForLook ?? Sprite;
        if (sprite == null || FillAmount <= 0)
            return null;
        var (matrix, size) = (place.Matrix, place.Size);
        if (sprite.Size is { X: > 0 } own)
        {
            size = own * Math.Min(size.X / own.X, size.Y / own.Y);
            matrix = Matrix3x2.CreateTranslation((place.Size - size) / 2) * matrix;
        }

        var tint = Color.WithAlpha(Color.A * place.Alpha);
        return new DrawItem(this, sprite, matrix, size, tint, place.Clip, FillMethod, FillAmount);
    }
}
