namespace Engine;

/// <summary>A numbered set of root objects. Scenes are built in code by registered scene builders.</summary>
public sealed class Scene
{
    internal readonly List<Transform> Roots = new();

    internal Scene(EngineRuntime runtime, int id, string name)
    {
        Runtime = runtime;
        Id = id;
        Name = name;
    }

    public EngineRuntime Runtime { get; }
    public int Id { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<Transform> RootObjects => Roots;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => new(name, this);

    /// <summary>Creates an object under <paramref name="parent"/> (in the parent's scene).</summary>
    public GameObject CreateObject(string name, Transform parent)
    {
        var go = new GameObject(name, this);
        go.Transform.SetParent(parent);
        return go;
    }

    public override string ToString() => $"Scene {Id} ({Name})";
}
