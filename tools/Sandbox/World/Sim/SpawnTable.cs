using Sandbox.Content;

namespace Sandbox.World.Sim;

/// <summary>One spawn spot: <see cref="Count"/> monsters of a creature id live within <see cref="Radius"/> cells of (X, Z).</summary>
public sealed record SpawnSpot(ushort World, ushort Creature, float X, float Z, float Radius, int Count, short Level, int Life)
{
    /// <summary>Seconds a dead monster of this spot waits before it comes back.</summary>
    public int RespawnSeconds { get; init; } = 10;

    public bool Elite { get; init; }

    /// <summary>A boss: its fights show the boss bar, its kill pays <see cref="BossReward"/> dram and the map counts down its return.</summary>
    public bool Boss { get; init; }

    public long BossReward { get; init; }
}

/// <summary>
/// Where the sample maps' monsters live: packs of wolves on the green hills around the town of
/// world 0 (none inside its walls), spiders near its pit, and both around the camp of world 1.
/// Every creature id has a model and table rows in the sample content. Lives are set so that a
/// sample character needs several blows for a kill, which leaves the monster time to fight back.
/// The spider queen east of the town is the map's boss.
/// </summary>
public static class SpawnTable
{
    public static IReadOnlyList<SpawnSpot> Sample { get; } =
    [
        new(0, SampleMonsters.Wolf, 128.5f, 170.5f, 7f, 4, 3, 300),
        new(0, SampleMonsters.Wolf, 170.5f, 128.5f, 7f, 4, 4, 350),
        new(0, SampleMonsters.DireWolf, 128.5f, 88.5f, 6f, 2, 8, 800),
        new(0, SampleMonsters.Wolf, 88.5f, 128.5f, 7f, 3, 3, 300),
        new(0, SampleMonsters.Spider, 80.5f, 160.5f, 6f, 4, 6, 450),
        new(0, SampleMonsters.GiantSpider, 90.5f, 190.5f, 5f, 2, 12, 1200),
        new(0, SampleMonsters.SpiderQueen, 170.5f, 180.5f, 3f, 1, 20, 4500) { Elite = true, Boss = true, BossReward = 25_000, RespawnSeconds = 180 },
        new(1, SampleMonsters.Spider, 100.5f, 72.5f, 8f, 4, 10, 600),
        new(1, SampleMonsters.DireWolf, 72.5f, 110.5f, 8f, 3, 14, 1000),
    ];
}
