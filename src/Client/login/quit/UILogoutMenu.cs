using Client.Core;
using Client.UI;
using Engine;

namespace Client.Login;

/// <summary>
/// The way out of the world: another channel, the settings screen, quit the game, go back to character select or change
/// account. A choice closes the menu; the channel window, or for leaving the server's countdown,
/// takes over from there.
/// </summary>
internal sealed class UILogoutMenu : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] IntEventChannelSO _logoutDisplayEvent = null!;
    [RequiredReference] VoidEventChannelSO _channelWindowDisplayEvent = null!;
    [RequiredReference] VoidEventChannelSO _settingsDisplayEvent = null!;

    public UIWindow Window => _window;

    public void Wire(UIWindow window, IntEventChannelSO logoutDisplayEvent, VoidEventChannelSO channelWindowDisplayEvent,
        VoidEventChannelSO settingsDisplayEvent) =>
        (_window, _logoutDisplayEvent, _channelWindowDisplayEvent, _settingsDisplayEvent) =
        (window, logoutDisplayEvent, channelWindowDisplayEvent, settingsDisplayEvent);

    public void HandleSettings()
    {
        _window.Hide();
        _settingsDisplayEvent.RaiseEvent();
    }

    public void HandleChannel()
    {
        _window.Hide();
        _channelWindowDisplayEvent.RaiseEvent();
    }

    public void HandleChoice(byte type)
    {
        _window.Hide();
        _logoutDisplayEvent.RaiseEvent(type);
    }
}
