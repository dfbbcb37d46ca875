/*
 * Checks what is dealt when a campaign or the tutorial begins, and the rules for choosing grades
 * and issues. Because the dealing is random, the campaign test plays many set-ups and asserts
 * limits that hold for each, plus one on their average. The tutorial test compares the document
 * before and after, since its rival and states must not be stored.
 */
using TenWeeks.Playtest;

public sealed class SetUpTests : ModelTest
{
    /// <summary>
    /// Covers the three grades and both parties without all their combinations, as each row of the
    /// campaign test sets up forty games.
    /// </summary>
    public static TheoryData<GradeLevel, bool> GradesAndParties => new()
    {
        { GradeLevel.ELEMENTARY, false },
        { GradeLevel.ELEMENTARY, true },
        { GradeLevel.MIDDLE, true },
        { GradeLevel.HIGH, false },
    };

    [Theory]
    [MemberData(nameof(GradesAndParties))]
    public void Every_new_campaign_is_complete_and_even(GradeLevel grade, bool republican)
    {
        var party = republican ? Party.Republican : Party.Democratic;
        var leads = new List<int>();
        for (int game = 0; game < 40; game++)
        {
            ModelOnly.BeginCampaign(grade, party);
            foreach (var state in States)
            {
                // Union counts an issue once even if it stands in both lists, so six different
                // issues must be on offer at this grade.
                Assert.Equal(6, state.supportingIssues.Union(state.opposingIssues).Count(issue => issue.IsOfferedAt(grade)));
                var supported = state.supportingIssues;
                // Counts the supported issues that contradict no other supported one. Exactly
                // three must be left, however long the list is.
                Assert.Equal(3, supported.Count(a => !supported.Exists(b => Issue.OpposedIssues(a, b))));
                // The lower bound of 1 rules out a tied state.
                Assert.InRange(Math.Abs(state.balance), 1, 15);
            }

            Assert.All(Player.hotIssues!, hot => Assert.True(States.Count(state => state.SupportsIssue(hot)) >= 12));
            Assert.Equal(20, States.Count(state => state.polled));
            // Adds a state's votes when its balance is positive and subtracts them when negative:
            // 10 votes at a balance of -4 count as -10. Single games may lean, but their average
            // must stay within 15 votes of zero.
            leads.Add(States.Sum(state => Math.Sign(state.balance) * state.electoralVotes));

            Assert.NotEqual(Player.Gender, Opponent.Gender);
            Assert.NotEqual(Player.vicePresident, Opponent.vicePresident);
            Assert.NotEqual(Player.slogan, Opponent.slogan);
            Assert.Equal(5, Opponent.HeldIssues.Count(issue => issue.BelongsTo(party.Other) && !Player.hasIssue(issue)));
        }

        Assert.InRange(leads.Average(), -15, 15);
    }

    [Theory]
    [MemberData(nameof(GradesAndParties))]
    public void The_tutorial_has_a_rival_of_its_own_and_stores_nothing(GradeLevel grade, bool republican)
    {
        var party = republican ? Party.Republican : Party.Democratic;
        PlayerManager.Instance.LoadSaveData(ModelOnly.AfterDebate(grade, party));
        // Taken after the load, which may itself add to the document.
        string before = Session.GetJSON();
        // The opponent has to come first, because the opposing issues of Iowa include two of the
        // opponent's.
        NewGameUtils.Instance.GeneratePrimaryOpponent();
        NewGameUtils.Instance.SetupPrimaryStates();

        Assert.Equal(5, Opponent.HeldIssues.Count(issue => issue.BelongsTo(party.Other)));
        Assert.Null(Player.hasMatchingIssue(Opponent.HeldIssues));
        Assert.DoesNotContain(
            Opponent.HeldIssues, theirs => Player.HeldIssues.Any(mine => Issue.OpposedIssues(mine, theirs)));
        // Support is asked for the player's own party, so the same three numbers must hold for a
        // Democrat and a Republican.
        Assert.Equal([60, 72, 54], new[] { "IA", "MI", "NH" }.Select(abbrev => StateOf(abbrev).GetSupport(party)));
        Assert.Equal([Player.HeldIssues[2], Opponent.HeldIssues[0], Opponent.HeldIssues[2]], StateOf("IA").opposingIssues);
        Assert.Equal(before, Session.GetJSON());
    }

    [Fact]
    public void The_shuffle_leaves_nothing_in_its_place()
    {
        // Starts at two, since a single item has nowhere else to go. Each value equals its first
        // index, so an entry whose index and item agree has not moved.
        for (int count = 2; count < 30; count++)
        {
            var list = Enumerable.Range(0, count).ToList();
            NewGameUtils.shuffleList(list);
            Assert.DoesNotContain(list.Index(), entry => entry.Index == entry.Item);
        }
    }

    [Fact]
    public void A_candidate_takes_five_different_issues_and_no_maverick_issue_that_contradicts_them()
    {
        var candidate = new Candidate { candidateParty = Party.Democratic, hotIssues = [null, null, IssueOf(19)] };
        int[] offered = [1, 1, 0, 2, 5, 6, 7, 8];
        // TryAddIssue returns the new count, or -1 on refusal. The second 1 is a repeat, 0 is
        // refused, and 8 would be a sixth issue. The adds happen while the assert runs through the
        // query, so the next line relies on it.
        Assert.Equal([1, -1, -1, 2, 3, 4, 5, -1], offered.Select(id => candidate.TryAddIssue(Content.GetIssueByID(id))));
        Assert.Equal([15, 18, 20, 22, 23, 24], Content.getMaverikIssues(candidate).Select(issue => issue.id));

        var held = candidate.HeldIssues;
        candidate.clearParty();
        candidate.clearIssues();
        Assert.Equal(1, candidate.TryAddIssue(IssueOf(9)));
        // Restoring discards the 9 just added and brings back both the five issues and the cleared
        // party.
        candidate.restoreOldIssues();
        Assert.Equal(held, candidate.HeldIssues);
        Assert.Equal((5, Party.Democratic), (candidate.issueCount, candidate.candidateParty));
    }

    [Fact]
    public void Choosing_a_grade_creates_the_candidate_once_and_only_in_a_selected_slot()
    {
        var players = PlayerManager.Instance;
        players.setCandidateGradeLevel(1);
        Assert.Null(players.currentCandidate);

        players.selectCandidate(0);
        players.setCandidateGradeLevel(1);
        var first = (Player, Session.startTime);
        // Lets time pass, so that a start time written again by the second choice could differ.
        // That choice must change only the grade, from 1 to 2, and keep the candidate.
        Host.Run(5);
        players.setCandidateGradeLevel(2);
        Assert.Equal(first, (Player, Session.startTime));
        Assert.Equal((GradeLevel.HIGH, 2), (Player.gradeLevel, Session.gradeLevel));
    }
}
