using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays the effects asked for on the interface-effect channel, through the effect spawner.</summary>
internal sealed class UIEffectPlayer : Component
{
    [RequiredReference] internal UIEffectEventChannelSO _effectEvent = null!;

    /// <summary>The reference the builder hands in: the channel of effect requests.</summary>
    public void Wire(UIEffectEventChannelSO effects) => _effectEvent = effects;

    protected override void OnCreated() => _effectEvent.OnEventRaised += Play;

    protected override void OnDestroyed() => _effectEvent.OnEventRaised -= Play;

    static void Play(UIEffectEventData data)
    {
        if (data.Parent is { } parent && RectTransform.Find(parent.GameObject) is { } rect)
            UIModalBoxManager.Instance.CreateEffect(data.Id, rect);
    }
}
