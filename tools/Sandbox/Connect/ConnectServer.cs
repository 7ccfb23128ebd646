using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Tcp;

namespace Sandbox.Connect;

/// <summary>
/// The stand-in connect server: greets each connection with the handshake (length limits and
/// edition switches) and takes the client's hello. Everything else the client sends is recorded and,
/// unless a handler is registered for it, left unanswered.
/// </summary>
public sealed class ConnectServer : SandboxTcpServer
{
    readonly ConcurrentQueue<ConnectHello> _hellos = new();

    public ConnectServer(ushort port = 0, SandboxClock? clock = null) : base(port, clock)
    {
    }

    public ConnectScript Script { get; } = new();

    public IReadOnlyList<ConnectHello> Hellos => _hellos.ToArray();

    /// <summary>A client's hello arrived (on the connection's reading thread): later stand-ins greet it here.</summary>
    public event Action<SandboxSession, ConnectHello>? HelloReceived;

    /// <summary>The handshake as the script says it.</summary>
    public OutPacket Handshake() => OutPacket.Create(PacketCodeCSS.CONNECT_SUCCESS)
        .AddInt32(Script.AccountLengthMin).AddInt32(Script.AccountLengthMax)
        .AddInt32(Script.PasswordLengthMin).AddInt32(Script.PasswordLengthMax)
        .AddInt32(Script.EmailLengthMin).AddInt32(Script.EmailLengthMax)
        .AddBool(Script.MeldraItems).AddBool(Script.MeldraMaps).AddBool(Script.MeldraClass).AddBool(Script.ChannelSdk);

    protected override void OnAccepted(SandboxSession session)
    {
        if (!SessionFaults.Apply(Script.Fault, session, Handshake)) return;
        if (Script.DelayMs > 0) Later(Script.DelayMs, () => session.Send(Handshake()));
        else session.Send(Handshake());
    }

    protected override void OnPacket(SandboxSession session, InPacket packet)
    {
        if (packet.Code != PacketCodeCSS.CONNECT_SUCCESS) return;
        var hello = ConnectHello.Read(packet);
        _hellos.Enqueue(hello);
        HelloReceived?.Invoke(session, hello);
    }
}
