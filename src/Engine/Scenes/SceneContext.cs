namespace Engine;

/// <summary>What a scene builder can reach: the runtime and its shared assets.</summary>
public sealed class SceneContext
{
    internal SceneContext(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    /// <summary>The shared channel (or any shared asset) of this type and name.</summary>
    public T Channel<T>(string name) where T : ScriptableAsset, new() => Runtime.Assets.Get<T>(name);

    public T Asset<T>(string name) where T : ScriptableAsset, new() => Runtime.Assets.Get<T>(name);
}
