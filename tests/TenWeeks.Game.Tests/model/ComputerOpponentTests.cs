/*
 * Checks which move ComputerOpponent picks and how it scores it, on polls and tunings set by hand
 * so that the results can be worked out. The constructor starts the campaign and builds the
 * chooser, the tests set up states with Poll, and Next takes a move and marks its type as used.
 * The chooser sees those marks through used.Contains, so the order of the Next calls in a test
 * matters. The final test plays whole simulated campaigns instead.
 */
using TenWeeks.Playtest;
using Move = ActionCtrl.Action;

public sealed class ComputerOpponentTests : ModelTest
{
    /// <summary>
    /// Holds move types, not states, so one poll rules out polling anywhere else. xUnit builds a
    /// new instance for each case, so it starts empty.
    /// </summary>
    private readonly HashSet<Move> used = [];
    private readonly ComputerOpponent chooser;

    // A Republican opponent with exact judgement, on a map of three states that nobody has polled.
    public ComputerOpponentTests()
    {
        ModelOnly.BeginCampaign(GradeLevel.HIGH, Party.Democratic);
        NewGameUtils.Instance.ResetStates();
        Tune(irrelevant: 0);
        Opponent.money = 3;
        chooser = new ComputerOpponent([StateOf("OH"), StateOf("CA"), StateOf("IA")], used.Contains);
    }

    [Fact]
    public void Of_equal_moves_the_earlier_wins_and_each_is_made_once_a_week()
    {
        Poll("OH", support: 50).supportingIssues.Add(Opponent.issues[0]!);
        Poll("IA", support: 60);
        Assert.Equal("Poll CA", Next());
        Assert.Equal("MediaBroadcast OH", Next());
        Assert.Equal("Appearance OH", Next());

        // Iowa's single coin is worth 0, which loses to finishing early.
        Assert.Equal("FinishEarly", Next());
    }

    [Fact]
    public void Without_money_it_only_raises_funds_and_only_where_it_leads()
    {
        Opponent.money = 0;
        Poll("CA", support: 40);
        // Exactly 50 is not a lead, so there is still nowhere to raise funds; 51 below is enough.
        Poll("OH", support: 50);
        Assert.Null(chooser.GetBestFundraisingMove());

        Poll("OH", support: 51);
        Assert.Equal("Fundraise OH", Next());
        Assert.Equal("FinishEarly", Next());
    }

    [Fact]
    public void Each_term_of_a_score_is_all_or_nothing()
    {
        Poll("CA", support: 51).repMomentum = 1;
        Assert.Equal(0, chooser.GetBestPollingMove()!.utility);
        Assert.Equal(0.25f, chooser.GetBestMediaMove()!.utility);

        Poll("OH", support: 51);
        // With these weights 0.375 can only be 0.25 plus one of the two weights of 0.125.
        Assert.Equal(0.375f, chooser.GetBestMediaMove()!.utility);

        StateOf("OH").repMomentum = 3;
        Assert.Equal("CA", chooser.GetBestMediaMove()!.action.state!.abbrev);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void It_takes_the_side_that_fits_and_strays_from_the_fitting_issue_as_it_is_tuned_to(bool attack, int irrelevant)
    {
        // The chooser already exists, so it has to read the tuning when it chooses, not when it is
        // built.
        Tune(irrelevant);
        var owner = attack ? Player : Opponent;
        var ohio = Poll("OH", support: 45);
        (attack ? ohio.opposingIssues : ohio.supportingIssues).Add(owner.issues[1]!);

        // A probability of 0 or 1 leaves no room for luck, so all twenty choices must agree.
        for (int i = 0; i < 20; i++)
        {
            var action = (TurnManager.PersuadeAction)chooser.GetBestAppearanceMove()!.action;
            Assert.True(action.correct && owner.hasIssue(action.issue));
            Assert.Equal((attack, irrelevant == 0), (action.negative, action.issue == owner.issues[1]));
        }
    }

    [Fact]
    public void A_candidate_whose_every_issue_fits_names_one_of_them_and_one_without_issues_makes_no_message()
    {
        Tune(irrelevant: 1);
        // Every issue held now fits, so there is none to stray to even at probability 1.
        Poll("OH", support: 45).supportingIssues.AddRange(Opponent.HeldIssues);
        var action = (TurnManager.PersuadeAction)chooser.GetBestMediaMove()!.action;
        Assert.True(!action.negative && Opponent.hasIssue(action.issue));

        Opponent.clearIssues();
        Player.clearIssues();
        Assert.Null(chooser.GetBestAppearanceMove());
        Assert.Equal("Poll CA", Next());
    }

    [Fact]
    public void The_shipped_tunings_get_harder_with_the_grade_and_reward_skill()
    {
        var learnerWins = Enum.GetValues<GradeLevel>().Select(grade => Wins(grade, "learner")).ToList();
        Assert.True(learnerWins[0] > learnerWins[1] && learnerWins[1] > learnerWins[2], string.Join(", ", learnerWins));
        Assert.InRange(Wins(GradeLevel.ELEMENTARY, "guesser"), 0, 25);
        Assert.InRange(Wins(GradeLevel.HIGH, "careful"), 85, 100);

        static int Wins(GradeLevel grade, string player) => Enumerable.Range(0, 100).Count(game =>
        {
            // The parties alternate, so the player is on each side in 50 of the 100 games.
            ModelOnly.BeginCampaign(grade, game % 2 == 0 ? Party.Democratic : Party.Republican);
            return new SimulatedCampaign(Strategy.All.Single(strategy => strategy.Name == player)).Play();
        });
    }

    /// <summary>
    /// The weights are sums of powers of two, so scores are exact and can be compared with Equal.
    /// In this raw string only doubled braces insert a value; single ones are JSON.
    /// </summary>
    private static void Tune(int irrelevant) =>
        AIConfigManager.Instance.configurations[2] = new AIConfig(new ContentRow("tuning", DataNode.Parse($$"""
        {
          "difficulty": 2, "mediaAffinity": 1, "appearAffinity": 1, "fundsAffinity": 1, "pollAffinity": 1,
          "irrelevantIssueProbability": {{irrelevant}}, "incorrectStatementProbability": 0, "judgementAccuracy": 1,
          "matchingWeight": 0.5, "evoteWeight": 0.25, "balanceWeight": 0.125, "momentumWeight": 0.125
        }
        """)));

    /// <summary>
    /// Support is the Republican share, which here is the opponent's own. The state is returned so
    /// that a test can go on to set its issues or momentum.
    /// </summary>
    private static State Poll(string abbrev, int support)
    {
        var state = StateOf(abbrev);
        (state.polled, state.repSupport) = (true, support);
        return state;
    }

    private string Next()
    {
        var action = chooser.ChooseAction();
        used.Add(action.type);
        // A move without a state leaves a trailing space, which Trim removes to give
        // "FinishEarly".
        return $"{action.type} {action.state?.abbrev}".Trim();
    }
}
