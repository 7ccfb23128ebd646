using Client.Core;
using Client.Net;
using Client.Scenes;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Benchmarks.World;

/// <summary>
/// A headless client in the gameplay scene, put together by the composition root, on an open sloped
/// map: what the registry's benchmark and memory run share. Model requests wait, as the client's
/// asset loader spreads them over later frames, until <see cref="ServeModels"/> answers them from
/// the sample player bundle (the skeleton; other parts answer nothing).
/// </summary>
internal sealed class ViewportWorld : IDisposable
{
    public ViewportWorld()
    {
        ClientContext.StartNew();
        Client.ClientStartup.Install();
        Host = HeadlessHost.Create();
        Host.Scenes.Register(new PlaceholderSceneBuilder(SceneIds.Gameplay, "Gameplay", new TenantMasterDatabase()));
        Host.LoadScene(SceneIds.Gameplay);
        Host.RunUntil(() => SceneLoader.IsGameplay, 10);
        UserManager.Instance.Init();
        CharacterManager.Instance.Init();
        var bytes = UnitContent.Bundles().First(b => b.Name == AssetBundleID.PLAYER).Content;
        var bundle = new ContentBundle(AssetBundleID.PLAYER, BundleArchive.Open(new MemoryStream(bytes), AssetBundleID.PLAYER));
        _skeleton = ObjectTemplateAsset.Load(bundle, "player")!;
        UnitModelSource.Load = (_, _, asset, callback, data) => _pending.Add((asset, callback, data));
        var heights = new float[257 * 257];
        for (int z = 0; z < 257; z++)
            for (int x = 0; x < 257; x++)
                heights[z * 257 + x] = x / 20f;
        var map = Host.CreateObject("Map").AddComponent<MapEditor>(m => m.Wire(new byte[MapEditor.ATTRIBUTE_HEADER + 256 * 256],
            new MapTerrain(heights), Color.Black, Host.Channel(MapChannels.UpdatePosition),
            Host.Channel(MapChannels.UpdateSafeZone)));
        Host.Step();
        WorldManager.SetMapScene(map);
    }

    public HeadlessHost Host { get; }

    readonly ObjectTemplateAsset _skeleton;
    readonly List<(string Asset, Action<GameObject?, AsyncData?> Callback, AsyncData? Data)> _pending = [];

    /// <summary>Answers the model requests made so far (and those their answers make).</summary>
    public void ServeModels()
    {
        while (_pending.Count > 0)
        {
            var batch = _pending.ToArray();
            _pending.Clear();
            foreach (var (asset, callback, data) in batch)
            {
                if (asset != "player")
                {
                    callback(null, data);
                    continue;
                }
                var instance = _skeleton.Instantiate()!;
                instance.SetActive(true);
                callback(instance, data);
            }
        }
    }

    /// <summary>Forgets the model requests made so far.</summary>
    public void DropModelRequests() => _pending.Clear();

    /// <summary>The entry records of <paramref name="count"/> units, half players and half monsters, on a grid.</summary>
    public static byte[][] Entries(int count, out ushort[] codes)
    {
        var packets = new OutPacket[count];
        for (int i = 0; i < count; i++)
        {
            uint index = (uint)(i + 1);
            float x = 20.5f + i % 40 * 2, z = 20.5f + i / 40 * 2;
            packets[i] = i % 2 == 0
                ? new PlayerRecord { X = x, Y = z, Class = (byte)(i % 14 << 4), Name = "Player" + i }.Write(index)
                : new CreatureRecord { X = x, Y = z, CreatureId = 2 }.Write(index);
        }
        codes = packets.Select(p => p.Code).ToArray();
        return packets.Select(p => p.Body.ToArray()).ToArray();
    }

    public static void Dispatch(ushort[] codes, byte[][] bodies)
    {
        for (int i = 0; i < bodies.Length; i++)
            PacketReceiver.ReceivePacket(new InPacket(codes[i], bodies[i]));
    }

    public void Dispose()
    {
        Host.Dispose();
        ClientContext.StartNew();
    }
}
