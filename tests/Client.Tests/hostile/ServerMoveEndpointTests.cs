using Client.Core;
using Client.Net;
using Client.Tests.Net.Links;
using Sandbox.Game;

namespace Client.Tests.Hostile;

/// <summary>
/// A server move to an endpoint that cannot be connected to: the client stays on the server it has,
/// and a later drop reconnects there, instead of spending every attempt on the bad endpoint and
/// leaving the world.
/// </summary>
public sealed class ServerMoveEndpointTests
{
    public static TheoryData<string, ushort> Unusable => new()
    {
        { "", 0 },                     // a body cut after the address reads port 0
        { "127.0.0.1", 0 },
        { "no host", 5000 },
        { "bad\u0007name", 5000 },
        { "{}%0", 5000 },
        { new string('a', 300), 5000 },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task A_move_to_an_endpoint_that_cannot_be_connected_to_is_refused_and_the_link_kept(string address, ushort port)
    {
        await using var client = SandboxClient.Start();
        var lines = new List<string>();
        Logger.Listener = line => { lock (lines) lines.Add(line); };
        client.LogInToGameServer();
        NetworkManager.AbortAuthThread();
        int moves = 0, begins = 0;
        NetworkManager.OnServerMoveStart += () => moves++;
        NetworkManager.OnBeginConnect += () => begins++;
        var (kept, keptPort) = (NetworkManager.Address, NetworkManager.Port);

        client.Sandbox.Game.Latest!.Send(GameServer.ServerMove(address, port, "move-token"));
        client.RunUntil(() => { lock (lines) return lines.Any(l => l.StartsWith("Server move refused", StringComparison.Ordinal)); },
            what: "the move was not refused");

        Assert.Equal((0, 0), (moves, begins));
        Assert.True(NetworkManager.IsConnected);
        Assert.Equal((kept, keptPort), (NetworkManager.Address, NetworkManager.Port));
        Assert.Equal("", NetworkManager.ChannelChangeToken);
        Assert.Single(client.Sandbox.Game.Sessions);

        // The link that drops later comes back to the server it was kept on.
        NetworkManager.CloseConnection();
        NetworkManager.Reconnect();
        client.RunUntil(() => NetworkManager.IsConnected && client.Sandbox.Game.Sessions.Count == 2, what: "the reconnect did not reach the kept server");
        Assert.Equal((kept, keptPort), (NetworkManager.Address, NetworkManager.Port));
    }

    [Theory]
    [InlineData("", 1, true)]
    [InlineData("127.0.0.1", 65535, true)]
    [InlineData("::1", 80, true)]
    [InlineData("game-2.example", 44405, true)]
    [InlineData("localhost", 1, true)]
    [InlineData(null, 1, true)]
    [InlineData("127.0.0.1", 0, false)]
    [InlineData("game 2", 44405, false)]
    [InlineData("game_2\n", 44405, false)]
    [InlineData("-", 44405, false)]
    public void An_endpoint_is_usable_with_a_port_and_an_address_a_resolver_takes(string? address, ushort port, bool usable) =>
        Assert.Equal(usable, ServerEndpoint.IsUsable(address, port));
}
