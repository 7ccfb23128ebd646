using Client.Net;

namespace Client.Core.Models;

/// <summary>The connect server's answer to a marketing link or install referrer.</summary>
internal sealed class MetricsMKTResult
{
    public bool status { get; init; }
    public bool open_shop { get; init; }
    public string coupon { get; init; } = "";

    /// <summary>Connect opcodes 9 and 14: status, open shop, coupon.</summary>
    public static MetricsMKTResult Read(InPacket packet) => new()
    {
        status = packet.GetBool(),
        open_shop = packet.GetBool(),
        coupon = packet.GetString(),
    };
}
