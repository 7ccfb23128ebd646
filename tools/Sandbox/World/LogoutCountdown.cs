using System.Collections.Concurrent;
using Client.Net;

namespace Sandbox.World;

/// <summary>
/// The server's side of leaving the world: a logout request starts a countdown the client shows,
/// an abort stops it, and at its end the server tells the client to carry out the final step.
/// Leaving for character select keeps the connection; the character leaves the world.
/// </summary>
public sealed class LogoutCountdown
{
    public const byte Abort = 255;

    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<WorldSession, int> _running = new();
    int _serial;

    internal LogoutCountdown(SandboxWorld world)
    {
        _world = world;
        // Heard on the connection's own thread: a client leaving the select scene closes its link
        // right after the request, before the world's next tick would look at it.
        world.Server.Handle(PacketCode.LOGOUT, (connection, packet) =>
        {
            byte type = packet.GetUInt8();
            Requests.Enqueue(type);
            if (world.SessionOf(connection) is not { Character: not null })
            {
                world.CharacterList.Logout(connection, type);
                return;
            }
            world.Enqueue(() =>
            {
                if (world.SessionOf(connection) is { IsOpen: true } session) Request(session, type);
            });
        });
    }

    /// <summary>Seconds of the countdown the client is shown.</summary>
    public int Seconds { get; set; } = 5;

    /// <summary>Whether the player may abort the countdown.</summary>
    public bool Closable { get; set; } = true;

    /// <summary>Requests and aborts, in arrival order (type bytes).</summary>
    public ConcurrentQueue<byte> Requests { get; } = new();

    /// <summary>A countdown of this session is running (not aborted, not finished).</summary>
    public bool IsRunning(WorldSession session) => _running.ContainsKey(session);

    public static OutPacket Answer(byte type, byte phase, int seconds, bool closable) =>
        OutPacket.Create(PacketCode.LOGOUT).AddUInt8(type).AddUInt8(phase).AddInt32(seconds).AddBool(closable);

    void Request(WorldSession session, byte type)
    {
        if (type == Abort)
        {
            _running.TryRemove(session, out _);
            return;
        }
        if (type > 2) return;
        int serial = Interlocked.Increment(ref _serial);
        _running[session] = serial;
        session.Send(Answer(type, 1, Seconds, Closable));
        _world.Server.Later(Seconds * 1000, () => _world.Enqueue(() => Finish(session, type, serial)));
    }

    void Finish(WorldSession session, byte type, int serial)
    {
        if (!_running.TryGetValue(session, out var running) || running != serial) return;
        _running.TryRemove(session, out _);
        if (type == 1)
        {
            session.Character = null;
            session.WorldLoaded = false;
        }
        session.Send(Answer(type, 0, 0, false));
    }
}
