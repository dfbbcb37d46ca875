/*
 * Steps one animator through its states frame by frame and checks the pose, the reported state and
 * the events. The constructor builds a new Hidden, Enter and Shown graph for each test and steps
 * once, so the animator starts in Hidden. Layer events and the Witness write to the inherited
 * Heard list, which AssertHeard compares and empties.
 */
namespace TenWeeks.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator animator;

    public AnimatorTests()
    {
        var layer = new AnimatorLayer()
            .State("Hidden", Poses.Fade("", 0, 0))
            .State("Enter", 0.4f, Poses.Fade("", 0, 1), then: "Shown")
            .State(new AnimatorState("Shown") { Behaviours = { new Witness(Heard) } })
            .Event("Enter", 0.5f, _ => Heard.Add("halfway"))
            .When("Hidden", "Enter", "active")
            .OnTrigger("Shown", "Hidden", "close");
        animator = Scenes.Add(new Node("Panel")).Attach(new Animator(layer));
        Host.Step();
    }

    [Fact]
    public void A_flag_plays_a_state_to_its_end_and_reports_it_by_path_hash()
    {
        Assert.Equal(0, animator.Node.Alpha);
        animator.SetBool("active", true);
        Host.Step();
        Assert.Equal(Animator.Hash("Base Layer.Hidden -> Base Layer.Enter"), animator.CurrentTransition());
        Assert.Equal(Animator.Hash("Base Layer.Enter"), animator.CurrentState().FullPathHash);
        // One frame of 0.1 s is a quarter of Enter's 0.4 s, so the fade from 0 to 1 stands at
        // 0.25.
        Assert.Equal(0.25f, animator.Node.Alpha, 0.001f);

        Host.Run(1);
        Assert.True(animator.CurrentState().IsName("Base Layer.Shown"));
        Assert.Equal((1, 0), (animator.Node.Alpha, animator.CurrentTransition()));
        AssertHeard("halfway", "enter Shown");
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_once()
    {
        // Hidden has no move on this trigger, so it stays set until Shown, where it is used up.
        // The flag is still true and starts Enter again, but nothing ends the second Shown.
        animator.SetTrigger("close");
        animator.SetBool("active", true);
        Host.Run(3);
        AssertHeard("halfway", "enter Shown", "exit Shown", "halfway", "enter Shown");
    }

    [Fact]
    public void Switching_the_object_off_rewinds_it_and_clears_its_parameters()
    {
        animator.SetBool("active", true);
        Host.Run(1);
        animator.Node.Active = false;
        animator.Node.Active = true;
        // With the flag still set, this second would be long enough to reach Shown.
        Host.Run(1);
        Assert.Equal(("Hidden", 0), (animator.CurrentState().Name, animator.Node.Alpha));
    }

    [Fact]
    public void Play_jumps_into_a_state_and_logs_an_unknown_one()
    {
        // Starts at half of Enter, and the one frame below adds 0.1 / 0.4 = 0.25.
        animator.Play("Enter", normalizedTime: 0.5f);
        animator.Play("Nowhere");
        Host.Step();
        Assert.Equal(0.75f, animator.Node.Alpha, 0.001f);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_timeline_ends_on_its_last_pose_and_says_so_once()
    {
        // The move takes the second half of the 0.45 s, from 0.225 s on, so two frames in it has
        // not begun.
        var pose = Poses.Move("", Vector2.Zero, new Vector2(80, 0)).During(0.5f, 1);
        var timeline = Scenes.Add(new Node("Bus")).Attach(new Timeline(0.45f, pose) { PlayOnEnable = true });
        timeline.Stopped += () => Heard.Add($"stopped at {timeline.Node.Offset.X}");
        Host.Step(2);
        Assert.Equal(Vector2.Zero, timeline.Node.Offset);

        Host.Step(5);
        // The timeline has already ended, so this must not raise Stopped again.
        timeline.Stop();
        AssertHeard("stopped at 80");
    }

    private sealed class Witness(List<string> heard) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            heard.Add($"enter {state.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
            heard.Add($"exit {state.Name}");
    }
}
