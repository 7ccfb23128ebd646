using Client.UI;
using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>
/// The base of the screens that fetch content bundles (the update screen, the world loading). It
/// fetches one catalogue bundle at a time through the bundle cache, tracks the bytes and share of a
/// batch, retries failed requests after a growing delay, and registers the bundle unless it is one
/// that is only to be cached. After <see cref="MaxFailedAttempts"/> failures in a row the player is
/// told why (<see cref="DownloadFailed"/>) and chooses to try again or quit, rather than watching the
/// loader for ever. Subclasses show the progress through the virtual steps. The routine waits across
/// frames and never blocks one; stopping it (or destroying the component) cancels the request that
/// is running.
/// </summary>
public class AssetBundleDownloader : Component
{
    const double RetryDelaySeconds = 2;
    const double MaxRetryDelaySeconds = 30;
    const int MaxContentRetries = 2;

    /// <summary>Failed requests in a row (2, 4, 8 and 16 s apart) before the player is asked.</summary>
    public const int MaxFailedAttempts = 5;

    internal const string FailedTitle = "Download failed";
    internal const string RetryText = "Retry";
    internal const string QuitText = "Quit";

    bool _awaitingPlayer;

    // Cached copies being opened ahead of the loads that register them (OpenAhead), by bundle.
    readonly Dictionary<string, BundleRequest> _openedAhead = new(StringComparer.Ordinal);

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

    /// <summary>The requests of a bundle failed <see cref="MaxFailedAttempts"/> times in a row; the
    /// routine waits until <see cref="RetryDownload"/>. The default shows a pop-up with the cause and
    /// the choice of trying again or quitting.</summary>
    protected virtual void DownloadFailed(string bundleId, string cause) => UIPopUpManager.Show(new PopUpData(FailedTitle,
        $"The game data could not be downloaded ({bundleId}): {cause}.\nCheck the connection and the free disk space, then try again.")
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = RetryText,
        Cancel = QuitText,
        OnAccept = RetryDownload,
        OnCancel = AppHelper.Quit,
    });

    /// <summary>True while the routine waits for the player after repeated failures.</summary>
    public bool IsAwaitingPlayer => _awaitingPlayer;

    /// <summary>The player chose to try again: a new series of attempts starts at once.</summary>
    public void RetryDownload() => _awaitingPlayer = false;

    /// <summary>What the player is told for a failed request: the cause, never the address.</summary>
    static string Cause(BundleRequest request) => request.Result switch
    {
        BundleRequestResult.CacheError => "cache write failed (is the disk full?)",
        BundleRequestResult.ConnectionError => "connection lost",
        _ => "the server did not send the expected file",
    };

    /// <summary>
    /// Starts opening, side by side off the main thread, the cached copies of bundles that loads
    /// one after another are about to register, so that each load finds its copy open and ends in
    /// the frame it starts in: a pass over many cached bundles then takes a frame or two, not two
    /// frames a bundle. Only bundles whose listed version is in the cache are opened; downloads
    /// still go one at a time. What no load took goes with the next call or <see cref="DropOpenedAhead"/>.
    /// </summary>
    protected void OpenAhead(IEnumerable<string> bundles)
    {
        DropOpenedAhead();
        foreach (var name in bundles)
        {
            if (_openedAhead.ContainsKey(name) || AssetBundleManager.GetAssetBundleData(name) is not { } entry
                || string.IsNullOrEmpty(entry.URL) || !BundleServices.Cache.IsCached(name, entry.Hash))
                continue;
            _openedAhead[name] = BundleRequest.Start(Source(name, entry), BundleServices.Cache, BundleServices.Http);
        }
    }

    /// <summary>Closes the copies opened ahead that no load took.</summary>
    protected void DropOpenedAhead()
    {
        foreach (var request in _openedAhead.Values) request.Dispose();
        _openedAhead.Clear();
    }

    // The request opened ahead for this very version of the bundle, handed over once.
    BundleRequest? TakeOpenedAhead(BundleSource source)
    {
        if (!_openedAhead.Remove(source.Name, out var request)) return null;
        if (request.Source.Url == source.Url && request.Source.Version == source.Version) return request;
        request.Dispose();
        return null;
    }

    static BundleSource Source(string bundle, AssetBundleData entry)
    {
        ContentDigest.TryParse(entry.HashText, out var digest);
        return new BundleSource(bundle, entry.URL, entry.Hash, (long)entry.Size, digest);
    }

    static double RetryDelay(int failures) => Math.Min(MaxRetryDelaySeconds, RetryDelaySeconds * Math.Pow(2, failures - 1));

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
        int failures = 0;
        var source = Source(bundle, entry);
        var ahead = TakeOpenedAhead(source);
        while (true)
        {
            if (entry.IsUpdateRequired) InitDownloadProgress();
            using var request = ahead ?? BundleRequest.Start(source, BundleServices.Cache, BundleServices.Http);
            ahead = null;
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
                failures++;
                var cause = Cause(request);
                request.Dispose();
                if (failures < MaxFailedAttempts)
                {
                    yield return Wait.Seconds(RetryDelay(failures));
                    continue;
                }
                failures = 0;
                _awaitingPlayer = true;
                DownloadFailed(bundle, cause);
                yield return Wait.Until(() => !_awaitingPlayer);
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
