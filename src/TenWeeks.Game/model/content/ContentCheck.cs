/*
 * Holds the loaded content against the rules that the set-up and DataManager rely on, and raises a
 * ContentException at the first one broken. Each applies a rule record by record, while Need
 * states a rule about a pool as a whole. Record rules return the problem as text, or null for
 * none, which lets them be chained. The sets built on the way are local to a check, and the checks
 * use no results of one another, so their order decides only which problem is reported first.
 */
using Condition = DataManager.RoundFeedback.Condition;

/// <summary>
/// Finds, at launch, whatever in the content would stop a campaign later: a dangling reference or too small a pool.
/// </summary>
internal sealed class ContentCheck(GameContent content, NewGameUtils setUp)
{
    // The player holds up to five of a party's issues, and the tutorial's rival needs four more.
    private const int IssuesPerParty = 2 * GameSettingsManager.CANDIDATE_ISSUE_COUNT - 1;

    /// <summary>
    /// Half of this total is 269, which makes 270 the smallest majority.
    /// </summary>
    private const int AllVotes = 538;

    private static readonly Party[] Parties = [Party.Democratic, Party.Republican];

    /// <exception cref="ContentException">The first problem found.</exception>
    public void Run()
    {
        CheckStates();
        CheckIssues();
        CheckPeople();
        CheckTunings();
        CheckLines();
    }

    private static void Each<T>(string file, IReadOnlyList<T> records, Func<T, string?> problemOf)
    {
        // PlaceOf counts from one, so a problem at i = 0 is reported as "record 1".
        for (int i = 0; i < records.Count; i++)
        {
            if (problemOf(records[i]) is { } problem)
                throw new ContentException(ContentFile.PlaceOf(file, i), problem);
        }
    }

    private static void Need(bool holds, string file, string problem)
    {
        if (!holds)
            throw new ContentException(file, problem);
    }

    /// <summary>
    /// Numbers in the records start at one: with 8 looks, 1 and 8 pass, while 0 and 9 return a
    /// problem.
    /// </summary>
    private static string? BadNumber(string field, int number, Avatar[] looks) =>
        number >= 1 && number <= looks.Length ? null : $"\"{field}\" must be from 1 to {looks.Length}.";

    /// <summary>
    /// Null means that both languages have the key. If both lack it, only the English gap is
    /// reported.
    /// </summary>
    private string? MissingText(string key) =>
        !content.English.Contains(key) ? $"there is no English text \"{key}\"."
        : !content.Spanish.Contains(key) ? $"there is no Spanish text \"{key}\"."
        : null;

    private void CheckStates()
    {
        var seen = new HashSet<string>();
        // Add returns false for a value already in the set, so one pass both finds duplicates and
        // gathers the abbreviations for the look-up of the named states.
        Each(State.File, content.States, state =>
            !seen.Add(state.abbrev) ? $"\"{state.abbrev}\" is listed twice."
            : state.electoralVotes < 1 ? $"{state.name} needs at least one electoral vote."
            : state.funds < 0 ? $"{state.name} cannot have negative funds."
            : null);
        foreach (string abbrev in NewGameUtils.NamedStates)
            Need(seen.Contains(abbrev), State.File, $"the set-up needs the state \"{abbrev}\".");

        // The votes bar and the goal of 270 stand for a half of all the votes, and a tie loses.
        long votes = content.States.Sum(state => (long)state.electoralVotes);
        // The sum is a long so that huge numbers in the file end in this message and not in an
        // OverflowException.
        Need(votes == AllVotes, State.File, $"the states have {votes} electoral votes in all, and need {AllVotes}.");
    }

    private void CheckIssues()
    {
        // Gathered before the pass, so an issue may name an opposite that stands later in the
        // file; -1 stands for no opposite.
        var ids = content.Issues.ConvertAll(issue => issue.id);
        var seen = new HashSet<int>();
        Each(Issue.File, content.Issues, issue =>
            !seen.Add(issue.id) ? $"the id {issue.id} is used twice."
            : issue.oppositeId != -1 && !ids.Contains(issue.oppositeId) ? $"there is no issue {issue.oppositeId}."
            : issue.TextKeys.Select(MissingText).FirstOrDefault(problem => problem != null));

        // Each grade adds to the one below it, so the lowest has the smallest pools.
        foreach (var party in Parties)
        {
            int count = content.IssuesOf(party, GradeLevel.ELEMENTARY).Count;
            Need(
                count >= IssuesPerParty, Issue.File,
                $"the {party} party has {count} ELEMENTARY issues and needs {IssuesPerParty}.");
        }
    }

    private void CheckPeople()
    {
        Each(VicePresident.File, content.RunningMates, mate =>
            !content.States.Exists(state => state.name == mate.stateName) ? $"there is no state \"{mate.stateName}\"."
            : BadNumber("avatarID", mate.avatarID, setUp.vpAvatars) ?? MissingText(mate.description));
        // Comparing with the first mate is enough: if none differs from it, they share one look.
        // An empty list also ends in this message, because the function that reads entry 0 is then
        // never run.
        Need(content.RunningMates.Exists(mate => mate.avatarID != content.RunningMates[0].avatarID),
            VicePresident.File, "each side needs a running mate with a look of their own.");

        Each(OpponentPairing.File, content.Opponents, pairing => BadNumber("presIdx", pairing.pIdx, setUp.avatars));
        foreach (var (index, look) in setUp.avatars.Index())
        {
            Need(content.Opponents.Exists(pairing => pairing.Suits(index, look.isMale, setUp.avatars)),
                OpponentPairing.File, $"nobody can run against a player with look {index + 1}.");
        }

        Each(Slogan.File, content.Slogans, slogan => MissingText(slogan.Text));
        bool slogansDiffer = content.Slogans.Exists(slogan => slogan.Text != content.Slogans[0].Text);
        Need(slogansDiffer, Slogan.File, "each side needs a slogan of its own.");
    }

    private void CheckTunings()
    {
        // A record serves a grade by its number, so renumbering GradeLevel means changing the
        // difficulties in the file too.
        foreach (var grade in Enum.GetValues<GradeLevel>())
        {
            Need(content.AIConfigs.Exists(config => config.difficulty == (int)grade),
                AIConfig.File, $"no record has the difficulty {(int)grade}.");
        }
    }

    private void CheckLines()
    {
        CheckTable(StringTable.MiscFile, content.MiscText);
        CheckTable(StringTable.TutorialFile, content.TutorialText);
        Each(OpponentFlavorCollection.File, content.RivalLines, line => MissingText(line.text));

        // BuildCaptions uses the party's name as a dictionary key, and an unknown name would raise
        // a KeyNotFoundException there.
        Each(PersuasionCollection.File, content.Captions, line =>
            Array.Exists(Parties, party => party.name == line.party)
                ? MissingText(line.text)
                : $"there is no party \"{line.party}\".");
        foreach (var party in Parties)
        {
            foreach (var captionClass in Enum.GetValues<DataManager.PersuasionKeys>())
            {
                // CaptionClass gives null for an unknown wording, and null equals no class, so
                // such a line does not count here.
                Need(
                    content.Captions.Any(line => line.party == party.name && DataManager.CaptionClass(line.type) == captionClass),
                    PersuasionCollection.File, $"the {party} party has no {captionClass} caption.");
            }
        }

        Each(RoundFeedbackCollection.File, content.Feedback, line => MissingText(line.text));
        // ADVICE and QUOTE come after NINTH and are not required here; for an empty pool of quotes
        // GetQuoteFeedback has a fixed answer.
        for (var condition = Condition.AHEAD; condition <= Condition.NINTH; condition++)
        {
            Need(content.Feedback.Any(line => DataManager.RoundFeedback.GetCondition(line.condition) == condition),
                RoundFeedbackCollection.File, $"there is no line for the condition {condition}.");
        }
    }

    private void CheckTable(string file, StringTable table)
    {
        foreach (var (name, key) in table)
        {
            if (MissingText(key) is { } problem)
                throw new ContentException($"{file}, \"{name}\"", problem);
        }
    }
}
