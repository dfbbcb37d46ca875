/*
 * Fills the campaign sheet from a candidate and the current session. Initialize may be called
 * again for each visit; it writes the identity, the issues, the date, the slogan, the score and
 * the play time. The score and play time texts have placeholders that FillScore and FillPlayTime
 * replace from fields, so the fields are set before the keys. A change of language comes back
 * through dateChanged, which uses the candidate that was kept.
 */
namespace CandidateCreator;

/// <summary>The sheet that sums a candidate up, on the screen and in print.</summary>
public sealed partial class CampaignKitDisplay : Component
{
    /// <summary>
    /// Null until the first Initialize, which also makes it the sign that the language event is not
    /// yet subscribed.
    /// </summary>
    private Candidate? _lastKnownCandidate;
    private int numCorrect;
    private int numIncorrect;
    private TimeSpan playTime;

    public required AvatarDisplay avatar { get; init; }

    public required IReadOnlyList<Label> slogan { get; init; }

    public required LocalizedText partyName { get; init; }

    public required Label stateName { get; init; }

    public required Label dateField { get; init; }

    public required LocalizedText playTimeField { get; init; }

    public required LocalizedText issueIDScore { get; init; }

    public required Node repubIcon { get; init; }

    public required Node democIcon { get; init; }

    /// <summary>One row for each issue slot: an icon, and then a title.</summary>
    public required Node issueContainer { get; init; }

    public void Initialize(Candidate c)
    {
        // Subscribes once however often the sheet is filled, so that one change of language does
        // not run the handler several times.
        if (_lastKnownCandidate == null)
            LanguageManager.Instance.OnLanguageChanged += dateChanged;
        // Kept before dateChanged is called below, which takes the slogan from it.
        _lastKnownCandidate = c;
        ShowIdentity(c);
        ShowIssues(c);
        dateChanged(LanguageManager.Instance.Current);

        var session = PlayerManager.Instance.session;
        (numCorrect, numIncorrect) = (session.GetAcquiredIssueIDs().Count, session.GetFailedIssueIDs().Count);
        issueIDScore.Key = "UI_CampaignKit_SupportingStatementList";

        // A school computer's clock may have been set back since the candidate was made.
        playTime = Clock.Now > c.startTime ? Clock.Now - c.startTime : TimeSpan.Zero;
        playTimeField.Key = "UI_Shared_Player_HoursMinutes";
        Log.Info("Play Time Hours: " + playTime.Hours);
    }

    /// <summary>Writes today's date and the slogan in the language.</summary>
    public void dateChanged(LocalizationLanguage language)
    {
        var today = Clock.Now;
        // A language with neither word in its name leaves the date text as it was.
        if (language.name.Contains("Spanish"))
            dateField.Text = $"{today.Day}/{today.Month}/{today.Year}";
        else if (language.name.Contains("English"))
            dateField.Text = $"{today.Month}/{today.Day}/{today.Year}";

        // The candidate's slogan is a text key. Without one, the labels keep what they have.
        if (_lastKnownCandidate?.slogan is not { Length: > 0 } key)
            return;
        foreach (var label in slogan)
            label.Text = language.Get(key);
    }

    /// <summary>
    /// Keeps the language manager from calling a destroyed sheet. Removing a handler that was never
    /// added does nothing.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.Instance.OnLanguageChanged -= dateChanged;

    private string FillScore(string text) =>
        text.Replace("{STATEMENT_CORRECT_COUNT}", $"{numCorrect}").Replace("{STATEMENT_INCORRECT_COUNT}", $"{numIncorrect}");

    /// <summary>
    /// Hours and minutes are separate parts of the span: 90 minutes fill in as 1 and 30.
    /// </summary>
    private string FillPlayTime(string text) =>
        text.Replace("{PLAYTIME_HOURS}", $"{playTime.Hours}").Replace("{PLAYTIME_MINUTES}", $"{playTime.Minutes}");

    private void ShowIdentity(Candidate c)
    {
        CampaignGoods.Dress(Node, c);
        stateName.Get<StateNameText>().State = c.homeState;
        // The candidate must have a party by now.
        partyName.Key = "UI_Shared_Header_" + c.candidateParty!.name;
        repubIcon.Active = c.candidateParty == Party.Republican;
        democIcon.Active = !repubIcon.Active;

        avatar.Node.Active = c.avatar != null;
        if (c.avatar != null)
            avatar.SetAvatar(c.avatar);
    }

    private void ShowIssues(Candidate c)
    {
        // Zip stops at the shorter side, so a row without a matching entry is left untouched,
        // while a null entry hides its row.
        foreach (var (row, issue) in issueContainer.Children.Zip(c.issues))
        {
            IssueStrip.ShowIn(row.Children[0], c, issue);
            row.Active = issue != null;
            if (issue != null)
                row.Children[1].Get<LocalizedText>().Key = issue.title;
        }
    }
}
