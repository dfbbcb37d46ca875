/// <summary>What lies above what, across all scenes. A scene's own screens are on layer 0.</summary>
public static class Layers
{
    public const int Bus = 10;
    public const int Tutorial = 20;
    public const int Help = 30;

    /// <summary>The corner buttons, which also close the help screen.</summary>
    public const int Hud = 40;
    public const int Tooltip = 45;
    public const int Dialog = 50;
    public const int Settings = 55;
    public const int Glossary = 60;
    public const int Wipe = 70;
    public const int SaveIndicator = 80;
    public const int Console = 90;
}
