/*
 * Runs the bundle download path end to end against a loopback server: load the catalogue,
 * download, register, serve from the cache and drop what is stale. The catalogue must be loaded
 * before Download runs, because the names and sizes it uses come from the static
 * AssetBundleManager. That manager, AssetManager and BundleSwitches are shared state, which the
 * environment clears when a test starts and ends. The server's request count tells a real fetch
 * from a cache hit, and Restart stands for a new client start on the same cache folder.
 */
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

public sealed class BundleDownloadTests : IDisposable
{
    readonly BundleTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// Drives the downloads to their end on the given host and returns the recorder for checking.
    /// With no names given it takes the whole catalogue, in the order of its keys.
    /// </summary>
    RecordingDownloader Download(HeadlessHost host, bool singleBundle = false, params string[] bundles)
    {
        var downloader = RecordingDownloader.Create(host);
        var names = bundles.Length > 0 ? bundles : AssetBundleManager.GetAssetBundleList().Keys.ToArray();
        // A batch needs its total before it starts, since progress is measured against it. Names
        // the catalogue does not know add 0. A single-bundle call is left without a total so that
        // the downloader has to supply its own.
        if (!singleBundle)
            downloader.Total = (ulong)names.Sum(n => (long)(AssetBundleManager.GetAssetBundleData(n)?.Size ?? 0));
        var routine = downloader.DownloadAll(names, singleBundle);
        // The routine only advances while the host runs, and the limit of 60 turns a stuck
        // download into a failure instead of an endless wait.
        Assert.True(host.RunUntil(() => routine.IsDone, 60), "the downloads did not end");
        return downloader;
    }

    [Fact]
    public void Sample_bundles_are_downloaded_with_progress_registered_and_then_served_from_the_cache()
    {
        _env.LoadCatalogue();
        // The cache folder starts empty, so no entry can be up to date yet.
        Assert.All(AssetBundleManager.GetAssetBundleList().Values, e => Assert.True(e.IsUpdateRequired));
        var total = (ulong)_env.Bundles.Sum(b => (long)b.Size);

        using (var host = BundleTestEnvironment.NewHost())
        {
            var downloader = Download(host);

            Assert.Equal(_env.SampleNames, downloader.Loaded);
            // Counts the progress set-ups: one for each fetched bundle here, and none in the
            // second run, where the cache serves them all.
            Assert.Equal(_env.Bundles.Count, downloader.Inits);
            Assert.Equal(total, downloader.Finished);
            Assert.Equal(1f, downloader.Percents[^1]);
            // Comparing the list with its own sorted copy proves that progress never runs
            // backwards across bundle borders.
            Assert.Equal(downloader.Percents.Order(), downloader.Percents);
            Assert.All(AssetBundleManager.GetAssetBundleList().Values, e => Assert.False(e.IsUpdateRequired));
            // LoadText gives the text as lines, so index 1 is the second line of the table.
            Assert.Equal("English\tEnglish", AssetManager.LoadText("database", "Database/", "Languages")![1]);
            Assert.All(SampleTables.FileNames, table => Assert.NotNull(AssetManager.LoadText("database", "Database/", table)));
            // The test's own context: nothing to put back afterwards.
            Client.Data.FileReader.TextSource = AssetManager.LoadTextAsset;
            Assert.NotEmpty(new Client.Data.FileReader("Item").Lines);
            var atlas = AssetManager.GetAssetBundle("icon_skill")!.LoadAsset<SpriteAtlasData>("SkillsAtlas")!;
            // The sprite order is compared too, not just the set of names.
            Assert.Equal(BundleGenerator.SkillIcons, atlas.Sprites.Select(s => s.Name));
        }
        // One request per bundle is the baseline; the same number after the restart below proves
        // that nothing was fetched twice.
        Assert.Equal(_env.Bundles.Count, _env.Server.TotalRequests);

        // Memory is emptied but the cache folder stays, so the catalogue has to be loaded again
        // before its entries can be compared with the cached hashes.
        _env.Restart();
        _env.LoadCatalogue();
        Assert.All(AssetBundleManager.GetAssetBundleList().Values, e => Assert.False(e.IsUpdateRequired));
        using (var host = BundleTestEnvironment.NewHost())
        {
            var downloader = Download(host);
            Assert.Equal(_env.SampleNames, downloader.Loaded);
            Assert.Equal(0, downloader.Inits);
            Assert.True(AssetManager.HasAssetBundle("database"));
        }
        Assert.Equal(_env.Bundles.Count, _env.Server.TotalRequests);
    }

    [Fact]
    public void A_changed_hash_is_fetched_again_and_an_unlisted_bundle_is_dropped_everywhere()
    {
        _env.LoadCatalogue();
        using (var host = BundleTestEnvironment.NewHost()) Download(host);

        _env.Restart();
        // Publishing under the same name replaces the file on the server, and its new hash makes
        // the cached copy outdated.
        var newer = _env.Publish("database", new BundleWriter().Add("Database/Languages.txt", "English\tEnglish\nFrench\tFrançais\n").Build());
        // Only "database" is listed this time. Loading the catalogue alone must remove
        // "icon_skill" from the cache, before any download starts.
        _env.LoadCatalogue(_env.Bundles.Where(b => b.Name == "database"));

        Assert.False(_env.Cache.IsCached("icon_skill", Hash128.Compute(_env.Bundles.Single(b => b.Name == "icon_skill").Hash)));
        Assert.Empty(_env.Cache.GetCachedVersions("icon_skill"));
        Assert.Null(AssetBundleManager.GetAssetBundleData("icon_skill"));
        Assert.True(AssetBundleManager.GetAssetBundleData("database")!.IsUpdateRequired);

        using (var host = BundleTestEnvironment.NewHost())
        {
            var downloader = Download(host);
            Assert.Equal(["database"], downloader.Loaded);
        }
        // The server outlives Restart, so the count covers both runs: the first fetch and the one
        // for the changed hash.
        Assert.Equal(2, _env.Server.RequestCount("database"));
        Assert.Equal("French\tFrançais", AssetManager.LoadText("database", "", "Languages")![1]);
        // Only the new hash is left, so the outdated version was removed and not kept beside it.
        Assert.Equal([Hash128.Compute(newer.Hash)], _env.Cache.GetCachedVersions("database"));
    }

    [Fact]
    public void A_corrupted_data_file_drops_the_bundle_so_the_next_check_fetches_it_again()
    {
        _env.LoadCatalogue();
        using (var host = BundleTestEnvironment.NewHost()) Download(host, bundles: "database");

        // Dropping the bundle has to reach the catalogue, the registry and the cache together; a
        // cached copy left behind would pass as up to date at the next check.
        AssetBundleManager.CorruptedFile(new FormatException("bad field"), "Buff", "database");

        Assert.Null(AssetBundleManager.GetAssetBundleData("database"));
        Assert.False(AssetManager.HasAssetBundle("database"));
        Assert.Empty(_env.Cache.GetCachedVersions("database"));
        // The cause and the table name must stand in the same report line.
        Assert.Contains(_env.Reports, r => r.Contains("bad field") && r.Contains("Buff"));

        // The listed hash is unchanged, so the entry needs an update only because its cached copy
        // is gone.
        _env.LoadCatalogue();
        Assert.True(AssetBundleManager.GetAssetBundleData("database")!.IsUpdateRequired);
    }

    [Fact]
    public void Single_bundle_calls_measure_their_own_bundle_and_an_empty_batch_reads_full()
    {
        _env.LoadCatalogue();
        using var host = BundleTestEnvironment.NewHost();

        var single = Download(host, singleBundle: true, "icon_skill");
        // Download set no total for this call, so the value comes from the downloader itself.
        Assert.Equal((ulong)_env.Bundles.Single(b => b.Name == "icon_skill").Size, single.Total);
        Assert.Equal(1f, single.Percents[^1]);

        // No total is set for this batch, so there is no size to divide by, and each percentage
        // reported has to read as full.
        var empty = RecordingDownloader.Create(host);
        var routine = empty.DownloadAll(["database"]);
        Assert.True(host.RunUntil(() => routine.IsDone, 60));
        Assert.All(empty.Percents, p => Assert.Equal(1f, p));
    }

    [Fact]
    public void Bundles_outside_the_catalogue_or_without_address_are_handled_without_a_request()
    {
        _env.LoadCatalogue();
        // The entry stays in the catalogue but has nowhere to be fetched from. It still counts as
        // loaded, so a waiting caller moves on, while "not_listed" is passed over.
        AssetBundleManager.GetAssetBundleData("icon_skill")!.URL = "";
        using var host = BundleTestEnvironment.NewHost();

        var downloader = Download(host, false, "not_listed", "icon_skill");

        Assert.Equal(["icon_skill"], downloader.Loaded);
        Assert.Equal(0, _env.Server.TotalRequests);
    }

    [Fact]
    public void Other_worlds_and_cinematics_are_only_cached()
    {
        // Has to come after the environment is built, because its constructor resets the switches.
        // With 2 as the displayed world, "world" and "world2" are registered, while "world5" and
        // the cinematic only reach the cache.
        BundleSwitches.DisplayWorld = () => 2;
        var bytes = new BundleWriter().Add("Maps/World.scene.json", "{}").Build();
        foreach (var name in new[] { "world", "world2", "world5", "cinematic_intro" }) _env.Publish(name, bytes);
        _env.LoadCatalogue();
        using var host = BundleTestEnvironment.NewHost();

        var downloader = Download(host, false, "world", "world2", "world5", "cinematic_intro");

        Assert.Equal(["world", "world2", "world5", "cinematic_intro"], downloader.Loaded);
        Assert.Equal(["world", "world2"], AssetManager.RegisteredBundles.Where(n => n.StartsWith("world") || n.StartsWith("cinematic")));
        Assert.Equal(["Maps/World.scene.json"], AssetManager.GetAllAssetBundleScenes("world2"));
        // Being absent from the registry is not enough: the bytes must be in the cache under the
        // listed hash.
        Assert.True(_env.Cache.IsCached("world5", AssetBundleManager.GetAssetBundleData("world5")!.Hash));
        Assert.True(_env.Cache.IsCached("cinematic_intro", AssetBundleManager.GetAssetBundleData("cinematic_intro")!.Hash));
    }
}
