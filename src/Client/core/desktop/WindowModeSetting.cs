using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>The settings-screen toggle between a window (on) and full screen, recorded in "Settings.ini".</summary>
internal sealed class WindowModeSetting : Component
{
    internal Toggle? _toggle;

    protected override void OnCreated()
    {
        if (_toggle is null)
            return;
        _toggle.IsOn = !Runtime.Screen.FullScreen;
        _toggle.OnValueChanged.AddListener(HandleChanged);
    }

    void HandleChanged(bool windowed) => Switch(Runtime.Screen, windowed);

    /// <summary>Puts the screen in a window (true) or full screen and records the choice.</summary>
    internal static void Switch(Screen screen, bool windowed)
    {
        // The screen changes only when the choice differs from what it shows; the size stays.
        if (windowed == screen.FullScreen)
            screen.FullScreen = !windowed;
        IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, windowed ? "1" : "0");
    }
}
