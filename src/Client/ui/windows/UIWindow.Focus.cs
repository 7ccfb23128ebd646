using Engine.UI;

namespace Client.UI;

// The registry of windows by id and the focus stack of open windows. Both are shared by every
// window of the running scene; windows leave them when they are destroyed.
public partial class UIWindow
{
    static readonly List<UIWindow> _activeWindows = new();
    static readonly Dictionary<WindowId, UIWindow> _windows = new();

    // A run that ends without destroying its scene (a test host) must not hand its windows to the next.
    static UIWindow() => Client.Core.ClientState.Register(typeof(UIWindow), ResetRegistry);

    internal static void ResetRegistry()
    {
        _activeWindows.Clear();
        _windows.Clear();
    }

    /// <summary>Raised when a window comes to the front; open drop-down lists close on it.</summary>
    public static event Action? OnBringToFront;

    /// <summary>The top of the focus stack, or null.</summary>
    public static UIWindow? FocusedWindow => _activeWindows.Count > 0 ? _activeWindows[^1] : null;

    /// <summary>The focus stack, bottom first.</summary>
    public static IReadOnlyList<UIWindow> ActiveWindows => _activeWindows;

    /// <summary>True when any registered window is shown; unregistered windows do not count.</summary>
    public static bool IsWindowOpen()
    {
        foreach (var window in _windows.Values)
            if (window.IsOpen)
                return true;
        return false;
    }

    public static bool IsWindowOpen(WindowId id) => _windows.TryGetValue(id, out var window) && window.IsOpen;

    public static UIWindow? GetWindow(WindowId id) => _windows.GetValueOrDefault(id);

    /// <summary>Shows the registered window unless it is already shown.</summary>
    public static void Open(WindowId id)
    {
        if (_windows.TryGetValue(id, out var window) && !window.IsOpen)
            window.Show();
    }

    void RegisterWindow()
    {
        if (_windows.TryAdd(_windowId, this))
            return;
        // The first window keeps the id; this one stays out of the registry.
        Runtime.ReportException(new ArgumentException($"A window is already registered under {_windowId}."), $"UIWindow on '{GameObject.Name}'");
    }

    void UnregisterWindow()
    {
        // A window that was refused registration must not take the first window's entry with it.
        if (_windows.TryGetValue(_windowId, out var registered) && registered == this)
            _windows.Remove(_windowId);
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
        _activeWindows.Remove(this);
        if (_activeWindows.Count > 0)
            _activeWindows[^1].m_IsFocused = false;
        _activeWindows.Add(this);
    }

    void BringToFront()
    {
        if (m_FocusAllowReparent && NearestCanvas() is { } canvas && canvas.GameObject != GameObject)
            Transform.SetParent(canvas.Transform, true);
        Transform.SetAsLastSibling();
        OnBringToFront?.Invoke();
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
        if (!_activeWindows.Remove(this))
            return;
        if (!m_IsFocused)
            return;
        m_IsFocused = false;
        if (_activeWindows.Count > 0)
            _activeWindows[^1].Focus();
    }
}
