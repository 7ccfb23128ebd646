using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// The interface of one runtime: the canvases in sort order, the layout pass, the event system
/// fed from <see cref="InputState"/>, and the draw list the backend draws each frame. It lives on
/// an object kept across scene loads, created the first time anything asks for it.
/// Each frame (its update): fades advance, layout and geometry refresh, then pointer and
/// keyboard input become events. The backend calls <see cref="BuildDrawList"/> in its draw step.
/// </summary>
public sealed partial class UISystem : Component
{
    static readonly ConditionalWeakTable<EngineRuntime, UISystem> Systems = new();

    const int MaxRefreshPasses = 3;

    readonly UIDrawList _drawList = new();
    readonly List<UICanvas> _canvases = new();
    readonly List<UICanvas> _drawRoots = new();
    readonly List<Selectable> _selectables = new();
    IFontMetrics _fontMetrics = MonospaceFontMetrics.Instance;
    int _canvasSequence;
    int _groupsVersion;
    int _groupsVersionSeen;
    UIPointerInput? _pointer;
    UITweens? _tweens;
    BaseEventData? _keyEvent;
    AxisEventData? _moveEvent;
    GameObject? _selected;
    bool _selecting;

    /// <summary>The system of <paramref name="runtime"/>, created on first use.</summary>
    public static UISystem For(EngineRuntime runtime)
    {
        if (Systems.TryGetValue(runtime, out var existing) && existing.IsAlive)
            return existing;
        var go = new GameObject("UISystem", runtime.Scenes.PersistentScene);
        go.KeepAcrossSceneLoads();
        var system = go.AddComponent<UISystem>();
        Systems.AddOrUpdate(runtime, system);
        return system;
    }

    internal LayoutQueue Layout { get; } = new();
    internal UITweens Tweens => _tweens ??= new UITweens(() => Runtime.Time.RealTime);
    UIPointerInput Pointer => _pointer ??= new UIPointerInput(this);

    /// <summary>Glyph measuring for every text; the backend sets its real fonts here.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set
        {
            var next = value ?? MonospaceFontMetrics.Instance;
            if (ReferenceEquals(next, _fontMetrics))
                return;
            _fontMetrics = next;
            FontMetricsVersion++;
        }
    }

    /// <summary>Grows when the metrics change, so cached text layouts know to measure again.</summary>
    public int FontMetricsVersion { get; private set; }

    /// <summary>Pixels the pointer must move with a button down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a second click on the same object counts as a double click.</summary>
    public double DoubleClickTime { get; set; } = 0.3;

    /// <summary>
    /// The least scale a canvas scaled with the screen is drawn at (0: none): below it the layout's
    /// smallest text would no longer read, so a small window shows less of the reference area instead.
    /// </summary>
    public float MinimumCanvasScale { get; set; }

    /// <summary>
    /// The least width, in layout units, a canvas scaled with the screen spans (0: none): a narrow
    /// (portrait) screen is drawn at a smaller scale so that a row laid out for this width still fits,
    /// down to <see cref="MinimumCanvasScale"/>, which wins.
    /// </summary>
    public float MinimumCanvasWidth { get; set; }

    /// <summary>When false the interface still draws but turns no input into events.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<UICanvas> Canvases => _canvases;

    /// <summary>Walks over the interface's elements so far; a frame where nothing changed adds none.</summary>
    public int WalkCount { get; private set; }

    int _walkedStamp = -1;
    int _walkedWidth = -1, _walkedHeight = -1, _walkedMetrics = -1;

    /// <summary>Layout rebuilds run so far (a measure of how much a change cost).</summary>
    public int LayoutRebuildCount => Layout.RebuildCount;

    /// <summary>The objects under the pointer, deepest first.</summary>
    public IReadOnlyList<GameObject> Hovered => Pointer.Hovered;

    /// <summary>The pointer state of a mouse button as the handlers last saw it.</summary>
    public PointerEventData PointerData(MouseButton button) => Pointer.Data(button);

    protected override void OnUpdate()
    {
        Tweens.Update();
        // The pointer is tested against what the last frame drew; without a backend drawing
        // each frame (headless runs) the interface refreshes here instead.
        if (_drawnFrame != Time.FrameCount - 1)
            Refresh();
        if (_groupsVersionSeen != _groupsVersion)
        {
            _groupsVersionSeen = _groupsVersion;
            for (int i = 0; i < _selectables.Count; i++)
                _selectables[i].OnCanvasGroupChanged();
        }
        if (!InputEnabled)
            return;
        Pointer.Process(Input, Runtime.Screen.Height, Time.RealTime);
        ProcessKeyboard();
    }

    /// <summary>Brings layout and geometry up to date (done each frame; call it to read fresh layout sooner).</summary>
    public void Refresh()
    {
        int width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        // Nothing drawn can have changed: last walk's items and screen copies still hold.
        if (Runtime.InterfaceStamp == _walkedStamp && Layout.Count == 0 && width == _walkedWidth && height == _walkedHeight
            && FontMetricsVersion == _walkedMetrics)
        {
            _refreshedFrame = Time.FrameCount;
            return;
        }
        WalkCount++;
        CollectDrawRoots(width, height);
        for (int pass = 0; pass < MaxRefreshPasses; pass++)
        {
            Layout.RebuildAll();
            Gather(height);
            if (Layout.Count == 0)
                break;
        }
        _refreshedFrame = Time.FrameCount;
        _walkedStamp = Runtime.InterfaceStamp;
        _walkedWidth = width;
        _walkedHeight = height;
        _walkedMetrics = FontMetricsVersion;
    }

    /// <summary>
    /// Lays out what changed and returns this frame's draw list (the same instance every frame;
    /// its <see cref="UIDrawList.Version"/> grows only when its contents were rebuilt).
    /// </summary>
    public UIDrawList BuildDrawList()
    {
        Refresh();
        _drawnFrame = Time.FrameCount;
        int width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        // An unchanged interface keeps last frame's list as it is.
        if (!_changedSinceDraw && _drawList.ScreenWidth == width && _drawList.ScreenHeight == height)
            return _drawList;
        _changedSinceDraw = false;
        _drawList.Clear();
        _drawList.ScreenWidth = width;
        _drawList.ScreenHeight = height;
        for (int i = 0; i < _itemCount; i++)
        {
            ref readonly var item = ref _items[i];
            switch (item.Kind)
            {
                case RenderItemKind.Graphic:
                    item.Graphic!.Emit(_drawList);
                    break;
                case RenderItemKind.PushClip:
                    _drawList.PushClip(item.Clip);
                    break;
                default:
                    _drawList.PopClip();
                    break;
            }
        }
        return _drawList;
    }

    internal void AddCanvas(UICanvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.Sequence = ++_canvasSequence;
        _canvases.Add(canvas);
        Runtime.InterfaceStamp++;
    }

    internal void RemoveCanvas(UICanvas canvas)
    {
        _canvases.Remove(canvas);
        Runtime.InterfaceStamp++;
    }

    internal void GroupsChanged() => _groupsVersion++;

    internal void AddSelectable(Selectable s)
    {
        if (!_selectables.Contains(s))
            _selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s) => _selectables.Remove(s);

    // ---- selection and keyboard ----

    /// <summary>The object that has keyboard focus (the selected control), or null.</summary>
    public GameObject? SelectedObject
    {
        get
        {
            if (_selected is not null && (!_selected.IsAlive || !_selected.ActiveInHierarchy))
                _selected = null;
            return _selected;
        }
    }

    /// <summary>Moves keyboard focus: the old object hears deselect, the new one select.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting)
            return;
        var current = SelectedObject;
        if (go == current)
            return;
        _selecting = true;
        try
        {
            var data = KeyEvent;
            data.ResetUsed();
            UIEvents.Execute(current, data, UIEvents.Deselect);
            _selected = go;
            data.ResetUsed();
            UIEvents.Execute(go, data, UIEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>A press elsewhere than on the selected control's handler takes focus away.</summary>
    internal void DeselectIfSelectionChanged(GameObject? over, BaseEventData data)
    {
        var handler = UIEvents.GetEventHandler<ISelectHandler>(over);
        if (handler != SelectedObject)
            SetSelectedGameObject(null);
    }

    BaseEventData KeyEvent => _keyEvent ??= new BaseEventData(this);

    void ProcessKeyboard()
    {
        var input = Input;
        var selected = SelectedObject;
        var data = KeyEvent;
        data.ResetUsed();
        if (selected is not null)
            UIEvents.Execute(selected, data, UIEvents.UpdateSelected);
        if (data.Used)
            return;

        if (input.GetKeyDown(KeyCode.Tab))
        {
            Navigate(input.Shift ? -1 : 1);
            return;
        }
        if (selected is null)
            return;
        if (input.SubmitDown)
        {
            UIEvents.Execute(selected, data, UIEvents.Submit);
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape))
        {
            UIEvents.Execute(selected, data, UIEvents.Cancel);
            return;
        }
        var direction = input.GetKeyDown(KeyCode.LeftArrow) ? MoveDirection.Left
            : input.GetKeyDown(KeyCode.RightArrow) ? MoveDirection.Right
            : input.GetKeyDown(KeyCode.UpArrow) ? MoveDirection.Up
            : input.GetKeyDown(KeyCode.DownArrow) ? MoveDirection.Down
            : MoveDirection.None;
        if (direction != MoveDirection.None)
        {
            var move = _moveEvent ??= new AxisEventData(this);
            move.ResetUsed();
            move.MoveDirection = direction;
            UIEvents.Execute(selected, move, UIEvents.Move);
        }
    }

    readonly List<Selectable> _tabOrder = new();

    /// <summary>Focus to the next (or previous) control that can take it, in drawing order, wrapping around.</summary>
    public void Navigate(int step)
    {
        _tabOrder.Clear();
        for (int i = 0; i < _drawRoots.Count; i++)
            CollectSelectables(_drawRoots[i].RectTransform, true);
        if (_tabOrder.Count == 0)
            return;
        int current = -1;
        var selected = SelectedObject;
        for (int i = 0; i < _tabOrder.Count; i++)
            if (_tabOrder[i].GameObject == selected)
                current = i;
        int next = current < 0 ? (step > 0 ? 0 : _tabOrder.Count - 1) : ((current + step) % _tabOrder.Count + _tabOrder.Count) % _tabOrder.Count;
        _tabOrder[next].Select();
        _tabOrder.Clear();
    }

    void CollectSelectables(RectTransform rt, bool isRoot)
    {
        if (!isRoot && rt.Canvas is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting))
            return;
        var components = rt.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Selectable { IsActiveAndEnabled: true, Navigation: true } s && s.IsInteractable())
                _tabOrder.Add(s);
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.ActiveInHierarchy && RectTransform.Find(go) is { } child)
                CollectSelectables(child, false);
        }
    }

    // ---- pointer queries ----

    long _refreshedFrame = -1;
    long _drawnFrame = -1;
    long _overFrame = -1;
    Vector2 _overPosition;
    bool _over;

    /// <summary>
    /// Whether a raycast target of the interface is under the mouse now. The world asks this
    /// before acting on a click, so the interface's clicks are not taken twice.
    /// </summary>
    public bool IsPointerOverUI
    {
        get
        {
            var p = Input.MousePosition;
            if (_overFrame != Time.FrameCount || p != _overPosition)
            {
                if (_refreshedFrame < 0)
                    Refresh();
                _overFrame = Time.FrameCount;
                _overPosition = p;
                _over = Raycast(p) is not null;
            }
            return _over;
        }
    }

    /// <summary>A press that began on the interface is still held, or an interface drag is under way.</summary>
    public bool IsPointerCaptured => _pointer?.IsCaptured ?? false;

    /// <summary>The pointer belongs to the interface this frame: over it, or held by a press or drag that began on it.</summary>
    public bool IsPointerConsumed => IsPointerOverUI || IsPointerCaptured;
}
