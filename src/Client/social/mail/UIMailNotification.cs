using Client.Core;
using Engine;

namespace Client.Social;

/// <summary>The HUD mail icon: shown while unread mail waits or the mailbox is full, with the full mark in the second case.</summary>
internal sealed class UIMailNotification : Component
{
    [RequiredReference] BoolEventChannelSO _display = null!;
    [RequiredReference] BoolEventChannelSO _fullDisplay = null!;
    [RequiredReference] GameObject _full = null!;

    public void Wire(SceneContext context, GameObject full)
    {
        _display = context.Channel(SocialChannels.MailNotificationDisplay);
        _fullDisplay = context.Channel(SocialChannels.MailNotificationFull);
        _full = full;
    }

    public bool IsShown => GameObject.ActiveSelf;
    public bool FullShown => _full.ActiveSelf;

    protected override void OnCreated()
    {
        _display.OnEventRaised += GameObject.SetActive;
        _fullDisplay.OnEventRaised += _full.SetActive;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _display.OnEventRaised -= GameObject.SetActive;
        _fullDisplay.OnEventRaised -= _full.SetActive;
    }
}
