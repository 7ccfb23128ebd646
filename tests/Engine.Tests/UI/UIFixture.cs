/*
 * Gives UI tests a headless host with a canvas, ways to place elements on it and ways to send it
 * input. The constructor sets the screen size before it adds the canvas, and Dispose ends the
 * host, so a test holds the fixture in a using. Element does the placing for Add and Panel. The
 * input helpers report a change to Host.Input and then step, so the change has had a frame when
 * they return; Chord leaves its last release for the next step.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with one screen canvas at 1:1 scale, and helpers that drive the mouse and keyboard through real frames.</summary>
sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 800, int height = 600)
    {
        Host = HeadlessHost.Create();
        Host.Runtime.Screen.SetSize(width, height);
        var go = Host.CreateObject("Canvas");
        Canvas = go.AddComponent<UICanvas>();
        UI = UISystem.For(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public UISystem UI { get; }
    public UICanvas Canvas { get; }
    public InputState Input => Host.Input;
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>An element placed by its top-left corner and size in window pixels (top-left origin), as a test reads a screen.</summary>
    public RectTransform Element(string name, float x, float y, float w, float h, RectTransform? parent = null)
    {
        var go = Host.CreateObject(name);
        go.Transform.SetParent((parent ?? Root).Transform);
        var rt = RectTransform.Of(go);
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(w, h);
        // The anchor is the parent's top-left corner and y grows upwards there, so a distance down
        // the screen is negated: 50 pixels down becomes -50.
        rt.AnchoredPosition = new Vector2(x, -y);
        return rt;
    }

    public T Add<T>(string name, float x, float y, float w, float h, RectTransform? parent = null, Action<T>? configure = null) where T : Component, new() =>
        Element(name, x, y, w, h, parent).GameObject.AddComponent(configure);

    public Image Panel(string name, float x, float y, float w, float h, RectTransform? parent = null) =>
        Add<Image>(name, x, y, w, h, parent, i => i.Sprite = UISprites.White);

    public void Step(int frames = 1) => Host.Step(frames);

    public void MoveTo(float x, float y)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Step();
    }

    public void Down(MouseButton b = MouseButton.Left)
    {
        Input.SetMouseButton(b, true);
        Step();
    }

    public void Up(MouseButton b = MouseButton.Left)
    {
        Input.SetMouseButton(b, false);
        Step();
    }

    /// <summary>
    /// Takes three frames, for the move, the press and the release, so the pointer is in place
    /// before the button goes down.
    /// </summary>
    public void Click(float x, float y, MouseButton b = MouseButton.Left)
    {
        MoveTo(x, y);
        Down(b);
        Up(b);
    }

    /// <summary>Presses at one point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        MoveTo(from.X, from.Y);
        Down();
        for (int i = 1; i <= steps; i++)
        {
            // The fraction ends at exactly 1, so the last move lands on the target: four steps
            // give 0.25, 0.5, 0.75 and 1. Without the cast, integer division would give 0 until
            // the last step.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
        Up();
    }

    public void Key(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Chord(KeyCode modifier, KeyCode key)
    {
        // The modifier is reported without a step of its own, ahead of the key, and is still held
        // while Key runs its two frames.
        Input.SetKey(modifier, true);
        Key(key);
        Input.SetKey(modifier, false);
    }

    public void Type(string text)
    {
        // Sends characters only, with no key presses or releases.
        Input.AddTypedText(text);
        Step();
    }

    public void Scroll(float x, float y, float wheel)
    {
        // Pointer and wheel are reported before the same frame, so the scroll goes to what lies
        // under the new position. A negative wheel value moves a list towards its end.
        Input.SetMousePosition(new Vector2(x, y));
        Input.AddScroll(new Vector2(0, wheel));
        Step();
    }

    public void Dispose() => Host.Dispose();
}
