/// <summary>The convention hall's curtain, in neither party's colour.</summary>
internal static class Curtain
{
    public static readonly Color Cloth = Color.Hex(0x4B4A78);

    /// <summary>Parts the object's child "Curtain" from the middle.</summary>
    public static Pose Opening =>
        Poses.Move("Curtain/Left", Vector2.Zero, new(-Stage.Width / 2, 0), Ease.InOut)
        + Poses.Move("Curtain/Right", Vector2.Zero, new(Stage.Width / 2, 0), Ease.InOut)
        + ((root, t) => root["Curtain"].Active = t < 1);

    public static Node Template() => new("Curtain")
    {
        Kit.Prop("Left", "Places/Convention/curtain-left", 0, 0),
        Kit.Prop("Right", "Places/Convention/curtain-right", Stage.Width / 2, 0),
    };
}
