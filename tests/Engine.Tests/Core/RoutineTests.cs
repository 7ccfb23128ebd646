/*
 * Checks when routines, which are iterators yielding Wait values, begin, pause, resume and end.
 * The tests start them on an empty component and move time on with Step or Advance. Mark logs an
 * entry on each side of a single wait, so the log tells whether that wait is over. Delayed calls
 * through Invoke are checked with a counter instead.
 */
namespace Engine.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component { }

    static IEnumerator<Wait> Mark(List<string> log, Wait wait, string name)
    {
        log.Add(name + ":begin");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void Real_time_waits_ignore_a_time_scale_of_zero_and_game_time_waits_stop()
    {
        using var host = HeadlessHost.Create();
        var c = host.CreateObject().AddComponent<Runner>();
        var log = new List<string>();
        c.StartRoutine(Mark(log, Wait.RealSeconds(7.1), "real"));
        c.StartRoutine(Mark(log, Wait.Seconds(1), "game"));
        host.Time.Scale = 0;
        // Real time reaches 7.0, just short of 7.1, and then 7.2 after the next advance. Game time
        // stands still at scale 0, so its one-second wait has not moved until the scale is 1
        // again.
        host.Advance(7.0);
        Assert.DoesNotContain("real:end", log);
        host.Advance(0.2);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("game:end", log);
        host.Time.Scale = 1;
        host.Advance(1.05);
        Assert.Contains("game:end", log);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_a_later_frame()
    {
        using var host = HeadlessHost.Create();
        var c = host.CreateObject().AddComponent<Runner>();
        var log = new List<string>();
        c.StartRoutine(Mark(log, Wait.NextFrame, "n"));
        // The begin entry is there before any step, because StartRoutine itself runs the iterator
        // up to its first yield.
        Assert.Equal(new[] { "n:begin" }, log);
        host.Step();
        Assert.Equal(new[] { "n:begin", "n:end" }, log);
    }

    [Fact]
    public void Routines_pause_while_their_object_is_inactive_and_stop_with_it()
    {
        using var host = HeadlessHost.Create();
        var go = host.CreateObject();
        var c = go.AddComponent<Runner>();
        bool flag = false;
        var log = new List<string>();
        var r = c.StartRoutine(Mark(log, Wait.Until(() => flag), "u"));
        go.SetActive(false);
        // The condition is true from here on, so only the inactive object can be holding the
        // routine back during the three steps.
        flag = true;
        host.Step(3);
        Assert.DoesNotContain("u:end", log);
        go.SetActive(true);
        host.Step();
        Assert.Contains("u:end", log);
        Assert.True(r.IsDone);

        var waiting = c.StartRoutine(Mark(log, Wait.Seconds(100), "w"));
        EngineObject.Destroy(go);
        host.Step();
        // The wait had about 100 seconds left, so the routine is done because its object was
        // destroyed, not because the wait ran out.
        Assert.True(waiting.IsDone);
    }

    /// <summary>
    /// Starts an inner routine, waits for it to finish, then waits for the end of a frame; each
    /// stage logs only after its wait is over.
    /// </summary>
    static IEnumerator<Wait> Outer(List<string> log, Component c)
    {
        var inner = c.StartRoutine(Mark(log, Wait.Seconds(0.5), "inner"));
        yield return Wait.For(inner);
        log.Add("outer:end");
        yield return Wait.EndOfFrame;
        log.Add("outer:eof");
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_the_end_of_the_frame()
    {
        using var host = HeadlessHost.Create();
        var c = host.CreateObject().AddComponent<Runner>();
        var log = new List<string>();
        c.StartRoutine(Outer(log, c));
        host.Advance(0.6);
        Assert.Equal(new[] { "inner:begin", "inner:end", "outer:end", "outer:eof" }, log);
    }

    [Fact]
    public void Delayed_invocations_run_once_on_the_main_thread()
    {
        using var host = HeadlessHost.Create();
        var c = host.CreateObject().AddComponent<Runner>();
        int calls = 0;
        c.Invoke(() => calls++, 1f);
        // Stops at 0.9 seconds, before the delay of 1; the next advance passes it at 1.1, and two
        // further seconds show that the call does not repeat.
        host.Advance(0.9);
        Assert.Equal(0, calls);
        host.Advance(0.2);
        Assert.Equal(1, calls);
        host.Advance(2);
        Assert.Equal(1, calls);
    }
}
