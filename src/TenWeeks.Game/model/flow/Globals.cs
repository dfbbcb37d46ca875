/// <summary>Constants of the whole game, and flags that last for one run of it.</summary>
public static class Globals
{
    public const int MAX_PHONE_BATTERY = 3;

    public const string MALE_PREFIX = "M_";
    public const string FEMALE_PREFIX = "F_";
    public const string NB_PREFIX = "NB_";

    private const int VoicedIssues = 28;

    /// <summary>Voice-over lines that are followed by a second line.</summary>
    public static readonly IReadOnlyList<string> PART_1_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED =
        ["UI_IssueGuide_RepublicanParty", "UI_IssueGuide_DemocraticParty", .. IssueKeys("IssueName_")];

    /// <summary>The second line of each, at the same position.</summary>
    public static readonly IReadOnlyList<string> PART_2_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED =
        ["UI_IssueGuide_RepublicanDescription", "UI_IssueGuide_DemocraticDescription", .. IssueKeys("IssueDescription_")];

    public static readonly IReadOnlyList<string> HELP_TIPS =
        ["RoundFeeback_19", "RoundFeeback_23", "RoundFeeback_26", "RoundFeeback_27", "RoundFeeback_30"];

    public static int SELECTED_AVATAR_IDX
    {
        get => Run.AvatarIndex;
        set => Run.AvatarIndex = value;
    }

    public static int SELECTED_AVATAR_PAGE
    {
        get => Run.AvatarPage;
        set => Run.AvatarPage = value;
    }

    public static bool VERY_FIRST_DEBATE
    {
        get => Run.VeryFirstDebate;
        set => Run.VeryFirstDebate = value;
    }

    /// <summary>The profile screen has already celebrated this candidate.</summary>
    public static bool SHOWED_PROFILE_COMPLETE
    {
        get => Run.ShowedProfileComplete;
        set => Run.ShowedProfileComplete = value;
    }

    public static bool ALREADY_POPULATED_FOR_DEBUG
    {
        get => Run.PopulatedForDebug;
        set => Run.PopulatedForDebug = value;
    }

    /// <summary>The game was started anew rather than loaded.</summary>
    public static bool isNewGame
    {
        get => Run.IsNewGame;
        set => Run.IsNewGame = value;
    }

    /// <summary>Shared by every issue icon, so that one tooltip shows at a time.</summary>
    public static Issue? CURR_TOOLTIP_ISSUE
    {
        get => Run.TooltipIssue;
        set => Run.TooltipIssue = value;
    }

    public static Node? CURR_TOOLTIP_CTRL
    {
        get => Run.Tooltip;
        set => Run.Tooltip = value;
    }

    public static Node? MAIN_CAMERA
    {
        get => Run.MainCamera;
        set => Run.MainCamera = value;
    }

    /// <summary>True from the start of the campaign map until its game-over screen closes.</summary>
    public static bool IN_GAME
    {
        get => Run.InGame;
        set => Run.InGame = value;
    }

    private static RunValues Run => RunState.Of<RunValues>();

    /// <summary>Makes sure that this run's values exist before any screen uses them.</summary>
    public static void init() => _ = Run;

    /// <summary>The line that follows a finished one, or the empty text.</summary>
    public static string GetNextVOKey(string completedKey) => PART_1_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED
        .Zip(PART_2_OF_AUDIO_THAT_SHOULD_HAVE_BEEN_COMBINED)
        .FirstOrDefault(pair => pair.First == completedKey).Second ?? "";

    public static string GetRandomHelp() => Rng.Pick(HELP_TIPS);

    private static IEnumerable<string> IssueKeys(string prefix) =>
        Enumerable.Range(1, VoicedIssues).Select(id => $"{prefix}{id:00}");

    private sealed class RunValues
    {
        public int AvatarIndex = -1;
        public int AvatarPage = -1;
        public bool VeryFirstDebate = true;
        public bool ShowedProfileComplete;
        public bool PopulatedForDebug;
        public bool IsNewGame;
        public Issue? TooltipIssue;
        public Node? Tooltip;
        public Node? MainCamera;
        public bool InGame;
    }
}
