/*
 * Sets up the three castle windows without a server: Feed hands the client a packet as if it had
 * arrived, and what the windows send back is read from Sent, SentOf or LastSent.
 */
using Client.Events.Siege;
using Client.Net;
using Client.Tests.Items.ToolTip;
using Client.Tests.UI;
using Client.UI;

namespace Client.Tests.Events.Siege;

/// <summary>The ark, proving grounds and tribute windows on the kit's canvas with the sample tables, fed as the server would.</summary>
internal sealed class CastleArkFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the tables are there when the
    /// windows are built. Dispose goes the other way, the kit first.
    /// </summary>
    readonly ToolTipFixture _tables = new();

    public CastleArkFixture()
    {
        Kit = new KitFixture();
        ArkFeature.BuildWindows(Kit.Canvas, Kit.Context);
        Kit.Step();
        Ark = Kit.Host.Runtime.Objects.FindObjectOfType<UiCastleSiegeArk>(includeInactive: true)!;
        Guard = Kit.Host.Runtime.Objects.FindObjectOfType<UIProvingGroundsGuard>(includeInactive: true)!;
        Tribute = Kit.Host.Runtime.Objects.FindObjectOfType<UITributeNPC>(includeInactive: true)!;
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
    }

    public KitFixture Kit { get; }
    public UiCastleSiegeArk Ark { get; }
    public UIProvingGroundsGuard Guard { get; }
    public UITributeNPC Tribute { get; }
    public List<PopUpData> PopUps { get; } = [];
    public List<OutPacket> Sent => Kit.Sent.Packets;

    public void Feed(OutPacket packet)
    {
        PacketReceiver.ReceivePacket(new InPacket(packet.Code, packet.Body.ToArray()));
        Kit.Step();
    }

    public IEnumerable<OutPacket> SentOf(ushort code) => Sent.Where(p => p.Code == code);

    /// <summary>
    /// Wraps a copy of the body in a new InPacket, so reading one result does not move the position
    /// of the next. Last throws when no packet with the code was sent.
    /// </summary>
    public InPacket LastSent(ushort code) => Sent.Last(p => p.Code == code) is var p ? new InPacket(p.Code, p.Body.ToArray()) : throw new InvalidOperationException();

    public void Dispose()
    {
        Kit.Dispose();
        _tables.Dispose();
    }
}
