using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>
/// The base of the screens that fetch content bundles (the update screen, the world loading). It
/// fetches one catalogue bundle at a time through the bundle cache, tracks the bytes and share of a
/// batch, retries failed requests every 2 seconds, and registers the bundle unless it is one that is
/// only to be cached. Subclasses show the progress through the three virtual steps. The routine waits
/// across frames and never blocks one; stopping it (or destroying the component) cancels the request
/// that is running.
/// </summary>
public class AssetBundleDownloader : Component
{
    const double RetryDelaySeconds = 2;
    const int MaxContentRetries = 2;

    protected ulong _totalDownloadSize;
    protected ulong _currentDownloadSize;
    protected ulong _downloadedBytes;
    protected string _currentDownloadBundle = "";
    protected float _currentDownloadPercent;

    /// <summary>A download of a bundle that needs one is about to start.</summary>
    protected virtual void InitDownloadProgress()
    {
    }

    /// <summary>The progress fields changed; once per frame while a request runs.</summary>
    protected virtual void UpdateDownloadProgress()
    {
    }

    /// <summary>The bundle is done: downloaded and registered, or only cached.</summary>
    protected virtual void AssetBundleLoaded(string bundleId)
    {
    }

    /// <summary>The download routine for one bundle; the caller starts it and waits for its end.
    /// <paramref name="force"/> and <paramref name="version"/> (a request by numeric version) are not
    /// used by any caller and are ignored.</summary>
    public IEnumerator<Wait> LoadAssetBundle(string bundle, bool singleBundle, bool force = false, uint version = 0)
    {
        var entry = AssetBundleManager.GetAssetBundleData(bundle);
        if (entry is null) yield break;
        if (string.IsNullOrEmpty(entry.URL))
        {
            AssetBundleLoaded(bundle);
            yield break;
        }
        _currentDownloadBundle = bundle;
        if (singleBundle)
        {
            _currentDownloadSize = 0;
            _downloadedBytes = 0;
            _currentDownloadPercent = 0;
            _totalDownloadSize = entry.Size;
        }
        AssetManager.UnloadAssetBundle(bundle, true);
        // Older cached versions go only once the new one is in the cache (the cache replaces them on
        // commit), so a failed download never leaves less than before.
        int retries = 0;
        ContentDigest.TryParse(entry.HashText, out var digest);
        var source = new BundleSource(bundle, entry.URL, entry.Hash, (long)entry.Size, digest);
        while (true)
        {
            if (entry.IsUpdateRequired) InitDownloadProgress();
            using var request = BundleRequest.Start(source, BundleServices.Cache, BundleServices.Http);
            while (!request.IsDone)
            {
                ReportProgress(request);
                yield return Wait.NextFrame;
            }
            ReportProgress(request);
            if (request.Result == BundleRequestResult.Cancelled) yield break;
            if (request.Result != BundleRequestResult.Success)
            {
                Logger.LogException(new BundleDownloadException(
                    $"LoadAssetBundle : {request.Error} - {entry.URL} - {bundle} - error"), false);
                retries++;
                request.Dispose();
                yield return Wait.Seconds(RetryDelaySeconds);
                continue;
            }
            // Only a version that is really in the cache counts as current: a broken download is
            // fetched again by the next update check.
            entry.IsUpdateRequired = !BundleServices.Cache.IsCached(bundle, entry.Hash);
            _currentDownloadSize += (ulong)request.BytesReceived;
            var content = request.TakeBundle();
            if (IsCacheOnly(bundle))
            {
                content?.Dispose();
                AssetManager.UnloadAssetBundle(bundle, true);
                break;
            }
            if (content is null)
            {
                Logger.LogException(new BundleDownloadException(
                    $"LoadAssetBundle : no content ({request.ContentError}) - {entry.URL} - {bundle}"), false);
                if (retries < MaxContentRetries)
                {
                    retries++;
                    request.Dispose();
                    yield return Wait.Seconds(RetryDelaySeconds);
                    continue;
                }
            }
            AssetManager.AddAssetBundle(bundle, content);
            break;
        }
        AssetBundleLoaded(bundle);
    }

    void ReportProgress(BundleRequest request)
    {
        _downloadedBytes = _currentDownloadSize + (ulong)request.BytesReceived;
        _currentDownloadPercent = _totalDownloadSize == 0 ? 1f : (float)((double)_downloadedBytes / _totalDownloadSize);
        UpdateDownloadProgress();
    }

    /// <summary>Cinematics and worlds other than the shown one are only cached, never registered.</summary>
    static bool IsCacheOnly(string bundle) =>
        bundle.StartsWith(AssetBundleID.CINEMATIC, StringComparison.Ordinal)
        || (bundle.Contains(AssetBundleID.WORLD, StringComparison.Ordinal) && bundle != AssetBundleID.WORLD
            && bundle != AssetBundleID.CURRENT_WORLD && bundle != AssetBundleID.CURRENT_MELDRA_WORLD);
}
