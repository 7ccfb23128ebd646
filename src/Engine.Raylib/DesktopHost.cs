using System.Diagnostics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window around an <see cref="EngineRuntime"/>. Each frame: poll input into the
/// runtime's input state, run the frame with the real time that passed, and draw in its
/// renderer step (scene per camera, post-processing, world labels, the interface draw list).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly DesktopOptions _options;
    readonly RaylibInput _input;
    readonly FontCache _fonts;
    readonly GpuTextures _textures;
    readonly GpuMeshes _meshes;
    readonly ShaderSet _shaders;
    readonly SceneRenderer _scene;
    readonly SkinnedRenderer _skinned;
    readonly PostProcessor _post;
    readonly StillScene _still = new();
    readonly CoveredWarmUp _warmUp = new();
    bool _underCover;
    readonly DriverQueue _driver;
    readonly TextLabelRenderer _labels;
    readonly UIRenderer _ui;
    readonly FrameRing<double> _frameMs;
    readonly FrameRing<double> _submitMs;
    readonly FrameRing<long> _frameBytes;
    readonly FrameRateLog _frameRateLog;
    readonly SlowFrameLog _slowFrames;
    readonly WindowMode _windowMode = new();
    readonly QuitSignals _quitSignals;
    // The buffer swap of the frame being run, where the wait for the next frame happens.
    double _swapMs;
    // The drawing of the frame being run, up to the buffer swap.
    double _drawMs;
    string? _pendingScreenshot;
    int _appliedFrameRate = int.MinValue;
    int _appliedVSync = int.MinValue;
    bool _disposed;
    bool _finalShotSaved;

    DesktopHost(DesktopOptions options)
    {
        _options = options;
        // A timed run keeps each of its frames; a run without a frame limit, its latest ones.
        int kept = Math.Clamp(options.MaxFrames, RecentFrames, MaxKeptFrames);
        _frameMs = new FrameRing<double>(kept);
        _submitMs = new FrameRing<double>(kept);
        _frameBytes = new FrameRing<long>(kept);
        Runtime = new EngineRuntime();
        var log = Runtime.Log;
        _frameRateLog = new FrameRateLog(log);
        _slowFrames = new SlowFrameLog(log, SlowFrameLog.ThresholdFrom(Environment.GetEnvironmentVariable),
            MainThreadCompileLog.Open(Environment.GetEnvironmentVariable));
        _quitSignals = new QuitSignals(Runtime);
        Runtime.App.ProductName = options.Title;
        Runtime.App.Platform = "Desktop";
        Runtime.App.PersistentDataPath = PersistentFolder(options.Title);
        Runtime.Input.Clipboard = new RaylibClipboard();
        _input = new RaylibInput(log);
        WindowLoss.TryInstall();
        Runtime.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());

        _fonts = new FontCache(FontLocator.Find(options.FontPath, log), log);
        _textures = new GpuTextures(log);
        _meshes = new GpuMeshes(log);
        _shaders = new ShaderSet(log);
        _skinned = new SkinnedRenderer(log, _meshes, _shaders);
        _driver = new DriverQueue();
        if (_driver.Active)
            log.Info($"A software rasteriser draws: at most two chunks of {DriverQueue.ChunkTriangles:N0} triangles wait for it at once.");
        _scene = new SceneRenderer(_shaders, _meshes, _textures) { Skinned = _skinned, Driver = _driver.Active ? _driver : null };
        _post = new PostProcessor(_shaders);
        _labels = new TextLabelRenderer(_fonts);
        _ui = new UIRenderer(_textures, _fonts);
        UISystem.For(Runtime).FontMetrics = _fonts;

        if (!options.Silent && RaylibAudioBackend.TryOpen(log) is { } audio)
            AudioSystem.For(Runtime).SetBackend(audio);
        Runtime.Renderer = DrawFrame;
    }

    /// <summary>The exit code of a run whose requested screenshot could not be written.</summary>
    public const int ExitScreenshotFailed = 4;

    /// <summary>The window library's own messages that reach the terminal: its warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    public EngineRuntime Runtime { get; }

    /// <summary>Frames whose figures a run without a frame limit keeps (the latest).</summary>
    public const int RecentFrames = 1024;

    /// <summary>The most frames whose figures a timed run keeps.</summary>
    public const int MaxKeptFrames = 1 << 20;

    /// <summary>Milliseconds each frame of the last <see cref="Run"/> took (input, game frame and drawing up to the
    /// buffer swap, without the swap and the frame-rate wait in it), oldest first.</summary>
    public IReadOnlyList<double> FrameTimes => _frameMs;

    /// <summary>Milliseconds of each frame's drawing up to the buffer swap (the rest of the drawing time is the GPU's).</summary>
    public IReadOnlyList<double> SubmitTimes => _submitMs;

    /// <summary>Bytes the main thread allocated during each frame, oldest first.</summary>
    public IReadOnlyList<long> FrameAllocations => _frameBytes;

    public int MeshesDrawnLastFrame => _scene.MeshesDrawn;
    public int MeshDrawCallsLastFrame => _scene.DrawCalls;

    /// <summary>
    /// Whether what does not change is drawn once and copied while it stays so (on by default; benchmarks that
    /// time drawing turn it off): a scene nothing moves in, and the static world under what moves.
    /// </summary>
    public bool KeepStillScene { get; set; } = true;

    /// <summary>Whether batches of one mesh are drawn instanced (on by default; benchmarks compare).</summary>
    public bool Instancing { get => _scene.Instancing; set => _scene.Instancing = value; }
    public int DecalsDrawnLastFrame => _scene.DecalsDrawn;

    /// <summary>
    /// Whether the driver is kept from queueing more than two chunks of triangles (on by default where
    /// the window library exposes fences; benchmarks compare).
    /// </summary>
    public bool BoundDriverQueue
    {
        get => _scene.Driver is not null;
        set => _scene.Driver = value && _driver.Active ? _driver : null;
    }
    public int LabelsDrawnLastFrame => _labels.LabelsDrawn;
    public bool HasTrueTypeFont => _fonts.HasTrueType;

    /// <summary>What the backend holds now: textures, render targets, glyph atlases and meshes.</summary>
    public BackendMemory Memory
    {
        get
        {
            var (textures, textureBytes, textureSource) = _textures.Totals();
            var (targets, targetBytes) = _textures.TargetTotals();
            var (atlases, atlasBytes) = _fonts.Totals();
            var (meshes, meshGpu, meshSource) = _meshes.Totals();
            long post = _post.TargetBytes, still = _still.TargetBytes, world = _scene.StaticPictureBytes;
            int own = (post > 0 ? 1 : 0) + (still > 0 ? 1 : 0) + (world > 0 ? 1 : 0);
            return new BackendMemory(textures, textureBytes, textureSource, targets + own, targetBytes + post + still + world,
                atlases, atlasBytes, meshes, meshGpu, meshSource);
        }
    }

    /// <summary>
    /// Opens the window. Null, with the reason in <paramref name="error"/>, when there is no display
    /// or the window cannot be made (the window library would otherwise abort the process).
    /// </summary>
    public static DesktopHost? Open(DesktopOptions options, out string? error)
    {
        if (!DisplayCheck.HasDisplay(out error))
            return null;
        NativeHeap.KeepLargeBlocksApart();
        RL.SetTraceLogLevel(TraceLevel);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(Math.Max(320, options.Width), Math.Max(240, options.Height), options.Title);
        DisplayCheck.ReleaseProbe();
        if (!RL.IsWindowReady())
        {
            error = "The window could not be created (no usable OpenGL 3.3 context).";
            return null;
        }
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 240);
        return new DesktopHost(options);
    }

    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    public void TakeScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached; the exit code.</summary>
    public int Run()
    {
        int frames = 0;
        int max = _options.MaxFrames;
        _frameMs.Clear();
        _submitMs.Clear();
        _frameBytes.Clear();
        while (true)
        {
            if (!Runtime.App.IsQuitting && (RL.WindowShouldClose() || WindowLoss.IsLost))
            {
                Runtime.Log.Info(WindowLoss.IsLost
                    ? "The window was taken away from outside: the game quits as its own Quit would (settings saved, links closed)."
                    : "The window was closed: the game quits as its own Quit would (settings saved, links closed).");
                Runtime.App.Quit();
            }
            if (Runtime.App.IsQuitting)
                break;
            ApplyTiming();
            if (RL.IsWindowResized())
                Runtime.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
            Runtime.SetFocus(RL.IsWindowFocused());
            _input.Poll(Runtime.Input);
            if (max > 0 && frames == max - 1 && _options.ScreenshotPath is { } last)
                _pendingScreenshot = last;

            _slowFrames.Begin();
            bool building = Runtime.Scenes.IsBuilding;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            _swapMs = 0;
            _drawMs = 0;
            Runtime.RunFrame(frames == 0 ? 0 : RL.GetFrameTime());
            AudioSystem.For(Runtime).Update();
            double work = Math.Max(0, Stopwatch.GetElapsedTime(start).TotalMilliseconds - _swapMs);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            _frameMs.Add(work);
            _frameBytes.Add(bytes);
            building |= Runtime.Scenes.IsBuilding;
            _slowFrames.End(Runtime.Time.FrameCount, work, _drawMs, bytes, building ? Runtime.Scenes.ActiveScene.Name : null, _underCover, Runtime.Phases);
            frames++;
            if (max > 0 && frames >= max)
                break;
            _frameRateLog.Frame(Stopwatch.GetElapsedTime(0), work, _appliedFrameRate);
        }
        _frameRateLog.Flush(Stopwatch.GetElapsedTime(0));
        if (_options.ScreenshotPath is { } path && !_finalShotSaved && max <= 0)
        {
            // Quit before a frame limit: draw the final state once more so it can be saved.
            _pendingScreenshot = path;
            DrawFrame(Runtime);
        }
        return _options.ScreenshotPath is not null && !_finalShotSaved ? ExitScreenshotFailed : 0;
    }

    /// <summary>Follows the game's frame-rate, vertical-sync, full-screen and window-size choices when they change.</summary>
    void ApplyTiming()
    {
        var app = Runtime.App;
        int fps = FramePacing.RateFor(app, Runtime.Scenes.IsBuilding || app.LoadingScreenShown, _options.Uncapped);
        if (fps != _appliedFrameRate)
        {
            // Raylib's wait sleeps 95 % of what a frame has left and spins the rest (1 to 3 % of a core
            // at 30 fps). It waits between the buffer swap and the input poll, so the next frame starts
            // with fresh input; a wait of the host's own, after the poll, would add a frame of latency.
            RL.SetTargetFPS(fps);
            _appliedFrameRate = fps;
        }
        int vsync = _options.Uncapped ? 0 : app.VSyncCount;
        if (vsync != _appliedVSync)
        {
            if (vsync > 0)
                RL.SetWindowState(ConfigFlags.VSyncHint);
            else
                RL.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = vsync;
        }
        _windowMode.Follow(Runtime.Screen);
    }

    void DrawFrame(EngineRuntime runtime)
    {
        long start = Stopwatch.GetTimestamp();
        var registry = RenderRegistry.For(runtime);
        var uiList = UISystem.For(runtime).BuildDrawList();
        _labels.Prepare(registry);
        _fonts.BeginFrame();
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();

        RL.BeginDrawing();
        try
        {
            _scene.DrawTargets(registry);
            var post = registry.ActivePostProcess;
            bool geometry = _scene.HasGeometry(registry);
            bool grades = post is not null && !PostProcessGrading.ChangesNothing(post) && _shaders.HasPost;
            // A profile that only grades colours over opaque lit meshes costs no full-screen pass:
            // the shaders that draw the meshes grade them.
            bool inPlace = grades && geometry && PostProcessGrading.OnlyGrades(post!) && _scene.CanGradeInPlace(registry);
            bool hidden = UIScreenCover.Covers(uiList, w, h);
            // A scene nothing moves in, seen without a full-screen pass, is drawn once and copied after.
            bool keep = !hidden && KeepStillScene && geometry && (!grades || inPlace) && _still.CanKeep(registry, _scene.OnlyMeshes(registry), w, h);
            if (keep || hidden)
                _scene.ReleaseStaticWorld();
            // Only a loading cover: behind another opaque screen (the battery saver's) nothing is drawn at all.
            bool loadingCover = hidden && (runtime.App.LoadingScreenShown || runtime.Scenes.IsBuilding);
            UIDrawList? heldCover = null;
            if (loadingCover)
            {
                _warmUp.Covered(uiList);
                if (geometry && _warmUp.Due(registry))
                    _warmUp.Draw(_scene, registry, inPlace ? post : null, gradeMeshes: inPlace);
            }
            else
                heldCover = _warmUp.Uncovered(showsWorld: !hidden && geometry);
            _underCover = loadingCover || heldCover is not null;
            if (keep)
            {
                var grading = grades ? post : null;
                if (_still.Begin(registry, w, h, grading))
                    _scene.Draw(registry, w, h, grading, gradeMeshes: inPlace);
                _still.End();
            }
            else if (!hidden)
            {
                _still.Release();
                bool offscreen = !inPlace && _post.Runs(post, geometry);
                // Drawn off screen, the static world can come from its kept picture, with only what moves drawn over it.
                if (offscreen && KeepStillScene)
                    _scene.PrepareStaticWorld(registry, w, h);
                else
                    _scene.ReleaseStaticWorld();
                offscreen = offscreen && _post.Begin(post, w, h, geometry);
                _scene.Draw(registry, w, h, offscreen || !grades ? null : post, gradeMeshes: inPlace);
                if (offscreen)
                    _post.End(post!);
            }
            // Behind an opaque full-screen interface (a blackout, a loading screen) the world is not drawn at all.
            if (!hidden)
                _labels.Draw(registry, w, h);
            _ui.Draw(uiList);
            if (heldCover is not null)
                _ui.Draw(heldCover);
            if (_pendingScreenshot is { } path)
            {
                _pendingScreenshot = null;
                bool saved = SaveScreen(path, runtime.Log);
                _finalShotSaved |= saved && path == _options.ScreenshotPath;
            }
        }
        finally
        {
            // The batch goes to the driver here, so that what the swap below holds is the swap itself
            // and the frame-rate wait (or the vertical blank) after it: time the frame does not work.
            Rlgl.DrawRenderBatchActive();
            double submit = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _submitMs.Add(submit);
            _drawMs += submit;
            long swap = Stopwatch.GetTimestamp();
            RL.EndDrawing();
            _swapMs += Stopwatch.GetElapsedTime(swap).TotalMilliseconds;
        }
    }

    static bool SaveScreen(string path, EngineLog log)
    {
        var full = Path.GetFullPath(path);
        bool ok;
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            // Whatever is still queued in the batch is not on the screen yet.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ok = false;
        }
        if (ok)
            log.Info($"Screenshot saved to {full}");
        else
            log.Error($"Screenshot could not be written to {full}");
        return ok;
    }

    // The user's own configuration folder (XDG_CONFIG_HOME, else ~/.config), even before it exists:
    // a shared folder such as the temporary one could be made first by another user.
    static string PersistentFolder(string product) => Platform.AppFolders.For(product).Config;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Runtime.Shutdown();
        AudioSystem.For(Runtime).Backend.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _post.Dispose();
        _still.Dispose();
        _warmUp.Dispose();
        _scene.ReleaseStaticWorld();
        _skinned.Dispose();
        _driver.Dispose();
        _shaders.Dispose();
        RL.CloseWindow();
        _quitSignals.Dispose();
        _slowFrames.Dispose();
    }
}
