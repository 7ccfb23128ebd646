using Client.Net;

namespace Client.Units;

// The warehouse's money requests; the new amounts arrive through the money and currency packets.
public sealed partial class UserManager
{
    /// <summary>The kinds of a warehouse money transaction.</summary>
    internal static class WarehouseMoneyKind
    {
        public const byte Deposit = 0;
        public const byte Withdraw = 1;
    }

    /// <summary>Moves dram between the bag and the warehouse; the caller checks the amount is above 0 and held.</summary>
    internal static void WarehouseMoneyTransaction(byte kind, long amount) =>
        OutPacket.Create(PacketCode.WAREHOUSE_MONEY_TRANSACTION).AddUInt8(kind).AddInt64(amount).Send();
}
