using Client.Login;
using Client.Net;
using Sandbox.Tcp;

namespace Client.Tests.Login.Reconnect;

/// <summary>
/// The reconnect against servers that are gone or frozen, end to end: every failed try (a refused
/// connect, a step with no answer) waits longer than the last, the window says what it waits for and
/// counts down to the next try, and the frames slow down while it is open.
/// </summary>
public sealed class ReconnectPacingTests
{
    [Fact]
    public async Task Servers_that_went_down_are_tried_at_doubling_waits_each_counted_down_and_the_player_returns_when_they_are_back()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        var servers = new SandboxTcpServer[] { road.Sandbox.Host.Connect, road.Sandbox.Host.Game };
        foreach (var server in servers)
            server.GoDown();
        road.RunUntil(() => reconnect.IsOpen, what: "the reconnect window did not open");
        Assert.True(road.Host.Runtime.App.WaitingScreenShown);
        Assert.StartsWith("The connection to the server was lost", reconnect.StatusText);
        Assert.Contains("First try in 5 s.", reconnect.StatusText);

        // A refused connect fails the try at once, so the failures come at the back-off's waits.
        var failures = new List<double>();
        while (failures.Count < 5)
        {
            int seen = failures.Count;
            road.RunUntil(() => reconnect.FailedTries > seen, 120, $"failure {seen + 1} did not come");
            failures.Add(road.Host.Time.RealTime);
            Assert.Equal(seen + 1, reconnect.FailedTries);
        }
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToList();
        for (int i = 0; i < gaps.Count; i++)
        {
            double wait = ReconnectBackOff.FirstSeconds * Math.Pow(2, i);
            Assert.InRange(gaps[i], wait - 0.5, wait + 1.5);
        }
        // The fifth wait (32 s) is counted down in the window.
        Assert.True(reconnect.IsWaiting);
        Assert.Equal("The server could not be reached. Trying again in 32 s (attempt 5 failed)…", reconnect.StatusText);
        road.Advance(3.5);
        Assert.Equal("The server could not be reached. Trying again in 29 s (attempt 5 failed)…", reconnect.StatusText);

        foreach (var server in servers)
            server.ComeBack();
        road.RunUntil(() => !reconnect.IsOpen, 60, "the reconnect did not finish once the servers were back");
        road.WaitInWorld("the world did not load after the servers came back");
        Assert.False(road.Host.Runtime.App.WaitingScreenShown);
        // Nothing that loads covers the world the player is back in.
        var covers = road.Host.Runtime.Objects.FindObjectsOfType<Engine.UI.UICanvas>()
            .Where(c => c.IsActiveAndEnabled && c.GameObject.Name is "WorldLoading" or "LoadingOverlay").Select(c => c.GameObject.Name);
        Assert.Empty(covers);
    }

    [Fact]
    public async Task A_frozen_server_fails_each_step_within_its_bound_and_the_window_names_the_step()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        var host = road.Sandbox.Host;
        // Frozen: the connections stay, nothing is answered, and new ones are taken and never greeted.
        void Freeze(bool frozen)
        {
            host.Connect.Script.Fault = host.Game.Script.Fault = frozen ? SessionFault.Silent : SessionFault.None;
            foreach (var session in host.Connect.Sessions.Concat(host.Game.Sessions))
                session.Muted = frozen;
        }
        Freeze(true);
        road.RunUntil(() => reconnect.State != ReconnectState.None, NetworkManager.RECEIVE_TIMEOUT_SECONDS + UIReconnect.WAIT_SECONDS + 10,
            "the reconnect did not start");
        // The connect server's link is still up: the login goes out and its answer is waited for.
        road.RunUntil(() => reconnect.State == ReconnectState.Login, 5, "the reconnect did not reach its login");
        road.Advance(2.5);
        Assert.Equal("Reconnecting…\nLogging in to the account: at most 13 s more.", reconnect.StatusText);
        double started = road.Host.Time.RealTime;
        road.RunUntil(() => reconnect.FailedTries == 1, UIReconnect.STEP_TIMEOUT_SECONDS + 1, "the login without an answer was not given up");
        Assert.True(reconnect.IsWaiting);
        Assert.False(NetworkManagerCSS.IsConnected);

        // The next try meets a server that takes the connection and never greets: bounded the same way.
        road.RunUntil(() => reconnect.FailedTries == 2, ReconnectBackOff.FirstSeconds + UIReconnect.STEP_TIMEOUT_SECONDS + 1, "the silent connect server was not given up");
        Assert.True(road.Host.Time.RealTime - started < 2 * UIReconnect.STEP_TIMEOUT_SECONDS + ReconnectBackOff.FirstSeconds + 1);

        Freeze(false);
        road.RunUntil(() => !reconnect.IsOpen, 60, "the reconnect did not finish once the server thawed");
        road.WaitInWorld("the world did not load after the server thawed");
    }
}
