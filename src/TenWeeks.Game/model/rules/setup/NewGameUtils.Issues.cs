public sealed partial class NewGameUtils
{
    private const int StatesPerHotIssue = 12;
    private const float ChanceOfLeans = 0.8f;

    /// <summary>Gives every state three issues that it supports and three that it opposes, and stores them.</summary>
    public void assignIssuesToStates()
    {
        CompleteHotIssues();
        foreach (var (hot, states) in Player.hotIssues!.OfType<Issue>().Zip(Shuffled(States).Chunk(StatesPerHotIssue)))
        {
            foreach (var state in states)
                state.AddSupportingIssue(hot);
        }

        List<Issue> offered = [.. Content.getIssues(Player), .. OtherPartysIssues()];
        foreach (var state in States)
        {
            var pool = offered.Except(state.opposingIssues).Except(state.supportingIssues).ToList();
            if (Rng.Value < ChanceOfLeans)
            {
                Lean(state, pool, toward: Player, against: PlayerManager.Opponent);
                Lean(state, pool, toward: PlayerManager.Opponent, against: Player);
            }

            Fill(state.opposingIssues, State.MAN_OPPOSE_ISSUES, pool, state.AddOpposingIssue);
            Fill(state.supportingIssues, State.MAX_SUPPORT_ISSUES, pool, state.AddSupportingIssue);
            Session.SetStateSupportedIssueIDs(state.abbrev, state.supportingIssues.Select(issue => issue.id));
            Session.SetStateOpposedIssueIDs(state.abbrev, state.opposingIssues.Select(issue => issue.id));
        }
    }

    /// <summary>
    /// Draws and stores whichever hot issues the player lacks: two are of the player's party, the last of the other.
    /// </summary>
    public void CompleteHotIssues()
    {
        var hot = Player.hotIssues ??= new Issue?[Candidate.HotIssueCount];
        for (int slot = 0; slot < hot.Length; slot++)
        {
            if (hot[slot] != null)
                continue;
            var pool = slot < hot.Length - 1 ? Content.getIssues(Player) : OtherPartysIssuesWithoutMaverick();
            pool.RemoveAll(Player.isIssueHot);
            var drawn = hot[slot] = Draw(pool);
            Session.AddHotIssue(drawn.id);
        }
    }

    /// <summary>The three states of the tutorial, arranged so that each lesson has a right answer. Nothing is stored.</summary>
    public void SetupPrimaryStates()
    {
        var mine = Player.HeldIssues;
        var theirs = PlayerManager.Opponent.HeldIssues;

        Log.Info("SETTING UP PRIMARY STATES - issue disbursement");
        Log.Info("SETTING UP | IOWA - supporting issues");
        Arrange("IA", polled: false, support: 60, [mine[0], theirs[1], theirs[3]], [mine[2], theirs[0], theirs[2]]);
        Arrange("MI", polled: true, support: 72, [], []);
        Log.Info("SETTING UP | NEWHAMPSHIRE - opposing issues");
        Arrange("NH", polled: true, support: 54, [theirs[2], mine[0], mine[2]], [theirs[0], mine[1], mine[3]]);

        // Set outright: refusing an opposite here could take away the issue that a lesson asks for.
        static void Arrange(string abbrev, bool polled, int support, List<Issue> supported, List<Issue> opposed)
        {
            var state = StateCalled(abbrev);
            state.polled = polled;
            state.repSupport = Player.candidateParty == Party.Republican ? support : State.MAX_SUPPORT - support;
            state.supportingIssues = supported;
            state.opposingIssues = opposed;
        }
    }

    private static List<Issue> OtherPartysIssues() => Content.getOpposingPartyIssues(Player) ?? [];

    private static List<Issue> OtherPartysIssuesWithoutMaverick()
    {
        var issues = OtherPartysIssues();
        if (Player.hasMatchingIssue(issues) is { } maverick)
            issues.Remove(maverick);
        return issues;
    }

    private static void Lean(State state, List<Issue> pool, Candidate toward, Candidate against)
    {
        bool opposes = Rng.Value < 0.5f;
        var choices = (opposes ? against : toward).HeldIssues.FindAll(pool.Contains);
        if (choices.Count == 0)
            return;

        var issue = Rng.Pick(choices);
        if (opposes ? state.AddOpposingIssue(issue) : state.AddSupportingIssue(issue))
            pool.Remove(issue);
    }

    private static void Fill(List<Issue> stances, int count, List<Issue> pool, Func<Issue, bool> tryAdd)
    {
        // An issue that this list refuses stays in the pool for the other list.
        var untried = pool.ToList();
        while (stances.Count < count)
        {
            var issue = Draw(untried);
            if (tryAdd(issue))
                pool.Remove(issue);
        }
    }
}
