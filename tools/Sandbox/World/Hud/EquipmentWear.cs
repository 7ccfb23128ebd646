using Client.Data;
using Sandbox.Items;
using Sandbox.World.Sim;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Hud;

/// <summary>
/// Blows taken wear the worn items: every few hits one of them loses a point of durability and is
/// priced for repair (in dram, by the points missing). The repair answer brings the item back to
/// full and takes the price.
/// </summary>
public sealed class EquipmentWear
{
    public const int HitsPerWear = 3, PricePerPoint = 25;
    const byte Wardrobe = 0;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, int> _hits = [];

    public EquipmentWear(SandboxWorld world)
    {
        _world = world;
        world.Combat.Struck += HandleStruck;
    }

    void HandleStruck(SimUnit attacker, SimUnit victim, Combat.Hit hit)
    {
        if (victim is not SessionUnit own || hit.Damage <= 0)
            return;
        int hits = _hits.GetValueOrDefault(own.Index) + 1;
        _hits[own.Index] = hits % HitsPerWear;
        if (hits < HitsPerWear)
            return;
        var worn = _world.Items.Of(own.Character)[Wardrobe];
        var candidates = worn.Where(w => w.Value.MaxDurability > 0 && w.Value.Durability > 0).ToList();
        if (candidates.Count == 0)
            return;
        var (slot, item) = candidates[_world.Random.Next(candidates.Count)];
        Wear(item, item.Durability - 1);
        own.Session.Send(ItemPackets.Update(Wardrobe, slot, item));
    }

    /// <summary>Sets the durability and what a repair costs.</summary>
    public static void Wear(Item item, int durability)
    {
        item.Durability = Math.Clamp(durability, 0, item.MaxDurability);
        item.DurabilityPercent = 100f * item.Durability / item.MaxDurability;
        item.DurabilityPercentBase = (float)item.Durability / item.MaxDurability;
        item.Flags.Add(F.REPAIR);
        item.RepairCurrency = CharacterItems.Dram;
        item.RepairPrice = PricePerPoint * (long)(item.MaxDurability - item.Durability);
    }
}
