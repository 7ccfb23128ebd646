using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// The pentagram's sockets on the server's side: socket 0 unlocks for nothing, sockets 1 to 4 take
/// their key from the bag; an open empty socket takes the vuduvi of its kind and the pentagram's
/// element from the bag; a filled socket gives its vuduvi back into the bag. Each change is sent
/// as an update of the pentagram before the result. Result 2: not possible (no key, wrong
/// vuduvi, bag full, or not a pentagram socket in that state).
/// </summary>
public sealed class SandboxPentagram
{
    public const byte Done = 0, Refused = 2;

    readonly SandboxWorld _world;

    internal SandboxPentagram(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.PENTAGRAM_UNLOCK_SLOT, (s, r) => Answer(s, r, PacketCode.PENTAGRAM_UNLOCK_SLOT));
        world.Handle(PacketCode.PENTAGRAM_ADD_VUDUVI, (s, r) => Answer(s, r, PacketCode.PENTAGRAM_ADD_VUDUVI));
        world.Handle(PacketCode.PENTAGRAM_REMOVE_VUDUVI, (s, r) => Answer(s, r, PacketCode.PENTAGRAM_REMOVE_VUDUVI));
    }

    public static ushort VuduviOf(int socket) => Item.Get(12, (ushort)(221 + 10 * socket));

    public static ushort KeyOf(int socket) => Item.Get(14, (ushort)(312 + socket));

    void Answer(WorldSession session, InPacket request, ushort code)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8(), socket = request.GetUInt8();
        byte vuduviSlot = code == PacketCode.PENTAGRAM_ADD_VUDUVI ? request.GetUInt8() : (byte)0;
        byte result = Refused;
        if (session.Character is { } character && storage is CharacterItems.Wardrobe or CharacterItems.Inventory && socket < 5
            && _world.Items.Of(character)[storage].TryGetValue(slot, out var pentagram) && pentagram.VuduviList is { } sockets)
        {
            var items = _world.Items.Of(character);
            bool changed = code switch
            {
                PacketCode.PENTAGRAM_UNLOCK_SLOT => Unlock(session, items, sockets, socket),
                PacketCode.PENTAGRAM_ADD_VUDUVI => Add(session, items, pentagram, sockets, socket, vuduviSlot),
                _ => Remove(session, items, pentagram, sockets, socket),
            };
            if (changed)
            {
                result = Done;
                session.Send(ItemPackets.Update(storage, slot, pentagram));
            }
        }
        var answer = OutPacket.Create(code).AddUInt8(storage).AddUInt8(slot).AddUInt8(socket);
        if (code == PacketCode.PENTAGRAM_ADD_VUDUVI)
            answer.AddUInt8(vuduviSlot);
        session.Send(answer.AddUInt8(result));
    }

    static bool Unlock(WorldSession session, CharacterItems items, SortedList<byte, SortedList<byte, VuduviData>> sockets, byte socket)
    {
        if (sockets.ContainsKey(socket))
            return false;
        var bag = items[CharacterItems.Inventory];
        if (socket > 0)
        {
            if (bag.FirstOrDefault(p => p.Value.Id == KeyOf(socket)) is not { Value: not null } key)
                return false;
            bag.Remove(key.Key);
            session.Send(ItemPackets.Remove(CharacterItems.Inventory, key.Key));
        }
        sockets[socket] = [];
        return true;
    }

    static bool Add(WorldSession session, CharacterItems items, Item pentagram, SortedList<byte, SortedList<byte, VuduviData>> sockets, byte socket, byte vuduviSlot)
    {
        var bag = items[CharacterItems.Inventory];
        if (!sockets.TryGetValue(socket, out var ranks) || ranks.Count > 0 || !bag.TryGetValue(vuduviSlot, out var vuduvi)
            || vuduvi.Id != VuduviOf(socket) || vuduvi.ElementalAttribute != pentagram.ElementalAttribute || vuduvi.VuduviOptions is not { Count: > 0 } options)
            return false;
        for (byte rank = 0; rank < options.Count; rank++)
            ranks[rank] = new VuduviData((byte)RowOf(vuduvi.Id, rank, options[rank].Id), options[rank].Grade);
        bag.Remove(vuduviSlot);
        session.Send(ItemPackets.Remove(CharacterItems.Inventory, vuduviSlot));
        return true;
    }

    static bool Remove(WorldSession session, CharacterItems items, Item pentagram, SortedList<byte, SortedList<byte, VuduviData>> sockets, byte socket)
    {
        if (!sockets.TryGetValue(socket, out var ranks) || ranks.Count == 0)
            return false;
        var back = new Item(VuduviOf(socket))
        {
            ElementalAttribute = pentagram.ElementalAttribute,
            VuduviOptions = [.. ranks.Values.Select(r => new GradedOptionData(OptionOf(r.Option), r.Level))],
        };
        if (!BagStacks.Give(session, items, back))
            return false;
        ranks.Clear();
        return true;
    }

    // The sample vuduvi rows: the third socket's vuduvi has its own row; the others keep the row ids they came with.
    static int RowOf(ushort item, byte rank, byte option) => item == PentagramSamples.ThirdVuduvi && rank == 0 && option == 1 ? PentagramSamples.VuduviRow : option;

    static byte OptionOf(byte row) => row == PentagramSamples.VuduviRow ? (byte)1 : row;
}
