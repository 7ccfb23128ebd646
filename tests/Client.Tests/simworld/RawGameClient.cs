/*
 * Opens a loopback TCP connection, sends packets through the client's encoder and collects what
 * the server returns. ConnectAsync makes the connection, and the constructor starts a background
 * task that feeds received bytes to TcpReceive, whose event queues whole packets. Tests send and
 * read on their own thread, so the queue, the interlocked counters and the volatile flags are what
 * the two sides share. Dispose stops the reader before it frees the receiver.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Client.Net;
using Client.Tests.Net.Links;

namespace Client.Tests.SimWorld;

/// <summary>
/// A bare game connection that speaks the client's frames (its encoder and receiver) without the
/// client behind it: the test writes the requests and reads every packet the server sent.
/// </summary>
public sealed class RawGameClient : IDisposable
{
    readonly Socket _socket;
    readonly PacketEncode _encode = new();
    readonly TcpReceive _receive;
    readonly ConcurrentQueue<(ushort Code, byte[] Body)> _received = new();
    readonly Task _reading;
    long _sent;
    long _read;
    volatile bool _readEnded;

    readonly int _localPort;
    readonly int _remotePort;

    RawGameClient(Socket socket)
    {
        _socket = socket;
        // The ports are stored now because a closed socket no longer gives its endpoints, while
        // End can still be asked for after Dispose.
        _localPort = (socket.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        _remotePort = (socket.RemoteEndPoint as IPEndPoint)?.Port ?? 0;
        _receive = new TcpReceive(new PacketEncode());
        // Subscribed before the read task starts, so the first packets cannot arrive without a
        // handler.
        _receive.recivedPacket += (code, body) => _received.Enqueue((code, body));
        _reading = Task.Run(ReadAsync);
    }

    public static async Task<RawGameClient> ConnectAsync(ushort port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync("127.0.0.1", port);
        return new RawGameClient(socket);
    }

    /// <summary>Every packet received so far, in order.</summary>
    public IReadOnlyList<(ushort Code, byte[] Body)> Received => _received.ToArray();

    /// <summary>
    /// Counts the bytes the socket took, which is the encoded frame and not just the packet's body.
    /// </summary>
    public void Send(OutPacket packet) => Interlocked.Add(ref _sent, _socket.Send(_encode.Encode(packet)!));

    /// <summary>This connection's end, for the traffic to settle on.</summary>
    public SandboxTraffic.ClientEnd End => new($"raw :{_localPort}", false, _localPort, _remotePort,
        Interlocked.Read(ref _sent), Interlocked.Read(ref _read), _disposed, _readEnded);

    async Task ReadAsync()
    {
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                int n = await _socket.ReceiveAsync(buffer.AsMemory(), SocketFlags.None);
                if (n <= 0) break;
                bool whole = _receive.WriteData(buffer.AsSpan(0, n));
                // Bytes are counted after WriteData has taken them, so the counter does not run
                // ahead of the receiver. A false result from WriteData ends the loop, but those
                // bytes still count.
                Interlocked.Add(ref _read, n);
                if (!whole) break;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            _readEnded = true;
        }
    }

    volatile bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        // Set before the socket closes, so End reports a deliberate close. A second call returns
        // above.
        _disposed = true;
        try
        {
            // Shutdown throws if the server has already dropped the connection; the close below is
            // still needed then.
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        _socket.Close();
        // The read loop uses _receive, so it gets up to five seconds to finish before the receiver
        // is disposed.
        _reading.Wait(TimeSpan.FromSeconds(5));
        _receive.Dispose();
    }
}
