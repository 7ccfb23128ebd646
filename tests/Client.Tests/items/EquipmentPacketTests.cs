/*
 * Checks the packets that tell what a unit wears: the whole set, one changed slot and one emptied
 * slot. The handlers find the unit through the viewport's unit list, so InView registers a unit
 * there before a packet is fed. Worn writes the header shared by the three packets, and each test
 * appends the slot data it needs and then reads the equipment back from the unit.
 */
using Client.Combat;
using Client.Net;
using Client.Units;
using Client.World;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class EquipmentPacketTests : IDisposable
{
    readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The unit needs both its own ID and its place in the list under the same index; a packet for
    /// an index missing from the list changes nothing.
    /// </summary>
    WorldUnit InView(uint index)
    {
        var unit = _f.Own.Host.CreateObject("Unit" + index).AddComponent<WorldUnit>();
        unit.ID = index;
        ViewportManager.m_UnitList[index] = unit;
        return unit;
    }

    static OutPacket Worn(ushort code, uint index, bool fullSet) => OutPacket.Create(code).AddUInt32(index).AddBool(fullSet);

    [Fact]
    public void A_visible_unit_takes_its_worn_set_then_single_changes()
    {
        var unit = InView(40);
        // Each entry is a slot byte, an item id and an attribute byte. No count is sent: here slot
        // 0 gets the sword with 0x27 and slot 4 the bow with 1.
        Feed(Worn(PacketCode.EQUIPMENT_ITEMS, 40, false).AddUInt8(0).AddUInt16(Sword).AddUInt8(0x27).AddUInt8(4).AddUInt16(Bow).AddUInt8(1));
        Assert.Equal((Sword, 0x27), (unit.GetEquipmentData(0)!.ID, unit.GetEquipmentData(0)!.Attributes));
        Assert.Equal(Bow, unit.GetEquipmentData(4)!.ID);

        Feed(Worn(PacketCode.EQUIPMENT_ITEM_UPDATE, 40, false).AddUInt8(1).AddUInt16(Sword2).AddUInt8(3));
        Feed(Worn(PacketCode.EQUIPMENT_ITEM_REMOVE, 40, false).AddUInt8(4));
        Assert.Equal(Sword2, unit.GetEquipmentData(1)!.ID);
        Assert.Null(unit.GetEquipmentData(4));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Only_the_own_units_changes_recheck_the_bound_skills()
    {
        InView(40);
        InView(OwnIndex);
        int checks = 0;
        SkillManager.OnSkillBindState += () => checks++;
        Feed(Worn(PacketCode.EQUIPMENT_ITEM_REMOVE, 40, false).AddUInt8(0));
        Feed(Worn(PacketCode.EQUIPMENT_ITEM_REMOVE, OwnIndex, false).AddUInt8(0));
        Feed(Worn(PacketCode.EQUIPMENT_ITEMS, OwnIndex, false));
        // Unit 40's packet does not count. The own unit's removal and its whole set each count
        // once, even though that set carries no entries.
        Assert.Equal(2, checks);
    }

    [Fact]
    public void A_unit_not_in_view_is_passed_over()
    {
        var unit = InView(40);
        // Index 41 is not registered, and the packets carry a sword and a true full-set flag, so
        // applying them to unit 40 by mistake would show in both checks.
        Feed(Worn(PacketCode.EQUIPMENT_ITEMS, 41, true).AddUInt8(0).AddUInt16(Sword).AddUInt8(0));
        Feed(Worn(PacketCode.EQUIPMENT_ITEM_UPDATE, 41, true).AddUInt8(0).AddUInt16(Sword).AddUInt8(0));
        Assert.Null(unit.GetEquipmentData(0));
        Assert.False(unit.IsFullAncientSet);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
