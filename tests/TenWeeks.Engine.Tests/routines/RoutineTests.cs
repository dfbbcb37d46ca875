/*
 * Runs routines on a component of a live node and checks the frame on which each wait ends. Waits
 * notes its name and the frame number after every wait, so Heard shows both order and timing; the
 * expected frames follow from a tenth of a second for each step.
 */
namespace TenWeeks.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Plain owner = new();

    public RoutineTests() => Scenes.Add(new Node("Owner").With(owner));

    [Fact]
    public void Each_kind_of_wait_ends_on_its_frame()
    {
        var other = owner.StartRoutine(Waits("other", Wait.Seconds(1)));
        var routine = owner.StartRoutine(Waits(
            "main", null, Wait.EndOfFrame, Wait.Seconds(0.3f), Waits("inner", [null]),
            Wait.Until(() => Clock.Frame == 7), other));
        // From frame 1 the wait of 0.3 seconds lasts until frame 4, and the inner routine takes
        // one more. The other routine has been running since the start, so its second ends on
        // frame 10 and frees main in that same frame.
        Host.Step(10);

        AssertHeard("main 1", "main 1", "main 4", "inner 5", "main 5", "main 7", "other 10", "main 10");
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_ends_when_it_is_replaced_or_its_object_is_switched_off()
    {
        Routine? slot = null;
        owner.ReplaceRoutine(ref slot, Waits("old", null, null));
        owner.ReplaceRoutine(ref slot, Waits("new", null, null, null));
        Host.Step();
        // Disabling the component leaves its routine running, hence "new 2"; only switching off
        // the node ends it, and switching it on again does not revive it.
        owner.Enabled = false;
        Host.Step();
        owner.Node.Active = false;
        Assert.True(owner.StartRoutine(Waits("while off", [null])).IsDone);
        owner.Node.Active = true;
        Host.Step();

        AssertHeard("new 1", "new 2");
        Assert.True(slot.IsDone);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_frees_whoever_waits_for_it()
    {
        var faulty = owner.StartRoutine(Waits("faulty", Wait.Until(() => throw new InvalidOperationException("oops"))));
        owner.StartRoutine(Waits("waiter", faulty));
        Host.Step(2);

        AssertHeard("waiter 1");
        Assert.Matches("Owner.*oops", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_repeat_runs_after_its_delay_and_then_at_its_interval()
    {
        owner.Repeat(() => Heard.Add($"{Clock.Frame}"), delay: 0.1f, interval: 0.2f);
        Host.Step(6);
        AssertHeard("1", "3", "5");
    }

    private IEnumerator Waits(string name, params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            yield return wait;
            Heard.Add($"{name} {Clock.Frame}");
        }
    }
}
