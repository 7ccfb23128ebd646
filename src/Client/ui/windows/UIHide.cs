using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows one set of canvas groups and hides another from a bool channel (true shows the first set).</summary>
internal sealed class UIHide : Component
{
    internal BoolEventChannelSO? _stateEvent;
    internal List<CanvasGroup?> _canvasGroups = [];
    internal List<CanvasGroup?> _canvasHideGroups = [];

    protected override void OnEnabled()
    {
        if (_stateEvent is not null)
            _stateEvent.OnEventRaised += SetState;
        SetState(true);
    }

    protected override void OnDisabled()
    {
        if (_stateEvent is not null)
            _stateEvent.OnEventRaised -= SetState;
    }

    public void SetState(bool state)
    {
        foreach (var group in _canvasGroups)
            MyUtil.SetCanvasGroup(group, state, false);
        foreach (var group in _canvasHideGroups)
            MyUtil.SetCanvasGroup(group, !state, false);
    }
}
