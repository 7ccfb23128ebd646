using System.Collections.Concurrent;
using System.Net.Sockets;
using Client.Net;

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

    RawGameClient(Socket socket)
    {
        _socket = socket;
        _receive = new TcpReceive(new PacketEncode());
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

    public void Send(OutPacket packet) => _socket.Send(_encode.Encode(packet)!);

    async Task ReadAsync()
    {
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                int n = await _socket.ReceiveAsync(buffer.AsMemory(), SocketFlags.None);
                if (n <= 0 || !_receive.WriteData(buffer.AsSpan(0, n))) break;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        _socket.Close();
        _reading.Wait(TimeSpan.FromSeconds(5));
        _receive.Dispose();
    }
}
