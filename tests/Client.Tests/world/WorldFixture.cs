using Client.Core;
using Client.Events.Siege;
using Client.Net;
using Client.Scenes;
using Client.Tests.Core;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.World;

/// <summary>
/// The real gameplay scene, headless, with the sample maps' bundles registered as a cached world
/// bundle would be, the game server's packets recorded, and every world static back to its start.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    static readonly Dictionary<ushort, byte[]> MapBundles = SampleMaps.All.ToDictionary(m => m.World, m => m.BuildBundle());

    readonly StorageFixture _storage = new();

    public WorldFixture()
    {
        BundleServices.Cache = new BundleCache(Path.Combine(_storage.Folder, "cache"));
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        Logger.Listener = line => { lock (_log) _log.Add(line); };
        OutPacket.GameServer = Sent;
        TestClient.Start();
        WorldManager.Init();
        Host.Scenes.Register(new GameplaySceneBuilder(TenantMasterDatabase.LoadBuiltin()));
    }

    public HeadlessHost Host { get; }

    readonly List<string> _log = [];

    /// <summary>What the client logged.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_log) return _log.ToArray();
        }
    }

    public PacketSinkRecorder Sent { get; } = new();

    public UserManager User => UserManager.Instance;

    public WorldManager Manager => Host.Runtime.Objects.FindObjectOfType<WorldManager>()!;

    public WorldLoading Loading => Host.Runtime.Objects.FindObjectOfType<WorldLoading>(includeInactive: true)!;

    /// <summary>Lists the world bundles of the sample maps in the catalogue, with their bytes in the
    /// bundle cache as an earlier download left them (the address answers nothing: only the cache counts).</summary>
    public void CacheMapBundles(params ushort[] worlds)
    {
        var list = new Dictionary<string, BundleData>();
        foreach (var world in worlds)
        {
            var name = "world" + (world + 1);
            var bytes = MapBundles[world];
            var version = ContentDigest.Sha256Text(bytes);
            BundleServices.Cache.Store(name, Hash128.Compute(version), bytes);
            list[name] = new BundleData(name, (uint)bytes.Length, version);
        }
        AssetBundleManager.LoadData("http://127.0.0.1:9/bundles/", list);
    }

    /// <summary>A selected character enters the world: the record says where, scene 4 loads.</summary>
    public void Enter(ushort world, float x, float y, float direction = 0f, uint index = 7, string name = "Tovrin")
    {
        User.Index = index;
        User.Name = name;
        User.World = world;
        User.X = x;
        User.Y = y;
        User.Direction = direction;
        User.IsLoadingWorld = true;
        Host.LoadScene(SceneIds.Gameplay);
    }

    /// <summary>A character of the sample town's world stands at its start, the world loaded.</summary>
    public void EnterTown()
    {
        CacheMapBundles(0);
        Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        RunUntilLoaded();
    }

    public bool Loaded => !WorldManager.IsLoading && !Manager.IsRoutineRunning && ViewportManager.Me is not null;

    public void RunUntilLoaded(double seconds = 30) => Assert.True(Host.RunUntil(() => Loaded, seconds),
        $"the world load did not finish (loading {WorldManager.IsLoading}, downloading {WorldManager.IsDownloading}, routine {Manager.IsRoutineRunning}, own unit {ViewportManager.Me is not null}): {string.Join(" | ", Log)}");

    public IEnumerable<ushort> SentCodes => Sent.Packets.Select(p => p.Code);

    public void Dispose()
    {
        Host.Dispose();
        Logger.Listener = null;
        OutPacket.GameServer = null;
        _storage.Dispose();
    }
}
