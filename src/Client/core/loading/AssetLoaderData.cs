using Engine;

namespace Client.Core;

/// <summary>One request for an instance of an object template.</summary>
public sealed class AssetLoaderData
{
    public string Bundle { get; set; } = "";

    /// <summary>The folder: addresses the shipped resources and is part of the pool key.</summary>
    public string Path { get; set; } = "";

    public string Asset { get; set; } = "";

    public AsyncData? Param { get; set; }

    /// <summary>Receives the placed instance (none when it could not be made) and the payload.</summary>
    public Action<GameObject?, AsyncData?>? Callback { get; set; }

    /// <summary>The request was made with a callback.</summary>
    public bool CheckCallback { get; set; }

    internal string PoolKey => Path + Asset;

    internal bool IsPooled => Param is { IsPooling: true };

    internal void Answer(GameObject? instance) => Callback?.Invoke(instance, Param);
}
