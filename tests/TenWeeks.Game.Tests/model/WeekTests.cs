using TenWeeks.Playtest;
using Condition = DataManager.RoundFeedback.Condition;

public sealed class WeekTests : ModelTest
{
    [Theory]
    [InlineData(50, 0, 49, "D")]
    [InlineData(48, 1, 51, "R")]
    [InlineData(52, -1, 49, "D")]
    [InlineData(51, 0, 51, "N")]
    [InlineData(40, 5, 46, "R")]
    [InlineData(100, 3, 100, "R")]
    [InlineData(0, -2, 0, "D")]
    public void The_weekly_update_moves_support_by_twice_the_momentum_and_never_to_a_tie(
        int support, int momentum, int next, string gains)
    {
        var state = StateOf("OH");
        (state.repSupport, state.repMomentum, state.money) = (support, momentum, 2);
        state.UpdateMoneyAndSupport();
        Assert.Equal((next, gains, 3), (state.repSupport, state.gains.abbreviation, state.money));

        state.UpdateMoneyAndSupport();
        Assert.Equal(3, state.money);
    }

    [Fact]
    public void Only_polled_states_with_a_majority_count()
    {
        (StateOf("CA").polled, StateOf("CA").repSupport) = (true, 50);
        (StateOf("TX").polled, StateOf("TX").repSupport, StateOf("TX").repMomentum) = (false, 90, 3);
        (StateOf("OH").polled, StateOf("OH").repSupport, StateOf("OH").demMomentum) = (true, 49, 2);

        var map = UnitedStatesManager.Instance;
        Party[] parties = [Party.Democratic, Party.Republican, Party.None];
        Assert.Equal([17, 0, 0], parties.Select(map.GetElectoralVoteCount));
        Assert.Equal([2, -2, 0], parties.Select(map.GetMomentumCount));
    }

    [Fact]
    public void Feedback_prefers_the_week_then_a_change_of_lead_then_a_neglected_action_then_a_tip()
    {
        ModelOnly.BeginCampaign(GradeLevel.MIDDLE, Party.Republican);
        NewGameUtils.Instance.ResetStates();
        var stats = new GameStats();
        var ohio = StateOf("OH");
        ohio.polled = true;

        Assert.Equal(Condition.FIRST, After(1, support: 40, momentum: 0));
        Assert.Equal(Condition.SECOND, After(2, support: 40, momentum: 0, active: false));
        Assert.Equal(Condition.MEDIA, After(3, support: 40, momentum: 0, active: false));
        Assert.Equal(Condition.AHEAD, After(4, support: 60, momentum: 1));
        Assert.Equal(Condition.FIFTH, After(5, support: 60, momentum: 1));
        Assert.Equal(Condition.TRAIL, After(6, support: 60, momentum: 0));
        Assert.Equal(Condition.BEHIND, After(7, support: 50, momentum: 0));
        Assert.Equal(Condition.NONE, After(8, support: 50, momentum: 0, active: false));
        Assert.Contains(stats.ChooseFeedbackKey(8), Globals.HELP_TIPS);

        Condition After(int week, int support, int momentum, bool active = true)
        {
            (ohio.repSupport, ohio.repMomentum) = (support, momentum);
            stats.UpdateRoundFeedbackStats(week, active, active, active, active);
            return stats.FeedbackCondition(week);
        }
    }
}
