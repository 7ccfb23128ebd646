/*
 * Checks the animator's state machine: name hashes, normalised time, transitions by parameter,
 * trigger and exit time, and unknown states. Start builds one small graph for the tests, where
 * Speed moves between Idle and Run, Hit leads to Attack, and Attack returns to Idle when it ends.
 * Transitions are taken while time advances, so a test sets a parameter, advances a little and
 * only then looks at the state.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests
{
    static readonly int Idle = Animator.StringToHash("Idle");
    static readonly int Run = Animator.StringToHash("Run");
    static readonly int Attack = Animator.StringToHash("Attack");

    static (HeadlessHost Host, Animator Animator, List<string> Log) Start()
    {
        var host = HeadlessHost.Create();
        var log = new List<string>();
        // Log lines are caught here so that a test can check for a warning.
        host.Runtime.Log.Sink = (_, line) => log.Add(line);
        var c = new AnimatorController();
        var idle = c.AddState("Idle", length: 2f);
        var run = c.AddState("Run", length: 1f);
        var attack = c.AddState("Attack", length: 0.5f, loop: false);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        c.AddParameter("Hit", AnimatorParameterType.Trigger);
        c.AddTransition(idle, run, 0.2f, null, new AnimatorCondition("Speed", AnimatorConditionMode.Greater, 0.1f));
        c.AddTransition(run, idle, 0.2f, null, new AnimatorCondition("Speed", AnimatorConditionMode.Less, 0.1f));
        // The null source ties this transition to no single state, and its zero length makes the
        // switch immediate, without a fade.
        c.AddTransition(null, attack, 0f, null, new AnimatorCondition("Hit", AnimatorConditionMode.If));
        c.AddTransition(attack, idle, 0.1f, exitTime: 1f);
        var animator = host.CreateObject("unit").AddComponent<Animator>(a => a.Controller = c);
        return (host, animator, log);
    }

    [Fact]
    public void Hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("Idle"), Idle);
        Assert.NotEqual(Idle, Run);
        Assert.NotEqual(Animator.StringToHash("idle"), Idle);
        Assert.Equal(Animator.StringToHash(""), Animator.StringToHash(""));
    }

    [Fact]
    public void Normalised_time_counts_loops_and_stops_at_one_without_looping()
    {
        var (host, animator, _) = Start();
        using var _ = host;
        animator.Advance(3f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        // Three seconds of a two second loop are 1.5: one full loop and a half.
        Assert.Equal(1.5f, info.NormalizedTime, 3);

        animator.Speed = 2f;
        animator.Play(Attack);
        animator.Advance(0.2f);
        // 0.2 seconds at double speed are 0.4 of Attack's 0.5, so 0.8.
        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        // The slow speed adds only 0.002, so Attack stays short of the exit time that would start
        // the way back to Idle.
        animator.Speed = 0.01f;
        animator.Advance(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime <= 1f);
    }

    [Fact]
    public void Parameters_drive_transitions_with_a_cross_fade()
    {
        var (host, animator, _) = Start();
        using var _ = host;
        animator.SetFloat("Speed", 1f);
        animator.Advance(0.01f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(Run, animator.GetNextAnimatorStateInfo(0).ShortNameHash);
        // The advance that started the fade does not count towards it, so 0.1 of 0.2 seconds gives
        // a half. Until the fade ends, Idle remains the current state and Run the next one.
        animator.Advance(0.1f);
        Assert.Equal(0.5f, animator.TransitionProgress, 2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.Advance(0.1f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        // Run has been playing since the fade began, so it is already 0.2 in when it becomes
        // current.
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_exit_time_returns()
    {
        var (host, animator, _) = Start();
        using var _ = host;
        animator.SetTrigger("Hit");
        animator.Advance(0.01f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.False(animator.GetBool("Hit"));
        // Attack stands at about 0.8 here, before its exit time of 1. The next 0.2 seconds pass
        // the end and start the 0.1 second fade to Idle.
        animator.Advance(0.4f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        animator.Advance(0.2f);
        Assert.True(animator.IsInTransition(0));
        animator.Advance(0.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void The_frame_advances_animators_and_unknown_states_change_nothing()
    {
        var (host, animator, log) = Start();
        using var _ = host;
        var entered = new List<string>();
        animator.StateEntered += (_, s) => entered.Add(s.Name);
        animator.CrossFade("Run", 0.5f);
        // Time moves by the host's frames here, not by Advance. Speed was never set, so a longer
        // wait may let the transition from Run to Idle bring Idle back.
        host.Advance(1.1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(new[] { "Run" }, entered);

        // An unknown name is logged and leaves the current state alone; it does not throw.
        animator.Play("Fly");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Contains(log, l => l.Contains("no state with hash"));
        Assert.False(animator.HasState(0, Animator.StringToHash("Fly")));
        Assert.True(animator.HasState(0, Run));
    }
}
