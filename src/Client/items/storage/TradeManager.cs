using Client.Net;

namespace Client.Items;

/// <summary>The own offer in a player trade (12 slots), and the request that asks a player for a trade.</summary>
internal sealed class TradeManager : NotifyingStorage<TradeManager>
{
    public override void Initialize()
    {
        base.Initialize();
        MaxItems = 12;
    }

    public static void SendRequest(uint index) => OutPacket.Create(PacketCode.TRADE_REQUEST).AddUInt32(index).Send();
}
