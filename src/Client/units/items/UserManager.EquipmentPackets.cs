using Client.Data;
using Client.Net;

namespace Client.Units;

// What visible units wear. Each message first names the unit; one not in view is read no further.
public sealed partial class UserManager
{
    /// <summary>EQUIPMENT_ITEMS: a unit's whole worn set; the set's level effect is worked out once at the end.</summary>
    public static void HandleEquipmentItems(InPacket packet)
    {
        if (WornBy(packet) is not { } unit)
            return;
        while (!packet.IsEmpty)
            unit.CreateEquipment(Equipment(Item.ConvertPreviewFromPacket(packet)), true);
        unit.UpdateEquipmentSetLevelEffect();
        BindsFollow(unit);
    }

    /// <summary>EQUIPMENT_ITEM_UPDATE: one worn item; the unit works out its set effect itself.</summary>
    public static void HandleEquipmentItemUpdate(InPacket packet)
    {
        if (WornBy(packet) is not { } unit)
            return;
        unit.CreateEquipment(Equipment(Item.ConvertPreviewFromPacket(packet)), false);
        BindsFollow(unit);
    }

    /// <summary>EQUIPMENT_ITEM_REMOVE: one worn slot emptied.</summary>
    public static void HandleEquipmentItemRemove(InPacket packet)
    {
        if (WornBy(packet) is not { } unit)
            return;
        unit.RemoveEquipment(packet.GetUInt8());
        BindsFollow(unit);
    }

    // The unit and its full-ancient-set flag, which every equipment message carries after the index.
    static WorldUnit? WornBy(InPacket packet)
    {
        uint index = packet.GetUInt32();
        // The own unit is looked for apart too: the registry need not list it.
        if ((ViewportManager.FindUnit(index) ?? (ViewportManager.Player is { } me && me.ID == index ? me : null)) is not { } unit)
            return null;
        unit.SetFullAncientSet(packet.GetBool());
        return unit;
    }

    static EquipmentData Equipment(ItemPreviewData preview) =>
        new() { Slot = preview.slot, ID = preview.id, Attributes = preview.attributes };

    // Bound skills may need a weapon the own character just took off or put on.
    static void BindsFollow(WorldUnit unit)
    {
        if (unit.IsMe)
            CombatHooks.SkillBindState();
    }
}
