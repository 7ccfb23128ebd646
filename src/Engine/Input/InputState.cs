using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Keyboard, mouse and touch state of the current frame. The backend (or a test) reports every
/// press, release and typed character as it happens; the game reads "held", "pressed this frame",
/// "released this frame" and the text typed this frame. Positions are in screen pixels with the
/// origin at the top left.
/// </summary>
/// <remarks>
/// Presses, releases and typed text wait in one queue, in the order they happened, and a frame takes
/// them from its front. A frame takes at most one change per key or button: a press and release that
/// both arrive between two frames (a quick tap, a synthetic click) are seen as pressed in one frame
/// and released in the next, so every reader sees down, then held, then up, each on its own frame.
/// Readers take a frame's presses before its text (a text field applies Backspace, then inserts), so
/// a frame never holds text typed before a press that is no typing (an edit key, Tab, Escape, a
/// modifier, a button), nor such a press before text: the rest waits for the next frame. The press
/// and release of a key that typed a character stay in order among themselves but never hold up the
/// text behind them, so fast typing is not slowed to one key per frame.
/// </remarks>
public sealed class InputState
{
    const int Keys = (int)KeyCode.Count;
    const int Slots = Keys + 3;
    readonly bool[] _keys = new bool[Keys];
    readonly bool[] _keysBefore = new bool[Keys];
    readonly bool[] _buttons = new bool[3];
    readonly bool[] _buttonsBefore = new bool[3];
    readonly bool[] _queued = new bool[Slots];
    readonly bool[] _typedWithLastPress = new bool[Slots];
    readonly List<Change> _changes = new();
    // The queue as this frame found it, and its length once taken from, for HoldFrame.
    readonly List<Change> _changesBeforeTake = new();
    int _changesAfterTake;
    readonly bool[] _changedThisFrame = new bool[Slots];
    readonly StringBuilder _typed = new();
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

    /// <summary>Enter or the keypad's Enter went down this frame without Alt: the key that accepts a
    /// form, a pop-up or a chat line. Alt+Enter belongs to the window (full screen), never to them.</summary>
    public bool SubmitDown => (GetKeyDown(KeyCode.Return) || GetKeyDown(KeyCode.KeypadEnter)) && !Alt;

    static int Index(KeyCode key) => key > KeyCode.None && key < KeyCode.Count ? (int)key : -1;

    // Writers: the backend polls into these between frames; tests call them directly.

    /// <summary>Reports that a key went down or up; a report that changes nothing is ignored.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        int i = Index(key);
        if (i >= 0)
            Enqueue(i, down);
    }

    /// <summary>Reports that a mouse button went down or up; a report that changes nothing is ignored.</summary>
    public void SetMouseButton(MouseButton button, bool down) => Enqueue(Keys + (int)button, down);

    void Enqueue(int slot, bool down)
    {
        if (_queued[slot] == down)
            return;
        _queued[slot] = down;
        if (down)
            _typedWithLastPress[slot] = false;
        // A release belongs with its press: it is typing when the press typed.
        _changes.Add(new Change(slot, down, null, !down && _typedWithLastPress[slot]));
    }

    /// <summary>Presses, releases and typed text reported but not yet taken by a frame.</summary>
    public int PendingChanges => _changes.Count;

    public void SetMousePosition(Vector2 position) => _mousePending = position;

    public void AddScroll(Vector2 delta) => _scrollPending += delta;

    /// <summary>Reports typed text, after the press that typed it.</summary>
    public void AddTypedText(string text)
    {
        if (text.Length == 0)
            return;
        // The window reports a character right after the key press that typed it.
        if (_changes.Count > 0 && _changes[^1] is { Text: null, Down: true, Slot: < Keys } press)
        {
            _changes[^1] = press with { Typing = true };
            _typedWithLastPress[press.Slot] = true;
        }
        _changes.Add(new Change(-1, false, text, true));
    }

    public void AddTypedChar(char c) => AddTypedText(c.ToString());

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Makes the state written since the last frame the state of this frame.</summary>
    internal void BeginFrame()
    {
        _changesBeforeTake.Clear();
        _changesBeforeTake.AddRange(_changes);
        TakeChanges();
        _changesAfterTake = _changes.Count;
        _mouseHeld = _mouseBefore;
        MouseDelta = _mousePending - _mouseBefore;
        MousePosition = _mousePending;
        _mouseBefore = _mousePending;
        ScrollDelta = _scrollPending;
        _scrollPending = Vector2.Zero;
    }

    // In order from the front (see the remarks); a typing key's change that must wait is left in
    // place, and with it every later change of that key.
    void TakeChanges()
    {
        Array.Clear(_changedThisFrame);
        _typed.Clear();
        bool pressTaken = false;
        int kept = 0, at = 0;
        for (; at < _changes.Count; at++)
        {
            var change = _changes[at];
            if (change.Text is { } text)
            {
                if (pressTaken)
                    break;
                _typed.Append(text);
                continue;
            }
            bool again = _changedThisFrame[change.Slot];
            _changedThisFrame[change.Slot] = true;
            if (again && change.Typing)
            {
                _changes[kept++] = change;
                continue;
            }
            if (again || (change.Down && !change.Typing && _typed.Length > 0))
                break;
            pressTaken |= change.Down && !change.Typing;
            if (change.Slot < Keys)
                _keys[change.Slot] = change.Down;
            else
                _buttons[change.Slot - Keys] = change.Down;
        }
        // What waits: the typing changes left in place, then everything from where taking stopped.
        for (; at < _changes.Count; at++)
            _changes[kept++] = _changes[at];
        _changes.RemoveRange(kept, _changes.Count - kept);
        TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }

    /// <summary>A press or release of a slot (keys, then the mouse buttons), or typed text (slot -1);
    /// typing marks a press that typed text, its release, and the text.</summary>
    readonly record struct Change(int Slot, bool Down, string? Text, bool Typing);

    Vector2 _mouseHeld;

    /// <summary>
    /// Puts back what <see cref="BeginFrame"/> took, for a frame that turned out to run no component (one
    /// that began a scene build in steps): the keys, buttons, text and wheel wait for the next frame
    /// that takes them, as if this one had never begun.
    /// </summary>
    internal void HoldFrame()
    {
        // Reports made since this frame began stay behind what it had found.
        _changesBeforeTake.AddRange(CollectionsMarshal.AsSpan(_changes)[_changesAfterTake..]);
        _changes.Clear();
        _changes.AddRange(_changesBeforeTake);
        _changesBeforeTake.Clear();
        Array.Copy(_keysBefore, _keys, Keys);
        Array.Copy(_buttonsBefore, _buttons, 3);
        TypedText = string.Empty;
        _scrollPending += ScrollDelta;
        ScrollDelta = Vector2.Zero;
        _mouseBefore = _mouseHeld;
        MouseDelta = Vector2.Zero;
    }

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
