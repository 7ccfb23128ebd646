/*
 * Records the callbacks of AssetBundleDownloader in lists and counters, so that tests can check
 * their order and values after a run. Create attaches it to a host object, and DownloadAll then
 * starts a routine that advances as the host steps. For a batch, Total has to be set before
 * DownloadAll.
 */
using Client.Core;
using Engine;

namespace Client.Tests.Core.Bundles;

/// <summary>A download screen that writes down what the downloader tells it.</summary>
public sealed class RecordingDownloader : AssetBundleDownloader
{
    public List<string> Loaded { get; } = [];
    public int Inits { get; private set; }
    public List<float> Percents { get; } = [];
    public List<ulong> Bytes { get; } = [];

    /// <summary>
    /// Opens the base class's inherited field to tests, which stand in for the caller that sums up
    /// the batch.
    /// </summary>
    public ulong Total
    {
        get => _totalDownloadSize;
        set => _totalDownloadSize = value;
    }

    public string Current => _currentDownloadBundle;
    public ulong Finished => _currentDownloadSize;

    protected override void InitDownloadProgress() => Inits++;

    /// <summary>
    /// Copies both values at each call, since the base fields keep changing during a download.
    /// </summary>
    protected override void UpdateDownloadProgress()
    {
        Percents.Add(_currentDownloadPercent);
        Bytes.Add(_downloadedBytes);
    }

    protected override void AssetBundleLoaded(string bundleId) => Loaded.Add(bundleId);

    /// <summary>What the player was told after repeated failures: (bundle, cause).</summary>
    public List<(string Bundle, string Cause)> Failures { get; } = [];

    protected override void DownloadFailed(string bundleId, string cause)
    {
        Failures.Add((bundleId, cause));
        // The base handling still runs, so recording a failure does not change how the downloader
        // reacts to it.
        base.DownloadFailed(bundleId, cause);
    }

    /// <summary>Downloads the bundles one after another, as the update check does.</summary>
    public Routine DownloadAll(IEnumerable<string> bundles, bool singleBundle = false) => StartRoutine(Sequence(bundles.ToArray(), singleBundle));

    /// <summary>
    /// Waits for each bundle's routine before starting the next, so Loaded follows the order of the
    /// names given.
    /// </summary>
    IEnumerator<Wait> Sequence(string[] bundles, bool singleBundle)
    {
        foreach (var bundle in bundles)
            yield return Wait.For(StartRoutine(LoadAssetBundle(bundle, singleBundle)));
    }

    public static RecordingDownloader Create(HeadlessHost host) =>
        host.CreateObject("Downloader").AddComponent<RecordingDownloader>();
}
