/*
 * Checks the queue that carries work to the thread that calls Drain: actions are enqueued, from
 * one thread or several, and run only inside Drain, in order. Drain answers how many it ran,
 * including those added meanwhile.
 */
using Client.Net;

namespace Client.Tests.Net;

public class NetworkDispatcherTests
{
    [Fact]
    public void Actions_run_in_order_and_actions_queued_by_actions_run_in_the_same_drain()
    {
        var d = new NetworkDispatcher();
        var log = new List<string>();
        // "c" is queued while "a" runs, behind the two actions already waiting, so it comes last
        // and the count is 4.
        d.Enqueue(() => { log.Add("a"); d.Enqueue(() => log.Add("c")); });
        d.Enqueue(code => log.Add("error " + code), 10054);
        d.Enqueue(p => log.Add("packet " + p.Code), new InPacket(5, []));
        Assert.Equal(4, d.Drain());
        Assert.Equal(["a", "error 10054", "packet 5", "c"], log);
        Assert.Equal(0, d.Count);
    }

    [Fact]
    public void A_throwing_action_does_not_stop_the_others()
    {
        var d = new NetworkDispatcher();
        int ran = 0;
        d.Enqueue(() => throw new InvalidOperationException("x"));
        d.Enqueue(() => ran++);
        d.Drain();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Actions_from_many_threads_all_arrive()
    {
        var d = new NetworkDispatcher();
        int ran = 0;
        // The plain ran++ is enough because it runs in Drain on this thread; only Enqueue is
        // called in parallel.
        Parallel.For(0, 8, _ => { for (int i = 0; i < 1000; i++) d.Enqueue(() => ran++); });
        d.Drain();
        Assert.Equal(8000, ran);
    }

    [Fact]
    public void Cleared_actions_never_run()
    {
        var d = new NetworkDispatcher();
        d.Enqueue(() => Assert.Fail("dropped action ran"));
        d.Clear();
        Assert.Equal(0, d.Drain());
    }
}
