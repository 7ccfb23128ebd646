namespace Engine;

/// <summary>
/// A shared data object that lives outside scenes (what a scriptable asset is elsewhere): event
/// channels, databases of sprites, configuration records. One instance per name and type in a
/// runtime, created on first use.
/// </summary>
public abstract class ScriptableAsset : EngineObject
{
    internal override EngineRuntime? OwningRuntime => null;

    internal override void RequestDestroy()
    {
        IsDestroyRequested = true;
        IsDestroyed = true;
    }

    /// <summary>Called once after the asset is created and named.</summary>
    protected internal virtual void OnCreated() { }
}
