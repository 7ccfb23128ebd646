using Engine;

namespace Client.Core;

/// <summary>Alt+Enter, the key players know for it, switches between a window and full screen as the settings' switch does.</summary>
internal sealed class WindowModeKey : Component
{
    protected override void OnUpdate()
    {
        var input = Input;
        if (input.GetKeyDown(KeyCode.Return) && (input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt)))
            WindowModeSetting.Switch(Runtime.Screen, windowed: Runtime.Screen.FullScreen);
    }
}
