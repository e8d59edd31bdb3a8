/*
 * Checks how tweens, timed callbacks and animator clips behave as the stage is stepped. Each test
 * queues its motions first, then lets time pass with Wait, since nothing advances between steps.
 */
namespace Tarnwick.Tests.Engine;

public class MotionTests : EngineTest
{
    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_the_later_of_two_wins()
    {
        var node = Box("node");
        // At one second the first tween has reached -250, and the delayed one starts from there.
        // Half a second later it is midway between -250 and 100, at -75; the first alone would be
        // at -375.
        node.MoveXTo(-500, 2);
        node.MoveXTo(100, 1).Delay(1);

        Wait(1.5f);
        Assert.InRange(node.X, -85, -65);
        Wait(1);
        Assert.Equal(100, node.X);
    }

    [Fact]
    public void Completions_run_in_start_order_and_may_cancel_or_destroy()
    {
        Node first = Box("first"), second = Box("second"), third = Box("third");
        first.After(0.1f, () => Seen.Add("first"));
        // All four callbacks fall due together. This one runs second, so destroying one node and
        // cancelling the other's tweens must silence callbacks due in the same step, while the one
        // it starts must still run.
        first.After(0.1f, () =>
        {
            second.Destroy();
            third.CancelTweens();
            third.After(0, () => Seen.Add("started by a completion"));
        });
        second.After(0.1f, () => Seen.Add("second"));
        third.After(0.1f, () => Seen.Add("third"));

        Wait(0.3f);

        Assert.Equal(["first", "started by a completion"], Seen);
    }

    [Fact]
    public void Every_curve_ends_on_its_exact_value()
    {
        // A length of 0.23 seconds is 13.8 frames, so the end falls between two steps and the last
        // one overshoots it. The comparison has no tolerance: a curve left a rounding error short
        // of 1 would fail.
        var nodes = Enum.GetValues<Ease>().Select(ease => (Ease: ease, Node: new Node("node") { Alpha = 0.37f })).ToList();
        nodes.ForEach(entry => entry.Node.FadeTo(1, 0.23f).Eased(entry.Ease));

        Wait(0.3f);

        Assert.All(nodes, entry => Assert.Equal(1, entry.Node.Alpha));
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_can_answer_it_and_events_fire_once()
    {
        var animator = Box("node").Add<Animator>();
        animator.AddClip("show", 0.5f).At(0, _ => Seen.Add("begin")).At(0.5f, _ => Seen.Add("end")).Then("idle");
        animator.AddClip("idle", 1).Loop();
        animator.AddClip("leave", 0.5f).Fade("", (0, 1), (0.5f, 0));
        // Only "idle" answers "hide", so the trigger set first has to stay pending while "show"
        // plays.
        animator.On("hide", "leave", from: "idle");
        animator.SetTrigger("hide");
        animator.SetTrigger("show");

        // At speed 0 even the event at time 0 must hold back.
        animator.Speed = 0;
        Wait(1);
        Assert.Empty(Seen);
        animator.Speed = 1;
        Wait(0.4f);
        Assert.Equal("show", animator.State);
        // By 1.4 seconds "show" has ended at 0.5, "idle" has answered the waiting trigger and
        // "leave" has faded out.
        Wait(1);

        Assert.Equal(["begin", "end"], Seen);
        Assert.Equal(("leave", 0), (animator.State, animator.Node.Alpha));
    }
}
