using Client.Core;
using Client.Net;
using Client.Scenes;
using Client.Tests.Net;
using Client.Tests.Net.Links;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

/// <summary>
/// A headless run with the real scene loader on stand-in scenes 1 to 4, the two managers
/// initialised as the data boot does, and the feature's packet routes installed with the skills and
/// automatic play that answer its hooks. Packets are fed through the dispatcher; what the client
/// sends is kept.
/// </summary>
public sealed class OwnStateFixture : IDisposable
{
    public OwnStateFixture(int scene = SceneIds.Gameplay)
    {
        ViewportManager.Reset();
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        var master = new TenantMasterDatabase();
        foreach (var (id, name) in new[] { (SceneIds.Login, "Login"), (SceneIds.CharacterSelect, "Select"), (SceneIds.CharacterCreate, "Create"), (SceneIds.Gameplay, "Gameplay") })
            Host.Scenes.Register(new PlaceholderSceneBuilder(id, name, master));
        TestClient.Start();
        User.Init();
        Character.Init();
        OutPacket.GameServer = Sent;
        LoadScene(scene);
    }

    public HeadlessHost Host { get; }

    public PacketSinkRecorder Sent { get; } = new();

    public UserManager User => UserManager.Instance;

    public CharacterManager Character => CharacterManager.Instance;

    public void LoadScene(int scene)
    {
        Host.LoadScene(scene);
        Assert.True(Host.RunUntil(() => SceneLoader.CurrentScene == scene, 5), $"scene {scene} did not load");
    }

    /// <summary>Hands one packet to the dispatcher as the game link would.</summary>
    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public static void Feed(ushort code, params byte[] body) => PacketReceiver.ReceivePacket(new InPacket(code, body));

    /// <summary>The packet's body cut to <paramref name="length"/> bytes.</summary>
    public static void FeedCut(OutPacket packet, int length) =>
        PacketReceiver.ReceivePacket(new InPacket(packet.Code, packet.Body[..Math.Min(length, packet.Size)].ToArray()));

    /// <summary>Makes an own unit stand in the world (what the world loader's own-unit step does).</summary>
    public WorldUnit PlaceOwnUnit()
    {
        var unit = Host.CreateObject("Me").AddComponent<WorldUnit>();
        ViewportManager.Player = unit;
        return unit;
    }

    public IEnumerable<OutPacket> SentOf(ushort code) => Sent.Packets.Where(p => p.Code == code);

    public void Dispose()
    {
        Host.Dispose();
        ViewportManager.Reset();
    }
}
