using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>Counting and spending the bag's stacks of an item; every change is sent to the client as the storage packets it reads.</summary>
public static class BagStacks
{
    public static int Count(SortedDictionary<int, Item> bag, ushort id) =>
        bag.Values.Where(i => i.Id == id).Sum(i => i.HasChainedId(ItemChainedFlag.STACK) ? i.Durability : 1);

    /// <summary>Takes <paramref name="amount"/> of the item from the bag's first stacks; false (and nothing taken) when the bag holds fewer.</summary>
    public static bool Take(WorldSession session, SortedDictionary<int, Item> bag, ushort id, int amount)
    {
        if (Count(bag, id) < amount)
            return false;
        foreach (var (slot, item) in bag.Where(p => p.Value.Id == id).ToList())
        {
            if (amount <= 0)
                break;
            int held = item.HasChainedId(ItemChainedFlag.STACK) ? item.Durability : 1;
            int taken = Math.Min(held, amount);
            amount -= taken;
            if (held - taken <= 0)
            {
                bag.Remove(slot);
                session.Send(ItemPackets.Remove(CharacterItems.Inventory, slot));
                continue;
            }
            item.Durability = held - taken;
            item.AddChainedFlagValue(ItemChainedFlag.STACK, 0, item.Durability);
            session.Send(ItemPackets.Update(CharacterItems.Inventory, slot, item));
        }
        return true;
    }

    /// <summary>Puts an item into the first free bag slot; false when the bag is full.</summary>
    public static bool Give(WorldSession session, CharacterItems items, Item item)
    {
        var bag = items[CharacterItems.Inventory];
        int capacity = items.Capacity(CharacterItems.Inventory);
        for (int slot = 0; slot < capacity; slot++)
        {
            if (bag.ContainsKey(slot))
                continue;
            bag[slot] = item;
            session.Send(ItemPackets.Update(CharacterItems.Inventory, slot, item));
            return true;
        }
        return false;
    }
}
