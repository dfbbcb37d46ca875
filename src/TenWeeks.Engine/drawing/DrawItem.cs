namespace TenWeeks.Engine;

/// <summary>One thing to draw, in pixels. Two equal items draw the same, which is how an unchanged frame is known.</summary>
internal readonly record struct DrawItem(
    Graphic Owner,
    Sprite Sprite,
    Matrix3x2 Matrix,
    Vector2 Size,
    Color Tint,
    Clip? Clip,
    FillMethod FillMethod = FillMethod.FromLeft,
    float FillAmount = 1)
{
    /// <summary>How many pixels the sprite's rectangle is rasterised to.</summary>
    public Vector2 RasterSize { get; init; }

    /// <summary>A hue that is not changing is kept in the pixels, which are then several times quicker to draw.</summary>
    public bool HueIsRasterised { get; init; }

    public Color Hue => Tint.WithAlpha(1);

    /// <summary>What its pixels are kept under.</summary>
    public (Sprite Sprite, Vector2 Size, Color Hue) RasterKey => (Sprite, RasterSize, HueIsRasterised ? Hue : Color.White);

    /// <summary>Drawn without its own pixels, which were not ready.</summary>
    public bool IsUnfinished { get; init; }

    /// <summary>The pixels it may touch.</summary>
    public Rect Bounds { get; init; }

    public Vector2 SizeOnScreen =>
        Vector2.Max(Vector2.One, Vector2.Round(Size * new Vector2(Matrix.X.Length(), Matrix.Y.Length())));
}
