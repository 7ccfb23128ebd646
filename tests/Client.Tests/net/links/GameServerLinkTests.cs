/*
 * Checks how the game-server link behaves when connecting, identifying, logging in, moving server
 * or losing its connection. A test starts a SandboxClient, scripts the sandbox server's answers or
 * faults, and subscribes an Events counter where it needs one before opening the link. Time passes
 * through Host.Advance and RunUntil, so time-outs are checked by stopping just before a limit and
 * then crossing it. NetworkManager and PacketReceiver hold their state statically, so counts and
 * results add up over the successive connections of one test.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Sandbox.Game;
using Sandbox.Tcp;

namespace Client.Tests.Net.Links;

public sealed class GameServerLinkTests
{
    /// <summary>
    /// Tallies the link's static events for one test. Create it after the client has started,
    /// because it needs the host's Disconnect channel, and before connecting, because earlier
    /// events are not counted.
    /// </summary>
    sealed class Events
    {
        public int Begins, Retries, TimeOuts, AuthTimeOuts, Connects, Disconnects, DisconnectChannel;
        /// <summary>
        /// Connect results in order of arrival. A connection that gets as far as an identification
        /// answer adds two entries, a 0 and then a second byte: a refusal with 2 gives [0, 2].
        /// </summary>
        public List<byte> Results { get; } = [];

        public Events(SandboxClient client)
        {
            NetworkManager.OnBeginConnect += () => Begins++;
            NetworkManager.ConnectTimeOutRetryEvent += () => Retries++;
            NetworkManager.OnConnectTimeOut += () => TimeOuts++;
            NetworkManager.AuthorizationTimeoutEvent += () => AuthTimeOuts++;
            NetworkManager.OnConnect += () => Connects++;
            NetworkManager.OnDisconnect += () => Disconnects++;
            PacketReceiver.OnConnectResult += Results.Add;
            client.Host.Channel(Client.UI.UIChannels.Disconnect).OnEventRaised += () => DisconnectChannel++;
        }
    }

    [Fact]
    public async Task An_unreachable_server_gets_three_attempts_and_a_new_request_starts_a_new_series()
    {
        await using var client = SandboxClient.Start();
        var events = new Events(client);
        // A port with no listener makes the attempts fail without any server script.
        var closed = SandboxClient.ClosedPort();

        client.ConnectGameServer("127.0.0.1", closed);
        client.Host.Advance(29.9);
        // At 29.9 s the third attempt is still running. The first attempt counts as a begin but
        // not as a retry, hence 3 begins and 2 retries.
        Assert.Equal((3, 2, 0), (events.Begins, events.Retries, events.TimeOuts));
        client.Host.Advance(0.2);
        Assert.Equal((3, 2, 1), (events.Begins, events.Retries, events.TimeOuts));
        client.Host.Advance(15);
        // Another 15 s would leave room for a further attempt, so an unchanged count shows that
        // the series has ended.
        Assert.Equal(3, events.Begins);

        client.ConnectGameServer("", closed);
        client.Host.Advance(30.1);
        Assert.Equal((6, 4, 2), (events.Begins, events.Retries, events.TimeOuts));
        Assert.Equal("127.0.0.1", NetworkManager.Address);
        Assert.False(NetworkManager.IsConnected);
    }

    [Fact]
    public async Task A_connected_but_silent_server_is_given_up_after_the_authorisation_time_out()
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Game.Script.Fault = SessionFault.Silent);
        var events = new Events(client);
        client.ConnectGameServer("127.0.0.1", client.Sandbox.GamePort);
        // The authorisation time-out matters only once the socket is connected, so the test waits
        // for that before measuring.
        client.RunUntil(() => NetworkManager.IsConnected);

        client.Host.Advance(9.8);
        Assert.Equal(0, events.AuthTimeOuts);
        // Nothing at 9.8 s and the event within the following second put the limit at about 10 s.
        client.RunUntil(() => events.AuthTimeOuts == 1, 1);
        Assert.False(NetworkManager.IsConnected);
        // An authorisation time-out is a separate event from a connect time-out, and must not be
        // counted as one.
        Assert.Equal(0, events.TimeOuts);
        // The server notices the closed socket in its own time, so its side is awaited instead of
        // asserted at once.
        client.RunUntil(() => !client.Sandbox.Game.Latest!.IsOpen);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public async Task A_refused_identification_closes_the_link_without_logging_in(byte result)
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Game.Script.IdentificationResult = result);
        var events = new Events(client);
        client.ConnectGameServer("127.0.0.1", client.Sandbox.GamePort);
        client.RunUntil(() => events.Results.Count == 2);

        Assert.Equal([0, result], events.Results);
        client.RunUntil(() => !NetworkManager.IsConnected);
        // OnConnect stays silent although the socket was open, so it cannot be used to detect a
        // bare TCP connection.
        Assert.Equal(0, events.Connects);
        Assert.Empty(client.Sandbox.Game.Logins);
    }

    [Fact]
    public async Task The_game_server_refuses_a_wrong_token_and_a_wrong_account()
    {
        await using var client = SandboxClient.Start((sandbox, _) =>
        {
            sandbox.Game.Script.ExpectedToken = "the-right-one";
            sandbox.Game.Script.ExpectedAccountId = 42;
        });
        var events = new Events(client);
        // LogInToGameServer hands back the login answer's byte; 1 is the answer to a wrong token.
        Assert.Equal(1, client.LogInToGameServer(token: "a-wrong-one"));
        Assert.Equal("a-wrong-one", client.Sandbox.Game.Logins.Single().Token);

        // As the login flow does after a refusal: close, and the old socket's end is reported.
        NetworkManager.CloseConnection();
        // Waiting here lets the first socket's end be reported before the second connection
        // starts, so it cannot mix with the events that follow.
        client.RunUntil(() => events.Disconnects == 1);
        LoginData.AccountID = 7;
        client.ConnectGameServer("127.0.0.1", client.Sandbox.GamePort);
        client.RunUntil(() => events.Results.Count == 4);

        // Two entries per connection: 0, 1 from the one whose token was refused at login, then 0,
        // 2 from the one refused for account 7 where 42 was expected. The second never reaches
        // login, which is why Logins still holds one entry.
        Assert.Equal([0, 1, 0, 2], events.Results);
        client.RunUntil(() => !NetworkManager.IsConnected);
        Assert.Single(client.Sandbox.Game.Logins);
    }

    [Fact]
    public async Task Picking_the_channel_again_after_a_refused_login_keeps_the_new_connection()
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Game.Script.ExpectedToken = "the-right-one");
        var events = new Events(client);
        Assert.Equal(1, client.LogInToGameServer(token: "a-wrong-one"));

        // The player selects the channel again at once: the old socket is closed and a new one opened
        // before the old one's end has reached the main thread.
        client.ConnectGameServer("127.0.0.1", client.Sandbox.GamePort);
        client.RunUntil(() => events.Results.Count == 4);
        // The extra 5 s give the old socket's end time to arrive; if it were applied to the
        // current connection, the link would drop here.
        client.Host.Advance(5);

        Assert.True(NetworkManager.IsConnected);
        Assert.True(client.Sandbox.Game.Latest!.IsOpen);
        Assert.Equal(2, client.Sandbox.Game.Sessions.Count);
        Assert.Equal(0, events.Disconnects);
    }

    [Theory]
    [MemberData(nameof(SandboxClient.BrokenStreams), MemberType = typeof(SandboxClient))]
    public async Task A_broken_stream_closes_the_link_and_reports_the_disconnect(SessionFault fault)
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Game.Script.Fault = fault);
        var events = new Events(client);
        client.ConnectGameServer("127.0.0.1", client.Sandbox.GamePort);
        client.RunUntil(() => events.Disconnects == 1);

        Assert.Equal(1, events.DisconnectChannel);
        // No connect result arrives, so these faults strike before the identification has been
        // answered.
        Assert.Empty(events.Results);
        client.Host.Advance(1);
        Assert.False(NetworkManager.IsConnected);
        // A further second must not bring a second report of the same drop.
        Assert.Equal(1, events.Disconnects);
    }

    [Fact]
    public async Task A_throwing_handler_costs_its_packet_while_the_link_stays_up()
    {
        await using var client = SandboxClient.Start();
        // Exception reports travel over the connect-server link, so it has to be up before the
        // handler throws.
        client.ConnectToConnectServer();
        client.LogInToGameServer();
        var seen = new List<byte>();
        const ushort code = PacketCode.HUNTING_LOG_MAPS;
        // The handler throws for the body 1 and records other values, so only the 2 ends up in
        // seen.
        PacketReceiver.RegisterCallback(code, SandboxClient.FailingOnOne(seen, "bad hunting log"));

        var session = client.Sandbox.Game.Latest!;
        session.Send(OutPacket.Create(code).AddUInt8(1));
        session.Send(OutPacket.Create(code).AddUInt8(2));
        // Nothing is registered for this opcode, so it shows that the drain carries on after the
        // failure and counts the packet as unhandled.
        session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE));
        client.RunUntil(() => client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.EXCEPTION).Any());
        client.RunUntil(() => PacketReceiver.UnhandledPackets == 1);

        Assert.Equal([2], seen);
        Assert.Equal(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE, PacketReceiver.LastUnhandledCode);
        Assert.True(NetworkManager.IsConnected);
        var report = client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.EXCEPTION).Single().Reader();
        Assert.Contains("bad hunting log", report.GetString());
        Assert.Equal($"packet {code}", report.GetString()); // reported once, by the drain, with its packet
    }

    [Fact]
    public async Task A_reconnect_after_a_drop_identifies_as_a_reconnection()
    {
        await using var client = SandboxClient.Start();
        var events = new Events(client);
        client.LogInToGameServer();
        // The server ends the session, so the client sees a drop that it did not ask for.
        client.Sandbox.Game.Latest!.Close();
        client.RunUntil(() => events.Disconnects == 1);
        Assert.False(NetworkManager.IsConnected);

        NetworkManager.Reconnect();
        client.RunUntil(() => client.Sandbox.Game.Logins.Count == 2);
        // The first identification carries false and the one after Reconnect carries true, which
        // is how the server can tell them apart.
        Assert.Equal([false, true], client.Sandbox.Game.Identifications.Select(i => i.Reconnect));
        Assert.Equal(ConnectionType.ReconnectChannel, NetworkManager.CurrentConnectionType);

        // While connected, a reconnect only changes the purpose.
        NetworkManager.Reconnect();
        client.Host.Step(5);
        Assert.Equal(2, client.Sandbox.Game.Sessions.Count);
        Assert.True(NetworkManager.IsConnected);
    }

    [Fact]
    public async Task A_server_move_logs_in_on_the_new_server_with_its_token_and_asks_for_the_characters()
    {
        await using var client = SandboxClient.Start();
        var events = new Events(client);
        int moves = 0;
        NetworkManager.OnServerMoveStart += () => moves++;
        client.LogInToGameServer();
        // Stops the first connection's authorisation timer, leaving the move to start from a
        // settled login.
        NetworkManager.AbortAuthThread();

        client.Sandbox.Game.Latest!.Send(GameServer.ServerMove("127.0.0.1", client.Sandbox.GamePort, "move-token"));
        client.RunUntil(() => client.Sandbox.Game.ReceivedOf(PacketCode.CHARACTER_LIST).Any());

        Assert.Equal(1, moves);
        Assert.Equal(2, client.Sandbox.Game.Sessions.Count);
        Assert.Equal("move-token", client.Sandbox.Game.Identifications[1].ChannelToken);
        var auth = client.Sandbox.Game.ReceivedOf(PacketCode.SERVER_MOVE_AUTH).Single().Reader();
        Assert.Equal((42u, "move-token"), (auth.GetUInt32(), auth.GetString()));
        // The moved client proves itself with SERVER_MOVE_AUTH, carrying account 42 and the move
        // token, so no second ordinary login is sent.
        Assert.Single(client.Sandbox.Game.Logins);
        Assert.Equal(ConnectionType.ConnectChannel, NetworkManager.CurrentConnectionType);
        // The token is cleared after use; left in place, it could go out with a later
        // identification.
        Assert.Equal("", NetworkManager.ChannelChangeToken);

        // The old socket's end belongs to the old socket: it neither closes the new connection nor
        // reports a disconnect to the windows of the new one.
        Assert.Equal(0, events.Disconnects);
        // 11 s is longer than the authorisation time-out of about 10 s, so a timer still running
        // after the move would show up in AuthTimeOuts.
        client.Host.Advance(11);
        Assert.True(NetworkManager.IsConnected);
        Assert.True(client.Sandbox.Game.Latest!.IsOpen);
        Assert.Equal(0, events.AuthTimeOuts);
    }

    [Fact]
    public async Task A_link_that_stops_delivering_without_closing_is_given_up_as_a_disconnect()
    {
        await using var client = SandboxClient.Start();
        var events = new Events(client);
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        client.LogInToGameServer();
        client.Sandbox.Game.Script.AnswerPings = false; // a dead route: nothing arrives, nothing closes

        // One second short of the 45 s limit the link must still be up, although its pings go
        // unanswered.
        client.Host.Advance(NetworkManager.RECEIVE_TIMEOUT_SECONDS - 1);
        Assert.True(NetworkManager.IsConnected);
        Assert.Equal(0, events.Disconnects);
        client.RunUntil(() => events.Disconnects == 1, 5);

        Assert.False(NetworkManager.IsConnected);
        Assert.Equal(1, events.DisconnectChannel);
        Assert.Contains(lines, l => l.Contains("nothing received for 45 s"));
        // Giving up also closes the socket, which the server sees as the end of its session.
        client.RunUntil(() => !client.Sandbox.Game.Latest!.IsOpen);
    }

    [Fact]
    public async Task A_link_whose_pings_are_answered_stays_up_past_the_receive_time_out()
    {
        await using var client = SandboxClient.Start();
        var events = new Events(client);
        client.LogInToGameServer();
        int echoes = 0;
        PacketReceiver.RegisterCallback(PacketCode.PING, _ => echoes++);
        client.Host.Advance(3 * NetworkManager.RECEIVE_TIMEOUT_SECONDS);
        // Three limits of 45 s make 135 s, enough for about thirteen pings at 10 s apart; one
        // fewer is accepted because the last echo may still be under way.
        Assert.True(echoes >= 3 * NetworkManager.RECEIVE_TIMEOUT_SECONDS / NetworkManager.PING_INTERVAL_SECONDS - 1, $"{echoes} echoes");
        Assert.True(NetworkManager.IsConnected);
        Assert.Equal(0, events.Disconnects);
    }

    [Fact]
    public async Task Loading_the_login_scene_closes_the_link_and_stops_the_ping()
    {
        await using var client = SandboxClient.Start();
        client.LogInToGameServer();
        Assert.True(NetworkManager.IsConnected);

        client.Host.LoadScene(SceneIds.Login);
        Assert.False(NetworkManager.IsConnected);
        // 25 s would cover two ping intervals, so a count of 0 shows that the ping stopped with
        // the link.
        client.Host.Advance(25);
        Assert.Equal(0, client.Sandbox.Game.Pings);
    }
}
