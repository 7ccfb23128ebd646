namespace Engine.Content;

/// <summary>
/// An asset load that runs off the main thread. The main thread polls <see cref="IsDone"/> (a routine
/// waits until it holds) and then reads <see cref="Asset"/>, which is null when nothing was found.
/// </summary>
public sealed class AssetLoadOperation : IAsyncOperation
{
    readonly Task<Asset?>? _task;
    readonly Asset? _immediate;

    AssetLoadOperation(Task<Asset?>? task, Asset? immediate, string source)
    {
        _task = task;
        _immediate = immediate;
        Source = source;
    }

    /// <summary>A label of where the load looks (bundle or resource path), for messages.</summary>
    public string Source { get; }

    public bool IsDone => _task is null || _task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The loaded asset once done; null while running, or when nothing was found.</summary>
    public Asset? Asset => _task is null ? _immediate : _task.IsCompletedSuccessfully ? _task.Result : null;

    public T? GetAsset<T>() where T : Asset => Asset as T;

    /// <summary>Lets non-frame code (tests, tools) await the load.</summary>
    public Task<Asset?> AsTask() => _task ?? Task.FromResult(_immediate);

    public static AssetLoadOperation Run(Func<Asset?> load, string source)
    {
        var task = Task.Run(load);
        EngineRuntime.Current?.Background?.Track(task, source);
        return new(task, null, source);
    }

    public static AssetLoadOperation FromResult(Asset? asset, string source) => new(null, asset, source);
}
