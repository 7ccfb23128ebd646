using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>
/// Serves the asynchronous template and icon requests of the whole client. Pooled template requests
/// with an idle instance are answered at once; the rest wait in order and at most
/// <see cref="LoadCount"/> loads start at the end of each frame. Disabling the loader stops its running
/// loads (their callbacks never come); queued requests stay and start when it is enabled again.
/// </summary>
public sealed partial class AssetLoader : Component
{
    public const int DefaultLoadCount = 32;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public AssetLoaderEventChannelSO? AssetLoaderEvent;

        // The loader that answers requests on that channel.
        public AssetLoader? Loader;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal AssetLoaderEventChannelSO _assetLoaderEvent = null!;
    internal int _assetLoadCount = DefaultLoadCount;
    // Optional: without it a missing icon shows no sprite.
    internal Sprite? _errorSprite;

    /// <summary>The references a builder hands in: the request channel and the sprite shown for a missing icon.</summary>
    public void Wire(AssetLoaderEventChannelSO requests, Sprite? errorSprite = null)
    {
        _assetLoaderEvent = requests;
        _errorSprite = errorSprite;
    }

    readonly Queue<AssetLoaderData> _queue = new();

    /// <summary>The most queued loads started per frame.</summary>
    public int LoadCount => _assetLoadCount;

    /// <summary>Requests waiting to start.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>Loads started since the loader was created (diagnostics and tests).</summary>
    public long StartedLoads { get; private set; }

    /// <summary>Loads started and not yet answered (diagnostics and tests).</summary>
    public int LoadsRunning { get; private set; }

    /// <summary>The most loads started in one frame (diagnostics and tests).</summary>
    public int MostStartedInOneFrame { get; private set; }

    public static void LoadObject(AssetLoaderData data) =>
        LoadAsset(new AssetLoaderParam { Type = AssetLoaderType.ObjectTemplate, Data = data });

    public static void LoadSprite(SpriteLoaderData data) =>
        LoadAsset(new AssetLoaderParam { Type = AssetLoaderType.Sprite, Data = data });

    /// <summary>Hands a request to the loader created last; dropped when there is none.</summary>
    public static void LoadAsset(AssetLoaderParam param) => S.AssetLoaderEvent?.RaiseEvent(param);

    protected override void OnCreated()
    {
        (S.AssetLoaderEvent, S.Loader) = (_assetLoaderEvent, this);
        _assetLoaderEvent.OnEventRaised += HandleRequest;
    }

    protected override void OnDestroyed()
    {
        _assetLoaderEvent.OnEventRaised -= HandleRequest;
        // Requests made after the loader is gone (its run ended) are dropped, not sent to its old channel.
        if (S.AssetLoaderEvent == _assetLoaderEvent)
            S.AssetLoaderEvent = null;
        if (S.Loader == this)
            S.Loader = null;
    }

    protected override void OnEnabled() => StartRoutine(RunQueue());

    protected override void OnDisabled() => StopAllRoutines();

    void HandleRequest(AssetLoaderParam param)
    {
        switch (param.Type)
        {
            case AssetLoaderType.Sprite when param.Data is SpriteLoaderData sprite:
                HandleSprite(sprite);
                break;
            case AssetLoaderType.ObjectTemplate when param.Data is AssetLoaderData data:
                HandleObject(data);
                break;
        }
    }

    void HandleObject(AssetLoaderData data)
    {
        if (data.IsPooled && PoolManager.Spawn(data.PoolKey) is { } idle)
        {
            RCManagerAsync.SetObjectParameter(idle, data.Param);
            data.Answer(idle);
            return;
        }
        _queue.Enqueue(data);
    }

    IEnumerator<Wait> RunQueue()
    {
        while (true)
        {
            int n = Math.Min(_queue.Count, _assetLoadCount);
            for (int i = 0; i < n; i++)
                StartRoutine(LoadRoutine(_queue.Dequeue()));
            StartedLoads += n;
            MostStartedInOneFrame = Math.Max(MostStartedInOneFrame, n);
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> LoadRoutine(AssetLoaderData data)
    {
        LoadsRunning++;
        try
        {
            var operation = AssetManager.LoadAssetAsync<ObjectTemplateAsset>(data.Bundle, data.Path, data.Asset);
            if (operation is null)
            {
                data.Answer(null);
                yield break;
            }
            // Always at least one frame: a load that finished on the pool at once must not answer
            // inside the frame that started it, or a loader switched off right after would still answer.
            yield return Wait.For(operation);
            // The instance is made on the main thread: past this frame's share the rest wait for the next frames.
            while (!HasInstanceTime())
                yield return Wait.NextFrame;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                Answer(data, operation);
            }
            finally
            {
                _instanceSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            }
        }
        finally
        {
            LoadsRunning--;
        }
    }

    static void Answer(AssetLoaderData data, AssetLoadOperation operation)
    {
        if (AssetManager.GetAsyncObject(operation) is not ObjectTemplateAsset template)
        {
            data.Answer(null);
            return;
        }
        if (data.IsPooled)
            PoolManager.CreatePool(data.Bundle, data.PoolKey, template.Template, 0, -1);
        var instance = AssetManager.AsyncInstantiate(operation);
        if (instance is null)
        {
            data.Answer(null);
            return;
        }
        if (data.IsPooled)
            PoolManager.AddToPool(data.PoolKey, instance);
        RCManagerAsync.SetObjectParameter(instance, data.Param);
        data.Answer(instance);
    }

    /// <summary>The main-thread time the answers (instances and their set-up) may take in one frame; one always gets its turn.</summary>
    internal double _instanceBudgetSeconds = 0.008;
    long _instanceFrame = -1;
    double _instanceSeconds;

    bool HasInstanceTime()
    {
        if (Time.FrameCount != _instanceFrame)
        {
            _instanceFrame = Time.FrameCount;
            _instanceSeconds = 0;
        }
        return _instanceSeconds < _instanceBudgetSeconds;
    }
}
