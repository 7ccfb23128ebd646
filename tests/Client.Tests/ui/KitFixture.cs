using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>A headless runtime with one screen canvas at 1:1 scale and helpers that drive the pointer and keys through real frames.</summary>
sealed class KitFixture : IDisposable
{
    public KitFixture(int width = 1280, int height = 720)
    {
        Host = HeadlessHost.Create();
        Host.Runtime.Screen.SetSize(width, height);
        Canvas = UIBuilder.Canvas(Host.Scenes.ActiveScene, "Canvas", referenceResolution: new Vector2(width, height));
        UI = UISystem.For(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public UISystem UI { get; }
    public UIBuilder Canvas { get; }
    public InputState Input => Host.Input;

    public T Channel<T>(string name) where T : ScriptableAsset, new() => Host.Channel<T>(name);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Click(float x, float y)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Step();
        Input.SetMouseButton(MouseButton.Left, true);
        Step();
        Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Clicks the middle of an element as it is on screen now.</summary>
    public void Click(RectTransform element)
    {
        UI.Refresh();
        var r = element.WorldRect;
        Click(r.X + r.Width / 2, Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    public void Key(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Scroll(float x, float y, float wheel)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Input.AddScroll(new Vector2(0, wheel));
        Step();
    }

    public void Dispose() => Host.Dispose();
}
