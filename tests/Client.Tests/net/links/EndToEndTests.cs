/*
 * Takes one client through its whole connection sequence against the sandbox's servers: the
 * account service, the connect-server link and the game-server link. The stages depend on each
 * other, since the account answer supplies the connect server's port and the login fields must be
 * set before the game server is contacted. RunUntil moves the client forward until a condition
 * holds, and the assertions then compare what the sandbox recorded with the client's static state.
 */
using System.Text.Json;
using Client.Core;
using Client.Login;
using Client.Net;
using Sandbox.Game;

namespace Client.Tests.Net.Links;

public sealed class EndToEndTests
{
    [Fact]
    public async Task A_client_reaches_the_game_server_identifies_logs_in_and_pings()
    {
        await using var client = SandboxClient.Start();
        var sandbox = client.Sandbox;
        int handshakes = 0;
        NetworkManagerCSS.OnConnectHandShake += () => handshakes++;

        // The account service is asked first, with the client record and the product name.
        client.RunUntil(() => client.Service.DataReceived);
        // Assert.Single also proves that the service was asked just once before the client took
        // its answer.
        var request = Assert.Single(sandbox.Account.Requests);
        Assert.Equal("Test Product", request.Product);
        var record = JsonDocument.Parse(request.MetadataJson!).RootElement;
        Assert.Equal("77", record.GetProperty("Ver").GetString());
        Assert.Equal("MyPhone2", record.GetProperty("DeviceName").GetString());
        Assert.Equal(sandbox.ConnectPort, NetworkManagerCSS.UserData!.ConnectPort);

        // Requests made while the link connects wait for the handshake, one per opcode.
        client.RaiseUpdateInit();
        OutPacket.Create(PacketCodeCSS.SERVER_LIST).AddUInt8(1).SendCSS();
        OutPacket.Create(PacketCodeCSS.SERVER_LIST).AddUInt8(2).SendCSS();
        OutPacket.Create(PacketCodeCSS.ANNOUNCEMENT_REQUEST).SendCSS();
        // Four packets have been asked for or implied by now, but three are expected: the
        // handshake, one SERVER_LIST and the announcement request.
        client.RunUntil(() => sandbox.Connect.Received.Count >= 3);

        Assert.Equal(1, handshakes);
        Assert.Equal((4, 16, 6, 20, 6, 50), (GameDefines.AccountLenghtMin, GameDefines.AccountLenghtMax,
            GameDefines.PasswordLenghtMin, GameDefines.PasswordLenghtMax, GameDefines.EmailLenghtMin, GameDefines.EmailLenghtMax));
        var received = sandbox.Connect.Received;
        Assert.Equal([PacketCodeCSS.CONNECT_SUCCESS, PacketCodeCSS.SERVER_LIST, PacketCodeCSS.ANNOUNCEMENT_REQUEST],
            received.Select(p => p.Code));
        // The body is 1, so the first SERVER_LIST request was kept and the later one with 2 was
        // dropped.
        Assert.Equal(1, received[1].Reader().GetUInt8());
        var hello = Assert.Single(sandbox.Connect.Hellos);
        // AccountAnswer is blanked so that record equality covers the remaining fields; the answer
        // itself is parsed below and checked by its port.
        Assert.Equal(new Sandbox.Connect.ConnectHello(true, "prod", 77, "android", "device-1", "My Phone-2", "Model 9",
            "Desktop", "English", "ES", "", "com.example.game", "1.2.3", 45), hello with { AccountAnswer = "" });
        Assert.Equal(sandbox.ConnectPort, UserDataConnect.Parse(hello.AccountAnswer)!.ConnectPort);

        // The channel's game server: identification, login, then the ping every 10 s.
        LoginData.AccountID = 42;
        LoginData.AccountData = "account-text";
        LoginData.JWT = "login-token";
        LoginData.ChannelMirrorId = 9;
        sandbox.Game.Script.ExpectedAccountId = 42;
        sandbox.Game.Script.ExpectedToken = "login-token";
        byte? loginResult = null;
        PacketReceiver.RegisterCallback(PacketCode.LOGIN, p =>
        {
            // The login answer has to stop the authorisation timer, or the wait for the ping below
            // would run into its time-out.
            NetworkManager.AbortAuthThread();
            loginResult = p.GetUInt8();
        });
        int connects = 0;
        NetworkManager.OnConnect += () => connects++;

        client.ConnectGameServer("127.0.0.1", sandbox.GamePort);
        // The result is nullable because 0 is a real answer, here the accepted login, and must
        // differ from no answer yet.
        client.RunUntil(() => loginResult is not null);

        Assert.Equal(new GameIdentification(42, "", 77, false, "android", 9), Assert.Single(sandbox.Game.Identifications));
        Assert.Equal(new GameLogin("account-text", "login-token"), Assert.Single(sandbox.Game.Logins));
        Assert.Equal((byte)0, loginResult);
        Assert.Equal(1, connects);
        Assert.Equal(7u, NetworkManager.PlayerIndex);
        Assert.Equal(1_000_000, OutPacket.Seed);
        Assert.Equal(ConnectionType.ConnectChannel, NetworkManager.CurrentConnectionType);

        // 9.5 s stays just short of the 10 s interval, so no ping may have gone out; the next wait
        // then crosses it.
        client.Host.Advance(9.5);
        Assert.Equal(0, sandbox.Game.Pings);
        // Waiting for a positive Ping covers the echo's return as well as the sending.
        client.RunUntil(() => NetworkManager.Ping > 0, 5);
        Assert.Equal(1, sandbox.Game.Pings);
        Assert.InRange(NetworkManager.Ping, 1 / 120f, 1f);
        Assert.True(NetworkManager.IsConnected, "the authorisation time-out was stopped by the login answer");
        Assert.True(NetworkManagerCSS.IsConnected);
    }
}
