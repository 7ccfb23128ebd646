/*
 * Runs the whole client against a sandbox account service and connect server, and checks how the
 * link between them opens, fails and recovers. The link needs two things, the account answer and
 * the update signal, and it becomes usable for requests once the handshake is done. Tests script
 * the sandbox before or during a run, then step the host with RunUntil until a condition holds.
 * The link's state and events are static members of NetworkManagerCSS. Time limits are measured on
 * the host's clock, not on the machine's.
 */
using Client.Core;
using Client.Net;
using Sandbox.Account;
using Sandbox.Tcp;

namespace Client.Tests.Net.Links;

public sealed class ConnectServerLinkTests
{
    /// <summary>
    /// The first three cases give no record at all, the fourth is rejected as a whole for its port,
    /// and the last one parses but names no address.
    /// </summary>
    [Theory]
    [InlineData(AccountAnswer.InvalidJson, null)]
    [InlineData(AccountAnswer.ServerError, null)]
    [InlineData(AccountAnswer.Hang, null)]
    [InlineData(AccountAnswer.Normal, """{"connect_ip":"127.0.0.1","connect_port":70000}""")]
    [InlineData(AccountAnswer.Normal, """{"user_ip":"1.2.3.4"}""")]
    public async Task Without_a_usable_answer_the_client_connects_to_the_fixed_endpoint(AccountAnswer answer, string? raw)
    {
        await using var client = SandboxClient.Start((sandbox, _) =>
        {
            sandbox.Account.Script.Answer = answer;
            sandbox.Account.Script.RawAnswer = raw;
        });

        client.ConnectToConnectServer();

        Assert.Equal(("127.0.0.1", client.Sandbox.ConnectPort), (NetworkManagerCSS.LastAddress, NetworkManagerCSS.LastPort));
        if (raw is null) Assert.Null(NetworkManagerCSS.UserData);
        var hello = Assert.Single(client.Sandbox.Connect.Hellos);
        // The greeting passes on the raw answer text only when that text could be parsed. The
        // record with just user_ip is therefore sent unchanged, while the one with port 70000
        // arrives as an empty text.
        Assert.Equal(raw?.Contains("user_ip") == true ? raw : "", hello.AccountAnswer);
    }

    [Fact]
    public async Task An_edition_that_forces_its_endpoint_ignores_the_answer()
    {
        await using var client = SandboxClient.Start((sandbox, edition) =>
        {
            // Nothing listens on the port in the answer, so a client that followed the answer
            // would not get connected.
            sandbox.Account.Script.ConnectPort = SandboxClient.ClosedPort();
            edition.ConnectServerForced = true;
        });
        client.ConnectToConnectServer();
        Assert.Equal(client.Sandbox.ConnectPort, NetworkManagerCSS.LastPort);
    }

    [Fact]
    public async Task The_link_opens_at_whichever_comes_second_of_the_answer_and_the_update_signal()
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Account.Script.DelayMs = 300);
        // The signal comes first here and the answer second. Tests that wait for DataReceived
        // before raising the signal cover the opposite order.
        client.RaiseUpdateInit();
        // The delay counts the host's clock: short of it nothing has come, however slow the machine.
        client.Host.Advance(0.25);
        Assert.False(client.Service.DataReceived);
        Assert.Empty(client.Sandbox.Connect.Sessions);
        client.RunUntil(() => client.Service.DataReceived);
        // The answer is due at 0.3; the upper limit leaves some room for the frames in which it is
        // noticed.
        Assert.InRange(client.Host.Time.RealTime, 0.3, 0.4);

        client.RunUntil(() => NetworkManagerCSS.IsHandShake);
        Assert.True(client.Service.Connected);
        Assert.Equal(client.Sandbox.ConnectPort, NetworkManagerCSS.UserData!.ConnectPort);
    }

    [Fact]
    public async Task When_every_address_refuses_the_pool_is_tried_in_turn_without_end()
    {
        var closed = SandboxClient.ClosedPort();
        await using var client = SandboxClient.Start((sandbox, _) =>
        {
            sandbox.Account.Script.Servers = ["localhost"];
            // The answer is valid but its port is closed, so each attempt is refused and the
            // client has to move on to the next address.
            sandbox.Account.Script.ConnectPort = closed;
        });
        var tried = new List<string>();
        NetworkManagerCSS.OnConnectTimeoutThread += on =>
        {
            if (on) tried.Add($"{NetworkManagerCSS.LastAddress}:{NetworkManagerCSS.LastPort}");
        };
        int disconnects = 0;
        NetworkManagerCSS.OnDisconnect += () => disconnects++;

        client.RunUntil(() => client.Service.DataReceived);
        client.RaiseUpdateInit();
        // Four entries are needed to check three addresses, because the first one is dropped
        // below.
        client.RunUntil(() => tried.Count >= 4, 40);

        // The attempt starts the time-out just before the address is recorded.
        Assert.Equal(["localhost", "127.0.0.1", "localhost"], tried.Skip(1).Take(3).Select(t => t.Split(':')[0]));
        Assert.All(tried.Skip(1), t => Assert.EndsWith(":" + closed, t));
        Assert.False(NetworkManagerCSS.IsConnected);
        // A refused attempt was never a connection, so it must not be announced as a lost one.
        Assert.Equal(0, disconnects);
    }

    [Fact]
    public async Task A_server_that_never_greets_is_left_after_ten_seconds_for_the_next_address()
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Connect.Script.Fault = SessionFault.Silent);
        int connects = 0;
        double connectedAt = 0;
        // Timed from the client's own connect result: the Sandbox may see the session frames later.
        NetworkManagerCSS.OnConnect += () => { if (++connects == 1) connectedAt = client.Host.Time.RealTime; };
        client.RunUntil(() => client.Service.DataReceived);
        client.RaiseUpdateInit();
        // Waiting for the session as well as the connect matters: if the fault were lifted before
        // the sandbox saw the first session, that session might greet and the time-out would never
        // be tested.
        client.RunUntil(() => connects == 1 && client.Sandbox.Connect.Sessions.Count == 1);

        client.Sandbox.Connect.Script.Fault = SessionFault.None;
        client.RunUntil(() => NetworkManagerCSS.IsHandShake, 15);

        // The span covers the ten seconds of silence and then the change to the next session with
        // its handshake, hence a range above 10.
        Assert.InRange(client.Host.Time.RealTime - connectedAt, 10.5, 11.5);
        Assert.Equal(2, client.Sandbox.Connect.Sessions.Count);
        Assert.False(client.Sandbox.Connect.Sessions[0].IsOpen);
    }

    [Theory]
    [MemberData(nameof(SandboxClient.BrokenStreams), MemberType = typeof(SandboxClient))]
    public async Task A_broken_stream_closes_the_link_and_a_later_request_opens_it_again(SessionFault fault)
    {
        await using var client = SandboxClient.Start((sandbox, _) => sandbox.Connect.Script.Fault = fault);
        int disconnects = 0;
        NetworkManagerCSS.OnDisconnect += () => disconnects++;
        client.RunUntil(() => client.Service.DataReceived);
        client.RaiseUpdateInit();
        client.RunUntil(() => disconnects == 1);
        Assert.False(NetworkManagerCSS.IsConnected);
        Assert.False(NetworkManagerCSS.IsHandShake);
        // The account length limit is 0 while the link is down and 16 after a handshake, as the
        // last check shows. A value left over from the old session would go unnoticed without
        // this.
        Assert.Equal(0, GameDefines.AccountLenghtMax);

        client.Sandbox.Connect.Script.Fault = SessionFault.None;
        // Sending while disconnected is enough to open the link again. The request is held until
        // the new handshake is done and then goes out by itself.
        OutPacket.Create(PacketCodeCSS.SERVER_LIST).SendCSS();
        client.RunUntil(() => client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.SERVER_LIST).Any());
        Assert.Equal(1, disconnects);
        Assert.Equal(16, GameDefines.AccountLenghtMax);
    }

    [Fact]
    public async Task A_clean_close_by_the_server_is_logged_as_a_close_and_not_as_an_error_named_success()
    {
        await using var client = SandboxClient.Start();
        var lines = new List<string>();
        // The listener collects every log line, so the test can check both the message that must
        // appear and the one that must not.
        Logger.Listener = lines.Add;
        client.ConnectToConnectServer();
        int disconnects = 0;
        NetworkManagerCSS.OnDisconnect += () => disconnects++;
        client.Sandbox.Connect.Latest!.Close();
        client.RunUntil(() => disconnects == 1);
        Assert.Contains("The connect server closed the connection.", lines);
        Assert.DoesNotContain(lines, l => l.Contains("OnRecvError"));
    }

    [Fact]
    public async Task A_throwing_handler_costs_one_packet_and_is_reported_to_the_connect_server()
    {
        await using var client = SandboxClient.Start();
        client.ConnectToConnectServer();
        var seen = new List<byte>();
        // An opcode no window of the client answers, so the test's handler is the whole chain.
        const ushort code = PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR;
        // The handler throws for the value 1 and notes other values in seen, so seen holding just
        // 2 shows that the failure cost a single packet.
        NetworkManagerCSS.RegisterCallback(code, SandboxClient.FailingOnOne(seen, "bad announcement"));

        var session = client.Sandbox.Connect.Latest!;
        session.Send(OutPacket.Create(code).AddUInt8(1));
        session.Send(OutPacket.Create(code).AddUInt8(2));
        // Both are in before the next frame, which handles them in turn; its report reaches the server with it.
        client.Host.Step();

        Assert.Equal([2], seen);
        Assert.Contains("bad announcement", client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.EXCEPTION).Single().Reader().GetString());
        Assert.True(NetworkManagerCSS.IsConnected);
    }

    [Fact]
    public async Task Requests_after_the_handshake_go_straight_out_and_cleaned_ones_never_do()
    {
        await using var client = SandboxClient.Start();
        client.RunUntil(() => client.Service.DataReceived);
        client.RaiseUpdateInit();
        // Before the handshake this request is only queued, and CleanQueue then has to remove it
        // for good.
        OutPacket.Create(PacketCodeCSS.CAPTCHA).SendCSS();
        NetworkManagerCSS.CleanQueue();
        client.RunUntil(() => NetworkManagerCSS.IsHandShake);

        OutPacket.Create(PacketCodeCSS.SERVER_LIST).SendCSS();
        OutPacket.Create(PacketCodeCSS.SERVER_LIST).SendCSS();
        client.RunUntil(() => client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.SERVER_LIST).Count() == 2);
        // The order of the checks matters. A stream keeps its order, so a CAPTCHA request left in
        // the queue would have arrived before the two later requests, and its absence is certain
        // only now.
        Assert.Empty(client.Sandbox.Connect.ReceivedOf(PacketCodeCSS.CAPTCHA));
    }
}
