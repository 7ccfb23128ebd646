using System.Globalization;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The settings screen: its widgets store and announce each change themselves; the screen keeps the
/// window-mode switch in step with the screen (Alt+Enter may have changed it while it was closed) and
/// runs the resolution list, whose choice sizes the window and is recorded in "Settings.ini".
/// </summary>
internal sealed class UISettings : UIWindow
{
    /// <summary>The window sizes offered, smallest first; the window's own size joins them when it is another one.</summary>
    internal static readonly (int Width, int Height)[] Resolutions =
        [(1024, 600), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    [RequiredReference] Toggle _windowModeToggle = null!;
    [RequiredReference] UISelectFieldScroll _resolutionField = null!;
    [RequiredReference] IntEventChannelSO _fpsEvent = null!;

    readonly List<(int Width, int Height)> _offered = new();

    /// <summary>The screen's controls exist only after the window itself: it listens to them from here.</summary>
    public void Wire(Toggle windowModeToggle, UISelectFieldScroll resolutionField, IntEventChannelSO fpsEvent)
    {
        (_windowModeToggle, _resolutionField, _fpsEvent) = (windowModeToggle, resolutionField, fpsEvent);
        _resolutionField.onSelectElementEvent.AddListener(HandleResolution);
        _fpsEvent.OnEventRaised += HandleFps;
    }

    protected override void OnDestroyed()
    {
        _resolutionField?.onSelectElementEvent.RemoveListener(HandleResolution);
        if (_fpsEvent is not null)
            _fpsEvent.OnEventRaised -= HandleFps;
        base.OnDestroyed();
    }

    public override void Show()
    {
        _windowModeToggle.SetIsOnWithoutNotify(!Runtime.Screen.FullScreen);
        FillResolutions();
        base.Show();
    }

    void FillResolutions()
    {
        var current = DesktopSettings.Resolution ?? (Runtime.Screen.Width, Runtime.Screen.Height);
        _offered.Clear();
        _offered.AddRange(Resolutions);
        if (!_offered.Contains(current))
        {
            _offered.Add(current);
            _offered.Sort();
        }
        _resolutionField.Clear(true);
        foreach (var (w, h) in _offered)
            _resolutionField.AddElement(Label(w, h));
        _resolutionField.SelectElement(_offered.IndexOf(current), false);
    }

    internal static string Label(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width} x {height}");

    void HandleResolution(int index)
    {
        if (index < 0 || index >= _offered.Count)
            return;
        var (width, height) = _offered[index];
        // Recorded first, so that the choice holds even when the window system refuses the size now.
        DesktopSettings.SetResolution(width, height);
        if (!Runtime.Screen.FullScreen)
            Runtime.Screen.RequestSize(width, height);
    }

    // A rate chosen here is the player's latest word: a fixed rate in the file would override it at the next start.
    void HandleFps(int _) => DesktopSettings.ForgetFps();
}
