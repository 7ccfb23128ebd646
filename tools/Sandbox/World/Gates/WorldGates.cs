using Client.Net;
using Sandbox.Content;

namespace Sandbox.World.Gates;

/// <summary>
/// The gates of the sample maps: the north gap of the town of world 0 leads to the camp of world 1
/// and a gate in the camp leads back; a third gate by the town's west gap names a world that has no
/// map, and the server refuses it. Every map entry of a session (select or warp) is followed by the
/// gate list of its world (opcode 346). A use (opcode 199) within reach of a gate that leads to a
/// map is answered with result 0 and the warp; the others with result 1.
/// </summary>
public sealed class WorldGates
{
    public const byte Refused = 1, Passed = 0;

    /// <summary>The spare reach the server allows on top of a gate's distance, for walks still on their way.</summary>
    public const float ReachSlack = 1.5f;

    public static readonly SandboxGate ToWaste = new(1, 0, SampleMaps.StartX, SampleMaps.WallMax + 4.5f, 180f, 1, 0, 3,
        1, SampleMaps.CampX, SampleMaps.CampZ - 4f, 0f);

    public static readonly SandboxGate ToVale = new(2, 1, SampleMaps.CampX, SampleMaps.CampZ + 6f, 0f, 1, 0, 3,
        0, SampleMaps.StartX, SampleMaps.WallMax - 1.5f, 180f);

    public static readonly SandboxGate ToNowhere = new(3, 0, SampleMaps.WallMin - 4.5f, SampleMaps.StartZ, 90f, 1, 0, 3,
        7, 10.5f, 10.5f, 0f);

    public static IReadOnlyList<SandboxGate> All { get; } = [ToWaste, ToVale, ToNowhere];

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, long> _listed = [];

    public WorldGates(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.GATE_USE, Use);
        world.Ticked += _ => SendLists();
    }

    /// <summary>Every use request: who, which gate, and the result sent.</summary>
    public List<(string Character, ushort Gate, byte Result)> Uses { get; } = [];

    public static OutPacket List(ushort world)
    {
        var packet = OutPacket.Create(PacketCode.GATE_LIST);
        foreach (var gate in All.Where(g => g.World == world))
            gate.WriteTo(packet);
        return packet;
    }

    void SendLists()
    {
        foreach (var session in _world.Sessions)
        {
            if (!session.IsOpen || !session.WorldLoaded || session.Character is not { } me)
                continue;
            if (_listed.TryGetValue(session, out var stamp) && stamp == session.MapChangeTimestamp)
                continue;
            _listed[session] = session.MapChangeTimestamp;
            session.Send(List(me.World));
        }
    }

    void Use(WorldSession session, InPacket request)
    {
        ushort id = request.GetUInt16();
        if (session.Character is not { } me)
            return;
        var gate = All.FirstOrDefault(g => g.Id == id && g.World == me.World);
        bool passes = gate is not null && gate.DistanceTo(me.X, me.Y) <= gate.Distance + ReachSlack
            && SampleMaps.All.Any(m => m.World == gate.TargetWorld);
        byte result = passes ? Passed : Refused;
        lock (Uses) Uses.Add((me.Name, id, result));
        session.Send(OutPacket.Create(PacketCode.GATE_USE).AddUInt8(result));
        if (passes)
            _world.Travel.Warp(session, gate!.TargetWorld, gate.ArriveX, gate.ArriveZ, gate.ArriveDirection);
    }
}
