/*
 * Checks tween timing, loops, killing, links and sequences by stepping a headless host in fixed
 * frames and reading what the setters last received. xUnit builds a new instance for each test, so
 * hosts are not shared between tests. The constructor makes the host's runtime current before the
 * test body starts tweens through the static Tweening class, which is given no host. Frames last
 * 0.1 s, so Step(5) is half a second and the expected values follow from that.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public TweenTests()
    {
        _host.FrameSeconds = 0.1;
        _host.Runtime.MakeCurrent();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_float_tween_moves_over_its_duration_and_completes_once()
    {
        float value = -1;
        int completed = 0;
        var t = Tweening.Float(0f, 10f, 1f, v => value = v).OnComplete(() => completed++);
        // Creating a tween does not call its setter; -1 lies outside 0 to 10, so an early call
        // would show.
        Assert.Equal(-1, value);
        _host.Step(5);
        Assert.Equal(5f, value, 3);
        // Eleven frames make 1.1 s, past the 1 s duration, so this also shows that the value stops
        // exactly at the end.
        _host.Step(6);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.True(t.IsComplete);
        Assert.Equal(0, Tweening.Runner.ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_start_back_and_easing_shapes_progress()
    {
        float value = -1;
        Tweening.Float(0f, 1f, 1f, v => value = v).SetDelay(0.5f).SetEase(Ease.InQuad);
        // At 0.4 s the 0.5 s delay still holds. At 1.0 s the tween itself is halfway, and InQuad
        // turns 0.5 into 0.5 * 0.5 = 0.25.
        _host.Step(4);
        Assert.Equal(-1, value);
        _host.Step(6);
        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_restart_loops_jump_back()
    {
        var yoyo = new List<float>();
        var restart = new List<float>();
        int steps = 0;
        // Two loops of 0.2 s end at 0.4 s, within the five frames. Yoyo runs its second loop
        // backwards and finishes at 0; the default type starts over, so its last two values are
        // 0.5 (at 0.3 s) and 1 (at 0.4 s).
        Tweening.Float(0f, 1f, 0.2f, yoyo.Add).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);
        Tweening.Float(0f, 1f, 0.2f, restart.Add).SetLoops(2);
        _host.Step(5);
        Assert.Equal(2, steps);
        Assert.Equal(0f, yoyo[^1], 3);
        Assert.Contains(yoyo, v => Math.Abs(v - 1f) < 1e-3);
        Assert.Equal(1f, restart[^1], 3);
        Assert.Equal(0.5f, restart[^2], 3);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused()
    {
        float scaled = 0, real = 0;
        Tweening.Float(0f, 1f, 1f, v => scaled = v);
        Tweening.Float(0f, 1f, 1f, v => real = v).SetUpdate(ignoreTimeScale: true);
        // With a scale of 0 game time stands still, while the tween that ignores the scale still
        // gets 0.1 s a frame and reaches 0.5 after five.
        _host.Time.Scale = 0;
        _host.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 3);
    }

    [Fact]
    public void Killing_stops_at_once_and_kill_with_complete_jumps_to_the_end()
    {
        float a = 0, b = 0;
        int completedA = 0, killedA = 0;
        var ta = Tweening.Float(0f, 1f, 1f, v => a = v).OnComplete(() => completedA++).OnKill(() => killedA++);
        var tb = Tweening.Float(0f, 1f, 1f, v => b = v);
        _host.Step(2);
        // A plain kill leaves the value where two frames brought it, 0.2, and fires OnKill but not
        // OnComplete. The five frames that follow would move a tween that was still running.
        ta.Kill();
        tb.Kill(complete: true);
        _host.Step(5);
        Assert.Equal(0.2f, a, 3);
        Assert.Equal((0, 1), (completedA, killedA));
        Assert.Equal(1f, b);
        Assert.True(ta.IsKilled);
    }

    [Fact]
    public void Tweens_follow_their_link_object()
    {
        var go = _host.CreateObject("Target");
        float value = 0;
        Tweening.Float(0f, 1f, 1f, v => value = v).SetLink(go);
        _host.Step(2);
        // The inactive object pauses its tween: three frames pass at 0.2, and the next active one
        // continues to 0.3 instead of catching up. Destroying the object removes the tween from
        // the runner.
        go.SetActive(false);
        _host.Step(3);
        Assert.Equal(0.2f, value, 3);
        go.SetActive(true);
        _host.Step(1);
        Assert.Equal(0.3f, value, 3);
        EngineObject.Destroy(go);
        _host.Step(3);
        Assert.Equal(0.3f, value, 3);
        Assert.Equal(0, Tweening.Runner.ActiveCount);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens()
    {
        var owner = new object();
        float mine = 0, other = 0;
        Tweening.Float(0f, 1f, 1f, v => mine = v).SetTarget(owner);
        Tweening.Float(0f, 1f, 1f, v => other = v);
        _host.Step(1);
        // Kill returns how many tweens it stopped; the one without a target is not counted and
        // goes on to 0.2.
        Assert.Equal(1, Tweening.Kill(owner));
        _host.Step(1);
        Assert.Equal(0.1f, mine, 3);
        Assert.Equal(0.2f, other, 3);
    }

    [Fact]
    public void A_setter_that_throws_kills_only_its_own_tween()
    {
        float value = 0;
        var reported = new List<Exception>();
        _host.Runtime.ExceptionReported += (e, _) => reported.Add(e);
        // The exception is reported through the runtime and does not escape Step. Three frames
        // give a single report because the tween is killed at the first throw.
        var bad = Tweening.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        Tweening.Float(0f, 1f, 1f, v => value = v);
        _host.Step(3);
        Assert.Single(reported);
        Assert.True(bad.IsKilled);
        Assert.Equal(0.3f, value, 3);
    }

    [Fact]
    public void Sequences_play_appended_joined_and_inserted_children_on_one_timeline()
    {
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        // The timeline: a and b share 0 to 0.5 because Join starts with the child appended before
        // it, the callback sits at 0.5, the gap lasts to 0.7 and c runs to 1.0.
        var s = Tweening.Sequence()
            .Append(new ValueTween<float>(0, 1, 0.5f, (x, y, t) => x + (y - x) * t, v => a = v))
            .Join(new ValueTween<float>(0, 2, 0.5f, (x, y, t) => x + (y - x) * t, v => b = v))
            .AppendCallback(() => log.Add("mid"))
            .AppendInterval(0.2f)
            .Append(new ValueTween<float>(0, 3, 0.3f, (x, y, t) => x + (y - x) * t, v => c = v));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.0f, s.Duration, 3);
        _host.Step(3);
        // At 0.3 s a and b are at 0.3 / 0.5 = 0.6 of their ranges, giving 0.6 and 1.2; rounding
        // lets the tuples be compared exactly.
        Assert.Equal((0.6f, 1.2f, 0f), (MathF.Round(a, 3), MathF.Round(b, 3), c));
        Assert.Empty(log);
        _host.Step(3);
        Assert.Equal(["mid"], log);
        Assert.Equal((1f, 2f), (a, b));
        _host.Step(5);
        Assert.Equal(3f, c);
        Assert.Equal(["mid", "done"], log);
    }

    [Fact]
    public void A_restarting_sequence_fires_its_calls_again_each_loop()
    {
        int calls = 0;
        // The callback sits at the start of each 0.25 s loop. Loop ends such as 0.25 s fall
        // between frames, so this also checks that no call is lost when a frame crosses one; all
        // three loops end by 0.75 s.
        var s = Tweening.Sequence().AppendCallback(() => calls++).AppendInterval(0.25f);
        s.SetLoops(3);
        _host.Step(10);
        Assert.Equal(3, calls);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_children_leave_the_runner()
    {
        var child = Tweening.Float(0f, 1f, 1f, _ => { });
        var s = Tweening.Sequence().Append(child);
        Assert.Same(s, child.Owner);
        _host.Step(1);
        // Appending moved the child from the runner to the sequence, so only the sequence counts;
        // otherwise the child would be advanced twice a frame.
        Assert.Equal(1, Tweening.Runner.ActiveCount);
        s.Kill();
        Assert.True(child.IsKilled);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(child));
    }

    [Fact]
    public void A_finished_tween_restarts_from_its_start()
    {
        var values = new List<float>();
        var t = Tweening.Float(0f, 1f, 0.2f, values.Add);
        _host.Step(3);
        Assert.True(t.IsComplete);
        values.Clear();
        // Restart writes the start value at once, before a frame runs, and puts the finished tween
        // back into the runner. One 0.1 s frame is then half of its 0.2 s.
        t.Restart();
        Assert.Equal(0f, values[0]);
        _host.Step(1);
        Assert.Equal(0.5f, values[^1], 3);
        Assert.Equal(1, Tweening.Runner.ActiveCount);
    }

    [Fact]
    public void Delayed_calls_wait_and_infinite_loops_complete_at_the_current_loop_end()
    {
        int called = 0;
        Tweening.DelayedCall(0.35f, () => called++);
        float value = 0;
        var forever = Tweening.Float(0f, 1f, 0.25f, v => value = v).SetLoops(-1, LoopType.Yoyo);
        _host.Step(3);
        Assert.Equal(0, called);
        _host.Step(1);
        Assert.Equal(1, called);
        Assert.True(forever.IsPlaying);
        // At 0.4 s the tween is in its second loop (0.25 to 0.5 s), which yoyo plays backwards, so
        // completing it lands on 0 and not on 1.
        forever.Complete();
        Assert.Equal(0f, value);
        Assert.True(forever.IsComplete);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.InOutExpo)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // The ends are compared exactly, since a finished tween must land on its target. The value
        // just before the end only has to be near 1, which rules out a jump in the last step while
        // leaving room for overshooting eases.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
    }
}
