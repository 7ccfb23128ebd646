using Client.Net;

namespace Client.Shop;

/// <summary>One subscription plan (or token) as the connect server offers it.</summary>
internal sealed class SubscriptionData
{
    public byte Level;
    public uint Id;
    public bool CanPurchase;
    public bool CanRenew;
    public string PriceA = "";
    public string PriceB = "";
    public long Duration;
    public readonly List<string> Benefits = [];

    public static SubscriptionData Read(InPacket packet, byte level)
    {
        var s = new SubscriptionData
        {
            Level = level, Id = packet.GetUInt32(), CanPurchase = packet.GetBool(), CanRenew = packet.GetBool(),
            PriceA = packet.GetString(), PriceB = packet.GetString(), Duration = packet.GetInt64(),
        };
        int k = packet.GetUInt8();
        // Every benefit the count byte names is read: stopping early would misread the plans after it.
        for (int i = 0; i < k && !packet.IsEmpty; i++) s.Benefits.Add(packet.GetString());
        return s;
    }
}
