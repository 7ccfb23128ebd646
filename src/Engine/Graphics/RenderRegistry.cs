namespace Engine;

/// <summary>
/// What a runtime has to draw: enabled cameras, lights, post-processing volumes and renderers
/// by kind. Components add themselves when enabled and leave when disabled, so the backend
/// never walks the scene graph.
/// </summary>
public sealed class RenderRegistry
{
    readonly ComponentSet<Renderer>[] _renderers;

    RenderRegistry()
    {
        _renderers = new ComponentSet<Renderer>[Enum.GetValues<RenderKind>().Length];
        for (int i = 0; i < _renderers.Length; i++)
            _renderers[i] = new ComponentSet<Renderer>();
    }

    public static RenderRegistry For(EngineRuntime runtime) => RuntimeServices.Get<RenderRegistry>(runtime);

    internal ComponentSet<Camera> Cameras { get; } = new();
    internal ComponentSet<Light> Lights { get; } = new();
    internal ComponentSet<PostProcessVolume> Volumes { get; } = new();

    /// <summary>The distance fog every camera draws its meshes and terrain with.</summary>
    public FogSettings Fog { get; } = new();

    public IReadOnlyList<Camera> AllCameras => Cameras;
    public IReadOnlyList<Light> AllLights => Lights;

    /// <summary>The enabled renderers of one kind (unordered).</summary>
    public IReadOnlyList<Renderer> Renderers(RenderKind kind) => _renderers[(int)kind];

    internal ComponentSet<Renderer> Set(RenderKind kind) => _renderers[(int)kind];

    internal void Add(Renderer r) => _renderers[(int)r.Kind].Add(r);
    internal void Remove(Renderer r) => _renderers[(int)r.Kind].Remove(r);

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.GameObject.Tag == Camera.MainCameraTag)
                    return c;
                if (best is null || c.Depth < best.Depth)
                    best = c;
            }
            return best;
        }
    }

    /// <summary>The profile in force: the enabled volume of highest priority that has one.</summary>
    public PostProcessSettings? ActivePostProcess
    {
        get
        {
            PostProcessVolume? best = null;
            for (int i = 0; i < Volumes.Count; i++)
            {
                var v = Volumes[i];
                if (v.Settings is not null && (best is null || v.Priority > best.Priority))
                    best = v;
            }
            return best?.Settings;
        }
    }

    /// <summary>Enabled cameras in drawing order (ascending depth) into <paramref name="into"/>.</summary>
    public void GetCamerasInOrder(List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < Cameras.Count; i++)
            into.Add(Cameras[i]);
        into.Sort(CameraOrder.Instance);
    }

    sealed class CameraOrder : IComparer<Camera>
    {
        public static readonly CameraOrder Instance = new();
        public int Compare(Camera? a, Camera? b) => a!.Depth.CompareTo(b!.Depth);
    }
}
