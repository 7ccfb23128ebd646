namespace Engine;

/// <summary>A scene load in progress. Progress runs from 0 to 1 over frames; <see cref="Scene"/> is set when done.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(int sceneId, LoadSceneMode mode)
    {
        SceneId = sceneId;
        Mode = mode;
    }

    public int SceneId { get; }
    public LoadSceneMode Mode { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }

    /// <summary>Set when the scene could not be built (no builder, or the builder threw).</summary>
    public string? Error { get; internal set; }

    internal int Stage;
    internal ISceneBuilder? Builder;

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
