using Client.Data;
using Client.Items;
using Client.Net;

namespace Client.Crafting;

/// <summary>One material line of a recipe: a fixed item and the units needed per unit made, or a slot the player fills.</summary>
internal sealed record MixMaterials(byte SlotId, bool Selectable, Item? Item, int Amount)
{
    /// <summary>
    /// A counted list of lines; with <paramref name="selectable"/> each line first says whether the
    /// player fills it (a fixed line then carries its item id and amount), without it every line is fixed.
    /// </summary>
    public static List<MixMaterials> ReadList(InPacket packet, bool selectable)
    {
        var lines = new List<MixMaterials>();
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            if (selectable && packet.GetBool())
            {
                lines.Add(new MixMaterials((byte)i, true, null, 0));
                continue;
            }
            ushort id = packet.GetUInt16();
            lines.Add(new MixMaterials((byte)i, false, new Item(id), packet.GetInt32()));
        }
        return lines;
    }

    /// <summary>Whether the bag holds every fixed line <paramref name="units"/> times (lines the player fills are not counted).</summary>
    public static bool AllOwned(IEnumerable<MixMaterials> lines, long units)
    {
        foreach (var line in lines)
            if (!line.Selectable && line.Amount > 0 && line.Item is { } item
                && InventoryManager.Instance.GetCurrencyAmount(item.Id) < (long)line.Amount * units)
                return false;
        return true;
    }
}
