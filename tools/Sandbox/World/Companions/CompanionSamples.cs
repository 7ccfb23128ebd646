using Client.Data;
using Sandbox.Content.Models;
using Sandbox.Items;

namespace Sandbox.World.Companions;

/// <summary>
/// The sample companions: three creatures of the three types (type t is worn in equipped slot 2 − t),
/// the page currency and the stones they grow with, their table rows and their names.
/// </summary>
public static class CompanionSamples
{
    public static readonly ushort Amberkit = CompanionContent.CompanionItem;
    public static readonly ushort Frostfox = CompanionContent.FrostfoxItem;
    public static readonly ushort Embercub = CompanionContent.EmbercubItem;
    public static readonly ushort PageCoin = Item.Get(14, 16);
    public static readonly ushort UpgradeStone = Item.Get(13, 240);
    public static readonly ushort EvolutionStone = Item.Get(13, 211);

    /// <summary>(item, rank, evolution, type): the amber kit grows up to level 3 and evolves into the ember cub, which evolves no further.</summary>
    public static readonly (ushort Id, byte Rank, int Evolution, byte Type)[] Rows =
    [
        (Amberkit, 3, Embercub, 0),
        (Frostfox, 2, Amberkit, 1),
        (Embercub, 5, -1, 2),
    ];

    /// <summary>Gives a new character its companions, stored on page 0, and a few stones on the bag's second page.</summary>
    public static void AddTo(CharacterItems items)
    {
        var stored = items[CharacterItems.Vorn];
        stored[3] = Companion(Amberkit, level: 1, durability: 30);
        stored[4] = Companion(Frostfox, level: 2, durability: 60);
        stored[5] = Companion(Embercub, level: 0, durability: 60);
        var bag = items[CharacterItems.Inventory];
        bag[40] = CharacterItems.Stack(UpgradeStone, 5);
        bag[41] = CharacterItems.Stack(EvolutionStone, 2);
        bag[42] = CharacterItems.Stack(PageCoin, 3);
    }

    /// <summary>A companion record: worn down by <paramref name="durability"/> of 60, repaired for 100 Gold a point.</summary>
    public static Item Companion(ushort id, byte level, int durability)
    {
        var item = new Item(id) { Level = level, MaxDurability = 60, RepairCurrency = CharacterItems.Dram };
        item.Flags.Add(ItemChainedFlag.LEVEL);
        item.Flags.Add(ItemChainedFlag.DURABILITY);
        item.Flags.Add(ItemChainedFlag.REPAIR);
        SetDurability(item, durability);
        return item;
    }

    public static void SetDurability(Item item, int durability)
    {
        item.Durability = durability;
        item.DurabilityPercent = 100f * durability / item.MaxDurability;
        item.RepairPrice = RepairPrice(item);
    }

    public static long RepairPrice(Item item) => 100L * Math.Max(0, item.MaxDurability - item.Durability);

    /// <summary>The table rows the companions add to the generated tables.</summary>
    public static string ExtraRows(string table) => table switch
    {
        // id, rank, option, special type, special value, evolution, type
        "VornInfo" => string.Concat(Rows.Select(r => $"{r.Id}\t{r.Rank}\t0\t0\t0\t{r.Evolution}\t{r.Type}\n")),
        // group, index, file, level, kind 1, kind 2, kind 3, two-handed
        "Item" => Row(PageCoin, "Coin01", 72) + Row(UpgradeStone, "Stone01", 56) + Row(EvolutionStone, "Stone02", 56),
        "ItemStack" => Key(PageCoin) + "\n" + Key(UpgradeStone) + "\n" + Key(EvolutionStone) + "\n",
        _ => string.Empty,
    };

    static string Row(ushort id, string file, int kind2) => $"{Key(id)}\t{file}\t1\t1\t{kind2}\t0\t0\n";

    static string Key(ushort id) => $"{id / 512}\t{id % 512}";
}
