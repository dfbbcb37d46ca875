namespace TenWeeks.Engine;

/// <summary>The colour of the window beside the stage. The topmost one that is fully visible decides.</summary>
public sealed class Backdrop(Color color) : Component
{
    public static Color Default => Color.Hex(0x17233F);

    public Color Color { get; set; } = color;
}
