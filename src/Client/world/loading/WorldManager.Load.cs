using Client.Core;
using Engine;
using Engine.Content;

namespace Client.World;

// The gameplay scene's side: the load routine. A newer load stops the running one wherever it waits.
public sealed partial class WorldManager
{
    const int TextClearing = 1806;
    const int TextStart = 1807;
    const int TextCheckBundle = 1808;
    const int TextFinish = 1809;
    const int TextMapLoaded = 1810;

    Routine? _loadRoutine;

    // Each load has its own number: a map scene that finishes loading for an abandoned load is
    // unloaded as soon as it arrives, so only the newest load's map stays.
    int _generation;

    // An abandoned world change may have set the new world without loading its map; the next load
    // must then reload even when it asks for that same world.
    bool _forceReload;

    /// <summary>Whether a load routine is running.</summary>
    public bool IsRoutineRunning => _loadRoutine is not null;

    protected override void OnCreated()
    {
        OnClearWorld += HandleClearWorld;
        OnBeginLoadWorld += HandleBeginLoadWorld;
    }

    protected override void OnDestroyed()
    {
        OnClearWorld -= HandleClearWorld;
        OnBeginLoadWorld -= HandleBeginLoadWorld;
    }

    public void HandleClearWorld(bool isMapChange)
    {
        if (!isMapChange && GetMapScene() is not null)
            StartRoutine(UnloadMapScene());
    }

    public void HandleBeginLoadWorld()
    {
        if (_loadRoutine is not null && S.Loading)
            _forceReload = true;
        _generation++;
        StopRoutine(_loadRoutine);
        _loadRoutine = StartRoutine(_LoadWorld());
    }

    IEnumerator<Wait> _LoadWorld()
    {
        UpdateLoadingText(TextStart);
        yield return Wait.NextFrame;
        if (User is not { } user)
        {
            _loadRoutine = null;
            yield break;
        }
        if (World == user.World && !_forceReload)
        {
            for (int i = 0; i < 4; i++)
                UpdateLoadingStep();
        }
        else
        {
            S.Loading = true;
            _forceReload = false;
            UpdateLoadingText(TextClearing);
            ClearWorld(true);
            if (GetMapScene() is { } map)
            {
                map.Clean();
                for (var unload = UnloadMapScene(); unload.MoveNext();)
                    yield return unload.Current;
            }
            S.OnUnloadMap?.Invoke(World);
            if (World != WorldData.NoWorld)
            {
                AssetManager.UnloadAssetBundle(AssetBundleID.CURRENT_WORLD, true);
                AssetManager.UnloadAssetBundle(AssetBundleID.CURRENT_MELDRA_WORLD, true);
            }
            PoolManager.ClearAllPools();
            // What nothing references any more goes with the next collection; one frame lets the
            // unloaded scene's objects finish their destruction first.
            yield return Wait.NextFrame;
            CleanMemory();
            UpdateLoadingStep();
            UpdateLoadingText(TextCheckBundle);
            World = user.World;
            (World, ElementalAttribute) = WorldData.SplitRealMapID(WorldData.GetRealMapID(World));
            IsDownloading = false;
            S.OnBeginDownload?.Invoke();
            while (IsDownloading)
                yield return Wait.NextFrame;
            for (var load = LoadMapScene(); load.MoveNext();)
                yield return load.Current;
            // The map's build had this frame; the own unit comes in the next.
            yield return Wait.NextFrame;
            PromoteWhileCovered();
            S.OnSetBackgroundColor?.Invoke(GetMapScene()?.BackgroundColor ?? Color.Black);
            UpdateLoadingStep();
            UpdateLoadingText(TextMapLoaded);
            UpdateLoadingStep();
            S.OnLoadNewMapFinished?.Invoke(World);
        }
        S.Loading = false;
        UpdateLoadingText(TextFinish);
        GateManager.GenerateGates();
        UpdateLoadingStep();
        UpdateSafeStatus(IsSafeZone(user.X, user.Y));
        LoadWorldFinish();
        UpdateLoadingStep();
        S.OnLoadMapFinished?.Invoke(World);
        S.OnDisplayLoading?.Invoke(false);
        WorldEntryClock.Finish(Runtime);
        _loadRoutine = null;
    }

    IEnumerator<Wait> LoadMapScene()
    {
        var bundleName = AssetManager.HasAssetBundle(AssetBundleID.CURRENT_MELDRA_WORLD)
            ? AssetBundleID.CURRENT_MELDRA_WORLD
            : AssetBundleID.CURRENT_WORLD;
        if (AssetManager.GetAssetBundle(bundleName) is not { } bundle)
            yield break;
        int generation = _generation;
        // The world's pictures and models are decoded off the main thread first; the maps' builds then
        // take them from the bundle instead of decoding them in one frame.
        var preloads = bundle.PreloadAllAsync(AssetKind.Texture, typeof(TextureData))
            .Concat(bundle.PreloadAllAsync(AssetKind.Model, typeof(ModelData))).ToArray();
        while (preloads.Any(p => !p.IsDone))
            yield return Wait.NextFrame;
        foreach (var path in bundle.GetAllScenePaths())
        {
            var builder = new MapSceneBuilder(bundle, path);
            var operation = Runtime.Scenes.LoadScene(builder, LoadSceneMode.Additive);
            operation.Completed += done => DropIfStale(done, generation);
            while (!operation.IsDone)
                yield return Wait.NextFrame;
            S.MapSceneName = builder.SceneName;
        }
    }

    void DropIfStale(SceneLoadOperation done, int generation)
    {
        if (generation == _generation || done.Scene is not { } scene || IsDestroyed)
            return;
        var s = S;
        if (s.MapScene is { } map && map.GameObject.Scene == scene)
            s.MapScene = null;
        Runtime.Scenes.UnloadScene(scene);
    }

    IEnumerator<Wait> UnloadMapScene()
    {
        // The map runtime's own scene, which is the one named last unless a load was abandoned.
        var scene = S.MapScene is { IsAlive: true } map ? map.GameObject.Scene : null;
        if (scene is null && S.MapSceneName.Length > 0)
            scene = Runtime.Scenes.FindLoadedScene(S.MapSceneName);
        if (scene is { IsLoaded: true })
            Runtime.Scenes.UnloadScene(scene);
        yield return Wait.NextFrame;
        S.MapScene = null;
        S.MapSceneName = string.Empty;
    }

    /// <summary>
    /// Moves what the map's load made and keeps (some 7 MB) into the old generation now, while the
    /// loading screen still covers the world: left to itself the collection that does it came a few
    /// seconds into the world and held a frame there for 15 to 35 ms.
    /// </summary>
    static void PromoteWhileCovered() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>Asks the runtime to reclaim now the memory nothing references.</summary>
    /// <summary>Collects what the old world left; in the background, so that the frame does not
    /// wait for the whole heap to be walked (a blocking collection took 60 to 70 ms of the entry).</summary>
    public static void CleanMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
