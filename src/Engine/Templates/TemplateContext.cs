namespace Engine;

/// <summary>
/// What components see while their fields are read from a template: the runtime, the assets
/// the template names, and references to other objects of the same instance (resolved once
/// the whole instance is built, before any created callback).
/// </summary>
public sealed class TemplateContext
{
    readonly List<(string Path, Action<GameObject?> Assign)> _references = new();

    public TemplateContext(EngineRuntime runtime, IAssetResolver? assets = null)
    {
        Runtime = runtime;
        Assets = assets;
    }

    public EngineRuntime Runtime { get; }
    public IAssetResolver? Assets { get; }

    /// <summary>The root of the instance being built.</summary>
    public GameObject? Root { get; internal set; }

    /// <summary>A named asset: from the resolver first, then the built-in meshes ("Cube", "Sphere", "Plane", "Capsule", "Quad").</summary>
    public T? Asset<T>(string? name) where T : class
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var found = Assets?.Resolve<T>(name);
        if (found is null && typeof(T) == typeof(Mesh))
            found = MeshPrimitives.Builtin(name) as T;
        if (found is null)
            Runtime.Log.Warning($"Template asset '{name}' ({typeof(T).Name}) was not found.");
        return found;
    }

    /// <summary>
    /// Asks for the object at a slash-separated path below the instance root ("" is the root
    /// itself); <paramref name="assign"/> gets it, or null when there is no such object.
    /// </summary>
    public void Reference(string path, Action<GameObject?> assign) => _references.Add((path, assign));

    public void Reference<T>(string path, Action<T?> assign) where T : class =>
        Reference(path, go => assign(go?.GetComponent<T>()));

    internal void ResolveReferences()
    {
        if (Root is null)
            return;
        foreach (var (path, assign) in _references)
        {
            var target = path.Length == 0 ? Root.Transform : Root.Transform.Find(path);
            if (target is null)
                Runtime.Log.Warning($"Template '{Root.Name}': no object at '{path}'.");
            assign(target?.GameObject);
        }
        _references.Clear();
    }
}
