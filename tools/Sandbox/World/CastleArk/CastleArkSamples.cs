using Client.Data;
using Sandbox.Items;
using Sandbox.World.Crafting;

namespace Sandbox.World.CastleArk;

/// <summary>The sample castle's holdings: its vault, mercenaries, structures and the proving grounds' rules.</summary>
public static class CastleArkSamples
{
    /// <summary>Creature ids of the three NPCs (figures built from class parts).</summary>
    public const ushort ArkFigure = 535, GuardFigure = 536, TributeFigure = 841;

    /// <summary>Portraits and names of the structures and mercenaries (the Monster language file).</summary>
    public const ushort GateMonster = 39001, StatueMonster = 39002, TowerMonster = 39003, ArcherMonster = 39011, LancerMonster = 39012;

    /// <summary>The monster class whose portrait each structure and mercenary shows.</summary>
    public static readonly (ushort Monster, int ClassType)[] Portraits =
        [(GateMonster, 5), (StatueMonster, 5), (TowerMonster, 5), (ArcherMonster, 1), (LancerMonster, 3)];

    /// <summary>The colour palette id the cost lines use.</summary>
    public const byte CostColour = 0;

    /// <summary>The vault's resources: item, count at the start and the vault's room for it.</summary>
    public static readonly (ushort Item, long Count, long Max)[] Vault =
    [
        (CraftingSamples.Creation, 20, 100),
        (CraftingSamples.Blessing, 5, 50),
        (NpcCraftSamples.SeedShard, 0, 200),
    ];

    /// <summary>The mercenaries the castle may hire: id, portrait, name, most at once and the dram each.</summary>
    public static readonly (uint Id, ushort Monster, string Name, long Max, long Price)[] Mercenaries =
    [
        (1, ArcherMonster, "Archer", 10, 2_000),
        (2, LancerMonster, "Lancer", 5, 5_000),
    ];

    /// <summary>An upgrade a structure offers: id, name, description per level and the dram of each next level.</summary>
    public sealed record Upgrade(byte Id, string Name, string[] Levels, long PricePerLevel)
    {
        public byte Max => (byte)(Levels.Length - 1);
    }

    public static readonly Upgrade[] GateUpgrades =
    [
        new(1, "Iron bands", ["No bands", "Life +10%", "Life +20%", "Life +30%"], 8_000),
        new(2, "Spiked leaves", ["No spikes", "Reflects 5%", "Reflects 10%"], 12_000),
    ];

    public static readonly Upgrade[] StatueUpgrades = [new(3, "Blessing", ["Unblessed", "Heals 1%/s", "Heals 2%/s"], 10_000)];

    public static readonly Upgrade[] TowerUpgrades = [new(4, "Ballista", ["No ballista", "Damage +10%", "Damage +20%"], 9_000)];

    /// <summary>A structure at the start: group, id, built, life, the most life and the dram of building it.</summary>
    public static IEnumerable<CastleStructure> Structures(byte kind) => kind switch
    {
        CastleStructure.GateKind =>
        [
            new(kind, 0, 0, GateMonster, true, 750, 1000, 30_000, GateUpgrades),
            new(kind, 0, 1, GateMonster, true, 1000, 1000, 30_000, GateUpgrades),
            new(kind, 1, 2, GateMonster, false, 0, 1000, 30_000, GateUpgrades),
        ],
        CastleStructure.StatueKind => [new(kind, 0, 0, StatueMonster, true, 400, 500, 20_000, StatueUpgrades)],
        _ => [new(kind, 0, 0, TowerMonster, true, 1200, 1200, 25_000, TowerUpgrades), new(kind, 0, 1, TowerMonster, false, 0, 1200, 25_000, TowerUpgrades)],
    };

    /// <summary>The proving grounds: the currencies the fee may be in, the durations, and the highest fee.</summary>
    public static readonly ushort[] FeeCurrencies = [CharacterItems.Dram, CharacterItems.Shard];
    public static readonly uint[] Durations = [1800, 3600, 7200];
    public const long FeeLimit = 1_000_000;

    /// <summary>The tributes: currency, amount at the start and the growth per second.</summary>
    public static readonly (ushort Item, long Start, long PerSecond)[] Tributes =
    [
        (CharacterItems.Dram, 50_000, 100),
        (CharacterItems.Shard, 12, 0),
    ];
}

/// <summary>One structure of the castle and the upgrade levels it has reached.</summary>
public sealed class CastleStructure(byte kind, byte group, byte id, ushort monster, bool built, long life, long maxLife, long buyPrice,
    CastleArkSamples.Upgrade[] upgrades)
{
    public const byte GateKind = 1, StatueKind = 2, TowerKind = 4;

    public byte Kind { get; } = kind;
    public byte Group { get; } = group;
    public byte Id { get; } = id;
    public ushort Monster { get; } = monster;
    public bool Built { get; set; } = built;
    public long Life { get; set; } = life;
    public long MaxLife { get; } = maxLife;
    public long BuyPrice { get; } = buyPrice;
    public CastleArkSamples.Upgrade[] Upgrades { get; } = upgrades;
    public Dictionary<byte, byte> Levels { get; } = [];

    public byte LevelOf(byte upgrade) => Levels.GetValueOrDefault(upgrade);

    /// <summary>Dram for a full repair: 10 per missing point of life.</summary>
    public long RepairPrice => (MaxLife - Life) * 10;

    /// <summary>The state mark: 0 not built, 1 worn, 2 whole.</summary>
    public byte State => !Built ? (byte)0 : Life < MaxLife ? (byte)1 : (byte)2;
}
