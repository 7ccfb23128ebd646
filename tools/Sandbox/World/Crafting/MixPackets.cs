/*
 * Writes recipes and made items into packets field by field. Nothing in the data names a field, so
 * a reader must follow the same order and the same conditions.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>The mix window's packets: the recipe list and a mix's result.</summary>
public static class MixPackets
{
    public static OutPacket Open(IEnumerable<MixRecipe> recipes)
    {
        var packet = OutPacket.Create(PacketCode.MIX_OPEN);
        foreach (var r in recipes)
        {
            packet.AddUInt16(r.Id).AddUInt8(r.Flags).AddString(r.Name).AddUInt8(r.Rate).AddUInt8(r.AddedRate).AddInt32(r.Points).AddBool(false)
                .AddInt64(r.Price).AddUInt8(r.MaxAmount).AddInt32(r.Seconds).AddUInt8((byte)r.Materials.Length);
            foreach (var (id, amount) in r.Materials)
            {
                // True marks a slot the player fills, and no id or amount follows it. Blessed
                // Blade writes false, the Blessing id and 2, then just true.
                packet.AddBool(id == 0);
                if (id != 0)
                    packet.AddUInt16(id).AddInt32(amount);
            }
            packet.AddUInt8((byte)r.Results.Length);
            foreach (var make in r.Results)
                ItemWriter.Write(packet, make());
        }
        return packet;
    }

    public static OutPacket Result(ushort id, byte result, IReadOnlyList<Item> made)
    {
        var packet = OutPacket.Create(PacketCode.MIX).AddUInt16(id).AddUInt8(result);
        // For a result other than 0 the packet ends here, without item count, items or closing
        // flag.
        if (result != 0)
            return packet;
        packet.AddUInt16((ushort)made.Count);
        foreach (var item in made)
            ItemWriter.Write(packet, item);
        return packet.AddBool(false);
    }
}
