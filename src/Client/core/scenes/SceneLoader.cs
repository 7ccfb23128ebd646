using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>
/// One per scene: knows which scene is current, carries the edition configuration for everyone,
/// loads the next scene on request with a progress bar and, for the start-up and gameplay scenes,
/// the loading overlay with tips, and raises <see cref="OnLoadScene"/> when its scene is created.
/// Its class-wide state belongs to the run and starts over with each engine runtime.
/// </summary>
internal sealed partial class SceneLoader : Component
{
    const float TipSeconds = 5f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public EngineRuntime? Run;
        public int CurrentScene = SceneIds.None;
        public TenantDatabase? TenantDatabase;
        public TenantDatabase.PlatformConfig? TenantDatabaseConfig;
        public Action<int>? OnLoadScene;
        public Action<int>? OnLoadSceneRequest;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Number of the scene whose loader was created last; -1 before the first.</summary>
    public static int CurrentScene { get => S.CurrentScene; private set => S.CurrentScene = value; }

    /// <summary>The edition configuration in force, set by the first loader of the run.</summary>
    public static TenantDatabase? TenantDatabase { get => S.TenantDatabase; private set => S.TenantDatabase = value; }

    /// <summary>The platform entry in force, set once like <see cref="TenantDatabase"/>.</summary>
    public static TenantDatabase.PlatformConfig? TenantDatabaseConfig
    {
        get => S.TenantDatabaseConfig;
        private set => S.TenantDatabaseConfig = value;
    }

    /// <summary>Raised with the scene number when a scene's loader is created (scene 0 included).</summary>
    public static event Action<int>? OnLoadScene { add => S.OnLoadScene += value; remove => S.OnLoadScene -= value; }

    /// <summary>How <see cref="LoadScene"/> reaches the loader of the current scene.</summary>
    public static event Action<int>? OnLoadSceneRequest { add => S.OnLoadSceneRequest += value; remove => S.OnLoadSceneRequest -= value; }

    public static bool IsUpdate => CurrentScene == SceneIds.Update;
    public static bool IsLogin => CurrentScene == SceneIds.Login;
    public static bool IsCharacterSelect => CurrentScene == SceneIds.CharacterSelect;
    public static bool IsCharacterCreate => CurrentScene == SceneIds.CharacterCreate;
    public static bool IsGameplay => CurrentScene == SceneIds.Gameplay;

    public static uint Version => TenantDatabase?.Version ?? 0;
    public static bool IsDevMode => TenantDatabase?.IsDevMode ?? false;
    public static string Scheme => TenantDatabase?.Scheme ?? string.Empty;

    /// <summary>Asks the current scene's loader for a scene; nothing happens when no loader listens.</summary>
    public static void LoadScene(int sceneId) => S.OnLoadSceneRequest?.Invoke(sceneId);

    // Set by the scene builder.
    internal int _sceneId;
    [RequiredReference] internal IntEventChannelSO _loadSceneEvent = null!;
    [RequiredReference] internal TenantMasterDatabase _tenantMasterDatabase = null!;

    /// <summary>The references the scene builder hands in: the scene's number, the load requests and the editions.</summary>
    public void Wire(int sceneId, IntEventChannelSO loadScene, TenantMasterDatabase master)
    {
        _sceneId = sceneId;
        _loadSceneEvent = loadScene;
        _tenantMasterDatabase = master;
    }

    int _loadingSceneId = SceneIds.None;
    Routine? _tipsRoutine;

    /// <summary>The scene this loader is loading; -1 when none.</summary>
    public int LoadingSceneId => _loadingSceneId;

    /// <summary>What the progress bar shows: the engine's load progress plus 0.1.</summary>
    public float ProgressFill { get; private set; }

    /// <summary>Whether the loading overlay is switched on.</summary>
    public bool OverlayShown { get; private set; }

    /// <summary>The tip on show; empty before the first.</summary>
    public string TipText { get; private set; } = string.Empty;

    public int SceneId => _sceneId;

    protected override void OnCreated()
    {
        if (S.Run != Runtime)
            StartRun(Runtime);
        TenantDatabase ??= _tenantMasterDatabase.CurrentDatabase;
        if (TenantDatabaseConfig is null && TenantDatabase is not null)
        {
            var platform = TenantDatabase.PlatformOfBuild(Runtime.App.Platform, _tenantMasterDatabase.ForcedHuawei);
            TenantDatabaseConfig = TenantDatabase.GetPlatformConfig(platform);
        }
        CurrentScene = _sceneId;
        Runtime.App.QualityLevel = _sceneId is SceneIds.CharacterSelect or SceneIds.CharacterCreate ? 1 : 0;
        _loadSceneEvent.OnEventRaised += HandleLoadRequest;
        OnLoadSceneRequest += HandleLoadRequest;
        S.OnLoadScene?.Invoke(_sceneId);
    }

    protected override void OnDestroyed()
    {
        if (OverlayShown)
            Runtime.App.LoadingScreenShown = false;
        _loadSceneEvent.OnEventRaised -= HandleLoadRequest;
        OnLoadSceneRequest -= HandleLoadRequest;
    }

    // A new engine runtime starts over: what the previous one set up does not carry over. The
    // events stay: the managers subscribe to them once per run.
    static void StartRun(EngineRuntime runtime)
    {
        var s = S;
        s.Run = runtime;
        s.CurrentScene = SceneIds.None;
        s.TenantDatabase = null;
        s.TenantDatabaseConfig = null;
    }

    void HandleLoadRequest(int sceneId)
    {
        if (sceneId == _loadingSceneId || sceneId == _sceneId)
            return;
        _loadingSceneId = sceneId;
        if (sceneId == SceneIds.Gameplay)
            WorldEntryClock.StartUnlessRunning(Runtime);
        SetProgress(0f);
        SetOverlay(sceneId is SceneIds.Update or SceneIds.Gameplay);
        StartRoutine(Load(sceneId));
    }

    IEnumerator<Wait> Load(int sceneId)
    {
        var operation = Runtime.Scenes.LoadScene(sceneId, LoadSceneMode.Single);
        while (!operation.IsDone)
        {
            SetProgress(operation.Progress + 0.1f);
            yield return Wait.NextFrame;
        }
        // The new scene's own loader takes over from here.
    }

    void SetOverlay(bool on)
    {
        // The overlay is a loading screen: the window runs its frames uncapped while it shows.
        if (on || OverlayShown)
            Runtime.App.LoadingScreenShown = on;
        OverlayShown = on;
        ShowOverlay(on);
        if (on)
        {
            _tipsRoutine ??= StartRoutine(ShowTips());
        }
        else if (_tipsRoutine is not null)
        {
            StopRoutine(_tipsRoutine);
            _tipsRoutine = null;
        }
    }

    IEnumerator<Wait> ShowTips()
    {
        while (true)
        {
            if (LanguageManager.GetRandomText(LanguageFile.Tips) is { } tip)
                SetTip(tip);
            // Real time: the tips change at the same pace whatever the game's time scale.
            yield return Wait.RealSeconds(TipSeconds);
        }
    }

    void SetTip(string tip)
    {
        if (tip == TipText)
            return;
        TipText = tip;
        ShowTip(tip);
    }

    void SetProgress(float fill)
    {
        ProgressFill = fill;
        ShowProgress(fill);
    }
}
