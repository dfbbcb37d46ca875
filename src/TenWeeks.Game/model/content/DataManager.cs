/// <summary>Answers the game's questions about its content: issues, slogans, running mates, lines and captions.</summary>
public sealed partial class DataManager(GameContent content) : Component
{
    private const int SeriousSlogansOffered = 4;
    private const int SillySlogansOffered = 3;

    public static DataManager Instance => Singleton<DataManager>.Instance;

    /// <summary>Slogans are held as their text keys.</summary>
    public List<string> sillySlogans { get; } = [];

    public List<string> seriousSlogans { get; } = [];

    public List<string> allSlogans { get; } = [];

    public List<Issue> allIssues => content.Issues;

    public StringTable miscText => content.MiscText;

    public StringTable tutorialText => content.TutorialText;

    public List<string> stateAbbrevs => content.States.ConvertAll(state => state.abbrev);

    /// <summary>Saves refer to running mates by position, so the order must never change.</summary>
    public List<VicePresident> vpData => content.RunningMates;

    /// <summary>Saves refer to opponents by position, so the order must never change.</summary>
    public OpponentPairing[] opponentData { get; } = [.. content.Opponents];

    public IReadOnlyList<AIConfig> aiConfigs => content.AIConfigs;

    /// <summary>A new list of the issues of the candidate's party at the candidate's grade; empty without a party.</summary>
    public List<Issue> getIssues(Candidate c) => c.candidateParty == null ? [] : content.IssuesOf(c.candidateParty, c.gradeLevel);

    /// <summary>The same for the other party; null without a party.</summary>
    public List<Issue>? getOpposingPartyIssues(Candidate c) => c.candidateParty == null
        ? null
        : content.IssuesOf(c.candidateParty == Party.Democratic ? Party.Republican : Party.Democratic, c.gradeLevel);

    /// <summary>The other party's issues that the candidate could adopt without contradicting one already held.</summary>
    public List<Issue> getMaverikIssues(Candidate c) =>
        (getOpposingPartyIssues(c) ?? [])
            .FindAll(issue => !c.isIssueHot(issue) && !c.issues.Any(held => held?.oppositeId == issue.id));

    public Issue? GetIssueByID(int id) => allIssues.Find(issue => issue.id == id);

    /// <summary>A fresh handful of slogan keys to choose from, the serious ones first.</summary>
    public List<string> getSlogans() =>
    [
        .. seriousSlogans.OrderBy(_ => Rng.Value).Take(SeriousSlogansOffered)
            .Union(sillySlogans.OrderBy(_ => Rng.Value).Take(SillySlogansOffered)),
    ];

    public string GetSloganByIndex(int index) => allSlogans[index];

    public Sprite? GetSpriteByAbbrev(string abbrev) => Resources.FindSprite($"Images/States/Large/{abbrev}_512");

    protected override void Awake()
    {
        Singleton<DataManager>.Register(this);
        localizationSetMacroPostProcesesor(key => MacroManager.Instance.ReplacePronouns(key));
        localizationAddPostProcesesor(stringReplacement);

        foreach (var slogan in content.Slogans)
        {
            (slogan.Serious ? seriousSlogans : sillySlogans).Add(slogan.Text);
            allSlogans.Add(slogan.Text);
        }

        allIssues.ForEach(LinkIcon);
        BuildRivals();
        BuildCaptions();
        BuildRoundFeedback();
    }

    private static void LinkIcon(Issue issue)
    {
        issue.icon = Resources.FindSprite($"Images/Issues/{issue.iconName}") ?? issue.icon;
        if (issue.icon == null)
            Log.Error($"Issue '{issue.title}' is assigned to asset '{issue.iconName}' which does not exist");
    }
}
