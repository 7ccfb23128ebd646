/*
 * Runs the bundle downloader against a local content server that misbehaves on demand, and checks
 * the retries, the cache and what the player is told. The constructor leaves an older copy of the
 * database bundle in the cache while the catalogue asks for a newer one, so a download is needed.
 * A test then sets faults on the server, starts DownloadAll and moves the host's clock forward.
 * Results are read from the server's request count, the cached versions, the log reports and what
 * the recording downloader noted.
 */
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

public sealed class BundleDownloadFaultTests : IDisposable
{
    readonly BundleTestEnvironment _env = new();
    /// <summary>
    /// Only has to differ from the hash in the catalogue, so that the cached copy counts as
    /// outdated.
    /// </summary>
    readonly Hash128 _older = Hash128.Compute("older");

    public BundleDownloadFaultTests()
    {
        // A copy from an earlier version is cached; the catalogue lists a newer one.
        _env.Cache.Store("database", _older, BundleGenerator.DatabaseBundle());
        _env.LoadCatalogue();
        // Stored again so that the older copy is in the cache when a test begins, whatever loading
        // the catalogue did with the first one.
        _env.Cache.Store("database", _older, BundleGenerator.DatabaseBundle());
    }

    public void Dispose() => _env.Dispose();

    [Theory]
    [InlineData(ContentFault.CutConnection)]
    [InlineData(ContentFault.ShortBody)]
    [InlineData(ContentFault.WrongSize)]
    [InlineData(ContentFault.NotFound)]
    [InlineData(ContentFault.ServerError)]
    [InlineData(ContentFault.CorruptBody)]
    public void A_failed_request_keeps_the_cached_copy_and_is_retried_after_two_seconds(ContentFault fault)
    {
        // A standing fault answers each request until ClearFaults, unlike the faults given to
        // AddFaults, which are used up one per request.
        _env.Server.SetStandingFault("database", fault);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);

        // This report marks the end of the first attempt, and the two-second wait is measured from
        // here: at 1.8 s there must still be one request.
        Assert.True(host.RunUntil(() => _env.Reports.Any(r => r.Contains("LoadAssetBundle : ")), 30));
        Assert.Equal(1, _env.Server.RequestCount("database"));
        host.Advance(1.8);
        Assert.Equal(1, _env.Server.RequestCount("database"));
        Assert.True(host.RunUntil(() => _env.Server.RequestCount("database") >= 2, 30));

        Assert.False(routine.IsDone);
        Assert.Empty(downloader.Loaded);
        // Until the new file has arrived whole, the old copy stays in the cache and the entry
        // stays marked for update.
        Assert.Equal([_older], _env.Cache.GetCachedVersions("database"));
        Assert.True(AssetBundleManager.GetAssetBundleData("database")!.IsUpdateRequired);

        _env.Server.ClearFaults();
        Assert.True(host.RunUntil(() => routine.IsDone, 30));
        Assert.Equal(["database"], downloader.Loaded);
        var entry = AssetBundleManager.GetAssetBundleData("database")!;
        Assert.False(entry.IsUpdateRequired);
        // Success replaces the old version: only the hash from the catalogue is left.
        Assert.Equal([entry.Hash], _env.Cache.GetCachedVersions("database"));
        Assert.NotEmpty(AssetManager.LoadText("database", "Database/", "Languages")!);
    }

    [Fact]
    public void A_broken_archive_is_tried_three_times_then_registered_as_missing_and_left_for_the_next_check()
    {
        var broken = "this bundle was damaged on the server"u8.ToArray();
        _env.Publish("database", broken);
        // The catalogue is loaded again after publishing, so that it lists the damaged file
        // itself. The download then succeeds and the fault shows only when the archive is opened.
        _env.LoadCatalogue();
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);

        Assert.True(host.RunUntil(() => routine.IsDone, 30));

        Assert.Equal(3, _env.Server.RequestCount("database"));
        // Giving up on an unreadable file still completes the routine and reports the bundle as
        // loaded, so the rest of the start-up is not held up; the player is not asked.
        Assert.Equal(["database"], downloader.Loaded);
        Assert.True(AssetManager.HasAssetBundle("database"));
        Assert.Null(AssetManager.GetAssetBundle("database"));
        Assert.Null(AssetManager.LoadText("database", "Database/", "Languages"));
        var entry = AssetBundleManager.GetAssetBundleData("database")!;
        // The entry stays marked for update and its hash is not cached, so a later check will
        // fetch the file again.
        Assert.True(entry.IsUpdateRequired);
        Assert.False(_env.Cache.IsCached("database", entry.Hash));
        // The older copy was not replaced by something unreadable.
        Assert.Equal([_older], _env.Cache.GetCachedVersions("database"));
    }

    [Fact]
    public void After_two_failed_requests_an_empty_answer_is_not_tried_again()
    {
        _env.Publish("database", "not an archive"u8.ToArray());
        _env.LoadCatalogue();
        // These two faults use up the first two requests, and the third brings the unreadable
        // file. Failed requests count towards the same limit of three, so there is no fourth.
        _env.Server.AddFaults("database", ContentFault.NotFound, ContentFault.CutConnection);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);

        Assert.True(host.RunUntil(() => routine.IsDone, 30));

        Assert.Equal(3, _env.Server.RequestCount("database"));
        Assert.True(AssetManager.HasAssetBundle("database"));
        Assert.Null(AssetManager.GetAssetBundle("database"));
    }

    [Fact]
    public void Failures_are_retried_with_a_growing_delay_then_the_player_chooses_to_try_again()
    {
        _env.Server.SetStandingFault("database", ContentFault.ServerError);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);

        // Requests at 0, 2, 6, 14 and 30 s; then the player is asked and nothing more is fetched.
        Assert.True(host.RunUntil(() => _env.Server.RequestCount("database") == 1, 30));
        // The waits double from 2 to 4 to 8 seconds, and each pair stops just before or just after
        // a request is due: 1.8 s in there is one, at 2.2 two, at 5.8 still two, at 6.4 three.
        // RunUntil gives a due request time to reach the server, and the equality then catches one
        // that came too early.
        foreach (var (wait, expected) in new[] { (1.8, 1), (0.4, 2), (3.6, 2), (0.6, 3), (7.6, 3), (0.6, 4) })
        {
            host.Advance(wait);
            Assert.True(host.RunUntil(() => _env.Server.RequestCount("database") >= expected, 10));
            Assert.Equal(expected, _env.Server.RequestCount("database"));
        }
        Assert.True(host.RunUntil(() => downloader.IsAwaitingPlayer, 60));
        Assert.Equal(AssetBundleDownloader.MaxFailedAttempts, _env.Server.RequestCount("database"));
        Assert.Equal(("database", "the server did not send the expected file"), Assert.Single(downloader.Failures));
        // Ten minutes without a further request show that only the player can set the download
        // going again.
        host.Advance(600);
        Assert.Equal(AssetBundleDownloader.MaxFailedAttempts, _env.Server.RequestCount("database"));
        Assert.False(routine.IsDone);

        _env.Server.ClearFaults();
        // The routine started at the beginning is still waiting and carries on from here; no
        // second DownloadAll is needed.
        downloader.RetryDownload();
        Assert.True(host.RunUntil(() => routine.IsDone, 30));
        Assert.Equal(["database"], downloader.Loaded);
    }

    [Fact]
    public void A_server_announcing_two_gigabytes_costs_one_short_attempt_not_the_disk()
    {
        // The fault applies to one request only, so the second attempt gets the real file, which
        // makes two requests in all.
        _env.Server.AddFaults("database", ContentFault.HugeLength);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);

        Assert.True(host.RunUntil(() => routine.IsDone, 60));
        Assert.Contains(_env.Reports, r => r.Contains("LoadAssetBundle : ") && r.Contains("announces 2147483648 bytes"));
        Assert.Equal(2, _env.Server.RequestCount("database"));
        Assert.Equal(["database"], downloader.Loaded);
        var folder = Path.Combine(_env.CacheFolder, "database");
        // The shift is worked out before the comparison: 10 << 20 is 10485760 bytes. A file grown
        // towards the announced length would exceed it.
        Assert.All(Directory.GetFiles(folder), f => Assert.True(new FileInfo(f).Length < 10 << 20, f));
    }

    [Fact]
    public void A_full_disk_is_told_as_a_cache_write_failure_in_the_log_and_to_the_player()
    {
        if (!File.Exists("/dev/full")) return; // the full device exists on Linux only
        // Writes to this device fail as if no space were left, so the connection is sound and only
        // the cache file fails. The report must therefore blame the cache and not the network.
        _env.Cache.CreateTempFile = _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        downloader.DownloadAll(["database"]);

        // The device fails on each attempt, so the downloader runs through its retries until it
        // asks the player.
        Assert.True(host.RunUntil(() => downloader.IsAwaitingPlayer, 120));
        Assert.Contains(_env.Reports, r => r.Contains("LoadAssetBundle : cache write failed"));
        Assert.DoesNotContain(_env.Reports, r => r.Contains("connection lost"));
        Assert.Equal("cache write failed (is the disk full?)", Assert.Single(downloader.Failures).Cause);
    }

    [Fact]
    public void Destroying_the_download_screen_stops_the_retries()
    {
        _env.Server.SetStandingFault("database", ContentFault.NotFound);
        using var host = BundleTestEnvironment.NewHost();
        var downloader = RecordingDownloader.Create(host);
        var routine = downloader.DownloadAll(["database"]);
        Assert.True(host.RunUntil(() => _env.Reports.Any(r => r.Contains("LoadAssetBundle : ")), 30));

        // The destruction takes effect in the following step; the ten seconds after it cover the
        // time at which the next retry would have been due.
        GameObject.Destroy(downloader.GameObject);
        host.Step();
        host.Advance(10);

        // Done here means stopped: the routine ends with its object, although nothing was loaded.
        Assert.True(routine.IsDone);
        Assert.Equal(1, _env.Server.RequestCount("database"));
        Assert.Empty(downloader.Loaded);
    }

    [Fact]
    public void Hostile_names_never_reach_the_cache_or_the_server_folder()
    {
        var hostile = new[] { "../escape", "a/b", "..", "x\\y", "/etc/passwd", "nul\0" };
        var answer = _env.Answer();
        // The bad names are mixed into a valid answer, which shows that they are refused one by
        // one while the sample bundles are still listed.
        foreach (var name in hostile) answer[name] = new BundleData(name, 10, "h");

        AssetBundleManager.LoadData(_env.Host.BaseUrl, answer);

        Assert.Equal(_env.SampleNames, AssetBundleManager.GetAssetBundleList().Keys);
        Assert.Equal(hostile.Length, _env.Reports.Count(r => r.Contains("refused")));
        Assert.All(Directory.GetFileSystemEntries(_env.CacheFolder), e => Assert.StartsWith(_env.CacheFolder, e));
        // The step out of the folder is tried both percent-encoded and plain. The last request,
        // for a proper name, shows that the 404 answers come from the names and not from a server
        // that finds nothing.
        Assert.Equal(404, _env.Server.Resolve("/bundles/..%2Fcache").StatusCode);
        Assert.Equal(404, _env.Server.Resolve("/bundles/../database").StatusCode);
        Assert.Equal(200, _env.Server.Resolve("/bundles/database").StatusCode);
    }
}
