using System.Collections.Immutable;
using System.Numerics;

namespace Sandbox.World.Sim;

/// <summary>
/// The units of the world and how they live, one tick at a time: monsters of the spawn table
/// wander around their spots (they walk a few cells, rest and turn), the town's NPCs turn
/// and speak, the stand-in players stroll the town along short paths, and every logged-in
/// character is a unit too. After they moved the views are brought up to date
/// (<see cref="WorldViewport.Update"/>). All choices come from the world's seeded random source.
/// </summary>
public sealed class WorldPopulation
{
    /// <summary>The first index of the world's own units; the characters' indices lie below it.</summary>
    public const uint FirstUnitIndex = 10000;

    readonly SandboxWorld _world;
    readonly object _changing = new();
    // Replaced whole on every change, never changed in place: tests and tools read the units from
    // other threads while the world ticks on its own, and each read sees one consistent set.
    volatile ImmutableSortedDictionary<uint, SimUnit> _units = ImmutableSortedDictionary<uint, SimUnit>.Empty;
    readonly HashSet<(ushort World, int X, int Z)> _occupied = [];
    uint _nextIndex = FirstUnitIndex;

    public WorldPopulation(SandboxWorld world, IReadOnlyList<SpawnSpot> spawns)
    {
        _world = world;
        Spawns = spawns;
        foreach (var spot in spawns)
            for (int i = 0; i < spot.Count; i++)
                Add(SpawnMonster(spot));
        foreach (var npc in TownPeople.Npcs(this))
            if (npc.Window is { } window)
                world.Travel.NpcWindows[npc.Index] = window;
        foreach (var standIn in TownPeople.StandIns(this))
            Add(standIn);
        world.Ticked += Tick;
    }

    public IReadOnlyList<SpawnSpot> Spawns { get; }

    /// <summary>Every unit by index, in index order, as it stands now (later changes do not show in it).</summary>
    public IReadOnlyDictionary<uint, SimUnit> Units => _units;

    public IEnumerable<SimMonster> Monsters => _units.Values.OfType<SimMonster>();
    public IEnumerable<SimNpc> Npcs => _units.Values.OfType<SimNpc>();
    public IEnumerable<SimStandIn> StandIns => _units.Values.OfType<SimStandIn>();

    /// <summary>One line on what lives where, for the Sandbox's start.</summary>
    public string Describe() => string.Join("; ", _units.Values.Where(u => u is not SessionUnit).GroupBy(u => u.World).OrderBy(g => g.Key).Select(g =>
        $"world {g.Key + 1}: {g.OfType<SimMonster>().Count()} monsters at {g.OfType<SimMonster>().Select(m => m.Spawn).Distinct().Count()} spots, " +
        $"{g.OfType<SimNpc>().Count()} NPCs, {g.OfType<SimStandIn>().Count()} stand-in players"));

    /// <summary>Where the world's event lines go.</summary>
    public Action<string> Log { get; set; } = Console.WriteLine;

    public SimUnit? Find(uint index) => _units.GetValueOrDefault(index);

    /// <summary>The unit of a session's character, once its world scene is ready.</summary>
    public SessionUnit? UnitOf(WorldSession session) =>
        _units.GetValueOrDefault(session.Index) is SessionUnit unit && unit.Session == session ? unit : null;

    /// <summary>A fresh index for a unit the world adds.</summary>
    public uint NewIndex() => _nextIndex++;

    /// <summary>Adds a unit; the views pick it up on the next update.</summary>
    public void Add(SimUnit unit)
    {
        lock (_changing) _units = _units.SetItem(unit.Index, unit);
    }

    /// <summary>Removes a unit; its viewers are told at once.</summary>
    public void Remove(uint index)
    {
        SimUnit? unit;
        lock (_changing)
        {
            if (!_units.TryGetValue(index, out unit)) return;
            _units = _units.Remove(index);
        }
        foreach (var viewer in _world.Viewport.ViewersOf(unit))
            _world.Viewport.Leave(viewer, index);
    }

    /// <summary>A new monster of <paramref name="spot"/> on a random open point of it (not yet added).</summary>
    public SimMonster SpawnMonster(SpawnSpot spot)
    {
        var (x, z) = RandomPoint(spot.World, spot.X, spot.Z, spot.Radius, WalkGrid.BlockedForMonsters);
        return new SimMonster(NewIndex(), spot, x, z, _world.Random.Next(8) * 45f);
    }

    /// <summary>Every NPC standing by the town square, in the order they took their spots.</summary>
    public IReadOnlyList<SimMobile> Standing => _standing;

    readonly List<SimMobile> _standing = [];

    /// <summary>
    /// Adds an NPC that stands by the town square, <paramref name="dx"/>, <paramref name="dz"/> cells
    /// from its centre or on the nearest spot that will do: an open cell with open cells all round it
    /// and no other NPC beside it, so its figure stands clear of walls and of the others and a
    /// character can walk up to it. Its cell is occupied from then on (walkers go round it).
    /// </summary>
    internal T Stand<T>(int dx, int dz, Func<uint, float, float, T> make) where T : SimMobile
    {
        var (x, z) = NearestStandingSpot((int)TownPeople.SquareX + dx, (int)TownPeople.SquareZ + dz);
        var npc = make(NewIndex(), x, z);
        Add(npc);
        _standing.Add(npc);
        _occupied.Add((npc.World, (int)MathF.Floor(x), (int)MathF.Floor(z)));
        return npc;
    }

    (float X, float Z) NearestStandingSpot(int x, int z)
    {
        for (int r = 0; r < 16; r++)
            for (int dx = -r; dx <= r; dx++)
                for (int dz = -r; dz <= r; dz++)
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) == r && IsStandingSpot(x + dx, z + dz))
                        return (x + dx + 0.5f, z + dz + 0.5f);
        throw new InvalidOperationException($"no free spot for an NPC near ({x}, {z})");
    }

    // The client walls off a standing NPC's cell: a character that walked up to one NPC must not
    // find another's cell beside it too, or the lines to everything on that side are walled.
    bool IsStandingSpot(int x, int z)
    {
        for (int nx = x - 1; nx <= x + 1; nx++)
            for (int nz = z - 1; nz <= z + 1; nz++)
                if (!_world.Grid.IsOpen(0, nx + 0.5f, nz + 0.5f))
                    return false;
        return !_standing.Any(n => Math.Max(Math.Abs((int)MathF.Floor(n.X) - x), Math.Abs((int)MathF.Floor(n.Z) - z)) < StandingApart);
    }

    /// <summary>How many cells apart (on either axis) two standing NPCs are at least.</summary>
    public const int StandingApart = 3;

    void Tick(long tick)
    {
        SyncSessions();
        foreach (var unit in _units.Values.ToArray())
            switch (unit)
            {
                case SimMonster monster when monster.IsAlive && monster.Target is null:
                    Wander(monster, tick, monster.Spawn.X, monster.Spawn.Z, monster.Spawn.Radius, WalkGrid.BlockedForMonsters, 1);
                    break;
                case SimStandIn standIn:
                    Wander(standIn, tick, TownPeople.SquareX, TownPeople.SquareZ, TownPeople.StrollRadius, WalkGrid.Blocked, 3);
                    if (standIn.ToggledBuff is { } buff && tick % TownPeople.BuffToggleTicks == standIn.Index % TownPeople.BuffToggleTicks)
                        _world.Viewport.SetBuff(standIn, buff, !standIn.Buffs.Contains(buff));
                    break;
                case SimNpc npc:
                    Attend(npc, tick);
                    break;
            }
        _world.Viewport.Update(_units);
    }

    // A character is a unit from its world scene's report until it leaves (logout, select, closed link).
    void SyncSessions()
    {
        var playing = _world.Sessions.Where(s => s.IsOpen && s.WorldLoaded && s.Character is not null).ToDictionary(s => s.Index);
        foreach (var unit in _units.Values.OfType<SessionUnit>().ToArray())
            if (!playing.TryGetValue(unit.Index, out var session) || session != unit.Session || session.Character != unit.Character)
            {
                Remove(unit.Index);
                Log($"[world] {unit.Character.Name} #{unit.Index} left the world");
            }
        foreach (var (index, session) in playing)
            if (!_units.ContainsKey(index))
            {
                var unit = new SessionUnit(session, session.Character!);
                Add(unit);
                Log($"[world] {unit.Character.Name} #{index} is in world {unit.World + 1} at ({unit.X:0.0}, {unit.Z:0.0})");
            }
    }

    void Wander(SimMobile unit, long tick, float cx, float cz, float radius, byte refused, int maxPoints)
    {
        if (unit.Walk is { } walk)
        {
            // No stop at the end: the viewers' figures stop by themselves at the last point, and a
            // stop that overtook a figure still on its way would leave it short of it.
            if (walk.Advance(unit, 1f / SandboxWorld.TicksPerSecond))
            {
                unit.Walk = null;
                unit.RestUntil = tick + _world.Random.Next(2 * SandboxWorld.TicksPerSecond, 6 * SandboxWorld.TicksPerSecond);
            }
            return;
        }
        if (tick < unit.RestUntil) return;
        if (_world.Random.Next(3) == 0)
        {
            unit.Direction = _world.Random.Next(8) * 45f;
            unit.RestUntil = tick + _world.Random.Next(SandboxWorld.TicksPerSecond, 3 * SandboxWorld.TicksPerSecond);
            _world.Viewport.Act(unit, 0);
            return;
        }
        var points = PlanWalk(unit, cx, cz, radius, refused, 1 + _world.Random.Next(maxPoints));
        if (points.Count == 0)
        {
            unit.RestUntil = tick + SandboxWorld.TicksPerSecond;
            return;
        }
        unit.Walk = new SimWalk(points);
        if (points.Count == 1) _world.Viewport.Walk(unit, points[0].X, points[0].Y);
        else _world.Viewport.WalkAlong(unit, points);
    }

    // Up to `count` legs of 2 to 5 cells, each ending on an open cell inside the area with an open line to it.
    List<Vector2> PlanWalk(SimMobile unit, float cx, float cz, float radius, byte refused, int count)
    {
        var points = new List<Vector2>();
        float x = unit.X, z = unit.Z;
        for (int leg = 0; leg < count; leg++)
        {
            bool found = false;
            for (int attempt = 0; attempt < 4 && !found; attempt++)
            {
                float angle = _world.Random.Next(360) * MathF.PI / 180f;
                float length = 2f + _world.Random.Next(4);
                float nx = MathF.Floor(x + MathF.Sin(angle) * length) + 0.5f, nz = MathF.Floor(z + MathF.Cos(angle) * length) + 0.5f;
                if ((nx - cx) * (nx - cx) + (nz - cz) * (nz - cz) > radius * radius) continue;
                if (!IsLineOpen(unit.World, x, z, nx, nz, refused)) continue;
                points.Add(new Vector2(nx, nz));
                (x, z) = (nx, nz);
                found = true;
            }
            if (!found) break;
        }
        return points;
    }

    // Open on the grid and through no NPC's cell.
    bool IsLineOpen(ushort world, float x1, float z1, float x2, float z2, byte refused) =>
        _world.Grid.IsLineClear(world, x1, z1, x2, z2, refused)
        && !WalkGrid.CellsCrossed(x1, z1, x2, z2).Any(c => _occupied.Contains((world, c.X, c.Z)));

    bool IsOpen(ushort world, float x, float z, byte refused) =>
        _world.Grid.IsOpen(world, x, z, refused) && !_occupied.Contains((world, (int)MathF.Floor(x), (int)MathF.Floor(z)));

    void Attend(SimNpc npc, long tick)
    {
        if (tick < npc.RestUntil) return;
        npc.RestUntil = tick + _world.Random.Next(12 * SandboxWorld.TicksPerSecond, 25 * SandboxWorld.TicksPerSecond);
        if (npc.Dialogs.Length > 0 && _world.Random.Next(2) == 0)
        {
            _world.Viewport.Say(npc, npc.Dialogs[npc.NextDialog], TownPeople.SpeechSeconds);
            npc.NextDialog = (npc.NextDialog + 1) % npc.Dialogs.Length;
        }
        else
        {
            npc.Direction = _world.Random.Next(8) * 45f;
            _world.Viewport.Act(npc, 0);
        }
    }

    /// <summary>A random open point within <paramref name="radius"/> of (x, z), the centre of its cell; the open cell nearest (x, z) when none is found.</summary>
    internal (float X, float Z) RandomPoint(ushort world, float x, float z, float radius, byte refused)
    {
        for (int attempt = 0; attempt < 32; attempt++)
        {
            float px = MathF.Floor(x + (float)(_world.Random.NextDouble() * 2 - 1) * radius) + 0.5f;
            float pz = MathF.Floor(z + (float)(_world.Random.NextDouble() * 2 - 1) * radius) + 0.5f;
            if ((px - x) * (px - x) + (pz - z) * (pz - z) <= radius * radius && IsOpen(world, px, pz, refused))
                return (px, pz);
        }
        return NearestOpen(world, (int)MathF.Floor(x), (int)MathF.Floor(z), refused);
    }

    /// <summary>The open cell nearest (x, z) walking outwards ring by ring, its centre.</summary>
    internal (float X, float Z) NearestOpen(ushort world, int x, int z, byte refused)
    {
        for (int r = 0; r < 16; r++)
            for (int dx = -r; dx <= r; dx++)
                for (int dz = -r; dz <= r; dz++)
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) == r && IsOpen(world, x + dx + 0.5f, z + dz + 0.5f, refused))
                        return (x + dx + 0.5f, z + dz + 0.5f);
        return (x + 0.5f, z + 0.5f);
    }
}
