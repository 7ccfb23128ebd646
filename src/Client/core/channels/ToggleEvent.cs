using Engine;

namespace Client.Core;

/// <summary>Flips its own object's active flag on every raise of its channel.</summary>
internal sealed class ToggleEvent : Component
{
    public VoidEventChannelSO? toggleEvent;

    protected override void OnCreated()
    {
        if (toggleEvent is not null)
            toggleEvent.OnEventRaised += HandleToggle;
    }

    protected override void OnDestroyed()
    {
        if (toggleEvent is not null)
            toggleEvent.OnEventRaised -= HandleToggle;
    }

    public void HandleToggle() => GameObject.SetActive(!GameObject.ActiveSelf);
}
