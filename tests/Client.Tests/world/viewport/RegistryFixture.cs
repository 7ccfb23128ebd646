using Client.Core;
using Client.Net;
using Client.Scenes;
using Client.Tests.Net;
using Client.Tests.Net.Links;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World.Viewport;

/// <summary>
/// A headless run put together by the composition root, on stand-in scenes, in the gameplay scene:
/// viewport packets go through the dispatcher, what the client sends is kept, and the minimap hub's
/// events are counted.
/// </summary>
internal sealed class RegistryFixture : IDisposable
{
    public RegistryFixture()
    {
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        var master = new TenantMasterDatabase();
        foreach (var (id, name) in new[] { (SceneIds.Login, "Login"), (SceneIds.CharacterSelect, "Select"), (SceneIds.Gameplay, "Gameplay") })
            Host.Scenes.Register(new PlaceholderSceneBuilder(id, name, master));
        TestClient.StartWithOwnCharacter();
        OutPacket.GameServer = Sent;
        LoadScene(SceneIds.Gameplay);
        Map();
        MiniMapManager.AddUnitEvent += u => MiniMapAdded.Add(u.ID);
        MiniMapManager.RemoveUnitEvent += MiniMapRemoved.Add;
    }

    public HeadlessHost Host { get; }

    public PacketSinkRecorder Sent { get; } = new();

    public List<uint> MiniMapAdded { get; } = [];

    public List<uint> MiniMapRemoved { get; } = [];

    /// <summary>An open map with walls on the given cells becomes the world's map.</summary>
    public MapEditor Map(params (int X, int Z)[] walls)
    {
        if (WorldManager.GetMapScene() is { } old)
            EngineObject.Destroy(old.GameObject);
        var attributes = MapFixture.Asset(walls.Select(w => (w.X, w.Z, TileType.NotWalk)).ToArray());
        var map = Host.CreateObject("Map").AddComponent<MapEditor>(m => m.Wire(attributes, null, Color.Black,
            Host.Channel(MapChannels.UpdatePosition), Host.Channel(MapChannels.UpdateSafeZone)));
        Host.Step();
        WorldManager.SetMapScene(map);
        return map;
    }

    public void LoadScene(int scene)
    {
        Host.LoadScene(scene);
        Assert.True(Host.RunUntil(() => SceneLoader.CurrentScene == scene, 5), $"scene {scene} did not load");
    }

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>The own character's unit made as the world loader makes it.</summary>
    public WorldPlayer CreateMe(uint index = 100, float x = 10.5f, float z = 10.5f)
    {
        var user = UserManager.Instance;
        user.Index = index;
        user.Name = "Tovrin";
        user.X = x;
        user.Y = z;
        ViewportManager.CreateMe();
        return ViewportManager.GetPlayerMine()!;
    }

    public static WorldCreature Monster(uint index, float x, float z, byte hp = 100) =>
        Enter(ViewportPackets.Creature(index, x, z, hp: hp), index).ToCreature!;

    public static WorldCreature Npc(uint index, float x, float z) =>
        Enter(ViewportPackets.Creature(index, x, z, kind: 4), index).ToCreature!;

    public static WorldPlayer Other(uint index, float x, float z) =>
        Enter(ViewportPackets.Player(index, x, z, "Other" + index), index).ToPlayer!;

    static WorldUnit Enter(OutPacket record, uint index)
    {
        Feed(record);
        return ViewportManager.FindUnit(index) ?? throw new InvalidOperationException($"unit {index} did not enter");
    }

    /// <summary>The unit objects alive under the registry's root.</summary>
    public static int LiveUnitObjects() =>
        ViewportManager.Units.Transform.ChildList.Count(t => t.GameObject.IsAlive);

    public void Dispose()
    {
        OutPacket.GameServer = null;
        Host.Dispose();
    }
}
