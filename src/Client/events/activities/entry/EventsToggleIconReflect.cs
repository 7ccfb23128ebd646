/*
 * Mirrors a shared on/off channel onto a canvas group and, if asked, onto the whole object's
 * active flag, staying hidden until the channel first raises true.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A HUD mark that follows a shared on/off state (another icon's, for one).</summary>
internal sealed class EventsToggleIconReflect : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] BoolEventChannelSO _reflectBoolEventChannelSo = null!;
    bool _disableGameObject;

    public void Wire(CanvasGroup group, BoolEventChannelSO reflect, bool hideWholeObject) =>
        (_canvasGroup, _reflectBoolEventChannelSo, _disableGameObject) = (group, reflect, hideWholeObject);

    protected override void OnCreated()
    {
        _canvasGroup.SetState(false, true, 1f, 0f);
        _reflectBoolEventChannelSo.OnEventRaised += HandleValue;
        // Subscribed before switching off, and unsubscribed only on destruction: the event still
        // reaches an inactive object, which is how a later true brings it back.
        if (_disableGameObject)
            GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => _reflectBoolEventChannelSo.OnEventRaised -= HandleValue;

    void HandleValue(bool state)
    {
        _canvasGroup.SetState(state, true, 1f, 0f);
        if (_disableGameObject)
            GameObject.SetActive(state);
    }
}
