/*
 * Polls the mouse on each Process call and derives events by comparing it with state kept from
 * earlier calls. One raycast serves the whole call; each button then goes through Press, Release
 * and DragStep, with hover updated once along the way, and scroll is sent last. The reused
 * PointerEventData of each button carries its press, click and drag state between calls. The order
 * matters: Press picks the drag target that DragStep reads, and Release clears it.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the mouse of <see cref="InputState"/> into interface events: enter and exit along the
/// hovered chain, down, up and click (with click counts) per button, drag with a threshold,
/// drop and scroll.
/// </summary>
internal sealed class UIPointerInput
{
    readonly UISystem _ui;
    readonly PointerEventData[] _buttons;
    /// <summary>
    /// Set by where the press began and held until release, even if the pointer leaves the
    /// interface meanwhile.
    /// </summary>
    readonly bool[] _pressedOverUI = new bool[3];
    readonly List<GameObject> _hovered = new();
    Vector2 _lastPosition;
    /// <summary>
    /// Without this the first call would report a jump from (0, 0) as movement.
    /// </summary>
    bool _hasLastPosition;

    public UIPointerInput(UISystem ui)
    {
        _ui = ui;
        _buttons = new PointerEventData[3];
        for (int i = 0; i < 3; i++)
            _buttons[i] = new PointerEventData(ui) { Button = (MouseButton)i };
    }

    public IReadOnlyList<GameObject> Hovered => _hovered;

    public PointerEventData Data(MouseButton button) => _buttons[(int)button];

    /// <summary>A press that began over the interface is still held, or an interface drag is under way.</summary>
    public bool IsCaptured
    {
        get
        {
            for (int i = 0; i < 3; i++)
                if (_pressedOverUI[i] || _buttons[i].Dragging)
                    return true;
            return false;
        }
    }

    public void Process(InputState input, int screenHeight, double now)
    {
        var screen = input.MousePosition;
        // Flips y to a bottom-left origin: at height 1080, a mouse y of 100 becomes 980. The
        // raycast takes the unflipped point.
        var position = new Vector2(screen.X, screenHeight - screen.Y);
        var delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasLastPosition = true;

        var hit = _ui.Raycast(screen);
        var over = hit?.GameObject;

        for (int b = 0; b < 3; b++)
        {
            var data = _buttons[b];
            // Cleared once per button and call, so a Use in one event is still visible to later
            // events of the same call.
            data.ResetUsed();
            data.Position = position;
            data.ScreenPosition = screen;
            data.Delta = delta;
            data.ScrollDelta = Vector2.Zero;
            data.PointerCurrentRaycast = hit;

            var button = (MouseButton)b;
            // Press comes before Release, so a button that went down and up within one frame can
            // still click.
            if (input.GetMouseButtonDown(button))
                Press(data, hit, over, now);
            if (input.GetMouseButtonUp(button))
                Release(data, over);
            // Hover is the same for every button; using one slot keeps enter and exit from being
            // sent three times.
            if (b == 0)
                UpdateHover(data, over);
            if (input.GetMouseButton(button))
                DragStep(data);
        }

        var scroll = input.ScrollDelta;
        if (scroll != Vector2.Zero && over is not null)
        {
            var data = _buttons[0];
            data.ScrollDelta = scroll;
            UIEvents.ExecuteHierarchy(over, data, UIEvents.Scroll);
        }
    }

    void Press(PointerEventData data, Graphic? hit, GameObject? over, double now)
    {
        _pressedOverUI[(int)data.Button] = over is not null;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        // Restored on each press; an InitializePotentialDrag handler can then switch it off for
        // this press.
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;

        // Done before PointerDown, so a control that selects itself in its down handler keeps the
        // focus.
        _ui.DeselectIfSelectionChanged(over, data);

        // Without a down handler, the nearest click handler takes the press, so Release has an
        // object to match.
        var pressed = UIEvents.ExecuteHierarchy(over, data, UIEvents.PointerDown)
            ?? UIEvents.GetEventHandler<IPointerClickHandler>(over);
        // Measured from press to press: with a limit of 0.3, presses on one object at 1.0, 1.2 and
        // 1.6 count 1, 2 and 1.
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < _ui.DoubleClickTime)
            data.ClickCount++;
        else
            data.ClickCount = 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;

        data.PointerDrag = UIEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
            UIEvents.Execute(data.PointerDrag, data, UIEvents.InitializePotentialDrag);
    }

    void Release(PointerEventData data, GameObject? over)
    {
        _pressedOverUI[(int)data.Button] = false;
        UIEvents.Execute(data.PointerPress, data, UIEvents.PointerUp);

        // A click needs the release to resolve to the pressed object; releasing over another child
        // of it still counts.
        var clickHandler = UIEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            UIEvents.Execute(data.PointerPress, data, UIEvents.PointerClick);
        // Drop goes out before EndDrag, while PointerDrag still names what was dragged.
        if (data.PointerDrag is not null && data.Dragging)
            UIEvents.ExecuteHierarchy(over, data, UIEvents.Drop);

        data.EligibleForClick = false;
        data.LastPress = data.PointerPress ?? data.LastPress;
        data.PointerPress = null;
        data.RawPointerPress = null;

        if (data.PointerDrag is not null && data.Dragging)
            UIEvents.Execute(data.PointerDrag, data, UIEvents.EndDrag);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    void DragStep(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.PointerDrag.IsAlive)
            return;
        if (!data.Dragging)
        {
            float threshold = _ui.DragThreshold;
            // Compares squares to avoid a root: with a threshold of 10, a move of (6, 8) gives 100
            // and begins the drag.
            bool far = !data.UseDragThreshold || (data.Position - data.PressPosition).LengthSquared() >= threshold * threshold;
            // Press zeroes Delta, so even without a threshold a drag waits for movement in a later
            // frame.
            if (!far || !data.IsPointerMoving)
                return;
            UIEvents.Execute(data.PointerDrag, data, UIEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.IsPointerMoving)
            return;
        // Once a drag begins elsewhere than the pressed object, the press is over and cannot click.
        if (data.PointerPress != data.PointerDrag)
        {
            // Clearing PointerPress afterwards keeps Release from sending PointerUp a second time.
            UIEvents.Execute(data.PointerPress, data, UIEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        UIEvents.Execute(data.PointerDrag, data, UIEvents.Drag);
    }

    /// <summary>Exit for the objects the pointer left, enter for those it reached, below their common ancestor.</summary>
    void UpdateHover(PointerEventData data, GameObject? over)
    {
        var previous = data.PointerEnter;
        if (previous == over && (over is null || over.IsAlive))
            return;
        if (over is null || previous is null || !previous.IsAlive)
        {
            // Empties the chain and PointerEnter, so the common root below is null and the whole
            // new chain is entered.
            ExitAll(data);
            if (over is null)
                return;
        }

        var common = CommonRoot(data.PointerEnter, over);
        // Moving from Label in Button in Panel to Icon in Panel exits Label and Button, keeps
        // Panel and enters Icon. The index advances only past kept entries, because removal shifts
        // the rest down.
        for (int i = 0; i < _hovered.Count;)
        {
            var go = _hovered[i];
            if (common is not null && IsAncestorOrSelf(go, common))
            {
                i++;
                continue;
            }
            _hovered.RemoveAt(i);
            UIEvents.Execute(go, data, UIEvents.PointerExit);
        }

        data.PointerEnter = over;
        int insertAt = 0;
        // Inserting from the front keeps the list deepest first, ahead of the shared ancestors
        // that stayed.
        for (var t = over.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            _hovered.Insert(insertAt++, t.GameObject);
            UIEvents.Execute(t.GameObject, data, UIEvents.PointerEnter);
        }
    }

    void ExitAll(PointerEventData data)
    {
        for (int i = 0; i < _hovered.Count; i++)
            UIEvents.Execute(_hovered[i], data, UIEvents.PointerExit);
        _hovered.Clear();
        data.PointerEnter = null;
    }

    static bool IsAncestorOrSelf(GameObject candidate, GameObject of)
    {
        for (var t = of.Transform; t is not null; t = t.Parent)
            if (t.GameObject == candidate)
                return true;
        return false;
    }

    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
            return null;
        // Climbing from a, the first match is the deepest shared object, possibly a or b itself;
        // separate roots give null.
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
                if (ta == tb)
                    return ta.GameObject;
        return null;
    }
}
