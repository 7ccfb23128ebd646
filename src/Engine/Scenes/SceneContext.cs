namespace Engine;

/// <summary>What a scene builder can reach: the runtime and its shared assets.</summary>
public sealed class SceneContext
{
    internal SceneContext(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    /// <summary>The shared channel of this key.</summary>
    public T Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => Runtime.Assets.Get(key);

    public T Asset<T>(string name) where T : ScriptableAsset, new() => Runtime.Assets.Get<T>(name);
}
