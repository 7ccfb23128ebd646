/*
 * Shows the latest number raised on a shared channel as a badge, remembering the previous one to
 * tell growth from decline.
 */
using System.Globalization;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A counter badge that follows a shared number: shown above 0, with a chime when the number grows.</summary>
internal sealed class EventsValueToggleIconReflect : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] IntEventChannelSO _reflectIntEventChannelSO = null!;
    [RequiredReference] Text _text = null!;
    bool _disableGameObject;
    int count;

    public void Wire(CanvasGroup group, IntEventChannelSO reflect, Text text, bool hideWholeObject) =>
        (_canvasGroup, _reflectIntEventChannelSO, _text, _disableGameObject) = (group, reflect, text, hideWholeObject);

    public int Count => count;
    public string Text => _text.Value;
    public bool IsShown => _canvasGroup.Alpha > 0f;

    protected override void OnCreated()
    {
        _canvasGroup.SetState(false, true, 1f, 0f);
        _reflectIntEventChannelSO.OnEventRaised += HandleValue;
        // The subscription outlives deactivation, so a later value above 0 can switch the object
        // on again.
        if (_disableGameObject)
            GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => _reflectIntEventChannelSO.OnEventRaised -= HandleValue;

    void HandleValue(int value)
    {
        // Compared before count is overwritten. Count starts at 0, so the first positive value
        // chimes too; 3 to 5 chimes, 5 to 2 or a repeated 5 stays silent.
        if (value > count)
            AudioManager.PlayClip(UIClip.iChatChime.ToString());
        count = value;
        _text.SetTextAndClear(value.ToString(CultureInfo.InvariantCulture));
        // Zero and negative values both hide the badge, though its text is still updated.
        _canvasGroup.SetState(value > 0, true, 1f, 0f);
        if (_disableGameObject)
            GameObject.SetActive(value > 0);
    }
}
