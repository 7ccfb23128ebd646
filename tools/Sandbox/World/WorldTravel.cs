using System.Collections.Concurrent;
using Client.Net;
using Client.World;
using Sandbox.Content;

namespace Sandbox.World;

/// <summary>
/// The world's maps as the server keeps them, and the packets that move a character between them:
/// warps to another world or spot (opcode 39), changes of map cells (opcode 56, also kept in the
/// server's own grid, which walks are checked against) and the NPC talk (opcode 41) with the
/// closing of NPC windows (opcode 45).
/// </summary>
public sealed class WorldTravel
{
    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<ushort, byte[,]> _grids = new();
    readonly ConcurrentQueue<(WorldSession Session, uint Npc)> _talks = new();
    int _closed;

    public WorldTravel(SandboxWorld world)
    {
        _world = world;
        foreach (var map in SampleMaps.All)
            _grids[map.World] = (byte[,])map.Cells.Clone();
        world.Handle(PacketCode.NPC_TALK, Talk);
        world.Handle(PacketCode.CLOSE_INTERFACE, (session, _) =>
        {
            Interlocked.Increment(ref _closed);
            InterfaceClosed?.Invoke(session);
        });
    }

    /// <summary>The NPC window kind the server opens for each NPC index (shop 1, warehouse 2, quest 4, class trainer 8).</summary>
    public ConcurrentDictionary<uint, ushort> NpcWindows { get; } = new();

    /// <summary>Every NPC talk request: who asked and which NPC.</summary>
    public IReadOnlyList<(WorldSession Session, uint Npc)> Talks => _talks.ToArray();

    /// <summary>A client talked to an NPC (session, NPC index), for the parts of the world whose NPCs answer otherwise than by a window.</summary>
    public event Action<WorldSession, uint>? Talked;

    /// <summary>A client closed its NPC window (on the tick).</summary>
    public event Action<WorldSession>? InterfaceClosed;

    /// <summary>How many NPC windows the clients closed.</summary>
    public int ClosedInterfaces => Volatile.Read(ref _closed);

    /// <summary>The server's cell byte of a world, <see cref="TileType.NotWalk"/> outside the map or for a world without one.</summary>
    public byte CellOf(ushort world, int x, int z) =>
        _grids.TryGetValue(world, out var grid) && (uint)x < SampleMap.Size && (uint)z < SampleMap.Size ? grid[x, z] : TileType.NotWalk;

    /// <summary>Moves the session's character (on the tick): it is placed at (x, y) of <paramref name="world"/> and told so.</summary>
    /// <summary>A character was sent to a map (on the tick): the session and the map.</summary>
    public event Action<WorldSession, ushort>? Warped;

    public void Warp(WorldSession session, ushort world, float x, float y, float direction) =>
        _world.Enqueue(() => SendWarp(session, world, x, y, direction));

    void SendWarp(WorldSession session, ushort world, float x, float y, float direction)
    {
        if (session.Character is not { } character)
            return;
        character.World = world;
        character.WorldName = world;
        character.X = x;
        character.Y = y;
        character.Direction = direction;
        session.MapChangeTimestamp = _world.Tick;
        session.Send(OutPacket.Create(PacketCode.WARP).AddUInt16(world).AddFloat(x).AddFloat(y).AddFloat(direction)
            .AddInt64(session.MapChangeTimestamp).AddUInt16(character.WorldName));
        Warped?.Invoke(session, world);
    }

    /// <summary>Sets or clears bits on a rectangle of cells of a world (on the tick) and tells every
    /// client in that world; the rectangle is sent as given, cells outside the map change nothing.</summary>
    public void ChangeCells(ushort world, byte bits, bool apply, int x1, int z1, int x2, int z2) => _world.Enqueue(() =>
    {
        if (_grids.TryGetValue(world, out var grid))
            for (int x = Math.Max(x1, 0); x <= Math.Min(x2, SampleMap.Size - 1); x++)
                for (int z = Math.Max(z1, 0); z <= Math.Min(z2, SampleMap.Size - 1); z++)
                    grid[x, z] = apply ? (byte)(grid[x, z] | bits) : (byte)(grid[x, z] & ~bits);
        var packet = ZoneAttribute(bits, apply, x1, z1, x2, z2);
        foreach (var session in _world.Sessions)
            if (session.Character?.World == world && session.WorldLoaded)
                session.Send(packet);
    });

    public static OutPacket ZoneAttribute(byte bits, bool apply, int x1, int z1, int x2, int z2) =>
        OutPacket.Create(PacketCode.ZONE_ATTRIBUTE).AddUInt8(bits).AddBool(apply).AddInt32(x1).AddInt32(z1).AddInt32(x2).AddInt32(z2);

    void Talk(WorldSession session, InPacket request)
    {
        uint npc = request.GetUInt32();
        _talks.Enqueue((session, npc));
        if (NpcWindows.TryGetValue(npc, out var window))
            session.Send(OutPacket.Create(PacketCode.NPC_TALK).AddUInt16(window));
        Talked?.Invoke(session, npc);
    }
}
