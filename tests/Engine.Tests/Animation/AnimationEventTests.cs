/*
 * Checks when animation events fire as an animator's time moves on. Start builds a looping Walk
 * with events at 0 and 0.5 and a one-shot Attack with events at 0.4 and 1, both one second long,
 * so seconds and normalised time are the same number. Events come out by two routes, the
 * animator's EventFired, recorded in a list, and receiver components on the same object. Most
 * tests move time by hand with Advance; the last lets the host's frames do it.
 */
namespace Engine.Tests.Animation;

/// <summary>Animation events at normalised times: once each, across loop wraps, with speed changes and fades.</summary>
public class AnimationEventTests
{
    sealed class Receiver : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(Animator animator, AnimatorState state, AnimationEvent e) => Heard.Add($"{state.Name}:{e.FunctionName}");
    }

    static (HeadlessHost Host, Animator Animator, List<(string State, string Function, float At)> Fired) Start()
    {
        var host = HeadlessHost.Create();
        var c = new AnimatorController();
        var walk = c.AddState("Walk", length: 1f, loop: true);
        walk.Events.Add(new AnimationEvent(0f, "StepLeft"));
        walk.Events.Add(new AnimationEvent(0.5f, "StepRight"));
        var attack = c.AddState("Attack", length: 1f, loop: false);
        attack.Events.Add(new AnimationEvent(0.4f, "Hit"));
        attack.Events.Add(new AnimationEvent(1f, "End"));
        var animator = host.CreateObject("unit").AddComponent<Animator>(a => a.Controller = c);
        var fired = new List<(string, string, float)>();
        // Records the event together with the animator's time at the moment it is raised. The list
        // is shared with the test, which clears it to look at one advance alone.
        animator.EventFired += (a, s, e) => fired.Add((s.Name, e.FunctionName, a.GetCurrentAnimatorStateInfo().NormalizedTime));
        return (host, animator, fired);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    public void Each_event_fires_once_per_loop_whatever_the_frame_length(float step)
    {
        var (host, animator, fired) = Start();
        using var _ = host;
        // The small margin keeps rounding in t from adding one step too many. Twelve steps of 0.25
        // end exactly on 3, and the left step due there belongs to the next loop, so the lefts are
        // those at 0, 1 and 2.
        for (float t = 0; t < 3f - 1e-4f; t += step)
            animator.Advance(step);
        // Three loops: a left and a right step each.
        Assert.Equal(3, fired.Count(f => f.Function == "StepLeft"));
        Assert.Equal(3, fired.Count(f => f.Function == "StepRight"));
    }

    [Fact]
    public void One_long_frame_across_the_wrap_raises_the_events_it_passed_in_order()
    {
        var (host, animator, fired) = Start();
        using var _ = host;
        animator.Advance(0.6f);
        fired.Clear();
        // Time goes from 0.6 to 1.2 and passes only the left step at 1.0.
        animator.Advance(0.6f);
        Assert.Equal(["StepLeft"], fired.Select(f => f.Function));
        animator.Speed = 3f;
        fired.Clear();
        animator.Advance(0.5f);
        // From 1.2 to 2.7: right at 1.5, left at 2.0, right at 2.5.
        Assert.Equal(["StepRight", "StepLeft", "StepRight"], fired.Select(f => f.Function));
        // At speed 0 even five seconds move no time, so nothing is passed.
        animator.Speed = 0f;
        fired.Clear();
        animator.Advance(5f);
        Assert.Empty(fired);
    }

    [Fact]
    public void A_one_shot_raises_its_hit_once_and_its_end_event_when_it_ends()
    {
        var (host, animator, fired) = Start();
        using var _ = host;
        var receiver = animator.GameObject.AddComponent<Receiver>();
        animator.Play("Attack");
        animator.Advance(0.39f);
        Assert.Empty(fired);
        animator.Advance(0.02f);
        Assert.Equal(["Hit"], fired.Select(f => f.Function));
        // The first long advance runs past the end and raises End at exactly 1. The second shows
        // that a finished one-shot raises nothing more.
        animator.Advance(2f);
        animator.Advance(2f);
        Assert.Equal(["Hit", "End"], fired.Select(f => f.Function));
        Assert.Equal(["Attack:Hit", "Attack:End"], receiver.Heard);
    }

    [Fact]
    public void The_state_faded_to_raises_its_events_during_the_fade_and_not_again_after()
    {
        var (host, animator, fired) = Start();
        using var _ = host;
        animator.Advance(0.2f);
        fired.Clear();
        animator.CrossFadeInFixedTime(Animator.StringToHash("Attack"), 0.6f);
        // Both states run during the fade: Attack reaches 0.5 and passes its hit at 0.4, while
        // Walk goes from 0.2 to 0.7 and passes its right step at 0.5.
        animator.Advance(0.5f);
        Assert.Contains(fired, f => f.State == "Attack" && f.Function == "Hit");
        Assert.Contains(fired, f => f.State == "Walk" && f.Function == "StepRight");
        // The fade ends at 0.6, inside this advance. Attack goes on from 0.5 instead of starting
        // over, so the hit stays single.
        animator.Advance(0.2f);
        Assert.Equal(1, fired.Count(f => f.Function == "Hit"));
    }

    [Fact]
    public void Events_reach_the_receivers_through_the_frame()
    {
        var (host, animator, _) = Start();
        using var _ = host;
        var receiver = animator.GameObject.AddComponent<Receiver>();
        host.RunUntil(() => receiver.Heard.Contains("Walk:StepRight"), 5);
        // The event at time 0 must be heard too, and before the one at 0.5.
        Assert.Equal("Walk:StepLeft", receiver.Heard[0]);
    }
}
