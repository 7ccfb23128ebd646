using Engine;

namespace Client.Core;

/// <summary>Alt+Enter, the key players know for it, switches between a window and full screen as the settings' switch does.</summary>
internal sealed class WindowModeKey : Component
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Return) && Input.Alt)
            WindowModeSetting.Switch(Runtime.Screen, windowed: Runtime.Screen.FullScreen);
    }
}
