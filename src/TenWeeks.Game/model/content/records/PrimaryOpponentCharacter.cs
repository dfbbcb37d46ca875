/// <summary>A rival in the primary debate, with lines for each turn that the conversation can take.</summary>
public sealed class PrimaryOpponentCharacter(string name)
{
    public const string NAME_FEMALE = "F_Opponent_1";
    public const string NAME_NONBINARY = "NB_Opponent_1";
    public const string NAME_MALE = "M_Opponent_1";

    // Spelled as the content spells them, the uneven blanks included.
    public const string ISSUE_STANDARD_SUPPORT = "Standard Issue- Ask for Support";
    public const string ISSUE_STANDARD_CORRECT = "Standard Issue-Right Answer";
    public const string ISSUE_STANDARD_INCORRECT = "Standard Issue- Wrong Answer";
    public const string ISSUE_HOT_SUPPORT = "Hot Issue- Policy Suggestion";
    public const string ISSUE_HOT_CORRECT = "Policy Response- Right Answer";
    public const string ISSUE_HOT_INCORRECT = "Policy Response- Wrong Answer";
    public const string ISSUE_MAVERICK_SUPPORT = "Maverick- Ask for Support";
    public const string ISSUE_MAVERICK_CORRECT = "Maverick- Right Answer";
    public const string ISSUE_MAVERICK_INCORRECT = "Maverick- Wrong Answer";

    private readonly Dictionary<string, List<string>> _responses = [];

    public static IReadOnlyList<string> KnownConversationTypes { get; } =
    [
        ISSUE_STANDARD_SUPPORT, ISSUE_STANDARD_CORRECT, ISSUE_STANDARD_INCORRECT,
        ISSUE_HOT_SUPPORT, ISSUE_HOT_CORRECT, ISSUE_HOT_INCORRECT,
        ISSUE_MAVERICK_SUPPORT, ISSUE_MAVERICK_CORRECT, ISSUE_MAVERICK_INCORRECT,
    ];

    public string name { get; set; } = name;

    public void addResponse(string type, string text)
    {
        if (!KnownConversationTypes.Contains(type))
            Log.Info("unexpected response type added to PrimaryOpponentCharacter: " + type);
        _responses.TryAdd(type, []);
        _responses[type].Add(text);
    }

    /// <summary>The key of a random line of that type, or the empty text when the rival has none.</summary>
    public string getResponse(string type) => _responses.TryGetValue(type, out var lines) ? Rng.Pick(lines) : "";
}
