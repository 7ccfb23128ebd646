using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Keyboard, mouse and touch state of the current frame. The backend (or a test) reports every
/// press and release as it happens; the game reads "held", "pressed this frame" and "released this
/// frame". Positions are in screen pixels with the origin at the top left.
/// </summary>
/// <remarks>
/// Presses and releases are queued and taken in order at the start of a frame, at most one change
/// per key or button each frame: a press and release that both arrive between two frames (a quick
/// tap, a synthetic click) are seen as pressed in one frame and released in the next. That keeps
/// the rule every reader relies on (down, then held, then up, each on its own frame), so the event
/// system turns a tap into pointer down, up and click on the control under the pointer.
/// </remarks>
public sealed class InputState
{
    const int Keys = (int)KeyCode.Count;
    readonly bool[] _keys = new bool[Keys];
    readonly bool[] _keysBefore = new bool[Keys];
    readonly bool[] _buttons = new bool[3];
    readonly bool[] _buttonsBefore = new bool[3];
    readonly bool[] _keysQueued = new bool[Keys];
    readonly bool[] _buttonsQueued = new bool[3];
    readonly Queue<Change> _changes = new();
    readonly HashSet<int> _changedThisFrame = new();
    readonly StringBuilder _typed = new();
    readonly StringBuilder _typedPending = new();
    readonly List<Touch> _touches = new();
    Vector2 _scrollPending;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    Vector2 _mouseBefore;
    Vector2 _mousePending;

    /// <summary>Wheel movement of this frame (Y up is positive).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; private set; } = string.Empty;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The clipboard; the backend syncs it with the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public bool GetKey(KeyCode key) => Index(key) is var i && i >= 0 && _keys[i];
    public bool GetKeyDown(KeyCode key) => Index(key) is var i && i >= 0 && _keys[i] && !_keysBefore[i];
    public bool GetKeyUp(KeyCode key) => Index(key) is var i && i >= 0 && !_keys[i] && _keysBefore[i];

    public bool GetMouseButton(MouseButton b) => _buttons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => _buttons[(int)b] && !_buttonsBefore[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !_buttons[(int)b] && _buttonsBefore[(int)b];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < Keys; i++)
                if (_keys[i] && !_keysBefore[i])
                    return true;
            return false;
        }
    }

    public bool Shift => GetKey(KeyCode.LeftShift) || GetKey(KeyCode.RightShift);
    public bool Control => GetKey(KeyCode.LeftControl) || GetKey(KeyCode.RightControl);
    public bool Alt => GetKey(KeyCode.LeftAlt) || GetKey(KeyCode.RightAlt);

    static int Index(KeyCode key) => key > KeyCode.None && key < KeyCode.Count ? (int)key : -1;

    // Writers: the backend polls into these between frames; tests call them directly.

    /// <summary>Reports that a key went down or up; a report that changes nothing is ignored.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        int i = Index(key);
        if (i < 0 || _keysQueued[i] == down)
            return;
        _keysQueued[i] = down;
        _changes.Enqueue(new Change(i, down));
    }

    /// <summary>Reports that a mouse button went down or up; a report that changes nothing is ignored.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        int b = (int)button;
        if (_buttonsQueued[b] == down)
            return;
        _buttonsQueued[b] = down;
        _changes.Enqueue(new Change(Keys + b, down));
    }

    /// <summary>Presses and releases reported but not yet taken by a frame.</summary>
    public int PendingChanges => _changes.Count;

    public void SetMousePosition(Vector2 position) => _mousePending = position;

    public void AddScroll(Vector2 delta) => _scrollPending += delta;

    public void AddTypedText(string text) => _typedPending.Append(text);

    public void AddTypedChar(char c) => _typedPending.Append(c);

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Makes the state written since the last frame the state of this frame.</summary>
    internal void BeginFrame()
    {
        TakeChanges();
        MouseDelta = _mousePending - _mouseBefore;
        MousePosition = _mousePending;
        _mouseBefore = _mousePending;
        ScrollDelta = _scrollPending;
        _scrollPending = Vector2.Zero;
        if (_typedPending.Length > 0 || _typed.Length > 0)
        {
            _typed.Clear().Append(_typedPending);
            _typedPending.Clear();
            TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
        }
    }

    // In order, until a key or button would change a second time; the rest waits for the next frame.
    void TakeChanges()
    {
        _changedThisFrame.Clear();
        while (_changes.TryPeek(out var change) && _changedThisFrame.Add(change.Slot))
        {
            _changes.Dequeue();
            if (change.Slot < Keys)
                _keys[change.Slot] = change.Down;
            else
                _buttons[change.Slot - Keys] = change.Down;
        }
    }

    readonly record struct Change(int Slot, bool Down);

    /// <summary>Remembers this frame's keys and buttons so the next frame can tell presses from holds.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, Keys);
        Array.Copy(_buttons, _buttonsBefore, 3);
    }
}

public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public interface IClipboard
{
    string Text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}
