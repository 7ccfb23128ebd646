namespace Engine;

/// <summary>
/// Behaviour attached to a game object. Callbacks, in order: created (once, when the object is
/// first active), enabled, start (once, before the first update), then each frame fixed update,
/// update and late update while active and enabled; disabled when switched off; destroyed once.
/// An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;
    bool _enabled = true;
    bool _created;
    bool _started;
    bool _enabledState;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal int StartSlot = -1;
    internal ComponentCallbacks Callbacks;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public EngineRuntime Runtime => GameObject.Runtime;
    public GameTime Time => GameObject.Runtime.Time;
    public InputState Input => GameObject.Runtime.Input;
    internal override EngineRuntime? OwningRuntime => _gameObject?.Runtime;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled and its object active in the hierarchy: the state in which frame callbacks run.</summary>
    public bool IsActiveAndEnabled => _enabledState;

    internal bool HasStarted => _started;

    internal void Bind(GameObject owner)
    {
        if (_gameObject is not null)
            throw new InvalidOperationException("A component belongs to one object only.");
        _gameObject = owner;
        Name = owner.Name;
        Callbacks = ComponentCallbacksCache.For(GetType());
    }

    internal void RunCreated()
    {
        if (!_created && GameObject.ActiveInHierarchy)
        {
            _created = true;
            Safe(OnCreated, nameof(OnCreated));
        }
        RefreshEnabledState();
    }

    internal void RefreshEnabledState()
    {
        if (IsDestroyed || _gameObject is null)
            return;
        if (!_created && GameObject.ActiveInHierarchy)
        {
            _created = true;
            Safe(OnCreated, nameof(OnCreated));
            if (IsDestroyed || _enabledState)
                return;
        }
        bool want = _enabled && _created && GameObject.ActiveInHierarchy && !IsDestroyRequested;
        if (want == _enabledState)
            return;
        _enabledState = want;
        if (_gameObject.IsInterface)
            Runtime.InterfaceStamp++;
        var frame = Runtime.Frame;
        // Called directly, like the per-frame callbacks: pooled objects switch on and off all the
        // time, and a delegate per switch would allocate.
        if (want)
        {
            frame.Attach(this);
            try { OnEnabled(); }
            catch (Exception ex) { Report(ex, nameof(OnEnabled)); }
        }
        else
        {
            frame.Detach(this);
            try { OnDisabled(); }
            catch (Exception ex) { Report(ex, nameof(OnDisabled)); }
        }
    }

    internal void RunStart()
    {
        if (_started)
            return;
        _started = true;
        // Not caught: a check that refuses a component stops the frame, so that a test fails there.
        Runtime.ComponentStarting?.Invoke(this);
        Safe(OnStart, nameof(OnStart));
    }

    // The per-frame callbacks catch inline: wrapping them as delegates, as Safe does, would
    // allocate one per component per frame.
    internal void RunUpdate()
    {
        try { OnUpdate(); }
        catch (Exception ex) { Report(ex, nameof(OnUpdate)); }
    }

    internal void RunFixedUpdate()
    {
        try { OnFixedUpdate(); }
        catch (Exception ex) { Report(ex, nameof(OnFixedUpdate)); }
    }

    internal void RunLateUpdate()
    {
        try { OnLateUpdate(); }
        catch (Exception ex) { Report(ex, nameof(OnLateUpdate)); }
    }

    internal void RunApplicationFocus(bool focused) => Safe(() => OnApplicationFocus(focused), nameof(OnApplicationFocus));
    internal void RunApplicationQuit() => Safe(OnApplicationQuit, nameof(OnApplicationQuit));

    void Safe(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Report(ex, what);
        }
    }

    void Report(Exception ex, string what) =>
        Runtime.ReportException(ex, $"{GetType().Name}.{what} on '{_gameObject?.Name}'");

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine owned by this component; it pauses while the component is inactive and stops with it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> on the main thread after a delay of game time (0 = next frame).</summary>
    public Routine Invoke(Action action, float delaySeconds = 0f) => StartRoutine(InvokeLater(action, delaySeconds));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/>, then every <paramref name="repeatSeconds"/>.</summary>
    public Routine InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        StartRoutine(InvokeRepeatedly(action, delaySeconds, repeatSeconds));

    static IEnumerator<Wait> InvokeLater(Action action, float delay)
    {
        yield return delay > 0f ? Wait.Seconds(delay) : Wait.NextFrame;
        action();
    }

    static IEnumerator<Wait> InvokeRepeatedly(Action action, float delay, float repeat)
    {
        yield return delay > 0f ? Wait.Seconds(delay) : Wait.NextFrame;
        while (true)
        {
            action();
            yield return repeat > 0f ? Wait.Seconds(repeat) : Wait.NextFrame;
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal override void RequestDestroy()
    {
        IsDestroyRequested = true;
        Runtime.Objects.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        BeginDestroy();
        FinishDestroy();
    }

    /// <summary>The first half of destruction: the disabled callback, while the rest of the tree is still whole.</summary>
    internal void BeginDestroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyRequested = true;
        if (_enabledState)
        {
            _enabledState = false;
            Runtime.Frame.Detach(this);
            Safe(OnDisabled, nameof(OnDisabled));
        }
    }

    internal void FinishDestroy()
    {
        if (IsDestroyed)
            return;
        BeginDestroy();
        Runtime.Routines.StopAll(this);
        if (_created)
            Safe(OnDestroyed, nameof(OnDestroyed));
        IsDestroyed = true;
        _gameObject?.RemoveComponent(this);
    }
}
