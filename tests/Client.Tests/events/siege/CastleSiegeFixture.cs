using Client.Core;
using Client.Data;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Tests.Core;
using Client.Tests.Data;
using Client.Tests.UI;
using Client.World;
using Sandbox.World.Siege;

namespace Client.Tests.Events.Siege;

/// <summary>The world scene's castle siege pieces (HUD, windows, upper timer) in the kit's scene, with
/// the sample siege texts, the siege installed, and the client in the gameplay scene on world 30.</summary>
sealed class CastleSiegeFixture : IDisposable
{
    public CastleSiegeFixture()
    {
        new TableSet().WithTexts(LanguageFile.Text, [.. SiegeTexts.General.Select(t => (t.Id, t.English))]).Load();
        TestClient.Start();
        UIUpperTimerBuilder.Build(Kit.Canvas, Kit.Context);
        CastleWindows.Build(Kit.Canvas, Kit.Context);
        Kit.RaiseSceneLoad(SceneIds.Gameplay);
        Kit.Step();
        WorldManager.World = CastleSiege.World;
    }

    public KitFixture Kit { get; } = new();

    public UICastleSiege Hud => UICastleSiege.Instance;

    public T Find<T>() where T : class => Kit.Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Hands a packet to the dispatcher, as the link's drain does.</summary>
    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(new InPacket(packet.Code, packet.Body.ToArray()));

    public static OutPacket Packet(ushort code) => OutPacket.Create(code);

    /// <summary>The pop-ups on show, oldest first.</summary>
    public List<Client.UI.UIPopUp> OpenPopUps() =>
        Kit.Host.Runtime.Objects.FindObjectsOfType<Client.UI.UIPopUp>().Where(p => p.Window?.IsOpen == true).ToList();

    /// <summary>A pixel of a texture built in code, by column and by row counted from the bottom edge.</summary>
    public static Engine.Color Pixel(Engine.Texture texture, int x, int yFromBottom)
    {
        var p = texture.Pixels!;
        int i = ((texture.Height - 1 - yFromBottom) * texture.Width + x) * 4;
        return Engine.Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public List<ushort> SentCodes => Kit.Sent.Packets.Select(p => p.Code).ToList();

    public void Dispose() => Kit.Dispose();
}
