namespace Engine;

/// <summary>
/// One running game: objects, scenes, time, input and the frame. A frame runs, in order:
/// input (written by the host before the frame), time, main-thread work, scene loads, start,
/// fixed steps, update, routines, late update, deferred destruction, drawing, end-of-frame routines;
/// while a stepped scene build runs, only its steps (or its starts) and the drawing. Everything runs
/// on the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed class EngineRuntime
{
    /// <summary>
    /// Grows whenever anything an interface draws may have changed (a rectangle, a transform,
    /// activation or enabling of an interface object, a graphic, group or canvas): while it
    /// stands still the interface skips its walk and keeps last frame's draw list.
    /// </summary>
    internal int InterfaceStamp;

    [ThreadStatic] static EngineRuntime? _current;

    // Inside a flow (a test) the runtime follows the flow, not the thread: tests side by side share
    // threads, and an await can go on where another test left its runtime.
    static readonly FlowLocal<EngineRuntime> s_flowRuntime = new();

    const int MaxFixedStepsPerFrame = 8;

    public EngineRuntime()
    {
        Time = new GameTime();
        App = new ApplicationSettings();
        Input = new InputState();
        Screen = new Screen();
        Log = new EngineLog();
        Objects = new ObjectRegistry();
        Frame = new FrameLists();
        Assets = new SharedAssets();
        MakeCurrent();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>
    /// The runtime of this thread: the one last made current (by creation or a frame). Inside a
    /// <see cref="Flow"/>, the one last made current in that flow, on whichever thread it goes on.
    /// </summary>
    public static EngineRuntime? Current => Flow.IsOpen ? s_flowRuntime.Value : _current;

    public GameTime Time { get; }
    public ApplicationSettings App { get; }
    public InputState Input { get; }
    public Screen Screen { get; }
    public EngineLog Log { get; }
    public ObjectRegistry Objects { get; }
    public SharedAssets Assets { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    internal FrameLists Frame { get; }

    /// <summary>Raised for every exception caught in a callback or routine, after it is logged.</summary>
    public event Action<Exception, string>? ExceptionReported;

    /// <summary>
    /// Called once for every component just before its first start, after its builder has handed
    /// it its references: the game checks the component's wiring here.
    /// </summary>
    public Action<Component>? ComponentStarting { get; set; }

    /// <summary>Called by the frame between late update and end-of-frame routines; the backend draws here.</summary>
    public Action<EngineRuntime>? Renderer { get; set; }

    /// <summary>Work that other threads hand to the main thread; run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Where the last frame's time went, step by step.</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>The loads running off the main thread, once a host asked for them to be tracked; null otherwise.</summary>
    public BackgroundWork? Background { get; private set; }

    /// <summary>From now on, the loads started off the main thread are counted in <see cref="Background"/>.</summary>
    public BackgroundWork TrackBackgroundWork() => Background ??= new BackgroundWork();

    public void MakeCurrent()
    {
        _current = this;
        if (Flow.IsOpen)
            s_flowRuntime.Value = this;
    }

    internal static void ClearCurrent(EngineRuntime runtime)
    {
        if (_current == runtime)
            _current = null;
        if (Flow.IsOpen && s_flowRuntime.Value == runtime)
            s_flowRuntime.Value = null;
    }

    public void ReportException(Exception ex, string context)
    {
        Log.Error($"{context}: {ex.GetType().Name}: {ex.Message}");
        ExceptionReported?.Invoke(ex, context);
    }

    /// <summary>Runs one frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        MakeCurrent();
        var phases = Phases;
        phases.Begin();
        // Keys and clicks that come while a scene is built in steps wait for the first frame whose
        // components run: a frame that runs none would take them from the queue with no one to read them.
        bool buildingAtStart = Scenes.IsBuilding;
        if (!buildingAtStart)
            Input.BeginFrame();
        Time.Advance(realDeltaSeconds);
        // Inside a stepped scene build the work handed over from other threads waits until the
        // build is over, so that nothing meets the scene half built.
        if (!Scenes.IsBuilding)
            MainThread.RunPending(this);
        phases.Mark(FramePhases.Phase.MainThreadWork);
        // A quit handed over from another thread (a signal, say) ends the run before this frame's
        // components: the managers that heard it have ended, and nothing should run against them.
        if (App.IsQuitting)
        {
            if (!buildingAtStart)
                Input.EndFrame();
            return;
        }
        Scenes.Update();
        phases.Mark(FramePhases.Phase.Scenes);
        if (Scenes.IsBuilding)
        {
            // Between a build's steps the frame only draws (the loading screen): no component runs,
            // and what was destroyed meanwhile goes at the end of the build's last frame, as in one frame.
            Draw();
            phases.Mark(FramePhases.Phase.Drawing);
            // The frame on which the build began took its input before it knew: it goes back to wait.
            if (!buildingAtStart)
                Input.HoldFrame();
            return;
        }
        if (buildingAtStart)
            Input.BeginFrame();

        Frame.RunStarts();
        phases.Mark(FramePhases.Phase.Starts);
        RunFixedSteps();
        phases.Mark(FramePhases.Phase.FixedSteps);
        Frame.RunStarts();
        phases.Mark(FramePhases.Phase.Starts);
        Frame.RunUpdates();
        phases.Mark(FramePhases.Phase.Updates);
        Routines.ResumeFrame();
        phases.Mark(FramePhases.Phase.Routines);
        AnimationSystem.For(this).Update(this, Time.DeltaTime);
        phases.Mark(FramePhases.Phase.Animation);
        Frame.RunLateUpdates();
        phases.Mark(FramePhases.Phase.LateUpdates);
        Objects.FlushDestroyQueue();
        phases.Mark(FramePhases.Phase.Destroys);

        Draw();
        phases.Mark(FramePhases.Phase.Drawing);
        Routines.ResumeEndOfFrame();
        Objects.FlushDestroyQueue();
        Input.EndFrame();
        phases.Mark(FramePhases.Phase.EndOfFrame);
    }

    void Draw()
    {
        if (Renderer is { } render)
        {
            try { render(this); }
            catch (Exception ex) { ReportException(ex, "drawing the frame"); }
        }
    }

    void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f)
            return;
        int steps = 0;
        while (Time.FixedTime + step <= Time.Time && steps < MaxFixedStepsPerFrame)
        {
            Time.FixedTime += step;
            Frame.RunFixedUpdates();
            Routines.ResumeFixed();
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
            Time.FixedTime = Time.Time;
    }

    /// <summary>Tells every component that the application gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (App.IsFocused == focused)
            return;
        App.IsFocused = focused;
        foreach (var go in Objects.Snapshot())
            foreach (var c in go.Components.ToArray())
                if (c.IsActiveAndEnabled && c.Callbacks.Has(ComponentCallbacks.Focus))
                    c.RunApplicationFocus(focused);
    }

    /// <summary>Quit: every component hears it once, then every object is destroyed.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        App.Quit();
        foreach (var go in Objects.Snapshot())
            foreach (var c in go.Components.ToArray())
                if (c.IsActiveAndEnabled && c.Callbacks.Has(ComponentCallbacks.Quit))
                    c.RunApplicationQuit();
        // All at once, so that no tree is half gone while another (the interface system, say) still talks to it.
        GameObject.DestroyTrees(Objects.Snapshot().FindAll(go => go.Transform.Parent is null));
        ClearCurrent(this);
    }
}
