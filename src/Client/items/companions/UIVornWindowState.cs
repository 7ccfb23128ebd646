/*
 * Passes each value raised on the wired bool channel to the window's Toggle, from OnCreated until
 * OnDestroyed. Wire has to come first, because OnCreated subscribes to the channel it stores.
 */
using Client.Core;
using Client.UI;
using Engine;

namespace Client.Items;

/// <summary>Opens and closes the companion window as the companion state channel says.</summary>
internal sealed class UIVornWindowState : Component
{
    [RequiredReference] BoolEventChannelSO _stateEvent = null!;
    [RequiredReference] UIWindow _window = null!;

    public void Wire(BoolEventChannelSO state, UIWindow window)
    {
        _stateEvent = state;
        _window = window;
    }

    protected override void OnCreated() => _stateEvent.OnEventRaised += HandleState;

    protected override void OnDestroyed() => _stateEvent.OnEventRaised -= HandleState;

    void HandleState(bool show) => _window.Toggle(show);
}
