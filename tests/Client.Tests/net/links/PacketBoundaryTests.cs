using Client.Core;
using Client.Net;

namespace Client.Tests.Net.Links;

/// <summary>
/// A failure while one packet is handled is caught once, by the drain of the link it came in on, and
/// reported with the packet's code; no inner layer catches it first and loses that context.
/// </summary>
public sealed class PacketBoundaryTests
{
    readonly PacketSinkRecorder _connectServer = new();
    readonly List<string> _lines = [];

    public PacketBoundaryTests()
    {
        TestClient.Start();
        OutPacket.ConnectServer = _connectServer;
        Logger.Listener = _lines.Add;
    }

    public static TheoryData<string> Roads => ["game link, registered handler", "game link, fixed handler", "connect-server link, registered handler"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_drain_of_the_packets_link_reports_once_with_the_packets_code(string road)
    {
        var (link, code, bad) = Prepare(road);
        link.AddToQueue(code, bad);
        link.AddToQueue(code, [9]); // handled, no report

        Assert.Equal(2, link.Drain());

        var report = PacketSinkRecorder.Read(Assert.Single(_connectServer.Packets));
        Assert.Equal(PacketCodeCSS.EXCEPTION, report.Code);
        Assert.Contains("Exception", report.GetString());
        Assert.Equal($"packet {code}", report.GetString());
        Assert.Single(_lines);
    }

    (SocketLink Link, ushort Code, byte[] Bad) Prepare(string road)
    {
        switch (road)
        {
            case "game link, registered handler":
                PacketReceiver.RegisterCallback(500, p => { if (p.GetUInt8() == 1) throw new InvalidOperationException("bad"); });
                return (new GameServerLink(), 500, [1]);
            case "game link, fixed handler":
                PacketReceiver.SetFixedHandler(0x7F03, p => { if (p.GetUInt8() == 1) throw new InvalidOperationException("bad"); });
                return (new GameServerLink(), 0x7F03, [1]);
            default:
                var link = new ConnectServerLink();
                link.Callbacks.Register(40, p => { if (p.GetUInt8() == 1) throw new FormatException("bad"); });
                return (link, 40, [1]);
        }
    }
}
