using Client.Data;

namespace Client.Net;

/// <summary>Small requests sent from several places; each answer comes back as a packet handled elsewhere.</summary>
internal static class Sender
{
    public static void SendCharacterList() => OutPacket.SendSimple(PacketCode.CHARACTER_LIST);

    public static void SendLogout(byte type) => OutPacket.Create(PacketCode.LOGOUT).AddUInt8(type).Send();

    /// <summary>The amount is written only when it is positive.</summary>
    public static void SendItemRepair(StorageType storage, byte slot, long amount)
    {
        var packet = Slot(PacketCode.ITEM_REPAIR, storage, slot);
        if (amount > 0) packet.AddInt64(amount);
        packet.Send();
    }

    public static void SendItemSplit(StorageType storage, byte slot, ushort amount) =>
        Slot(PacketCode.ITEM_SPLIT, storage, slot).AddUInt16(amount).Send();

    public static void SendMultiUse(StorageType storage, byte slot, ushort amount) =>
        Slot(PacketCode.ITEM_MULTIUSE, storage, slot).AddUInt16(amount).Send();

    /// <summary>Both servers learn the language; the connect server's copy waits for its handshake.</summary>
    public static void SendLanguage(string language)
    {
        OutPacket.Create(PacketCode.LANGUAGE).AddString(language).Send();
        OutPacket.Create(PacketCodeCSS.LANGUAGE).AddString(language).SendCSS();
    }

    public static void SendDuelRequest(uint target) => OutPacket.Create(PacketCode.DUEL_REQUEST).AddUInt32(target).Send();

    public static void SendDuelAnswer(byte result) => OutPacket.Create(PacketCode.DUEL_ANSWER).AddUInt8(result).Send();

    public static void SendBattlePoloRequest(uint target) =>
        OutPacket.Create(PacketCode.BATTLE_POLO_REQUEST).AddUInt32(target).Send();

    public static void SendBattlePoloAnswer(byte result) =>
        OutPacket.Create(PacketCode.BATTLE_POLO_ANSWER).AddUInt8(result).Send();

    static OutPacket Slot(ushort code, StorageType storage, byte slot) =>
        OutPacket.Create(code).AddUInt8((byte)storage).AddUInt8(slot);
}
