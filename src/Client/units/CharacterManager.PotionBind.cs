using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Units;

// The four potion slots of the potion bar, and the world map's spot markers.
public sealed partial class CharacterManager
{
    /// <summary>
    /// Binds an item to a slot and tells the server. Refused before the server's binds arrived, so a
    /// bind made during a load never overwrites the stored ones with empty slots.
    /// </summary>
    public void SetBindPotion(int slot, ushort itemId)
    {
        if (!IsPotionBindLoaded || slot is < 0 or >= PotionSlots || PotionBind[slot] == itemId) return;
        PotionBind[slot] = itemId;
        SendPotionBind();
        S.OnInitPotionBind?.Invoke();
    }

    public void SendPotionBind()
    {
        if (!IsPotionBindLoaded) return;
        var packet = OutPacket.Create(PacketCode.POTION_BIND);
        foreach (var id in PotionBind) packet.AddUInt16(id);
        packet.Send();
    }

    /// <summary>The inventory changed: bound slots re-count their potions.</summary>
    public static void UpdatePotionBind() => S.UpdatePotionBindEvent?.Invoke();

    /// <summary>Shows the slot's bound item in a slot widget; an empty slot empties it.</summary>
    public void UpdatePotionBindSlot(int slot, UIItemSlot widget)
    {
        if (slot is < 0 or >= PotionSlots) return;
        ushort id = PotionBind[slot];
        if (id == None)
        {
            widget.Unassign();
            return;
        }
        if (widget.GetItem() is not { } shown || shown.Id != id)
            widget.Assign(new Item(id));
    }

    public bool IsItemBind(ushort itemId) => Array.IndexOf(PotionBind, itemId) >= 0;

    /// <summary>Asks for the spot markers of a world.</summary>
    public static void SendWorldSpot(ushort worldId) => OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(worldId).Send();
}
