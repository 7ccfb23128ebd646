using Client.Core;
using Client.UI;
using Engine;

namespace Client.Login;

/// <summary>
/// The way out of the world: quit the game, go back to character select or change account. A choice
/// closes the menu and asks the server to leave; the countdown window takes over from there.
/// </summary>
internal sealed class UILogoutMenu : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] IntEventChannelSO _logoutDisplayEvent = null!;

    public UIWindow Window => _window;

    public void Wire(UIWindow window, IntEventChannelSO logoutDisplayEvent) => (_window, _logoutDisplayEvent) = (window, logoutDisplayEvent);

    public void HandleChoice(byte type)
    {
        _window.Hide();
        _logoutDisplayEvent.RaiseEvent(type);
    }
}
