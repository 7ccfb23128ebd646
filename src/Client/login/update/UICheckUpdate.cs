using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The update screen of the start-up scene: reads the connect server's update answer (a new app
/// version, a request to wait, or the bundle catalogue), asks the player to confirm the download
/// size, goes through the catalogue, then loads the texts and tables and asks for the login scene.
/// While the start-up scene lives, a dropped connect-server link is reopened at once.
/// </summary>
internal sealed class UICheckUpdate : AssetBundleDownloader
{
    const string MeldraMapSuffix = "_c";

    // Handed over by the screen's builder in one call (Wire); every one is needed.
    IntEventChannelSO _loadSceneEvent = null!;
    TenantMasterDatabase _tenantMasterDatabase = null!;
    internal Text _checkingText = null!;
    NestedCanvas _checkingCanvas = null!;
    GameObject _loadProgressBarContent = null!;
    Image _loadProgressBar = null!;
    GameObject _downloadContent = null!;
    Image _progressBar = null!;
    Text _globalDownloadText = null!;
    bool _wired;

    /// <summary>The screen's parts: the scene-load channel, the edition, the status line with its
    /// canvas and bundle bar, and the download line with its bar.</summary>
    public void Wire(IntEventChannelSO loadSceneEvent, TenantMasterDatabase tenantMasterDatabase, Text checkingText, NestedCanvas checkingCanvas,
        GameObject loadProgressBarContent, Image loadProgressBar, GameObject downloadContent, Image progressBar, Text globalDownloadText)
    {
        (_loadSceneEvent, _tenantMasterDatabase, _checkingText, _checkingCanvas) = (loadSceneEvent, tenantMasterDatabase, checkingText, checkingCanvas);
        (_loadProgressBarContent, _loadProgressBar, _downloadContent, _progressBar, _globalDownloadText) =
            (loadProgressBarContent, loadProgressBar, downloadContent, progressBar, globalDownloadText);
        _wired = true;
    }

    Routine? _pass;
    bool _connectStarted;
    bool _retry;

    /// <summary>Bytes of changed bundles in the last bundle list (what the size question names).</summary>
    public ulong TotalDownloadSize => _totalDownloadSize;

    /// <summary>The bundle bar's share: bundles handled of the catalogue's.</summary>
    public float LoadProgress { get; private set; }

    /// <summary>The order of the last bundle pass (diagnostics and tests).</summary>
    public IReadOnlyList<string> LastPassOrder { get; private set; } = [];

    /// <summary>The data boot has run and scene 1 was asked for.</summary>
    public bool DatabaseLoaded { get; private set; }

    protected override void OnCreated()
    {
        if (!_wired) throw new InvalidOperationException($"{nameof(UICheckUpdate)} was built without its parts: call {nameof(Wire)}");
        SetLoadProgress(0f);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.UPDATE_BUNDLES, HandleUpdates);
        NetworkManagerCSS.OnDisconnect += OnDisconnect;
        NetworkManagerCSS.OnConnectTimeoutThread += HandleConnectStarting;
        StartRoutine(CheckLanguageBundle());
        StartRoutine(WatchConnectServer());
    }

    protected override void OnDestroyed()
    {
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.UPDATE_BUNDLES, HandleUpdates);
        NetworkManagerCSS.OnDisconnect -= OnDisconnect;
        NetworkManagerCSS.OnConnectTimeoutThread -= HandleConnectStarting;
        StopAllRoutines();
        DropOpenedAhead();
    }

    void OnDisconnect() => NetworkManagerCSS.StartConnection();

    void HandleConnectStarting(bool on) => _connectStarted |= on;

    /// <summary>The connect server has not greeted the client this long after the link began to connect.</summary>
    public const float UnreachableSeconds = NetworkManagerCSS.CONNECT_TIMEOUT_SECONDS;

    /// <summary>The pop-up that says the connect server cannot be reached is on show.</summary>
    public bool IsUnreachableShown { get; private set; }

    // The link retries without end; the player is told once an attempt's time is up and may ask
    // for a new attempt at once, or leave.
    IEnumerator<Wait> WatchConnectServer()
    {
        while (true)
        {
            yield return Wait.Until(() => _connectStarted && !NetworkManagerCSS.IsHandShake);
            double since = Time.RealTime;
            yield return Wait.Until(() => NetworkManagerCSS.IsHandShake || Time.RealTime - since >= UnreachableSeconds);
            if (NetworkManagerCSS.IsHandShake) continue;
            _retry = false;
            IsUnreachableShown = true;
            _checkingText.SetTextAndClear(LoginText.ServerUnreachableStatus);
            UIPopUpManager.Show(new PopUpData(LoginText.ConnectionTitle, LoginText.ServerUnreachable)
            {
                TypePopUp = PopUpData.PopUpType.FULL,
                Accept = LoginText.Retry,
                Cancel = LoginText.Exit,
                OnAccept = () => _retry = true,
                OnCancel = AppHelper.Quit,
            });
            yield return Wait.Until(() => _retry);
            IsUnreachableShown = false;
            SetChecking(LoginTextId.FetchingUpdates, "Fetching updates");
            if (NetworkManagerCSS.IsHandShake) continue;
            NetworkManagerCSS.CloseConnection();
            NetworkManagerCSS.StartConnection();
        }
    }

    bool IsUpdateMode => (_tenantMasterDatabase.CurrentDatabase ?? SceneLoader.TenantDatabase)?.IsUpdate ?? true;

    public void HandleUpdates(InPacket packet)
    {
        NetworkManagerCSS.IsUpdate = false;
        SetChecking(LoginTextId.FetchingUpdates, "Fetching updates");
        switch (packet.GetUInt8())
        {
            case 2:
                // The server is not ready to hand out the list: keep waiting for its next answer.
                NetworkManagerCSS.IsUpdate = true;
                return;
            case 1:
                ShowNewVersion(packet.GetUInt32());
                return;
        }
        var baseUrl = packet.GetString();
        var bundles = ReadBundles(packet, out bool allRows);
        LoginData.IsAppleTest = packet.GetBool();
        LoginData.UseReferrerId = packet.GetBool();
        LoginData.UseAccountRegisterCaptcha = packet.GetBool();
        LoginData.DisableSocialLogin = packet.GetBool();
        // A read past the end answers zeros: only an answer read whole may decide what the cache drops.
        AssetBundleManager.LoadData(baseUrl, bundles, answerComplete: allRows && packet.ReadOffset <= packet.Length);

        // Each list stands for itself: a second answer (after a reconnect) must not add its sizes to
        // those of the first.
        _totalDownloadSize = 0;
        foreach (var (name, entry) in AssetBundleManager.GetAssetBundleList())
        {
            LanguageManager.AddLanguageFromBundle(name);
            if (entry.IsUpdateRequired) _totalDownloadSize += entry.Size;
        }
        SetChecking(LoginTextId.LoadingResources, "Loading resources");
        _loadProgressBarContent.SetActive(true);
        _checkingCanvas.Enabled = true;

        if (_totalDownloadSize == 0)
            BeginDownload();
        else
            ConfirmDownloadSize(_totalDownloadSize);
    }

    /// <summary>The rows of a bundle list that the edition uses, by name.</summary>
    internal static SortedDictionary<string, BundleData> ReadBundles(InPacket packet) => ReadBundles(packet, out _);

    /// <summary>As <see cref="ReadBundles(InPacket)"/>; <paramref name="allRows"/> tells whether every
    /// row the answer announced was there.</summary>
    internal static SortedDictionary<string, BundleData> ReadBundles(InPacket packet, out bool allRows)
    {
        var bundles = new SortedDictionary<string, BundleData>(StringComparer.Ordinal);
        int count = packet.GetInt32();
        int read = 0;
        for (; read < count && !packet.IsEmpty; read++)
        {
            var row = new BundleData(packet.GetString(), packet.GetUInt32(), packet.GetString());
            if (AssetBundleID.IsValidBundle(row.Name)) bundles[row.Name] = row;
        }
        allRows = read == Math.Max(count, 0) && packet.ReadOffset <= packet.Length;
        if (GameDefines.IsMeldraMaps)
        {
            // The edition's own map bundle replaces the plain one of the same map.
            var meldraMaps = bundles.Keys.Where(n => n.StartsWith(AssetBundleID.WORLD, StringComparison.Ordinal)
                && n.EndsWith(MeldraMapSuffix, StringComparison.Ordinal)).ToArray();
            foreach (var name in meldraMaps) bundles.Remove(name.Replace(MeldraMapSuffix, "", StringComparison.Ordinal));
        }
        return bundles;
    }

    void ShowNewVersion(uint version) => UIPopUpManager.Show(new PopUpData(
        LoginText.Get(LoginTextId.NewVersionTitle, "Game update information"),
        LoginText.FormatOr(LoginTextId.NewVersionContent, "Version {0} is now available.<br>Please check the game store.", version))
    {
        TypePopUp = PopUpData.PopUpType.SIMPLE,
        Accept = LoginText.Get(LoginTextId.Ok, "OK"),
        OnAccept = AppHelper.Quit,
        OnCancel = AppHelper.Quit,
    });

    void ConfirmDownloadSize(ulong total) => UIPopUpManager.Show(new PopUpData(
        LoginText.Get(LoginTextId.ConfirmationTitle, "Confirmation required"),
        LoginText.FormatOr(LoginTextId.DownloadSizeContent, DownloadSizeFallback, MyUtil.FormatByteSize(total)))
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = LoginText.Get(LoginTextId.Yes, "Yes"),
        Cancel = LoginText.Get(LoginTextId.No, "No"),
        OnAccept = () => OnClickConfirmDownload(true),
        OnCancel = () => OnClickConfirmDownload(false),
    });

    const string DownloadSizeFallback = "You are about to download {0} of data.<br><br>It is possible that an additional low amount of "
        + "data has to be downloaded during the game.<br><br><br><br>Do you want to continue?";

    public void OnClickConfirmDownload(bool confirmed)
    {
        if (confirmed) BeginDownload();
        else AppHelper.Quit();
    }

    /// <summary>Starts the bundle pass; a pass still running gives way to the new one.</summary>
    public void BeginDownload()
    {
        StopRoutine(_pass);
        _pass = StartRoutine(_BeginDownload());
    }

    IEnumerator<Wait> _BeginDownload()
    {
        var catalogue = AssetBundleManager.GetAssetBundleList();
        if (catalogue.Count == 0)
        {
            FinishPass();
            yield break;
        }
        var names = catalogue.Keys.ToArray();
        new Random().Shuffle(names);
        LastPassOrder = names;
        int handled = 0;
        bool updateMode = IsUpdateMode;
        // The cached bundles the pass registers open side by side before it reaches them.
        OpenAhead(names.Where(name => IsLoaded(name, updateMode)));
        foreach (var name in names)
        {
            bool fetch = updateMode || IsMap(name);
            if (fetch && AssetBundleManager.GetAssetBundleData(name) is { } entry)
            {
                _downloadContent.SetActive(entry.IsUpdateRequired);
                fetch = IsLoaded(name, updateMode);
            }
            if (fetch)
            {
                var load = StartRoutine(LoadAssetBundle(name, false, false, 0));
                // A load that found its bundle open already is over: the next one starts in this frame.
                if (!load.IsDone) yield return Wait.For(load);
            }
            SetLoadProgress(++handled / (float)names.Length);
        }
        DropOpenedAhead();
        FinishPass();
    }

    static bool IsMap(string name) => name.Contains(AssetBundleID.WORLD, StringComparison.Ordinal) && name != AssetBundleID.WORLD;

    // Whether the pass runs the downloader for a listed bundle: every changed one in update mode and
    // every unchanged one kept in memory, maps aside; outside update mode only changed maps.
    static bool IsLoaded(string name, bool updateMode)
    {
        bool isMap = IsMap(name);
        if (!updateMode && !isMap) return false;
        if (AssetBundleManager.GetAssetBundleData(name) is not { } entry) return true;
        return entry.IsUpdateRequired || (AssetBundleID.KeepInMemory(name) && !isMap);
    }

    void FinishPass()
    {
        _pass = null;
        _downloadContent.SetActive(false);
        _checkingCanvas.Enabled = true;
        LoadDatabase();
    }

    protected override void UpdateDownloadProgress()
    {
        _globalDownloadText.Value = LoginText.FormatOr(LoginTextId.DownloadProgress, "Downloading resources {0} {1} of {2} ({3:P1})",
            _currentDownloadBundle, MyUtil.FormatByteSize(_downloadedBytes), MyUtil.FormatByteSize(_totalDownloadSize), _currentDownloadPercent);
        _progressBar.FillAmount = _currentDownloadPercent;
    }

    protected override void AssetBundleLoaded(string bundleId)
    {
    }

    /// <summary>The language texts and data tables, the managers, then the login scene.</summary>
    public void LoadDatabase()
    {
        DataBoot.Load();
        DatabaseLoaded = true;
        _loadSceneEvent.RaiseEvent(SceneIds.Login);
    }

    // The texts of the update screen are wanted in the player's language before the answer comes.
    IEnumerator<Wait> CheckLanguageBundle()
    {
        LanguageManager.AddLanguage(LanguageManager.English);
        if (IsUpdateMode)
        {
            yield return Wait.For(StartRoutine(LoadAssetBundle(AssetBundleID.DB, true, false, 0)));
            yield return Wait.For(StartRoutine(LoadAssetBundle(AssetBundleID.DB_LANG, true, false, 0)));
        }
        LanguageManager.LoadDatabase(true);
        LanguageManager.ChangeLanguage(LanguageManager.CurrentSystemLanguage, false);
    }

    void SetChecking(int textId, string fallback)
    {
        _checkingText.Value = LoginText.Get(textId, fallback);
    }

    void SetLoadProgress(float share)
    {
        LoadProgress = share;
        _loadProgressBar.FillAmount = share;
    }
}
