/*
 * Checks the two pieces that keep tests in step with an in-process Sandbox: its stepped clock and
 * the traffic check that tells whether both ends have caught up. The clock moves only when told
 * to, so the first two tests advance it by chosen amounts and compare exactly what ran, first with
 * bare timers, then with a world and a game server sharing one clock. The last test uses a real
 * socket but hands the traffic check made-up client counters, so a chosen state can be shown to
 * it.
 */
using System.Net;
using System.Net.Sockets;
using Sandbox;
using Sandbox.Game;
using Sandbox.World;

namespace Client.Tests.Net.Links;

public sealed class SandboxClockTests
{
    static TimeSpan Ms(int ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void A_stepped_clock_runs_what_fell_due_in_time_order_standing_at_each_one_s_time()
    {
        var clock = SandboxClock.Stepped();
        var ran = new List<string>();
        using var cancel = new CancellationTokenSource();
        clock.Every(Ms(100), () => ran.Add($"tick@{clock.Now.TotalMilliseconds}"));
        clock.Later(Ms(250), () => ran.Add($"later@{clock.Now.TotalMilliseconds}"));
        // Cancelled before the clock moves, so although 150 ms is passed on the way to 300,
        // nothing is added to the list.
        clock.Later(Ms(150), () => ran.Add("cancelled"), cancel.Token);
        // Due at once from inside a timer: it still runs in this step, after the one that set it.
        clock.Later(Ms(120), () => clock.Later(TimeSpan.Zero, () => ran.Add($"chained@{clock.Now.TotalMilliseconds}")));
        cancel.Cancel();

        clock.AdvanceTo(Ms(99));
        Assert.Empty(ran);
        // From 99 to 300 in a single step: every timer on the way sees its own due time in Now,
        // not the 300 where the step ends.
        clock.Advance(Ms(201));
        Assert.Equal(["tick@100", "chained@120", "tick@200", "later@250", "tick@300"], ran);
        Assert.Equal(Ms(300), clock.Now);

        // Never back; a step from inside a timer would run the queue out of order.
        clock.AdvanceTo(Ms(10));
        Assert.Equal(Ms(300), clock.Now);
        // The inner Advance throws inside the callback. The clock catches that and counts it, so
        // the outer Advance returns normally and Failures is the only trace. Advancing by zero is
        // enough to run a timer that is already due.
        clock.Later(TimeSpan.Zero, () => clock.Advance(Ms(1)));
        clock.Advance(TimeSpan.Zero);
        Assert.Equal(1, clock.Failures);
    }

    [Fact]
    public async Task On_a_stepped_clock_the_world_ticks_as_the_clock_moves_and_its_timers_count_the_same_time()
    {
        var clock = SandboxClock.Stepped();
        await using var server = new GameServer(clock: clock);
        await using var world = new SandboxWorld(server);
        var ticks = new List<long>();
        world.Ticked += ticks.Add;

        clock.Advance(Ms(350));
        Assert.Equal([1L, 2, 3], ticks);
        // Step moves the shared clock by one whole tick length, from 350 to 450, not just to the
        // tick due at 400, and that passes one tick.
        world.Step();
        Assert.Equal(4, world.Tick);
        Assert.Equal(Ms(450), clock.Now);

        // The server's delayed answers count the same clock, not the wall.
        bool answered = false;
        // Set at 450, so due at 1450: 999 ms more reaches 1449 and the last one reaches it. By
        // then the ticks due at 100 to 1400 have run, which makes 14.
        server.Later(1000, () => answered = true);
        clock.Advance(Ms(999));
        Assert.False(answered);
        clock.Advance(Ms(1));
        Assert.True(answered);
        Assert.Equal(14, world.Tick);
    }

    [Fact]
    public async Task The_traffic_settles_only_when_both_ends_have_read_what_the_other_wrote()
    {
        await using var sandbox = await SandboxHost.StartAsync(new SandboxOptions { SteppedClock = true });
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, sandbox.GamePort);
        int port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        // Nothing sent, nothing read, neither closed nor ended. The port pair is real, since the
        // check finds the server's session by the client's local port.
        var end = new SandboxTraffic.ClientEnd("raw", false, port, sandbox.GamePort, 0, 0, false, false);
        var ends = new List<SandboxTraffic.ClientEnd> { end };
        var traffic = new SandboxTraffic(sandbox, () => ends);

        // Until the server has accepted and greeted the connection; then its greeting is on its way
        // until the client end has read it.
        ends[0] = end with { Read = long.MaxValue };
        traffic.Settle(TimeSpan.FromSeconds(30));
        var session = sandbox.Game.Latest!;
        Assert.True(session.Greeted);
        ends[0] = end;
        Assert.Contains("to the client", traffic.Pending());
        // The client has now read exactly what the server wrote, so neither direction has bytes
        // outstanding.
        ends[0] = end with { Read = session.BytesWritten };
        Assert.Null(traffic.Pending());

        // Each case changes the settled end in one respect. A connect under way is reported before
        // the ports are looked at, so port 0 does not hide it; remote port 1 belongs to neither of
        // the Sandbox's servers, so that end is ignored.
        var cases = new (SandboxTraffic.ClientEnd End, string? Pending)[]
        {
            (ends[0] with { Queued = session.BytesRead + 5 }, "5 byte(s) to the server"),
            (ends[0] with { Closed = true }, "the server has not seen it"),
            (ends[0] with { LocalPort = 0, Connecting = true }, "a connect under way"),
            (ends[0] with { RemotePort = 1 }, null),
        };
        foreach (var (shown, pending) in cases)
        {
            ends[0] = shown;
            if (pending is null) Assert.Null(traffic.Pending());
            else Assert.Contains(pending, traffic.Pending());
        }
        // These five bytes are only claimed, never sent, so the wait cannot succeed and must fail
        // at its limit, naming what was pending.
        ends[0] = cases[0].End;
        var e = Assert.Throws<TimeoutException>(() => traffic.Settle(TimeSpan.FromMilliseconds(20)));
        Assert.Contains("to the server", e.Message);
    }
}
