using Engine;

namespace Client.Core;

/// <summary>Shows or hides its own object from a bool channel; starts hidden. A hidden object stays
/// subscribed, so the channel can show it again.</summary>
internal sealed class SwitchEvent : Component
{
    public BoolEventChannelSO? switchEvent;

    protected override void OnCreated()
    {
        if (switchEvent is not null)
            switchEvent.OnEventRaised += HandleSwitch;
        HandleSwitch(false);
    }

    protected override void OnDestroyed()
    {
        if (switchEvent is not null)
            switchEvent.OnEventRaised -= HandleSwitch;
    }

    public void HandleSwitch(bool value) => GameObject.SetActive(value);
}
