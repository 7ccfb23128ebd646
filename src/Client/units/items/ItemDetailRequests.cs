using Client.Data;
using Client.Net;

namespace Client.Units;

/// <summary>
/// The requests of an item-detail panel about one storage slot that no other window sends: restore a
/// broken item, ask for or carry out a disassembly, destroy. Each answer frees the slot.
/// </summary>
internal static class ItemDetailRequests
{
    public const byte DisassembleQuery = 0;
    public const byte DisassembleRun = 1;

    public static void SendRestore(StorageType storage, byte slot) =>
        OutPacket.Create(PacketCode.BROKEN_ITEM_RESTORE).AddUInt8((byte)storage).AddUInt8(slot).Send();

    public static void SendDisassemble(StorageType storage, byte slot, byte mode) =>
        OutPacket.Create(PacketCode.ITEM_DISASSEMBLE).AddUInt8((byte)storage).AddUInt8(slot).AddUInt8(mode).Send();

    public static void SendDestroy(StorageType storage, byte slot) =>
        OutPacket.Create(PacketCode.ITEM_DESTROY).AddUInt8((byte)storage).AddUInt8(slot).Send();
}
