using System.Collections.Concurrent;
using Client.Data;
using Client.Net;
using Sandbox.World;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.Items;

/// <summary>
/// The characters' items on the server's side: what they own is sent on world entry, and the item
/// requests are decided here and answered with the result bytes the client reads. Simple rules:
/// a move needs an item at the source and a slot the storage owns; a worn slot takes only an item
/// made for it; an occupied target swaps when the other item fits the source slot.
/// </summary>
public sealed class SandboxItems
{
    public const byte MoveRefused = 0;
    public const byte MoveDone = 1;
    public const byte MoveSwapped = 2;
    const byte UseRefused = 2;

    readonly ConcurrentDictionary<uint, CharacterItems> _byCharacter = new();

    internal SandboxItems(SandboxWorld world)
    {
        world.WorldSceneLoaded += SendAll;
        world.Handle(PacketCode.STORAGE_ITEM_MOVE, Move);
        world.Handle(PacketCode.ITEM_USE, Use);
        world.Handle(PacketCode.ITEM_DROP, Drop);
        world.Handle(PacketCode.GET_ITEM_PRICE, Price);
        world.Handle(PacketCode.AUTOATTACK_DATA, (session, packet) => { if (Of(session) is { } items) items.AutoPlay.Read(packet); });
        world.Handle(PacketCode.AUTOATTACK_STATE, State);
    }

    /// <summary>Whether a session may move items between two storages now (session, source, target); all moves by default.</summary>
    internal Func<WorldSession, byte, byte, bool> MoveAllowed { get; set; } = static (_, _, _) => true;
    /// <summary>An item moved between two slots (storage, slot, storage, slot), after the answer went out.</summary>
    internal event Action<WorldSession, CharacterItems, byte, int, byte, int>? Moved;

    /// <summary>A stack item was used up by one (what it does is its own handler's).</summary>
    internal event Action<WorldSession, Item>? Used;

    /// <summary>The belongings of a character (made on first use).</summary>
    public CharacterItems Of(SandboxCharacter character) => _byCharacter.GetOrAdd(character.Id, Starting);

    CharacterItems? Of(WorldSession session) => session.Character is { } c ? Of(c) : null;

    void SendAll(WorldSession session)
    {
        if (Of(session) is not { } items) return;
        foreach (var packet in ItemPackets.All(session.Index, items))
            session.Send(packet);
    }

    void Move(WorldSession session, InPacket request)
    {
        byte source = request.GetUInt8(), sourceSlot = request.GetUInt8(), target = request.GetUInt8(), targetSlot = request.GetUInt8();
        if (Of(session) is not { } items) return;
        byte result = MoveAllowed(session, source, target) ? Decide(items, source, sourceSlot, target, targetSlot) : MoveRefused;
        if (result != MoveRefused)
        {
            var from = items[source];
            var to = items[target];
            var moved = from[sourceSlot];
            from.Remove(sourceSlot);
            if (to.Remove(targetSlot, out var other))
                from[sourceSlot] = other;
            to[targetSlot] = moved;
        }
        session.Send(ItemPackets.Move(result, source, sourceSlot, target, targetSlot));
        if (result == MoveRefused) return;
        Moved?.Invoke(session, items, source, sourceSlot, target, targetSlot);
        // The character's own view of its body follows what it wears.
        if (source == Wardrobe) ShowWorn(session, items, sourceSlot);
        if (target == Wardrobe) ShowWorn(session, items, targetSlot);
    }

    static void ShowWorn(WorldSession session, CharacterItems items, int slot)
    {
        if (slot <= ItemPackets.ShownSlots)
            session.Send(ItemPackets.Worn(session.Index, slot, items[Wardrobe].GetValueOrDefault(slot)));
    }

    static byte Decide(CharacterItems items, byte source, int sourceSlot, byte target, int targetSlot)
    {
        if (sourceSlot >= items.Capacity(source) || targetSlot >= items.Capacity(target))
            return MoveRefused;
        if (source == target && sourceSlot == targetSlot)
            return MoveRefused;
        if (!items[source].TryGetValue(sourceSlot, out var moved))
            return MoveRefused;
        if (target == Wardrobe && !FitsWorn(moved, targetSlot))
            return MoveRefused;
        if (!items[target].TryGetValue(targetSlot, out var other))
            return MoveDone;
        return source == Wardrobe && !FitsWorn(other, sourceSlot) ? MoveRefused : MoveSwapped;
    }

    // Its own slot, or the second hand or ring beside it.
    static bool FitsWorn(Item item, int slot) => item.SlotId == slot || (item.SlotId, slot) is (0, 1) or (10, 11);

    // Only stacks are used up in the sample world: one of the stack goes, the rest stays.
    void Use(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Of(session) is not { } items || storage != Inventory) return;
        var bag = items[Inventory];
        byte result = UseRefused;
        if (bag.TryGetValue(slot, out var item) && item.HasChainedId(ItemChainedFlag.STACK))
        {
            result = 0;
            Used?.Invoke(session, item);
            TakeOne(session, bag, slot, item);
        }
        session.Send(OutPacket.Create(PacketCode.ITEM_USE).AddUInt8(storage).AddUInt8(slot).AddUInt8(result));
    }

    /// <summary>One of a bag stack is used up: the stack shrinks, or goes when it was the last.</summary>
    internal static void TakeOne(WorldSession session, SortedDictionary<int, Item> bag, byte slot, Item stack)
    {
        stack.Durability--;
        stack.AddChainedFlagValue(ItemChainedFlag.STACK, 0, stack.Durability);
        if (stack.Durability > 0)
            session.Send(ItemPackets.Update(Inventory, slot, stack));
        else
        {
            bag.Remove(slot);
            session.Send(ItemPackets.Remove(Inventory, slot));
        }
    }

    void Drop(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        float x = request.GetFloat(), z = request.GetFloat();
        if (Of(session) is not { } items || storage != Inventory) return;
        byte result = items[Inventory].Remove(slot) ? (byte)0 : (byte)1;
        if (result == 0)
            session.Send(ItemPackets.Remove(Inventory, slot));
        session.Send(OutPacket.Create(PacketCode.ITEM_DROP).AddUInt8(storage).AddUInt8(slot).AddFloat(x).AddFloat(z).AddUInt8(result));
    }

    // A documented price: 100 per level step of the item.
    void Price(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Of(session) is not { } items || storage > Vorn || !items[storage].TryGetValue(slot, out var item)) return;
        session.Send(OutPacket.Create(PacketCode.GET_ITEM_PRICE).AddUInt8(storage).AddUInt8(slot).AddInt64(100L * (item.Level + 1)));
    }

    // The sample world always allows automatic play and repeats the state the client asked for.
    static void State(WorldSession session, InPacket request) =>
        session.Send(OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(request.GetBool()).AddBool(true).AddUInt8(0));
}
