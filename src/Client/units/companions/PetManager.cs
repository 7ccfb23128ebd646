using Client.Net;
using Client.World;

namespace Client.Units;

/// <summary>Routes the companion creature and mount packets of the server to the visible units.</summary>
internal static class PetManager
{
    /// <summary>Opcode 86: a player takes (or, with 0xFFFF, puts away) its companion creature.</summary>
    public static void HandleViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        ushort itemId = packet.GetUInt16();
        byte slot = packet.GetUInt8();
        ViewportManager.FindPlayer(index)?.SetVorn(itemId, slot);
    }

    /// <summary>Opcode 87: a player's companion attacks; a companion of another slot than the named one stays put.</summary>
    public static void HandleAttack(InPacket packet)
    {
        byte slot = packet.GetUInt8();
        uint index = packet.GetUInt32();
        uint target = packet.GetUInt32();
        if (ViewportManager.FindPlayer(index) is not { Vorn: { } vorn } player || ViewportManager.FindUnit(target) is not { } victim)
            return;
        if (player.VornSlot == slot)
            vorn.Attack(victim);
    }

    /// <summary>Opcode 90: a unit's mount changed; it is loaded as the mount display setting allows.</summary>
    public static void HandleMountViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        ushort mountId = packet.GetUInt16();
        if (ViewportManager.FindUnit(index) is not { } unit)
            return;
        unit.SetMountId(mountId);
        unit.LoadMount();
    }
}
