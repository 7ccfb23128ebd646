using Client.Data;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Shops;

/// <summary>What the sample bag holds for the shops: a worn-down sword for the merchant's repair.</summary>
public static class ShopSamples
{
    public const int WornSwordSlot = 20;
    public const int WornDurability = 12;

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        var sword = CharacterItems.Wearable(Item.Get(0, 0), 0, 3);
        sword.Durability = WornDurability;
        sword.DurabilityPercent = (byte)(100 * WornDurability / sword.MaxDurability);
        bag[WornSwordSlot] = sword;
    }
}
