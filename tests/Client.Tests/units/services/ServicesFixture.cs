using Client.Core;
using Client.Net;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using Sandbox.World;

namespace Client.Tests.Units.Services;

/// <summary>The three service windows as the world scene builds them, on the kit's canvas, with
/// the own character's managers and a class list of [1, 2, 4].</summary>
sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(byte ownBaseClass = 4)
    {
        TestClient.StartWithOwnCharacter();
        Feed(OwnStatePackets.CreateList([1, 2, 4]));
        CharacterManager.SetClass((byte)(ownBaseClass << 4));
        GameDefines.NameLenghtMin = 4;
        GameDefines.NameLenghtMax = 10;
        CharacterServicesBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        Kit.Step();
    }

    public KitFixture Kit { get; } = new();
    public List<PopUpData> PopUps { get; } = [];

    public T Find<T>() where T : class => Kit.Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true)!;

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<InPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read).ToList();

    public void Dispose() => Kit.Dispose();
}
