namespace Engine;

/// <summary>
/// Registered scene builders by number, the loaded scenes, and loads that run over frames:
/// the first frame reports progress, the next replaces (or adds) the scene and builds it; a
/// stepped builder's steps run over as many frames as its budget needs.
/// </summary>
public sealed class SceneManager
{
    readonly EngineRuntime _runtime;
    readonly Dictionary<int, ISceneBuilder> _builders = new();
    readonly List<Scene> _loaded = new();
    readonly List<SceneLoadOperation> _pending = new();
    readonly Scene _persistent;
    SteppedBuild? _building;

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

    /// <summary>How long the steps of a stepped build may run in one frame; a step that starts
    /// within the budget always runs whole, and every frame runs at least one. A frame can thus take
    /// the budget and one step more: the budget is kept small so that a long step that comes after
    /// a few short ones still keeps its frame short.</summary>
    public TimeSpan BuildBudget { get; set; } = TimeSpan.FromMilliseconds(12);

    /// <summary>True from a stepped build's first step until its components have started: the frame
    /// then only builds (or starts) and draws.</summary>
    public bool IsBuilding => _building is not null;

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
        if (_building is { } building)
        {
            if (building.Starting)
                RunStarts(building, System.Diagnostics.Stopwatch.GetTimestamp());
            else
                RunSteps(building);
            return;
        }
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
        var context = new SceneContext(_runtime);
        if (builder is ISteppedSceneBuilder stepped)
        {
            var building = new SteppedBuild(op, scene, previousActive);
            bool any = false;
            try
            {
                building.Steps = stepped.Steps(scene, context).GetEnumerator();
                any = building.Steps.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(building, ex);
            }
            if (any)
            {
                _building = building;
                RunSteps(building);
            }
            else
            {
                building.Steps?.Dispose();
                Done(building);
            }
            return;
        }
        try
        {
            builder.Build(scene, context);
        }
        catch (Exception ex)
        {
            op.Error = ex.Message;
            _runtime.ReportException(ex, $"building scene {op.SceneId}");
        }
        Done(op, scene, previousActive);
    }

    // Runs the build's next steps within the frame's budget; the load completes after the last.
    void RunSteps(SteppedBuild building)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            bool more;
            try
            {
                building.Steps!.Current();
                building.Done++;
                // The next step is fetched (not run) now, so that the load completes with the last.
                more = building.Steps.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(building, ex);
                more = false;
            }
            if (!more)
            {
                building.Steps?.Dispose();
                Done(building);
                // The new components start in the same way, within the budget, before any of them updates.
                building.Starting = true;
                RunStarts(building, start);
                return;
            }
            // Progress creeps towards the end: the count of steps is not known ahead.
            building.Op.Progress = 0.5f + 0.49f * (1f - 1f / (1f + building.Done / 8f));
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= BuildBudget)
                return;
        }
    }

    void RunStarts(SteppedBuild building, long start)
    {
        var deadline = start + (long)(BuildBudget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        if (_runtime.Frame.RunStarts(deadline))
            _building = null;
    }

    void Fail(SteppedBuild building, Exception ex)
    {
        building.Op.Error = ex.Message;
        _runtime.ReportException(ex, $"building scene {building.Op.SceneId}");
    }

    void Done(SteppedBuild building) => Done(building.Op, building.Scene, building.PreviousActive);

    void Done(SceneLoadOperation op, Scene scene, Scene previousActive)
    {
        if (op.Mode == LoadSceneMode.Additive && previousActive.IsLoaded)
            ActiveScene = previousActive;
        scene.IsLoaded = true;
        op.Scene = scene;
        SceneLoaded?.Invoke(scene, op.Mode);
        op.Complete();
    }

    sealed class SteppedBuild(SceneLoadOperation op, Scene scene, Scene previousActive)
    {
        public readonly SceneLoadOperation Op = op;
        public readonly Scene Scene = scene;
        public readonly Scene PreviousActive = previousActive;
        public IEnumerator<Action>? Steps;
        public int Done;
        public bool Starting;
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
