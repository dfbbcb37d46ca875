/// <summary>Selects the opponent's tuning for the player's grade level.</summary>
public sealed class AIConfigManager
{
    /// <summary>
    /// Init casts the grade level's number straight to this type, so the order counts: 1 becomes
    /// MEDIUM and finds the row whose difficulty is 1.
    /// </summary>
    public enum Difficulty
    {
        EASY,
        MEDIUM,
        HARD,
    }

    /// <summary>The manager that was initialized last.</summary>
    public static AIConfigManager Instance =>
        RunState.Of<Slot>().Latest ?? throw new InvalidOperationException("No AIConfigManager has been initialized.");

    public Dictionary<int, AIConfig> configurations { get; } = [];

    public Difficulty difficulty { get; private set; }

    /// <summary>
    /// Throws KeyNotFoundException unless Init has stored a row for this difficulty.
    /// </summary>
    public AIConfig Lookup => configurations[(int)difficulty];

    /// <summary>
    /// Needs a player candidate; a later change of grade level takes effect only through another
    /// call.
    /// </summary>
    public void Init()
    {
        RunState.Of<Slot>().Latest = this;
        difficulty = (Difficulty)PlayerManager.Player.gradeLevel;
        Log.Info($"DIFFICULTY = {difficulty}");
        // Of rows with the same difficulty, the last wins.
        foreach (var config in DataManager.Instance.aiConfigs)
            configurations[config.difficulty] = config;
    }

    private sealed class Slot
    {
        public AIConfigManager? Latest;
    }
}
