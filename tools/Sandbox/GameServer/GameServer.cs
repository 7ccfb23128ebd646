using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Tcp;

namespace Sandbox.Game;

/// <summary>
/// The stand-in game server: asks each connection who it is, accepts or refuses the identification,
/// answers the login, the server-move authorisation and the pings.
/// </summary>
public sealed class GameServer : SandboxTcpServer
{
    readonly ConcurrentQueue<GameIdentification> _identifications = new();
    readonly ConcurrentQueue<GameLogin> _logins = new();
    readonly ConcurrentDictionary<SandboxSession, uint> _indices = new();
    int _pings;

    public GameServer(ushort port = 0, SandboxClock? clock = null) : base(port, clock)
    {
    }

    public GameScript Script { get; } = new();

    public IReadOnlyList<GameIdentification> Identifications => _identifications.ToArray();

    public IReadOnlyList<GameLogin> Logins => _logins.ToArray();

    public int Pings => Volatile.Read(ref _pings);

    /// <summary>Opcode 0 with result 0: the server asks who is connecting.</summary>
    public static OutPacket AskIdentification() => OutPacket.Create(PacketCode.CONNECT_SUCCESS).AddUInt8(0);

    /// <summary>Opcode 330: sends the client to another game server.</summary>
    public static OutPacket ServerMove(string address, ushort port, string token) =>
        OutPacket.Create(PacketCode.SERVER_MOVE_DATA).AddUInt16(0).AddString(address).AddUInt16(port).AddString(token);

    /// <summary>The character index the handshake gives a connection: the lowest from
    /// <see cref="GameScript.PlayerIndex"/> up that no other open connection holds, so a client
    /// that comes back alone gets its index again and two clients never share one.</summary>
    public uint IndexOf(SandboxSession session)
    {
        lock (_indices)
        {
            if (_indices.TryGetValue(session, out var index)) return index;
            foreach (var closed in _indices.Keys.Where(s => !s.IsOpen).ToArray())
                _indices.TryRemove(closed, out _);
            var taken = _indices.Values.ToHashSet();
            index = Script.PlayerIndex;
            while (taken.Contains(index)) index++;
            return _indices[session] = index;
        }
    }

    protected override void OnAccepted(SandboxSession session)
    {
        if (SessionFaults.Apply(Script.Fault, session, AskIdentification))
            session.Send(AskIdentification());
    }

    protected override void OnPacket(SandboxSession session, InPacket packet)
    {
        switch (packet.Code)
        {
            case PacketCode.CONNECT_SUCCESS:
                var who = GameIdentification.Read(packet);
                _identifications.Enqueue(who);
                Answer(session, Identified(session, who));
                break;
            case PacketCode.LOGIN:
                var login = GameLogin.Read(packet);
                _logins.Enqueue(login);
                Answer(session, OutPacket.Create(PacketCode.LOGIN).AddUInt8(LoginResult(login)));
                break;
            case PacketCode.SERVER_MOVE_AUTH:
                Answer(session, OutPacket.Create(PacketCode.SERVER_MOVE_AUTH).AddUInt8(Script.MoveAuthResult));
                break;
            case PacketCode.PING:
                Interlocked.Increment(ref _pings);
                if (Script.AnswerPings)
                    session.Send(OutPacket.Create(PacketCode.PING).AddFloat(packet.GetFloat()));
                break;
        }
    }

    OutPacket Identified(SandboxSession session, GameIdentification who)
    {
        byte result = Script.IdentificationResult;
        if (result == 1 && Script.ExpectedAccountId is { } id && id != who.AccountId)
            result = 2;
        var answer = OutPacket.Create(PacketCode.CONNECT_SUCCESS).AddUInt8(result);
        if (result == 1) answer.AddUInt32(IndexOf(session)).AddInt64(Script.TickSeed);
        return answer;
    }

    byte LoginResult(GameLogin login) =>
        Script.ExpectedToken is { } token && token != login.Token ? (byte)1 : Script.LoginResult;

    void Answer(SandboxSession session, OutPacket packet)
    {
        if (Script.DelayMs > 0) Later(Script.DelayMs, () => session.Send(packet));
        else session.Send(packet);
    }
}
