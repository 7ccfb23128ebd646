/*
 * Builds a headless client for the packet benchmarks in an order that matters: local stores,
 * tables and the bundle cache are pointed at memory or a throwaway folder before the host and
 * client start, and the town's bundle is cached and listed before the gameplay scene loads. The
 * constructor returns only once the player's unit exists. Much of this is static state, so Dispose
 * clears the packet sinks as well as the host and the folder.
 */
using Client;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Scenes;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Engine.Platform;
using Sandbox.Content;

namespace Benchmarks.Net;

/// <summary>
/// The real gameplay scene, headless, in the sample town with the sample tables loaded and every
/// packet sent to nowhere: where a hostile server's packets are handled as in the client.
/// </summary>
internal sealed class HostileWorld : IDisposable
{
    sealed class Nowhere : IPacketSink
    {
        public bool SendPacket(OutPacket packet) => true;
    }

    readonly string _folder = Path.Combine(Path.GetTempPath(), "hostile-bench", Guid.NewGuid().ToString("N"));

    public HostileWorld()
    {
        ClientContext.StartNew();
        Directory.CreateDirectory(_folder);
        LocalStore.Use(new Preferences(Path.Combine(_folder, Preferences.FileName)), new SecureStore(_folder));
        var tables = SampleTables.Build();
        FileReader.TextSource = (_, _, file) => tables.GetValueOrDefault(file);
        BundleServices.Cache = new BundleCache(Path.Combine(_folder, "cache"));
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        OutPacket.GameServer = new Nowhere();
        OutPacket.ConnectServer = new Nowhere();
        ClientStartup.Install();
        DatabaseManager.Load();
        WorldManager.Init();
        Host.Scenes.Register(new GameplaySceneBuilder(TenantMasterDatabase.LoadBuiltin()));

        var town = SampleMaps.All.First(m => m.World == 0);
        var bytes = town.BuildBundle();
        var version = ContentDigest.Sha256Text(bytes);
        // The cache key and the listed BundleData carry the same content digest, so the load can
        // find this copy instead of downloading it.
        BundleServices.Cache.Store("world1", Hash128.Compute(version), bytes);
        AssetBundleManager.LoadData("http://127.0.0.1:9/bundles/", new Dictionary<string, BundleData> { ["world1"] = new("world1", (uint)bytes.Length, version) });
        // Index 7 equals OwnIndex in HostilePacketBenchmarks; if they differed, its class packets
        // would address another unit.
        var user = UserManager.Instance!;
        (user.Index, user.Name, user.World, user.X, user.Y, user.IsLoadingWorld) = (7, "Tovrin", 0, SampleMaps.StartX, SampleMaps.StartZ, true);
        Host.LoadScene(SceneIds.Gameplay);
        if (!Host.RunUntil(() => !WorldManager.IsLoading && ViewportManager.Me is not null, 60))
            throw new InvalidOperationException("the sample town did not load");
    }

    public HeadlessHost Host { get; }

    public T Find<T>() where T : class =>
        Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public void Dispose()
    {
        Host.Dispose();
        OutPacket.GameServer = OutPacket.ConnectServer = null;
        // Runs after the host is gone; an IOException, such as from a file still open, leaves the
        // temp folder behind rather than failing the cleanup.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
