using Client.Core;
using Engine.UI;

namespace Client.UI;

// The registry of windows by id and the focus stack of open windows. Both are shared by every
// window of the running scene; windows leave them when they are destroyed.
public partial class UIWindow
{
    // What one run of the client keeps; it lives in the run's context, so a run that ends without
    // destroying its scene (a test host) cannot hand its windows to the next.
    sealed class State
    {
        public readonly List<UIWindow> ActiveWindows = new();
        public readonly List<UIWindow> OpenParts = new();
        public readonly Dictionary<WindowId, UIWindow> Windows = new();
        public Action? OnBringToFront;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Raised when a window comes to the front; open drop-down lists close on it.</summary>
    public static event Action? OnBringToFront { add => S.OnBringToFront += value; remove => S.OnBringToFront -= value; }

    /// <summary>The top of the focus stack, or null.</summary>
    public static UIWindow? FocusedWindow => S.ActiveWindows is { Count: > 0 } active ? active[^1] : null;

    /// <summary>The focus stack, bottom first.</summary>
    public static IReadOnlyList<UIWindow> ActiveWindows => S.ActiveWindows;

    /// <summary>True when any registered window is shown; unregistered windows do not count.</summary>
    public static bool IsWindowOpen()
    {
        foreach (var window in S.Windows.Values)
            if (window.IsOpen)
                return true;
        return false;
    }

    public static bool IsWindowOpen(WindowId id) => S.Windows.TryGetValue(id, out var window) && window.IsOpen;

    public static UIWindow? GetWindow(WindowId id) => S.Windows.GetValueOrDefault(id);

    /// <summary>Shows the registered window unless it is already shown.</summary>
    public static void Open(WindowId id)
    {
        if (S.Windows.TryGetValue(id, out var window) && !window.IsOpen)
            window.Show();
    }

    void RegisterWindow()
    {
        if (S.Windows.TryAdd(_windowId, this))
            return;
        // The first window keeps the id; this one stays out of the registry.
        Runtime.ReportException(new ArgumentException($"A window is already registered under {_windowId}."), $"UIWindow on '{GameObject.Name}'");
    }

    void UnregisterWindow()
    {
        // A window that was refused registration must not take the first window's entry with it.
        var windows = S.Windows;
        if (windows.TryGetValue(_windowId, out var registered) && registered == this)
            windows.Remove(_windowId);
    }

    /// <summary>Makes this the focused window and draws it above its siblings.</summary>
    public virtual void Focus()
    {
        if (m_IsFocused)
            return;
        m_IsFocused = true;
        OnBeforeFocusWindow();
        BringToFront();
    }

    void OnBeforeFocusWindow()
    {
        var active = S.ActiveWindows;
        active.Remove(this);
        if (active.Count > 0)
            active[^1].m_IsFocused = false;
        active.Add(this);
    }

    void BringToFront()
    {
        if (m_FocusAllowReparent && NearestCanvas() is { } canvas && canvas.GameObject != GameObject)
            Transform.SetParent(canvas.Transform, true);
        Transform.SetAsLastSibling();
        S.OnBringToFront?.Invoke();
    }

    UICanvas? NearestCanvas()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UICanvas>() is { IsDestroyed: false } canvas)
                return canvas;
        return null;
    }

    /// <summary>Leaves the focus stack; a focused window hands the focus to the one below it.</summary>
    void OnCloseWindow()
    {
        var active = S.ActiveWindows;
        if (!active.Remove(this))
            return;
        if (!m_IsFocused)
            return;
        m_IsFocused = false;
        if (active.Count > 0)
            active[^1].Focus();
    }
}
