using Client.Core;
using Client.Data;
using Engine;
using Client.UI;
using Engine.UI;

namespace Client.World;

/// <summary>
/// The loading screen of a world change: the download panel while the world bundle is checked or
/// fetched, then the loading panel whose bar fills in steps of 0.2 with the load routine.
/// </summary>
public sealed class WorldLoading : AssetBundleDownloader
{
    const int DownloadTextId = 1336;
    const float Step = 0.2f;

    internal NestedCanvas? _canvas;
    internal CanvasGroup? LoadingCanvasGroup;
    internal Text? Text;
    internal Image? _progressBar;
    internal CanvasGroup? DownloadCanvasGroup;
    internal Text? DownloadText;
    internal Image? _downloadProgressBar;
    Routine? _checkRoutine;
    // A bundle is being fetched: cached bundles report their progress too, and before the first
    // request the figures are zero, so the line would tell of a download that does not happen.
    bool _fetching;

    public bool IsShown => _canvas?.Enabled ?? false;
    public float Progress => _progressBar?.FillAmount ?? 0f;
    public string LoadingText => Text?.Value ?? string.Empty;

    protected override void OnCreated()
    {
        WorldManager.OnDisplayLoading += HandleLoading;
        WorldManager.OnBeginDownload += HandleBeginDownload;
        WorldManager.OnUpdateLoadingStep += HandleUpdateLoadingStep;
        WorldManager.OnUpdateLoadingText += HandleUpdateLoadingText;
    }

    protected override void OnDestroyed()
    {
        WorldManager.OnDisplayLoading -= HandleLoading;
        WorldManager.OnBeginDownload -= HandleBeginDownload;
        WorldManager.OnUpdateLoadingStep -= HandleUpdateLoadingStep;
        WorldManager.OnUpdateLoadingText -= HandleUpdateLoadingText;
        Runtime.App.LoadingScreenShown = false;
    }

    public void HandleLoading(bool show)
    {
        if (_canvas is not null)
            _canvas.Enabled = show;
        Runtime.App.LoadingScreenShown = show;
        if (!show)
            return;
        if (_progressBar is not null)
            _progressBar.FillAmount = 0f;
        _fetching = false;
        DisplayDownload(true);
        UpdateDownloadProgress();
    }

    public void DisplayDownload(bool show)
    {
        MyUtil.SetCanvasGroup(DownloadCanvasGroup, show, go: false);
        MyUtil.SetCanvasGroup(LoadingCanvasGroup, !show, go: false);
    }

    public void HandleUpdateLoadingStep()
    {
        if (_progressBar is not null)
            _progressBar.FillAmount = Math.Min(1f, _progressBar.FillAmount + Step);
    }

    public void HandleUpdateLoadingText(string text)
    {
        if (Text is not null)
            Text.Value = text;
    }

    public void HandleBeginDownload()
    {
        WorldManager.IsDownloading = true;
        // A newer world's check replaces an older one still running, so that only the newest
        // check decides when the bundle is ready.
        StopRoutine(_checkRoutine);
        _checkRoutine = StartRoutine(CheckWorldVersion());
    }

    IEnumerator<Wait> CheckWorldVersion()
    {
        if (GameDefines.IsMeldraMaps)
            for (var load = LoadAssetBundle(AssetBundleID.CURRENT_MELDRA_WORLD, true); load.MoveNext();)
                yield return load.Current;
        if (!AssetManager.HasAssetBundle(AssetBundleID.CURRENT_MELDRA_WORLD))
            for (var load = LoadAssetBundle(AssetBundleID.CURRENT_WORLD, true); load.MoveNext();)
                yield return load.Current;
        AppHelper.Flush();
        DisplayDownload(false);
        WorldManager.IsDownloading = false;
        _checkRoutine = null;
    }

    protected override void InitDownloadProgress()
    {
        _fetching = true;
        DisplayDownload(true);
        UpdateDownloadProgress();
    }

    protected override void UpdateDownloadProgress()
    {
        if (DownloadText is not null)
            DownloadText.Value = _fetching
                ? TextFormat.Format(TextManager.GetText(DownloadTextId), _currentDownloadBundle,
                    MyUtil.FormatByteSize(_downloadedBytes), MyUtil.FormatByteSize(_totalDownloadSize), _currentDownloadPercent)
                : string.Empty;
        if (_downloadProgressBar is not null)
            _downloadProgressBar.FillAmount = _fetching ? _currentDownloadPercent : 0f;
    }

    protected override void AssetBundleLoaded(string bundleId) => _fetching = false;
}
