/*
 * Exercises a whole Sandbox over real loopback connections, plus the parsing of its command line.
 * The first test opens one HTTP request, one connect-server link and one game link, then disposes
 * the host and checks that all three end and their ports refuse new connections. The second talks
 * to the connect server with the client's own packet encoder and receiver to show that a
 * registered handler replaces the built-in answer. ReadToEnd and WaitFor bound their waits, so a
 * hang becomes a failure.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox;
using Sandbox.Account;

namespace Client.Tests.Net.Links;

public sealed class SandboxHostTests
{
    [Fact]
    public async Task Stopping_ends_every_connection_and_request_in_flight_and_frees_the_ports()
    {
        var options = new SandboxOptions();
        options.MapRoutes.Add(app => app.MapGet("/extra", () => "mounted"));
        var sandbox = await SandboxHost.StartAsync(options);
        using var http = new HttpClient();
        Assert.Equal("mounted", await http.GetStringAsync(sandbox.HttpUrl + "/extra"));

        sandbox.Account.Script.Answer = AccountAnswer.Hang;
        // Left unawaited on purpose: it must still be in flight when the host is disposed.
        var hanging = http.GetAsync(sandbox.HttpUrl + "/api/cs?m=x&product=y");
        using var connect = new TcpClient();
        await connect.ConnectAsync(IPAddress.Loopback, sandbox.ConnectPort);
        using var game = new TcpClient();
        await game.ConnectAsync(IPAddress.Loopback, sandbox.GamePort);
        // A connect can complete before the server has accepted the session, so the stop waits
        // until the Sandbox itself has registered all three.
        await WaitFor(() => sandbox.Connect.Sessions.Count == 1 && sandbox.Game.Sessions.Count == 1 && sandbox.Account.Requests.Count == 1);

        var clock = Stopwatch.StartNew();
        await sandbox.DisposeAsync();
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"stopping took {clock.Elapsed}");

        // Any exception will do, since a request cut off by the server can surface in more than
        // one form.
        await Assert.ThrowsAnyAsync<Exception>(() => hanging);
        Assert.Equal(0, await ReadToEnd(connect));
        Assert.Equal(0, await ReadToEnd(game));
        foreach (var port in new[] { sandbox.HttpPort, sandbox.ConnectPort, sandbox.GamePort })
        {
            using var late = new TcpClient();
            await Assert.ThrowsAsync<SocketException>(() => late.ConnectAsync(IPAddress.Loopback, port));
        }
    }

    [Fact]
    public async Task Registered_opcode_handlers_answer_instead_of_the_built_in_ones()
    {
        await using var sandbox = await SandboxHost.StartAsync();
        sandbox.Connect.Handle(PacketCodeCSS.SERVER_LIST, (session, packet) =>
            session.Send(OutPacket.Create(PacketCodeCSS.SERVER_LIST).AddUInt8((byte)(packet.GetUInt8() + 1))));

        var encode = new PacketEncode();
        var receive = new TcpReceive(encode);
        var got = new List<(ushort, byte[])>();
        receive.recivedPacket += (code, body) => got.Add((code, body));
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, sandbox.ConnectPort);
        var stream = socket.GetStream();
        await stream.WriteAsync(encode.Encode(OutPacket.Create(PacketCodeCSS.SERVER_LIST).AddUInt8(41))!);

        var buffer = new byte[1024];
        // One read may bring part of a packet or several, so the loop counts decoded packets, not
        // reads. Two are expected: the greeting the server sends on its own, then the handler's
        // answer, 41 + 1 = 42.
        while (got.Count < 2)
        {
            int n = await stream.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.True(n > 0);
            Assert.True(receive.WriteData(buffer, 0, n));
        }
        Assert.Equal(PacketCodeCSS.CONNECT_SUCCESS, got[0].Item1);
        Assert.Equal((PacketCodeCSS.SERVER_LIST, (byte)42), (got[1].Item1, got[1].Item2[0]));
    }

    [Theory]
    [InlineData(new string[0], 44480, 44407, 44410)]
    [InlineData(new[] { "--http-port", "0", "--game-port", "5000" }, 0, 44407, 5000)]
    public void The_command_line_sets_the_ports(string[] args, int http, int connect, int game)
    {
        // An option left out keeps its default: the second case names only the HTTP and game
        // ports, so the connect port stays 44407.
        var options = Program.ParseArguments(args);
        Assert.Equal((http, connect, game), (options.HttpPort, options.ConnectPort, options.GamePort));
    }

    /// <summary>
    /// In turn: an option without its value, a port above 65535, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--http-port")]
    [InlineData("--http-port", "70000")]
    [InlineData("--other", "1")]
    public void A_bad_command_line_is_refused(params string[] args) =>
        Assert.Throws<FormatException>(() => Program.ParseArguments(args));

    /// <summary>
    /// Discards whatever was still buffered, such as a greeting, until the connection ends. A reset
    /// arrives as an IOException and counts as an end too; a connection left open throws a
    /// TimeoutException after five silent seconds.
    /// </summary>
    static async Task<int> ReadToEnd(TcpClient client)
    {
        var buffer = new byte[256];
        var stream = client.GetStream();
        try
        {
            while (true)
            {
                int n = await stream.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(5));
                if (n == 0) return 0;
            }
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Polls every 5 ms and fails the test after 10 seconds, so the condition must be cheap and
    /// safe to call repeatedly.
    /// </summary>
    static async Task WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the Sandbox did not get there in time");
            await Task.Delay(5);
        }
    }
}
