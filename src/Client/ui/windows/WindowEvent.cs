/*
 * Turns events from two optional channels into Show and Hide calls on one window, subscribed from
 * creation to destruction; channels must be set before OnCreated.
 */
using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>Lets shared channels show, hide and toggle a window that does not know them.</summary>
internal sealed class WindowEvent : Component
{
    internal UIWindow? _window;
    internal BoolEventChannelSO? _windowToggleEvent;
    internal VoidEventChannelSO? _windowDisplayEvent;

    protected override void OnCreated()
    {
        // A window assigned beforehand wins over one on the same object; with neither, the
        // handlers do nothing.
        _window ??= GameObject.GetComponent<UIWindow>();
        if (_windowToggleEvent is not null)
            _windowToggleEvent.OnEventRaised += HandleToggle;
        if (_windowDisplayEvent is not null)
            _windowDisplayEvent.OnEventRaised += HandleDisplay;
    }

    protected override void OnDestroyed()
    {
        if (_windowToggleEvent is not null)
            _windowToggleEvent.OnEventRaised -= HandleToggle;
        if (_windowDisplayEvent is not null)
            _windowDisplayEvent.OnEventRaised -= HandleDisplay;
    }

    public void HandleToggle(bool show)
    {
        // A repeated true while open stops here, whereas HandleDisplay calls Show even then.
        if (_window is null || show == _window.IsOpen)
            return;
        if (show)
            _window.Show();
        else
            _window.Hide();
    }

    public void HandleDisplay() => _window?.Show();
}
