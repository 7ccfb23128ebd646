using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>Escape closes the settings screen in a scene that has no Escape key of its own; typing in a field keeps the key.</summary>
internal sealed class UISettingsEscape : Component
{
    [RequiredReference] UIWindow _window = null!;

    public void Wire(UIWindow window) => _window = window;

    protected override void OnUpdate()
    {
        if (_window.IsOpen && Input.GetKeyDown(KeyCode.Escape) && !UIManager.IsInputFieldFocused)
            _window.Hide();
    }
}
