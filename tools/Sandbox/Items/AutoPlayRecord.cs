using Client.Core;
using Client.Net;

namespace Sandbox.Items;

/// <summary>
/// The automatic-play settings the server keeps for a character: what the client sends when its
/// settings window closes, and sends back (with the choices the server offers) on world entry.
/// </summary>
public sealed class AutoPlayRecord
{
    /// <summary>Attack range, return time, target rule, potion, repair, companion repair, healing, party healing, loot range.</summary>
    public byte[] Bytes { get; } = [7, 2, 0, 50, 50, 50, 50, 50, 7];
    public uint LootFlag { get; set; } = 1;
    public ushort[] Skills { get; } = new ushort[5];
    public ushort[] Delays { get; } = new ushort[4];
    public uint SkillRules { get; set; } = 0x10000;
    public ushort[] Buffs { get; } = new ushort[5];
    public ushort[] BuffItems { get; } = [0xFFFF, 0xFFFF, 0xFFFF, 0xFFFF, 0xFFFF];
    public byte ManagerUsageTime { get; set; }
    public List<ushort> PickUp { get; } = [];
    public ChainedFlags Quality { get; } = new();

    /// <summary>The items the server lets a player put on the pick-up list.</summary>
    public static readonly ushort[] Available = [CharacterItems.Potion, CharacterItems.Shard];

    /// <summary>Times the client sent its settings.</summary>
    public int Saves { get; private set; }

    /// <summary>Takes the client's record; one cut short keeps the zeros it reads as.</summary>
    public void Read(InPacket packet)
    {
        for (int i = 0; i < Bytes.Length; i++) Bytes[i] = packet.GetUInt8();
        LootFlag = packet.GetUInt32();
        for (int i = 0; i < Skills.Length; i++) Skills[i] = packet.GetUInt16();
        for (int i = 0; i < Delays.Length; i++) Delays[i] = packet.GetUInt16();
        SkillRules = packet.GetUInt32();
        for (int i = 0; i < Buffs.Length; i++) Buffs[i] = packet.GetUInt16();
        for (int i = 0; i < BuffItems.Length; i++) BuffItems[i] = packet.GetUInt16();
        ManagerUsageTime = packet.GetUInt8();
        PickUp.Clear();
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++) PickUp.Add(packet.GetUInt16());
        Quality.Read(packet);
        Saves++;
    }

    /// <summary>The record as the server sends it (AUTOATTACK_DATA).</summary>
    public OutPacket Write()
    {
        var packet = OutPacket.Create(PacketCode.AUTOATTACK_DATA);
        foreach (var b in Bytes) packet.AddUInt8(b);
        packet.AddUInt32(LootFlag);
        foreach (var id in Skills) packet.AddUInt16(id);
        foreach (var d in Delays) packet.AddUInt16(d);
        packet.AddUInt32(SkillRules);
        foreach (var id in Buffs) packet.AddUInt16(id);
        foreach (var id in BuffItems) packet.AddUInt16(id);
        packet.AddUInt8(ManagerUsageTime).AddInt32(PickUp.Count);
        foreach (var id in PickUp) packet.AddUInt16(id);
        packet.AddInt32(Available.Length);
        foreach (var id in Available) packet.AddUInt16(id);
        var offered = new ChainedFlags();
        for (uint choice = 0; choice < 4; choice++) offered.Add(choice);
        offered.Write(packet);
        Quality.Write(packet);
        return packet;
    }
}
