namespace Engine;

/// <summary>
/// Base of everything the runtime owns: game objects, components and shared assets.
/// Destruction is deferred to the end of the frame, so an object stays readable until then.
/// </summary>
public abstract class EngineObject
{
    string _name = string.Empty;

    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>Set once <see cref="Destroy(EngineObject?)"/> was asked for; the object is gone at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True once the object has been torn down.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Alive means not destroyed and not waiting to be destroyed.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyRequested;

    /// <summary>Asks for the object to be destroyed at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyRequested)
            return;
        obj.RequestDestroy();
    }

    /// <summary>Asks for the object to be destroyed after a delay of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null)
            return;
        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }
        var runtime = obj.OwningRuntime ?? EngineRuntime.Current;
        runtime?.Routines.Start(null, DestroyLater(obj, delaySeconds));
    }

    static IEnumerator<Wait> DestroyLater(EngineObject obj, float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy(obj);
    }

    internal abstract EngineRuntime? OwningRuntime { get; }

    internal abstract void RequestDestroy();

    public override string ToString() => $"{GetType().Name}({Name})";
}
