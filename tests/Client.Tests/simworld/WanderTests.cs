/*
 * Runs the world without any connection and checks how its units are placed and how they move. One
 * test follows monsters tick by tick in cramped spots, another compares whole runs by seed, and a
 * third checks the sample population against the town's bounds. The last covers the grid's list of
 * crossed cells. Worlds are built directly on a server object and stepped by the test, so results
 * depend on the seed and the number of steps.
 */
using Client.World;
using Sandbox.Content;
using Sandbox.Game;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The world's own units moving by themselves, with no client connected.</summary>
public sealed class WanderTests
{
    /// <summary>
    /// Without a list of spawns the world gets its default ones. Callers wrap the result in
    /// DisposableWorld so that the server is disposed too.
    /// </summary>
    static SandboxWorld NewWorld(int seed, IReadOnlyList<SpawnSpot>? spawns = null)
    {
        var world = new SandboxWorld(new GameServer(), seed, spawns);
        world.Population.Log = _ => { };
        return world;
    }

    // Spots that straddle the town wall and its gate, the pit of holes, and the map's rim.
    static readonly SpawnSpot[] Tight =
    [
        new(0, SampleMonsters.Wolf, SampleMaps.StartX, SampleMaps.WallMax + 1.5f, 6f, 6, 1, 50),
        new(0, SampleMonsters.Spider, SampleMaps.PitX1 - 1.5f, SampleMaps.PitZ1 + 6.5f, 8f, 6, 1, 50),
        new(0, SampleMonsters.Wolf, 3.5f, 3.5f, 6f, 3, 1, 50),
        new(1, SampleMonsters.DireWolf, 121.5f, 80.5f, 5f, 4, 1, 50),
    ];

    [Fact]
    public void Monsters_wander_their_spots_and_never_stand_on_a_blocked_or_safe_cell_nor_pass_through_one()
    {
        using var world = new DisposableWorld(NewWorld(9, Tight));
        var w = world.World;
        var monsters = w.Population.Monsters.ToList();
        var moved = new HashSet<uint>();
        var turned = new HashSet<uint>();
        for (int tick = 0; tick < 1200; tick++)
        {
            // Copies the values, since Step changes the same monster objects in place.
            var before = monsters.ToDictionary(m => m.Index, m => (m.X, m.Z, m.Direction));
            w.Step();
            foreach (var m in monsters)
            {
                int cx = (int)MathF.Floor(m.X), cz = (int)MathF.Floor(m.Z);
                // Either bit alone is enough to fail: a safe cell is forbidden to monsters even
                // where it can be walked on.
                Assert.True((w.Travel.CellOf(m.World, cx, cz) & (TileType.Blocked | TileType.Safe)) == 0, $"{m} on cell {cx},{cz} at tick {w.Tick}");
                // The distance is taken from the spawn point, not from the last position; 0.01
                // allows for float rounding.
                Assert.True(MathF.Sqrt((m.X - m.Spawn.X) * (m.X - m.Spawn.X) + (m.Z - m.Spawn.Z) * (m.Z - m.Spawn.Z)) <= m.Spawn.Radius + 0.01f, $"{m} left its spot");
                var (x, z, d) = before[m.Index];
                // Checking where a monster stands would miss one that jumps a thin wall within a
                // tick, so the straight line between its two positions is tested too.
                Assert.True(w.Grid.IsLineClear(m.World, x, z, m.X, m.Z, WalkGrid.BlockedForMonsters), $"{m} crossed a blocked cell");
                // A change of direction counts as a turn only in a tick without movement, as
                // walking may change it anyway.
                if ((x, z) != (m.X, m.Z)) moved.Add(m.Index);
                else if (d != m.Direction) turned.Add(m.Index);
            }
        }
        // Every monster must have moved at least once in the 1200 ticks, so none can pass the
        // checks above by standing still. For turning, one is enough.
        Assert.Equal(monsters.Count, moved.Count);
        Assert.NotEmpty(turned);
    }

    [Fact]
    public void A_seed_gives_the_same_world_every_run_and_another_seed_another_one()
    {
        static string Run(int seed)
        {
            using var world = new DisposableWorld(NewWorld(seed));
            for (int i = 0; i < 300; i++) world.World.Step();
            // Positions go in to three decimals and directions as whole numbers, in the order the
            // units are listed, so a different order also counts as a different world.
            return string.Join(";", world.World.Population.Units.Values.Select(u => $"{u.Index}:{u.X:0.###},{u.Z:0.###},{u.Direction:0}"));
        }

        Assert.Equal(Run(4), Run(4));
        Assert.NotEqual(Run(4), Run(5));
    }

    [Fact]
    public void The_sample_spawns_lie_outside_the_town_and_the_town_people_inside_it_on_open_cells_with_windows_for_their_talk()
    {
        using var world = new DisposableWorld(NewWorld(1));
        var population = world.World.Population;
        // TownMax is the last cell inside, and a cell reaches one further than its number: if it
        // were 140, positions up to 141 would count.
        static bool InTown(SimUnit u) => u.World == 0 && u.X >= SampleMaps.TownMin && u.X <= SampleMaps.TownMax + 1 && u.Z >= SampleMaps.TownMin && u.Z <= SampleMaps.TownMax + 1;

        Assert.Equal(SpawnTable.Sample.Sum(s => s.Count), population.Monsters.Count());
        Assert.DoesNotContain(population.Monsters, InTown);
        Assert.All(population.Monsters, m => Assert.Contains(SampleMonsters.Creatures, c => c.Creature == m.CreatureId));
        // The town people; the keep of world 30 has its own (the crown, the towers, the gate and its switch).
        Assert.All(population.Npcs.Where(n => n.World == 0).Concat<SimUnit>(population.StandIns), u => Assert.True(InTown(u), $"{u} outside the town"));
        // The keep's gate leaf stands in its shut gate.
        Assert.All(population.Units.Values.Where(u => u != world.World.Siege.Gate), u => Assert.True(world.World.Grid.IsOpen(u.World, u.X, u.Z), $"{u} on a blocked cell"));
        // Compares in NPC order. An NPC without a window must have no entry in the table, which
        // shows here as null on both sides.
        Assert.Equal(population.Npcs.Select(n => n.Window), population.Npcs.Select(n => world.World.Travel.NpcWindows.TryGetValue(n.Index, out var w) ? w : (ushort?)null));
        Assert.Equal(population.Units.Count, population.Units.Keys.Distinct().Count());
        Assert.All(population.Units.Keys, i => Assert.True(i >= WorldPopulation.FirstUnitIndex));
    }

    /// <summary>
    /// Start point, end point and the expected cells in the order they are listed. From (0.5, 0.5)
    /// to (3.5, 1.2), z reaches 1 at about x 2.64, so (2, 1) comes before x reaches 3. With the end
    /// at z 1.5 that happens at exactly x 2, a corner, so (2, 0) and (1, 1) are both listed before
    /// (2, 1).
    /// </summary>
    public static TheoryData<float, float, float, float, (int, int)[]> Segments => new()
    {
        { 0.5f, 0.5f, 3.5f, 0.5f, [(0, 0), (1, 0), (2, 0), (3, 0)] },
        { 2.5f, 2.5f, 2.5f, 0.5f, [(2, 2), (2, 1), (2, 0)] },
        // Exactly through a corner: both cells beside it count.
        { 0.5f, 0.5f, 1.5f, 1.5f, [(0, 0), (1, 0), (0, 1), (1, 1)] },
        // A shallow diagonal crosses one border at a time.
        { 0.5f, 0.5f, 3.5f, 1.2f, [(0, 0), (1, 0), (2, 0), (2, 1), (3, 1)] },
        // Through a corner halfway along: (2, 1) is reached over the corner of (2, 0) and (1, 1).
        { 0.5f, 0.5f, 3.5f, 1.5f, [(0, 0), (1, 0), (2, 0), (1, 1), (2, 1), (3, 1)] },
        { 4.5f, 4.5f, 4.5f, 4.5f, [(4, 4)] },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_segment_crosses_every_cell_it_touches_and_both_sides_of_a_corner(float x1, float z1, float x2, float z2, (int, int)[] cells) =>
        Assert.Equal(cells, WalkGrid.CellsCrossed(x1, z1, x2, z2));

    /// <summary>
    /// Lets the synchronous tests use a plain using statement.
    /// </summary>
    sealed class DisposableWorld(SandboxWorld world) : IDisposable
    {
        public SandboxWorld World { get; } = world;

        public void Dispose()
        {
            // Blocks until each disposal is done, the world before the server it was built on.
            World.DisposeAsync().AsTask().GetAwaiter().GetResult();
            World.Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
