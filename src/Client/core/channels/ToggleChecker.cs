using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>Makes a toggle one-way: once switched on it cannot be switched off by clicking it again
/// (a tab of a group). The state at creation is left as it is.</summary>
internal sealed class ToggleChecker : Component
{
    internal Toggle? toggle;

    protected override void OnCreated() => toggle?.OnValueChanged.AddListener(HandleOnValueChange);

    public void HandleOnValueChange(bool isOn)
    {
        if (toggle is not null)
            toggle.Interactable = !isOn;
    }

    // Every listener goes, also those added by others: the toggle goes with this component.
    protected override void OnDestroyed() => toggle?.OnValueChanged.RemoveAllListeners();
}
