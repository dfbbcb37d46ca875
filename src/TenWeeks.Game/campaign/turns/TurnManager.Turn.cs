public sealed partial class TurnManager
{
    /// <summary>The length of a campaign.</summary>
    public const int INITIAL_WEEKS_LEFT = 10;

    /// <summary>Whose move it is; between two weeks it is nobody's.</summary>
    public enum Turn
    {
        PLAYER,
        AI,
        SYSTEM,
    }
}
