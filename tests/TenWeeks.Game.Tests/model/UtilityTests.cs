/*
 * Checks small helpers that other code builds on: timers, random draws, a polygon test, a
 * dictionary that can be stored, and the order of spoken lines. Each test feeds one helper numbers
 * chosen to sit on an edge, such as a sample exactly on a boundary or arrays of unequal length.
 */
using Tesmer.Math;

public sealed class UtilityTests : ModelTest
{
    [Fact]
    public void A_one_shot_timer_fires_once_and_a_looping_one_at_its_delay()
    {
        var once = new CooldownTimer(2);
        var looping = new CooldownTimer(1, 0.5f);
        // The filter advances the timer as it runs. Four steps of 0.5 reach the delay of 2, and
        // the later steps stay silent. The looping timer first fires after 1, at step 4 of 0.25,
        // and then after each further 0.5, at steps 6 and 8.
        Assert.Equal([4], Enumerable.Range(1, 8).Where(_ => once.AccumulateFireOnce(0.5f)));
        Assert.Equal([4, 6, 8], Enumerable.Range(1, 8).Where(_ => looping.AccumulateFireLoop(0.25f)));

        once.Reset(0.5f);
        Assert.True(once.AccumulateFireOnce(0.5f));
    }

    /// <summary>
    /// The window keeps its width of twice the error when it is moved. A value of 1 with error 0.25
    /// gives 0.75 to 1.25, pushed down to 0.5 to 1. With error 0.75 the window is wider than the
    /// range, so it starts at 0 and runs on to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25, 0.5, 1)]
    [InlineData(0, 0.25, 0, 0.5)]
    [InlineData(0.5, 0, 0.5, 0.5)]
    [InlineData(0, 0.75, 0, 1.5)]
    public void Fuzzing_draws_from_a_window_pushed_inside_the_range(float value, float error, float low, float high)
    {
        var draws = Enumerable.Range(0, 500).Select(_ => MathUtils.FuzzNumber(value, error, new Vector2(0, 1))).ToList();
        Assert.Equal(low, draws.Min(), tolerance: 0.03f);
        Assert.Equal(high, draws.Max(), tolerance: 0.03f);
    }

    [Fact]
    public void Weighted_draws_skip_weights_of_nothing()
    {
        float[] weights = [0, 1, 0, 1];
        // Rewrites the array in place for the search. Indexes 1 and 3 share the total equally, so
        // 0.1 and the boundary 0.5 fall to 1, and 0.7 to 3.
        WeightedRandom.MakeWeightArraySearchable(weights);
        float[] samples = [0.1f, 0.5f, 0.7f];
        Assert.Equal([1, 1, 3], samples.Select(sample => WeightedRandom.BinarySearchWeightArrayFromSample(weights, sample)));

        var model = new ProbabilityTransitionModel(2) { [0, 1] = 5, [1, 0] = 1, [1, 1] = 3 };
        // Drawing before Prepare must throw. Prepare scales each row by its sum, so [1, 1] becomes
        // 3 / (1 + 3) = 0.75, and state 0 can only move to 1.
        Assert.Throws<InvalidOperationException>(() => model.Transition(0));
        model.Prepare();
        Assert.Equal((1, 0.75f), (model.Transition(0), model[1, 1]));
    }

    /// <summary>
    /// The first two points are level with the diamond's side corners, where two edges meet and a
    /// crossing could be counted twice. The third lies within the bounding box but outside the
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-3, 0, false)]
    [InlineData(1.5, 1.5, false)]
    public void A_corner_at_the_points_height_is_counted_once(float x, float y, bool inside) =>
        Assert.Equal(inside, PolyContainsPoint.ContainsPoint([new(0, 2), new(2, 0), new(0, -2), new(-2, 0)], new Vector2(x, y)));

    [Fact]
    public void A_stored_dictionary_is_rebuilt_only_from_matching_arrays()
    {
        var pairs = new SerializableDictionary<string, int> { m_keys = ["a", "b", "a"], m_values = [1] };
        pairs.OnAfterDeserialize();
        Assert.Empty(pairs);

        // With lengths equal, the later value of the repeated key wins: "a" ends with 3 but keeps
        // its first place, and writing back shortens both arrays to two.
        pairs.m_values = [1, 2, 3];
        pairs.OnAfterDeserialize();
        pairs.OnBeforeSerialize();
        Assert.Equal(["a", "b"], pairs.m_keys!);
        Assert.Equal([3, 2], pairs.m_values!);
    }

    /// <summary>
    /// The party keys lose "Party" before "Description" is added, and a finished description leads
    /// to nothing further, which ends the chain.
    /// </summary>
    [Theory]
    [InlineData("IssueName_07", "IssueDescription_07")]
    [InlineData("UI_IssueGuide_DemocraticParty", "UI_IssueGuide_DemocraticDescription")]
    [InlineData("IssueDescription_07", "")]
    public void A_spoken_name_leads_on_to_its_description(string finished, string next) =>
        Assert.Equal(next, Globals.GetNextVOKey(finished));
}
