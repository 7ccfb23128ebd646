namespace Engine;

/// <summary>The shared assets of a runtime by type and name.</summary>
public sealed class SharedAssets
{
    readonly Dictionary<(Type, string), ScriptableAsset> _assets = new();

    /// <summary>The asset of this type and name, created on first use.</summary>
    public T Get<T>(string name) where T : ScriptableAsset, new()
    {
        var key = (typeof(T), name);
        if (_assets.TryGetValue(key, out var existing))
            return (T)existing;
        var asset = new T { Name = name };
        _assets[key] = asset;
        asset.OnCreated();
        return asset;
    }

    /// <summary>The shared channel of this key, created on first use.</summary>
    public T Get<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => Get<T>(key.Name);

    /// <summary>Registers an asset built elsewhere (read from a bundle, made by a test).</summary>
    public void Set<T>(string name, T asset) where T : ScriptableAsset
    {
        asset.Name = name;
        _assets[(typeof(T), name)] = asset;
    }

    public bool TryGet<T>(string name, out T? asset) where T : ScriptableAsset
    {
        if (_assets.TryGetValue((typeof(T), name), out var a))
        {
            asset = (T)a;
            return true;
        }
        asset = null;
        return false;
    }
}
