namespace Engine;

/// <summary>
/// Runs the real frame without a window, on a manual clock. Tests build a scene (or one
/// component), drive it through frames, feed input and read state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    HeadlessHost()
    {
        Runtime = new EngineRuntime();
        Runtime.App.PersistentDataPath = Path.Combine(Path.GetTempPath(), "client-tests", Guid.NewGuid().ToString("N"));
    }

    public EngineRuntime Runtime { get; }
    public GameTime Time => Runtime.Time;
    public InputState Input => Runtime.Input;
    public SceneManager Scenes => Runtime.Scenes;
    public ApplicationSettings App => Runtime.App;

    /// <summary>Real seconds each <see cref="Step()"/> advances the clock by.</summary>
    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    /// <summary>
    /// Milliseconds of wall-clock sleep per step inside <see cref="RunUntil"/>, so that work on
    /// other threads (sockets, downloads) can make progress while the manual clock runs.
    /// </summary>
    public int SleepPerStepMs { get; set; }

    /// <summary>A host with nothing loaded.</summary>
    public static HeadlessHost Create() => new();

    /// <summary>Registers the builders and loads the first one's scene, returning once it is built.</summary>
    public static HeadlessHost Start(params ISceneBuilder[] builders)
    {
        var host = new HeadlessHost();
        foreach (var b in builders)
            host.Scenes.Register(b);
        if (builders.Length > 0)
            host.LoadScene(builders[0].SceneId);
        return host;
    }

    /// <summary>Loads a scene and runs frames until it is built.</summary>
    public Scene? LoadScene(int sceneId, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = Scenes.LoadScene(sceneId, mode);
        for (int i = 0; i < 16 && !op.IsDone; i++)
            Step();
        return op.Scene;
    }

    /// <summary>The shared asset (event channel) of this type and name.</summary>
    public T Channel<T>(string name) where T : ScriptableAsset, new() => Runtime.Assets.Get<T>(name);

    /// <summary>Creates an object in the active scene, for tests that drive one component.</summary>
    public GameObject CreateObject(string name = "Test")
    {
        Runtime.MakeCurrent();
        return new GameObject(name);
    }

    public void Step() => Runtime.RunFrame(FrameSeconds);

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed on the manual clock.</summary>
    public void Advance(double seconds)
    {
        var target = Time.RealTime + seconds - 1e-9;
        while (Time.RealTime < target)
        {
            var left = target - Time.RealTime + 1e-9;
            Runtime.RunFrame(Math.Min(FrameSeconds, left));
        }
    }

    /// <summary>
    /// Runs frames until the condition holds; false when <paramref name="timeoutSeconds"/> ran out
    /// both on the manual clock and on the wall clock. The manual clock runs far faster than the
    /// wall clock, while loads, sockets and other threads take wall-clock time: on a slow machine a
    /// wait on the manual clock alone would give up before they are done.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var end = Time.RealTime + timeoutSeconds;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (Time.RealTime >= end && wall.Elapsed.TotalSeconds >= timeoutSeconds)
                return false;
            Step();
            if (SleepPerStepMs > 0)
                Thread.Sleep(SleepPerStepMs);
        }
        return true;
    }

    public void Dispose() => Runtime.Shutdown();
}
