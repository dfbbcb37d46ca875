/// <summary>Someone running for President: the player's candidate, as far as it has been built, or an opponent.</summary>
public sealed class Candidate
{
    public const int HotIssueCount = 3;

    public string? firstName { get; set; }

    public string? lastName { get; set; }

    public string fullName => $"{firstName} {lastName}";

    public Avatar? avatar { get; set; }

    public GradeLevel gradeLevel { get; set; }

    public State? homeState { get; set; }

    /// <summary>The key of the slogan's text; <see cref="SloganText"/> is what the player reads.</summary>
    public string? slogan { get; set; }

    public Party? candidateParty { get; set; }

    /// <summary>Five slots, filled from the first.</summary>
    public Issue?[] issues { get; set; } = EmptySlots();

    /// <summary>Three slots once a party has been chosen.</summary>
    public Issue?[]? hotIssues { get; set; }

    public int issueCount { get; set; }

    public int money { get; set; }

    public int correctResponses { get; set; }

    public int incorrectResponses { get; set; }

    public DateTime startTime { get; set; } = Clock.Now;

    /// <summary>
    /// The three progress values run from 0 to 1; each section of the creator opens when the one before is at 1.
    /// </summary>
    public float avatarCreationProgress { get; set; }

    public float issueChoiceProgress { get; set; }

    public float campaignCreationProgress { get; set; }

    public VicePresident? vicePresident { get; set; }

    public int oldCorrect { get; set; }

    public int oldIncorrect { get; set; }

    public Issue?[] oldIssues { get; set; } = EmptySlots();

    public Issue?[]? oldHotIssues { get; set; }

    public int oldIssueCount { get; set; }

    public Party? oldParty { get; set; }

    public float oldIssueChoiceProgress { get; set; }

    /// <summary>The issues of the filled slots, in slot order.</summary>
    public List<Issue> HeldIssues => [.. issues.OfType<Issue>()];

    public MacroManager.Gender Gender => avatar?.Gender ?? MacroManager.Gender.Female;

    /// <summary>The slogan in the current language. One that is not a key is shown as it stands.</summary>
    public string SloganText => slogan == null ? "" : LanguageManager.TextOr(slogan, slogan);

    /// <summary>Asking for no issue is true while a slot is empty.</summary>
    public bool hasIssue(Issue? issue) => issues.Contains(issue);

    /// <summary>The new number of issues, or -1 when the issue is already held or no slot is free.</summary>
    public int TryAddIssue(Issue? issue)
    {
        int free = Array.IndexOf(issues, null);
        if (free < 0 || hasIssue(issue))
            return -1;
        issues[free] = issue;
        return ++issueCount;
    }

    /// <summary>The first of this candidate's issues that is also in the list.</summary>
    public Issue? hasMatchingIssue(IEnumerable<Issue> issuesToCompare) => HeldIssues.Find(issuesToCompare.Contains);

    public bool isIssueHot(Issue? i) => hotIssues?.Contains(i) == true;

    /// <summary>Remembers the party for <see cref="restoreOldParty"/>; the party itself stays.</summary>
    public void clearParty() => oldParty = candidateParty;

    public void restoreOldParty() => candidateParty = oldParty;

    /// <summary>Empties the issue slots, keeping a copy for <see cref="restoreOldIssues"/>. The hot issues stay.</summary>
    public void clearIssues()
    {
        oldIssues = issues;
        oldHotIssues = hotIssues?.ToArray();
        oldIssueCount = issueCount;
        oldIssueChoiceProgress = issueChoiceProgress;
        oldCorrect = correctResponses;
        oldIncorrect = incorrectResponses;

        issues = EmptySlots();
        issueCount = 0;
        correctResponses = 0;
        incorrectResponses = 0;
    }

    public void restoreOldIssues()
    {
        issues = oldIssues;
        hotIssues = oldHotIssues;
        issueCount = oldIssueCount;
        issueChoiceProgress = oldIssueChoiceProgress;
        candidateParty = oldParty;
        correctResponses = oldCorrect;
        incorrectResponses = oldIncorrect;
    }

    /// <summary>Forgets party, issues and slogan, here and in the session. For the player's candidate only.</summary>
    public void clearDataOnGradeSelect()
    {
        ForgetIssueChoice();
        oldHotIssues = EmptySlots();
        oldIssues = EmptySlots();
        oldIssueCount = 0;
        oldParty = null;
        correctResponses = 0;
        incorrectResponses = 0;
        slogan = "";

        var session = PlayerManager.Instance.session;
        session.ResetIssueProgress();
        session.candidateSlogan = "";
    }

    public void ResetIssueProgress()
    {
        ForgetIssueChoice();
        hotIssues = new Issue?[HotIssueCount];
    }

    public void LogIssues() => Log.Info($"{fullName} issues: {string.Concat(HeldIssues.Select(issue => " " + issue.title))}");

    private static Issue?[] EmptySlots() => new Issue?[GameSettingsManager.CANDIDATE_ISSUE_COUNT];

    private void ForgetIssueChoice()
    {
        candidateParty = null;
        issues = EmptySlots();
        issueCount = 0;
        issueChoiceProgress = 0;
        campaignCreationProgress = 0;
        oldIssueChoiceProgress = 0;
        oldCorrect = 0;
        oldIncorrect = 0;
    }
}
