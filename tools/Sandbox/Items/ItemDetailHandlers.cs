/*
 * Handles six item requests, each registered with the world under its packet code. A handler reads
 * the storage and slot bytes, finds the sender's item through Of and TryItem, checks its own
 * conditions and changes the item in memory. What changed goes out first, as ItemPackets updates
 * or removals, and the packet that answers the request follows. A stack's count lives in the
 * item's Durability, so splitting, using and repairing all work on the same field. A repair with a
 * price also changes the character's currencies through ItemSales.Pay.
 */
using Client.Data;
using Client.Net;
using Sandbox.World;
using static Sandbox.Items.CharacterItems;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.Items;

/// <summary>
/// The server's side of the item panel's requests, with simple documented rules: a split moves the
/// amount into the first free bag slot; several uses take that many from a stack; a repair fills the
/// durability (slot 255: of every item of the storage); a restore clears the broken timer; a disassembly query names shards (the item's level
/// plus one to three more) and dram at a 75% rate, and the disassembly itself always succeeds and
/// takes the item; a destroy removes the item. Every request is
/// answered, a refused one with its result byte.
/// </summary>
public sealed class ItemDetailHandlers
{
    public const byte Done = 0;
    /// <summary>
    /// Refusal bytes are numbered per packet, so one value has several meanings: 1 is a full bag in
    /// a split answer but a plain refusal in a restore answer.
    /// </summary>
    const byte SplitNoRoom = 1;
    const byte SplitRefused = 2;
    const byte UseRefused = 2;
    const byte RestoreRefused = 1;
    const byte DisassembleRefused = 1;
    const byte RepairTooExpensive = 1;
    /// <summary>
    /// Only reported to the client by a disassembly query; no chance is rolled against it.
    /// </summary>
    public const byte SuccessRate = 75;

    /// <summary>The slot of a repair that mends every worn-down item of the storage (the merchant's repair all).</summary>
    public const byte AllSlots = 255;

    readonly SandboxItems _items;

    /// <summary>
    /// Constructing the object is what connects the handlers; nothing else has to be called.
    /// </summary>
    internal ItemDetailHandlers(SandboxWorld world, SandboxItems items)
    {
        _items = items;
        world.Handle(PacketCode.ITEM_SPLIT, Split);
        world.Handle(PacketCode.ITEM_MULTIUSE, MultiUse);
        world.Handle(PacketCode.ITEM_REPAIR, Repair);
        world.Handle(PacketCode.BROKEN_ITEM_RESTORE, Restore);
        world.Handle(PacketCode.ITEM_DISASSEMBLE, Disassemble);
        world.Handle(PacketCode.ITEM_DESTROY, Destroy);
    }

    /// <summary>
    /// Null while the session has no character, which TryItem accepts, so handlers need no check of
    /// their own.
    /// </summary>
    CharacterItems? Of(WorldSession session) => session.Character is { } c ? _items.Of(c) : null;

    /// <summary>
    /// Fails alike for null items, an unknown storage and an empty slot. The item may be read only
    /// after a true result, because it is null otherwise; true also proves that items is not null,
    /// which the callers' "items!" relies on.
    /// </summary>
    static bool TryItem(CharacterItems? items, byte storage, byte slot, out Item item)
    {
        item = null!;
        return items is not null && items.Storages.TryGetValue(storage, out var slots) && slots.TryGetValue(slot, out item!);
    }

    void Split(WorldSession session, InPacket request)
    {
        // Fields are taken from the packet in reading order, left to right, so these declarations
        // must keep the order storage, slot, amount.
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        ushort amount = request.GetUInt16();
        var items = Of(session);
        byte result = SplitRefused;
        // The amount must stay below the count so that both stacks keep at least one piece: a
        // stack of 10 can give away 1 to 9.
        if (storage == Inventory && TryItem(items, storage, slot, out var item) && amount >= 1 && amount < item.Durability)
        {
            var bag = items![Inventory];
            // The default is -1 because 0 is a real slot; with slots 0, 1 and 3 taken the result
            // is 2, and with a full bag it is -1.
            int free = Enumerable.Range(0, items.Capacity(Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
            result = SplitNoRoom;
            if (free != -1)
            {
                result = Done;
                // Splitting 3 from 10 leaves 7 here. The copy is made from the reduced item, so it
                // needs its own count of 3 set before it enters the bag.
                SetCount(item, item.Durability - amount);
                var part = item.CreateCopy();
                SetCount(part, amount);
                bag[free] = part;
                session.Send(ItemPackets.Update(Inventory, slot, item));
                session.Send(ItemPackets.Update(Inventory, free, part));
            }
        }
        // The result byte comes first in this answer, while the multi-use and restore answers put
        // it last.
        session.Send(OutPacket.Create(PacketCode.ITEM_SPLIT).AddUInt8(result).AddUInt8(storage).AddUInt8(slot));
    }

    void MultiUse(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        ushort amount = request.GetUInt16();
        var items = Of(session);
        byte result = UseRefused;
        // Unlike a split, a use may take the whole stack, so the amount can equal the count.
        if (storage == Inventory && TryItem(items, storage, slot, out var item) && amount >= 1 && amount <= item.Durability)
        {
            result = Done;
            SetCount(item, item.Durability - amount);
            // Using 2 of 5 updates the slot with 3 left; using 5 of 5 reaches zero, and the slot
            // is emptied so that no stack of nothing stays in the bag.
            if (item.Durability > 0)
                session.Send(ItemPackets.Update(Inventory, slot, item));
            else
            {
                items![Inventory].Remove(slot);
                session.Send(ItemPackets.Remove(Inventory, slot));
            }
        }
        session.Send(OutPacket.Create(PacketCode.ITEM_MULTIUSE).AddUInt8(storage).AddUInt8(slot).AddUInt8(result));
    }

    void Repair(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        // The repair-all branch needs a storage the character has. It picks only items that have
        // durability and have lost some, and ToArray fixes that selection before Mend starts
        // changing the values it was filtered on.
        if (slot == AllSlots && Of(session) is { } items && items.Storages.TryGetValue(storage, out var all))
            foreach (var (at, worn) in all.Where(i => i.Value.MaxDurability > 0 && i.Value.Durability < i.Value.MaxDurability).ToArray())
                Mend(session, storage, at, worn);
        else if (TryItem(Of(session), storage, slot, out var item) && item.MaxDurability > 0)
        {
            // A priced repair takes its price in dram, and is refused without it.
            var owned = Of(session)!;
            // An item without the REPAIR flag costs 0, whatever its RepairPrice holds. The price
            // is read now because Mend sets it to zero.
            long price = item.HasChainedId(ItemChainedFlag.REPAIR) ? item.RepairPrice : 0;
            // A character with no dram entry gets the default tuple, whose amount is 0: a free
            // repair passes and a priced one is refused. The early return leaves both the item and
            // the dram untouched.
            if (owned.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount < price)
            {
                session.Send(OutPacket.Create(PacketCode.ITEM_REPAIR).AddUInt8(RepairTooExpensive));
                return;
            }
            if (price > 0)
                session.Send(ItemSales.Pay(owned, -price));
            Mend(session, storage, slot, item);
        }
        session.Send(OutPacket.Create(PacketCode.ITEM_REPAIR).AddUInt8(Done));
    }

    /// <summary>
    /// Fills every durability field together and clears the price before sending, because the item
    /// record carries all of them and the client would otherwise get a mix of old and new values.
    /// </summary>
    static void Mend(WorldSession session, byte storage, int slot, Item item)
    {
        item.RepairPrice = 0;
        item.Durability = item.MaxDurability;
        item.DurabilityPercent = 100;
        item.DurabilityPercentBase = 1f;
        session.Send(ItemPackets.Update(storage, slot, item));
    }

    void Restore(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        byte result = RestoreRefused;
        if (TryItem(Of(session), storage, slot, out var item) && item.HasChainedId(F.BROKEN))
        {
            result = Done;
            // The flag and its timer go together, before the update is written: ItemWriter adds
            // the broken timer row only while the flag is set.
            item.RemoveChainedId(F.BROKEN);
            item.RemoveTimer(ItemTimer.ID.BROKEN);
            session.Send(ItemPackets.Update(storage, slot, item));
        }
        session.Send(OutPacket.Create(PacketCode.BROKEN_ITEM_RESTORE).AddUInt8(storage).AddUInt8(slot).AddUInt8(result));
    }

    /// <summary>
    /// Mode 0 only asks what the item would yield and changes nothing; any other mode carries the
    /// disassembly out.
    /// </summary>
    void Disassemble(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8(), mode = request.GetUInt8();
        var items = Of(session);
        // All three outcomes continue this one packet, so the result byte must be the next thing
        // added to it.
        var answer = OutPacket.Create(PacketCode.ITEM_DISASSEMBLE).AddUInt8(storage).AddUInt8(slot).AddUInt8(mode);
        if (storage != Inventory || !TryItem(items, storage, slot, out var item) || !item.HasChainedId(F.DISASSEMBLE))
        {
            session.Send(answer.AddUInt8(DisassembleRefused));
            return;
        }
        // The lowest shard count; the query adds 2 for the highest. An item of level 4 is
        // announced with 5 to 7 shards.
        int shards = item.Level + 1;
        answer.AddUInt8(Done);
        if (mode == 0)
        {
            answer.AddUInt8(SuccessRate).AddUInt16(Shard).AddInt32(shards).AddInt32(shards + 2).AddUInt16(Dram).AddInt32(100).AddInt32(500);
            session.Send(answer);
            return;
        }
        items![Inventory].Remove(slot);
        session.Send(ItemPackets.Remove(Inventory, slot));
        session.Send(answer.AddBool(true));
    }

    void Destroy(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        var items = Of(session);
        // Works in whichever storage the request names, but only the DESTROY flag lets an item be
        // removed.
        if (TryItem(items, storage, slot, out var item) && item.HasChainedId(F.DESTROY))
        {
            items!.Storages[storage].Remove(slot);
            session.Send(ItemPackets.Remove(storage, slot));
        }
        session.Send(OutPacket.Create(PacketCode.ITEM_DESTROY).AddUInt8(storage).AddUInt8(slot).AddUInt8(Done));
    }

    /// <summary>
    /// A stack's count is kept twice, in Durability and as value 0 of the STACK flag, and
    /// ItemWriter sends both. Changing a count only through here keeps them equal; value 1 of the
    /// flag is left alone.
    /// </summary>
    static void SetCount(Item item, int count)
    {
        item.Durability = count;
        if (item.HasChainedId(F.STACK))
            item.AddChainedFlagValue(F.STACK, 0, count);
    }
}
