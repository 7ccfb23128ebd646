using Client.Net;

namespace Sandbox.World.Objects;

/// <summary>
/// The things on the Sandbox maps a character can use: a healing shrine in the town square. Each
/// tick every ready session is shown the objects of its world (opcode 336) and told when one
/// changes. A use request (opcode 337) within <see cref="UseReach"/> cells is answered with the
/// shrine's question; the confirmation restores the character's life and rests the shrine for
/// <see cref="RestSeconds"/>, during which it cannot be used.
/// </summary>
public sealed class WorldObjects
{
    public const float UseReach = 3f;
    public const int RestSeconds = 10;
    public const byte First = 0, Confirm = 1;

    /// <summary>The town shrine: index, kind, world and place.</summary>
    public static readonly MapObject Shrine = new(0x5000_0001, 1, 0, 127.5f, 124.5f, 0f);

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, (long Stamp, bool Shown, bool Usable)> _views = [];
    long _restUntil;

    public WorldObjects(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.OBJECT_INTERACT, Use);
        world.Ticked += _ => UpdateViews();
    }

    /// <summary>Confirmed uses so far.</summary>
    public int Uses { get; private set; }

    public bool IsUsable => _world.Tick >= _restUntil;

    void Use(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        byte type = request.GetUInt8();
        if (session.Character is not { } me || index != Shrine.Index || me.World != Shrine.World || !IsUsable
            || MathF.Sqrt((me.X - Shrine.X) * (me.X - Shrine.X) + (me.Y - Shrine.Z) * (me.Y - Shrine.Z)) > UseReach)
        {
            session.Send(OutPacket.Create(PacketCode.OBJECT_INTERACT).AddUInt8(1));
            return;
        }
        if (type == First)
        {
            session.Send(OutPacket.Create(PacketCode.OBJECT_INTERACT).AddUInt8(0).AddUInt32(index).AddUInt8(0).AddInt32(ObjectTexts.ShrineQuestion));
            return;
        }
        me.Power[0] = me.PowerMax[0];
        session.Send(OwnStatePackets.Power(me, 0));
        _restUntil = _world.Tick + RestSeconds * SandboxWorld.TicksPerSecond;
        Uses++;
    }

    void UpdateViews()
    {
        var sessions = _world.Sessions.Where(s => s.IsOpen).ToHashSet();
        foreach (var gone in _views.Keys.Where(s => !sessions.Contains(s)).ToArray())
            _views.Remove(gone);
        foreach (var session in sessions)
        {
            if (!session.WorldLoaded || session.Character is not { } me)
            {
                _views.Remove(session);
                continue;
            }
            bool inWorld = me.World == Shrine.World;
            _views.TryGetValue(session, out var view);
            if (view.Stamp != session.MapChangeTimestamp)
                view = (session.MapChangeTimestamp, false, false);
            if (inWorld && (!view.Shown || view.Usable != IsUsable))
                session.Send(Shrine.Packet(IsUsable, introduce: !view.Shown));
            else if (!inWorld && view.Shown)
                session.Send(MapObject.Leave(Shrine.Index));
            _views[session] = (view.Stamp, inWorld, IsUsable);
        }
    }
}

/// <summary>One usable thing on a map.</summary>
public sealed record MapObject(uint Index, ushort Kind, ushort World, float X, float Z, float Angle)
{
    public OutPacket Packet(bool usable, bool introduce)
    {
        var packet = OutPacket.Create(PacketCode.OBJECT_VIEWPORT).AddUInt32(Index).AddBool(true).AddUInt16(Kind).AddBool(usable);
        return introduce ? packet.AddFloat(X).AddFloat(Z).AddFloat(Angle) : packet;
    }

    public static OutPacket Leave(uint index) => OutPacket.Create(PacketCode.OBJECT_VIEWPORT).AddUInt32(index).AddBool(false);
}
