namespace Engine;

/// <summary>
/// Runs the real frame without a window, on a manual clock. Tests build a scene (or one
/// component), drive it through frames, feed input and read state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    readonly List<Func<string?>> _pending = [];
    bool _waitsForBackground;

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
    /// The most wall-clock time one wait for <see cref="WaitBeforeFrames"/> work may take before the
    /// frame gives up with a <see cref="TimeoutException"/> naming what was still pending. Generous: it
    /// only bounds a wait that would otherwise never end. On a loaded machine (a whole test suite beside
    /// other builds) an off-thread load can sit in the thread pool's queue for over a minute, which is
    /// slowness, not a hang.
    /// </summary>
    public TimeSpan SettleLimit { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Raised after each frame (and after the wait that follows it) with the frame's real seconds:
    /// whatever runs beside the game on the host's clock, a local server's world say, steps here.
    /// </summary>
    public event Action<double>? FrameDone;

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

    /// <summary>Loads a scene and runs frames until it is built and its components have started.</summary>
    public Scene? LoadScene(int sceneId, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = Scenes.LoadScene(sceneId, mode);
        // A stepped build takes as many frames as its budget needs, its components' starts included;
        // a bound keeps a stuck load from hanging.
        for (int i = 0; i < 10_000 && (!op.IsDone || Scenes.IsBuilding); i++)
            Step();
        return op.Scene;
    }

    /// <summary>The shared channel of this key.</summary>
    public T Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => Runtime.Assets.Get(key);

    /// <summary>Creates an object in the active scene, for tests that drive one component.</summary>
    public GameObject CreateObject(string name = "Test")
    {
        Runtime.MakeCurrent();
        return new GameObject(name);
    }

    public void Step() => Frame(FrameSeconds);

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
            Frame(Math.Min(FrameSeconds, left));
        }
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="timeoutSeconds"/> of the manual clock ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var end = Time.RealTime + timeoutSeconds;
        while (!condition())
        {
            if (Time.RealTime >= end)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>
    /// Adds work that the frames keep in step with: before each frame starts and after it ends, the
    /// host waits until <paramref name="pending"/> answers null (it names what is still under way
    /// otherwise), at most <see cref="SettleLimit"/> of wall-clock time. The manual clock then never
    /// runs ahead of work on other threads, so a frame is a frame however slow the machine is.
    /// </summary>
    public void WaitBeforeFrames(Func<string?> pending) => _pending.Add(pending ?? throw new ArgumentNullException(nameof(pending)));

    /// <summary>Keeps the frames in step with the engine's own loads off the main thread (assets, bundles).</summary>
    public void WaitForBackgroundWork()
    {
        var work = Runtime.TrackBackgroundWork();
        if (!_waitsForBackground)
            WaitBeforeFrames(work.Describe);
        _waitsForBackground = true;
    }

    /// <summary>What the frames are waiting for now, or null when nothing is pending.</summary>
    public string? Pending()
    {
        List<string>? what = null;
        foreach (var pending in _pending)
            if (pending() is { } text)
                (what ??= []).Add(text);
        return what is null ? null : string.Join("; ", what);
    }

    /// <summary>Waits, without running a frame, until nothing the frames keep in step with is pending.</summary>
    public void Settle()
    {
        if (_pending.Count == 0 || Pending() is null)
            return;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (Pending() is { } what)
        {
            if (wall.Elapsed >= SettleLimit)
                throw new TimeoutException($"The frame waited {SettleLimit.TotalSeconds:0} s of wall-clock time, still pending: {what}");
            // Loopback traffic settles within microseconds; a longer wait (a load, a loaded machine) sleeps.
            if (wall.ElapsedMilliseconds < 2) spin.SpinOnce(sleep1Threshold: -1);
            else Thread.Sleep(1);
        }
    }

    /// <summary>The wall-clock seconds the last frame itself took, without the waits around it.</summary>
    public double LastFrameWallSeconds { get; private set; }

    void Frame(double seconds)
    {
        Settle();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.RunFrame(seconds);
        LastFrameWallSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        Settle();
        FrameDone?.Invoke(seconds);
    }

    public void Dispose() => Runtime.Shutdown();
}
