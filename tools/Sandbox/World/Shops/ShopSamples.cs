using Client.Data;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Shops;

/// <summary>What the sample bag holds for the shops: a worn-down sword for the merchant's repair and a ring the
/// quartermaster lent, which he takes back, and the reborn
/// talisman.</summary>
public static class ShopSamples
{
    public const int WornSwordSlot = 32;
    public const int WornDurability = 12;
    public const int LentSlot = 33;
    public const long LentRefund = 7_500;
    public const int TalismanSlot = 34;

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        var sword = CharacterItems.Wearable(Item.Get(0, 0), 0, 3);
        sword.Durability = WornDurability;
        sword.DurabilityPercent = (byte)(100 * WornDurability / sword.MaxDurability);
        bag[WornSwordSlot] = sword;
        var lantern = new Item(Item.Get(3, 0)) { Durability = 1, VendorExtensionCurrency = CharacterItems.Dram, VendorExtensionPrice = LentRefund };
        lantern.Flags.Add(F.RETURN_NPC);
        bag[LentSlot] = lantern;
        var talisman = new Item(Item.RebornTalisman) { Durability = 1 };
        talisman.Flags.Add(F.USABLE);
        bag[TalismanSlot] = talisman;
    }

    /// <summary>The item-table row of the reborn talisman (group, index, file, level, kinds, two-handed).</summary>
    public static string ExtraRows(string table) => table == "Item"
        ? $"{Item.RebornTalisman / 512}\t{Item.RebornTalisman % 512}\tTalisman01\t1\t1\t0\t0\t0\n"
        : string.Empty;
}
