namespace Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a layer, a transform and its components.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    bool _tearingDown;

    public GameObject(string name = "GameObject", Scene? scene = null)
    {
        Name = name;
        Runtime = scene?.Runtime ?? EngineRuntime.Current
            ?? throw new InvalidOperationException("A game object needs a running engine (no EngineRuntime on this thread).");
        Transform = new Transform(this);
        Scene = scene ?? Runtime.Scenes.ActiveScene;
        Runtime.Scenes.AddRoot(Transform);
        Runtime.Objects.Register(this);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The object carries an interface rectangle: its changes can alter what the interface draws.</summary>
    internal bool IsInterface { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = string.Empty;

    /// <summary>Marks scenery that never moves (a hint for backends that batch it).</summary>
    public bool IsStatic { get; set; }

    /// <summary>Kept across single scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    internal override EngineRuntime? OwningRuntime => Runtime;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Marks the root of this object so that it is kept when a single scene load replaces the scene.</summary>
    public void KeepAcrossSceneLoads()
    {
        var root = Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
        Runtime.Scenes.MoveToPersistent(root);
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (IsInterface)
            Runtime.InterfaceStamp++;
        // Parents switch before children, so a child's enabled callback sees an active parent.
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshEnabledState();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component, configure is null ? null : c => configure((T)c));
        return component;
    }

    /// <summary>Adds a component created elsewhere (by the template registry).</summary>
    public Component AddComponent(Component component, Action<Component>? configure = null)
    {
        Attach(component, configure);
        return component;
    }

    void Attach(Component component, Action<Component>? configure)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Bind(this);
        _components.Add(component);
        // Configuration happens before the created callback so that wiring done by a scene
        // builder is visible in OnCreated, as fields set in a scene would be.
        configure?.Invoke(component);
        component.RunCreated();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal override void RequestDestroy()
    {
        IsDestroyRequested = true;
        Runtime.Objects.QueueDestroy(this);
    }

    /// <summary>Tears the object and its children down now.</summary>
    internal void DestroyNow() => DestroyTrees(new[] { this });

    /// <summary>
    /// Tears whole trees down as one: every component of every tree hears it is disabled while
    /// all the objects are still whole (a control may still reach its child graphics), then
    /// every component hears it is destroyed, and only then are the objects taken apart.
    /// Parents go before their children in both rounds, as in deactivation.
    /// </summary>
    internal static void DestroyTrees(IReadOnlyList<GameObject> roots)
    {
        if (roots.Count == 0)
            return;
        var doomed = new List<GameObject>();
        foreach (var root in roots)
            root.CollectForTeardown(doomed);
        if (doomed.Count == 0)
            return;
        foreach (var go in doomed)
            foreach (var c in go._components)
                c.IsDestroyRequested = true;
        foreach (var go in doomed)
            foreach (var c in go._components.ToArray())
                c.BeginDestroy();
        foreach (var go in doomed)
            foreach (var c in go._components.ToArray())
                c.FinishDestroy();
        for (int i = doomed.Count - 1; i >= 0; i--)
            doomed[i].FinishTeardown();
    }

    void CollectForTeardown(List<GameObject> doomed)
    {
        if (IsDestroyed || _tearingDown)
            return;
        _tearingDown = true;
        IsDestroyRequested = true;
        doomed.Add(this);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectForTeardown(doomed);
    }

    void FinishTeardown()
    {
        // A callback of the teardown may have added a child or a component: they go too, whole.
        var children = Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
            if (!children[i].GameObject._tearingDown)
                children[i].GameObject.DestroyNow();
        for (int i = _components.Count - 1; i >= 0; i--)
            _components[i].DestroyNow();
        _components.Clear();
        Transform.DetachForDestroy();
        IsDestroyed = true;
        Runtime.Objects.Unregister(this);
    }
}
