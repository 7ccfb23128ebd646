/*
 * Carries the window's input into an InputState once per Poll. The constructor tries to install
 * the event listener, and the result decides for the object's lifetime which of two paths Poll
 * takes: replaying the recorded events or sampling the held state. Both paths translate through
 * the same static key and button tables, built once when the type is first used. Cursor changes,
 * mouse position and wheel are handled alike on either path. Poll needs an open window and belongs
 * before the frame's game code reads the input.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's keyboard, mouse, wheel and typed text into the engine's input state before
/// each frame. Presses, releases and typed characters come from the window's events, each one in
/// order (see <see cref="WindowEvents"/>); where those cannot be listened to, the held state is
/// sampled and the typed characters follow it.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Must stay declared above KeyOfCode: static fields initialise in textual order, and that one
    /// reads this array.
    /// </summary>
    static readonly (KeyCode Engine, KeyboardKey Raylib)[] Keys = BuildKeys();
    /// <summary>
    /// Looks up events by raylib key number. ToDictionary throws on a repeated key, so each raylib
    /// key may appear only once in BuildKeys.
    /// </summary>
    static readonly Dictionary<int, KeyCode> KeyOfCode = Keys.ToDictionary(k => (int)k.Raylib, k => k.Engine);
    /// <summary>
    /// The index is raylib's own button number (0 left, 1 right, 2 middle), used both for event
    /// codes and for the cast in Sample, so the order matters.
    /// </summary>
    static readonly Engine.MouseButton[] Buttons = [Engine.MouseButton.Left, Engine.MouseButton.Right, Engine.MouseButton.Middle];

    readonly bool _events;
    readonly RaylibCursor _cursor = new();

    public RaylibInput(EngineLog log)
    {
        _events = WindowEvents.TryInstall(log);
        if (!_events)
            log.Warning("Input: the window's events cannot be listened to; keys are sampled once a frame, so a quick tap may be missed");
    }

    public void Poll(InputState input)
    {
        // Applied before the mouse position is read, so a lock or unlock the game asked for is
        // already in force.
        _cursor.Apply();
        if (_events)
            TakeEvents(input);
        else
            Sample(input);
        input.SetMousePosition(RL.GetMousePosition());
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            input.AddScroll(wheel);
        // Returns 0 once the queue is empty, which ends the loop.
        for (int cp = RL.GetCharPressed(); cp > 0; cp = RL.GetCharPressed())
        {
            // With events on, TakeEvents has already added these characters; adding them here
            // would type each one twice. The queue is still drained.
            if (!_events)
                AddChar(input, cp);
        }
    }

    static void AddChar(InputState input, int codepoint)
    {
        // A code up to 0xFFFF fits one char; a higher one becomes a surrogate pair, so 0x1F600 is
        // added as D83D DE00. Anything above 0x10FFFF is dropped, since ConvertFromUtf32 would
        // throw.
        if (codepoint <= 0xFFFF)
            input.AddTypedChar((char)codepoint);
        else if (codepoint <= 0x10FFFF)
            input.AddTypedText(char.ConvertFromUtf32(codepoint));
    }

    static void TakeEvents(InputState input)
    {
        var events = WindowEvents.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var (kind, code, down) = events[i];
            // Buttons past the third and keys missing from the table are skipped.
            if (kind == WindowEventKind.MouseButton && code >= 0 && code < Buttons.Length)
                input.SetMouseButton(Buttons[code], down);
            else if (kind == WindowEventKind.Key && KeyOfCode.TryGetValue(code, out var key))
                input.SetKey(key, down);
            else if (kind == WindowEventKind.Char)
                AddChar(input, code);
        }
        // The list is shared and static; left uncleared, the next Poll would replay these events.
        WindowEvents.Clear();
    }

    static void Sample(InputState input)
    {
        foreach (var (engine, raylib) in Keys)
            input.SetKey(engine, RL.IsKeyDown(raylib));
        for (int b = 0; b < Buttons.Length; b++)
            input.SetMouseButton(Buttons[b], RL.IsMouseButtonDown((Raylib_cs.MouseButton)b));
    }

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // Adding i relies on both enums numbering the run consecutively: i = 25 pairs Z with Z.
        // The digit and function key loops rely on the same.
        for (int i = 0; i < 26; i++)
            list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++)
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd),
            (KeyCode.KeypadMinus, KeyboardKey.KpSubtract), (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
            (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.PrintScreen, KeyboardKey.PrintScreen), (KeyCode.Pause, KeyboardKey.Pause),
        ]);
        return list.ToArray();
    }
}
