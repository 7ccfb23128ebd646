using System.Numerics;
using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>The viewport packets a server sends about the units a client sees, one writer each.</summary>
public static class ViewportPackets
{
    public const byte Stop = 0, WalkToPoint = 1, WalkPath = 2;

    /// <summary>Kind of a leave: a unit (any other kind is a ground item).</summary>
    public const byte UnitKind = 0;

    /// <summary>No target.</summary>
    public const uint NoTarget = 0xFFFFFFFF;

    public static OutPacket Remove(uint index, byte kind = UnitKind) =>
        OutPacket.Create(PacketCode.VIEWPORT_REMOVE).AddUInt8(kind).AddUInt32(index);

    public static OutPacket WalkStop(uint index) => OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(Stop);

    public static OutPacket WalkTo(uint index, float x, float z) =>
        OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(WalkToPoint).AddFloat(x).AddFloat(z);

    public static OutPacket WalkAlong(uint index, IReadOnlyList<Vector2> points)
    {
        var p = OutPacket.Create(PacketCode.WALK).AddUInt32(index).AddUInt8(WalkPath).AddInt32(points.Count);
        foreach (var point in points)
            p.AddFloat(point.X).AddFloat(point.Y);
        return p;
    }

    /// <summary>A glide to (x, z) with a turn.</summary>
    public static OutPacket Position(uint index, float x, float z, float direction) =>
        OutPacket.Create(PacketCode.POSITION).AddUInt32(index).AddFloat(x).AddFloat(z).AddFloat(direction);

    /// <summary>An action; 0 only turns the unit.</summary>
    public static OutPacket Action(uint index, ushort action, float direction, uint target = NoTarget) =>
        OutPacket.Create(PacketCode.ACTION).AddUInt32(index).AddUInt16(action).AddFloat(direction).AddUInt32(target);

    public static OutPacket Die(uint index, uint killer) => OutPacket.Create(PacketCode.DIE).AddUInt32(index).AddUInt32(killer);

    public static OutPacket BuffList(uint index, IReadOnlyCollection<ushort> buffs)
    {
        var p = OutPacket.Create(PacketCode.VIEWPORT_BUFF_LIST).AddUInt32(index).AddUInt8((byte)Math.Min(buffs.Count, byte.MaxValue));
        foreach (var buff in buffs.Take(byte.MaxValue))
            p.AddUInt16(buff);
        return p;
    }

    public static OutPacket BuffUpdate(uint index, ushort buff, bool removed) =>
        OutPacket.Create(PacketCode.VIEWPORT_BUFF_UPDATE).AddUInt32(index).AddUInt16(buff).AddBool(removed);

    /// <summary>An NPC's speech bubble: a dialog text shown for <paramref name="seconds"/>.</summary>
    public static OutPacket Speech(uint index, int dialog, int seconds) =>
        OutPacket.Create(PacketCode.NPC_DIALOG).AddUInt32(index).AddInt32(dialog).AddInt32(seconds);

    /// <summary>The items a unit shows (opcode 14): slot, item id and attribute byte of each.</summary>
    public static OutPacket Equipment(uint index, IReadOnlyList<WornItem> items, bool fullAncientSet = false)
    {
        var p = OutPacket.Create(PacketCode.EQUIPMENT_ITEMS).AddUInt32(index).AddBool(fullAncientSet);
        foreach (var item in items)
            p.AddUInt8(item.Slot).AddUInt16(item.ItemId).AddUInt8(item.Attributes);
        return p;
    }

    /// <summary>A guild's name and emblem (opcode 126), which the guild line of a player needs.</summary>
    public static OutPacket GuildInfo(SimGuild guild) =>
        OutPacket.Create(PacketCode.GUILD_INFO).AddUInt8(0).AddUInt32(guild.Id).AddString(guild.Name).AddArray(guild.Emblem);

    /// <summary>The guild a player belongs to (opcode 127), or none.</summary>
    public static OutPacket GuildViewport(uint index, SimGuild? guild, byte rank = 0)
    {
        var p = OutPacket.Create(PacketCode.GUILD_VIEWPORT).AddUInt32(index).AddBool(guild is null);
        if (guild is not null)
            p.AddUInt32(guild.Id).AddUInt8(rank).AddUInt8(0).AddString(guild.Alliance).AddUInt32(guild.AllianceId);
        return p;
    }
}

/// <summary>One item a unit wears: slot 0 to 8, item id (group × 512 + index), attributes (level in bits 0 to 4, excellent bit 5, ancient bit 6).</summary>
public readonly record struct WornItem(byte Slot, ushort ItemId, byte Attributes);

/// <summary>A guild as the viewers see it: id, name, 64 emblem palette indices and its alliance.</summary>
public sealed record SimGuild(uint Id, string Name, byte[] Emblem, string Alliance = "", uint AllianceId = 0);
