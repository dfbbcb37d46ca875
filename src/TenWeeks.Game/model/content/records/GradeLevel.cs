/// <summary>The player's grade. It decides which issues are offered and how well the opponent plays.</summary>
public enum GradeLevel
{
    ELEMENTARY,
    MIDDLE,
    HIGH,
}
