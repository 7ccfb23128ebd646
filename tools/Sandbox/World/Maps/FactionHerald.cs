using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Maps;

/// <summary>
/// The herald of the Dawn faction by the town square. Talking to her opens the faction's teleport
/// (617 with faction 0); the window then asks for the faction's destinations (345 with the faction)
/// and gets two (618), one in each list; a teleport request (619) goes as a warp does.
/// </summary>
public sealed class FactionHerald
{
    /// <summary>A figure drawn from class parts, as the guild master is.</summary>
    public const ushort Creature = 258;
    public const ushort Faction = 0;

    public static IReadOnlyList<WarpDestination> Destinations { get; } =
    [
        new(11, "Dawn Watch", 0, 1, MapServices.NoQuest, 0, 0, 0, 0, true, 128.5f, 100.5f),
        new(12, "Dusk Gate", 500, 1, MapServices.NoQuest, 1, 1, 0, 1, true, 96.5f, 72.5f),
    ];

    readonly SandboxWorld _world;

    public FactionHerald(SandboxWorld world, MapServices maps)
    {
        _world = world;
        Herald = world.Population.Stand(-8, 5, static (index, x, z) => new SimHerald(index, x, z, 90f));
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.WARP_LIST, (session, request) =>
        {
            ushort faction = request.GetUInt16();
            session.Send(MapServices.WarpList(faction == Faction ? Destinations : [], PacketCode.FACTION_WARP_LIST));
        });
        world.Handle(PacketCode.FACTION_WARP, (session, request) => maps.Warp(session, request.GetUInt16(), Destinations));
    }

    public SimHerald Herald { get; }

    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == Herald.Index)
            session.Send(OutPacket.Create(PacketCode.FACTION_OPEN).AddUInt16(Faction));
    }

    /// <summary>The herald: an NPC that only stands and answers talk.</summary>
    public sealed class SimHerald(uint index, float x, float z, float direction) : SimMobile(index, 0, x, z, direction)
    {
        public override OutPacket Record() => new CreatureRecord
        {
            X = X, Y = Z, Direction = Direction, Level = 1, CreatureId = Creature, Kind = CreatureRecord.NpcKind,
            Flags = CreatureRecord.StaticFlag, Speed = 0f,
        }.Write(Index);

        public override string ToString() => $"Faction herald #{Index} at ({X:0.0}, {Z:0.0})";
    }
}
