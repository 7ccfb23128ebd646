namespace Engine;

/// <summary>
/// Registered scene builders by number, the loaded scenes, and loads that run over frames:
/// the first frame reports progress, the next replaces (or adds) the scene and builds it.
/// </summary>
public sealed class SceneManager
{
    readonly EngineRuntime _runtime;
    readonly Dictionary<int, ISceneBuilder> _builders = new();
    readonly List<Scene> _loaded = new();
    readonly List<SceneLoadOperation> _pending = new();
    readonly Scene _persistent;

    /// <summary>The runtime whose scenes these are.</summary>
    public EngineRuntime Runtime => _runtime;

    internal SceneManager(EngineRuntime runtime)
    {
        _runtime = runtime;
        _persistent = new Scene(runtime, -2, "KeptAcrossLoads") { IsLoaded = true };
        ActiveScene = new Scene(runtime, -1, "Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene new objects go to when no scene is named.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene that holds objects kept across single loads.</summary>
    public Scene PersistentScene => _persistent;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void Register(ISceneBuilder builder) => _builders[builder.SceneId] = builder;

    public bool HasBuilder(int sceneId) => _builders.ContainsKey(sceneId);

    public SceneLoadOperation LoadScene(int sceneId, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(sceneId, mode);
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene that is built by <paramref name="builder"/> rather than by a registered
    /// one: content scenes (maps) named by a bundle, which have no fixed number.</summary>
    public SceneLoadOperation LoadScene(ISceneBuilder builder, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var op = new SceneLoadOperation(builder.SceneId, mode) { Builder = builder };
        _pending.Add(op);
        return op;
    }

    /// <summary>The loaded scene of that name (the last one loaded when several share it), or null.</summary>
    public Scene? FindLoadedScene(string name) => _loaded.LastOrDefault(s => s.Name == name);

    /// <summary>Destroys the objects of an additively loaded scene now.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
            return;
        DestroySceneObjects(scene);
        _loaded.Remove(scene);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : new Scene(_runtime, -1, "Untitled") { IsLoaded = true };
        SceneUnloaded?.Invoke(scene);
    }

    internal void Update()
    {
        if (_pending.Count == 0)
            return;
        // Loads run one at a time in request order.
        var op = _pending[0];
        if (op.Stage == 0)
        {
            op.Stage = 1;
            op.Progress = 0.5f;
            return;
        }
        _pending.RemoveAt(0);
        Finish(op);
    }

    void Finish(SceneLoadOperation op)
    {
        var builder = op.Builder;
        if (builder is null && !_builders.TryGetValue(op.SceneId, out builder))
        {
            op.Error = $"No scene builder is registered for scene {op.SceneId}.";
            _runtime.Log.Error(op.Error);
            op.Complete();
            return;
        }

        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                DestroySceneObjects(old);
                old.IsLoaded = false;
                SceneUnloaded?.Invoke(old);
            }
            _loaded.Clear();
        }

        var scene = new Scene(_runtime, op.SceneId, builder.SceneName);
        _loaded.Add(scene);
        var previousActive = ActiveScene;
        ActiveScene = scene;
        try
        {
            builder.Build(scene, new SceneContext(_runtime));
        }
        catch (Exception ex)
        {
            op.Error = ex.Message;
            _runtime.ReportException(ex, $"building scene {op.SceneId}");
        }
        if (op.Mode == LoadSceneMode.Additive && previousActive.IsLoaded)
            ActiveScene = previousActive;
        scene.IsLoaded = true;
        op.Scene = scene;
        SceneLoaded?.Invoke(scene, op.Mode);
        op.Complete();
    }

    void DestroySceneObjects(Scene scene)
    {
        GameObject.DestroyTrees(scene.Roots.Select(r => r.GameObject).ToArray());
        scene.Roots.Clear();
    }

    internal void AddRoot(Transform t)
    {
        var scene = t.GameObject.SurvivesSceneLoad ? _persistent : t.GameObject.Scene ?? ActiveScene;
        t.GameObject.Scene = scene;
        scene.Roots.Add(t);
    }

    internal void RemoveRoot(Transform t) => t.GameObject.Scene?.Roots.Remove(t);

    internal int RootIndexOf(Transform t) => t.GameObject.Scene?.Roots.IndexOf(t) ?? -1;

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == _persistent)
            return;
        root.Scene?.Roots.Remove(root.Transform);
        SetScene(root.Transform, _persistent);
        _persistent.Roots.Add(root.Transform);
    }

    static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var child in t.ChildList)
            SetScene(child, scene);
    }
}
