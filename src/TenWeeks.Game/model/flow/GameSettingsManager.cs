/// <summary>How many issues a candidate runs on, and the size the screens are designed for.</summary>
public static class GameSettingsManager
{
    public const int missionNum = 0;
    public const int CANDIDATE_ISSUE_COUNT = 5;
    public const int SCREEN_WIDTH = 2048;
    public const int SCREEN_HEIGHT = 1536;
}
