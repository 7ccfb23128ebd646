/*
 * Sends packets from one SocketLink to another over a real loopback TCP connection and counts them
 * on arrival. Setup connects the pair and pumps Frame until both report connected; each run then
 * sends 20,000 packets and pumps until the server link has counted them. Frame plays the part of
 * the main-thread tick: it drains the shared dispatcher and both links, and the waits rely on it
 * to make progress.
 */
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Client.Net;

namespace Benchmarks.Net;

/// <summary>
/// Small packets through a real loopback pair of links: the send queue, the socket loops, the
/// reassembler, the bounded receive queue and the drain, as in play. Time per packet.
/// </summary>
[MemoryDiagnoser]
public class LoopbackLinkBenchmarks
{
    const int Packets = 20_000;

    readonly NetworkDispatcher _dispatcher = new();
    TcpListener _listener = null!;
    CountingLink _client = null!;
    CountingLink _server = null!;
    OutPacket _packet = null!;

    [GlobalSetup]
    public void Setup()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _client = new CountingLink(_dispatcher, new PacketEncode(random: new Random(1)));
        _server = new CountingLink(_dispatcher, new PacketEncode(random: new Random(2)));
        _client.StartConnection([IPAddress.Loopback], ((IPEndPoint)_listener.LocalEndpoint).Port);
        _server.AttachConnected(_listener.AcceptSocket());
        while (!(_client.IsConnected && _server.IsConnected)) Frame();
        _packet = OutPacket.Create(PacketCode.WALK).AddInt32(7).AddUInt16(3).AddString("walk");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.CloseConnection();
        _server.CloseConnection();
        _listener.Stop();
    }

    [Benchmark(OperationsPerInvoke = Packets)]
    public long SendAndReceive()
    {
        // Received is never reset, so the goal is relative: after a first run of 20,000 the next
        // one waits for 40,000.
        long target = _server.Received + Packets;
        for (int i = 0; i < Packets; i++)
        {
            _client.SendPacket(_packet);
            // Pumps at i = 0, 1024, 2048 and so on up to 19456, 20 times a run, so the queues are
            // drained while sending goes on.
            if ((i & 1023) == 0) Frame();
        }
        while (_server.Received < target) Frame();
        return _server.Received;
    }

    void Frame()
    {
        _dispatcher.Drain();
        _client.Drain();
        _server.Drain();
    }

    sealed class CountingLink(NetworkDispatcher dispatcher, PacketEncode encode) : SocketLink(dispatcher, encode)
    {
        public long Received;

        protected override void HandlePacket(InPacket packet) => Received++;
        /// <summary>
        /// The wait loops have no time limit, so an error that was merely ignored could leave them
        /// spinning.
        /// </summary>
        protected override void OnRecvError(int error) => throw new InvalidOperationException($"receive error {error}");
        protected override void OnSendError(int error) => throw new InvalidOperationException($"send error {error}");
    }
}
