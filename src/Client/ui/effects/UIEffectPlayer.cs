using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays the effects asked for on the interface-effect channel, through the effect spawner.</summary>
public sealed class UIEffectPlayer : Component
{
    internal UIEffectEventChannelSO? _effectEvent;

    protected override void OnCreated()
    {
        if (_effectEvent is not null)
            _effectEvent.OnEventRaised += Play;
    }

    protected override void OnDestroyed()
    {
        if (_effectEvent is not null)
            _effectEvent.OnEventRaised -= Play;
    }

    static void Play(UIEffectEventData data)
    {
        if (data.Parent is { } parent && RectTransform.Find(parent.GameObject) is { } rect)
            UIModalBoxManager.Instance?.CreateEffect(data.Id, rect);
    }
}
